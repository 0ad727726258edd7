/*
 * Puts together the store's frame and holds the helpers that the tab contents are built from.
 * Build creates the controller first, because the tabs, buttons and contents are wired to its
 * methods and saved in its fields as they are made. It then adds the panel, the tab row, the four
 * contents and the overlays, in the order in which they are to be drawn. It ends with the root
 * active and the container hidden, so the controller is live while the store stays out of sight.
 */
using System.Globalization;
using LaneRush.Game.Core;
using LaneRush.Game.Menus;

namespace LaneRush.Game.Garage;

/// <summary>
/// Builds the store panel into the menu scene: a dimmed modal of 1000 × 600 units with its title, a
/// close cross and four tabs (coins, tickets, free offers, VIP), the contents of each tab, the VIP
/// comment and the free-gold box. Every part the store looks up by name is named here.
/// </summary>
public static partial class StoreBuilder
{
    /// <summary>
    /// The divider, the VIP comment and the tab contents take their widths from this; the title,
    /// the tabs and the cross stand at fixed offsets and would have to be moved by hand.
    /// </summary>
    public static readonly Vector2 PanelSize = new(1000f, 600f);

    /// <summary>The coin packs of the coin tab.</summary>
    public static readonly int[] CoinPacks = { 20_000, 60_000, 150_000, 400_000, 1_000_000, 2_500_000 };

    /// <summary>The ticket packs of the ticket tab.</summary>
    public static readonly int[] TicketPacks = { 5, 12, 30, 80 };

    private static readonly Color PanelColor = new(0.08f, 0.09f, 0.13f, 1f);
    private static readonly Color Divider = new(1f, 1f, 1f, 0.08f);
    private static readonly Color TabColor = new(0.14f, 0.16f, 0.21f, 1f);

    private static string T(string term) => Localization.Get(term);

    /// <summary>
    /// The invariant culture keeps the grouping the same in every language: 20000 becomes "20,000".
    /// </summary>
    private static string N0(int value) => value.ToString("N0", CultureInfo.InvariantCulture);

    public static StoreController Build(Transform parent)
    {
        var root = UiBuilder.Stretch(parent, "Store");
        // Stays inactive until the end, so that the controller added next does not start up before
        // its fields are filled.
        root.gameObject.SetActive(false);
        var store = root.gameObject.AddComponent<StoreController>();
        var container = UiBuilder.Stretch(root, "container");
        // Covers the whole area behind the panel: it dims the menu and catches clicks that miss
        // the panel.
        container.gameObject.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0.66f);
        store.container = container.gameObject;

        var panel = UiBuilder.Panel(container, "panel", new Vector2(0f, -6f), PanelSize, PanelColor).transform;
        var title = UiBuilder.Label(panel, "title", T("store"), new Vector2(-360f, 252f), new Vector2(240f, 56f), UiTheme.TitleSize, TextAnchor.MiddleLeft);
        title.fontStyle = FontStyle.BoldAndItalic;
        UiBuilder.Image(panel, "accent", new Vector2(-444f, 222f), new Vector2(72f, 4f), UiTheme.PillSprite, UiTheme.Accent).raycastTarget = false;
        var close = UiBuilder.Button(panel, "close", "\u2715", new Vector2(452f, 252f), new Vector2(56f, 56f), false, () => StoreController.hide(false));
        close.GetComponentInChildren<Text>(true)!.fontSize = 26;
        UiBuilder.Image(panel, "divider", new Vector2(0f, 208f), new Vector2(PanelSize.x - 40f, 2f), null, Divider).raycastTarget = false;

        BuildTabs(panel, store);
        // Each content comes back hidden and is kept in its own field, so the controller can show
        // one tab and hide the others.
        store.coinsTabGO = BuildCoins(panel, store);
        store.ticketsTabGO = BuildTickets(panel);
        store.freeTabGO = BuildFree(panel, store);
        store.vipTabGO = BuildVip(panel, store);

        // Belongs to the panel and not to the VIP tab, so it can show over any tab. It starts
        // empty and hidden.
        store.vipComment = UiBuilder.Label(panel, "vipComment", "", new Vector2(0f, -226f), new Vector2(PanelSize.x - 80f, 34f), 22, TextAnchor.MiddleCenter, MenuLayout.Vip);
        store.vipComment.fontStyle = FontStyle.Bold;
        store.vipComment.gameObject.SetActive(false);

        // A child of the container made after the panel: it lies over the store and disappears
        // with it.
        store.freeGoldBox = GarageBuilder.FreeGoldBox(container, store.CloseFreeGlodBox, store.ShowFreeGlodAD);
        // The container is hidden before the root is activated, so the store does not flash up
        // while the menu is being built.
        container.gameObject.SetActive(false);
        root.gameObject.SetActive(true);
        return store;
    }

    private static void BuildTabs(Transform panel, StoreController store)
    {
        var row = UiBuilder.Rect(panel, "tabs", new Vector2(70f, 252f), new Vector2(640f, 52f));
        // Sharing one group makes the tabs exclusive: turning one on turns the others off, and
        // each change reaches the controller through the tab's own handler.
        var group = row.gameObject.AddComponent<ToggleGroup>();
        // The tabs are 150 wide and stand 160 apart around the row's centre, which leaves 10 units
        // between neighbours.
        store.coinsToggle = Tab(row, group, "coinsToggle", "\u00A9  " + T("store_coins"), -240f, Color.white, store.tabCoinsClicked);
        store.ticketsToggle = Tab(row, group, "ticketsToggle", "\u25B2  " + T("store_tickets"), -80f, Color.white, store.tabTicketsClicked);
        store.freeToggle = Tab(row, group, "freeToggle", T("store_free"), 80f, Color.white, store.tabFreeClicked);
        store.vipToggle = Tab(row, group, "vipToggle", "\u2666  " + T("store_vip"), 240f, MenuLayout.Vip, store.tabVipClicked);
    }

    // A pill tab: a warm face while on, its caption in the child "label".
    private static Toggle Tab(Transform row, ToggleGroup group, string name, string caption, float x, Color labelColor, Action<bool> changed)
    {
        var size = new Vector2(150f, 50f);
        var rt = UiBuilder.Rect(row, name, new Vector2(x, 0f), size);
        var bg = rt.gameObject.AddComponent<Image>();
        bg.sprite = UiTheme.PillSprite;
        bg.type = Image.Type.Sliced;
        bg.color = TabColor;
        var on = UiBuilder.Image(rt, "on", Vector2.zero, size, UiTheme.PillSprite, new Color(1f, 0.76f, 0.18f, 0.2f));
        on.type = Image.Type.Sliced;
        on.raycastTarget = false;
        var label = UiBuilder.Label(rt, "label", caption, Vector2.zero, size, 20, TextAnchor.MiddleCenter, labelColor);
        label.fontStyle = FontStyle.Bold;
        var toggle = rt.gameObject.AddComponent<Toggle>();
        toggle.targetGraphic = bg;
        // The toggle fades this warm layer in and out with its state; the pill below it stays
        // visible.
        toggle.graphic = on;
        toggle.group = group;
        // Hides the warm layer at once, with no fade, to match a tab that starts off.
        on.CrossFadeAlpha(0f, 0f, true);
        // Connected last, so nothing in the set-up above can call the controller.
        toggle.onValueChanged.AddListener(changed);
        return toggle;
    }

    // The content of a tab: the panel's area under the tabs.
    private static RectTransform Content(Transform panel, string name)
    {
        // Spans y = -240 to 200 in the panel, just under the divider at 208. It does not clip: the
        // line at y = -244 in three of the tabs lies below its lower edge but still inside the
        // panel.
        var rt = UiBuilder.Rect(panel, name, new Vector2(0f, -20f), new Vector2(PanelSize.x - 40f, 440f));
        rt.gameObject.SetActive(false);
        return rt;
    }

    /// <summary>
    /// Two layers: an edge, and a face 2 units smaller on each side. The edge is returned, so a
    /// caller that sets its colour tints the rim, and it alone takes clicks, as the face lets them
    /// through.
    /// </summary>
    private static Image Tile(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var tile = UiBuilder.Image(parent, name, position, size, UiTheme.ButtonSprite, MenuLayout.TileEdge);
        tile.type = Image.Type.Sliced;
        var face = UiBuilder.Image(tile.transform, "face", Vector2.zero, size - new Vector2(4f, 4f), UiTheme.ButtonSprite, MenuLayout.Tile);
        face.type = Image.Type.Sliced;
        face.raycastTarget = false;
        return tile;
    }

    // A pack's buy button: greyed and not interactable, as nothing is sold in this version.
    private static void ClosedBuyButton(Transform tile, Vector2 position)
    {
        var buy = UiBuilder.Button(tile, "buy", T("store_buy"), position, new Vector2(150f, 42f), false);
        buy.interactable = false;
        // Sets the grey by hand on both face and caption, so the button looks closed as well as
        // ignoring clicks.
        buy.GetComponent<Image>()!.color = new Color(0.22f, 0.24f, 0.29f, 1f);
        var caption = buy.GetComponentInChildren<Text>(true)!;
        caption.color = new Color(0.5f, 0.53f, 0.6f, 1f);
        caption.fontSize = 19;
    }

    private static void Unavailable(Transform content)
    {
        // Has the same place and size as the free tab's hint, so the bottom line does not jump
        // when the tab changes.
        UiBuilder.Label(content, "unavailable", T("store_unavailable"), new Vector2(0f, -244f), new Vector2(900f, 28f), 18, TextAnchor.MiddleCenter, UiTheme.TextDim);
    }
}
