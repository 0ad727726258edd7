/*
 * Creates the career map's object tree in one call and returns the controller that runs it. Build
 * adds the MapController first, then stores widgets in its fields and binds clicks to its methods;
 * the helpers and sibling builders do the same for their parts. Later siblings are drawn over
 * earlier ones, so the order of the calls decides what covers what. Sprites and point groups are
 * also written onto the catalogue's level objects, which the controller shares. Which map is open
 * is left to the controller.
 */
using System.Globalization;
using LaneRush.Game.Core;
using LaneRush.Game.Data;

namespace LaneRush.Game.Menus.Map;

/// <summary>
/// Builds the career map screen under a parent: the title, the scrolling map picture with each map's
/// race points, the boss card, the map tabs, the races panel with its crew header, the race info
/// panel and the offer boxes, and the <see cref="MapController"/> that drives them.
/// </summary>
public static class MapScreenBuilder
{
    /// <summary>The map starts below the menus' top bar.</summary>
    public const float MapTop = -84f;
    /// <summary>
    /// Height of the map strip below MapTop, which puts its lower edge at -84 - 340 = -424. The map
    /// tabs and ModeTabsBuilder.BarY are reckoned from both constants and move with them.
    /// </summary>
    public const float ViewHeight = 340f;
    private static Color Dark => new(0.06f, 0.07f, 0.1f, 0.86f);

    /// <summary>
    /// Needs GameCatalogue.Current to be filled, as levels and races are read while building;
    /// captions are looked up in Localization once, at this moment. The point groups come back
    /// hidden.
    /// </summary>
    public static MapController Build(Transform parent)
    {
        var screen = UiBuilder.Stretch(parent, "careerMap");
        var map = screen.gameObject.AddComponent<MapController>();
        map.containerGO = screen.gameObject;
        var bg = screen.gameObject.AddComponent<Image>();
        bg.sprite = Sprite.Gradient(new Color(0.05f, 0.06f, 0.09f), new Color(0.14f, 0.17f, 0.24f));

        var titleBg = UiBuilder.Panel(screen, "titleBg", Vector2.zero, new Vector2(300f, 52f), Dark);
        titleBg.sprite = UiTheme.PillSprite;
        map.mapTitle = UiBuilder.Label(titleBg.transform, "mapTitle", "", Vector2.zero, new Vector2(280f, 48f), 30);
        var back = UiBuilder.Button(screen, "back", "<", Vector2.zero, new Vector2(64f, 52f), onClick: map.buttonBackClicked);

        // The map: a horizontal scroll view whose content is the picture.
        var view = UiBuilder.Rect(screen, "mapScroll", new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, MapTop), new Vector2(0f, ViewHeight), new Vector2(0.5f, 1f));
        view.gameObject.AddComponent<RectMask2D>();
        // Anchored to the strip's left edge over its full height, with the pivot on the left, so
        // position 0 lines the picture's left edge up with the view's.
        var content = UiBuilder.Rect(view, "mapImage", new Vector2(0f, 0f), new Vector2(0f, 1f), Vector2.zero, new Vector2(1280f, 0f), new Vector2(0f, 0.5f));
        var image = content.gameObject.AddComponent<Image>();
        map.mapImage = image;
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.viewport = view;
        scroll.content = content;
        scroll.horizontal = true;
        scroll.vertical = false;
        map.mapScroll = scroll;

        // The two arrays are matched by index: races[m] must belong to levels[m], and a missing
        // entry would throw. The loop writes onto the catalogue's own level objects, so building
        // the screen again replaces the earlier sprites and groups.
        var levels = GameCatalogue.Current.mapLevels.levels;
        var races = GameCatalogue.Current.races.maps;
        // Normal has no case of its own in RaceIcons and gets the chequered flag of the default
        // branch.
        map.raceNormalSprite = RaceIcons.Icon(RaceType.Normal);
        map.raceNoTrafficSprite = RaceIcons.Icon(RaceType.NoTraffic);
        map.raceNoNitroSprite = RaceIcons.Icon(RaceType.NoNitro);
        map.raceNoCrashSprite = RaceIcons.Icon(RaceType.NoCrash);
        map.raceEliminationSprite = RaceIcons.Icon(RaceType.Elimination);
        map.raceTimedSprite = RaceIcons.Icon(RaceType.Timed);
        map.raceBossSprite = RaceIcons.Icon(RaceType.Boss);
        var ring = UiBuilder.Image(content, "mapRing", Vector2.zero, new Vector2(74f, 74f), UiTheme.RingSprite, UiTheme.Accent);
        ring.raycastTarget = false;
        // The same left-middle anchor as the point groups, which have no size, so a race point's
        // anchoredPosition fits the ring unchanged.
        ring.rectTransform.anchorMin = ring.rectTransform.anchorMax = new Vector2(0f, 0.5f);
        map.mapRing = ring.rectTransform;
        for (int m = 0; m < levels.Length; m++)
        {
            var level = levels[m];
            level.mapSprite = Sprite.Create(MapPainter.Paint(level));
            level.mapBossBgSprite = Sprite.Gradient(level.ground, Color.Lerp(level.ground, Color.black, 0.6f));
            var points = UiBuilder.Rect(content, level.type.ToString(), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Vector2.zero, Vector2.zero);
            level.racePoints = points.gameObject;
            // Race and room points of a map share this group, so choosing one clears the other.
            // Switching off is allowed, so a map can stand with no point chosen.
            var group = points.gameObject.AddComponent<ToggleGroup>();
            group.allowSwitchOff = true;
            // The boss is the point at the last race's index: with ten races, index 9 gets the
            // larger disc and the photo. The count comes from level.points, so fewer points than
            // races means no boss point.
            for (int i = 0; i < level.points.Length; i++)
                racePoint(points, i, level.points[i], i == races[m].races.Length - 1, group, map);
            for (int k = 0; k < level.roomPoint.Length; k++) RoomPanelBuilder.RoomPoint(points, k, level.roomPoint[k], group, map);
            // The groups lie over one another on the same picture, so showing a map means
            // switching on its racePoints and no other's.
            points.gameObject.SetActive(false);
        }
        // The ring was made before the point groups and would be drawn under them.
        ring.rectTransform.SetAsLastSibling();
        map.levels = levels;

        // Over the map: back, title and the boss card.
        back.transform.SetAsLastSibling();
        titleBg.transform.SetAsLastSibling();
        at(back.GetComponent<RectTransform>()!, new Vector2(0f, 1f), new Vector2(52f, MapTop - 40f));
        at(titleBg.rectTransform, new Vector2(0f, 1f), new Vector2(250f, MapTop - 40f));
        bossCard(screen, map);
        tabs(screen, map);
        racesPanel(screen, map);
        RaceInfoBuilder.Build(screen, map);
        ModeTabsBuilder.Build(screen, map);
        WeatherPanelBuilder.Build(screen, map);
        RoomPanelBuilder.Build(screen, map);
        // The boxes come after the panels so that their shade covers them; a panel built below
        // this line would stay clickable over an open offer.
        offers(screen, map);
        RewardBoxBuilder.Build(screen, map);
        return map;
    }

    /// <summary>
    /// Builds one selectable disc at pos, measured from the middle of the picture's left edge. Just
    /// the disc takes clicks, which reach the Toggle on the root.
    /// </summary>
    private static void racePoint(Transform points, int id, Vector2 pos, bool boss, ToggleGroup group, MapController map)
    {
        float size = boss ? 84f : 58f;
        // The name is the zero-based index while the label shows id + 1, so point "0" reads 1.
        var root = UiBuilder.Rect(points, id.ToString(CultureInfo.InvariantCulture), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), pos, new Vector2(size, size));
        root.gameObject.tag = MapController.RacePointTag;
        // The stem's centre sits 8 below the disc's edge: for size 58 that is y = -37, reaching
        // from -29 down to -45.
        var line = UiBuilder.Image(root, "line", new Vector2(0f, -size / 2f - 8f), new Vector2(6f, 16f), UiTheme.PillSprite, Color.white);
        line.raycastTarget = false;
        var bg = UiBuilder.Image(root, "bg", Vector2.zero, new Vector2(size, size), UiTheme.CircleSprite, Color.white);
        var selected = UiBuilder.Image(root, "selected", Vector2.zero, new Vector2(size + 14f, size + 14f), UiTheme.RingSprite, Color.white);
        selected.raycastTarget = false;
        var icon = UiBuilder.Image(root, "icon", Vector2.zero, new Vector2(size * 0.6f, size * 0.6f), null, Color.white);
        icon.raycastTarget = false;
        var mask = UiBuilder.Rect(root, "mask", Vector2.zero, new Vector2(size - 8f, size - 8f));
        mask.gameObject.AddComponent<RectMask2D>();
        var avatar = UiBuilder.Image(mask, "avatar", Vector2.zero, new Vector2(size - 8f, size - 8f), null, Color.white);
        avatar.raycastTarget = false;
        // The boss point shows a photo clipped to a square of size - 8, which is 76; the others
        // show the rule's icon.
        avatar.gameObject.SetActive(boss);
        icon.gameObject.SetActive(!boss);
        var label = UiBuilder.Label(root, "number", (id + 1).ToString(CultureInfo.InvariantCulture), new Vector2(0f, size / 2f + 12f), new Vector2(40f, 24f), 18);
        label.raycastTarget = false;
        var toggle = root.gameObject.AddComponent<Toggle>();
        toggle.targetGraphic = bg;
        toggle.graphic = selected;
        toggle.group = group;
        toggle.isOn = false;
        var go = root.gameObject;
        // Added after isOn is set, so building does not call the controller. It fires for off as
        // well as on and drops the state: moving between two points calls buttonRaceClicked for
        // both objects.
        toggle.onValueChanged.AddListener(_ => map.buttonRaceClicked(go));
    }

    /// <summary>
    /// Hangs from the top right corner at y = -84 - 90 = -174. Backdrop and photo share one place,
    /// so the backdrop must be made first to stay behind.
    /// </summary>
    private static void bossCard(Transform screen, MapController map)
    {
        var card = UiBuilder.Panel(screen, "bossCard", Vector2.zero, new Vector2(230f, 150f), Dark);
        at(card.rectTransform, new Vector2(1f, 1f), new Vector2(-130f, MapTop - 90f));
        map.mapBossBg = UiBuilder.Image(card.transform, "mapBossBg", new Vector2(-60f, 10f), new Vector2(96f, 96f), UiTheme.CircleSprite, new Color(1f, 1f, 1f, 0.15f));
        map.mapBossPhoto = UiBuilder.Image(card.transform, "mapBossPhoto", new Vector2(-60f, 10f), new Vector2(96f, 96f), null, Color.white);
        map.mapBossCar = UiBuilder.Image(card.transform, "mapBossCar", new Vector2(50f, 24f), new Vector2(120f, 60f), null, Color.white);
        map.mapBossCar.preserveAspect = true;
        map.mapBossRP = UiBuilder.Label(card.transform, "mapBossRP", "", new Vector2(50f, -22f), new Vector2(120f, 30f), 20, TextAnchor.MiddleCenter, UiTheme.Accent);
        map.mapRacesProgress = UiBuilder.Slider(card.transform, "mapRacesProgress", new Vector2(0f, -58f), new Vector2(200f, 12f));
        map.mapRacesProgress.interactable = false;
    }

    /// <summary>
    /// Makes a toggle for each entry of RaceTable.Chain, in that order, at y = -84 - 340 - 24 =
    /// -448. The object takes the plain type name, as the level's point group does; the
    /// Localization key is the same name in lower case.
    /// </summary>
    private static void tabs(Transform screen, MapController map)
    {
        var bar = UiBuilder.Rect(screen, "mapTabs", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, MapTop - ViewHeight - 24f), new Vector2(7f * 150f, 44f));
        var group = bar.gameObject.AddComponent<ToggleGroup>();
        group.allowSwitchOff = true;
        var tabs = new List<Toggle>();
        for (int i = 0; i < RaceTable.Chain.Length; i++)
        {
            var type = RaceTable.Chain[i];
            // Steps of 150 from -450 are symmetrical for seven tabs, as i = 6 gives 450; another
            // chain length needs a new start and bar width.
            var t = UiBuilder.Toggle(bar, type.ToString(), Localization.Get(type.ToString().ToLowerInvariant()), new Vector2(-450f + i * 150f, 0f), new Vector2(140f, 40f), false, group);
            // Declared inside the loop so that each handler keeps its own tab; a captured i would
            // have its final value by the time of a click.
            var go = t.gameObject;
            t.onValueChanged.AddListener(_ => map.buttonMapClicked(go));
            if (type != LevelType.Village) mapTabLock(t.transform, map);
            tabs.Add(t);
        }
        map.mapTabs = tabs.ToArray();
    }

    // A locked map tab's padlock, as the mode tabs wear theirs: a dark cover that takes the click and
    // says why, and a padlock where the tab's box is, with the level that opens the map on its body.
    private static void mapTabLock(Transform tab, MapController map)
    {
        var cover = UiBuilder.Image(tab, "Lock", Vector2.zero, new Vector2(140f, 40f), UiTheme.PillSprite, new Color(0.02f, 0.02f, 0.04f, 0.62f));
        cover.type = Image.Type.Sliced;
        var lockGo = cover.gameObject;
        var tabGo = tab.gameObject;
        // The cover's Button takes the click, so the Toggle beneath does not change. The handler
        // is given the tab, not the cover.
        lockGo.AddComponent<Button>().onClick.AddListener(() => map.buttonMapLockClicked(tabGo));
        ModeTabsBuilder.Padlock(cover.transform, new Vector2(-54f, 2f), 0.85f);
        var level = UiBuilder.Label(cover.transform, "Text", "", new Vector2(-54f, -3f), new Vector2(28f, 20f), 13, TextAnchor.MiddleCenter, UiTheme.TextOnAccent);
        level.fontStyle = FontStyle.Bold;
        level.raycastTarget = false;
        if (level.GetComponent<Shadow>() is { } shadow) shadow.enabled = false;
        // Starts hidden, so a tab is open until its cover is switched on.
        lockGo.SetActive(false);
    }

    /// <summary>
    /// Left active, unlike the race info and mode panels, which hang at nearly the same spot and
    /// would overlap it.
    /// </summary>
    private static void racesPanel(Transform screen, MapController map)
    {
        var panel = UiBuilder.Panel(screen, "racesContainer", Vector2.zero, new Vector2(560f, 200f), Dark);
        at(panel.rectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 120f));
        map.racesContainer = panel.gameObject;
        map.racesBossBg = UiBuilder.Image(panel.transform, "racesBossBg", new Vector2(-200f, 0f), new Vector2(130f, 130f), UiTheme.CircleSprite, Color.white);
        map.racesBossPhoto = UiBuilder.Image(panel.transform, "racesBossPhoto", new Vector2(-200f, 0f), new Vector2(110f, 110f), null, Color.white);
        map.racesTitle = UiBuilder.Label(panel.transform, "racesTitle", "", new Vector2(60f, 40f), new Vector2(360f, 44f), 30);
        map.racesProgress = UiBuilder.Label(panel.transform, "racesProgress", "%0", new Vector2(60f, -20f), new Vector2(360f, 44f), 28, TextAnchor.MiddleCenter, UiTheme.Accent);
        var go = UiBuilder.Button(panel.transform, "mapRaceButton", "Races", new Vector2(60f, -70f), new Vector2(200f, 44f), accent: true, onClick: map.buttonGoRaceList);
        _ = go;
    }

    // The two offers before an under-rated race, each a box that dims the screen and takes all input.
    private static void offers(Transform screen, MapController map)
    {
        var lvUp = box(screen, "lvUpBox", new Vector2(520f, 260f), out var lp);
        map.lvUpBox = lvUp;
        UiBuilder.Label(lp, "message", Localization.Get("upgradeyourbike"), new Vector2(0f, 50f), new Vector2(480f, 90f), 26);
        UiBuilder.Button(lp, "garage", "Garage", new Vector2(-110f, -70f), new Vector2(190f, 56f), accent: true, onClick: () =>
        {
            // Closed before the menu is called; with no MenuController instance the click just
            // closes the box.
            lvUp.SetActive(false);
            MenuController.instance?.buttonGarageClicked("");
        });
        UiBuilder.Button(lp, "close", "Close", new Vector2(110f, -70f), new Vector2(190f, 56f), onClick: () => lvUp.SetActive(false));

        var tryOut = box(screen, "TryOutCarBox", new Vector2(560f, 420f), out var tp);
        map.TryOutCarBox = tryOut;
        UiBuilder.Label(tp, "title", Localization.Get("tryoutbike"), new Vector2(0f, 170f), new Vector2(520f, 44f), 28);
        map.tryOutCarName = UiBuilder.Label(tp, "carName", "", new Vector2(0f, 128f), new Vector2(520f, 40f), 30, TextAnchor.MiddleCenter, UiTheme.Accent);
        map.tryOutCarName.fontStyle = FontStyle.Bold;
        map.TryOutcar = UiBuilder.Rect(tp, "TryOutcar", new Vector2(0f, 36f), new Vector2(300f, 150f)).gameObject.AddComponent<RawImage>();
        map.rate = UiBuilder.Image(tp, "rate", new Vector2(-70f, -60f), new Vector2(160f, 30f), null, Color.white);
        map.tryOutCarRP = UiBuilder.Label(tp, "carRP", "", new Vector2(90f, -60f), new Vector2(150f, 32f), 22, TextAnchor.MiddleLeft, UiTheme.Accent);
        map.winRate = UiBuilder.Label(tp, "winRate", "", new Vector2(0f, -100f), new Vector2(300f, 32f), 22, TextAnchor.MiddleCenter, UiTheme.Good);
        UiBuilder.Button(tp, "advert", "Advert", new Vector2(-110f, -162f), new Vector2(190f, 50f), accent: true, onClick: map.showTryOutAD);
        UiBuilder.Button(tp, "close", "Close", new Vector2(110f, -162f), new Vector2(190f, 50f), onClick: () => tryOut.SetActive(false));
    }

    /// <summary>
    /// Makes a hidden full-screen shade with a panel on it. The shade is returned because switching
    /// it hides both; the contents go on the panel handed out.
    /// </summary>
    private static GameObject box(Transform screen, string name, Vector2 size, out Transform panel)
    {
        var shade = UiBuilder.Stretch(screen, name).gameObject.AddComponent<Image>();
        shade.color = new Color(0f, 0f, 0f, 0.6f);
        MenuLayout.AsBox(shade.gameObject);
        panel = UiBuilder.Panel(shade.transform, "panel", Vector2.zero, size, new Color(0.08f, 0.09f, 0.13f, 0.98f)).transform;
        shade.gameObject.SetActive(false);
        return shade.gameObject;
    }

    /// <summary>
    /// Pins both anchors to one point, so pos is the pivot's offset from that point of the parent.
    /// y grows upwards: negative values hang from the top edge, positive ones rise from the bottom.
    /// </summary>
    internal static void at(RectTransform rt, Vector2 anchor, Vector2 pos)
    {
        rt.anchorMin = rt.anchorMax = anchor;
        rt.anchoredPosition = pos;
    }
}
