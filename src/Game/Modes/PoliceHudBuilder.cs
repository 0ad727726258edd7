/*
 * Assembles the police chase's widgets and wires them into the fields of a PoliceUIController,
 * which drives them from then on. Build makes the controller on an object of its own and hangs the
 * lights and the panel on one "police" container; the small helpers make the edge glows, the
 * badges and the two kinds of text. Build does not look at the game mode: the controller's Start
 * hides the container outside a police chase, and in one its Update sets the lights, the bar, the
 * numbers and the badges.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Race.Hud;

namespace LaneRush.Game.Modes;

/// <summary>
/// Builds the police chase's HUD under "UI" / "Canvas" / "INGAME": the flashing lights over the whole
/// screen's edges (under every other widget), and at the top centre a panel with the chase difficulty
/// bar and number, the police eliminated, and the three badges in the liveries of the three police cars.
/// </summary>
public static class PoliceHudBuilder
{
    /// <summary>
    /// Serves the panel as anchor and as pivot, so it hangs by its own top edge 16 units below the
    /// top of the container.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static Color Dark => new(0.05f, 0.06f, 0.09f, 0.78f);

    /// <summary>Body and trim of the police sedan, interceptor and SUV (levels 1, 2, 3).</summary>
    public static readonly (Color body, Color trim)[] Liveries =
    [
        (new Color32(0x15, 0x16, 0x1a, 0xff), new Color32(0xf4, 0xf4, 0xf4, 0xff)),
        (new Color32(0x1a, 0x2a, 0x4f, 0xff), new Color32(0xe9, 0xec, 0xf2, 0xff)),
        (new Color32(0xf2, 0xf2, 0xf2, 0xff), new Color32(0x1b, 0x3f, 0x8f, 0xff)),
    ];

    public static PoliceUIController Build()
    {
        var ingame = RaceHud.ensureIngame();
        // The controller is not a child of the container it governs, so hiding the container in
        // Start leaves the controller's own object active.
        var hud = new GameObject("PoliceUIController").AddComponent<PoliceUIController>();
        var root = UiBuilder.Stretch(ingame, "police");
        root.SetAsFirstSibling();
        hud.policeContainer = root.gameObject;

        var lights = UiBuilder.Stretch(root, "policeLights");
        hud.policeLights = lights.gameObject.AddComponent<CanvasGroup>();
        // Unlit until the controller's first update sets the alpha from the nearest police car's
        // distance, for example 0.5 at 40 m with a range of 80 m.
        hud.policeLights.alpha = 0f;
        hud.policeLights.blocksRaycasts = false;
        hud.lightsRed = vignette(lights, "red", PoliceBuilder.SirenRed);
        hud.lightsBlue = vignette(lights, "blue", PoliceBuilder.SirenBlue);
        // One colour shows at a time: the controller swaps the two every 0.25 seconds, starting
        // from whichever the clock asks for.
        hud.lightsBlue.SetActive(false);

        var panel = UiBuilder.Rect(root, "panel", Top, Top, new Vector2(0f, -16f), new Vector2(440f, 128f), Top);
        var bg = panel.gameObject.AddComponent<Image>();
        bg.sprite = UiTheme.ButtonSprite;
        bg.color = Dark;
        bg.raycastTarget = false;
        // Each strip is 212 wide and centred 110 from the middle, so the two reach from 4 to 216
        // on either side and leave a gap of 8 between the colours.
        UiBuilder.Image(panel, "sirenRed", new Vector2(-110f, 60f), new Vector2(212f, 6f), UiTheme.PillSprite, PoliceBuilder.SirenRed).raycastTarget = false;
        UiBuilder.Image(panel, "sirenBlue", new Vector2(110f, 60f), new Vector2(212f, 6f), UiTheme.PillSprite, PoliceBuilder.SirenBlue).raycastTarget = false;

        caption(panel, "difficultyCaption", "CHASE", new Vector2(-110f, 38f));
        var track = UiBuilder.Image(panel, "difficulty", new Vector2(-126f, 8f), new Vector2(160f, 14f), UiTheme.PillSprite, new Color(1f, 1f, 1f, 0.16f));
        track.raycastTarget = false;
        var fill = UiBuilder.Image(track.transform, "difficultyFG", Vector2.zero, new Vector2(160f, 14f), UiTheme.PillSprite, PoliceBuilder.SirenRed);
        // A filled image is cut off by fillAmount instead of being resized, so the controller can
        // write the difficulty straight into it.
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        fill.fillAmount = 0f;
        fill.raycastTarget = false;
        hud.difficultyFG = fill;
        // The bar ends at x = -126 + 80 = -46 and this box begins at -22 - 22 = -44, just clear of
        // it.
        hud.difficultyLabel = value(panel, "difficultyLabel", new Vector2(-22f, 8f), new Vector2(44f, 34f), 26, UiTheme.Text);

        caption(panel, "eliminatedCaption", "ELIMINATED", new Vector2(110f, 38f));
        hud.eliminatedValueLabel = value(panel, "eliminatedValueLabel", new Vector2(110f, 6f), new Vector2(200f, 40f), 34, UiTheme.Accent);

        var badges = new GameObject[3];
        var values = new Text[3];
        // Index i stands for police level i + 1 and takes livery i. The places (i - 1) × 92 are
        // -92, 0 and 92, which leaves 12 units between badges 80 wide.
        for (int i = 0; i < 3; i++)
            (badges[i], values[i]) = badge(panel, "police" + (i + 1), new Vector2((i - 1) * 92f, -36f), Liveries[i]);
        (hud.police1, hud.police2, hud.police3) = (badges[0], badges[1], badges[2]);
        (hud.police1Value, hud.police2Value, hud.police3Value) = (values[0], values[1], values[2]);
        return hud;
    }

    // The lights: each edge of the screen glows in the colour, fading toward the middle.
    private static GameObject vignette(Transform parent, string name, Color colour)
    {
        var root = UiBuilder.Stretch(parent, name);
        // Keeps the colour's red, green and blue and drops only the alpha, so the glow thins out
        // without shifting toward another hue.
        var clear = new Color(colour.r, colour.g, colour.b, 0f);
        var glow = new Color(colour.r, colour.g, colour.b, 0.85f);
        edge(root, "left", new Vector2(0f, 0f), new Vector2(0.22f, 1f), Sprite.Gradient(glow, clear, horizontal: true));
        edge(root, "right", new Vector2(0.78f, 0f), new Vector2(1f, 1f), Sprite.Gradient(clear, glow, horizontal: true));
        // A vertical gradient runs from its bottom colour to its top one.
        edge(root, "top", new Vector2(0f, 0.8f), new Vector2(1f, 1f), Sprite.Gradient(clear, glow));
        edge(root, "bottom", new Vector2(0f, 0f), new Vector2(1f, 0.2f), Sprite.Gradient(glow, clear));
        return root.gameObject;
    }

    /// <summary>
    /// With zero offset and zero size the strip fills exactly the share of its parent between min
    /// and max, whatever the screen size: 0 to 0.22 is the left 22 per cent.
    /// </summary>
    private static void edge(Transform parent, string name, Vector2 min, Vector2 max, Sprite sprite)
    {
        var rt = UiBuilder.Rect(parent, name, min, max, Vector2.zero, Vector2.zero);
        var img = rt.gameObject.AddComponent<Image>();
        img.sprite = sprite;
        img.raycastTarget = false;
    }

    /// <summary>
    /// Returns the object to switch on and off together with the text that takes the number of
    /// cars.
    /// </summary>
    private static (GameObject, Text) badge(Transform parent, string name, Vector2 pos, (Color body, Color trim) livery)
    {
        var body = UiBuilder.Image(parent, name, pos, new Vector2(80f, 34f), UiTheme.ButtonSprite, livery.body);
        body.raycastTarget = false;
        // The stripe covers x from -35 to -9 and both lamps lie within it. The number's box begins
        // at -9, so the digits, in the trim colour, stand on the body colour and not on the
        // stripe.
        UiBuilder.Image(body.transform, "stripe", new Vector2(-22f, 0f), new Vector2(26f, 34f), null, livery.trim).raycastTarget = false;
        UiBuilder.Image(body.transform, "lightRed", new Vector2(-28f, 13f), new Vector2(10f, 5f), UiTheme.PillSprite, PoliceBuilder.SirenRed).raycastTarget = false;
        UiBuilder.Image(body.transform, "lightBlue", new Vector2(-16f, 13f), new Vector2(10f, 5f), UiTheme.PillSprite, PoliceBuilder.SirenBlue).raycastTarget = false;
        var text = value(body.transform, "value", new Vector2(14f, 0f), new Vector2(46f, 30f), 22, livery.trim);
        // Stays hidden until the controller counts at least one car of this level on the road.
        body.gameObject.SetActive(false);
        return (body.gameObject, text);
    }

    private static void caption(Transform parent, string name, string text, Vector2 pos)
    {
        var t = UiBuilder.Label(parent, name, text, pos, new Vector2(200f, 22f), 14, TextAnchor.MiddleCenter, new Color(1f, 1f, 1f, 0.62f));
        t.raycastTarget = false;
    }

    private static Text value(Transform parent, string name, Vector2 pos, Vector2 size, int fontSize, Color colour)
    {
        var t = UiBuilder.Label(parent, name, "0", pos, size, fontSize, TextAnchor.MiddleCenter, colour);
        t.fontStyle = FontStyle.Bold;
        t.raycastTarget = false;
        return t;
    }
}
