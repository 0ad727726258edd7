using LaneRush.Game.Core;

namespace LaneRush.Game.Menus;

/// <summary>
/// The casual fuel run's box: its go button shows only while plays are left today, and its label
/// counts down to the next local midnight (when the garage's next start refills the plays; the
/// countdown itself refills nothing).
/// </summary>
public sealed class xxModBox : Behaviour
{
    public GameObject? gotoBtn;
    public Text? timeLable;
    /// <summary>The time left to midnight, recomputed each frame.</summary>
    public TimeSpan ss;
    /// <summary>The same in whole seconds, days ignored.</summary>
    public long t;

    public override void OnEnable() => gotoBtn?.SetActive(DataController.instance.xxTimes > 0);

    public override void Update() => upadteTime();

    public void upadteTime()
    {
        var now = Clock.LocalNow;
        ss = now.Date.AddDays(1) - now;
        t = ss.Hours * 3600L + ss.Minutes * 60L + ss.Seconds;
        if (timeLable is null) return;
        string text = Localization.Get("remaining") + string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", t / 3600, t % 3600 / 60, t % 60);
        if (timeLable.text != text) timeLable.text = text;
    }
}
