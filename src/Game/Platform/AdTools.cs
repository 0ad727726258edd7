using System.Text;

namespace LaneRush.Game.Platform;

/// <summary>
/// The game's gate to adverts and to the publisher's event log. Until the advert module exists the
/// event log is a local file in the data folder ("publisher_events.log", one JSON record a line), so
/// the events the game sends can be checked.
/// </summary>
public sealed class AdTools : Behaviour
{
    public const string EventLogFileName = "publisher_events.log";

    /// <summary>The persistent instance (spelled as the callers know it).</summary>
    public static AdTools? instace
    {
        get => InstanceSlot<AdTools>.Registered;
        private set => InstanceSlot<AdTools>.Set(value);
    }

    /// <summary>Creates the persistent object unless one exists.</summary>
    public static AdTools Create()
    {
        if (instace is { } existing) return existing;
        return new GameObject("AdTools").AddComponent<AdTools>();
    }

    public override void Awake()
    {
        if (instace is { } other && other != this)
        {
            Destroy(gameObject);
            return;
        }
        instace = this;
        DontDestroyOnLoad(gameObject);
    }

    /// <summary>
    /// Sends an event to the publisher's log: one record with the name and the value, one with the
    /// name only. Sending never fails the caller; a log that cannot be written is reported once.
    /// </summary>
    public static void commLog(string s, string x)
    {
        string? dir = EngineContext.Current.DataDir;
        if (dir is null) return;
        string time = Json.Serialize(Clock.UtcNow);
        var text = new StringBuilder()
            .Append("{\"time\":").Append(time).Append(",\"name\":").Append(Json.Serialize(s ?? ""))
            .Append(",\"value\":").Append(Json.Serialize(x ?? "")).Append("}\n")
            .Append("{\"time\":").Append(time).Append(",\"name\":").Append(Json.Serialize(s ?? "")).Append("}\n")
            .ToString();
        try
        {
            Directory.CreateDirectory(dir);
            File.AppendAllText(Path.Combine(dir, EventLogFileName), text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (_writeFailureReported) return;
            _writeFailureReported = true;
            Debug.LogWarning($"The publisher event log could not be written: {e.Message}");
        }
    }

    private static bool _writeFailureReported;

    static AdTools() => StaticState.Register(static () => _writeFailureReported = false);
}
