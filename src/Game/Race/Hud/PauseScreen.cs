/*
 * Lays out the pause screen and hands its parts to the PauseController it creates. Build stacks a
 * dimmed container, a panel, a column of six rows and a bar of four buttons, then hides the
 * container. The labels are gathered in an array and assigned to the controller by index, so the
 * order of the names matters. The buttons call whatever InputController.instance is at the moment
 * of the press.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Ride;

namespace LaneRush.Game.Race.Hud;

/// <summary>Builds the pause screen for <see cref="PauseController"/>: a dimmed race behind a panel
/// with the run's six rows and the Restart, Home, Resume and Settings buttons.</summary>
public static class PauseScreen
{
    public static PauseController Build(Transform canvas)
    {
        var root = UiBuilder.Stretch(canvas, "PAUSE");
        // The controller sits on the root and not on the container, so it stays active while the
        // container is hidden and can show it again.
        var pause = root.gameObject.AddComponent<PauseController>();
        var container = UiBuilder.Stretch(root, "container");
        var dim = container.gameObject.AddComponent<Image>();
        dim.color = new Color(0f, 0f, 0f, 0.55f);
        pause.container = container.gameObject;

        var panel = UiBuilder.Panel(container, "panel", new Vector2(0f, 10f), new Vector2(600f, 560f));
        var title = UiBuilder.Label(panel.transform, "title", GameController.term("paused"), new Vector2(0f, 236f), new Vector2(560f, 60f), UiTheme.TitleSize, color: UiTheme.Accent);
        title.fontStyle = FontStyle.Bold;

        // Each name gives the row's object name and its caption term, as "score" gives "scoreRow"
        // and "row_score", and its index picks the label assigned below. Reordering or inserting
        // names means changing those assignments and the test for index 5.
        string[] names = { "score", "distance", "nearpass", "highspeed", "frontlift", "wronglane" };
        var values = new Text[names.Length];
        // A column, so that a hidden wrong-lane row leaves no gap.
        var rows = UiBuilder.Rect(panel.transform, "rows", new Vector2(0f, 40f), new Vector2(520f, 302f));
        var column = rows.gameObject.AddComponent<VerticalLayoutGroup>();
        // Six rows of 46 with five gaps of 6 take 306. With the wrong-lane row hidden the other
        // five take 254 and centre themselves again.
        column.spacing = 6f;
        // With size control and expansion off, the column only places the rows, and they keep
        // their own 520 by 46.
        column.childControlWidth = column.childControlHeight = false;
        column.childForceExpandWidth = column.childForceExpandHeight = false;
        column.childAlignment = TextAnchor.MiddleCenter;
        for (int i = 0; i < names.Length; i++)
        {
            var row = UiBuilder.Rect(rows, names[i] + "Row", Vector2.zero, new Vector2(520f, 46f));
            var bg = row.gameObject.AddComponent<Image>();
            bg.sprite = UiTheme.ButtonSprite;
            bg.type = Image.Type.Sliced;
            bg.color = UiTheme.PanelLight;
            bg.raycastTarget = false;
            UiBuilder.Label(row, "name", GameController.term("row_" + names[i]), new Vector2(-110f, 0f), new Vector2(280f, 40f), 22, TextAnchor.MiddleLeft, UiTheme.TextDim);
            values[i] = UiBuilder.Label(row, "value", "0", new Vector2(120f, 0f), new Vector2(260f, 40f), 24, TextAnchor.MiddleRight);
            // Index 5 is "wronglane", the one row whose object the controller gets, so that it can
            // be hidden.
            if (i == 5) pause.wrongLaneRowGO = row.gameObject;
        }
        pause.scorePointsLabel = values[0];
        pause.distancePointsLabel = values[1];
        pause.nearpassPointsLabel = values[2];
        pause.highspeedPointsLabel = values[3];
        pause.frontliftPointsLabel = values[4];
        pause.wronglanePointsLabel = values[5];

        var bar = UiBuilder.Rect(panel.transform, "buttons", new Vector2(0f, -222f), new Vector2(560f, 64f));
        var layout = bar.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = 12f;
        // Unlike the column, this layout sets the buttons' sizes itself, so the widths passed
        // below do not settle the final ones. The order of creation is the order from left to
        // right.
        layout.childControlWidth = layout.childControlHeight = true;
        layout.childForceExpandWidth = layout.childForceExpandHeight = true;
        pause.restartObj = UiBuilder.Button(bar, "restart", GameController.term("restart"), Vector2.zero, new Vector2(130f, 60f), onClick: () => InputController.instance?.restartClicked()).gameObject;
        UiBuilder.Button(bar, "home", GameController.term("home"), Vector2.zero, new Vector2(130f, 60f), onClick: () => InputController.instance?.homeClicked());
        pause.settingsObj = UiBuilder.Button(bar, "settings", GameController.term("settings"), Vector2.zero, new Vector2(130f, 60f), onClick: () => InputController.instance?.settingsClicked()).gameObject;
        UiBuilder.Button(bar, "resume", GameController.term("resume"), Vector2.zero, new Vector2(150f, 60f), accent: true, onClick: () => InputController.instance?.resumeClicked());
        container.gameObject.SetActive(false);
        return pause;
    }
}
