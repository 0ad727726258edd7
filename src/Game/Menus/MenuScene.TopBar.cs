/*
 * Builds the bar across the top of the menu: profile, level, VIP badge, balances, settings, the
 * header groups of the screens, and the back button below it. BuildTopBar creates everything under
 * an inactive holder, fills the fields of SharedMenusController and MenuController, and activates
 * the holder last, so the components wake fully wired. Clicks go to one of these two controllers.
 * The small helpers cover repeated shapes: place pins a corner, group makes a hidden header,
 * balance makes a currency pill and burst adds its particles.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Menus.Widgets;

namespace LaneRush.Game.Menus;

public static partial class MenuScene
{
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopRight = new(1f, 1f);

    /// <summary>
    /// Runs after BuildScreens and before BuildModals, which puts the bar above the screens and
    /// below the pop-up panels.
    /// </summary>
    private static void BuildTopBar(Transform root, MenuController menu)
    {
        var holder = UiBuilder.Stretch(root, "SharedMenus");
        // While the holder is inactive, no component added beneath it wakes, so the controller's
        // fields can be set in any order up to the activation at the end.
        holder.gameObject.SetActive(false);
        var bar = holder.gameObject.AddComponent<SharedMenusController>();
        // Anchored to both top corners with a width of zero added, the bar follows the screen's
        // width; the pivot on the upper edge makes it hang down by TopBarHeight.
        var container = UiBuilder.Rect(holder, "container", new Vector2(0f, 1f), new Vector2(1f, 1f), Vector2.zero, new Vector2(0f, MenuLayout.TopBarHeight), new Vector2(0.5f, 1f));
        var strip = container.gameObject.AddComponent<Image>();
        strip.sprite = Sprite.Gradient(new Color(0.03f, 0.04f, 0.07f, 0.35f), new Color(0.03f, 0.04f, 0.07f, 0.92f));
        // Clicks on the bare strip pass through to whatever lies beneath.
        strip.raycastTarget = false;
        var line = UiBuilder.Rect(container, "line", new Vector2(0f, 0f), new Vector2(1f, 0f), Vector2.zero, new Vector2(0f, 2f), new Vector2(0.5f, 0f));
        line.gameObject.AddComponent<Image>().color = new Color(1f, 0.76f, 0.18f, 0.35f);
        bar.containerGO = container.gameObject;

        // The player: picture (the profile editor), name, level badge and bar, VIP badge.
        var profile = MenuLayout.At(container, "Profile", TopLeft, new Vector2(16f, -10f), new Vector2(64f, 64f));
        // This Image is also the surface that the profile button is hit on, which is why the ring
        // and the head icon over it ignore the pointer.
        var avatar = profile.gameObject.AddComponent<Image>();
        avatar.sprite = UiTheme.CircleSprite;
        avatar.color = new Color(0.22f, 0.26f, 0.36f, 1f);
        profile.gameObject.AddComponent<Button>().onClick.AddListener(() => menu.buttonProfileClicked());
        UiBuilder.Image(profile, "ring", Vector2.zero, new Vector2(64f, 64f), UiTheme.RingSprite, UiTheme.Accent).raycastTarget = false;
        UiBuilder.Label(profile, "head", "☺", new Vector2(0f, 1f), new Vector2(64f, 64f), 40, TextAnchor.MiddleCenter, new Color(0.85f, 0.88f, 0.95f, 1f));
        // The chosen rider figure's head, over the picture; clear until a figure is chosen.
        var headIcon = UiBuilder.Image(profile, "headIcon", Vector2.zero, new Vector2(58f, 58f), UiTheme.CircleSprite, new Color(1f, 1f, 1f, 0f));
        headIcon.raycastTarget = false;
        headIcon.gameObject.AddComponent<headController>();
        bar.userPicture = avatar;
        bar.usernameLabel = UiBuilder.Label(container, "username", "", Vector2.zero, new Vector2(240f, 30f), 22, TextAnchor.MiddleLeft);
        // The player's name is shown as typed: a "<" in it is no markup.
        bar.usernameLabel.supportRichText = false;
        // The label was created at zero and gets its real position here, measured from the bar's
        // top left corner.
        place(bar.usernameLabel.rectTransform, TopLeft, new Vector2(92f, -12f));
        bar.usernameLabel.fontStyle = FontStyle.Bold;

        var levelBadge = UiBuilder.Image(container, "levelBadge", Vector2.zero, new Vector2(34f, 34f), UiTheme.CircleSprite, UiTheme.Accent);
        // The badge covers x 92 to 126 and y -44 to -78. The level track begins 6 units to its
        // right and is centred on the same height, -61, so moving one means moving the other.
        place(levelBadge.rectTransform, TopLeft, new Vector2(92f, -44f));
        bar.levelLabel = UiBuilder.FillLabel(levelBadge.transform, "level", "1", 18, UiTheme.TextOnAccent);
        bar.levelLabel.fontStyle = FontStyle.Bold;
        // Relies on FillLabel attaching a Shadow; the "!" only quiets the compiler, and a missing
        // component would throw here.
        bar.levelLabel.GetComponent<Shadow>()!.enabled = false;
        var track = UiBuilder.Image(container, "levelTrack", Vector2.zero, new Vector2(160f, 12f), UiTheme.PillSprite, new Color(1f, 1f, 1f, 0.12f));
        place(track.rectTransform, TopLeft, new Vector2(132f, -55f));
        bar.levelBar = UiBuilder.Image(track.transform, "levelBar", Vector2.zero, new Vector2(160f, 12f), UiTheme.PillSprite, UiTheme.Accent);
        // A filled image shows progress through fillAmount, from 0 to 1, without being resized:
        // 0.25 draws 40 of the 160 units.
        bar.levelBar.type = Image.Type.Filled;
        bar.levelBar.fillMethod = Image.FillMethod.Horizontal;
        // The glow reaches 8 units past the track at each end and 7 above and below. It starts
        // with alpha 0, so it is there but unseen.
        bar.levelGlow = UiBuilder.Image(track.transform, "levelGlow", Vector2.zero, new Vector2(176f, 26f), UiTheme.PillSprite, new Color(1f, 0.9f, 0.5f, 0f));
        bar.levelGlow.raycastTarget = false;

        // Must come before the badge image below, which takes the first entry as its starting
        // sprite and would throw on an empty array.
        bar.vipIcons = VipBadges.Paint();
        var vip = MenuLayout.At(container, "Vip", TopLeft, new Vector2(306f, -36f), new Vector2(58f, 32f));
        // A button needs a graphic to be hit. This one is fully clear, yet still takes the pointer
        // over the whole 58 by 32 area.
        vip.gameObject.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0f);
        vip.gameObject.AddComponent<Button>().onClick.AddListener(bar.buttonVipLevelClicked);
        bar.vipLevel = UiBuilder.Image(vip, "vipLevel", new Vector2(-14f, 0f), new Vector2(32f, 32f), bar.vipIcons[0], Color.white);
        UiBuilder.Label(vip, "vip", "VIP", new Vector2(12f, 0f), new Vector2(40f, 30f), 15, TextAnchor.MiddleCenter, MenuLayout.Vip).fontStyle = FontStyle.Bold;

        // The balances with their store shortcuts, then settings, from the right edge.
        var ticketsPill = balance(container, "Tickets", new Vector2(-104f, -20f), "▲", MenuLayout.Ticket, bar.buttonTicketClicked, out bar.ticketsLabel);
        // The out argument writes the amount label straight into the controller's field. Both
        // pills are 200 wide and their positions differ by 220, which leaves a gap of 20 between
        // them.
        var coinsPill = balance(container, "Coins", new Vector2(-324f, -20f), "●", MenuLayout.Coin, bar.buttonCoinClicked, out bar.coinsLabel);
        // The bursts are attached after the pills are complete, so they are drawn over the coin
        // and the amount.
        bar.coinParticles = burst(coinsPill, MenuLayout.Coin);
        bar.ticketParticles = burst(ticketsPill, MenuLayout.Ticket);
        var settings = MenuLayout.At(container, "Settings", TopRight, new Vector2(-20f, -14f), new Vector2(56f, 56f));
        var gear = settings.gameObject.AddComponent<Image>();
        gear.sprite = UiTheme.CircleSprite;
        gear.color = MenuLayout.Tile;
        settings.gameObject.AddComponent<Button>().onClick.AddListener(() => menu.buttonSettingsClicked());
        UiBuilder.Label(settings, "glyph", "⚙", new Vector2(0f, 1f), new Vector2(56f, 56f), 32);
        menu.settingsButtonGO = settings.gameObject;

        // The screens' header groups; the home one holds the games-service shortcut.
        bar.topMenu = UiBuilder.Stretch(container, "topMenu").gameObject;
        // topMenu and mainMenu are left active, unlike the groups below, which group creates
        // hidden. The shortcut is a child of mainMenu, so it comes and goes with that header.
        bar.mainMenu = UiBuilder.Stretch(container, "mainMenu").gameObject;
        var service = MenuLayout.At(bar.mainMenu.transform, "PlayCenter", TopRight, new Vector2(-552f, -14f), new Vector2(56f, 56f));
        var serviceImage = service.gameObject.AddComponent<Image>();
        serviceImage.sprite = UiTheme.CircleSprite;
        serviceImage.color = MenuLayout.Tile;
        service.gameObject.AddComponent<Button>().onClick.AddListener(() => menu.buttonPlayCenterClicked());
        UiBuilder.Label(service, "glyph", "♛", new Vector2(0f, 1f), new Vector2(56f, 56f), 30, TextAnchor.MiddleCenter, UiTheme.Accent);
        bar.gangsMenu = group(container, "gangsMenu");
        bar.freeRideMenu = group(container, "freeRideMenu");
        bar.onlineRacesMenu = group(container, "onlineRacesMenu");
        bar.policeModeMenu = group(container, "policeModeMenu");
        bar.maps = group(container, "maps");
        bar.carArea = group(container, "carArea");

        // The menu's back button, under the bar; the garage shows it for its sub-screens.
        var back = MenuLayout.At(holder, "BtnBack", TopLeft, new Vector2(20f, -MenuLayout.TopBarHeight - 14f), new Vector2(150f, 56f));
        // The button belongs to the holder, not to the container, so hiding the bar through
        // containerGO does not hide it.
        var backButton = UiBuilder.Button(back, "button", "◀  " + Localization.Get("back"), Vector2.zero, new Vector2(150f, 56f), onClick: () => menu.buttonBackClicked());
        backButton.transform.Find("Text")!.GetComponent<Text>()!.fontStyle = FontStyle.Bold;
        back.gameObject.SetActive(false);
        // The menu holds the outer object rather than the inner button, so switching it affects
        // the whole control.
        menu.backButtonGO = back.gameObject;

        // Everything below the holder wakes now; a field assigned after this line would be missing
        // when the controllers start.
        holder.gameObject.SetActive(true);
    }

    private static void place(RectTransform rt, Vector2 anchor, Vector2 position)
    {
        // Using one value for anchors and pivot makes the position the distance between matching
        // corners: TopLeft with (92, -12) puts the element's top left corner 92 right of and 12
        // below the parent's.
        rt.anchorMin = rt.anchorMax = rt.pivot = anchor;
        rt.anchoredPosition = position;
    }

    private static GameObject group(Transform parent, string name)
    {
        // Each group fills the bar, so the corner anchors of anything placed in it match those of
        // the bar itself.
        var go = UiBuilder.Stretch(parent, name).gameObject;
        go.SetActive(false);
        return go;
    }

    /// <summary>A balance pill: a coloured coin, the amount and a "+" into the store.</summary>
    private static RectTransform balance(Transform bar, string name, Vector2 position, string glyph, Color tint, Action open, out Text label)
    {
        // Parts are placed from the pill's centre, whose edges are at -100 and 100: the coin spans
        // -95 to -61, the amount -59 to 51 and the plus 62 to 94. A wider amount would run into
        // its neighbours.
        var pill = MenuLayout.At(bar, name, TopRight, position, new Vector2(200f, 44f));
        var bg = pill.gameObject.AddComponent<Image>();
        bg.sprite = UiTheme.PillSprite;
        bg.type = Image.Type.Sliced;
        bg.color = new Color(0.02f, 0.03f, 0.05f, 0.85f);
        // The whole pill is the button; the coin and the plus ignore the pointer so that a click
        // on them lands here too.
        pill.gameObject.AddComponent<Button>().onClick.AddListener(open);
        var coin = UiBuilder.Image(pill, "icon", new Vector2(-78f, 0f), new Vector2(34f, 34f), UiTheme.CircleSprite, tint);
        coin.raycastTarget = false;
        UiBuilder.Label(coin.transform, "glyph", glyph, Vector2.zero, new Vector2(34f, 34f), 16, TextAnchor.MiddleCenter, new Color(0.1f, 0.08f, 0.03f, 1f)).GetComponent<Shadow>()!.enabled = false;
        // The "0" stands until the controller writes a balance. Aligned to the right, the digits
        // grow towards the coin.
        label = UiBuilder.Label(pill, "amount", "0", new Vector2(-4f, 0f), new Vector2(110f, 40f), 22, TextAnchor.MiddleRight, tint);
        label.fontStyle = FontStyle.Bold;
        var plus = UiBuilder.Image(pill, "plus", new Vector2(78f, 0f), new Vector2(32f, 32f), UiTheme.CircleSprite, UiTheme.Good);
        plus.raycastTarget = false;
        UiBuilder.Label(plus.transform, "glyph", "+", new Vector2(0f, 1f), new Vector2(32f, 32f), 26, TextAnchor.MiddleCenter, UiTheme.Text).fontStyle = FontStyle.Bold;
        return pill;
    }

    private static UiBurst burst(Transform pill, Color color)
    {
        // The offset of -78 equals that of the coin in balance, so the particles start from the
        // coin's centre; change the two together.
        var rt = UiBuilder.Rect(pill, "particles", new Vector2(-78f, 0f), new Vector2(10f, 10f));
        var b = rt.gameObject.AddComponent<UiBurst>();
        b.color = color;
        return b;
    }
}
