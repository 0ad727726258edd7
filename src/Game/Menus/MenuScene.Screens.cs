/*
 * Builds the mode panel and then the other screens and pop-up panels of the menu, handing each
 * result to the controller that switches it. BuildFreeMode comes first, since BuildScreens passes
 * its panel on to the garage, and BuildModals comes last. Because later siblings are drawn on top,
 * the order of the builder calls is also the stacking order, and moving a call can put a panel
 * behind another. Several fields are wired across builders, so some calls also depend on objects
 * that earlier ones made.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Garage;
using LaneRush.Game.Modes;

namespace LaneRush.Game.Menus;

public static partial class MenuScene
{
    /// <summary>The garage's mode panel: six mode buttons, each with its padlock until its level.</summary>
    private static GameObject BuildFreeMode(Transform root, MenuController menu)
    {
        var panel = UiBuilder.Stretch(root, "FreeMod");
        // Lowers the panel's top edge by the height of the bar, so the panel does not cover it.
        panel.offsetMax = new Vector2(0f, -MenuLayout.TopBarHeight);
        var bg = panel.gameObject.AddComponent<Image>();
        bg.sprite = Sprite.Gradient(new Color(0.03f, 0.04f, 0.07f, 0.97f), new Color(0.09f, 0.11f, 0.17f, 0.94f));
        var title = UiBuilder.Label(panel, "title", Localization.Get("gamemodes"), new Vector2(0f, 250f), new Vector2(600f, 56f), UiTheme.TitleSize);
        title.fontStyle = FontStyle.BoldAndItalic;
        UiBuilder.Image(panel, "accent", new Vector2(0f, 216f), new Vector2(72f, 4f), UiTheme.PillSprite, UiTheme.Accent).raycastTarget = false;

        var modesGo = new GameObject("MainMenu");
        // The controller is added to an inactive object so that it does not wake before its button
        // fields are set; it is switched on at the end of this method.
        modesGo.SetActive(false);
        modesGo.transform.SetParent(panel, false);
        var modes = modesGo.AddComponent<MainMenuController>();
        var size = new Vector2(330f, 170f);
        Button Mode(string name, int column, int row, string glyph, string term, string hintTerm, Color tint, Action onClick)
        {
            // The grid is centred on the panel: columns 0, 1, 2 give x = -358, 0, 358 (330 wide
            // plus a gap of 28), and rows 0, 1 give y = 85, -111 (170 high plus a gap of 26).
            var pos = new Vector2((column - 1) * (size.x + 28f), 85f - row * (size.y + 26f));
            var b = UiBuilder.Button(panel, name, "", pos, size, onClick: onClick);
            var img = b.GetComponent<Image>()!;
            img.color = MenuLayout.Tile;
            // The centre at -165 + 5 = -160 with a width of 10 puts the stripe flush with the
            // tile's left edge.
            var stripe = UiBuilder.Image(b.transform, "stripe", new Vector2(-size.x / 2f + 5f, 0f), new Vector2(10f, size.y - 24f), UiTheme.PillSprite, tint);
            stripe.raycastTarget = false;
            var caption = b.transform.Find("Text")!.GetComponent<Text>()!;
            caption.text = Localization.Get(term);
            caption.fontSize = 25;
            caption.fontStyle = FontStyle.BoldAndItalic;
            caption.alignment = TextAnchor.MiddleLeft;
            var crt = caption.rectTransform;
            // The insets keep the caption clear of the disc. The disc's centre is 62 from the
            // tile's left edge and its radius 38, so it ends at 100, while the caption begins at
            // 108; the 60 below leaves room for the hint.
            crt.offsetMin = new Vector2(108f, 60f);
            crt.offsetMax = new Vector2(-12f, -44f);
            var hint = UiBuilder.Label(b.transform, "hint", Localization.Get(hintTerm), new Vector2(54f, -40f), new Vector2(210f, 60f), 17, TextAnchor.UpperLeft, UiTheme.TextDim);
            hint.horizontalOverflow = HorizontalWrapMode.Wrap;
            var disc = UiBuilder.Image(b.transform, "icon", new Vector2(-size.x / 2f + 62f, 8f), new Vector2(76f, 76f), UiTheme.CircleSprite, new Color(tint.r, tint.g, tint.b, 0.18f));
            disc.raycastTarget = false;
            UiBuilder.Label(disc.transform, "glyph", glyph, new Vector2(0f, 1f), new Vector2(76f, 76f), 36, TextAnchor.MiddleCenter, tint).fontStyle = FontStyle.Bold;
            // The lock is added last so that it is drawn over the tile's other children and
            // receives the click in place of the mode button while it is active.
            padlock(b.transform, size, modes);
            return b;
        }
        // The arguments after the name are column and row, both counted from zero, so these six
        // calls fill the upper row from left to right and then the lower one.
        modes.btnMissions = Mode("BtnMissions", 0, 0, "✔", "missions", "missions_hint", new Color(0.4f, 0.8f, 1f, 1f), () => menu.OnButtonMissionsClicked());
        modes.btnPolice = Mode("BtnPolice", 1, 0, "★", "police", "police_hint", new Color(0.35f, 0.55f, 1f, 1f), () => menu.OnButtonPoliceClicked());
        modes.btnFreeRide = Mode("BtnFreeRide", 2, 0, "∞", "freeride", "freeride_hint", UiTheme.Good, () => menu.OnButtonFreeRideClicked());
        modes.btnOnlineRaces = Mode("BtnOnlineRaces", 0, 1, "⚑", "onlineraces", "onlineraces_hint", new Color(1f, 0.55f, 0.3f, 1f), () => menu.OnButtonOnlineRacesClicked());
        modes.btnDailyRaces = Mode("BtnDailyRaces", 1, 1, "☀", "dailyraces", "dailyraces_hint", MenuLayout.Coin, () => menu.OnButtonDailyRacesClicked());
        modes.btnCustomRace = Mode("BtnCustomRace", 2, 1, "✎", "customrace", "customrace_hint", MenuLayout.Vip, () => menu.OnButtonCustomRaceClicked());
        // Reads the case icon that BuildHome made. If the tile, its child or the Image is missing,
        // the field stays null and the build goes on.
        modes.caseOpenIcon = menu.miniGameIconGO?.transform.Find("icon")?.GetComponent<Image>();
        // The controller wakes here with its fields filled, while the panel is still active.
        // Hiding the panel first would put off the waking until the panel is first shown.
        modesGo.SetActive(true);
        panel.gameObject.SetActive(false);
        return panel.gameObject;
    }

    /// <summary>A mode's lock: a dark cover with a padlock and the level that opens it.</summary>
    private static void padlock(Transform button, Vector2 size, MainMenuController modes)
    {
        // The cover has the tile's full size and keeps its pointer hits, which is what holds
        // clicks back from the mode button underneath.
        var cover = UiBuilder.Image(button, "Lock", Vector2.zero, size, UiTheme.ButtonSprite, new Color(0.02f, 0.02f, 0.04f, 0.55f));
        cover.type = Image.Type.Sliced;
        var go = cover.gameObject;
        // The cover passes itself to the handler, so one method can serve the locks of all six
        // modes and still know which was pressed.
        go.AddComponent<Button>().onClick.AddListener(() => modes.buttonLockClicked(go));
        var tag = UiBuilder.Image(cover.transform, "tag", new Vector2(size.x / 2f - 78f, size.y / 2f - 30f), new Vector2(140f, 40f), UiTheme.PillSprite, new Color(0f, 0f, 0f, 0.75f));
        tag.type = Image.Type.Sliced;
        tag.raycastTarget = false;
        var shackle = UiBuilder.Image(tag.transform, "shackle", new Vector2(-48f, 7f), new Vector2(18f, 20f), Sprite.Ring(0.26f), new Color(0.85f, 0.87f, 0.92f, 1f));
        shackle.raycastTarget = false;
        // Made after the shackle, so it hides the ring's lower part: the body spans -12 to 6 and
        // the ring -3 to 17, which leaves the arch showing.
        var body = UiBuilder.Image(tag.transform, "body", new Vector2(-48f, -3f), new Vector2(24f, 18f), UiTheme.ButtonSprite, UiTheme.Accent);
        body.raycastTarget = false;
        // The text is a child of the cover, not of the tag, so the tag's position has to be added:
        // for a 330 by 170 tile that is (87, 55), and the shift of 14 to make room for the padlock
        // gives (101, 55). It starts empty.
        var text = UiBuilder.Label(cover.transform, "Text", "", tag.rectTransform.anchoredPosition + new Vector2(14f, 0f), new Vector2(100f, 36f), 17, TextAnchor.MiddleCenter, UiTheme.Accent);
        text.fontStyle = FontStyle.Bold;
    }

    /// <summary>The main screens under the top bar (map, modes, garage) and the screens opened from them.</summary>
    private static void BuildScreens(Transform root, MenuController menu, GameObject freeMod)
    {
        var map = Map.MapScreenBuilder.Build(root);
        // Only the map's container is hidden, not the object its controller sits on.
        map.containerGO!.SetActive(false);
        menu.dailyRewardBox = map.dailyRewardBox;
        // The result is kept because its mask does not exist yet; it is assigned further down,
        // once the garage has been built.
        var gangs = AreaSelectBuilder.Build(root, null);
        FreeRideBuilder.Build(root);
        Modes.Online.OnlineRacesBuilder.Build(root);
        PoliceBuilder.Build(root);
        MissionsScreenBuilder.Build(root);

        var garage = GarageBuilder.Build(root, freeMod);
        menu.garageController = garage;
        // Created after the screens so that it lies above them, and before the share panel, which
        // therefore stays above the mask. The menu and the area selection share this one object,
        // so either of them switches it for both.
        var mask = UiBuilder.Stretch(root, "mask");
        mask.gameObject.SetActive(false);
        menu.mask = mask.gameObject;
        gangs.mask = mask.gameObject;
        ShareBuilder.Build(root);
    }

    /// <summary>The panels that open over any screen.</summary>
    private static void BuildModals(Transform root)
    {
        StoreBuilder.Build(root);
        ExitBuilder.Build(root);
        SettingsBuilder.Build(root, offersProgress: true);
        PlayCenterBuilder.Build(root);
        ProfileEditorBuilder.Build(root);
        CustomizeUIBuilder.Build(root);
        DailyLadderBuilder.BuildRaces(root);
        MiniGameBuilder.Build(root);
        LoginCalendarBuilder.Build(root);
        // Needs BuildHome to have run, since the caption is searched by path under root. Find also
        // reaches inactive objects, but it returns null on any changed name, and the label then
        // stays unset.
        var ladder = DailyLadderBuilder.BuildLadder(root);
        // The home screen's daily-race icon carries the ladder's title or countdown as its caption.
        ladder.dailyBonusLabel = root.Find("container/icons/DailyRaceIcon/caption")?.GetComponent<Text>();
        FreeCarPopupBuilder.Build(root);
    }
}
