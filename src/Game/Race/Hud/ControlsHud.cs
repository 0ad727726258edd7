/*
 * Puts the race's touch controls on screen and wires them to a new InputController. Build gets the
 * INGAME parent from RaceHud.ensureIngame, then creates the controller, whose methods serve as
 * handlers for the controls made after it. pedalSet gives gyro, wheel and button steering a root
 * of their own for either speed mode and records it in a ControlModeMapping, while the shared
 * buttons sit beside those roots under "controls". Held controls go through relay and
 * HudPointerRelay, which report down and up; pause, camera and exit go through click and a Button.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Ride;

namespace LaneRush.Game.Race.Hud;

/// <summary>
/// Builds the race HUD's controls for a 16:9 window and the <see cref="InputController"/> that owns
/// them: one control set per control and speed mode under "UI" / "Canvas" / "INGAME" / "controls",
/// the front-lift and nitro buttons with the nitro bar, and the pause, camera and duel exit buttons.
/// The parents are made when the HUD has not made them yet.
/// </summary>
public static class ControlsHud
{
    public const string ControlsName = "controls";

    // Pedals and buttons are white, drawn translucent by the group of the whole set.
    private const float ControlsAlpha = 0.6f;
    private static Color Icon => new(0.12f, 0.14f, 0.18f, 1f);
    private static Color Disc => new(0.07f, 0.08f, 0.11f, 0.55f);
    private static Color BarFull => new(0.28f, 0.75f, 0.2f, 1f);
    private static Color BarHalf => new(0.98f, 0.55f, 0.12f, 1f);

    /// <summary>
    /// Each corner serves as both the minimum and the maximum anchor, so a position is an offset
    /// from that corner and keeps its distance when the window's size changes. From BottomRight,
    /// (-270, 300) means 270 left of the right edge and 300 up from the bottom.
    /// </summary>
    private static readonly Vector2 BottomLeft = new(0f, 0f);
    private static readonly Vector2 BottomRight = new(1f, 0f);
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopCentre = new(0.5f, 1f);

    public static InputController Build()
    {
        var ingame = RaceHud.ensureIngame();
        // Find looks among the direct children of INGAME. An existing "controls" is reused, but
        // the sets and buttons under it are created anew on each call.
        var controls = ingame.Find(ControlsName) ?? UiBuilder.Stretch(ingame, ControlsName);

        var input = new GameObject("InputController").AddComponent<InputController>();
        // The ids ending in "_normal" go with MANUEL and get a gas pedal; those ending in "_auto"
        // do not. The two joystick entries set no rootGO, so code that switches sets has to allow
        // for a mapping without one.
        input.controlModeMappings = new[]
        {
            pedalSet(controls, input, "gyro_normal", ControlMode.GYRO, SpeedMode.MANUEL),
            pedalSet(controls, input, "gyro_auto", ControlMode.GYRO, SpeedMode.AUTO),
            pedalSet(controls, input, "wheel_normal", ControlMode.STEERING_WHEEL, SpeedMode.MANUEL),
            pedalSet(controls, input, "wheel_auto", ControlMode.STEERING_WHEEL, SpeedMode.AUTO),
            pedalSet(controls, input, "buttons_normal", ControlMode.BUTTONS, SpeedMode.MANUEL),
            pedalSet(controls, input, "buttons_auto", ControlMode.BUTTONS, SpeedMode.AUTO),
            // Keys and pad need nothing on screen but the shared buttons.
            new ControlModeMapping { id = "joystick_normal", controlMode = ControlMode.JOYSTICK, accelerationMode = SpeedMode.MANUEL },
            new ControlModeMapping { id = "joystick_auto", controlMode = ControlMode.JOYSTICK, accelerationMode = SpeedMode.AUTO },
        };

        // The round buttons hang directly under "controls" and not in a pedal set, so they stay
        // when sets are switched and the sets' CanvasGroup does not fade them.
        input.frontLiftButtonGO = roundButton(controls, "frontLiftButton", BottomRight, new Vector2(-270f, 300f), 104f, out var lift);
        // chevron lowers its y by 6, so the two arrows are centred at -6 and 10 and read as a pair
        // around the middle of the disc.
        chevron(lift.transform, 0f);
        chevron(lift.transform, 16f);
        relay(lift.gameObject, input.frontLiftPointerDown, input.frontLiftPointerUp);

        input.nitroButtonGO = roundButton(controls, "nitroButton", BottomRight, new Vector2(-120f, 330f), 124f, out var nitro);
        // The bar has the disc's diameter of 124 and a thicker ring than the button's own, so it
        // covers that ring where it is filled. Being a child of the button, it is hidden along
        // with it.
        var bar = UiBuilder.Image(nitro.transform, "nitroBar", Vector2.zero, new Vector2(124f, 124f), Sprite.Ring(0.16f), BarFull);
        // fillAmount has an effect only on a Filled image, so the type must be set for the bar to
        // show a level.
        bar.type = Image.Type.Filled;
        bar.fillMethod = Image.FillMethod.Radial360;
        // fillOrigin is a plain int whose meaning depends on fillMethod; with Radial360 it has to
        // come from Origin360. Change the two together.
        bar.fillOrigin = (int)Image.Origin360.Bottom;
        bar.raycastTarget = false;
        iconLabel(nitro.transform, "N2O", 30);
        relay(nitro.gameObject, input.nitroPointerDown, input.nitroPointerUp);
        input.nitroBar = bar;
        input.barFullColor = BarFull;
        input.barHalfColor = BarHalf;

        input.pauseButtonGO = roundButton(controls, "pauseButton", TopLeft, new Vector2(60f, -60f), 76f, out var pause);
        bars(pause.transform);
        click(pause.gameObject, input.pauseClicked);

        input.cameraButtonGO = roundButton(controls, "cameraButton", TopLeft, new Vector2(150f, -60f), 76f, out var camera);
        cameraIcon(camera.transform);
        click(camera.gameObject, input.toggleCamera);

        // The exit button has the same corner, offset and size as the pause button and also ends
        // in input.pauseClicked. It starts hidden, and whoever shows it should hide the pause
        // button, or the two lie on top of each other.
        input.exitButtonGO = roundButton(controls, "exitButton", TopLeft, new Vector2(60f, -60f), 76f, out var exit);
        iconLabel(exit.transform, "X", 34);
        click(exit.gameObject, input.pauseClicked);
        exit.gameObject.SetActive(false);

        var prompt = UiBuilder.Rect(controls, "exitButtonConfirmation", TopCentre, TopCentre, new Vector2(0f, -70f), new Vector2(560f, 60f));
        var promptBg = prompt.gameObject.AddComponent<Image>();
        promptBg.sprite = UiTheme.PillSprite;
        promptBg.color = UiTheme.Panel;
        promptBg.raycastTarget = false;
        // The prompt's wording is looked up here, once, while the HUD is built.
        UiBuilder.FillLabel(prompt, "Text", exitPromptText(), 24);
        prompt.gameObject.SetActive(false);
        input.exitButtonConfirmationGO = prompt.gameObject;

        return input;
    }

    /// <summary>The text of the duel's leave prompt.</summary>
    private static string exitPromptText() =>
        Localization.HasTerm("exitRaceConfirm") ? Localization.Get("exitRaceConfirm") : "Press again to leave the race";


    /// <summary>
    /// Builds one control set and its mapping. The steering mode picks what the left side holds,
    /// the speed mode decides whether there is a gas pedal, and the two together place the brake.
    /// For BUTTONS with AUTO the brake takes the right corner at (-120, 120); with MANUEL it moves
    /// to (-290, 100) to make room for the gas.
    /// </summary>
    private static ControlModeMapping pedalSet(Transform controls, InputController input, string id, ControlMode mode, SpeedMode speed)
    {
        var root = UiBuilder.Stretch(controls, id);
        // The group's alpha multiplies that of everything under the root, so the parts keep full
        // colours and one number fades the set.
        root.gameObject.AddComponent<CanvasGroup>().alpha = ControlsAlpha;
        var mapping = new ControlModeMapping { id = id, controlMode = mode, accelerationMode = speed, rootGO = root.gameObject };
        bool gasOnScreen = speed == SpeedMode.MANUEL;
        // In GYRO mode nothing on screen steers, which leaves the left thumb free for the brake;
        // in the other two modes that thumb is busy.
        bool leftHandSteers = mode != ControlMode.GYRO;

        // GYRO has no case because it needs no steering control on screen.
        switch (mode)
        {
            case ControlMode.STEERING_WHEEL:
                wheel(root);
                break;
            case ControlMode.BUTTONS:
                steerButton(root, "left", new Vector2(110f, 120f), SpriteDirection.Left, input.steerLeftPressed);
                steerButton(root, "right", new Vector2(290f, 120f), SpriteDirection.Right, input.steerRightPressed);
                break;
        }

        if (gasOnScreen)
        {
            var gas = pedal(root, "gas", BottomRight, new Vector2(-120f, 130f), new Vector2(150f, 200f));
            var arrow = UiBuilder.Image(gas.transform, "icon", new Vector2(0f, 6f), new Vector2(64f, 56f), Sprite.Triangle(SpriteDirection.Up), Icon);
            arrow.raycastTarget = false;
            relay(gas.gameObject, input.gasPressed, input.gasReleased);
            // Set for MANUEL alone. In AUTO sets gasSprite keeps its initial value, so readers
            // must not count on it.
            mapping.gasSprite = gas;
        }

        // With the thumb of the left hand on the wheel or the buttons, the brake sits beside the gas.
        var brake = leftHandSteers
            ? pedal(root, "brake", BottomRight, gasOnScreen ? new Vector2(-290f, 100f) : new Vector2(-120f, 120f), new Vector2(130f, 140f))
            : pedal(root, "brake", BottomLeft, new Vector2(120f, 110f), new Vector2(150f, 150f));
        var stop = UiBuilder.Image(brake.transform, "icon", Vector2.zero, new Vector2(64f, 20f), UiTheme.PillSprite, Icon);
        stop.raycastTarget = false;
        relay(brake.gameObject, input.brakePressed, input.brakeReleased);
        mapping.brakeSprite = brake;
        return mapping;
    }

    /// <summary>
    /// The returned Image is both the picture and the pointer's target, so relay must be attached
    /// to its own object, and icons laid over it switch raycastTarget off.
    /// </summary>
    private static Image pedal(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rt = UiBuilder.Rect(parent, name, anchor, anchor, position, size);
        var img = rt.gameObject.AddComponent<Image>();
        img.sprite = Sprite.RoundedRectangle(22f);
        img.color = Color.white;
        return img;
    }

    private static void steerButton(Transform parent, string name, Vector2 position, SpriteDirection direction, Action<bool> pressed)
    {
        var img = pedal(parent, name, BottomLeft, position, new Vector2(150f, 150f));
        var arrow = UiBuilder.Image(img.transform, "icon", Vector2.zero, new Vector2(60f, 70f), Sprite.Triangle(direction), Icon);
        arrow.raycastTarget = false;
        // Turns the two pointer events into one flag: true on press, false on release.
        // HudPointerRelay also sends the release when a held button is disabled, so steering does
        // not stick when the set is switched.
        relay(img.gameObject, () => pressed(true), () => pressed(false));
    }

    /// <summary>
    /// Builds the wheel as a still touch disc with a separate rim on top. The spoke, stem, hub and
    /// mark are children of the rim, so turning that one rectangle turns them all while the touch
    /// area stays put.
    /// </summary>
    private static void wheel(Transform parent)
    {
        var rt = UiBuilder.Rect(parent, "wheel", BottomLeft, BottomLeft, new Vector2(190f, 190f), new Vector2(280f, 280f));
        // The touch area is the whole disc; the rim and spokes turn with the steering.
        var pad = rt.gameObject.AddComponent<Image>();
        pad.sprite = UiTheme.CircleSprite;
        // Faint on purpose: with the set's group the alpha comes to 0.12 * 0.6, about 0.07.
        pad.color = new Color(1f, 1f, 1f, 0.12f);
        var rim = UiBuilder.Rect(rt, "rim", Vector2.zero, new Vector2(280f, 280f));
        image(rim, UiTheme.RingSprite, Color.white);
        var spoke = UiBuilder.Image(rim, "spoke", Vector2.zero, new Vector2(230f, 22f), UiTheme.PillSprite, Color.white);
        spoke.raycastTarget = false;
        // 120 tall and centred 60 below the middle, so the stem runs from the hub's centre down to
        // -120, just inside the rim's radius of 140.
        var stem = UiBuilder.Image(rim, "stem", new Vector2(0f, -60f), new Vector2(22f, 120f), UiTheme.PillSprite, Color.white);
        stem.raycastTarget = false;
        var hub = UiBuilder.Image(rim, "hub", Vector2.zero, new Vector2(70f, 70f), UiTheme.CircleSprite, Icon);
        hub.raycastTarget = false;
        // The coloured mark at the top shows how far the wheel is turned, as the spoke alone looks
        // the same after half a turn.
        var mark = UiBuilder.Image(rim, "mark", new Vector2(0f, 124f), new Vector2(26f, 20f), UiTheme.PillSprite, BarHalf);
        mark.raycastTarget = false;
        // The pad component sits on the object with the touch disc and is handed the rim as the
        // part to turn.
        rt.gameObject.AddComponent<SteeringWheelPad>().rim = rim;
    }

    /// <summary>
    /// Returns the button's object for the controller to show or hide, and the disc as the parent
    /// for its icon. The disc is also the Image that click looks up afterwards.
    /// </summary>
    private static GameObject roundButton(Transform parent, string name, Vector2 anchor, Vector2 position, float diameter, out Image disc)
    {
        var rt = UiBuilder.Rect(parent, name, anchor, anchor, position, new Vector2(diameter, diameter));
        disc = rt.gameObject.AddComponent<Image>();
        disc.sprite = UiTheme.CircleSprite;
        disc.color = Disc;
        var ring = UiBuilder.Image(rt, "ring", Vector2.zero, new Vector2(diameter, diameter), Sprite.Ring(0.06f), new Color(1f, 1f, 1f, 0.85f));
        ring.raycastTarget = false;
        return rt.gameObject;
    }

    private static void image(RectTransform rt, Sprite sprite, Color color)
    {
        var img = rt.gameObject.AddComponent<Image>();
        img.sprite = sprite;
        img.color = color;
        img.raycastTarget = false;
    }

    private static void iconLabel(Transform parent, string text, int size)
    {
        var label = UiBuilder.FillLabel(parent, "label", text, size);
        label.fontStyle = FontStyle.Bold;
    }

    private static void chevron(Transform parent, float y)
    {
        var img = UiBuilder.Image(parent, "chevron", new Vector2(0f, y - 6f), new Vector2(44f, 24f), Sprite.Triangle(SpriteDirection.Up), Color.white);
        img.raycastTarget = false;
    }

    /// <summary>
    /// Two bars 10 wide centred at -9 and 9 leave a gap of 8 between them, from -4 to 4.
    /// </summary>
    private static void bars(Transform parent)
    {
        foreach (float x in new[] { -9f, 9f })
        {
            var bar = UiBuilder.Image(parent, "bar", new Vector2(x, 0f), new Vector2(10f, 30f), Sprite.RoundedRectangle(3f), Color.white);
            bar.raycastTarget = false;
        }
    }

    private static void cameraIcon(Transform parent)
    {
        var body = UiBuilder.Image(parent, "body", new Vector2(0f, -2f), new Vector2(40f, 26f), Sprite.RoundedRectangle(5f), Color.white);
        body.raycastTarget = false;
        // The body's top edge is at -2 + 13 = 11 and this part starts at 13 - 4 = 9, so they
        // overlap by 2 and no seam shows.
        var top = UiBuilder.Image(parent, "top", new Vector2(-6f, 13f), new Vector2(14f, 8f), Sprite.RoundedRectangle(2f), Color.white);
        top.raycastTarget = false;
        var lens = UiBuilder.Image(parent, "lens", new Vector2(0f, -2f), new Vector2(16f, 16f), UiTheme.CircleSprite, Icon);
        lens.raycastTarget = false;
    }

    /// <summary>
    /// For controls that act while held. The relay calls up only after a down, and also when the
    /// object is disabled in between, so each press that began is ended.
    /// </summary>
    private static void relay(GameObject go, Action down, Action up)
    {
        var r = go.AddComponent<HudPointerRelay>();
        r.down = down;
        r.up = up;
    }

    /// <summary>
    /// For controls that act once, when the pointer is released over them. The object must already
    /// carry its Image, which becomes the graphic the Button tints.
    /// </summary>
    private static void click(GameObject go, Action onClick)
    {
        var b = go.AddComponent<Button>();
        b.targetGraphic = go.GetComponent<Image>();
        b.onClick.AddListener(onClick);
    }
}
