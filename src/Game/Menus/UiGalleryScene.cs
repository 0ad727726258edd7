/*
 * Builds a static showcase of the interface toolkit in code, with a small live 3D view inside it.
 * Register hands Build to the scene manager under the scene's name; Build then makes the canvas,
 * the backdrop and the title, and passes five panels made by Column to one builder method each.
 * The builders place their controls by fixed coordinates around the panel's centre, so moving or
 * resizing one element means checking its neighbours by hand. Two private behaviours keep working
 * after the build: one holds a spotlight hole on its button, the other turns a cube in front of a
 * camera that draws into a texture.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Menus.Widgets;

namespace LaneRush.Game.Menus;

/// <summary>
/// A demo scene with every UI widget in the shared look, for screenshots and for checking the toolkit
/// by eye: run the executable with "--scene ui-gallery".
/// </summary>
public static class UiGalleryScene
{
    public const string SceneName = "ui-gallery";

    /// <summary>
    /// Inner is the usable width of a column: (296 - 264) / 2 leaves a margin of 16 units on each
    /// side.
    /// </summary>
    private const float ColumnWidth = 296f, Inner = 264f;

    // Five columns side by side fit a 16:9 window at this scale.
    private const float ColumnScale = 0.84f, ColumnStep = 253f;

    /// <summary>
    /// Only passes the method on; nothing is built by this call itself.
    /// </summary>
    public static void Register() => SceneManager.Register(SceneName, Build);

    /// <summary>
    /// Sibling order matters here: the backdrop is created first so that the title and the panels
    /// are drawn over it.
    /// </summary>
    public static void Build()
    {
        // Comes before the columns, since they take the desaturating and spotlight materials from
        // UIMaterials.
        UIMaterials.RegisterResources();
        var canvas = UiBuilder.Canvas("GalleryCanvas");
        var root = canvas.transform;
        var bg = UiBuilder.Stretch(root, "Background").gameObject.AddComponent<Image>();
        bg.sprite = Sprite.Gradient(new Color(0.05f, 0.06f, 0.09f), new Color(0.17f, 0.20f, 0.28f));
        bg.raycastTarget = false;

        var title = UiBuilder.Label(root, "Title", "<b>Lane<color=#FFC22E>Rush</color></b>  UI gallery", Vector2.zero, new Vector2(900f, 60f), UiTheme.TitleSize);
        var trt = title.rectTransform;
        // Both anchors go to the middle of the top edge, so the -40 below is measured down from
        // the top of the canvas whatever its height.
        trt.anchorMin = trt.anchorMax = new Vector2(0.5f, 1f);
        trt.anchoredPosition = new Vector2(0f, -40f);

        // The columns are centred at x = -506, -253, 0, 253 and 506. A scaled panel is 296 * 0.84
        // = 248.64 wide, so a step of 253 leaves a gap of about 4 units.
        BuildTextColumn(Column(root, "TextPanel", -2f * ColumnStep, "Text"));
        BuildImageColumn(Column(root, "ImagePanel", -ColumnStep, "Images"));
        BuildControlColumn(Column(root, "ControlPanel", 0f, "Controls"));
        BuildListColumn(Column(root, "ListPanel", ColumnStep, "Lists & effects"));
        BuildWidgetColumn(Column(root, "WidgetPanel", 2f * ColumnStep, "Menu widgets"));
    }

    /// <summary>
    /// Makes one panel with a heading and a rule, and returns its rect as the parent for a
    /// builder's controls. Children use the unscaled 296 by 610 space with the origin in the
    /// middle, so y runs from 305 at the top to -305 at the bottom, and content has to start below
    /// the rule at 254.
    /// </summary>
    private static RectTransform Column(Transform root, string name, float x, string heading)
    {
        var panel = UiBuilder.Panel(root, name, new Vector2(x, -32f), new Vector2(ColumnWidth, 610f));
        panel.raycastTarget = false;
        // Scaling the panel shrinks its children with it, so the builders can ignore ColumnScale.
        panel.transform.localScale = new Vector3(ColumnScale, ColumnScale, 1f);
        UiBuilder.Label(panel.transform, "Heading", heading, new Vector2(0f, 275f), new Vector2(Inner, 36f), 24, TextAnchor.MiddleLeft, UiTheme.Accent);
        var line = UiBuilder.Image(panel.transform, "Rule", new Vector2(0f, 254f), new Vector2(Inner, 2f), null, UiTheme.PanelBorder);
        line.raycastTarget = false;
        return panel.rectTransform;
    }

    /// <summary>
    /// Adds a label as wide as the column's inner area and centred on x = 0. Labels given the same
    /// y therefore share one box, and only their alignment or a later move keeps them apart.
    /// </summary>
    private static Text Line(RectTransform p, string name, string text, float y, int size = 20, TextAnchor align = TextAnchor.MiddleLeft, Color? color = null, float height = 30f)
        => UiBuilder.Label(p, name, text, new Vector2(0f, y), new Vector2(Inner, height), size, align, color);

    /// <summary>
    /// Shows one text feature per row, from top to bottom: plain, rich, Chinese, wrapped, aligned,
    /// best-fit, rotated and outlined text.
    /// </summary>
    private static void BuildTextColumn(RectTransform p)
    {
        Line(p, "Plain", "White text, soft shadow", 220f);
        Line(p, "Rich", "80<color=#00cd00>>></color>82  <b>bold</b> <color=#FF4D4D>red</color>", 185f);
        Line(p, "Chinese", "中文：比赛开始！第一名", 150f);
        Line(p, "Coins", "© 12,500  <color=#FFC22E>+250 ©</color>", 113f, 22);
        // The box is 96 high around y = 41, so it spans 89 to -7 and just clears the rows at 113
        // and -25, whose own boxes are 30 high.
        var wrap = Line(p, "Wrapped", "A longer paragraph wraps at the edge of its box; mixed 中文文字 breaks between characters too.", 41f, 17, TextAnchor.UpperLeft, UiTheme.TextDim, 96f);
        wrap.lineSpacing = 1.1f;
        // Three labels lie on the same box at y = -25; the different alignments place them side by
        // side.
        Line(p, "Left", "left", -25f, 17, TextAnchor.MiddleLeft, UiTheme.TextDim);
        Line(p, "Center", "centre", -25f, 17, TextAnchor.MiddleCenter, UiTheme.TextDim);
        Line(p, "Right", "right", -25f, 17, TextAnchor.MiddleRight, UiTheme.TextDim);
        Line(p, "Big", "<b>x4</b> 1:23.45", -75f, 46, TextAnchor.MiddleCenter, UiTheme.Accent, 60f);
        var fit = Line(p, "BestFit", "Best fit shrinks a long caption into its box", -130f, 30, TextAnchor.MiddleCenter, UiTheme.Text, 28f);
        // The caption is too long for the box at size 30, so best fit picks a size between the two
        // limits below.
        fit.resizeTextForBestFit = true;
        fit.resizeTextMinSize = 8;
        fit.resizeTextMaxSize = 30;
        var rotated = UiBuilder.Label(p, "Rotated", "rotated 8°", new Vector2(0f, -185f), new Vector2(200f, 36f), 20);
        rotated.transform.localEulerAngles = new Vector3(0f, 0f, 8f);
        var outlined = Line(p, "Outlined", "<b>OUTLINE</b>", -240f, 28, TextAnchor.MiddleCenter, UiTheme.Text, 40f);
        // The label's shadow is looked up before the Outline is added, so the lookup can only find
        // the one the label came with and the new effect stays.
        Object.Destroy(outlined.GetComponent<Shadow>());
        var o = outlined.gameObject.AddComponent<Outline>();
        o.effectColor = new Color(0.85f, 0.35f, 0.05f, 1f);
        o.effectDistance = new Vector2(2f, 2f);
    }

    /// <summary>
    /// Shows sprites, the filled image types, textures and a render texture. In the filled examples
    /// a dim back image holds a fill of the same size as its child, so the two line up at position
    /// zero; the pie has no back.
    /// </summary>
    private static void BuildImageColumn(RectTransform p)
    {
        var accent = UiTheme.Accent;
        UiBuilder.Image(p, "Circle", new Vector2(-96f, 200f), new Vector2(64f, 64f), UiTheme.CircleSprite, accent);
        UiBuilder.Image(p, "Ring", new Vector2(-24f, 200f), new Vector2(64f, 64f), UiTheme.RingSprite, UiTheme.Good);
        UiBuilder.Image(p, "Arrow", new Vector2(44f, 200f), new Vector2(48f, 56f), Sprite.Triangle(SpriteDirection.Right), UiTheme.Text);
        var flipped = UiBuilder.Image(p, "ArrowFlipped", new Vector2(104f, 200f), new Vector2(48f, 56f), Sprite.Triangle(SpriteDirection.Right), UiTheme.TextDim);
        // A negative x scale mirrors the same right-pointing sprite, so no second sprite is
        // needed.
        flipped.transform.localScale = new Vector3(-1f, 1f, 1f);

        var bar = UiBuilder.Image(p, "BarBack", new Vector2(0f, 140f), new Vector2(Inner, 20f), UiTheme.PillSprite, UiTheme.PanelLight);
        var fill = UiBuilder.Image(bar.transform, "BarFill", Vector2.zero, new Vector2(Inner, 20f), UiTheme.PillSprite, accent);
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        // 0.65 of 264 units shows about 172 units of the bar.
        fill.fillAmount = 0.65f;

        var radial = UiBuilder.Image(p, "RadialBack", new Vector2(-80f, 50f), new Vector2(110f, 110f), UiTheme.RingSprite, UiTheme.PanelLight);
        var radialFill = UiBuilder.Image(radial.transform, "RadialFill", Vector2.zero, new Vector2(110f, 110f), UiTheme.RingSprite, accent);
        radialFill.type = Image.Type.Filled;
        radialFill.fillMethod = Image.FillMethod.Radial360;
        radialFill.fillOrigin = (int)Image.Origin360.Top;
        // 0.72 of a full turn is about 259 degrees, starting at the top. The "72%" label below is
        // fixed text and has to be changed together with this value.
        radialFill.fillAmount = 0.72f;
        UiBuilder.Label(radial.transform, "Percent", "72%", Vector2.zero, new Vector2(90f, 36f), 22);

        var pie = UiBuilder.Image(p, "Pie", new Vector2(40f, 50f), new Vector2(90f, 90f), UiTheme.CircleSprite, UiTheme.Bad);
        pie.type = Image.Type.Filled;
        pie.fillMethod = Image.FillMethod.Radial360;
        pie.fillOrigin = (int)Image.Origin360.Top;
        pie.fillAmount = 0.3f;

        var vbar = UiBuilder.Image(p, "Vertical", new Vector2(112f, 50f), new Vector2(24f, 110f), UiTheme.PillSprite, UiTheme.PanelLight);
        var vfill = UiBuilder.Image(vbar.transform, "VerticalFill", Vector2.zero, new Vector2(24f, 110f), UiTheme.PillSprite, UiTheme.Good);
        vfill.type = Image.Type.Filled;
        vfill.fillMethod = Image.FillMethod.Vertical;
        vfill.fillAmount = 0.45f;

        UiBuilder.Image(p, "Gradient", new Vector2(0f, -50f), new Vector2(Inner, 50f),
            Sprite.Gradient(new Color(1f, 0.42f, 0.1f), new Color(1f, 0.86f, 0.3f), horizontal: true), Color.white);
        // One texture feeds three pictures: a sprite, a raw image and a greyed sprite, so they can
        // be compared directly.
        var tex = Checker();
        UiBuilder.Image(p, "Texture", new Vector2(-90f, -135f), new Vector2(76f, 76f), Sprite.Create(tex), Color.white);
        var raw = UiBuilder.Rect(p, "RawImage", new Vector2(0f, -135f), new Vector2(76f, 76f)).gameObject.AddComponent<RawImage>();
        raw.texture = tex;
        // Shows a quarter of the texture, 4 by 4 of its 8 by 8 pixels, so each square appears
        // twice as large as in the picture to its left.
        raw.uvRect = new Rect(0f, 0f, 0.5f, 0.5f);
        var grey = UiBuilder.Image(p, "Desaturated", new Vector2(90f, -135f), new Vector2(76f, 76f), Sprite.Create(tex), Color.white);
        grey.material = UIMaterials.Desaturate;

        // The 16 is the depth buffer's bits, which the 3D stage needs so that nearer surfaces
        // cover farther ones.
        var rtex = new RenderTexture(256, 256, 16) { name = "GalleryPortrait" };
        var portrait = UiBuilder.Rect(p, "RenderTexture", new Vector2(0f, -232f), new Vector2(Inner, 96f)).gameObject.AddComponent<RawImage>();
        portrait.texture = rtex;
        // Cuts a band out of the square picture to suit the wide box: 0.375 * 256 = 96 rows by 256
        // columns, a ratio of 2.67 against the box's 264 / 96 = 2.75, so shapes are hardly
        // stretched.
        portrait.uvRect = new Rect(0f, 0.31f, 1f, 0.375f);
        BuildPortraitStage(rtex);
    }

    /// <summary>
    /// Shows buttons, toggles, a slider, input fields and typed text; only the slider has a handler
    /// attached here.
    /// </summary>
    private static void BuildControlColumn(RectTransform p)
    {
        UiBuilder.Button(p, "PlayButton", "PLAY", new Vector2(0f, 210f), new Vector2(Inner, 58f), accent: true);
        UiBuilder.Button(p, "GarageButton", "Garage", new Vector2(-68f, 140f), new Vector2(128f, 50f));
        var locked = UiBuilder.Button(p, "LockedButton", "Locked", new Vector2(68f, 140f), new Vector2(128f, 50f));
        // Blocks the button's use; the grey look is set separately through the material of its
        // image below.
        locked.interactable = false;
        var lockedImage = locked.GetComponent<Image>()!;
        lockedImage.material = UIMaterials.Desaturate;
        UiBuilder.Button(p, "ChineseButton", "开始比赛", new Vector2(0f, 78f), new Vector2(Inner, 50f), accent: true);

        var tabs = UiBuilder.Rect(p, "Tabs", new Vector2(0f, 22f), new Vector2(Inner, 40f)).gameObject.AddComponent<ToggleGroup>();
        // Day and Night are given the same group, which lets only one of them be on; Day starts
        // on.
        UiBuilder.Toggle(tabs.transform, "Day", "Day", new Vector2(-92f, 0f), new Vector2(80f, 32f), isOn: true, group: tabs).GetComponentInChildren<Text>()!.fontSize = 18;
        UiBuilder.Toggle(tabs.transform, "Night", "Night", new Vector2(-4f, 0f), new Vector2(88f, 32f), group: tabs).GetComponentInChildren<Text>()!.fontSize = 18;
        // No group is passed, so Rain switches by itself and can be on together with Day or Night.
        UiBuilder.Toggle(tabs.transform, "Rain", "Rain", new Vector2(88f, 0f), new Vector2(84f, 32f)).GetComponentInChildren<Text>()!.fontSize = 18;

        var volume = UiBuilder.Slider(p, "Volume", new Vector2(0f, -32f), new Vector2(Inner, 30f), 0f, 100f, 70f, wholeNumbers: true);
        // The text repeats the slider's starting value of 70, because the listener is attached
        // after the slider is made and writes the label only on a change.
        var volumeLabel = Line(p, "VolumeLabel", "Volume 70", -62f, 17, TextAnchor.MiddleLeft, UiTheme.TextDim, 24f);
        volume.onValueChanged.AddListener(v => volumeLabel.text = "Volume " + ((int)v).ToString(System.Globalization.CultureInfo.InvariantCulture));

        var name = UiBuilder.InputField(p, "NameField", new Vector2(0f, -110f), new Vector2(Inner, 48f), "Your name");
        name.characterLimit = 16;
        var filled = UiBuilder.InputField(p, "FilledField", new Vector2(0f, -168f), new Vector2(Inner, 48f), "City");
        // Setting the text makes this field show its content, while the field above stays empty
        // and shows its hint.
        filled.text = "车手 Rider";

        // Starts empty because the Typewriter added to the same object supplies the text; at 1000
        // characters a second the 36 visible ones need about 0.04 s.
        var typed = Line(p, "Typewriter", "", -232f, 18, TextAnchor.UpperLeft, UiTheme.Text, 56f);
        var tw = typed.gameObject.AddComponent<Typewriter>();
        tw.charactersPerSecond = 1000f;
        tw.PrintText("Typed line by line, <color=#FFC22E>tags</color> kept whole.");
    }

    /// <summary>
    /// Shows a scrolling list, a grid of day cells, a spotlight card and a faded label, stacked
    /// from top to bottom.
    /// </summary>
    private static void BuildListColumn(RectTransform p)
    {
        var scroll = UiBuilder.ScrollView(p, "RaceList", new Vector2(0f, 120f), new Vector2(Inner, 230f));
        string[] maps = { "Village", "Desert", "Winter", "City", "Winter 2", "City 2", "Desert 2", "Bonus" };
        // Eight rows of 44 units need at least 352, more than the view's 230, so the list really
        // scrolls.
        for (int i = 0; i < maps.Length; i++)
        {
            var row = UiBuilder.Image(scroll.content!, "Row" + i, Vector2.zero, new Vector2(0f, 44f), UiTheme.ButtonSprite, i % 2 == 0 ? UiTheme.Panel : new Color(0.11f, 0.12f, 0.16f, 0.9f));
            row.type = Image.Type.Sliced;
            // Tells the layout the row's height, which it reads from here and not from the
            // picture's size.
            row.gameObject.AddComponent<LayoutElement>().preferredHeight = 44f;
            UiBuilder.Label(row.transform, "Name", (i + 1) + ". " + maps[i], new Vector2(-20f, 0f), new Vector2(180f, 40f), 18, TextAnchor.MiddleLeft);
            // Prizes rise by 500 per row, from 500 for the first to 4000 for the eighth.
            UiBuilder.Label(row.transform, "Prize", "© " + (500 * (i + 1)).ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(70f, 0f), new Vector2(100f, 40f), 17, TextAnchor.MiddleRight, UiTheme.Accent);
        }
        // 1 is the top of the list; it is set after the rows exist, since the position is relative
        // to the content's height.
        scroll.verticalNormalizedPosition = 1f;

        var grid = UiBuilder.Rect(p, "Grid", new Vector2(0f, -55f), new Vector2(Inner, 96f)).gameObject.AddComponent<GridLayoutGroup>();
        // Five cells fit in a line: 5 * 40 + 4 * 8 = 232 of 264 units, while a sixth would need
        // 280. The ten cells thus make two lines, 88 high in a box of 96.
        grid.cellSize = new Vector2(40f, 40f);
        grid.spacing = new Vector2(8f, 8f);
        grid.childAlignment = TextAnchor.MiddleCenter;
        for (int i = 0; i < 10; i++)
        {
            // The first seven cells, days 1 to 7, are highlighted and the last three are plain.
            var cell = UiBuilder.Image(grid.transform, "Cell" + i, Vector2.zero, new Vector2(40f, 40f), UiTheme.ButtonSprite, i < 7 ? UiTheme.Accent : UiTheme.PanelLight);
            UiBuilder.Label(cell.transform, "Day", (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), Vector2.zero, new Vector2(40f, 40f), 16, TextAnchor.MiddleCenter, i < 7 ? UiTheme.TextOnAccent : UiTheme.Text);
        }

        // A guided-tour look: a dark mask with a spotlight hole over a target, faded panel below.
        var card = UiBuilder.Panel(p, "TourCard", new Vector2(0f, -195f), new Vector2(Inner, 120f), new Color(0.2f, 0.45f, 0.75f, 1f));
        var target = UiBuilder.Button(card.transform, "TourTarget", "GO", new Vector2(60f, 0f), new Vector2(80f, 44f), accent: true);
        UiBuilder.Label(card.transform, "Hint", "Tap here", new Vector2(-60f, 0f), new Vector2(110f, 30f), 18);
        // Created after the button and the hint so that it darkens both; with raycastTarget off it
        // lets clicks through to the button.
        var mask = UiBuilder.Stretch(card.transform, "Mask").gameObject.AddComponent<Image>();
        mask.color = new Color(0f, 0f, 0f, 0.78f);
        mask.raycastTarget = false;
        // The mask and the follower must hold the same material, otherwise the follower would move
        // a hole that is not on screen.
        var spot = UIMaterials.CreateSpotlight();
        mask.material = spot;
        // The radius is in canvas units and is not reduced by ColumnScale. The 80 by 44 button has
        // a half diagonal of about 46, or 38 after scaling by 0.84, so a radius of 52 leaves it
        // wholly inside the hole.
        mask.gameObject.AddComponent<SpotlightFollower>().Init(target.GetComponent<RectTransform>()!, spot, 52f);
        var faded = UiBuilder.Label(p, "Faded", "Canvas group at 40%", new Vector2(0f, -275f), new Vector2(Inner, 26f), 17, TextAnchor.MiddleCenter);
        faded.gameObject.AddComponent<CanvasGroup>().alpha = 0.4f;
    }

    /// <summary>The names the widget column's controls answer to, for tests that click them.</summary>
    public const string GallerySwitch = "SoundSwitch", GalleryStepper = "RacersStepper", GalleryOpenBox = "LanguageBox", GalleryClosedBox = "QualityBox";

    /// <summary>
    /// Shows the menu's own controls. The names in the constants above go to the controls here, so
    /// a renamed constant reaches the tests as well.
    /// </summary>
    private static void BuildWidgetColumn(RectTransform p)
    {
        Line(p, "SwitchOnLabel", "Sound", 215f, 19);
        var on = MenuWidgets.Checkbox(p, GallerySwitch, new Vector2(62f, 215f), true);
        on.rectTransform.anchoredPosition = new Vector2(62f, 215f);
        Line(p, "SwitchOffLabel", "Vibration", 163f, 19);
        MenuWidgets.Checkbox(p, "VibrationSwitch", new Vector2(62f, 163f), false);

        MenuWidgets.Numerator(p, GalleryStepper, new Vector2(0f, 98f), new Vector2(Inner, 62f), 3f, 1f, 5f, 1f, "RACERS");

        // The group has to exist before the tiles, as both receive it to make the choice
        // exclusive; One-way starts selected.
        var kinds = UiBuilder.Rect(p, "KindTiles", new Vector2(0f, 24f), new Vector2(Inner, 64f)).gameObject.AddComponent<ToggleGroup>();
        MenuWidgets.SelectionTile(kinds.transform, "OneWay", "One-way", new Vector2(-68f, 0f), new Vector2(124f, 60f), kinds, true);
        MenuWidgets.SelectionTile(kinds.transform, "TwoWay", "Two-way", new Vector2(68f, 0f), new Vector2(124f, 60f), kinds, false);

        var badge = UiBuilder.Image(p, "PulseBadge", new Vector2(-80f, -40f), new Vector2(96f, 36f), UiTheme.PillSprite, UiTheme.Bad);
        UiBuilder.Label(badge.transform, "Text", "<b>NEW</b>", Vector2.zero, new Vector2(90f, 32f), 18).raycastTarget = false;
        var pulse = badge.gameObject.AddComponent<scaleTX>();
        pulse.MinScale = 0.9f;
        pulse.MaxScale = 1.1f;
        var head = UiBuilder.Image(p, "HeadIcon", new Vector2(0f, -40f), new Vector2(44f, 44f), UiTheme.CircleSprite, new Color(0.22f, 0.26f, 0.36f, 1f));
        head.gameObject.AddComponent<headController>();
        var hint = Line(p, "HideHint", "hides in 0.8 s", -40f, 15, TextAnchor.MiddleRight, UiTheme.TextDim);
        // Narrows the full-width line and moves it aside: 110 units around x = 77 span 22 to 132,
        // from the right edge of the head icon to the edge of the inner area.
        hint.rectTransform.sizeDelta = new Vector2(110f, 30f);
        hint.rectTransform.anchoredPosition = new Vector2(77f, -40f);
        hint.gameObject.AddComponent<text>();

        MenuWidgets.SelectBox(p, GalleryClosedBox, new Vector2(0f, -96f), new Vector2(Inner, 44f), ["Low", "Medium", "High"], "Medium");
        // The lowest control, so its list has room: the box ends at -152 - 22 = -174, which leaves
        // 131 units to the panel's edge at -305, just enough for a list of at most 130.
        var open = MenuWidgets.SelectBox(p, GalleryOpenBox, new Vector2(0f, -152f), new Vector2(Inner, 44f),
            ["English", "中文", "Deutsch", "Français", "Español"], "English", maxHeight: 130f);
        open.open();
    }

    /// <summary>Keeps a spotlight material's hole on a target, in the units the mask shader reads.</summary>
    private sealed class SpotlightFollower : Behaviour
    {
        /// <summary>
        /// Target and material stay null until Init, and LateUpdate does nothing in that time.
        /// </summary>
        private RectTransform? _target;
        private Material? _material;
        private float _radius;

        /// <summary>
        /// Stores the target and places the hole at once, so the mask is right before the first
        /// regular LateUpdate.
        /// </summary>
        public void Init(RectTransform target, Material material, float radiusCanvasUnits)
        {
            _target = target;
            _material = material;
            _radius = radiusCanvasUnits;
            LateUpdate();
        }

        /// <summary>
        /// Runs after the frame's Update calls, so the hole follows a target that moved in this
        /// frame, and it picks up a changed window size too.
        /// </summary>
        public override void LateUpdate()
        {
            if (_target is null || _material is null) return;
            var c = _target.ScreenCenter();
            float w = Screen.width, h = Screen.height;
            // Both axes are divided by the width so that the hole stays round, and y is shifted to
            // put the screen's middle at 0.5. At 1280 by 720 a target at y = 360 gives (360 + 280)
            // / 1280 = 0.5, and one at y = 0 gives 0.21875.
            _material.SetVector("_Center", new Vector4(c.x / w, (c.y + (w - h) * 0.5f) / w, 0f, 0f));
            // Turns canvas units into pixels and then into a share of the width, the same unit as
            // the centre: at scale 1 and width 1280, 52 becomes about 0.041.
            _material.SetFloat("_Radius", _radius * Canvas.ScaleForScreen() / w);
        }
    }

    /// <summary>
    /// Turns its object about the world's vertical axis at 50 degrees a second, a full turn in 7.2
    /// seconds at any frame rate.
    /// </summary>
    private sealed class Spin : Behaviour
    {
        public override void Update() => transform.Rotate(0f, 50f * Time.deltaTime, 0f, Space.World);
    }

    /// <summary>
    /// Sets up a camera, a light, a cube and a ball in the 3D world, outside the canvas; they reach
    /// the interface only through the target texture, which the caller shows in a RawImage.
    /// </summary>
    private static void BuildPortraitStage(RenderTexture target)
    {
        var camGo = new GameObject("PortraitCamera");
        var cam = camGo.AddComponent<Camera>();
        // Sends this camera's picture into the texture instead of onto the screen.
        cam.targetTexture = target;
        cam.clearFlags = CameraClearFlags.SolidColor;
        cam.backgroundColor = new Color(0.10f, 0.12f, 0.17f, 1f);
        camGo.transform.position = new Vector3(0f, 1.2f, -4f);
        // Must follow the position above, because the direction is worked out from where the
        // camera stands.
        camGo.transform.LookAt(new Vector3(0f, 0.3f, 0f));
        var lightGo = new GameObject("PortraitLight");
        lightGo.AddComponent<Light>();
        lightGo.transform.rotation = Quaternion.Euler(40f, -30f, 0f);
        var cube = GameObject.CreatePrimitive(PrimitiveType.Cube);
        cube.name = "PortraitCube";
        cube.GetComponent<MeshRenderer>()!.material = Material.Lit(UiTheme.Accent);
        // Cube and ball stand 1.8 apart. The turning cube's corners reach about 0.71 from its axis
        // and the ball's radius is 0.5, so they never touch.
        cube.transform.position = new Vector3(-0.9f, 0.5f, 0f);
        cube.AddComponent<Spin>();
        var ball = GameObject.CreatePrimitive(PrimitiveType.Sphere);
        ball.GetComponent<MeshRenderer>()!.material = Material.Lit(new Color(0.3f, 0.7f, 1f));
        ball.transform.position = new Vector3(0.9f, 0.5f, 0f);
    }

    /// <summary>
    /// Makes an 8 by 8 board of amber and dark pixels; a pixel is amber when x + y is even, so
    /// (0,0) and (1,1) are amber and (1,0) is dark.
    /// </summary>
    private static Texture2D Checker()
    {
        // Point filtering keeps the squares' edges sharp when 8 pixels are stretched over 76
        // units.
        var t = new Texture2D(8, 8) { filterMode = FilterMode.Point, name = "Checker" };
        for (int y = 0; y < 8; y++)
            for (int x = 0; x < 8; x++)
                t.SetPixel(x, y, ((x + y) & 1) == 0 ? new Color(1f, 0.76f, 0.18f) : new Color(0.12f, 0.13f, 0.17f));
        // Uploads the pixels set above; without it they would not reach the picture that is drawn.
        t.Apply();
        return t;
    }
}
