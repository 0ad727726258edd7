/*
 * Creates the mission bar's objects and hands them to the MissionsUIController it adds to the
 * root. Build lays out a title strip with three icons and, below it, a row of four counters, then
 * hides the counters and the container. The controller's Start shows the container in a mission
 * run. SetMissionStats switches a counter on at its first feed and calls layoutStats, which
 * centres those now on.
 */
using LaneRush.Game.Core;

namespace LaneRush.Game.Modes;

// The bar's objects, built in code: hidden until a mission run shows it.
public sealed partial class MissionsUIController
{
    private const float BarWidth = 560f, BarHeight = 58f, StatWidth = 96f, StatHeight = 40f;

    private static Color BarColor => new(0.05f, 0.06f, 0.09f, 0.78f);

    /// <summary>Builds the bar at the top centre of the race canvas.</summary>
    public static MissionsUIController Build(Transform canvas)
    {
        // The height is 58 + 40 + 8 = 106: the strip, the counters and the space between. It hangs
        // 16 below the canvas's top edge.
        var root = UiBuilder.Rect(canvas, "missions", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -16f), new Vector2(BarWidth, BarHeight + StatHeight + 8f), new Vector2(0.5f, 1f));
        var bar = root.gameObject.AddComponent<MissionsUIController>();
        var container = UiBuilder.Stretch(root, "missionsContainer");
        bar.missionsContainer = container.gameObject;

        // Raised by 24 from the centre, the strip covers -5 to 53 and so touches the top of the
        // 106 high root.
        var back = UiBuilder.Image(container, "bg", new Vector2(0f, (StatHeight + 8f) * 0.5f), new Vector2(BarWidth, BarHeight), UiTheme.PillSprite, BarColor);
        back.raycastTarget = false;
        // The three icons lie on the same spot, so they must be shown one at a time, as
        // SetCurrentMissionsIcon does.
        bar.iconRocket = icon(back.transform, "iconRocket", "\u27A4", new Color(1f, 0.62f, 0.16f, 1f));
        bar.iconCheck = icon(back.transform, "iconCheck", "\u2714", new Color(0.25f, 0.78f, 0.35f, 1f));
        bar.iconFailed = icon(back.transform, "iconFailed", "\u2716", new Color(0.9f, 0.22f, 0.2f, 1f));
        var title = UiBuilder.Label(back.transform, "title", "", new Vector2(28f, 0f), new Vector2(BarWidth - 96f, BarHeight - 8f), 21, TextAnchor.MiddleLeft, Color.white);
        title.fontStyle = FontStyle.Bold;
        title.raycastTarget = false;
        bar.title = title;

        // Gives -31, so the counters cover -51 to -11, clear of the strip's lower edge at -5.
        float y = -(BarHeight + 8f) * 0.5f + 2f;
        // Four places 106 apart around the centre: -159, -53, 53 and 159. They hold until
        // layoutStats moves the counters that are on.
        float x0 = -1.5f * (StatWidth + 10f);
        bar.statTimeLeft = stat(container, "statTimeLeft", new Vector2(x0, y), "\u25F7");
        bar.statNearPass = stat(container, "statNearPass", new Vector2(x0 + (StatWidth + 10f), y), "\u21C4");
        bar.wrongLaneTime = stat(container, "wrongLaneTime", new Vector2(x0 + 2f * (StatWidth + 10f), y), "\u21C5");
        bar.eliminatedPoliceCount = stat(container, "eliminatedPoliceCount", new Vector2(x0 + 3f * (StatWidth + 10f), y), "\u2605");

        // As authored: the bar waits hidden, the counters show on their first feed.
        foreach (var s in new[] { bar.statTimeLeft, bar.statNearPass, bar.wrongLaneTime, bar.eliminatedPoliceCount }) s.SetActive(false);
        bar.missionsContainer.SetActive(false);
        return bar;
    }

    // The shown counters side by side, centred under the title.
    private void layoutStats()
    {
        // Reads activeSelf, so a counter must be switched on before the call to be given a place.
        var shownStats = new[] { statTimeLeft, statNearPass, wrongLaneTime, eliminatedPoliceCount }.Where(s => s is not null && s.activeSelf).ToArray();
        // Half the row's span to the left: one counter stands at 0, two at -53 and 53. With none
        // the loop does not run.
        float x = -0.5f * (shownStats.Length - 1) * (StatWidth + 10f);
        foreach (var s in shownStats)
        {
            var rt = (RectTransform)s!.transform;
            rt.anchoredPosition = new Vector2(x, rt.anchoredPosition.y);
            x += StatWidth + 10f;
        }
    }

    private static Image icon(Transform parent, string name, string glyph, Color color)
    {
        // The disc is centred at -247 and 46 wide, so it ends at -224, before the title's left
        // edge at -204.
        var disc = UiBuilder.Image(parent, name, new Vector2(-BarWidth * 0.5f + BarHeight * 0.5f + 4f, 0f), new Vector2(BarHeight - 12f, BarHeight - 12f), UiTheme.CircleSprite, color);
        disc.raycastTarget = false;
        var label = UiBuilder.FillLabel(disc.transform, "glyph", glyph, 24, Color.white);
        label.raycastTarget = false;
        return disc;
    }

    // The value is the counter's first text, the glyph comes after it.
    private static GameObject stat(Transform parent, string name, Vector2 position, string glyph)
    {
        var pill = UiBuilder.Image(parent, name, position, new Vector2(StatWidth, StatHeight), UiTheme.PillSprite, BarColor);
        pill.raycastTarget = false;
        // Must be created before the glyph: SetMissionStats writes to the first Text it finds
        // among the children, and in the other order it would overwrite the glyph.
        var value = UiBuilder.Label(pill.transform, "value", "", new Vector2(14f, 0f), new Vector2(StatWidth - 40f, StatHeight - 6f), 22, TextAnchor.MiddleLeft, Color.white);
        value.fontStyle = FontStyle.Bold;
        value.raycastTarget = false;
        var mark = UiBuilder.Label(pill.transform, "glyph", glyph, new Vector2(-StatWidth * 0.5f + 18f, 0f), new Vector2(28f, StatHeight - 6f), 20, TextAnchor.MiddleCenter, new Color(1f, 0.8f, 0.3f, 1f));
        mark.raycastTarget = false;
        return pill.gameObject;
    }
}
