/*
 * Builds the home layer of the menu: the road backdrop, the logo, the play and garage buttons, the
 * icon row, and the gift boxes placed over them. Its methods create UI objects under the canvas
 * root and store them in MenuController fields, while button clicks call back into that same
 * controller. BuildHome has to run before the free-mode panel, the modals and the gift boxes are
 * built, because those look up its container or its icons. BuildFlyBoxes also needs the garage
 * controller that BuildScreens stores.
 */
using LaneRush.Game.Core;

namespace LaneRush.Game.Menus;

public static partial class MenuScene
{
    /// <summary>
    /// Anchors are fractions of the parent, (0, 0) at the bottom left and (1, 1) at the top right,
    /// so an offset from a right or top anchor must be negative to point inward.
    /// </summary>
    private static readonly Vector2 BottomLeft = new(0f, 0f);
    private static readonly Vector2 BottomRight = new(1f, 0f);
    private static readonly Vector2 TopCentre = new(0.5f, 1f);

    /// <summary>The showcase: the 3D road behind the home screen, darkened at the bottom under the buttons.</summary>
    private static void BuildRoad(Transform root, MenuController menu)
    {
        var road = UiBuilder.Stretch(root, "RoadCam");
        var shade = UiBuilder.Stretch(road, "shade").gameObject.AddComponent<Image>();
        shade.sprite = Sprite.Gradient(new Color(0f, 0f, 0f, 0.55f), new Color(0f, 0f, 0f, 0f));
        // The shade covers the whole layer, so it must not take pointer hits itself.
        shade.raycastTarget = false;
        var showcase = RoadShowcaseBuilder.Build(road.gameObject);
        menu.roadCam = road.gameObject;
        menu.roadCameraController = showcase;
    }

    private static void BuildHome(Transform root, MenuController menu)
    {
        var home = UiBuilder.Stretch(root, "container");
        menu.containerGO = home.gameObject;

        // The zero position is only a placeholder until the anchors are set below. The logo is a
        // child of root, not of the home container, so hiding containerGO leaves it visible; it
        // has to be switched through logoGO or faded through logoGroup.
        var logo = MenuLogo.Build(root, "logo", Vector2.zero, 0.9f, Localization.CurrentLanguage != "Chinese");
        var logoRect = (RectTransform)logo.transform;
        logoRect.anchorMin = logoRect.anchorMax = TopCentre;
        logoRect.pivot = new Vector2(0.5f, 1f);
        // With anchor and pivot both at the top centre, the logo's upper edge lies 16 units under
        // the top bar and its middle 240 units left of the screen's centre.
        logoRect.anchoredPosition = new Vector2(-240f, -MenuLayout.TopBarHeight - 16f);
        menu.logoGO = logo;
        menu.logoRect = logoRect;
        menu.logoGroup = logo.GetComponent<CanvasGroup>();

        // Play now and the garage, bottom right.
        var play = MenuLayout.At(home, "BtnPlayNow", BottomRight, new Vector2(-36f, 36f), new Vector2(330f, 104f));
        var playButton = UiBuilder.Button(play, "button", "", Vector2.zero, new Vector2(330f, 104f), accent: true, onClick: () => menu.buttonPlaynowClicked());
        // The button is created with an empty caption and styled through its child named "Text".
        // The lookup depends on that name: if UiBuilder.Button stopped using it, Find would return
        // null and the build would throw here.
        var playLabel = playButton.transform.Find("Text")!.GetComponent<Text>()!;
        playLabel.text = "▶  " + Localization.Get("playnow");
        playLabel.fontSize = 38;
        playLabel.fontStyle = FontStyle.BoldAndItalic;
        var garage = MenuLayout.At(home, "BtnGarage", BottomRight, new Vector2(-386f, 36f), new Vector2(210f, 104f));
        var garageButton = UiBuilder.Button(garage, "button", "", Vector2.zero, new Vector2(210f, 104f), onClick: () => menu.buttonGarageClicked(""));
        var garageLabel = garageButton.transform.Find("Text")!.GetComponent<Text>()!;
        garageLabel.text = Localization.Get("garage");
        garageLabel.fontSize = 30;
        garageLabel.fontStyle = FontStyle.Bold;
        menu.garageButtonGO = garage.gameObject;

        // The icon row, bottom left; hidden icons leave no gap.
        var row = MenuLayout.At(home, "icons", BottomLeft, new Vector2(20f, 24f), new Vector2(700f, 112f));
        // The group places its active children in sibling order, so the order of the Icon calls
        // below is the order on screen from left to right. Control and expansion are off, which
        // keeps each tile at the size IconTile gave it.
        var layout = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = 10f;
        layout.childAlignment = TextAnchor.LowerLeft;
        layout.childControlWidth = false;
        layout.childControlHeight = false;
        layout.childForceExpandWidth = false;
        layout.childForceExpandHeight = false;
        // Position zero is enough here because the layout group moves the tile. The name is more
        // than a label: other builders find some icons by their path, and the caption is looked up
        // once, while the menu is being built.
        Button Icon(string name, string glyph, string term, Color tint, Action onClick)
            => MenuLayout.IconTile(row, name, BottomLeft, Vector2.zero, glyph, Localization.Get(term), tint, onClick);
        var cases = Icon("MiniGameIcon", "◆", "cases", MenuLayout.Vip, () => menu.buttonBonusGameClicked());
        // BuildFreeMode later takes the Image on this tile's "icon" child, so the field must be
        // filled before that method runs.
        menu.miniGameIconGO = cases.gameObject;
        menu.adFreeCar = Icon("FreeCarIcon", "✚", "freebike", UiTheme.Good, () => menu.adCarBtn()).gameObject;
        // The component gets the very tile it sits on as its button object.
        menu.adFreeCar.AddComponent<adCar>().btn = menu.adFreeCar;
        var earn = Icon("WatchAndEarn", "▶", "watchandearn", MenuLayout.Coin, () => menu.buttonWatchAndEarnClicked());
        menu.watchAndEarnReward = badge(earn.transform, "reward", "+500", MenuLayout.Coin);
        var exp = Icon("ExpAdvert", "★", "expadvert", new Color(0.4f, 0.8f, 1f, 1f), () => menu.addExpAD());
        badge(exp.transform, "reward", "+2,000 XP", new Color(0.4f, 0.8f, 1f, 1f));
        menu.expBtn = exp.gameObject;
        var login = Icon("LoginCalendar", "☀", "logincalendar", new Color(1f, 0.55f, 0.3f, 1f), () => menu.buttonDailyLoginRewardsClicked());
        // BuildModals finds this tile by the path "container/icons/DailyRaceIcon/caption".
        // Renaming the tile, the row or the container would leave the ladder's label unset without
        // an error.
        Icon("DailyRaceIcon", "⚑", "modedailyracetitle", new Color(0.45f, 0.75f, 1f, 1f), () => menu.buttonDailyBonusClicked());
        // badge returns the text, whose parent is the pill. Storing the pill's object lets the
        // menu switch background and text together; the text's own object would leave an empty
        // pill behind.
        menu.freeTicketGO = badge(cases.transform, "freeTicket", Localization.Get("free"), UiTheme.Good).transform.parent!.gameObject;

        // The offer icons: shown only while the store has offers.
        menu.gameOfferIconGO = Icon("GameOffer", "♦", "offer", MenuLayout.Coin, () => menu.buttonGameOfferClicked()).gameObject;
        menu.gameOfferImageGO = menu.gameOfferIconGO.transform.Find("icon")!.gameObject.AddComponent<RawImage>();
        // The caption starts empty and the label is kept, so the amount can be written later.
        menu.gameOfferCoinsLabel = badge(menu.gameOfferIconGO.transform, "coins", "", MenuLayout.Coin);
        menu.rateIconGO = Icon("RateIcon", "★", "rateus", MenuLayout.Coin, () => menu.buttonRateUsClicked()).gameObject;
        menu.rateIconCoinsGO = badge(menu.rateIconGO.transform, "coins", "", MenuLayout.Coin).transform.parent!.gameObject;
        menu.likeIconGO = Icon("LikeIcon", "♥", "likeus", UiTheme.Bad, () => menu.buttonLikeClicked()).gameObject;
        menu.likeIconCoinsLabel = badge(menu.likeIconGO.transform, "coins", "", MenuLayout.Coin);
        menu.likeIconCoinsGO = menu.likeIconCoinsLabel.transform.parent!.gameObject;
        // These three are hidden only after their badges are attached and their fields stored. The
        // layout group skips inactive children, so the row closes up until one of them is
        // activated.
        menu.gameOfferIconGO.SetActive(false);
        menu.rateIconGO.SetActive(false);
        menu.likeIconGO.SetActive(false);
        _ = login;

        // The online panel shows on the online screen only.
        var online = MenuLayout.At(home, "OnlinePanel", BottomRight, new Vector2(-36f, 160f), new Vector2(330f, 60f));
        online.gameObject.AddComponent<Image>().color = MenuLayout.Tile;
        UiBuilder.FillLabel(online, "Text", Localization.Get("online"), 22);
        // The panel is complete before it is hidden, and the menu keeps the outer object, so one
        // SetActive call switches background and caption together.
        online.gameObject.SetActive(false);
        menu.onlinePanelGO = online.gameObject;
        var search = MenuLayout.At(home, "SearchOpponent", BottomRight, new Vector2(-36f, 230f), new Vector2(330f, 64f));
        UiBuilder.Button(search, "button", Localization.Get("searchopponent"), Vector2.zero, new Vector2(330f, 64f));
        search.gameObject.SetActive(false);
        menu.searchOpponentButtonGO = search.gameObject;
    }

    /// <summary>The reward box: its gift button on the home screen's right, its panel over the menu.</summary>
    private static void BuildRewardBox(Transform root, MenuController menu)
    {
        // The panel goes under root, after the screens and modals, so it is drawn above them; its
        // button goes into the home container and disappears with it. The panel comes first
        // because the button needs it as an argument.
        var panel = Garage.RewardBoxBuilder.BuildPanel(root);
        if (menu.containerGO is { } home) Garage.RewardBoxBuilder.BuildButton(home.transform, BottomRight, new Vector2(-44f, 300f), panel);
    }

    /// <summary>The newspaper gift on the home screen (over the reward box) and in the garage; their panels over the menu.</summary>
    private static void BuildFlyBoxes(Transform root, MenuController menu)
    {
        // Each gift is skipped when its host is missing: no home container, or no garage
        // controller with a container. The home one sits 140 units above the reward box's button,
        // at the same distance from the right edge.
        if (menu.containerGO is { } home) Garage.FlyBoxBuilder.Build(home.transform, root, "FlyBox", BottomRight, new Vector2(-44f, 440f));
        if (menu.garageController?.containerGO is { } garage) Garage.FlyBoxBuilder.Build(garage.transform, root, "GarageFlyBox", BottomRight, new Vector2(-60f, 330f));
    }

    /// <summary>A small pill on an icon's top right (a reward, a count).</summary>
    private static Text badge(Transform icon, string name, string text, Color color)
    {
        // The object names derive from the argument: "reward" gives a pill "rewardBadge" holding a
        // text "reward". Offsets are from the icon's centre, and the pill ignores pointer hits so
        // that a click on it still reaches the icon.
        var pill = UiBuilder.Image(icon, name + "Badge", new Vector2(30f, 50f), new Vector2(96f, 28f), UiTheme.PillSprite, new Color(0.05f, 0.06f, 0.09f, 0.92f));
        pill.type = Image.Type.Sliced;
        pill.raycastTarget = false;
        var label = UiBuilder.FillLabel(pill.transform, name, text, 15, color);
        label.fontStyle = FontStyle.Bold;
        return label;
    }
}
