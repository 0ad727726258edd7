/*
 * Builds two hidden pieces of the map's user interface under the given screen and stores them on
 * the MapController, which shows them later. Build first makes a small clickable chest as a
 * template, then a dimmed full-screen backdrop with the reward panel inside it. Both use chest,
 * which draws the same art at any scale from one set of measurements. Everything starts inactive,
 * and presses go to the controller's own methods, so no state is kept here.
 */
using LaneRush.Game.Core;

namespace LaneRush.Game.Menus.Map;

/// <summary>Builds the reward box template (a small chest) and the reward panel with its advert button.</summary>
public static class RewardBoxBuilder
{
    private static Color Wood => new(0.55f, 0.32f, 0.14f, 1f);
    private static Color WoodDark => new(0.36f, 0.2f, 0.08f, 1f);
    private static Color Gold => new(1f, 0.8f, 0.25f, 1f);

    public static void Build(Transform screen, MapController map)
    {
        var template = UiBuilder.Rect(screen, "raceBox", Vector2.zero, new Vector2(40f, 34f));
        // An Image with zero alpha draws nothing but still takes pointer hits. It is the button's
        // target because chest turns raycasts off on each of its parts.
        var hit = template.gameObject.AddComponent<Image>();
        hit.color = new Color(1f, 1f, 1f, 0f);
        chest(template, 1f);
        template.gameObject.tag = MapController.RewardBoxTag;
        var button = template.gameObject.AddComponent<Button>();
        button.targetGraphic = hit;
        var go = template.gameObject;
        button.onClick.AddListener(() => map.dailyRewardBoxOpen(go));
        go.SetActive(false);
        map.raceBox = go;

        var backdrop = UiBuilder.Stretch(screen, "dailyRewardBox");
        backdrop.gameObject.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0.6f);
        MenuLayout.AsBox(backdrop.gameObject);
        map.dailyRewardBox = backdrop.gameObject;
        var panel = UiBuilder.Panel(backdrop, "panel", new Vector2(0f, -20f), new Vector2(520f, 320f), new Color(0.08f, 0.09f, 0.13f, 0.98f));
        var t = panel.transform;
        UiBuilder.Label(t, "title", Localization.Get("box_title"), new Vector2(0f, 122f), new Vector2(480f, 44f), 30).fontStyle = FontStyle.BoldAndItalic;
        var art = UiBuilder.Rect(t, "chest", new Vector2(0f, 40f), new Vector2(40f, 34f));
        // The rect stays 40 by 34 while the drawing grows past it: at 2.6 the body, 36 by 20 in
        // the design, becomes 93.6 by 52.
        chest(art, 2.6f);
        map.rewardText = UiBuilder.Label(t, "rewardText", "", new Vector2(-16f, -44f), new Vector2(260f, 48f), 40, TextAnchor.MiddleRight, UiTheme.Accent);
        map.rewardText.fontStyle = FontStyle.Bold;
        UiBuilder.Label(t, "coin", MapController.Coin, new Vector2(138f, -44f), new Vector2(40f, 48f), 36, TextAnchor.MiddleLeft);
        UiBuilder.Button(t, "advert", Localization.Get("box_watch"), new Vector2(-80f, -116f), new Vector2(260f, 56f), accent: true, onClick: map.dailyRewardBoxADBtn);
        UiBuilder.Button(t, "close", Localization.Get("close"), new Vector2(150f, -116f), new Vector2(150f, 56f), onClick: map.dailyRewardBoxhide);
        backdrop.gameObject.SetActive(false);
    }

    // A chest of rounded boxes, scaled from a 40 by 34 unit design: body, lid, straps and a gold lock.
    private static void chest(Transform at, float s)
    {
        // Captures at and s, and scales offset and size alike so the parts keep their places
        // relative to each other. At s = 2.6 the right strap's x of 11 becomes 28.6.
        Image part(string name, float x, float y, float w, float h, Sprite sprite, Color c)
        {
            var img = UiBuilder.Image(at, name, new Vector2(x * s, y * s), new Vector2(w * s, h * s), sprite, c);
            img.raycastTarget = false;
            return img;
        }
        // The order of these calls is the paint order, since later siblings draw over earlier
        // ones: the shadow must come first and the keyhole after the lock.
        part("shadow", 0f, -16f, 38f, 6f, UiTheme.PillSprite, new Color(0f, 0f, 0f, 0.3f));
        part("body", 0f, -4f, 36f, 20f, UiTheme.ButtonSprite, Wood);
        part("lid", 0f, 9f, 38f, 14f, UiTheme.PillSprite, WoodDark);
        part("lidTop", 0f, 11f, 32f, 6f, UiTheme.PillSprite, Wood);
        part("strapL", -11f, 0f, 4f, 30f, UiTheme.ButtonSprite, Gold);
        part("strapR", 11f, 0f, 4f, 30f, UiTheme.ButtonSprite, Gold);
        part("lock", 0f, 2f, 9f, 10f, UiTheme.ButtonSprite, Gold);
        part("keyhole", 0f, 1f, 2.5f, 4f, UiTheme.PillSprite, WoodDark);
    }
}
