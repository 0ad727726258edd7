/*
 * Builds a fixed demo screen whenever the delegate that Register hands over is called. Build makes
 * a canvas with a background and a title, then passes the canvas root to three builders, for text,
 * images and buttons. Each builder starts with Column, which makes a headed panel, and places its
 * widgets by fixed offsets inside it. The class keeps no state and updates nothing afterwards, so
 * the fills and labels stay as they were set while building.
 */
using LaneRush.Engine;

namespace LaneRush.Engine.Raylib;

/// <summary>
/// A demo scene with every UI widget in the shared look, for screenshots and for checking the toolkit
/// by eye: run the executable with "--scene ui-gallery".
/// </summary>
public static class RaylibUiGallery
{
    public const string SceneName = "ui-gallery";

    /// <summary>
    /// Build is passed as a delegate and not run here, so registering the scene creates no widgets.
    /// </summary>
    public static void Register() => SceneManager.Register(SceneName, Build);

    public static void Build()
    {
        var canvas = UiBuilder.Canvas("GalleryCanvas");
        var root = canvas.transform;
        // The painter runs with depth testing off, so a later item covers an earlier one; the
        // background is therefore made before the title and the panels.
        var bg = UiBuilder.Stretch(root, "Background").gameObject.AddComponent<Image>();
        bg.sprite = Sprite.Gradient(new LaneRush.Engine.Color(0.05f, 0.06f, 0.09f), new LaneRush.Engine.Color(0.16f, 0.19f, 0.27f));
        bg.raycastTarget = false;

        var title = UiBuilder.Label(root, "Title", "<b>Lane<color=#FFC22E>Rush</color></b>  UI gallery", Vector2.zero, new Vector2(900f, 60f), UiTheme.TitleSize);
        var trt = title.rectTransform;
        // Both anchors sit on the middle of the top edge, so the title stays 44 units below that
        // edge whatever the canvas's height.
        trt.anchorMin = trt.anchorMax = new Vector2(0.5f, 1f);
        trt.anchoredPosition = new Vector2(0f, -44f);

        BuildTextPanel(root);
        BuildImagePanel(root);
        BuildButtonPanel(root);
    }

    /// <summary>
    /// Makes one 400 by 600 panel and returns its transform as the parent for the column's content.
    /// The callers pass x = -420, 0 and 420, which leaves 20 units between panels. Offsets inside
    /// count from the panel's centre with y upwards, so the top is at 300 and content belongs below
    /// the rule at 246.
    /// </summary>
    private static RectTransform Column(Transform root, string name, float x, string heading)
    {
        var panel = UiBuilder.Panel(root, name, new Vector2(x, -30f), new Vector2(400f, 600f));
        UiBuilder.Label(panel.transform, "Heading", heading, new Vector2(0f, 270f), new Vector2(360f, 40f), 26, TextAnchor.MiddleLeft, UiTheme.Accent);
        var line = UiBuilder.Image(panel.transform, "Rule", new Vector2(0f, 246f), new Vector2(360f, 2f), null, UiTheme.PanelBorder);
        line.raycastTarget = false;
        return panel.rectTransform;
    }

    private static void BuildTextPanel(Transform root)
    {
        var p = Column(root, "TextPanel", -420f, "Text");
        UiBuilder.Label(p, "Plain", "White text with a soft shadow", new Vector2(0f, 205f), new Vector2(360f, 34f), 22, TextAnchor.MiddleLeft);
        // The first > after the colour code closes the tag and the next two are text to be drawn,
        // so this also checks that the markup parser stops at the first one.
        UiBuilder.Label(p, "Rich", "Speed 80<color=#00cd00>>></color>82  <b>bold</b> <color=#FF4D4D>red</color>", new Vector2(0f, 165f), new Vector2(360f, 34f), 22, TextAnchor.MiddleLeft);
        UiBuilder.Label(p, "Chinese", "中文：比赛开始！第一名", new Vector2(0f, 125f), new Vector2(360f, 34f), 22, TextAnchor.MiddleLeft);
        UiBuilder.Label(p, "Coins", "© 12,500   <color=#FFC22E>+250 ©</color>", new Vector2(0f, 85f), new Vector2(360f, 34f), 24, TextAnchor.MiddleLeft);
        var wrap = UiBuilder.Label(p, "Wrapped", "A longer paragraph wraps at the edge of its box, and mixed 文字 breaks between characters too.", new Vector2(0f, 15f), new Vector2(360f, 90f), 18, TextAnchor.UpperLeft, UiTheme.TextDim);
        wrap.lineSpacing = 1.1f;
        // These three labels share one box, so only their alignment keeps them apart; the words
        // must stay short enough not to meet.
        UiBuilder.Label(p, "Left", "left", new Vector2(0f, -55f), new Vector2(360f, 30f), 18, TextAnchor.MiddleLeft, UiTheme.TextDim);
        UiBuilder.Label(p, "Center", "centre", new Vector2(0f, -55f), new Vector2(360f, 30f), 18, TextAnchor.MiddleCenter, UiTheme.TextDim);
        UiBuilder.Label(p, "Right", "right", new Vector2(0f, -55f), new Vector2(360f, 30f), 18, TextAnchor.MiddleRight, UiTheme.TextDim);
        UiBuilder.Label(p, "Big", "<b>x4</b> 1:23.45", new Vector2(0f, -115f), new Vector2(360f, 70f), 52, TextAnchor.MiddleCenter, UiTheme.Accent);
        var mirrored = UiBuilder.Label(p, "Rotated", "rotated 8°", new Vector2(0f, -190f), new Vector2(300f, 40f), 22);
        mirrored.transform.localEulerAngles = new Vector3(0f, 0f, 8f);
    }

    private static void BuildImagePanel(Transform root)
    {
        var p = Column(root, "ImagePanel", 0f, "Images");
        var accent = UiTheme.Accent;
        UiBuilder.Image(p, "Circle", new Vector2(-130f, 180f), new Vector2(80f, 80f), UiTheme.CircleSprite, accent);
        UiBuilder.Image(p, "Ring", new Vector2(-30f, 180f), new Vector2(80f, 80f), UiTheme.RingSprite, UiTheme.Good);
        UiBuilder.Image(p, "Arrow", new Vector2(60f, 180f), new Vector2(60f, 70f), Sprite.Triangle(SpriteDirection.Right), UiTheme.Text);
        var flipped = UiBuilder.Image(p, "ArrowFlipped", new Vector2(140f, 180f), new Vector2(60f, 70f), Sprite.Triangle(SpriteDirection.Right), UiTheme.TextDim);
        // A negative x scale turns the right-pointing arrow to the left. It also reverses the
        // winding of its triangles, which still show because the painter disables backface
        // culling.
        flipped.transform.localScale = new Vector3(-1f, 1f, 1f);

        var bar = UiBuilder.Image(p, "BarBack", new Vector2(0f, 100f), new Vector2(340f, 22f), UiTheme.PillSprite, UiTheme.PanelLight);
        // The fill has the full size of its track, and fillAmount alone decides how much shows:
        // 0.65 of 340 is 221 units.
        var fill = UiBuilder.Image(bar.transform, "BarFill", Vector2.zero, new Vector2(340f, 22f), UiTheme.PillSprite, accent);
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        fill.fillAmount = 0.65f;

        var radial = UiBuilder.Image(p, "RadialBack", new Vector2(-110f, -10f), new Vector2(120f, 120f), UiTheme.RingSprite, UiTheme.PanelLight);
        var radialFill = UiBuilder.Image(radial.transform, "RadialFill", Vector2.zero, new Vector2(120f, 120f), UiTheme.RingSprite, accent);
        radialFill.type = Image.Type.Filled;
        radialFill.fillMethod = Image.FillMethod.Radial360;
        // fillOrigin is a plain int shared by the fill methods, hence the cast from the enum that
        // belongs to Radial360.
        radialFill.fillOrigin = (int)Image.Origin360.Top;
        radialFill.fillAmount = 0.72f;
        // The label is fixed text, so it must be changed together with the fillAmount of 0.72
        // above.
        UiBuilder.Label(radial.transform, "Percent", "72%", Vector2.zero, new Vector2(100f, 40f), 24);

        var pie = UiBuilder.Image(p, "Pie", new Vector2(40f, -10f), new Vector2(110f, 110f), UiTheme.CircleSprite, UiTheme.Bad);
        pie.type = Image.Type.Filled;
        pie.fillMethod = Image.FillMethod.Radial360;
        pie.fillOrigin = (int)Image.Origin360.Top;
        pie.fillAmount = 0.3f;

        var vbar = UiBuilder.Image(p, "Vertical", new Vector2(150f, -10f), new Vector2(28f, 120f), UiTheme.PillSprite, UiTheme.PanelLight);
        var vfill = UiBuilder.Image(vbar.transform, "VerticalFill", Vector2.zero, new Vector2(28f, 120f), UiTheme.PillSprite, UiTheme.Good);
        vfill.type = Image.Type.Filled;
        vfill.fillMethod = Image.FillMethod.Vertical;
        vfill.fillAmount = 0.45f;

        // The painter multiplies both gradient ends by the image's colour, so white leaves them as
        // given.
        UiBuilder.Image(p, "Gradient", new Vector2(0f, -150f), new Vector2(340f, 60f),
            Sprite.Gradient(new LaneRush.Engine.Color(1f, 0.45f, 0.1f), new LaneRush.Engine.Color(1f, 0.85f, 0.25f), horizontal: true), LaneRush.Engine.Color.white);
        var tex = Checker();
        UiBuilder.Image(p, "Texture", new Vector2(-110f, -240f), new Vector2(90f, 90f), Sprite.Create(tex), LaneRush.Engine.Color.white);
        var raw = UiBuilder.Rect(p, "RawImage", new Vector2(10f, -240f), new Vector2(90f, 90f)).gameObject.AddComponent<RawImage>();
        raw.texture = tex;
        // Shows a quarter of the texture, 4 by 4 of its 8 by 8 texels, in a box as large as the
        // sprite's beside it, so each square looks twice as big (22.5 units against 11.25).
        raw.uvRect = new LaneRush.Engine.Rect(0f, 0f, 0.5f, 0.5f);
        UiBuilder.Panel(p, "Rounded", new Vector2(130f, -240f), new Vector2(90f, 90f), UiTheme.PanelLight);
    }

    private static void BuildButtonPanel(Transform root)
    {
        var p = Column(root, "ButtonPanel", 420f, "Buttons");
        UiBuilder.Button(p, "PlayButton", "PLAY", new Vector2(0f, 190f), new Vector2(300f, 64f), accent: true);
        UiBuilder.Button(p, "GarageButton", "Garage", new Vector2(0f, 110f), new Vector2(300f, 56f));
        var locked = UiBuilder.Button(p, "LockedButton", "Locked", new Vector2(0f, 40f), new Vector2(300f, 56f));
        locked.interactable = false;
        UiBuilder.Button(p, "ChineseButton", "开始比赛", new Vector2(0f, -30f), new Vector2(300f, 56f), accent: true);
    }

    private static LaneRush.Engine.Texture2D Checker()
    {
        // One texel makes one square, and point filtering keeps the edges sharp when 8 texels are
        // stretched over 90 units. Each call creates a new texture, so the caller makes one and
        // shares it.
        var t = new LaneRush.Engine.Texture2D(8, 8) { filterMode = FilterMode.Point, name = "Checker" };
        for (int y = 0; y < 8; y++)
            for (int x = 0; x < 8; x++)
                t.SetPixel(x, y, ((x + y) & 1) == 0 ? new LaneRush.Engine.Color(1f, 0.76f, 0.18f) : new LaneRush.Engine.Color(0.12f, 0.13f, 0.17f));
        t.Apply();
        return t;
    }
}
