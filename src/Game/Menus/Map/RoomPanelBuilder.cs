/*
 * Builds the parts of the map used for online rooms and wires them to the MapController. RoomPoint
 * makes one selectable point and may be called once per room with a shared toggle group. Build
 * makes the bottom panel, which holds two views laid over the same area, room details and
 * searching, plus the reward track above them. The objects and labels that change later are stored
 * on the controller, and the panel is left inactive. The texts of title and numbers start empty,
 * so the controller has to fill them before the panel means anything to the player.
 */
using System.Globalization;
using LaneRush.Game.Core;
using LaneRush.Game.Menus.Widgets;

namespace LaneRush.Game.Menus.Map;

/// <summary>
/// Builds the online room points on the map and the room panel: the room view (name, players, bet,
/// distance, Find or the lock) and the searching view with its spinning globe and Cancel.
/// </summary>
public static class RoomPanelBuilder
{
    private static Color Dark => new(0.06f, 0.07f, 0.1f, 0.9f);

    /// <summary>Room point "100" + <paramref name="k"/>: a toggle in the points' group with "bg", "selected" and "line".</summary>
    public static void RoomPoint(Transform points, int k, Vector2 pos, ToggleGroup group, MapController map)
    {
        const float size = 64f;
        // The object's name carries the point's number, and this same object is what the click
        // listener hands to the map. The invariant culture keeps the name the same under every
        // system language.
        var root = UiBuilder.Rect(points, (MapController.FirstRoomPoint + k).ToString(CultureInfo.InvariantCulture), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), pos, new Vector2(size, size));
        // With size 64 the centre lies at -40 and the height is 16, so the line runs from -32, the
        // circle's lower edge, down to -48.
        var line = UiBuilder.Image(root, "line", new Vector2(0f, -size / 2f - 8f), new Vector2(6f, 16f), UiTheme.PillSprite, Color.white);
        line.raycastTarget = false;
        var bg = UiBuilder.Image(root, "bg", Vector2.zero, new Vector2(size, size), UiTheme.CircleSprite, Color.white);
        // The ring is 78 units wide against the circle's 64, so it shows 7 units outside it on
        // each side. Its raycasts are off, as are the line's and caption's, which leaves bg to
        // take the press.
        var selected = UiBuilder.Image(root, "selected", Vector2.zero, new Vector2(size + 14f, size + 14f), UiTheme.RingSprite, Color.white);
        selected.raycastTarget = false;
        var vs = UiBuilder.FillLabel(root, "caption", "VS", 22);
        vs.fontStyle = FontStyle.BoldAndItalic;
        vs.raycastTarget = false;
        var toggle = root.gameObject.AddComponent<Toggle>();
        toggle.targetGraphic = bg;
        toggle.graphic = selected;
        toggle.group = group;
        // The off state is set silently and before the listener is added, so building a point
        // never counts as a click.
        toggle.SetIsOnWithoutNotify(false);
        var go = root.gameObject;
        // The listener drops the new value, so buttonRoomClicked runs when a point switches off as
        // well as on. Choosing another point in the group therefore raises it for the old one too.
        toggle.onValueChanged.AddListener(_ => map.buttonRoomClicked(go));
    }

    public static void Build(Transform screen, MapController map)
    {
        var panel = UiBuilder.Panel(screen, "roomInfoContainer", Vector2.zero, new Vector2(1180f, 200f), Dark);
        MapScreenBuilder.at(panel.rectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 108f));
        map.roomInfoContainer = panel.gameObject;

        // This view and "searching" below have the same position and size, so they must not be
        // active together. The room view starts on and the searching view off.
        var room = UiBuilder.Rect(panel.transform, "room", Vector2.zero, new Vector2(1180f, 200f));
        map.roomGO = room.gameObject;
        var badge = UiBuilder.Image(room, "badge", new Vector2(-500f, 20f), new Vector2(96f, 96f), UiTheme.CircleSprite, new Color(0.3f, 0.6f, 1f, 0.25f));
        UiBuilder.FillLabel(badge.transform, "vs", "VS", 38, UiTheme.Text).fontStyle = FontStyle.BoldAndItalic;
        map.roomTitle = UiBuilder.Label(room, "roomTitle", "", new Vector2(-270f, 50f), new Vector2(320f, 44f), 32, TextAnchor.MiddleLeft);
        map.roomTitle.fontStyle = FontStyle.BoldAndItalic;
        // Only the value label comes back from stat and is kept. The caption above it is localized
        // once here and does not change with the room.
        map.roomOnline = stat(room, "roomOnline", Localization.Get("room_players"), -300f, UiTheme.Good);
        map.roomPrize = stat(room, "roomPrize", Localization.Get("room_bet"), -40f, UiTheme.Accent);
        map.roomDistance = stat(room, "roomDistance", Localization.Get("distance"), 200f, UiTheme.Text);

        var find = UiBuilder.Button(room, "findButton", Localization.Get("room_find"), new Vector2(480f, 10f), new Vector2(170f, 90f), accent: true, onClick: map.buttonFindClicked);
        // Relies on UiBuilder.Button naming its caption child "Text". If that name changed, Find
        // would return null and this line would throw.
        find.transform.Find("Text")!.GetComponent<Text>()!.fontSize = 30;
        map.findButtonGO = find.gameObject;
        // The lock spans x from 310 to 570 and the Find button from 395 to 565, so they cover the
        // same place. Both are left active here, and the map holds both objects to switch between
        // them.
        var locked = UiBuilder.Rect(room, "roomLock", new Vector2(440f, 10f), new Vector2(260f, 120f));
        map.roomLockGO = locked.gameObject;
        ModeTabsBuilder.Padlock(locked, new Vector2(0f, 26f), 1.25f);
        var lockText = UiBuilder.Label(locked, "text", Localization.Get("room_locked"), new Vector2(0f, -32f), new Vector2(260f, 56f), 16, TextAnchor.MiddleCenter, UiTheme.TextDim);
        lockText.horizontalOverflow = HorizontalWrapMode.Wrap;
        var vip = UiBuilder.Label(room, "vipLock", "", new Vector2(480f, 70f), new Vector2(200f, 28f), 18, TextAnchor.MiddleCenter, MenuLayout.Vip);
        map.vipLockGO = vip.gameObject;

        var searching = UiBuilder.Rect(panel.transform, "searching", Vector2.zero, new Vector2(1180f, 200f));
        map.searchingGO = searching.gameObject;
        // The globe turns while the search goes round the world.
        GlobeBuilder.Build(searching, "globe", new Vector2(-300f, 0f), 184f);
        UiBuilder.Label(searching, "text", Localization.Get("room_searching"), new Vector2(40f, 0f), new Vector2(460f, 44f), 28, TextAnchor.MiddleLeft);
        UiBuilder.Button(searching, "cancel", Localization.Get("cancel"), new Vector2(480f, 0f), new Vector2(170f, 64f), onClick: map.buttonCancelSearchClicked);
        searching.gameObject.SetActive(false);

        // The win-count track of the map on screen, just above the panel.
        var trackBack = UiBuilder.Panel(panel.transform, "multiplayerTrack", new Vector2(190f, 272f), new Vector2(800f, 140f), Dark);
        // The controller is added before the track is built because the builder needs its track
        // object and its CollectReward method as arguments.
        var twin = trackBack.gameObject.AddComponent<Modes.Online.MultiPlayerController>();
        Modes.Online.RewardTrackBuilder.Build(trackBack.transform, "track", Vector2.zero, 760f, twin.track, twin.CollectReward);
        map.multiplayerController = twin;
        panel.gameObject.SetActive(false);
    }

    // A caption over a value, one column of the room's numbers.
    private static Text stat(Transform parent, string name, string caption, float x, Color colour)
    {
        // The "Label" suffix keeps the caption's object name apart from the value's, for example
        // "roomPrizeLabel" and "roomPrize", so a search by name finds the right one.
        UiBuilder.Label(parent, name + "Label", caption, new Vector2(x, -14f), new Vector2(220f, 26f), 17, TextAnchor.MiddleLeft, UiTheme.TextDim);
        return UiBuilder.Label(parent, name, "", new Vector2(x, -48f), new Vector2(220f, 36f), 28, TextAnchor.MiddleLeft, colour);
    }
}
