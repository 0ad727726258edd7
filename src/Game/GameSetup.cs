using LaneRush.Game.Core;
using LaneRush.Game.Data;
using LaneRush.Game.Garage;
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
        SceneManager.Register(BootScene, BuildBoot);
        PopupPreviewScene.Register();
        Race.RaceScene.Register();
    }

    private static void BuildBoot()
    {
        // The interface texts before anything shows one; the advert glue next, so the store's
        // first-launch event reaches it; then the store, before anything reads it.
        GameCatalogue.LoadTerms();
        AdTools.Create();
        DataController.Create();
        // The hub after the store: its creation merges the stored settings, its first frame runs
        // the start-up pass that reads the store.
        ApplicationController.Create(GameCatalogue.Load());
        // One popup for the whole process, above every screen: reward messages may arrive in any scene.
        PopupBuilder.Create();
        BootSequence.Create();
    }

    /// <summary>
    /// Puts the game's static state back to the start of a process. Every type that keeps state in
    /// statics (instances, counters, events) adds its reset here.
    /// </summary>
    public static void ResetStatics()
    {
        DataController.ResetStatics();
        Achievements.ResetStatics();
        AdTools.ResetStatics();
        HubStatics.Reset();
        Race.RaceScene.ResetStatics();
        TutorialController.ResetStatics();
        PauseController.ResetStatics();
        GameOverController.ResetStatics();
        RacingUIController.ResetStatics();
        SettingsController.ResetStatics();
        ExtraLifeUIController.ResetStatics();
    }

    private static bool _testHooksInstalled;

    /// <summary>
    /// Makes every headless host start from fresh game statics with the game's scenes registered.
    /// The game's test assembly calls it once at load.
    /// </summary>
    public static void InstallTestHooks()
    {
        if (_testHooksInstalled) return;
        _testHooksInstalled = true;
        GameHost.ResettingStatics += ResetStatics;
        GameHost.ResettingStatics += static () => BootSequence.handOver = false;
        GameHost.Configuring += static _ => Register();
    }
}
