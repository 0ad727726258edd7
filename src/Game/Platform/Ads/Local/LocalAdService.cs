using System.Text;
using LaneRush.Game.Data;

namespace LaneRush.Game.Platform.Ads.Local;

/// <summary>
/// The advertising service of this machine, behind the platform class "com.tz.sdk.AdAPIV2": it
/// serves the shipped server configuration, "loads" units after a short delay, shows an advert as
/// a full-screen overlay with the game suspended under it, and writes both event logs to
/// "publisher_events.log" in the data folder. Every answer comes as the platform's messages to the
/// named receiver objects, on a later frame than the call, never inside it.
/// </summary>
public sealed partial class LocalAdService : IPlatformClass
{
    public const string ClassName = PlatGP.ClassName;
    public const string EventLogFileName = "publisher_events.log";
    public const string ConfigFileName = AdConfiguration.FileName;

    private static LocalAdService? _current;
    private static bool _writeFailureReported;

    /// <summary>The running service, once the bridge asked for it.</summary>
    public static LocalAdService? current => _current;

    private readonly AdDice _dice = new(0x6C078965u);
    private readonly HashSet<string> _held = new(StringComparer.Ordinal);
    private readonly List<Delivery> _pending = new();
    private long _nextOrder;
    private LocalAdPump? _pump;
    private string _eventObject = LoadEvents.ObjectName;

    public AdServiceSettings settings { get; }

    /// <summary>The shipped server text that an "authored" configuration answer carries.</summary>
    public string configText { get; internal set; }

    /// <summary>The unit texts of the latest load and show calls, as the bridge sent them.</summary>
    public string? lastLoadJson { get; private set; }
    public string? lastShowJson { get; private set; }

    /// <summary>Calls in progress; an answer delivered while it is above 0 would be an answer inside a call.</summary>
    public static int callDepth { get; private set; }

    /// <summary>The overlay on screen, if any.</summary>
    public AdOverlay? overlay { get; private set; }

    public LocalAdService()
    {
        _current = this;
        // Both shipped files were read and checked with the catalogues at start-up.
        var catalogue = GameCatalogue.Current;
        settings = AdServiceSettings.WithOverrides(catalogue.adService, EngineContext.Current.DataDir);
        configText = catalogue.adConfig;
    }

    /// <summary>True while a loaded unit of that channel and id waits to be shown.</summary>
    public bool isHeld(string channel, string unit) => _held.Contains(channel + "_" + unit);

    public object? CallStatic(string method, params object?[] args)
    {
        callDepth++;
        try
        {
            switch (method)
            {
                case "hasAdType":
                    return Array.IndexOf(settings.refuseChannels, Arg<string>(args, 0) ?? "") < 0;
                case "ShowAd":
                    ShowAd(Arg<int>(args, 0), Arg<string>(args, 1) ?? "");
                    return null;
                case "getAdConfig":
                    GetAdConfig(Arg<string>(args, 0) ?? "", Arg<string>(args, 1) ?? "OnResult");
                    return null;
                case "LoadAd":
                    LoadAd(Arg<string>(args, 1) ?? "");
                    return null;
                case "setEventObjName":
                    _eventObject = Arg<string>(args, 0) ?? LoadEvents.ObjectName;
                    return null;
                case "sendFirebaseLog":
                    WriteRecord(Arg<string>(args, 0) ?? "", Arg<string>(args, 1) ?? "", "firebase");
                    return null;
                case "sendFacebookLog":
                    WriteRecord(Arg<string>(args, 0) ?? "", Arg<string>(args, 1) ?? "", "facebook");
                    return null;
                case "log":
                    Debug.Log("advert service: " + Arg<string>(args, 0));
                    return null;
                default:
                    Debug.LogWarning($"The local advert service has no method '{method}'");
                    return null;
            }
        }
        finally
        {
            callDepth--;
        }
    }

    private static T? Arg<T>(object?[] args, int i) => i < args.Length && args[i] is T v ? v : default;

    private void GetAdConfig(string objectName, string method)
    {
        string? answer = settings.configAnswer switch
        {
            "authored" => configText,
            "empty" => "",
            "invalid" => "{\"status\":1,\"data\":[",
            "status0" => "{\"status\":0}",
            _ => null,
        };
        if (answer is null) return;
        Schedule(settings.configDelay, () => GameObject.Find(objectName)?.SendMessage(method, answer));
    }

    private void LoadAd(string json)
    {
        lastLoadJson = json;
        if (JsonText.Parse(json) is not List<object?> units) return;
        foreach (var u in units)
        {
            if (u is not Dictionary<string, object?> unit) continue;
            var revert = JsonExtension.optJson(unit, "revert");
            string key = JsonExtension.optString(unit, "channel", "") + "_" + JsonExtension.optString(unit, "unit", "");
            float delay = _dice.Range(settings.loadDelayMin, settings.loadDelayMax);
            // One answer per unit and call: a success, a failure, or (by chance) none at all.
            if (_dice.Value() < settings.noAnswerRate) continue;
            bool filled = _dice.Value() < settings.fillRate;
            string message = Message(revert, filled ? 0 : 3, filled ? "" : "no fill");
            Schedule(delay, () =>
            {
                if (filled) _held.Add(key);
                SendEvent(filled ? "onLoadSuccess" : "onLoadFail", message);
            });
        }
    }

    private void ShowAd(int position, string json)
    {
        lastShowJson = json;
        var unit = JsonText.ParseObject(json);
        var revert = JsonExtension.optJson(unit, "revert");
        string key = JsonExtension.optString(unit, "channel", "") + "_" + JsonExtension.optString(unit, "unit", "");
        string message = Message(revert, 0, "");
        if (unit is null || !_held.Contains(key) || _dice.Value() < settings.showFailRate)
        {
            Schedule(0f, () =>
            {
                SendEvent("onPlayFail", Message(revert, 1, "not loaded"));
                SendEvent("onClose", message);
            });
            return;
        }
        _held.Remove(key);
        var info = new AdOverlay.Shown(
            JsonExtension.optInt(revert, "pool", 0) == (int)AdType.Video,
            JsonExtension.optString(unit, "channel", ""),
            JsonExtension.optString(unit, "unit", ""),
            JsonExtension.optString(revert, "ecpm", "0"),
            position);
        Schedule(0f, () =>
        {
            SendEvent("onStartShow", message);
            overlay = AdOverlay.Open(info, settings, played => OnOverlayClosed(played, message));
        });
    }

    // The game has resumed; the result reaches it on the next frame, the close right after it.
    private void OnOverlayClosed(bool played, string message)
    {
        overlay = null;
        Schedule(0f, () =>
        {
            SendEvent(played ? "onPlaySuccess" : "onPlayFail", message);
            SendEvent("onClose", message);
        });
    }

    private static string Message(Dictionary<string, object?>? revert, int code, string msg)
        => "{\"revert\":" + (revert is null ? "null" : JsonText.Write(revert)) + ",\"code\":" + code + ",\"msg\":" + JsonText.Write(msg) + "}";

    private void SendEvent(string method, string message) => GameObject.Find(_eventObject)?.SendMessage(method, message);

    /// <summary>Appends one record to the publisher's event log; a log that cannot be written is reported once.</summary>
    internal static void WriteRecord(string name, string value, string sink)
    {
        string? dir = EngineContext.Current.DataDir;
        if (dir is null) return;
        var text = new StringBuilder()
            .Append("{\"time\":").Append(Json.Serialize(Clock.UtcNow))
            .Append(",\"name\":").Append(Json.Serialize(name))
            .Append(",\"value\":").Append(Json.Serialize(value))
            .Append(",\"sink\":").Append(Json.Serialize(sink)).Append("}\n")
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

    /// <summary>Whether the publisher's event log holds a record of the event for the sink ("firebase" or
    /// "facebook"). A line that is not a whole record (one cut short by a kill) does not count; a log
    /// that cannot be read holds nothing.</summary>
    internal static bool HasRecord(string name, string sink)
    {
        string? dir = EngineContext.Current.DataDir;
        if (dir is null) return false;
        string path = Path.Combine(dir, EventLogFileName);
        try
        {
            if (!File.Exists(path)) return false;
            foreach (string line in File.ReadLines(path))
            {
                if (!line.Contains(name, StringComparison.Ordinal)) continue;
                try
                {
                    using var record = System.Text.Json.JsonDocument.Parse(line);
                    var r = record.RootElement;
                    if (r.ValueKind == System.Text.Json.JsonValueKind.Object
                        && r.TryGetProperty("name", out var n) && n.ValueKind == System.Text.Json.JsonValueKind.String && n.GetString() == name
                        && r.TryGetProperty("sink", out var s) && s.ValueKind == System.Text.Json.JsonValueKind.String && s.GetString() == sink)
                        return true;
                }
                catch (System.Text.Json.JsonException)
                {
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
        return false;
    }

    static LocalAdService() => StaticState.Register(ResetStatics);

    private static void ResetStatics()
    {
        _current = null;
        _writeFailureReported = false;
        callDepth = 0;
    }
}
