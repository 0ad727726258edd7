using LaneRush.Game.Core;
using LaneRush.Game.Modes;
using LaneRush.Game.Platform;
using LaneRush.Game.Race;

namespace LaneRush.Game.Garage;

/// <summary>
/// The second chance: a card over the running race that offers to ride on after a crash (or to
/// count a lost career race as won) for a rewarded advert. It waits 6 s of game time; running out
/// counts as a refusal. The ticket button exists but stays hidden.
/// </summary>
public sealed class ExtraLifeUIController : Behaviour
{
    public static ExtraLifeUIController? instance
    {
        get => InstanceSlot<ExtraLifeUIController>.Find();
        private set => InstanceSlot<ExtraLifeUIController>.Set(value);
    }

    /// <summary>Seconds of game time the offer waits for an answer.</summary>
    public static float timerDuration = 6f;

    /// <summary>True while the popup's component is enabled.</summary>
    public static bool isOpen { get; private set; }

    public GameObject? container;
    public Text? messageLabel;
    /// <summary>The countdown ring, filled by the time left.</summary>
    public Image? timerRing;
    public Text? timerLabel;
    public GameObject? adButton;
    public GameObject? ticketButton;
    public Animator? animator;

    /// <summary>The offer is the skip of a lost career race (not the second chance after a crash).</summary>
    public bool isRace;
    public float timeLeft;
    /// <summary>An advert was asked for and has not answered yet.</summary>
    public bool waitingForAdvert;

    public override void Awake() => instance = this;

    public override void OnEnable()
    {
        isOpen = true;
        container?.SetActive(true);
    }

    public override void OnDisable()
    {
        isOpen = false;
        container?.SetActive(false);
    }

    /// <summary>Opens the offer without touching the time scale.</summary>
    public void show(bool skipRace)
    {
        isRace = skipRace;
        if (messageLabel is not null) messageLabel.text = Localization.Get(skipRace ? "skipraceconfirm" : "secondchance");
        adButton?.SetActive(true);
        ticketButton?.SetActive(false);
        waitingForAdvert = false;
        timeLeft = timerDuration;
        enabled = true;
        animator?.Play("extraLifeAppear");
        showTime();
    }

    public override void Update()
    {
        if (timeLeft <= 0f) return;
        timeLeft -= Time.deltaTime;
        showTime();
        if (timeLeft <= 0f) buttonCancelClicked();
    }

    private void showTime()
    {
        float left = MathF.Max(0f, timeLeft);
        if (timerRing is not null) timerRing.fillAmount = timerDuration > 0f ? left / timerDuration : 0f;
        if (timerLabel is not null) timerLabel.text = ((int)MathF.Ceiling(left)).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The player declines (or the time ran out).</summary>
    public void buttonCancelClicked()
    {
        if (!enabled) return;
        hide();
        var director = GameController.instance;
        if (isRace) director?.showRaceEnd(false);
        else director?.endGame();
    }

    public void buttonContinueWithTicketClicked()
    {
        if (!enabled || DataController.instance.tickets < (isRace ? 5 : 1)) return;
        hide();
        GameController.instance?.playerContinuesWithTicket(isRace);
    }

    public void buttonContinueWithAdClicked()
    {
        if (!enabled || waitingForAdvert) return;
        waitingForAdvert = true;
        bool race = isRace;
        AdTools.commLog(race ? "skip_game" : "resurgence_video", "");
        showRewardedAdvert(race ? -1 : -2, () => advertWatched(race), () => waitingForAdvert = false);
    }

    // Only an advert watched to the end gives the continue; a skipped one leaves the offer and its
    // countdown as they were.
    private void advertWatched(bool race)
    {
        waitingForAdvert = false;
        if (!enabled) return;
        try
        {
            if (race)
            {
                hide();
                RacingUIController.instance?.displayRaceEnd(true);
            }
            else
            {
                GameController.ticketContinueCount += 1;
                hide();
                GameController.instance?.test();
            }
        }
        catch (Exception e)
        {
            Debug.LogError($"The continue after the advert failed, the run ends: {e.Message}");
            if (enabled) hide();
            if (race) GameController.instance?.showRaceEnd(false);
            else GameController.instance?.endGame();
        }
    }

    private static void showRewardedAdvert(int placement, Action watched, Action notWatched)
    {
        if (AdTools.instace is { } ads) ads.showAD(placement, watched, notWatched);
        else
        {
            Debug.Log($"rewarded advert {placement}: no advert service");
            notWatched();
        }
    }

    public void rewardedVideoCompleted()
    {
        hide();
        GameController.instance?.playerContinuesWithAdd(isRace);
    }

    public void hide()
    {
        Time.timeScale = 1f;
        timeLeft = 0f;
        enabled = false;
        animator?.Play("extraLifeDisappear");
    }

    static ExtraLifeUIController() => StaticState.Register(static () =>
    {
        isOpen = false;
        timerDuration = 6f;
    });
}
