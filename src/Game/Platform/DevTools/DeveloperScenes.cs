/*
 * Builds small check scenes in code, each with its own canvas or stage and the component it
 * exercises. RegisterIfNamed looks the name up in Builders and hands the matching method to
 * SceneManager. Each builder starts the game's services first, then lays out its scene: the button
 * screens share Place or Row and Backdrop, the two studios share BuildStage. The components do the
 * work; the builders only wire them up.
 */
using System.Globalization;
using LaneRush.Game.Core;
using LaneRush.Game.Data.Builders;

namespace LaneRush.Game.Platform.DevTools;

/// <summary>
/// The developers' check scenes. They exist only in a process started with <c>--scene</c> naming one:
/// no screen of the game leads to them.
/// </summary>
public static class DeveloperScenes
{
    /// <summary>
    /// Inside this class the plain name Analytics means this string, not the type that
    /// AnalyticsDemo calls.
    /// </summary>
    public const string Analytics = "dev-analytics";
    public const string Gifts = "dev-gifts";
    public const string MediationCheck = "dev-mediation";
    public const string IconStudio = "dev-icon-studio";
    public const string TireStudioScene = "dev-tire-studio";
    public const string Capture = "dev-capture";

    /// <summary>
    /// Names match exactly, case included. A new scene needs a constant, a builder and an entry
    /// here, or RegisterIfNamed returns false for it.
    /// </summary>
    private static readonly Dictionary<string, Action> Builders = new(StringComparer.Ordinal)
    {
        [Analytics] = BuildAnalytics,
        [Gifts] = BuildGifts,
        [MediationCheck] = BuildMediation,
        [IconStudio] = BuildIconStudio,
        [TireStudioScene] = BuildTireStudio,
        [Capture] = BuildCapture,
    };

    /// <summary>Registers the developer scene of that name, when it is one; false otherwise.</summary>
    public static bool RegisterIfNamed(string? name)
    {
        if (name is null || !Builders.TryGetValue(name, out var build)) return false;
        // Only registers the builder; nothing of the scene is built by this call.
        SceneManager.Register(name, build);
        return true;
    }

    private static void BuildAnalytics()
    {
        GameSetup.StartServices();
        var canvas = UiBuilder.Canvas("AnalyticsDemoCanvas");
        var bg = UiBuilder.Stretch(canvas.transform, "Background").gameObject.AddComponent<Image>();
        bg.color = new Color(0.08f, 0.09f, 0.12f);
        bg.raycastTarget = false;
        var demo = new GameObject("AnalyticsDemo").AddComponent<AnalyticsDemo>();
        // The buttons stand where the screen's fixed rectangles put them, counted from the top left.
        Place(canvas, "SetUserProperty", 20f, demo.SetUserPropertyClicked);
        Place(canvas, "Log Sample Event", 70f, demo.LogSampleEventClicked);
        Place(canvas, "DELETE PREFS", 170f, demo.DeletePrefsClicked);
    }

    /// <summary>
    /// Rows 0 and 1 hold the text fields, rows 2 to 5 the four buttons, and the gifts follow from
    /// row 6, so another fixed button means moving the gifts' first row too.
    /// </summary>
    private static void BuildGifts()
    {
        GameSetup.StartServices();
        var canvas = Backdrop("GiftsCanvas");
        var screen = new GameObject("level").AddComponent<level>();
        var dataField = UiBuilder.InputField(canvas.transform, "data", Row(0), RowSize, "data");
        dataField.onValueChanged.AddListener(t => screen.data = t);
        var nameField = UiBuilder.InputField(canvas.transform, "filename", Row(1), RowSize, "file name");
        // The starting text is set before the listener is added, so filling the field does not
        // write back to the screen.
        nameField.text = screen.filename;
        nameField.onValueChanged.AddListener(t => screen.filename = t);
        string[] buttons = ["SEND", "WISH", "CLEAR", "LOAD"];
        for (int i = 0; i < buttons.Length; i++)
        {
            // A copy for each pass: the loop's own i is shared by the click handlers and would
            // stand at 4 by the time one is clicked.
            string b = buttons[i];
            UiBuilder.Button(canvas.transform, b, b, Row(2 + i), RowSize, onClick: () => screen.Press(b));
        }
        // The gifts have a parent of their own, so rebuilding the list clears them without
        // touching the fields and buttons.
        var list = UiBuilder.Rect(canvas.transform, "gifts", Vector2.zero, Vector2.zero);
        screen.giftsChanged = s =>
        {
            // The children are copied to an array first, so destroying them cannot disturb the
            // loop. With gifts null the list then stays empty.
            foreach (Transform child in list.transform.Cast<Transform>().ToArray()) Object.Destroy(child.gameObject);
            if (s.gifts is null) return;
            for (int i = 0; i < s.gifts.Count; i++)
            {
                var gift = s.gifts[i];
                UiBuilder.Button(list.transform, "gift" + i, level.Caption(gift), Row(6 + i), RowSize, onClick: () => s.PressGift(gift));
            }
        };
    }

    private static void BuildMediation()
    {
        GameSetup.StartServices();
        var canvas = Backdrop("MediationCanvas");
        var screen = new GameObject("MediationTest").AddComponent<MediationTest>();
        for (int i = 0; i < MediationTest.Buttons.Length; i++)
        {
            // The caption is also the command given to Press, so rewording a button changes what
            // the screen receives.
            string b = MediationTest.Buttons[i];
            UiBuilder.Button(canvas.transform, b, b, Row(i), RowSize, onClick: () => screen.Press(b));
        }
    }

    private static void BuildIconStudio()
    {
        GameSetup.StartServices();
        var stand = BuildStage(2.9f);
        var studio = new GameObject("Studio").AddComponent<Studio>();
        studio.carPos = stand;
        studio.cars = StudioBikes();
        // The first bike's picture is taken as the studio opens.
        studio.takeScreen = true;
    }

    /// <summary>
    /// Flattens the catalogue into one name for each bike and tire: a model "A" with two tires
    /// gives "A_0" and "A_1". With no ApplicationController the list is empty.
    /// </summary>
    private static void BuildTireStudio()
    {
        GameSetup.StartServices();
        var names = new List<string>();
        foreach (var bike in ApplicationController.instance?.cars ?? [])
            for (int i = 0; i < bike.availableTires.Length; i++)
            {
                string name = bike.model + "_" + i.ToString(CultureInfo.InvariantCulture);
                var tire = bike.availableTires[i];
                string path = "Tires/" + name + "/model";
                // A path that already exists keeps its resource, so building the scene again does
                // not register it twice; the name joins the list either way. The model is made by
                // the lambda, not in this loop.
                if (!Resources.Exists(path)) Resources.Register(path, () => BikeBuilder.BuildTire(name, tire));
                names.Add(name);
            }
        var stand = BuildStage(1.3f);
        var studio = new GameObject("TireStudio").AddComponent<TireStudio>();
        studio.carPos = stand;
        studio.cars = names.ToArray();
        studio.takeScreen = true;
    }

    private static void BuildCapture()
    {
        GameSetup.StartServices();
        var canvas = Backdrop("CaptureCanvas");
        UiBuilder.Label(canvas.transform, "caption", "CAPTURE  (R starts and stops)", Vector2.zero, new Vector2(900f, 80f), 40);
        // With the component's defaults it takes one picture on its first update and stops; each
        // press of R then takes one more.
        new GameObject("CaptureScreen").AddComponent<CaptureScreen>();
        new GameObject("testbrennix").AddComponent<testbrennix>();
    }

    /// <summary>Every bike of the catalogue, in its order.</summary>
    internal static string[] StudioBikes() => (ApplicationController.instance?.cars ?? []).Select(static c => c.model).ToArray();

    // A plain studio: the stand "carPos", a main camera that looks at it from the front left and
    // above, a key light and a fill light.
    private static Transform BuildStage(float distance)
    {
        // The quarter turn about the vertical points the stand's forward axis along +x, so
        // whatever takes its rotation stands across the camera's view.
        var stand = new GameObject("carPos");
        stand.transform.rotation = Quaternion.Euler(0f, 90f, 0f);
        // The tag is what Camera.main looks for.
        var camGo = new GameObject("Main Camera") { tag = "MainCamera" };
        var cam = camGo.AddComponent<Camera>();
        cam.clearFlags = CameraClearFlags.SolidColor;
        cam.backgroundColor = new Color(0.16f, 0.18f, 0.22f, 1f);
        cam.fieldOfView = 40f;
        cam.nearClipPlane = 0.05f;
        // Camera place, aim and fill light all scale with distance, so both studios see their
        // subject from the same angle. At 2.9 the camera stands at about (-1.31, 1.02, -2.9) and
        // aims 0.41 above the stand's foot; at 1.3 it is simply closer.
        float height = distance * 0.35f;
        camGo.transform.position = new Vector3(-distance * 0.45f, height, -distance);
        camGo.transform.LookAt(new Vector3(0f, distance * 0.14f, 0f));
        var key = new GameObject("KeyLight").AddComponent<Light>();
        key.transform.rotation = Quaternion.Euler(40f, 30f, 0f);
        key.intensity = 1.1f;
        var fill = new GameObject("FillLight").AddComponent<Light>();
        fill.type = LightType.Point;
        fill.transform.position = new Vector3(distance, distance * 0.5f, distance * 0.6f);
        fill.range = distance * 4f;
        fill.intensity = 0.8f;
        fill.color = new Color(0.7f, 0.78f, 1f, 1f);
        return stand.transform;
    }

    // The 480 x 400 layout of these screens scaled to the 720-unit canvas: one column of rows.
    private static readonly Vector2 RowSize = new(691f, 60f);

    /// <summary>
    /// Row 0 lies at 288 and each next one 70 lower, which leaves a gap of 10 between rows 60 high;
    /// row 6 lies at -132.
    /// </summary>
    private static Vector2 Row(int i) => new(0f, 288f - i * 70f);

    /// <summary>
    /// Call it before adding controls: the background is the canvas's first child and so is drawn
    /// behind them, and it takes no pointer hits.
    /// </summary>
    private static Canvas Backdrop(string name)
    {
        var canvas = UiBuilder.Canvas(name);
        var bg = UiBuilder.Stretch(canvas.transform, "Background").gameObject.AddComponent<Image>();
        bg.color = new Color(0.08f, 0.09f, 0.12f);
        bg.raycastTarget = false;
        return canvas;
    }

    private static void Place(Canvas canvas, string caption, float top, Action onClick)
    {
        // The canvas is 720 units high: the screen's 400-unit layout is drawn at about twice its size.
        const float width = 150f * 1.8f, height = 30f * 1.8f;
        // Turns a distance from the top into a centre measured from the canvas's middle: 360 is
        // half its height, and half the button is taken off. A top of 20 gives 360 - 20 - 36 - 27
        // = 277, and 70 gives 187.
        var position = new Vector2(-420f, 360f - 20f - top * 1.8f - height / 2f);
        UiBuilder.Button(canvas.transform, caption, caption, position, new Vector2(width, height), onClick: onClick);
    }
}
