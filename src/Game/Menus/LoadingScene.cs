/*
 * Builds the loading scene in code each time the scene manager runs the registered Build. Build
 * starts the services, lays the painted background and shade first so that later elements are
 * drawn over them, then creates the logos, tips and progress bar. The loading component sits on an
 * object kept inactive while its references are handed over, and activating that object is the
 * last step. From there the component drives the display.
 */
using LaneRush.Game.Core;

using LaneRush.Game.Data;

namespace LaneRush.Game.Menus;

/// <summary>
/// The loading scene "loading": logo, the first loading's tips, the progress bar with its
/// percentage, and the <see cref="loading"/> component that loads the race and hands over to it.
/// </summary>
public static class LoadingScene
{
    /// <summary>
    /// Shares RaceStart's constant, so the name registered here and the one used there cannot drift
    /// apart.
    /// </summary>
    public const string Name = RaceStart.LoadingScene;

    public static void Register() => SceneManager.Register(Name, Build);

    /// <summary>The vehicles the loading scene loads, in order: the road's traffic, then the rivals.</summary>
    public static string[] trafficNames()
    {
        RaceAssets.RegisterTraffic();
        // Keeps catalogue order, with all traffic names before the first racer; both lists end up
        // in one array for the component.
        return TrafficCatalogue.vehicles.Select(static v => v.name).Concat(TrafficCatalogue.racers.Select(static r => r.name)).ToArray();
    }

    private static void Build()
    {
        GameSetup.StartServices();
        var canvas = UiBuilder.Canvas("LoadingSceneCanvas", 0);
        new GameObject("LoadingCamera").AddComponent<Camera>().clearFlags = CameraClearFlags.SolidColor;
        var root = canvas.transform;
        var bg = UiBuilder.Stretch(root, "background").gameObject.AddComponent<RawImage>();
        bg.texture = RoadPainter.Paint();
        bg.color = new Color(0.45f, 0.45f, 0.5f, 1f);
        // Background and shade take no pointer input.
        bg.raycastTarget = false;
        var shade = UiBuilder.Stretch(root, "shade").gameObject.AddComponent<Image>();
        shade.sprite = Sprite.Gradient(new Color(0.02f, 0.02f, 0.04f, 0.92f), new Color(0.02f, 0.02f, 0.04f, 0.2f));
        shade.raycastTarget = false;

        var go = new GameObject("loading");
        // Inactive before the component is added, so its start-up callbacks wait until every
        // reference below is set.
        go.SetActive(false);
        go.transform.SetParent(root, false);
        var l = go.AddComponent<loading>();
        l.trafficName = trafficNames();
        // Both logos stand in the same place, so only one may show at a time; the English one is
        // visible at first.
        l.enLogo = MenuLogo.Build(root, "enLogo", new Vector2(0f, 150f), 1f, english: true);
        l.chLogo = MenuLogo.Build(root, "chLogo", new Vector2(0f, 150f), 1f, english: false);
        l.chLogo.SetActive(false);

        var tips = UiBuilder.Panel(root, "tips", new Vector2(0f, -40f), new Vector2(760f, 130f), new Color(0.05f, 0.06f, 0.1f, 0.85f));
        var tipTitle = UiBuilder.Label(tips.transform, "title", Localization.Get("tips"), new Vector2(0f, 36f), new Vector2(700f, 34f), 24, TextAnchor.MiddleCenter, UiTheme.Accent);
        tipTitle.fontStyle = FontStyle.Bold;
        UiBuilder.Label(tips.transform, "text", Localization.Get("firstLoading"), new Vector2(0f, -14f), new Vector2(700f, 70f), 20, TextAnchor.MiddleCenter, UiTheme.Text);
        // Starts hidden; the component receives the panel and can show it.
        tips.gameObject.SetActive(false);
        l.tips = tips.gameObject;

        var track = UiBuilder.Image(root, "bar", new Vector2(0f, -250f), new Vector2(760f, 22f), UiTheme.PillSprite, new Color(1f, 1f, 1f, 0.14f));
        track.type = Image.Type.Sliced;
        var fill = UiBuilder.Image(track.transform, "fill", Vector2.zero, new Vector2(760f, 22f), UiTheme.PillSprite, UiTheme.Accent);
        // A filled image is cut off by fillAmount rather than resized: 0.5 shows the left or right
        // half, 380 of the 760 units, with the shape undistorted.
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        fill.fillAmount = 0f;
        l.progressBar = fill;
        // The starting "0%" matches the bar's fillAmount of 0.
        l.loadingText = UiBuilder.Label(root, "percent", "0%", new Vector2(0f, -212f), new Vector2(200f, 40f), 28, TextAnchor.MiddleCenter, UiTheme.Text);
        l.loadingText.fontStyle = FontStyle.Bold;
        UiBuilder.Label(root, "caption", Localization.Get("loading"), new Vector2(0f, -290f), new Vector2(400f, 30f), 20, TextAnchor.MiddleCenter, UiTheme.TextDim);
        // Must stay last: activation wakes the component, which may then use its logos, tips, bar
        // and text at once.
        go.SetActive(true);
    }
}
