using LaneRush.Game.Core;
using LaneRush.Game.Modes;
using LaneRush.Game.Platform;
using LaneRush.Game.Platform.Telemetry;
using LaneRush.Game.Race;

namespace LaneRush.Game.Garage;

/// <summary>
/// The second chance: a card over the running race that offers to ride on after a crash (or to
/// count a lost career race as won) for a rewarded advert. It waits 6 s of game time; running out
/// counts as a refusal. The ticket button exists but stays hidden on every opening.
/// </summary>
public sealed class ExtraLifeUIController : Controller<ExtraLifeUIController?>
{
    public const string AppearState = "extraLifeAppear";
    public const string DisappearState = "extraLifeDisappear";

    /// <summary>Seconds of game time the offer waits for an answer: 4 until the first opening sets 6.</summary>
    public static float timerDuration = 4f;

    /// <summary>True while the popup's component is enabled.</summary>
    public static bool isOpen { get; private set; }

    /// <summary>What shows: the dim and the card. It stays up while the closing animation plays.</summary>
    public GameObject? container;
    public Animator? animator;
    /// <summary>The ring whose fill shows the time left.</summary>
    public Image? timerProgressFG;
    /// <summary>The whole seconds left, in the ring.</summary>
    public Text? timerLabel;
    public Text? messageLabel;
    public GameObject? skipWithTicketButton;
    public GameObject? skipWithAdButton;
    // Parts of the card the offer's logic does not change.
    public CanvasGroup? boxCanvasGroup;
    public Text? ticketLabel;
    public GameObject? lifeIcon;
    public GameObject? skipIcon;

    /// <summary>The offer is the skip of a lost career race (not the second chance after a crash).</summary>
    public bool isRace;
    public float timerLeft;
    /// <summary>An advert was asked for and has not answered yet: the timer holds meanwhile.</summary>
    public bool waitingForAdvert;

    // Each opening has its own number, so an advert answering after its opening closed (or after
    // the next opening began) finds a different one and is ignored.
    private int _opening;

    public override void OnEnable() => isOpen = true;

    public override void OnDisable() => isOpen = false;

    /// <summary>Opens the offer without touching the time scale.</summary>
    public void show(bool skipRace)
    {
        skipWithAdButton?.SetActive(true);
        skipWithTicketButton?.SetActive(false);
        isRace = skipRace;
        if (messageLabel is not null) messageLabel.text = Localization.Get(skipRace ? "skipraceconfirm" : "secondchance");
        _opening++;
        waitingForAdvert = false;
        container?.SetActive(true);
        enabled = true;
        timerDuration = 6f;
        timerLeft = 6f;
        showTime();
        animator?.Play(AppearState, 0, 0f);
    }

    public override void Update()
    {
        if (timerLeft <= 0f)
        {
            buttonCancelClicked();
            return;
        }
        if (!waitingForAdvert) timerLeft -= Time.deltaTime;
        showTime();
    }

    private void showTime()
    {
        float left = MathF.Max(0f, timerLeft);
        if (timerProgressFG is not null) timerProgressFG.fillAmount = timerDuration > 0f ? left / timerDuration : 0f;
        if (timerLabel is not null) timerLabel.text = ((int)MathF.Ceiling(left)).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The player declines (or the time ran out): the run or the race ends as without the offer.</summary>
    public void buttonCancelClicked()
    {
        if (!enabled) return;
        hide();
        var director = GameController.instance;
        if (isRace) director?.showRaceEnd(false);
        else director?.endGame();
    }

    /// <summary>
    /// Tickets: 5 skip the race, 1 continues. Short of them the store would open on its ticket tab
    /// with the game stopped; where there is no store (the race scene) nothing changes, since
    /// nothing there could set the time going again.
    /// </summary>
    public void buttonContinueWithTicketClicked()
    {
        if (!enabled) return;
        int price = isRace ? 5 : 1;
        if (DataController.instance.tickets < price)
        {
            if (StoreController.instance is null)
            {
                Debug.Log($"second chance: {price} tickets needed and no store here to buy them");
                return;
            }
            Time.timeScale = 0f;
            StoreController.display(StoreMods.Ticket);
            return;
        }
        hide();
        GameController.instance?.playerContinuesWithTicket(isRace);
    }

    public void buttonContinueWithAdClicked()
    {
        if (!enabled || waitingForAdvert) return;
        waitingForAdvert = true;
        int opening = _opening;
        bool race = isRace;
        // The failure answer only lets the timer run again: a skipped advert pays nothing.
        void answered(Action reward)
        {
            if (opening != _opening || !enabled) return;
            waitingForAdvert = false;
            reward();
        }
        if (AdTools.instace is { } ads) ads.showAD(race ? -1 : -2, () => answered(race ? Skip : ContinueGame), () => answered(static () => { }));
        else
        {
            Debug.Log($"rewarded advert {(race ? -1 : -2)}: no advert service");
            waitingForAdvert = false;
        }
        AdTools.commLog(race ? "skip_game" : "resurgence_video", "");
    }

    /// <summary>The continue's advert was watched: the bike goes back on the road.</summary>
    public void ContinueGame()
    {
        if (!enabled) return;
        GameController.ticketContinueCount += 1;
        hide();
        GameController.instance?.test();
    }

    /// <summary>The skip's advert was watched: the race end shows the race as passed.</summary>
    public void Skip()
    {
        if (!enabled) return;
        hide();
        RacingUIController.instance?.displayRaceEnd(true);
    }

    /// <summary>
    /// An advert's answer given as a result: watched pays through the race director, closed
    /// declines. An answer once the popup has closed is ignored.
    /// </summary>
    public void rewardedVideoFinished(bool completed)
    {
        if (!enabled) return;
        var menu = new Dictionary<string, object> { ["menu"] = (isRace ? AdMenu.Skip : AdMenu.ExtraLife).ToString() };
        if (completed)
        {
            Analytics.LogEvent("Rewarded_Ad_Completed", menu);
            hide();
            GameController.instance?.playerContinuesWithAdd(isRace);
        }
        else
        {
            Analytics.LogEvent("Rewarded_Ad_Closed", menu);
            buttonCancelClicked();
        }
    }

    public void rewardedVideoCompleted() => rewardedVideoFinished(true);

    public void rewardedVideoClosed() => rewardedVideoFinished(false);

    /// <summary>Closes the offer: the game's time runs again, the card scales and fades away.</summary>
    public void hide()
    {
        Time.timeScale = 1f;
        enabled = false;
        waitingForAdvert = false;
        if (animator is not null) animator.Play(DisappearState, 0, 0f);
        else container?.SetActive(false);
    }

    /// <summary>The end of the closing animation: the card goes, unless an opening came meanwhile.</summary>
    public void extraLifeHidden()
    {
        if (!enabled) container?.SetActive(false);
    }

    static ExtraLifeUIController() => StaticState.Register(static () =>
    {
        isOpen = false;
        timerDuration = 4f;
    });
}
