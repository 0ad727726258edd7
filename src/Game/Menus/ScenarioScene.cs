using LaneRush.Game.Core;
using LaneRush.Game.Data;
using LaneRush.Game.Data.Builders;
using LaneRush.Game.Race;

namespace LaneRush.Game.Menus;

/// <summary>
/// The intro scene "scenario", where a reset or a restored saved game starts again: the selected bike
/// splitting lanes through the city's night traffic with a police car closing in, then the police
/// blocking the road, and on to the menu. The renderer's warm-up draws the models once first.
/// </summary>
public static class ScenarioScene
{
    public const string Name = SettingsController.ScenarioScene;

    public static void Register() => SceneManager.Register(Name, Build);

    private static void Build()
    {
        GameSetup.StartServices();
        RaceAssets.RegisterBikes();
        RaceAssets.RegisterTraffic();
        MenuSoundController.stopMenuMusic();

        var container = new GameObject("sceneContainer");
        var stage = container.AddComponent<ScenarioStage>();
        stage.Build();

        var ui = UiBuilder.Canvas("ScenarioCanvas", 850);
        var top = Bar(ui.transform, "cinematicTop", 1f);
        var bottom = Bar(ui.transform, "cinematicBottom", 0f);
        var black = UiBuilder.Stretch(ui.transform, "blackScreen").gameObject.AddComponent<Image>();
        black.color = new Color(0f, 0f, 0f, 1f);
        black.raycastTarget = false;

        var loadingCanvas = UiBuilder.Canvas("ScenarioLoading", 860);
        var loading = UiBuilder.Stretch(loadingCanvas.transform, "loadingGO");
        loading.gameObject.AddComponent<Image>().color = new Color(0.03f, 0.04f, 0.06f, 1f);
        UiBuilder.Label(loading, "Text", Localization.Get("loading"), new Vector2(0f, -64f), new Vector2(500f, 40f), 26, TextAnchor.MiddleCenter, UiTheme.TextDim);
        loading.gameObject.SetActive(false);

        var go = new GameObject("ScenarioController");
        var anim = go.AddComponent<ScenarioAnimation>();
        foreach (var clip in ScenarioClip.Authored()) anim.Add(clip);
        stage.anim = anim;

        var music = go.AddComponent<AudioSource>();
        music.playOnAwake = false;
        music.loop = true;
        if (SoundBank.RaceMusic is [var track, ..]) music.clip = SoundBank.Get(track);
        music.volume = DataController.instance.musicVolume;

        var c = go.AddComponent<ScenarioController>();
        c.sceneContainer = container;
        c.loadingGO = loading.gameObject;
        c.cinematicTop = top;
        c.cinematicBottom = bottom;
        c.blackScreen = black;
        c.anim = anim;
        c.carAudio = stage.carAudio;
        c.music = music;
        anim.target = c.call;

        // The warm-up draws each model once, then starts the cinematic again from its first clip.
        var cacher = new GameObject("GPUCacher").AddComponent<GPUCacher>();
        var warmCamera = new GameObject("warmUpCamera").AddComponent<Camera>();
        warmCamera.enabled = false;
        cacher._camera = warmCamera;
        cacher.gameObject.AddComponent<AssetGPULoader>().preloadObjs = stage.models.ToArray();
    }

    private static GameObject Bar(Transform parent, string name, float edge)
    {
        var r = UiBuilder.Rect(parent, name, new Vector2(0f, edge), new Vector2(1f, edge), Vector2.zero, new Vector2(0f, 96f), new Vector2(0.5f, edge));
        var img = r.gameObject.AddComponent<Image>();
        img.color = new Color(0f, 0f, 0f, 1f);
        img.raycastTarget = false;
        r.gameObject.SetActive(false);
        return r.gameObject;
    }
}
