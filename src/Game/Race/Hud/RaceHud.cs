/*
 * Creates the race HUD's display parts and stores them in the fields of the InGameController
 * passed in. Build works under the INGAME parent from ensureIngame, which ControlsHud shares, so
 * either can run first. The helpers box, chip and glass make the repeated pieces, and the boxes
 * start off at InGameController.HiddenX with a HudSlide to move them. Parts that appear on an
 * event are built in advance and left hidden or disabled.
 */
using LaneRush.Game.Core;

namespace LaneRush.Game.Race.Hud;

/// <summary>
/// Builds the race HUD under "UI" / "Canvas" / "INGAME" for <see cref="InGameController"/>: three
/// stacked boxes at the top right (score with the multiplier, speed with the high-speed time,
/// distance with the wrong-lane time), the big countdown digits, the popup pool, the broken-glass
/// overlays, the speed-up and forgiven-collision counters, the petrol-station number, the god-mode
/// button and bar, and the toast.
/// </summary>
public static class RaceHud
{
    public const int PopupPoolSize = 6;
    /// <summary>
    /// A box and its gap of 10 take 74, so the three boxes start at -18, -92 and -166 from the top.
    /// CellWidth is the extra cell on a box's right, on top of BoxWidth.
    /// </summary>
    private const float BoxWidth = 230f, BoxHeight = 64f, CellWidth = 67f;

    private static Color BoxColor => new(0.05f, 0.06f, 0.09f, 0.72f);
    private static Color Caption => new(1f, 1f, 1f, 0.62f);

    public static void Build(InGameController hud)
    {
        var ingame = ensureIngame();
        hud.container = ingame.gameObject;
        var root = UiBuilder.Stretch(ingame, "hud");
        // Siblings draw in order, so being first keeps the HUD beneath the controls, whichever of
        // the two was built earlier.
        root.SetAsFirstSibling();

        (hud.scoreRect, hud.scoreValueLabel, _, hud.multiplierValueLabel, hud.multiplierBG) = box(root, "score", -18f, "SCORE");
        // The bar's y is -32 + 4 = -28, the bottom edge of the 56-tall multiplier cell, and it is
        // 53 wide. As a child of the cell it moves and hides with it.
        var fill = UiBuilder.Image(hud.multiplierBG!.transform, "timeLeft", new Vector2(0f, -BoxHeight * 0.5f + 4f), new Vector2(CellWidth - 14f, 5f), UiTheme.PillSprite, Color.white);
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        fill.raycastTarget = false;
        hud.multiplierFG = fill;
        (hud.speedRect, hud.speedValueLabel, hud.speedUnitLabel, hud.highSpeedValueLabel, hud.highSpeedBG) = box(root, "speed", -18f - (BoxHeight + 10f), "KMH");
        (hud.distanceRect, hud.distanceValueLabel, hud.distanceUnitLabel, hud.wrongLaneValueLabel, hud.wrongLaneBG) = box(root, "distance", -18f - 2f * (BoxHeight + 10f), "KM");
        // "3.4 seconds" in two lines in the narrow cell.
        foreach (var cell in new[] { hud.highSpeedValueLabel!, hud.wrongLaneValueLabel! })
        {
            // Replaces the bold size 24 that box gives its cell text, and insets the label by 1 at
            // the sides and 2 at top and bottom.
            cell.fontSize = 12;
            cell.fontStyle = FontStyle.Normal;
            cell.rectTransform.offsetMin = new Vector2(1f, 2f);
            cell.rectTransform.offsetMax = new Vector2(-1f, -2f);
        }

        // Speed-up seconds and collisions still forgiven, small chips under the stack.
        float chipsY = -18f - 3f * (BoxHeight + 10f);
        // chipsY comes to -18 - 222 = -240, which is 10 below the last box, whose bottom is at
        // -230. The chips hang by their top right corners and are 74 wide, so this one spans -88
        // to -14 and the next -170 to -96, with 8 between them.
        hud.SpeedUpTime = chip(root, "speedUp", new Vector2(-14f, chipsY), ">>", new Color(0.25f, 0.7f, 1f, 1f));
        hud.MistakeNum = chip(root, "mistakes", new Vector2(-96f, chipsY), "+", new Color(1f, 0.55f, 0.2f, 1f));

        var timer = UiBuilder.Label(root, "timer", "", new Vector2(0f, 60f), new Vector2(600f, 260f), 190);
        timer.fontStyle = FontStyle.Bold;
        timer.horizontalOverflow = HorizontalWrapMode.Overflow;
        // Relies on UiBuilder.Label having put a Shadow on the text; without one this line throws.
        timer.GetComponent<Shadow>()!.effectDistance = new Vector2(4f, -4f);
        // Disables the text alone. Its object stays active, so enabling the label is enough to
        // show the digits.
        timer.enabled = false;
        hud.timerLabel = timer;

        var pops = UiBuilder.Stretch(root, "nearPass");
        // The container's pivot and the labels' anchors are all put at the bottom left, so a
        // popup's position counts from that corner of the screen.
        pops.pivot = Vector2.zero;
        hud.nearPassContainer = pops;
        hud.nearPassTexts = new Text[PopupPoolSize];
        // The labels are made once and kept disabled, so showing a popup needs no new object
        // during the race.
        for (int i = 0; i < PopupPoolSize; i++)
        {
            var t = UiBuilder.Label(pops, "popup" + i, "", Vector2.zero, new Vector2(220f, 60f), 44);
            var rt = t.rectTransform;
            rt.anchorMin = rt.anchorMax = Vector2.zero;
            t.fontStyle = FontStyle.Bold;
            t.horizontalOverflow = HorizontalWrapMode.Overflow;
            var shadow = t.GetComponent<Shadow>()!;
            shadow.effectColor = Color.black;
            shadow.effectDistance = new Vector2(2f, -2f);
            t.enabled = false;
            hud.nearPassTexts[i] = t;
        }
        // Four places for a pool of six labels, so a label's index is not the index of its place.
        hud.nearPassPositions = new[] { new Vector2(320f, 220f), new Vector2(520f, 220f), new Vector2(760f, 220f), new Vector2(960f, 220f) };

        hud.brokenGlassLeftGO = glass(root, "brokenGlassLeft", left: true);
        hud.brokenGlassRightGO = glass(root, "brokenGlassRight", left: false);

        var tip = UiBuilder.Image(root, "mistakeTip", new Vector2(0f, 190f), new Vector2(360f, 54f), UiTheme.PillSprite, new Color(1f, 0.55f, 0.2f, 0.92f));
        UiBuilder.FillLabel(tip.transform, "Text", GameController.term("mistakeforgiven"), 24, UiTheme.TextOnAccent);
        tip.raycastTarget = false;
        tip.gameObject.SetActive(false);
        hud.Mistake = tip;

        // Anchored to the top centre, 40 below the edge.
        var oil = UiBuilder.Rect(root, "oil", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(150f, 52f));
        var oilBg = oil.gameObject.AddComponent<Image>();
        oilBg.sprite = UiTheme.PillSprite;
        oilBg.color = BoxColor;
        oilBg.raycastTarget = false;
        hud.oilLable = UiBuilder.Label(oil, "number", "1", new Vector2(22f, 0f), new Vector2(80f, 44f), 28);
        UiBuilder.Label(oil, "icon", "FUEL", new Vector2(-32f, 0f), new Vector2(70f, 40f), 16, color: UiTheme.Accent);
        oil.gameObject.SetActive(false);

        var god = UiBuilder.Rect(root, "godBtn", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(70f, 40f), new Vector2(84f, 84f));
        var godDisc = god.gameObject.AddComponent<Image>();
        godDisc.sprite = UiTheme.CircleSprite;
        godDisc.color = new Color(0.95f, 0.75f, 0.15f, 0.9f);
        var btn = god.gameObject.AddComponent<Button>();
        btn.targetGraphic = godDisc;
        UiBuilder.FillLabel(god, "Text", "GOD", 20, UiTheme.TextOnAccent);
        var bar = UiBuilder.Image(god, "godBar", Vector2.zero, new Vector2(96f, 96f), Sprite.Ring(0.1f), Color.white);
        // Filled lets the ring show a level through fillAmount; the fill method is left at the
        // Image's default.
        bar.type = Image.Type.Filled;
        bar.raycastTarget = false;
        // A white ring that pulses while the button can be pressed.
        var glow = UiBuilder.Image(god, "glow", Vector2.zero, new Vector2(104f, 104f), Sprite.Ring(0.08f), new Color(1f, 1f, 1f, 0f));
        glow.raycastTarget = false;
        // The ring's colour starts with alpha 0, so it cannot be seen until something raises the
        // alpha, even once its object is active.
        glow.gameObject.AddComponent<ImageTX>();
        glow.gameObject.SetActive(false);
        hud.godBtn = btn;
        hud.godBar = bar;
        // Added to the HUD's own object and not to the button, which is hidden below, so hiding
        // the button does not stop this component. It shares the button and the bar with the HUD's
        // fields.
        var godTimer = hud.gameObject.AddComponent<GameSeconds>();
        godTimer.godModBtn = btn;
        godTimer.godBar = bar;
        godTimer.glow = glow.gameObject;
        btn.onClick.AddListener(godTimer.GodModBtn);
        god.gameObject.SetActive(false);

        var toast = UiBuilder.Image(root, "notification", new Vector2(0f, 250f), new Vector2(420f, 50f), UiTheme.PillSprite, Color.white);
        // The inner pill is 10 narrower and 8 lower than the white one, which leaves a white rim
        // of 5 at the sides and 4 at top and bottom.
        var toastBg = UiBuilder.Image(toast.transform, "bg", Vector2.zero, new Vector2(410f, 42f), UiTheme.PillSprite, BoxColor);
        var widget = toast.gameObject.AddComponent<NotificationWidget>();
        widget.widget = toast;
        widget.notificationBG = toastBg;
        widget.notificationLabel = UiBuilder.FillLabel(toast.transform, "Text", "", 22);
        // Nothing shows until the toast is prepared.
        toast.color = widget.transparentColor;
        // The outer pill is hidden by its transparent colour, while these two and the widget are
        // switched off. The toast's object stays active, so showing it means undoing each of
        // these.
        toastBg.enabled = false;
        widget.notificationLabel.enabled = false;
        widget.enabled = false;
        hud.notification = widget;
    }

    /// <summary>
    /// Builds one box and returns the parts the HUD updates: the rectangle to slide, the main
    /// number, its unit, and the extra cell with its text. The rectangle is pinned by its top right
    /// corner, so its x says how far its right edge lies from the screen's.
    /// </summary>
    private static (RectTransform rect, Text value, Text unit, Text cellText, Image cell) box(Transform parent, string name, float y, string unit)
    {
        // The box's own rectangle ends at the screen edge; its extra cell lies past it until shown.
        var rect = UiBuilder.Rect(parent, name + "Rect", Vector2.one, Vector2.one, new Vector2(InGameController.HiddenX, y), new Vector2(BoxWidth, BoxHeight), new Vector2(1f, 1f));
        // The target has to match the starting x. Left at its default of 0, it would make HudSlide
        // pull the box to 0 from the first update on.
        rect.gameObject.AddComponent<HudSlide>().target = InGameController.HiddenX;
        // The background spans box and cell: 230 + 67 = 297 wide and shifted right by 33.5, so it
        // runs from -115 to 182 around the box's centre.
        var bg = UiBuilder.Image(rect, "bg", new Vector2(CellWidth * 0.5f, 0f), new Vector2(BoxWidth + CellWidth, BoxHeight), UiTheme.PanelSprite, BoxColor);
        bg.type = Image.Type.Sliced;
        bg.raycastTarget = false;
        var accent = UiBuilder.Image(rect, "accent", new Vector2(-BoxWidth * 0.5f + 4f, 0f), new Vector2(5f, BoxHeight - 16f), UiTheme.PillSprite, UiTheme.Accent);
        accent.raycastTarget = false;
        var value = UiBuilder.Label(rect, "value", "0", new Vector2(-34f, 2f), new Vector2(BoxWidth - 80f, BoxHeight), 36, TextAnchor.MiddleRight);
        value.fontStyle = FontStyle.Bold;
        value.horizontalOverflow = HorizontalWrapMode.Overflow;
        // Long values ("0.07/3.60" of a race's distance, a big score) shrink to stay inside the box.
        value.resizeTextForBestFit = true;
        // Best fit picks a size between 18 and 36 for the length of the text.
        value.resizeTextMinSize = 18;
        value.resizeTextMaxSize = 36;
        var unitLabel = UiBuilder.Label(rect, "unit", unit, new Vector2(BoxWidth * 0.5f - 34f, -10f), new Vector2(52f, 24f), 13, TextAnchor.MiddleLeft, Caption);
        // The cell starts where the box ends: its centre is 115 + 33.5 = 148.5. It is 6 narrower
        // and 8 lower than its space, which leaves a margin around it.
        var cell = UiBuilder.Image(rect, "cell", new Vector2(BoxWidth * 0.5f + CellWidth * 0.5f, 0f), new Vector2(CellWidth - 6f, BoxHeight - 8f), Sprite.RoundedRectangle(10f), Color.white);
        cell.raycastTarget = false;
        var cellText = UiBuilder.FillLabel(cell.transform, "value", "", 24);
        cellText.fontStyle = FontStyle.Bold;
        return (rect, value, unitLabel, cellText, cell);
    }

    /// <summary>
    /// Returns the number's label; the chip with its background and icon is that label's parent.
    /// </summary>
    private static Text chip(Transform parent, string name, Vector2 position, string icon, Color color)
    {
        var rt = UiBuilder.Rect(parent, name, Vector2.one, Vector2.one, position, new Vector2(74f, 30f), new Vector2(1f, 1f));
        var bg = rt.gameObject.AddComponent<Image>();
        bg.sprite = UiTheme.PillSprite;
        bg.color = BoxColor;
        bg.raycastTarget = false;
        UiBuilder.Label(rt, "icon", icon, new Vector2(-20f, 0f), new Vector2(30f, 28f), 16, color: color);
        return UiBuilder.Label(rt, "value", "0", new Vector2(12f, 0f), new Vector2(44f, 28f), 18);
    }

    /// <summary>
    /// Covers the left or right half of the screen through its anchors, with no size of its own.
    /// </summary>
    private static GameObject glass(Transform parent, string name, bool left)
    {
        var rt = UiBuilder.Rect(parent, name, new Vector2(left ? 0f : 0.5f, 0f), new Vector2(left ? 0.5f : 1f, 1f), Vector2.zero, Vector2.zero);
        var img = rt.gameObject.AddComponent<RawImage>();
        // Half of a 16:9 screen is 8:9, the same ratio as 256 by 288, so the cracks are not
        // distorted there.
        img.texture = CrackPainter.Paint(256, 288, left);
        img.raycastTarget = false;
        // A material of its own lets "_Alpha" change on this pane without touching the shared
        // default material or the other pane.
        img.material = new Material(Graphic.defaultMaterial);
        img.material.SetFloat("_Alpha", 1f);
        rt.gameObject.SetActive(false);
        return rt.gameObject;
    }

    /// <summary>The HUD's parent "UI" / "Canvas" / "INGAME", made where missing.</summary>
    internal static Transform ensureIngame()
    {
        // Each level is looked up first and created only where missing, so repeated calls return
        // the same INGAME. Find by name sees active objects only, so "UI" must be active to be
        // reused.
        var ui = GameObject.Find("UI") ?? new GameObject("UI");
        var canvas = ui.transform.Find("Canvas");
        if (canvas is null)
        {
            canvas = UiBuilder.Canvas("Canvas", sortingOrder: 10).transform;
            // Passing false keeps the canvas's local values instead of recalculating them to hold
            // its place in the world.
            canvas.SetParent(ui.transform, false);
        }
        return canvas.Find("INGAME") ?? UiBuilder.Stretch(canvas, "INGAME");
    }
}
