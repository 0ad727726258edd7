/*
 * Turns result texts of a native video into one answer through AdTrue. "1" marks the video as
 * earned, and a later text ending in the current ADid reports the outcome.
 */
using LaneRush.Game.Core;

namespace LaneRush.Game.Platform.Ads;

/// <summary>A native video receiver kept for the platform; nothing in the game sets its answer.</summary>
[Controller(Lifetime = ControllerLifetime.PersistentNewest, Search = ControllerSearch.None)]
public sealed class AdVedioCallBack : Controller<AdVedioCallBack?>
{
    public static AdVedioCallBack? GetinstanceCallBack => instance;

    public Action<bool>? AdTrue;
    public int ADid;
    public bool playADSucced;

    /// <summary>
    /// With ADid 7, "1" then "2_7" answers true and clears the mark; "2_7" alone answers false.
    /// "0_7" passes the mark on as it stands. Other texts are ignored.
    /// </summary>
    public void handleResult(string result)
    {
        string id = ADid.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (result == "1")
        {
            playADSucced = true;
        }
        else if (result == "2_" + id)
        {
            if (playADSucced)
            {
                AdTrue?.Invoke(true);
                playADSucced = false;
            }
            else
            {
                AdTrue?.Invoke(false);
                LogHelper.logI("advert " + id + " was skipped");
            }
        }
        else if (result == "0_" + id)
        {
            AdTrue?.Invoke(playADSucced);
            LogHelper.logI("advert " + id + " failed to play");
        }
    }
}
