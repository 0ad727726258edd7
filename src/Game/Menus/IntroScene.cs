using LaneRush.Game.Core;

namespace LaneRush.Game.Menus;

/// <summary>
/// The scene "intro": a title card over the night street, a Skip button (Escape is Skip), and the
/// menu after 15 s. Nothing in the game loads it; it is started with --scene intro.
/// </summary>
public static class IntroScene
{
    public const string Name = "intro";

    public static void Register() => SceneManager.Register(Name, Build);

    private static void Build()
    {
        GameSetup.StartServices();
        new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>().backgroundColor = new Color(0.03f, 0.04f, 0.08f, 1f);
        var canvas = UiBuilder.Canvas("IntroCanvas", 10);
        var card = UiBuilder.Stretch(canvas.transform, "titleCard");
        card.gameObject.AddComponent<Image>().sprite = Sprite.Create(RoadPainter.Paint());
        var shade = UiBuilder.Stretch(card, "shade").gameObject.AddComponent<Image>();
        shade.color = new Color(0f, 0f, 0f, 0.45f);
        shade.raycastTarget = false;
        var title = UiBuilder.Label(card, "title", "<i><b>LANERUSH</b></i>", new Vector2(0f, 60f), new Vector2(900f, 120f), 96, TextAnchor.MiddleCenter, UiTheme.Accent);
        title.raycastTarget = false;

        var go = new GameObject("IntroController");
        var c = go.AddComponent<IntroController>();
        UiBuilder.Button(card, "skip", Localization.Get("intro_skip"), new Vector2(520f, -300f), new Vector2(180f, 56f), accent: false, onClick: c.Skip);

        var loading = UiBuilder.Stretch(canvas.transform, "loading");
        loading.gameObject.AddComponent<Image>().color = new Color(0.03f, 0.04f, 0.06f, 1f);
        UiBuilder.Label(loading, "Text", Localization.Get("loading"), new Vector2(0f, -64f), new Vector2(500f, 40f), 26, TextAnchor.MiddleCenter, UiTheme.TextDim);
        loading.gameObject.SetActive(false);
        c.loading = loading.gameObject;
    }
}
