using LaneRush.Game.Core;
using LaneRush.Game.Garage;

namespace LaneRush.Game.Menus;

/// <summary>
/// The menu scene's master: which screen shows (<see cref="menuState"/>), the way from one screen
/// to the next, the back key, the first screen of a visit and the start-up popups of the home
/// screen. Modal panels open over the current screen without changing the state.
/// </summary>
public sealed partial class MenuController : Controller<MenuController?>
{
    /// <summary>The screen shown now and the one before; INGAME while a race runs (the bike moves only then).</summary>
    public static MenuState menuState = MenuState.PLAYNOWSCREEN;
    public static MenuState prevMenuState = MenuState.PLAYNOWSCREEN;

    /// <summary>Raised when the case-opening screen is asked for (the mini-game opens on it once it exists).</summary>
    public static event Action? bonusGameRequested;

    public GameObject? roadCam;
    public RoadCameraController? roadCameraController;
    /// <summary>The menu container: the home screen's controls, shared by the area select, the mode screens and the online screen.</summary>
    public GameObject? containerGO;
    public Camera? menuCamera;
    public GameObject? miniGameIconGO;
    public GameObject? adFreeCar;
    public Text? watchAndEarnReward;
    public GameObject? logoGO;
    public CanvasGroup? logoGroup;
    public RectTransform? logoRect;
    public GameObject? freeTicketGO;
    public GameObject? gameOfferIconGO;
    public RawImage? gameOfferImageGO;
    public Text? gameOfferCoinsLabel;
    public GameObject? rateIconGO;
    public GameObject? rateIconCoinsGO;
    public GameObject? likeIconGO;
    public GameObject? likeIconCoinsGO;
    public Text? likeIconCoinsLabel;
    public GameObject? onlinePanelGO;
    public GameObject? searchOpponentButtonGO;
    public GameObject? settingsButtonGO;
    public GameObject? garageButtonGO;
    public GarageController? garageController;
    /// <summary>The menu's back button, shown and hidden by the garage.</summary>
    public GameObject? backButtonGO;
    /// <summary>The guided tour's target for the first race from the garage.</summary>
    public Image? next;
    public GameObject? dailyRewardBox;
    public GameObject? mask;
    /// <summary>The experience-advert button.</summary>
    public GameObject? expBtn;

    /// <summary>The running home-screen logo animation, or none.</summary>
    public Coroutine? playNowAnimationEnumerator;

    /// <summary>Where the logo was placed; the home animations start from here.</summary>
    public Vector2 logoRectPos;

    protected override void OnAwake()
    {
        menuState = MenuState.PLAYNOWSCREEN;
        prevMenuState = MenuState.PLAYNOWSCREEN;
        if (logoRect is not null) logoRectPos = logoRect.anchoredPosition;
        AudioListener.volume = 1f;
    }

    public override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape) || Input.GetKeyDown(KeyCode.JoystickButton9)) buttonBackClicked();
    }

    static MenuController() => StaticState.Register(ResetStatics);

    private static void ResetStatics()
    {
        bonusGameRequested = null;
        menuState = MenuState.PLAYNOWSCREEN;
        prevMenuState = MenuState.PLAYNOWSCREEN;
        didAskForReview = false;
        screenOverride = null;
        _overrideRead = false;
    }
}
