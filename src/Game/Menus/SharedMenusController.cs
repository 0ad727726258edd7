/*
 * Keeps the top bar in step with the player's data and gives other screens static switches for the
 * bar and its groups. Start writes the stored figures at once; after that, the events subscribed
 * in OnEnable start coroutines that count from the last shown figure to the new one. oldCoins,
 * oldTickets and oldLevel carry that last figure from one count to the next, written in Start and
 * at a count's end. The static display and hide methods reach the scene through the controller's
 * instance and do nothing when there is none.
 */
using System.Collections;
using System.Globalization;
using LaneRush.Game.Core;
using LaneRush.Game.Garage;
using LaneRush.Game.Modes;
using LaneRush.Game.Race;

namespace LaneRush.Game.Menus;

/// <summary>
/// The menu's top bar: the player's name, coins, tickets, level with its bar and VIP badge, and
/// the shortcuts into the store. Gains and losses count over a second with a colour pulse. It also
/// holds the header groups the screens switch on and off.
/// </summary>
[Controller(Search = ControllerSearch.IncludeInactive)]
public sealed class SharedMenusController : Controller<SharedMenusController?>
{
    /// <summary>
    /// Seconds a count lasts. Being static, these outlive the controller, so the static constructor
    /// registers an action that puts them back; its values must match the initialisers here.
    /// </summary>
    public static float coinChangeAnimationDuration = 1f;
    public static float ticketChangeAnimationDuration = 1f;
    public static float levelChangeAnimationDuration = 1f;

    public GameObject? containerGO;
    public Text? usernameLabel;
    public Image? userPicture;
    public Text? coinsLabel;
    public Text? ticketsLabel;
    public Text? levelLabel;
    public Image? levelBar;
    public Image? levelGlow;
    public Image? vipLevel;
    public GameObject? topMenu;
    public GameObject? mainMenu;
    public GameObject? gangsMenu;
    public GameObject? freeRideMenu;
    public GameObject? onlineRacesMenu;
    public GameObject? policeModeMenu;
    public GameObject? maps;
    public GameObject? carArea;
    public UiBurst? coinParticles;
    public UiBurst? ticketParticles;
    /// <summary>The VIP badges, one per VIP level 0 to 5.</summary>
    public Sprite[] vipIcons = [];

    /// <summary>
    /// The figures the next count starts from. -1 stands until Start has read the store, since no
    /// count has a starting point before that.
    /// </summary>
    public int oldCoins = -1;
    public int oldTickets = -1;
    public float oldLevel = -1f;

    static SharedMenusController() => StaticState.Register(static () =>
    {
        coinChangeAnimationDuration = 1f;
        ticketChangeAnimationDuration = 1f;
        levelChangeAnimationDuration = 1f;
    });

    /// <summary>
    /// Whole number with comma groups whatever the device's language: 12345 gives "12,345". The
    /// parameter is a float because the counts pass interpolated values.
    /// </summary>
    private static string N0(float value) => value.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>
    /// Shows the store's figures without a count and sets the old values with them, so that the
    /// first later change counts from the real balance and not from -1.
    /// </summary>
    public override void Start()
    {
        var store = DataController.instance;
        oldCoins = store.coins;
        if (coinsLabel is not null) coinsLabel.text = N0(oldCoins);
        oldTickets = store.tickets;
        if (ticketsLabel is not null) ticketsLabel.text = N0(oldTickets);
        oldLevel = store.level;
        if (levelLabel is not null) levelLabel.text = N0(store.playerLevel);
        if (levelBar is not null) levelBar.fillAmount = store.level - store.playerLevel;
        refreshVip();
        refreshName();
    }

    /// <summary>
    /// The events are static and outlive this object, so each subscription here needs its
    /// counterpart in OnDisable. Without it a disabled bar would still be called, and enabling it
    /// again would start two counts for one change.
    /// </summary>
    public override void OnEnable()
    {
        DataController.coinsChanged += coinsChanged;
        DataController.ticketsChanged += ticketsChanged;
        DataController.levelChanged += levelChanged;
        DataController.vipLevelChanged += refreshVip;
        DataController.playerNameChanged += refreshName;
        DataController.playerAvatarChanged += refreshName;
    }

    public override void OnDisable()
    {
        DataController.coinsChanged -= coinsChanged;
        DataController.ticketsChanged -= ticketsChanged;
        DataController.levelChanged -= levelChanged;
        DataController.vipLevelChanged -= refreshVip;
        DataController.playerNameChanged -= refreshName;
        DataController.playerAvatarChanged -= refreshName;
    }

    private void coinsChanged() => StartCoroutine(countCoins());

    private void ticketsChanged() => StartCoroutine(countTickets());

    private void levelChanged() => StartCoroutine(countLevel());

    private void refreshVip()
    {
        int vip = DataController.instance.playerVipLevel;
        // A level at or past the array's end has no badge, and the present sprite stays; so it
        // does while vipIcons is still empty.
        if (vipLevel is not null && vip < vipIcons.Length) vipLevel.sprite = vipIcons[vip];
    }

    private void refreshName()
    {
        if (usernameLabel is not null) usernameLabel.text = DataController.instance.playerName;
    }

    /// <summary>
    /// Has no yield of its own, so it runs at once when called: both ends of the count are fixed as
    /// the event arrives, and countValue's iterator does the waiting. Going from 1000 to 1500 shows
    /// 1,250 after half a second, and oldCoins becomes 1500 only at the end.
    /// </summary>
    private IEnumerator countCoins()
    {
        int newCoins = DataController.instance.coins;
        return countValue(coinsLabel, oldCoins, newCoins, coinChangeAnimationDuration, GameColors.coinColor,
            coinParticles, coinSound: true, () => oldCoins = newCoins);
    }

    private IEnumerator countTickets()
    {
        int newTickets = DataController.instance.tickets;
        return countValue(ticketsLabel, oldTickets, newTickets, ticketChangeAnimationDuration, GameColors.ticketColor,
            ticketParticles, coinSound: false, () => oldTickets = newTickets);
    }

    /// <summary>
    /// Counts a top-bar label from the last shown value to the new one, pulsing toward the loss or gain
    /// colour; a gain also bursts its particles (and for coins plays the counting sound).
    /// </summary>
    private static IEnumerator countValue(Text? label, int from, int to, float duration, Color baseColor,
        UiBurst? particles, bool coinSound, Action finished)
    {
        float start = Time.time;
        if (label is not null) label.color = baseColor;
        Color pulse;
        // Only a smaller figure is a loss; an equal one takes the gain branch.
        if (to < from) pulse = GameColors.valueDecreaseColor;
        else
        {
            pulse = GameColors.valueIncreaseColor;
            if (coinSound) MenuSoundController.Play(AudioType.COIN_COUNTING);
            particles?.Play();
        }
        // One pass per frame, in game time. A duration of 0 skips the loop, and the final figure
        // is written straight away.
        while (Time.time < start + duration)
        {
            if (label is not null)
            {
                label.text = N0(Mathf.Lerp(from, to, (Time.time - start) / duration));
                label.color = pulseColor(baseColor, pulse, Time.time - start);
            }
            yield return new WaitForEndOfFrame();
        }
        // The loop's last pass falls short of the full duration, so the exact figure and the plain
        // colour are set here.
        if (label is not null)
        {
            label.text = N0(to);
            label.color = baseColor;
        }
        finished();
    }

    /// <summary>One pulse out to the change colour and back each second.</summary>
    private static Color pulseColor(Color old, Color pulse, float elapsed)
    {
        // Only the fraction of the second counts: 0.25 is halfway to the pulse colour, 0.5 is all
        // of it, 0.75 is halfway back, and 1.25 looks the same as 0.25.
        float p = elapsed % 1f;
        return p < 0.5f ? Color.Lerp(old, pulse, 2f * p) : Color.Lerp(pulse, old, (p - 0.5f) * 2f);
    }

    /// <summary>
    /// Moves the bar through the level's fraction and the label through its whole part. From 3.5 to
    /// 5.2 the label turns to 4 as the value passes 4, with levelIncrease at 1, and to 5 as it
    /// passes 5.
    /// </summary>
    private IEnumerator countLevel()
    {
        float start = Time.time;
        var store = DataController.instance;
        float newLevel = store.level;
        int levelIncrease = 0;
        var glow = levelGlow?.color ?? Color.white;
        while (Time.time < start + levelChangeAnimationDuration)
        {
            float v = Mathf.Lerp(oldLevel, newLevel, (Time.time - start) / levelChangeAnimationDuration);
            float floorOld = MathF.Floor(oldLevel);
            // An if and not a loop: a jump over several levels is caught up by one level per
            // frame.
            if (v - floorOld - levelIncrease >= 1f)
            {
                levelIncrease++;
                if (levelLabel is not null) levelLabel.text = N0(floorOld + levelIncrease);
            }
            // The fraction within the level is mapped onto 0.08 to 0.92 of the image: at 4.5 the
            // fill is 0.08 + 0.5 * 0.84 = 0.5.
            if (levelBar is not null) levelBar.fillAmount = 0.08f + (v - floorOld - levelIncrease) * 0.84f;
            if (levelGlow is not null)
            {
                // Only the alpha moves; red, green and blue stay as read before the loop. Each
                // frame starts from the alpha the last one left, easing toward 0.6 in the first
                // half of a second and toward 0 in the second half.
                float p = (Time.time - start) % 1f;
                float alpha = levelGlow.color.a;
                alpha = p < 0.5f ? Mathf.Lerp(alpha, 0.6f, p) : Mathf.Lerp(alpha, 0f, p - 0.5f);
                levelGlow.color = new Color(glow.r, glow.g, glow.b, alpha);
            }
            yield return new WaitForEndOfFrame();
        }
        if (levelLabel is not null) levelLabel.text = N0(store.playerLevel);
        if (levelBar is not null) levelBar.fillAmount = 0.08f + (store.level - store.playerLevel) * 0.84f;
        // Set last, because the loop reads oldLevel on each pass as its starting point.
        oldLevel = newLevel;
    }

    public static void display() => instance?.containerGO?.SetActive(true);

    public static void hide() => instance?.containerGO?.SetActive(false);

    private static void show(GameObject? group, bool on) => group?.SetActive(on);

    public static void DisplayMainMenu() => show(instance?.mainMenu, true);
    public static void HideMainMenu() => show(instance?.mainMenu, false);
    public static void DisplayGangsMenu() => show(instance?.gangsMenu, true);
    public static void HideGangsMenu() => show(instance?.gangsMenu, false);
    public static void DisplayFreeRideMenu() => show(instance?.freeRideMenu, true);
    public static void HideFreeRideMenu() => show(instance?.freeRideMenu, false);
    public static void DisplayOnlineRacesMenu() => show(instance?.onlineRacesMenu, true);
    public static void HideOnlineRacesMenu() => show(instance?.onlineRacesMenu, false);
    public static void DisplayPoliceModeMenu() => show(instance?.policeModeMenu, true);
    public static void HidePoliceModeMenu() => show(instance?.policeModeMenu, false);
    public static void DisplayMaps() => show(instance?.maps, true);
    public static void HideMaps() => show(instance?.maps, false);
    public static void displayCarArea() => show(instance?.carArea, true);
    public static void hideCarArea() => show(instance?.carArea, false);

    /// <summary>Hides the six screen groups from the home group to the map group.</summary>
    public static void ShowCenterUI()
    {
        // No group is switched on here, so a caller shows its own afterwards. The car area is not
        // among these and keeps its state.
        HideMainMenu();
        HideGangsMenu();
        HideFreeRideMenu();
        HideOnlineRacesMenu();
        HidePoliceModeMenu();
        HideMaps();
    }

    public void buttonCoinClicked() => openStore(StoreMods.Coin);

    public void buttonTicketClicked() => openStore(StoreMods.Ticket);

    public void buttonVipLevelClicked() => openStore(StoreMods.Vip);

    /// <summary>
    /// Shared by the three shortcuts, which differ only in the tab. A search still running is
    /// cancelled through the map controller once the store is open; without a map controller that
    /// step is passed over.
    /// </summary>
    private static void openStore(StoreMods tab)
    {
        MenuSoundController.Play(AudioType.UI_CLICK);
        StoreController.display(tab);
        if (MultiplayerConnection.isSearching) Map.MapController.instance?.buttonCancelSearchClicked();
    }
}
