/*
 * Builds the online races screen as a tree of UI objects and returns the controller that runs it.
 * Build adds the controller to the root first, because the later steps store the parts they make
 * in its fields and connect clicks to its methods. RoomButton makes one selectable card for each
 * entry of ButtonMaps, and RoomCard makes the detail card, with stat laying out its figures.
 * Captions are looked up once while building, and texts that depend on a room start empty for
 * other code to fill.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Menus;

namespace LaneRush.Game.Modes.Online;

/// <summary>
/// Lays out the online races screen under the top bar: the four room cards in a row (Village,
/// Desert, Winter, City), the chosen room's detail card, the reward track, Find with its searching
/// line, and Back.
/// </summary>
public static class OnlineRacesBuilder
{
    /// <summary>
    /// The order of the cards on screen, not the order of the reward list, which runs Village,
    /// Desert, City, Winter. Index 2 here is Winter, so a card's index must go through this array
    /// and not be cast to LevelType.
    /// </summary>
    public static readonly LevelType[] ButtonMaps = [LevelType.Village, LevelType.Desert, LevelType.Winter, LevelType.City];
    private static readonly Vector2 CardSize = new(280f, 210f);

    /// <summary>
    /// Tints a card and starts the gradient of its picture; a map without a card of its own gets a
    /// neutral grey.
    /// </summary>
    public static Color MapColour(LevelType map) => map switch
    {
        LevelType.Village => new Color(0.30f, 0.62f, 0.34f, 1f),
        LevelType.Desert => new Color(0.86f, 0.62f, 0.30f, 1f),
        LevelType.Winter => new Color(0.62f, 0.78f, 0.92f, 1f),
        LevelType.City => new Color(0.40f, 0.42f, 0.56f, 1f),
        _ => new Color(0.4f, 0.4f, 0.4f, 1f),
    };

    /// <summary>
    /// The result comes back hidden: only the container is switched off, while the controller sits
    /// on the root above it. Showing the screen therefore means activating the container.
    /// </summary>
    public static OnlineRacesController Build(Transform parent)
    {
        var root = UiBuilder.Stretch(parent, "OnlineRaces");
        var screen = root.gameObject.AddComponent<OnlineRacesController>();
        var container = UiBuilder.Stretch(root, "container");
        // Pulls the top edge down by the bar's height, so the background and the panel stay clear
        // of the top bar.
        container.offsetMax = new Vector2(0f, -MenuLayout.TopBarHeight);
        container.gameObject.AddComponent<Image>().sprite = Sprite.Gradient(new Color(0.03f, 0.04f, 0.07f, 0.97f), new Color(0.09f, 0.11f, 0.17f, 0.94f));
        screen.container = container.gameObject;
        var panel = UiBuilder.Rect(container, "panel", Vector2.zero, new Vector2(1220f, 636f));

        var title = UiBuilder.Label(panel, "title", Localization.Get("onlineraces"), new Vector2(0f, 285f), new Vector2(600f, 50f), UiTheme.TitleSize);
        title.fontStyle = FontStyle.Bold;

        var rooms = UiBuilder.Rect(panel, "rooms", new Vector2(0f, 125f), new Vector2(1200f, CardSize.y));
        // All four toggles join this group, which turns the previous card off when another is
        // chosen.
        var group = rooms.gameObject.AddComponent<ToggleGroup>();
        var buttons = new List<GameObject>();
        for (int i = 0; i < ButtonMaps.Length; i++)
        {
            // Centres fall at -450, -150, 150 and 450; cards 280 wide at a step of 300 leave gaps
            // of 20 and stay inside the 1200 row.
            var holder = UiBuilder.Rect(rooms, ButtonMaps[i].ToString(), new Vector2(-450f + i * 300f, 0f), CardSize);
            var card = RoomButton(holder, ButtonMaps[i], group, screen);
            buttons.Add(card);
            if (i == 0) screen.firstRoomBG = card.GetComponent<Image>();
        }
        // Kept in ButtonMaps order, so the same index gives a card and its map.
        screen.mapButtons = buttons.ToArray();

        // Spans x -600 to -240, and the track's back spans -210 to 600, so the two fill the same
        // 1200 width as the card row with a gap of 30.
        var cardRoot = UiBuilder.Panel(panel, "room", new Vector2(-420f, -105f), new Vector2(360f, 170f), new Color(0.08f, 0.09f, 0.13f, 0.97f));
        screen.roomCard = RoomCard(cardRoot.transform);

        var trackBack = UiBuilder.Panel(panel, "trackBack", new Vector2(195f, -105f), new Vector2(810f, 170f), new Color(0.08f, 0.09f, 0.13f, 0.97f));
        RewardTrackBuilder.Build(trackBack.transform, "track", Vector2.zero, 760f, screen.track, screen.CollectReward);

        // Back and Find reuse the x centres of the detail card and the track, -420 and 195, so
        // each sits under its column; moving one of those means moving its button too.
        var row = UiBuilder.Rect(panel, "buttons", new Vector2(0f, -255f), new Vector2(1200f, 70f));
        screen.buttonBack = UiBuilder.Button(row, "Back", Localization.Get("back"), new Vector2(-420f, 0f), new Vector2(220f, 64f), onClick: OnlineRacesController.OnButtonBackClicked);
        // Relies on UiBuilder.Button naming its label child "Text"; under another name the lookup
        // gives null and the build throws here.
        screen.buttonBack.transform.Find("Text")!.GetComponent<Text>()!.fontStyle = FontStyle.Bold;

        // Both backgrounds are made once and kept on the controller, so the Find button's look can
        // change without making a new sprite; it starts red.
        screen.buttonRed = Sprite.Gradient(new Color(0.92f, 0.26f, 0.22f, 1f), new Color(0.70f, 0.12f, 0.10f, 1f));
        screen.buttonGray = Sprite.Gradient(new Color(0.48f, 0.50f, 0.56f, 1f), new Color(0.30f, 0.32f, 0.38f, 1f));
        var findRoot = UiBuilder.Rect(row, "find", new Vector2(195f, 0f), new Vector2(300f, 70f));
        screen.buttonSearchOpponentGO = findRoot.gameObject;
        var find = UiBuilder.Image(findRoot, "button", Vector2.zero, new Vector2(300f, 70f), screen.buttonRed, Color.white);
        screen.buttonSearch = find.gameObject.AddComponent<Button>();
        screen.buttonSearch.targetGraphic = find;
        screen.buttonSearch.onClick.AddListener(() => screen.buttonFindClicked());
        var label = UiBuilder.FillLabel(find.transform, "label", Localization.Get("findopponent"), 28, UiTheme.Text);
        label.fontStyle = FontStyle.Bold;

        // Fits exactly between its neighbours: the track's back ends at y -190 and the Find button
        // begins at -220, leaving the 30 this line is tall.
        var searching = UiBuilder.Label(panel, "searching", Localization.Get("room_searching"), new Vector2(195f, -205f), new Vector2(500f, 30f), 20, TextAnchor.MiddleCenter, UiTheme.Accent);
        screen.searchingGO = searching.gameObject;
        searching.gameObject.SetActive(false);
        container.gameObject.SetActive(false);
        return screen;
    }

    /// <summary>
    /// Returns the background object, which carries the Image and the Toggle. The empty texts below
    /// it are stored in no field, so code that fills them has to reach them through this object's
    /// children; keep names and nesting stable.
    /// </summary>
    private static GameObject RoomButton(Transform holder, LevelType map, ToggleGroup group, OnlineRacesController screen)
    {
        var bg = UiBuilder.Image(holder, "button", Vector2.zero, CardSize, UiTheme.PanelSprite, MapColour(map));
        bg.type = Image.Type.Sliced;
        // With a card 210 high the picture covers y -47 to 63. The bottom bar ends at -49 just
        // below it, and the title strip starts at 55, covering the picture's top 8 units.
        var picture = UiBuilder.Image(bg.transform, "map", new Vector2(0f, 8f), new Vector2(CardSize.x - 16f, CardSize.y - 100f), Sprite.Gradient(MapColour(map), new Color(0.05f, 0.06f, 0.09f, 1f)), Color.white);
        picture.raycastTarget = false;
        // Five units larger than the card on each side and fully transparent as built, so it shows
        // nothing until its alpha is raised.
        var selected = UiBuilder.Image(bg.transform, "selected", Vector2.zero, CardSize + new Vector2(10f, 10f), Sprite.RoundedRectangle(18f), new Color(1f, 0.76f, 0.18f, 0.0f));
        selected.raycastTarget = false;
        var mark = UiBuilder.Image(bg.transform, "checkmark", new Vector2(0f, CardSize.y / 2f - 4f), new Vector2(CardSize.x - 40f, 6f), UiTheme.PillSprite, UiTheme.Accent);
        mark.raycastTarget = false;

        var titleBack = UiBuilder.Image(bg.transform, "titleBack", new Vector2(0f, CardSize.y / 2f - 30f), new Vector2(CardSize.x - 16f, 40f), UiTheme.PillSprite, new Color(0.03f, 0.04f, 0.06f, 0.82f));
        titleBack.raycastTarget = false;
        UiBuilder.Label(titleBack.transform, "title", "", new Vector2(-30f, 0f), new Vector2(180f, 34f), 21, TextAnchor.MiddleLeft).fontStyle = FontStyle.Bold;
        UiBuilder.Label(titleBack.transform, "userCount", "", new Vector2(90f, 0f), new Vector2(70f, 34f), 18, TextAnchor.MiddleRight, UiTheme.Good);

        var bar = UiBuilder.Image(bg.transform, "bottomBar", new Vector2(0f, -CardSize.y / 2f + 30f), new Vector2(CardSize.x - 16f, 52f), UiTheme.ButtonSprite, new Color(0.03f, 0.04f, 0.06f, 0.86f));
        bar.raycastTarget = false;
        UiBuilder.Label(bar.transform, "labelDistance", Localization.Get("distance"), new Vector2(-70f, 12f), new Vector2(120f, 22f), 14, TextAnchor.MiddleCenter, UiTheme.TextDim);
        UiBuilder.Label(bar.transform, "distance", "", new Vector2(-70f, -10f), new Vector2(120f, 26f), 20, TextAnchor.MiddleCenter);
        UiBuilder.Label(bar.transform, "labelPrize", Localization.Get("room_bet"), new Vector2(70f, 12f), new Vector2(120f, 22f), 14, TextAnchor.MiddleCenter, UiTheme.TextDim);
        UiBuilder.Label(bar.transform, "prize", "", new Vector2(70f, -10f), new Vector2(120f, 26f), 20, TextAnchor.MiddleCenter).supportRichText = true;
        // The lock and its text start hidden because they share the bar with the distance and
        // prize labels: lockTitle covers x -60 to 100 and prize 10 to 130, so showing both sets
        // would overlap them.
        var lockIcon = UiBuilder.Image(bar.transform, "lock", new Vector2(-60f, 0f), new Vector2(22f, 26f), UiTheme.ButtonSprite, UiTheme.Accent);
        lockIcon.raycastTarget = false;
        lockIcon.gameObject.SetActive(false);
        var lockTitle = UiBuilder.Label(bar.transform, "lockTitle", "", new Vector2(20f, 0f), new Vector2(160f, 30f), 20, TextAnchor.MiddleCenter, UiTheme.Accent);
        lockTitle.gameObject.SetActive(false);

        var toggle = bg.gameObject.AddComponent<Toggle>();
        toggle.targetGraphic = bg;
        toggle.graphic = mark;
        toggle.group = group;
        var button = bg.gameObject;
        // Added after the group and graphics are set, so that wiring cannot call the screen.
        toggle.onValueChanged.AddListener(on =>
        {
            // A change of room raises this event on two cards, false on the one left and true on
            // the one chosen; only the chosen one is passed on.
            if (on) screen.OnRoomButtonClicked(button);
        });
        return button;
    }

    /// <summary>
    /// The unlocked and locked groups take the same rectangle, so just one should be active at a
    /// time; the card starts with the unlocked one showing.
    /// </summary>
    private static Room RoomCard(Transform t)
    {
        var room = t.gameObject.AddComponent<Room>();
        room.BgImage = t.gameObject.AddComponent<RawImage>();
        room.BgImage.color = new Color(1f, 1f, 1f, 0.08f);
        room.OverlayImage = UiBuilder.Image(t, "overlay", new Vector2(0f, 80f), new Vector2(340f, 6f), UiTheme.PillSprite, UiTheme.Accent);
        room.OverlayImage.raycastTarget = false;
        room.NameLabel = UiBuilder.Label(t, "name", "", new Vector2(-30f, 50f), new Vector2(280f, 36f), 24, TextAnchor.MiddleLeft);
        room.NameLabel.fontStyle = FontStyle.Bold;
        room.InfoClickable = UiBuilder.Button(t, "info", "i", new Vector2(145f, 50f), new Vector2(40f, 40f), onClick: room.InfoClickableClicked);
        var unlocked = UiBuilder.Rect(t, "unlocked", new Vector2(0f, -25f), new Vector2(340f, 100f));
        room.UnlockedGroup = unlocked.gameObject;
        room.OnlineCountText = stat(unlocked, "online", Localization.Get("room_players"), -120f, UiTheme.Good);
        room.TargetText = stat(unlocked, "target", Localization.Get("distance"), 0f, UiTheme.Text);
        room.BetText = stat(unlocked, "bet", Localization.Get("room_bet"), 120f, UiTheme.Accent);
        UiBuilder.Label(unlocked, "winnerLabel", Localization.Get("room_winner"), new Vector2(-40f, -36f), new Vector2(160f, 24f), 15, TextAnchor.MiddleRight, UiTheme.TextDim);
        room.WinnerPaidText = UiBuilder.Label(unlocked, "winner", "", new Vector2(100f, -36f), new Vector2(100f, 26f), 20, TextAnchor.MiddleLeft, UiTheme.Accent);
        var locked = UiBuilder.Rect(t, "locked", new Vector2(0f, -25f), new Vector2(340f, 100f));
        room.LockedGroup = locked.gameObject;
        room.RoomLockedDescription = UiBuilder.Label(locked, "text", "", Vector2.zero, new Vector2(320f, 80f), 18, TextAnchor.MiddleCenter, UiTheme.TextDim);
        // Lets a long description break into lines within its 320 width instead of running past
        // the card.
        room.RoomLockedDescription.horizontalOverflow = HorizontalWrapMode.Wrap;
        locked.gameObject.SetActive(false);
        return room;
    }

    /// <summary>
    /// Only the value text is returned, since the caption above it keeps its text from the build.
    /// The callers' x of -120, 0 and 120 set three 120-wide columns side by side across the
    /// 360-wide card.
    /// </summary>
    private static Text stat(Transform parent, string name, string caption, float x, Color colour)
    {
        UiBuilder.Label(parent, name + "Label", caption, new Vector2(x, 28f), new Vector2(120f, 22f), 14, TextAnchor.MiddleCenter, UiTheme.TextDim);
        return UiBuilder.Label(parent, name, "", new Vector2(x, 4f), new Vector2(120f, 28f), 22, TextAnchor.MiddleCenter, colour);
    }
}
