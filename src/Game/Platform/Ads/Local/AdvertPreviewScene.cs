using LaneRush.Game.Core;
using LaneRush.Game.Data;
using LaneRush.Game.Menus;

namespace LaneRush.Game.Platform.Ads.Local;

/// <summary>
/// A check scene for the adverts: the boot's objects, the pools' units by state and buttons for a
/// rewarded (-4) and an interstitial (1) advert. On its own it asks for -4 once a video is ready
/// (5 s at most), closes the overlay 1 s after its countdown and logs the answer.
/// Run the executable with "--scene advert-preview".
/// </summary>
public static class AdvertPreviewScene
{
    public const string SceneName = "advert-preview";

    public static void Register() => SceneManager.Register(SceneName, Build);

    private static void Build()
    {
        GameCatalogue.LoadTerms();
        AdTools.Create();
        DataController.Create();
        ApplicationController.Create(GameCatalogue.Load());
        PopupBuilder.Create();

        var canvas = UiBuilder.Canvas("AdvertPreviewCanvas");
        var bg = UiBuilder.Stretch(canvas.transform, "Background").gameObject.AddComponent<Image>();
        bg.sprite = Sprite.Gradient(new Color(0.05f, 0.06f, 0.09f), new Color(0.16f, 0.20f, 0.30f));
        bg.raycastTarget = false;
        UiBuilder.Label(canvas.transform, "title", "<b>Lane<color=#FFC22E>Rush</color></b>  advert check", new Vector2(0f, 300f), new Vector2(900f, 60f), 40);
        var panel = UiBuilder.Panel(canvas.transform, "pools", new Vector2(-150f, 40f), new Vector2(820f, 330f));
        var list = UiBuilder.Label(panel.transform, "units", "", new Vector2(0f, 0f), new Vector2(780f, 300f), 22, TextAnchor.UpperLeft);
        list.supportRichText = true;
        var status = UiBuilder.Label(canvas.transform, "status", "", new Vector2(0f, -290f), new Vector2(1100f, 40f), 22, TextAnchor.MiddleCenter, UiTheme.TextDim);

        var go = new GameObject("AdvertPreview");
        var preview = go.AddComponent<AdvertPreview>();
        preview.unitsLabel = list;
        preview.statusLabel = status;
        UiBuilder.Button(canvas.transform, "rewarded", "Rewarded  −4", new Vector2(430f, 80f), new Vector2(300f, 70f), accent: true, onClick: () => preview.Request(-4));
        UiBuilder.Button(canvas.transform, "interstitial", "Interstitial  1", new Vector2(430f, -20f), new Vector2(300f, 70f), onClick: () => preview.Request(1));
    }
}
