/*
 * Translates the platform's JSON messages about adverts into static C# events. Each handler parses
 * its text into an EventData, and the show, close and play handlers also look up the placement
 * from channel and unit. The unit is identified by the "revert" object, the echo that
 * AdDetail.toJson wrote into the request. The events are static, so subscribers stay attached
 * until they unsubscribe or ResetStatics runs.
 */
namespace LaneRush.Game.Platform.Ads;

/// <summary>
/// The permanent receiver "__dynamic_event__" of the platform's advert events; each message is
/// re-raised as a static event (only when it has listeners).
/// </summary>
public sealed class LoadEvents : Behaviour
{
    public const string ObjectName = "__dynamic_event__";

    public static event Action<bool, EventData>? LoadResultEvent;
    public static event Action<int, EventData>? ShowEvent;
    public static event Action<int, EventData>? CloseEvent;
    public static event Action<bool, int, EventData>? PlayResultEvent;

    public override void Awake() => DontDestroyOnLoad(gameObject);

    /// <summary>
    /// Without a listener, ?. skips the argument too, so nothing is parsed.
    /// </summary>
    public void onLoadSuccess(string data) => LoadResultEvent?.Invoke(true, parse(data));

    public void onLoadFail(string data) => LoadResultEvent?.Invoke(false, parse(data));

    public void onStartShow(string data)
    {
        // Leaves before the parsing and the placement lookup, whose results would have no taker.
        if (ShowEvent is null) return;
        var item = parse(data);
        ShowEvent(__InternalHelper.getPos(item.channel, item.unit), item);
    }

    public void onClose(string data)
    {
        if (CloseEvent is null) return;
        var item = parse(data);
        CloseEvent(__InternalHelper.getPos(item.channel, item.unit), item);
    }

    public void onPlaySuccess(string data) => PlayResult(true, data);

    public void onPlayFail(string data) => PlayResult(false, data);

    private static void PlayResult(bool ok, string data)
    {
        if (PlayResultEvent is null) return;
        var item = parse(data);
        PlayResultEvent(ok, __InternalHelper.getPos(item.channel, item.unit), item);
    }

    /// <summary>An event message; text that is not a JSON object gives a record with nothing but code 0.</summary>
    public static EventData parse(string? data)
    {
        var e = new EventData();
        var json = JsonText.ParseObject(data);
        if (json is null) return e;
        // Without "revert", channel and unit stay null and both types stay 0, which is AD. With
        // it, a missing number reads as -1, which is Null, and a missing text as empty.
        if (JsonExtension.optJson(json, "revert") is { } revert)
        {
            e.channel = JsonExtension.optString(revert, "channel", "");
            e.unit = JsonExtension.optString(revert, "unit", "");
            e.type = (AdType)JsonExtension.optInt(revert, "unitType", -1);
            e.poolType = (AdType)JsonExtension.optInt(revert, "pool", -1);
        }
        e.code = JsonExtension.optInt(json, "code", 0);
        e.message = JsonExtension.optString(json, "msg", "");
        return e;
    }

    static LoadEvents() => StaticState.Register(ResetStatics);

    /// <summary>
    /// Drops the subscribers, so handlers from before the reset are not called afterwards.
    /// </summary>
    private static void ResetStatics()
    {
        LoadResultEvent = null;
        ShowEvent = null;
        CloseEvent = null;
        PlayResultEvent = null;
    }
}
