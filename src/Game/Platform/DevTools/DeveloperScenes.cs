namespace LaneRush.Game.Platform.DevTools;

/// <summary>
/// The developers' check scenes. They exist only in a process started with <c>--scene</c> naming one:
/// no screen of the game leads to them.
/// </summary>
public static class DeveloperScenes
{
    public const string Analytics = "dev-analytics";

    private static readonly Dictionary<string, Action> Builders = new(StringComparer.Ordinal)
    {
        [Analytics] = BuildAnalytics,
    };

    /// <summary>Registers the developer scene of that name, when it is one; false otherwise.</summary>
    public static bool RegisterIfNamed(string? name)
    {
        if (name is null || !Builders.TryGetValue(name, out var build)) return false;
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

    private static void Place(Canvas canvas, string caption, float top, Action onClick)
    {
        // The canvas is 720 units high: the screen's 400-unit layout is drawn at about twice its size.
        const float width = 150f * 1.8f, height = 30f * 1.8f;
        var position = new Vector2(-420f, 360f - 20f - top * 1.8f - height / 2f);
        UiBuilder.Button(canvas.transform, caption, caption, position, new Vector2(width, height), onClick: onClick);
    }
}
