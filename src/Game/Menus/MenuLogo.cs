/*
 * Builds the logo as a small tree of UI objects under the given parent: three stripes, a title and
 * a subtitle. Apart from the title's shadow distance, offsets and sizes are multiplied by scale,
 * and the CanvasGroup on the returned root lets a caller fade the whole tree at once.
 */
using LaneRush.Game.Core;

namespace LaneRush.Game.Menus;

/// <summary>The game's logo, in English or Chinese lettering, with its speed stripes.</summary>
public static class MenuLogo
{
    public static GameObject Build(Transform parent, string name, Vector2 position, float scale, bool english)
    {
        var root = UiBuilder.Rect(parent, name, position, new Vector2(620f, 200f) * scale);
        root.gameObject.AddComponent<CanvasGroup>();
        // Each stripe sits 22 further right and 18 lower, shorter and fainter: at scale 1 the
        // widths run 90, 70, 50 and the alphas 0.85, 0.6, 0.35.
        for (int i = 0; i < 3; i++)
        {
            var stripe = UiBuilder.Image(root, "stripe" + i, new Vector2((-292f + i * 22f) * scale, (24f - i * 18f) * scale), new Vector2((90f - i * 20f) * scale, 8f * scale), UiTheme.PillSprite, new Color(1f, 0.76f, 0.18f, 0.85f - i * 0.25f));
            stripe.raycastTarget = false;
        }
        string title = english
            ? "<i><b>LANE<color=#FFC22E>RUSH</color></b></i>"
            : "<b>极速<color=#FFC22E>车道</color></b>";
        // The cast drops the fraction: at scale 0.9 the English size 82.8 becomes 82.
        var t = UiBuilder.Label(root, "title", title, new Vector2(20f * scale, 22f * scale), new Vector2(600f * scale, 110f * scale), (int)(english ? 92 * scale : 84 * scale));
        t.GetComponent<Shadow>()!.effectDistance = new Vector2(3f, -3f);
        var sub = UiBuilder.Label(root, "subtitle", english ? "MOTO  TRAFFIC  RACING" : "LANE RUSH  摩托车流竞速", new Vector2(20f * scale, -48f * scale), new Vector2(600f * scale, 34f * scale), (int)(22 * scale), TextAnchor.MiddleCenter, new Color(0.85f, 0.88f, 0.95f, 1f));
        sub.fontStyle = FontStyle.Bold;
        return root.gameObject;
    }
}
