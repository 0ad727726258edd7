/*
 * Counts video adverts under stored keys and reports milestones to Firebase and Facebook.
 * checkIsVideoLiker raises the counts inside the first-day window, SendOnce keeps one stored flag
 * per event name, and Send passes the name to both services. Videos outside the window are not
 * counted.
 */
namespace LaneRush.Game.Platform.Ads;

/// <summary>The first-day video events: sent once ever, while the module started less than a day ago.</summary>
public static class VideoEvents
{
    private static readonly int[] FacebookThresholds = { 3, 5, 7 };
    private static readonly int[] Thresholds = { 7, 10, 13 };

    /// <summary>
    /// FirstInitTime reads back as the midnight of the stored date, so the window runs from that
    /// midnight: after a start at 18:00 it closes six hours later.
    /// </summary>
    public static bool isFirstDay => (Clock.LocalNow - ZedAdsAPI.FirstInitTime).TotalSeconds <= 86400;

    public static void checkIsVideoLiker(string channel, AdType type)
    {
        if (type != AdType.Video) return;
        try
        {
            if (!isFirstDay) return;
            if (string.Equals(channel?.ToLowerInvariant(), "facebook", StringComparison.Ordinal))
            {
                int fb = DataHelper.GetInt("fb_video_success_times__") + 1;
                DataHelper.SetInt("fb_video_success_times__", fb);
                foreach (int t in FacebookThresholds) SendOnce("VideoFirstDayFBCount_" + t, fb >= t);
            }
            int count = DataHelper.GetInt("video_success_times__") + 1;
            DataHelper.SetInt("video_success_times__", count);
            if (count > 2 && DataHelper.GetInt("__VideoLike__Send__") != 1)
            {
                DataHelper.SetInt("__VideoLike__Send__", 1);
                Send("VideoLike");
            }
            foreach (int t in Thresholds) SendOnce("VideoFirstDayCount_" + t, count >= t);
        }
        catch (Exception e)
        {
            LogHelper.logI("first-day video events failed: " + e.Message);
        }
    }

    private static void SendOnce(string name, bool reached)
    {
        if (!reached || DataHelper.GetInt(name) == 1) return;
        // The flag is stored before the send, so an event whose send throws is not tried again.
        DataHelper.SetInt(name, 1);
        Send(name);
    }

    private static void Send(string name)
    {
        PlatManager.CurrentPlat.SendFirebaseLog(name, "");
        PlatManager.CurrentPlat.SendFacebookLog(name, "");
    }
}
