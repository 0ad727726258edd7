using System.Globalization;
using LaneRush.Game.Core;

namespace LaneRush.Game.Garage;

/// <summary>
/// The home screen's reward box button: ready at once, then for 3 minutes of the device's local
/// clock after each opening of the box it counts down and cannot be pressed. The opening's moment
/// is kept in the plain preference "ADboxBegainTime" as local ticks; a clock set back lengthens
/// the wait by as much.
/// </summary>
[Controller(Search = ControllerSearch.IncludeInactive)]
public sealed class ADBoxcontroller : Controller<ADBoxcontroller?>
{
    public const string StampKey = "ADboxBegainTime";
    public static readonly TimeSpan Cooldown = TimeSpan.FromMinutes(3);

    /// <summary>The button of the menu scene, through which the box's panel refreshes it.</summary>
    public static ADBoxcontroller? GetinstanceCallBack => instance;

    public Button? boxBtn;
    /// <summary>The countdown text.</summary>
    public Text? cd;
    /// <summary>The countdown's background, shown with it.</summary>
    public GameObject? cdBadge;

    /// <summary>The clock's now and the cooldown left, as of the last refresh.</summary>
    public TimeSpan nowTime, cdTime;
    /// <summary>Seconds left of the cooldown, lowered every frame.</summary>
    public float t;

    public override void OnEnable() => Updateicon();

    public override void Update()
    {
        if (t <= 0f)
        {
            showReady(true);
            return;
        }
        t -= Time.deltaTime;
        showReady(false);
        showCountdown();
    }

    /// <summary>Refreshes the button from the stored moment of the last opening.</summary>
    public void Updateicon()
    {
        nowTime = new TimeSpan(Clock.LocalNow.Ticks);
        if (checkCDTime(ADboxBegainTime, Cooldown))
        {
            t = (int)cdTime.TotalHours * 3600 + cdTime.Minutes * 60 + cdTime.Seconds;
            showReady(false);
            showCountdown();
        }
        else
        {
            t = 0f;
            showReady(true);
        }
    }

    /// <summary>
    /// The moment of the last opening. A stored text that is not a number reads as 0 (ready) and
    /// is written back as "0", so one damaged value cannot keep failing the button.
    /// </summary>
    public TimeSpan ADboxBegainTime
    {
        get
        {
            string text = PlayerPrefs.GetString(StampKey, "0");
            if (long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long ticks)) return new TimeSpan(ticks);
            Debug.Log($"{StampKey}: '{LogText.Outside(text, 40)}' is not a moment; the box is ready");
            PlayerPrefs.SetString(StampKey, "0");
            return TimeSpan.Zero;
        }
        set => PlayerPrefs.SetString(StampKey, value.Ticks.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Whether the cooldown from <paramref name="begin"/> still runs at <see cref="nowTime"/>; sets <see cref="cdTime"/>.</summary>
    public bool checkCDTime(TimeSpan begin, TimeSpan cooldown)
    {
        var elapsed = nowTime - begin;
        if (elapsed < cooldown)
        {
            cdTime = cooldown - elapsed;
            return true;
        }
        cdTime = TimeSpan.Zero;
        return false;
    }

    private void showReady(bool ready)
    {
        cd?.gameObject.SetActive(!ready);
        cdBadge?.SetActive(!ready);
        if (boxBtn is not null) boxBtn.interactable = ready;
    }

    private void showCountdown()
    {
        if (cd is null) return;
        // Seconds begun count, so the text never reads 00:00:00 while the box still waits.
        int s = Math.Max(0, (int)MathF.Ceiling(t));
        cd.text = string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", s / 3600, s % 3600 / 60, s % 60);
    }
}
