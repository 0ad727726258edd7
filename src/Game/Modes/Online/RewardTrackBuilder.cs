/*
 * Builds the reward track's widget in code and hands its live parts to the RewardTrack passed in.
 * Build lays out the header, the line, the three points and their buttons under one root, storing
 * the countdown text and the filled line on the track as it goes and the points and buttons after
 * the loop. Clicks leave through the collect callback with a zero-based index. Each call makes a
 * new widget and overwrites the track's references, so a track drives the widget built for it
 * last.
 */
using LaneRush.Game.Core;

namespace LaneRush.Game.Modes.Online;

/// <summary>
/// The reward track's widget: a filled line with three points (each a lit mark with its win count),
/// a collect button under each (coin pile, silver case, gold case) and the countdown to the next
/// cycle. The online races screen and the map's room panel use the same one.
/// </summary>
public static class RewardTrackBuilder
{
    public static readonly Color Coin = new(1f, 0.77f, 0.1f, 1f);
    public static readonly Color Silver = new(0.78f, 0.82f, 0.9f, 1f);
    public static readonly Color Gold = new(1f, 0.62f, 0.12f, 1f);

    /// <summary>Point positions along the line (0 to 1): in the gaps the fill leaves for them.</summary>
    public static readonly float[] PointAt = [0.19f, 0.619f, 1f];

    public static RectTransform Build(Transform parent, string name, Vector2 position, float width, RewardTrack track, Action<int> collect)
    {
        var root = UiBuilder.Rect(parent, name, position, new Vector2(width, 130f));
        var title = UiBuilder.Label(root, "title", Localization.Get("reward_track"), new Vector2(-width / 2f + 110f, 50f), new Vector2(220f, 28f), 20, TextAnchor.MiddleLeft, UiTheme.Text);
        title.fontStyle = FontStyle.Bold;
        UiBuilder.Label(root, "resetLabel", Localization.Get("reward_track_reset"), new Vector2(width / 2f - 190f, 50f), new Vector2(160f, 28f), 17, TextAnchor.MiddleRight, UiTheme.TextDim);
        track.remainingTimeText = UiBuilder.Label(root, "remainingTime", "", new Vector2(width / 2f - 55f, 50f), new Vector2(110f, 28f), 20, TextAnchor.MiddleRight, UiTheme.Accent);

        // The line keeps 30 units free at each end: a width of 660 gives a line of 600.
        float lineW = width - 60f;
        var back = UiBuilder.Image(root, "lineBack", new Vector2(0f, 12f), new Vector2(lineW, 12f), UiTheme.PillSprite, new Color(1f, 1f, 1f, 0.12f));
        // Decorative images ignore raycasts so that they can't take a click meant for a button.
        back.raycastTarget = false;
        var line = UiBuilder.Image(root, "line", new Vector2(0f, 12f), new Vector2(lineW, 12f), null, Coin);
        line.type = Image.Type.Filled;
        line.fillMethod = Image.FillMethod.Horizontal;
        line.fillAmount = 0f;
        line.raycastTarget = false;
        track.rewardLine = line;

        Color[] tints = [Coin, Silver, Gold];
        string[] icons = ["©", "▣", "▣"];
        var points = new GameObject[3];
        var buttons = new Button[3];
        for (int k = 0; k < 3; k++)
        {
            // Turns a share of the line into an offset from its centre. On a line of 600 the
            // points land at -186, 71.4 and 300.
            float x = -lineW / 2f + PointAt[k] * lineW;
            var point = UiBuilder.Image(root, "rewardPoint" + (k + 1), new Vector2(x, 12f), new Vector2(34f, 34f), UiTheme.CircleSprite, new Color(0.2f, 0.22f, 0.28f, 1f));
            point.raycastTarget = false;
            var active = UiBuilder.Image(point.transform, "active", Vector2.zero, new Vector2(34f, 34f), UiTheme.CircleSprite, Coin);
            active.raycastTarget = false;
            UiBuilder.FillLabel(active.transform, "Text", "", 15, UiTheme.TextOnAccent).fontStyle = FontStyle.Bold;
            // Starts hidden, so the dark disc behind it reads as a point not yet reached.
            active.gameObject.SetActive(false);
            points[k] = point.gameObject;

            // A copy for each pass: the lambda would otherwise share the loop's k, and every
            // button would report 3 once the loop had ended.
            int reward = k;
            // The cap keeps the last 80-wide button within the line: on a line of 600 its centre
            // moves from 300 to 260, so its right edge ends at 300.
            var b = UiBuilder.Button(root, "rewardButton" + (k + 1), "", new Vector2(Math.Min(x, lineW / 2f - 40f), -38f), new Vector2(80f, 50f), onClick: () => collect(reward));
            var icon = UiBuilder.Label(b.transform, "iconText", icons[k], Vector2.zero, new Vector2(80f, 50f), 28, TextAnchor.MiddleCenter, tints[k]);
            icon.raycastTarget = false;
            var iconImage = UiBuilder.Image(b.transform, "icon", new Vector2(-26f, 0f), new Vector2(14f, 14f), UiTheme.CircleSprite, tints[k]);
            iconImage.raycastTarget = false;
            b.interactable = false;
            buttons[k] = b;
        }
        (track.rewardPoint1, track.rewardPoint2, track.rewardPoint3) = (points[0], points[1], points[2]);
        (track.rewardButton1, track.rewardButton2, track.rewardButton3) = (buttons[0], buttons[1], buttons[2]);
        // Called last, once the track holds all its points and buttons.
        track.ShowCounts();
        return root;
    }
}
