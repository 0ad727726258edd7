using System.Globalization;
using LaneRush.Game.Core;

namespace LaneRush.Game.Platform.Ads.Local;

/// <summary>
/// The phone's full-screen advert on the desktop: a topmost canvas over the frozen game with a
/// 16:9 card. A rewarded advert counts down to its reward ("Skip" loses it, "Close" after it); an
/// interstitial runs its length and can be closed after a moment. While it is up the game is
/// suspended and its sound paused; it takes all input, and Escape or pad button 9 press its button.
/// Its clock is real time.
/// </summary>
[RunWhileSuspended]
public sealed class AdOverlay : Behaviour
{
    public const string CanvasName = "AdOverlayCanvas";
    public const int SortingOrder = 1000;

    /// <summary>What is shown: the kind and the unit's channel, id and ECPM.</summary>
    public sealed record Shown(bool rewarded, string channel, string unit, string ecpm, int position);

    /// <summary>The overlay on screen, if any.</summary>
    public static AdOverlay? open => InstanceSlot<AdOverlay>.Registered;

    internal Shown shown = null!;
    internal float length;
    internal float closableAfter;
    internal Action<bool>? closed;
    internal AdOverlayView view = null!;
    private double _startedAt;
    private bool _wasAudioPaused;
    private bool _done;

    public bool rewarded => shown.rewarded;

    /// <summary>Real seconds since it opened.</summary>
    public float elapsed => (float)(Time.realtimeSinceStartupAsDouble - _startedAt);

    /// <summary>True once a rewarded countdown ended (the reward is earned) or an interstitial ran its length.</summary>
    public bool countdownDone => elapsed >= length;

    /// <summary>Seconds since the countdown ended; negative before.</summary>
    public float secondsSinceCountdown => elapsed - length;

    /// <summary>True while its button does something.</summary>
    public bool canPress => rewarded || elapsed >= closableAfter;

    /// <summary>The corner button's caption now.</summary>
    public string buttonCaption => view.buttonLabel.text;

    internal static AdOverlay Open(Shown shown, AdServiceSettings settings, Action<bool> closed)
    {
        var overlay = AdOverlayView.Build(shown);
        overlay.shown = shown;
        overlay.length = shown.rewarded ? settings.rewardedSeconds : settings.interstitialSeconds;
        overlay.closableAfter = shown.rewarded ? 0f : settings.interstitialClosableAfter;
        overlay.closed = closed;
        overlay._startedAt = Time.realtimeSinceStartupAsDouble;
        overlay._wasAudioPaused = AudioListener.pause;
        InstanceSlot<AdOverlay>.Set(overlay);
        AudioListener.pause = true;
        Application.SetSuspended(true);
        overlay.Refresh();
        return overlay;
    }

    public override void Update()
    {
        if (_done) return;
        if (Input.GetKeyDown(KeyCode.Escape) || Input.GetKeyDown(KeyCode.JoystickButton9)) Press();
        if (_done) return;
        if (!rewarded && countdownDone)
        {
            Close(true);
            return;
        }
        Refresh();
    }

    /// <summary>Its button: Skip (no reward) or Close during a rewarded advert, Close of an interstitial once allowed.</summary>
    public void Press()
    {
        if (_done || !canPress) return;
        Close(!rewarded || countdownDone);
    }

    private void Close(bool played)
    {
        _done = true;
        InstanceSlot<AdOverlay>.Release(this);
        Destroy(view.canvas.gameObject);
        AudioListener.pause = _wasAudioPaused;
        Application.SetSuspended(false);
        closed?.Invoke(played);
    }

    private void Refresh()
    {
        float t = elapsed;
        float remaining = MathF.Max(0f, length - t);
        int n = (int)MathF.Ceiling(remaining);
        view.fill.fillAmount = Mathf.Clamp01(t / length);
        if (rewarded)
        {
            view.countdown.text = remaining > 0f ? Localization.Get("ad_reward_in", n.ToString(CultureInfo.InvariantCulture)) : Localization.Get("ad_reward_earned");
            view.countdown.color = remaining > 0f ? UiTheme.Text : UiTheme.Accent;
            view.buttonLabel.text = Localization.Get(remaining > 0f ? "ad_skip" : "ad_close");
        }
        else
        {
            view.countdown.text = Localization.Get("ad_closes_in", n.ToString(CultureInfo.InvariantCulture));
            view.buttonLabel.text = Localization.Get("ad_close");
        }
        view.button.gameObject.SetActive(canPress);
        view.Animate(t);
    }
}
