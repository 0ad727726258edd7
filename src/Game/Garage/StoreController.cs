using LaneRush.Game.Core;
using LaneRush.Game.Race;

namespace LaneRush.Game.Garage;

/// <summary>
/// The store panel of the menu scene, opened on a tab over any screen: coin and ticket packs (not for
/// sale in this version), the free-coin offers and the player's VIP standing. The component sits on an
/// object that stays active; <see cref="container"/> is the panel.
/// </summary>
[Controller(Search = ControllerSearch.IncludeInactive)]
public sealed partial class StoreController : Controller<StoreController?>
{
    /// <summary>The panel is open.</summary>
    public static bool isOpen => instance is { container: { } c } && c.activeSelf;

    public GameObject? container;
    public GameObject? coinsTabGO;
    public GameObject? ticketsTabGO;
    public GameObject? freeTabGO;
    public GameObject? vipTabGO;
    public Toggle? coinsToggle;
    public Toggle? ticketsToggle;
    public Toggle? freeToggle;
    public Toggle? vipToggle;
    public Text? vipComment;

    /// <summary>The bonus percent the comment names for VIP levels 0 to 5.</summary>
    public int[] vipGains = { 0, 5, 10, 20, 30, 40 };

    /// <summary>The tab shown (the one the store was opened on, or clicked since).</summary>
    public StoreMods shownTab;

    public override void OnEnable()
    {
        ApplicationController.profileChanged += updateGoogleProfile;
        SyncedData.offersChanged += updateOffers;
    }

    public override void OnDisable()
    {
        ApplicationController.profileChanged -= updateGoogleProfile;
        SyncedData.offersChanged -= updateOffers;
    }

    private static void Sound(AudioType cue) => MenuSoundController.Play(cue);

    /// <summary>
    /// Opens the store on a tab (Coin, Ticket and Vip by their numbers, anything else the free tab).
    /// A case of the mini-game that is still deciding its prize keeps the store shut; a turning one is
    /// left first.
    /// </summary>
    public static void display(StoreMods tab)
    {
        if (MiniGameController.isSpining)
        {
            if (MiniGameController.isBusy) return;
            MiniGameController.buttonBackClicked();
        }
        instance?.open(tab);
    }

    private void open(StoreMods tab)
    {
        container?.SetActive(true);
        updateAllPrices();
        var (toggle, shown) = tab switch
        {
            StoreMods.Vip => (vipToggle, StoreMods.Vip),
            StoreMods.Ticket => (ticketsToggle, StoreMods.Ticket),
            StoreMods.Coin => (coinsToggle, StoreMods.Coin),
            _ => (freeToggle, StoreMods.Free),
        };
        Debug.Log("store: open on " + shown);
        if (toggle is null) return;
        // A toggle already on raises nothing: its tab is dressed again anyway, so the comment and the
        // visit time are those of this opening.
        if (toggle.isOn) toggle.onValueChanged.Invoke(true);
        else toggle.isOn = true;
    }

    /// <summary>Closes the store; the menu's back key passes false, a screen that must leave at once true.</summary>
    public static void hide(bool force)
    {
        if (instance is not { } s) return;
        if (!force) Sound(AudioType.UI_BACK);
        s.container?.SetActive(false);
        s.freeGoldBox?.SetActive(false);
        Time.timeScale = 1f;
        s.FreeGoldObj?.SetActive(true);
    }

    public void tabCoinsClicked(bool on)
    {
        if (!showTab(on, StoreMods.Coin, coinsTabGO, coinsToggle)) return;
        showComment("storevipgaincomment");
    }

    public void tabTicketsClicked(bool on)
    {
        if (!showTab(on, StoreMods.Ticket, ticketsTabGO, ticketsToggle)) return;
        showComment("storevipgaincomment2");
    }

    public void tabFreeClicked(bool on)
    {
        if (!showTab(on, StoreMods.Free, freeTabGO, freeToggle)) return;
        vipComment?.gameObject.SetActive(false);
        DataController.instance.lastFreeStoreVisitTime = Utilities.currentTimestamp;
    }

    public void tabVipClicked(bool on)
    {
        if (!showTab(on, StoreMods.Vip, vipTabGO, null)) return;
        vipComment?.gameObject.SetActive(false);
    }

    /// <summary>The VIP points button: the coin tab, where VIP points would be earned.</summary>
    public void addVipPoint() => tabCoinsClicked(true);

    // One content shown, the other three hidden; the labels of the coin, ticket and free tabs white but
    // the shown one's in the coin colour (the VIP label keeps its own colour).
    private bool showTab(bool on, StoreMods tab, GameObject? content, Toggle? coloured)
    {
        if (!on) return false;
        Sound(AudioType.UI_CLICK);
        shownTab = tab;
        foreach (var go in new[] { coinsTabGO, ticketsTabGO, freeTabGO, vipTabGO })
            go?.SetActive(go == content);
        foreach (var t in new[] { coinsToggle, ticketsToggle, freeToggle })
            if (label(t) is { } l) l.color = t == coloured ? GameColors.coinColor : Color.white;
        return true;
    }

    private static Text? label(Toggle? toggle) => toggle is null ? null : GetChild.Text(toggle.gameObject, "label");

    private void showComment(string gainTerm)
    {
        if (vipComment is null) return;
        vipComment.gameObject.SetActive(true);
        int level = Math.Clamp(DataController.instance.playerVipLevel, 0, vipGains.Length - 1);
        vipComment.text = level == 0
            ? Localization.Get("storevipcomment")
            : Localization.Get(gainTerm).Replace("{0}", vipGains[level].ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);
    }

    /// <summary>Refreshes the free offers and the VIP panel.</summary>
    public void updateAllPrices()
    {
        updateOffers();
        UpdateVipPanel();
    }
}
