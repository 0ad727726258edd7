namespace LaneRush.Game.Menus;

/// <summary>
/// A development scene that opens the popup over a plain backdrop, for looking at it by eye:
/// run the executable with "--scene popup-preview".
/// </summary>
public static class PopupPreviewScene
{
    public const string SceneName = "popup-preview";

    public static void Register() => SceneManager.Register(SceneName, Build);

    private static void Build()
    {
        if (!Localization.HasTerm("congratulations")) Data.GameCatalogue.LoadTerms();
        var canvas = UiBuilder.Canvas("PreviewCanvas");
        var bg = UiBuilder.Stretch(canvas.transform, "Background").gameObject.AddComponent<Image>();
        bg.sprite = Sprite.Gradient(new Color(0.05f, 0.06f, 0.09f), new Color(0.18f, 0.22f, 0.32f));
        bg.raycastTarget = false;
        UiBuilder.Label(canvas.transform, "Behind", "<b>Lane<color=#FFC22E>Rush</color></b>", new Vector2(0f, 280f), new Vector2(600f, 70f), 48);
        PopupBuilder.Create();
        PopupController.display(Localization.Get("congratulations"), Localization.Get("pushfreeticket", "3"));
        PopupController.addButton(Localization.Get("no"), null, PopupButtonColor.GRAY);
        PopupController.addButton(Localization.Get("yes"), null, PopupButtonColor.YELLOW);
    }
}
