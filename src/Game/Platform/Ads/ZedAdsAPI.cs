using System.Globalization;

namespace LaneRush.Game.Platform.Ads;

/// <summary>The advert module's public face: start-up once a process, show requests and the ready test.</summary>
public static class ZedAdsAPI
{
    public const string FirstEnterKey = "firstEnterGameTime";

    public static bool isInitalize { get; private set; }

    public static void InitSDK()
    {
        LogHelper.logI("Init Ads Module: " + (isInitalize ? "True" : "False"));
        if (isInitalize) return;
        isInitalize = true;
        FirstInitTime = Clock.LocalNow;
        Handler.Instance().init();
        __InternalHelper.init();
    }

    /// <summary>Asks for an advert at a placement; the callback answers on a later frame when one plays.</summary>
    public static int ShowAd(int position, Action<bool>? callback)
    {
        LogHelper.logI("ShowAd: " + position);
        if (Application.isEditor)
        {
            callback?.Invoke(true);
            return (int)AdStatus.READY;
        }
        return (int)__InternalHelper.showAd(position, position < 0 ? AdType.Video : AdType.AD, false, "", callback);
    }

    public static bool hasReadyAd(int position, AdType pool)
    {
        bool answer = Application.isEditor || __InternalHelper.getNextPlayAd(position, pool) is not null;
        LogHelper.logI("hasReadyAd: [" + position + ", " + pool + "] >> " + answer);
        return answer;
    }

    /// <summary>The local date of the latest start, read back as its midnight; now when missing or unreadable.</summary>
    public static DateTime FirstInitTime
    {
        get => DateTime.TryParseExact(DataHelper.GetString(FirstEnterKey, ""), "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var d)
            ? d : Clock.LocalNow;
        set => DataHelper.SetString(FirstEnterKey, value.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture));
    }

    static ZedAdsAPI() => StaticState.Register(ResetStatics);

    private static void ResetStatics() => isInitalize = false;
}
