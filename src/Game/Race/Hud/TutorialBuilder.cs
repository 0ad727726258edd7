/*
 * Builds the tutorial's object tree in code and fills a TutorialController with references to its
 * parts. Register ties Build to the controller's template path; Build puts the controller on the
 * canvas first, then the helpers make the parts and either store them in its fields or return them
 * for Build to store. The canvas itself stays active while the mask, the controls overlay, the
 * popups and the event button start hidden, so a step is shown by switching those objects on.
 * Parts are made from back to front, since later siblings draw over earlier ones and take presses
 * first.
 */
using LaneRush.Game.Core;

namespace LaneRush.Game.Race.Hud;

/// <summary>
/// Builds the controls tutorial's template "UI/Tutorial": the spotlight mask, the controls overlay
/// (the step's instruction, the gas and brake highlights with their labels, the phone or the arrow
/// keys with the bike icon of the steering steps), the three popups and the screen-wide event button.
/// </summary>
public static class TutorialBuilder
{
    /// <summary>
    /// Higher than the skill box's 15, so the tutorial covers it when both are up.
    /// </summary>
    public const int SortingOrder = 20;
    private static Color Dark => new(0.05f, 0.06f, 0.1f, 0.9f);
    /// <summary>
    /// Partly transparent, so the pedal under a highlight still shows through.
    /// </summary>
    private static Color Glow => new(1f, 0.76f, 0.18f, 0.55f);

    /// <summary>
    /// Hands over a factory, not a finished tree; it has to run before the template path is first
    /// loaded.
    /// </summary>
    public static void Register() => Resources.Register(TutorialController.TemplatePath, static () => Build());

    public static GameObject Build()
    {
        var canvas = UiBuilder.Canvas("Tutorial", SortingOrder);
        var root = canvas.transform;
        // Comes before the parts: controls writes into its fields, and the high-speed popup's OK
        // button binds to its method.
        var t = canvas.gameObject.AddComponent<TutorialController>();

        var mask = UiBuilder.Stretch(root, "mask").gameObject.AddComponent<Image>();
        mask.color = new Color(0f, 0f, 0f, 0.72f);
        mask.material = UIMaterials.CreateSpotlight();
        // The mask only darkens. Presses pass through it to whatever lies below, unless the event
        // button is on.
        mask.raycastTarget = false;
        mask.gameObject.SetActive(false);
        t.maskBackground = mask;

        controls(root, t);

        t.highSpeedGO = highSpeed(root, t);
        (t.frontLiftGO, t.frontLiftLabel) = note(root, "frontLift", new Vector2(60f, 40f), "tutorial_frontlift");
        (t.nitroGO, t.nitroLabel) = note(root, "nitro", new Vector2(60f, 40f), "tutorial_nitro");

        // Made last so that it lies on top and gets presses first. While it is on it also covers
        // the high-speed popup's OK button, so the two should not be up together. It must stay
        // under this canvas, because TutorialEventButton finds the controller through its parents.
        var press = UiBuilder.Stretch(root, "eventButton");
        var area = press.gameObject.AddComponent<Image>();
        // Fully transparent but still a raycast target: the image is there only to receive
        // presses.
        area.color = new Color(1f, 1f, 1f, 0f);
        press.gameObject.AddComponent<TutorialEventButton>();
        press.gameObject.SetActive(false);
        t.eventButton = press.gameObject;
        return canvas.gameObject;
    }

    /// <summary>
    /// Builds the overlay of the control steps. Turning on controlsGO shows the instruction panel,
    /// both pedal labels and the press hint at once; the highlights, the phone and the bike icon
    /// are switched off on their own and each needs its own switch as well.
    /// </summary>
    private static void controls(Transform root, TutorialController t)
    {
        var overlay = UiBuilder.Stretch(root, "controls");
        overlay.gameObject.SetActive(false);
        t.controlsGO = overlay.gameObject;

        var bg = UiBuilder.Panel(overlay, "bg", new Vector2(0f, 240f), new Vector2(820f, 120f), Dark);
        t.bgGO = bg.gameObject;
        var title = UiBuilder.Label(bg.transform, "title", GameController.term("tutorial_title"), new Vector2(0f, 34f), new Vector2(780f, 30f), 20, color: UiTheme.Accent);
        title.fontStyle = FontStyle.Bold;
        // Empty until text is written through descriptionLabel.
        var description = UiBuilder.Label(bg.transform, "description", "", new Vector2(0f, -12f), new Vector2(780f, 70f), 30);
        description.fontStyle = FontStyle.Bold;
        t.descriptionLabel = description;

        // The highlights sit where the gyro set's pedals are: gas bottom right, brake bottom left.
        t.gasBGGO = highlight(overlay, "gasBG", new Vector2(1f, 0f), new Vector2(-120f, 130f), new Vector2(186f, 236f));
        (t.gasLabelGO, t.gasLabel) = pedalLabel(overlay, "gasLabel", new Vector2(1f, 0f), new Vector2(-120f, 276f), "tutorial_gas");
        // The brake label sits 120 above its highlight and the gas label 146 above its own,
        // because the gas highlight is 236 tall and this one 186. Change a height and the label's
        // offset has to follow.
        t.brakeBGGO = highlight(overlay, "brakeBG", Vector2.zero, new Vector2(120f, 110f), new Vector2(186f, 186f));
        (t.brakeLabelGO, t.brakeLabel) = pedalLabel(overlay, "brakeLabel", Vector2.zero, new Vector2(120f, 230f), "tutorial_brake");

        var hint = UiBuilder.Image(overlay, "button", new Vector2(0f, 160f), new Vector2(360f, 40f), UiTheme.PillSprite, new Color(0f, 0f, 0f, 0.55f));
        hint.raycastTarget = false;
        UiBuilder.FillLabel(hint.transform, "Text", GameController.term("tutorial_press"), 20, UiTheme.TextDim);
        t.buttonGO = hint.gameObject;

        var steer = UiBuilder.Rect(overlay, "steering", new Vector2(0f, 30f), new Vector2(400f, 220f));
        var phone = UiBuilder.Rect(steer, "phone", new Vector2(0f, 20f), new Vector2(300f, 150f));
        // The phone picture and the arrow keys are both children of this transform, so turning or
        // moving it carries whichever of them is on.
        t.phoneTransform = phone;
        var body = UiBuilder.Image(phone, "phoneBody", Vector2.zero, new Vector2(300f, 150f), Sprite.RoundedRectangle(24f), new Color(0.1f, 0.11f, 0.14f, 0.95f));
        body.raycastTarget = false;
        var screen = UiBuilder.Image(body.transform, "screen", Vector2.zero, new Vector2(240f, 120f), Sprite.RoundedRectangle(8f), new Color(0.3f, 0.55f, 0.8f, 1f));
        screen.raycastTarget = false;
        t.phoneBodyGO = body.gameObject;
        var keys = UiBuilder.Rect(phone, "arrowKeys", Vector2.zero, new Vector2(300f, 150f));
        arrowKey(keys, "left", new Vector2(-70f, 0f), SpriteDirection.Left);
        arrowKey(keys, "right", new Vector2(70f, 0f), SpriteDirection.Right);
        // With the keys off and the phone body left on, turning on the phone shows the phone
        // picture. Showing the keys takes the opposite pair of switches, since both fill the same
        // 300 by 150 area.
        keys.gameObject.SetActive(false);
        t.arrowKeysGO = keys.gameObject;
        phone.gameObject.SetActive(false);
        // A child of steer, not of the phone, so it does not tilt with it; made later, it draws
        // over the phone's lower part.
        var icon = UiBuilder.Image(steer, "carIcon", new Vector2(0f, -40f), new Vector2(46f, 86f), Sprite.RoundedRectangle(14f), UiTheme.Accent);
        icon.raycastTarget = false;
        var rider = UiBuilder.Image(icon.transform, "rider", new Vector2(0f, -4f), new Vector2(24f, 24f), UiTheme.CircleSprite, UiTheme.TextOnAccent);
        rider.raycastTarget = false;
        icon.gameObject.SetActive(false);
        t.carIconGO = icon.gameObject;
    }

    /// <summary>
    /// Makes one hidden glow. The anchor serves as both minimum and maximum, so the glow keeps its
    /// size and its distance from that screen corner at any resolution: (1, 0) is bottom right, (0,
    /// 0) bottom left.
    /// </summary>
    private static GameObject highlight(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rt = UiBuilder.Rect(parent, name, anchor, anchor, position, size);
        var img = rt.gameObject.AddComponent<Image>();
        img.sprite = Sprite.RoundedRectangle(26f);
        img.color = Glow;
        img.raycastTarget = false;
        rt.gameObject.SetActive(false);
        return rt.gameObject;
    }

    /// <summary>
    /// Anchored like highlight so that label and glow move together, but left active. The Text is
    /// returned beside the object so that its wording can be changed later.
    /// </summary>
    private static (GameObject, Text) pedalLabel(Transform parent, string name, Vector2 anchor, Vector2 position, string term)
    {
        var rt = UiBuilder.Rect(parent, name, anchor, anchor, position, new Vector2(200f, 44f));
        var bg = rt.gameObject.AddComponent<Image>();
        bg.sprite = UiTheme.PillSprite;
        bg.color = new Color(0f, 0f, 0f, 0.6f);
        bg.raycastTarget = false;
        var label = UiBuilder.FillLabel(rt, "Text", GameController.term(term), 24);
        label.fontStyle = FontStyle.Bold;
        return (rt.gameObject, label);
    }

    /// <summary>
    /// Draws one key cap with its arrow. At x = -70 and 70 the 110-wide caps leave a gap of 30.
    /// Nothing is returned, as the pair is switched through arrowKeysGO.
    /// </summary>
    private static void arrowKey(Transform parent, string name, Vector2 position, SpriteDirection direction)
    {
        var cap = UiBuilder.Image(parent, name, position, new Vector2(110f, 110f), Sprite.RoundedRectangle(16f), new Color(0.92f, 0.93f, 0.96f, 1f));
        cap.raycastTarget = false;
        var arrow = UiBuilder.Image(cap.transform, "arrow", Vector2.zero, new Vector2(44f, 50f), Sprite.Triangle(direction), new Color(0.12f, 0.14f, 0.18f, 1f));
        arrow.raycastTarget = false;
    }

    /// <summary>
    /// The one popup with a button and a dim of its own: the dim stays a raycast target, so the
    /// controls below get no presses until the popup is closed.
    /// </summary>
    private static GameObject highSpeed(Transform root, TutorialController t)
    {
        var popup = UiBuilder.Stretch(root, "highSpeed");
        var dim = popup.gameObject.AddComponent<Image>();
        dim.color = new Color(0f, 0f, 0f, 0.45f);
        var panel = UiBuilder.Panel(popup, "panel", Vector2.zero, new Vector2(640f, 320f), Dark);
        var title = UiBuilder.Label(panel.transform, "title", GameController.term("tutorial_highspeed_title"), new Vector2(0f, 110f), new Vector2(600f, 56f), UiTheme.TitleSize, color: UiTheme.Accent);
        title.fontStyle = FontStyle.Bold;
        UiBuilder.Label(panel.transform, "text", GameController.term("tutorial_highspeed"), new Vector2(0f, 20f), new Vector2(580f, 110f), 26);
        UiBuilder.Button(panel.transform, "okButton", GameController.term("ok"), new Vector2(0f, -110f), new Vector2(220f, 64f), accent: true, onClick: t.highSpeedButtonClicked);
        popup.gameObject.SetActive(false);
        return popup.gameObject;
    }

    /// <summary>
    /// Makes a hidden one-line note. Both notes are placed at the same point, so they are meant to
    /// be shown one at a time.
    /// </summary>
    private static (GameObject, Text) note(Transform root, string name, Vector2 position, string term)
    {
        var panel = UiBuilder.Panel(root, name, position, new Vector2(620f, 110f), Dark);
        var text = UiBuilder.Label(panel.transform, "text", GameController.term(term), Vector2.zero, new Vector2(580f, 96f), 28);
        text.fontStyle = FontStyle.Bold;
        // Lets presses through the note's panel, so it does not block the controls behind it.
        panel.raycastTarget = false;
        panel.gameObject.SetActive(false);
        return (panel.gameObject, text);
    }
}
