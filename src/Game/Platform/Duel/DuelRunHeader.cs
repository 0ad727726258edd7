namespace LaneRush.Game.Platform.Duel;

/// <summary>The first line of a stored duel run: who rode it, where, on which traffic, and how its two streams are sized and sealed.</summary>
public sealed class DuelRunHeader
{
    public int format { get; set; } = DuelRunFile.Format;
    /// <summary>The room's id.</summary>
    public int room { get; set; }
    public int seed { get; set; }
    public float speed { get; set; }
    /// <summary>Hash of the duel traffic list the run met (see <see cref="DuelRunFile.TrafficHash"/>).</summary>
    public string traffic { get; set; } = "";
    /// <summary>The rider started on the right (x = 1.75).</summary>
    public bool player1 { get; set; }
    /// <summary>Race-clock seconds at the finish, 0 when the finish was not reached.</summary>
    public float finish { get; set; }
    public bool won { get; set; }
    public bool finished { get; set; }
    public string rider { get; set; } = "";
    public string country { get; set; } = "";
    public int level { get; set; }
    public int wins { get; set; }
    public string bike { get; set; } = "";
    public int rating { get; set; }
    public int color { get; set; }
    public int decal { get; set; }
    public int tire { get; set; }
    /// <summary>Bytes of the position stream.</summary>
    public int positions { get; set; }
    /// <summary>Bytes of the event stream.</summary>
    public int events { get; set; }
    /// <summary>SHA-256 of both streams, in lower-case hex.</summary>
    public string sha256 { get; set; } = "";
}
