using LaneRush.Game.Core;
using LaneRush.Game.Menus;
using LaneRush.Game.Platform;
using LaneRush.Game.Race;

namespace LaneRush.Game.Garage;

/// <summary>
/// The case-opening screen: a strip of prize tiles slides past a pointer for 11 to 14 seconds, slows
/// down and stops on the prize that was drawn when the case started; the prize is paid as coins,
/// tickets or the next bike the player lacks. The standard case costs a ticket here; the premium case
/// and free standard cases come as rewards. A case's cost, the spin count and the drawn prize are
/// stored together in the frame the case starts, so a quit or a kill mid-spin neither loses the prize
/// nor pays it twice: the next start pays it.
/// </summary>
[Controller(Search = ControllerSearch.IncludeInactive)]
public sealed partial class MiniGameController : Controller<MiniGameController?>
{
    /// <summary>The plain keys of the free cases the player holds.</summary>
    public const string SilverCaseKey = "DT_SILVERCASE", GoldCaseKey = "DT_GOLDCASE";

    /// <summary>What a bike prize pays when every bike is owned already.</summary>
    public const int AllBikesOwnedCoins = 6_000_000;

    public GameObject? container;
    public RectTransform? standartPieces, premiumPieces;
    public RectTransform? topPin, bottomPin;
    /// <summary>The pointer's trigger: the tile whose rectangle it overlaps is <see cref="activePiece"/>.</summary>
    public RectTransform? pointer;
    public GameObject? coinRain7Seconds, coinRain3Seconds, confettiRain2Seconds;
    public Image? fadeSprite;
    public Animator? wheelAnimator;
    /// <summary>The spin's progress over its time, 0 to 1.</summary>
    public AnimationCurve wheelAnimation = new(new Keyframe(0f, 0f, 2.6f, 2.6f), new Keyframe(1f, 1f, 0f, 0f));
    public MiniGamePieceData[] standartPieceDatas = [], premiumPieceDatas = [];
    /// <summary>A strip's period in strip units.</summary>
    public float totalLength = Data.CaseTables.StripTiles * Data.CaseTables.TileWidth;
    public Sprite? coinIcon1, coinIcon2, coinIcon3, coinIcon4, coinIcon5, coinIcon6;
    public Sprite? ticketIcon1, ticketIcon2, ticketIcon3;
    public GameObject? premiumCaseFreeButton, premiumCaseTimer;
    public Text? premiumCaseTimeLabel;
    public GameObject? fremiumCaseBuyButton, fremiumCaseFreeButton, fremiumCaseTimer;
    public Text? fremiumCaseTimeLabel;
    public GameObject? sFreeBtn, gFreeBtn;
    public Text? sText, gText;
    public Text? ticketsLabel;

    public RectTransform? currentPieces;
    public bool isPremiumCase;
    public float hasStartedSpinning;
    public float totalSpinDuration, spinEndTime, startPos, finalPos, currentWheelVelocity, nextPinSoundTime;
    public bool topPinShouldSound;
    public MiniGamePiece? winningPiece;
    public bool freePremiumCaseReady, freeFremiumCaseReady;
    public float lastTimerUpdate;

    /// <summary>The tile the pointer touched last.</summary>
    public static MiniGamePiece? activePiece;
    /// <summary>The bike won last.</summary>
    public static CarData? unlockedCarModel;
    /// <summary>From a spin's start until its case has closed; the store stays shut meanwhile.</summary>
    public static bool isSpining;
    /// <summary>A case is being opened, spun, presented or closed.</summary>
    public static bool isBusy;

    static MiniGameController() => StaticState.Register(static () =>
    {
        activePiece = null;
        unlockedCarModel = null;
        isSpining = false;
        isBusy = false;
    });

    /// <summary>The screen is shown.</summary>
    public static bool isOpen => instance is { container: { } c } && c.activeSelf;

    /// <summary>A hide asked for while the case was still closing (the bike card's view button).</summary>
    private bool _hideWhenIdle;

    /// <summary>The prize of the case under way, as stored when it started.</summary>
    private MiniGamePending? _pending;

    protected override void OnAwake()
    {
        // A new screen has no case under way, whatever an earlier scene's screen left.
        isBusy = false;
        isSpining = false;
        activePiece = null;
        payInterrupted();
    }

    public override void OnEnable()
    {
        DataController.ticketsChanged += updateTickets;
        UpdateFreeBtn();
        updateTickets();
    }

    public override void OnDisable()
    {
        DataController.ticketsChanged -= updateTickets;
    }

    private void updateTickets()
    {
        if (ticketsLabel is not null) ticketsLabel.text = DataController.instance.tickets.ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
    }

    public static void display()
    {
        if (instance is not { } me) return;
        me.UpdateFreeBtn();
        me.container?.SetActive(true);
        me.updateTickets();
        me.updatePremiumCaseBtns();
        me.updateFreeTimer();
        MenuSoundController.stopMenuMusic();
        MenuSoundController.startMiniGameMusic();
        DataController.instance.shouldDisplayTrainerForCaseOpen = false;
    }

    public static void hide()
    {
        if (isBusy || instance is not { } me) return;
        me._hideWhenIdle = false;
        MenuSoundController.stopMiniGameMusic(false);
        MenuSoundController.startMenuMusic();
        me.container?.SetActive(false);
    }

    public void buttonCloseClicked()
    {
        hide();
        MenuSoundController.Play(AudioType.UI_BACK);
    }

    /// <summary>Back: closes the screen and shows the current menu screen again.</summary>
    public static void buttonBackClicked()
    {
        if (isBusy) return;
        MenuSoundController.Play(AudioType.UI_CLICK);
        hide();
        MenuController.instance?.ActiveScreenDisplay();
        MenuSoundController.startMenuMusic();
    }

    public void buttonBuyTicketsClicked()
    {
        MenuSoundController.Play(AudioType.UI_CLICK);
        StoreController.display(StoreMods.Ticket);
    }

    /// <summary>After a bike prize: the garage on the won bike. The screen closes once its case has.</summary>
    public void buttonViewCarClicked()
    {
        MenuSoundController.Play(AudioType.UI_CLICK);
        hide();
        if (isBusy) _hideWhenIdle = true;
        if (unlockedCarModel is { } car) MenuController.instance?.displaySelectedCarModelInGarage(car.model);
    }

    /// <summary>The advert case has no advert placed; the button hands over to the rewarded-advert path, which pays nothing.</summary>
    public void buttonWatchAndOpenClicked()
    {
        MenuSoundController.Play(AudioType.UI_CLICK);
        Debug.Log("mini-game: the advert case has no advert placement");
    }

    /// <summary>The paid standard case: one ticket, or the popup that offers more.</summary>
    public void buttonStandartCaseClicked()
    {
        AdTools.commLog("normal_box", "");
        if (isBusy) return;
        MenuSoundController.Play(AudioType.UI_CLICK);
        var store = DataController.instance;
        if (store.tickets > 0)
        {
            openCase(premium: false, static () => DataController.instance.tickets -= 1);
            return;
        }
        PopupController.display(Localization.Get("warning"), Localization.Get("noticketsleft"));
        PopupController.addButton(Localization.Get("cancel"), null, PopupButtonColor.GRAY);
        PopupController.addButton(Localization.Get("buy"), buttonBuyTicketsClicked, PopupButtonColor.YELLOW);
        if (currentPieces is not null) currentPieces.anchoredPosition = Vector2.zero;
        placeTiles();
    }

    public void sBoxFreeBtn() => openHeld(SilverCaseKey, premium: false);

    public void gBoxFreeBtn() => openHeld(GoldCaseKey, premium: true);

    private void openHeld(string key, bool premium)
    {
        if (isBusy || PlayerPrefs.GetInt(key) <= 0) return;
        MenuSoundController.Play(AudioType.UI_CLICK);
        openCase(premium, () =>
        {
            PlayerPrefs.SetInt(key, PlayerPrefs.GetInt(key) - 1);
            UpdateFreeBtn();
        });
    }

    /// <summary>
    /// Opens one of the cases the player holds (a reward already added to the held count), spending it
    /// as the case starts; with no case screen, or one still turning, the case simply stays held.
    /// </summary>
    public static void openHeldCase(bool premium)
    {
        if (instance is { } me) me.openHeld(premium ? GoldCaseKey : SilverCaseKey, premium);
        else Debug.Log($"mini-game: the {(premium ? "premium" : "standard")} case is kept for later");
    }

    /// <summary>Shows each free-case button while the player holds such a case, labelled "X" and the count.</summary>
    public void UpdateFreeBtn()
    {
        void Show(GameObject? button, Text? label, string key)
        {
            int held = PlayerPrefs.GetInt(key);
            button?.SetActive(held > 0);
            if (label is not null) label.text = "X" + held.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        Show(sFreeBtn, sText, SilverCaseKey);
        Show(gFreeBtn, gText, GoldCaseKey);
    }

    // Free cases that other screens hand out; their callers show the screen first.
    public static void openSilverCase() => openFree(premium: false);

    public static void openFremiumCaseFromDailyLoginBonus() => openFree(premium: false);

    public static void openGoldCase() => openFree(premium: true);

    public static void openPremiumCaseFromDailyLoginBonus() => openFree(premium: true);

    /// <summary>
    /// A free case: opened now, or, where no case screen exists or one is still busy, kept among the
    /// free cases the player holds, so a reward is never lost.
    /// </summary>
    private static void openFree(bool premium)
    {
        if (instance is { } me && !isBusy && me.openCase(premium, null)) return;
        string key = premium ? GoldCaseKey : SilverCaseKey;
        PlayerPrefs.SetInt(key, PlayerPrefs.GetInt(key) + 1);
        instance?.UpdateFreeBtn();
        Debug.Log($"mini-game: the {(premium ? "premium" : "standard")} case is kept for later ({PlayerPrefs.GetInt(key)} held)");
    }

    /// <summary>The VIP's free premium case, once a day.</summary>
    public void buttonFreePremiumCaseClicked()
    {
        if (isBusy || !freePremiumCaseReady || DataController.instance.playerVipLevel <= 0) return;
        MenuSoundController.Play(AudioType.UI_CLICK);
        openCase(premium: true, () =>
        {
            DataController.instance.nextFreePremiumCaseDate = Clock.LocalNow.AddMinutes(1440);
            freePremiumCaseReady = false;
        });
        updatePremiumCaseBtns();
    }

    // A screen that goes mid-spin (its scene left) leaves no case under way; its record stays for the next start.
    protected override void OnDestroyed()
    {
        isBusy = false;
        isSpining = false;
    }
}
