/*
 * Creates the whole missions screen in code and wires it to a MissionsController, which receives
 * references to the parts it has to change later. Build makes the root with the controller, then
 * the scrolling map, the road, the points, the ring and the information box, and hides the
 * container at the end. PointPosition is the one formula for where a mission stands, and paintRoad
 * follows the same rows and turns. The builder keeps no state of its own.
 */
using System.Globalization;
using LaneRush.Game.Core;
using LaneRush.Game.Menus;

namespace LaneRush.Game.Modes;

/// <summary>
/// Builds the missions screen under the top bar: the painted map, 3000 high, with a hundred points
/// winding up from mission 1 (five a row, twenty rows 128 apart from y 200), the ring, and on the
/// right the information box with Race, Lock and Done, the go-to-current button and Back.
/// </summary>
public static class MissionsScreenBuilder
{
    /// <summary>
    /// The last row stands at 200 + 19 * 128 = 2632, which leaves 368 of the map above it. A row
    /// spans 4 * 136 = 544 of the 760 width. More rows or a larger step need a higher map.
    /// </summary>
    public const float MapWidth = 760f, MapHeight = 3000f, FirstRowY = 200f, RowStep = 128f, ColumnStep = 136f;
    /// <summary>
    /// Their product is the number of points made, and it has to match the hundred missions of the
    /// table.
    /// </summary>
    public const int PerRow = 5, Rows = 20;
    private const float PointSize = 56f;

    private static Color Dark => new(0.05f, 0.06f, 0.09f, 0.92f);
    private static Color Road => new(0.28f, 0.29f, 0.32f, 1f);

    /// <summary>Where mission <paramref name="id"/> (1 to 100) stands on the map, from its bottom centre.</summary>
    public static Vector2 PointPosition(int id)
    {
        // Ids start at 1, hence the shift before dividing. Mission 5 gives row 0, column 4;
        // mission 6 gives row 1, column 0.
        int row = (id - 1) / PerRow, col = (id - 1) % PerRow;
        // Odd rows run from right to left, so the path climbs without a jump: mission 6 moves to
        // column 4 and stands at (272, 328), right above mission 5 at (272, 200).
        if (row % 2 == 1) col = PerRow - 1 - col;
        return new Vector2((col - (PerRow - 1) * 0.5f) * ColumnStep, FirstRowY + row * RowStep);
    }

    public static MissionsController Build(Transform parent)
    {
        var root = UiBuilder.Stretch(parent, "Missions");
        // The controller sits on the root, not on the container, so hiding the container leaves
        // the controller's own object active.
        var screen = root.gameObject.AddComponent<MissionsController>();
        var container = UiBuilder.Stretch(root, "container");
        // Lowers the top edge by the height of the top bar, which stays uncovered.
        container.offsetMax = new Vector2(0f, -MenuLayout.TopBarHeight);
        container.gameObject.AddComponent<Image>().sprite = Sprite.Gradient(new Color(0.05f, 0.06f, 0.09f), new Color(0.14f, 0.17f, 0.24f));
        screen.container = container.gameObject;

        // The map on the left, the box on the right.
        var view = UiBuilder.Rect(container, "mapScroll", new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(20f, 0f), new Vector2(MapWidth, 0f), new Vector2(0f, 0.5f));
        // Clips the map, which is far higher than the view, to the view's rectangle.
        view.gameObject.AddComponent<RectMask2D>();
        var content = UiBuilder.Rect(view, "mapImage", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.zero, new Vector2(MapWidth, MapHeight), new Vector2(0.5f, 1f));
        var image = content.gameObject.AddComponent<Image>();
        image.sprite = Sprite.Gradient(new Color(0.42f, 0.62f, 0.3f), new Color(0.2f, 0.4f, 0.22f));
        screen.mapImage = image;
        var scroll = view.gameObject.AddComponent<MissionsMapScroll>();
        // MissionsMapScroll reports drags and wheel turns through this reference; without it they
        // would still scroll, but would not stop the smooth scroll.
        scroll.screen = screen;
        scroll.viewport = view;
        scroll.content = content;
        scroll.horizontal = false;
        scroll.vertical = true;
        screen.mapScroll = scroll;

        // A rectangle of no size at the map's bottom centre, so that PointPosition's results can
        // be used in it as they are.
        var points = UiBuilder.Rect(content, "racePoints", new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), Vector2.zero, Vector2.zero);
        screen.racePoints = points.gameObject;
        paintRoad(content);
        var group = points.gameObject.AddComponent<ToggleGroup>();
        // Each point is created switched off, so the group has to accept having none on.
        group.allowSwitchOff = true;
        for (int id = 1; id <= PerRow * Rows; id++) racePoint(points, id, group, screen);
        var ring = UiBuilder.Image(points, "mapRing", Vector2.zero, new Vector2(PointSize + 30f, PointSize + 30f), UiTheme.RingSprite, UiTheme.Accent);
        // The ring is added after the points and drawn over them; it must let clicks through to
        // the point beneath.
        ring.raycastTarget = false;
        // The same anchor as the points, so a result of PointPosition fits the ring unchanged.
        ring.rectTransform.anchorMin = ring.rectTransform.anchorMax = new Vector2(0.5f, 0f);
        screen.mapRing = ring.rectTransform;

        infoBox(container, screen);
        container.gameObject.SetActive(false);
        return screen;
    }

    // The road: one band along each row and a bend up at its end.
    private static void paintRoad(RectTransform content)
    {
        var road = UiBuilder.Rect(content, "road", new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), Vector2.zero, Vector2.zero);
        // The road is made after the points' parent, so it has to be moved to the front of the
        // child order to be drawn behind them.
        road.SetAsFirstSibling();
        float half = (PerRow - 1) * 0.5f * ColumnStep;
        for (int row = 0; row < Rows; row++)
        {
            float y = FirstRowY + row * RowStep;
            // The extra 26, one road width, carries the band half a width past the outer points,
            // flush with the outer side of the bends.
            band(road, "row" + row.ToString(CultureInfo.InvariantCulture), new Vector2(0f, y), new Vector2(2f * half + 26f, 26f));
            // Nothing lies above the last row, so it gets no bend.
            if (row == Rows - 1) continue;
            // The bend stands where the row ends: on the right after an even row, on the left
            // after an odd one. This must agree with the reversal in PointPosition.
            float x = row % 2 == 0 ? half : -half;
            // Centred between two rows and one road width longer than the step, it overlaps both
            // bands fully: bend0 reaches from 187 to 341, and the rows at 200 and 328 are 26
            // thick.
            band(road, "bend" + row.ToString(CultureInfo.InvariantCulture), new Vector2(x, y + RowStep * 0.5f), new Vector2(26f, RowStep + 26f));
        }
    }

    private static void band(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var b = UiBuilder.Image(parent, name, position, size, UiTheme.PillSprite, Road);
        b.raycastTarget = false;
        b.rectTransform.anchorMin = b.rectTransform.anchorMax = new Vector2(0.5f, 0f);
    }

    // A point: "bg" first (the tour's target), the "selected" ring, the "line" under it and the number.
    private static void racePoint(Transform points, int id, ToggleGroup group, MissionsController screen)
    {
        // The object is named with the bare id; the click handler is given only this object.
        var root = UiBuilder.Rect(points, id.ToString(CultureInfo.InvariantCulture), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), PointPosition(id), new Vector2(PointSize, PointSize));
        root.gameObject.tag = MissionsController.RacePointTag;
        var bg = UiBuilder.Image(root, "bg", Vector2.zero, new Vector2(PointSize, PointSize), UiTheme.CircleSprite, Color.white);
        var selected = UiBuilder.Image(root, "selected", Vector2.zero, new Vector2(PointSize + 14f, PointSize + 14f), UiTheme.RingSprite, Color.white);
        selected.raycastTarget = false;
        var line = UiBuilder.Image(root, "line", new Vector2(0f, -PointSize * 0.5f - 6f), new Vector2(30f, 5f), UiTheme.PillSprite, Color.white);
        line.raycastTarget = false;
        var number = UiBuilder.Label(root, "number", id.ToString(CultureInfo.InvariantCulture), Vector2.zero, new Vector2(PointSize, PointSize), 22, TextAnchor.MiddleCenter, Color.white);
        number.fontStyle = FontStyle.Bold;
        number.raycastTarget = false;
        var toggle = root.gameObject.AddComponent<Toggle>();
        // The disc is the only graphic of the point left open to clicks; the toggle shows the
        // "selected" ring while it is on.
        toggle.targetGraphic = bg;
        toggle.graphic = selected;
        toggle.group = group;
        toggle.isOn = false;
        var go = root.gameObject;
        // Added after isOn is set, so building the map reports no clicks. The new value is
        // dropped: picking another point in the group calls the handler for the one going off as
        // well as the one going on.
        toggle.onValueChanged.AddListener(_ => screen.buttonRaceClicked(go));
    }

    private static void infoBox(Transform container, MissionsController screen)
    {
        const float w = 440f, h = 420f;
        var box = UiBuilder.Panel(container, "missionInfoContainer", Vector2.zero, new Vector2(w, h), Dark);
        var rt = box.rectTransform;
        rt.anchorMin = rt.anchorMax = new Vector2(1f, 0.5f);
        // The box's centre lies 260 from the right edge, which leaves a margin of 40 beside its
        // 440 width.
        rt.anchoredPosition = new Vector2(-w * 0.5f - 40f, 30f);
        screen.missionInfoContainer = box.gameObject;
        var title = UiBuilder.Label(box.transform, "infoMissionTitle", "", new Vector2(0f, h * 0.5f - 44f), new Vector2(w - 40f, 48f), UiTheme.TitleSize);
        title.fontStyle = FontStyle.Bold;
        screen.infoMissionTitle = title;
        UiBuilder.Image(box.transform, "accent", new Vector2(0f, h * 0.5f - 76f), new Vector2(72f, 4f), UiTheme.PillSprite, UiTheme.Accent).raycastTarget = false;
        screen.infoMissionDescription = UiBuilder.Label(box.transform, "infoMissionDescription", "", new Vector2(0f, 50f), new Vector2(w - 50f, 110f), 24);
        UiBuilder.Label(box.transform, "mapCaption", term("missions_map"), new Vector2(-w * 0.25f, -36f), new Vector2(w * 0.4f, 30f), 18, TextAnchor.MiddleCenter, UiTheme.TextDim);
        UiBuilder.Label(box.transform, "prizeCaption", term("prize"), new Vector2(w * 0.25f, -36f), new Vector2(w * 0.4f, 30f), 18, TextAnchor.MiddleCenter, UiTheme.TextDim);
        screen.infoMissionMap = UiBuilder.Label(box.transform, "infoMissionMap", "", new Vector2(-w * 0.25f, -70f), new Vector2(w * 0.4f, 36f), 26);
        screen.infoMissionPrize = UiBuilder.Label(box.transform, "infoMissionPrize", "", new Vector2(w * 0.25f, -70f), new Vector2(w * 0.4f, 36f), 26, TextAnchor.MiddleCenter, UiTheme.Accent);

        float by = -h * 0.5f + 56f;
        screen.buttonRace = UiBuilder.Button(box.transform, "buttonRace", term("race"), new Vector2(0f, by), new Vector2(220f, 64f), accent: true, onClick: screen.OnButtonStartMission).gameObject;
        // Lock takes the same place and size as Race, so only one of the two should be on at a
        // time. It is a panel without a click handler, as Done is.
        var locked = UiBuilder.Panel(box.transform, "buttonLock", new Vector2(0f, by), new Vector2(220f, 64f), new Color(0.3f, 0.3f, 0.33f, 1f));
        UiBuilder.FillLabel(locked.transform, "Text", term("missions_locked"), 24, UiTheme.TextDim);
        screen.buttonLock = locked.gameObject;
        var done = UiBuilder.Panel(box.transform, "buttonDone", new Vector2(150f, h * 0.5f - 44f), new Vector2(96f, 36f), GameColors.racePointDone);
        done.sprite = UiTheme.PillSprite;
        UiBuilder.FillLabel(done.transform, "Text", term("missions_done"), 18, Color.white);
        screen.buttonDone = done.gameObject;
        // The three state objects and the box are switched off separately, so showing the box
        // alone brings up none of them.
        foreach (var b in new[] { screen.buttonRace, screen.buttonLock, screen.buttonDone }) b.SetActive(false);
        box.gameObject.SetActive(false);

        var current = UiBuilder.Button(container, "buttonGotoCurrentMission", term("missions_current"), Vector2.zero, new Vector2(220f, 60f), onClick: screen.buttonGotoCurrentMission);
        // The centre is at -370 and the width 220, so the left edge falls at -480, in line with
        // the box's left edge.
        place(current.GetComponent<RectTransform>()!, new Vector2(1f, 0f), new Vector2(-w - 40f + 110f, 56f));
        var back = UiBuilder.Button(container, "back", term("back"), Vector2.zero, new Vector2(200f, 60f), onClick: screen.OnButtonBackClicked);
        // With a width of 200 around -140, the right edge keeps the box's margin of 40.
        place(back.GetComponent<RectTransform>()!, new Vector2(1f, 0f), new Vector2(-40f - 100f, 56f));
    }

    private static string term(string key) => Race.GameController.term(key);

    /// <summary>
    /// Pins the rectangle to one anchor point, so the position is an offset from there; both
    /// callers use the bottom right corner.
    /// </summary>
    private static void place(RectTransform rt, Vector2 anchor, Vector2 position)
    {
        rt.anchorMin = rt.anchorMax = anchor;
        rt.anchoredPosition = position;
    }
}
