using LaneRush.Game.Core;
using LaneRush.Game.Data;
using LaneRush.Game.Menus;
using LaneRush.Game.Modes;
using LaneRush.Game.Platform;
using LaneRush.Game.Race;

namespace LaneRush.Game;

/// <summary>Registers the game's scenes and assets with the running engine context.</summary>
public static class GameSetup
{
    /// <summary>The scene the executable starts in.</summary>
    public const string BootScene = "boot";

    public static void Register()
    {
        RegisterLook();
        SceneManager.Register(BootScene, BuildBoot);
        MenuScene.Register();
        LoadingScene.Register();
        PopupPreviewScene.Register();
        UiGalleryScene.Register();
        Platform.Ads.Local.AdvertPreviewScene.Register();
        Ride.TrafficPreviewScene.Register();
        VersusPreviewScene.Register();
        Garage.GaragePreviewScene.Register();
        Garage.CasePreviewScene.Register();
        Race.RaceScene.Register();
        Race.CrashCheckScene.Register();
        Race.BikeGaugesScene.Register();
        Ride.RiderPreviewScene.Register();
        Race.DuelCheckScene.Register();
        Race.SoundCheckScene.Register();
        Race.RaceScreensPreview.Register();
        Race.PreRunPreview.Register();
        Menus.Map.CareerMapScene.Register();
        ScenarioScene.Register();
        IntroScene.Register();
        MenuShowcaseScene.Register();
        SceneManager.sceneLoaded -= logScene;
        SceneManager.sceneLoaded += logScene;
    }

    /// <summary>The game's look in the engine: the UI makers' style, the coin in texts, the see-through rival.</summary>
    private static void RegisterLook()
    {
        UiBuilder.Style = UiTheme.Style;
        if (TextIcons.For(CoinPainter.Codepoint) is null) TextIcons.Register(CoinPainter.Codepoint, CoinPainter.Paint());
        // The rival's bike in a duel is drawn see-through, as faint as "_OpponentOpacity" says.
        Shader.AddSeeThroughRule("Opponent", "_OpponentOpacity");
        // Locked buttons load their grey look by name.
        UIMaterials.RegisterResources();
    }

    /// <summary>Every scene that starts says so, a held load when it activates too.</summary>
    private static void logScene(Scene scene, LoadSceneMode mode) => Debug.Log("scene: " + scene.name);

    private static void BuildBoot()
    {
        StartServices(fromBoot: true);
        LoaderController.Create();
    }

    /// <summary>
    /// What the process needs before any scene's own objects, made by the boot scene and by a scene
    /// the process starts in directly. What already exists is kept, so every scene may call it.
    /// </summary>
    public static void StartServices(bool fromBoot = false)
    {
        // The interface texts before anything shows one; the advert glue next, so the store's
        // first-launch event reaches it; then the store, before anything reads it.
        var catalogue = GameCatalogue.Current;
        if (Localization.Languages.Count == 0) catalogue.terms.Apply();
        AdTools.Create();
        DataController.Create();
        // The hub after the store: its creation merges the stored settings, its first frame runs
        // the start-up pass that reads the store.
        if (ApplicationController.instance is null) ApplicationController.Create(catalogue);
        Platform.Telemetry.VqAnalytics.Create();
        // Started from the boot scene, the start-up pass has a frame of its own before any menu
        // exists. A scene started directly builds its screens before the hub's first frame, and they
        // read what the pass writes (a fresh install's first-launch version, which keeps the maps
        // and modes locked), so the pass runs now; the hub's own first frame then finds it done.
        if (!fromBoot) ApplicationController.instance?.runStartupPass();
        // One popup for the whole process, above every screen: reward messages may arrive in any scene.
        // The boot screen builds it after its first frame (or when something shows one sooner).
        if (fromBoot) PopupBuilder.CreateLater();
        else PopupBuilder.Create();
        RaceAssets.RegisterBikes();
        // The decal pictures with the bikes: a race started at once paints the stored decal too.
        Garage.GarageAssets.Register();
        Platform.GamesService.LocalGamesService.Install();
        if (MissionsManager.instance is null)
        {
            MissionsManager.Create();
            MissionOverride.apply(Environment.GetEnvironmentVariable);
        }
        MultiPlayerRenderCamera.Create();
        LocalSavedGames.Register();
        if (MenuSoundController.instance is null) new GameObject("MenuSound").AddComponent<MenuSoundController>();
    }

    /// <summary>
    /// Makes every headless host start with the game's scenes registered and the boot screen staying
    /// put (the host itself resets the game's statics). The game's test assembly calls it at load.
    /// </summary>
    public static void InstallTestHooks()
    {
        // Once however often it is called: the same method is never subscribed twice.
        GameHost.Configuring -= ConfigureTestHost;
        GameHost.Configuring += ConfigureTestHost;
    }

    private static void ConfigureTestHost(GameHost _)
    {
        LoaderController.handOver = false;
        // Tests ride at once, from the menus too; a test of the skill box or the tutorial turns it on.
        PreRun.setting = PreRunSetting.Off;
        Register();
    }
}
