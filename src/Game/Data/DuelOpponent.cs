namespace LaneRush.Game.Data;

/// <summary>One shipped duel opponent (data/duel_opponents.json): who rides, on which bike, on which traffic, and how.</summary>
public sealed class DuelOpponent
{
    /// <summary>The room's map, a <c>LevelType</c> name.</summary>
    public string map = "";
    public string name = "";
    public string country = "";
    public int level;
    public int wins;
    /// <summary>A catalogue bike model.</summary>
    public string bike = "";
    public DuelItems items = new();
    public int seed;
    public float speed;
    public DuelPace pace = new();

    /// <summary>The bike's colour, decal and tyre, as indexes into the bike's lists.</summary>
    public sealed class DuelItems
    {
        public int color;
        public int decal;
        public int tire;
    }

    /// <summary>How the opponent rides: share of the bike's top speed, seconds between lane changes of its own, chance of nitro on a straight.</summary>
    public sealed class DuelPace
    {
        public float share;
        public float rhythm;
        public float nitro;
    }
}
