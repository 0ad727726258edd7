using LaneRush.Game.Core;
using LaneRush.Game.Garage;

namespace LaneRush.Game.Menus;

/// <summary>
/// A check scene with the home screen over its road showcase: "--scene menu-showcase". The selected
/// bike rides in (the catalogue's first on a fresh store) and the billboard by the road shows the
/// first of two sample apps. Nothing is stored: the bike and the apps are this process's only.
/// </summary>
public static class MenuShowcaseScene
{
    public const string SceneName = "menu-showcase";

    /// <summary>The two apps the scene puts on the billboard's list; their addresses are never fetched.</summary>
    public static ExitGame[] SampleApps() =>
    [
        new() { name = "Harbour Drift Racing", image = "https://example.invalid/harbour.png", icon = "https://example.invalid/harbour_icon.png", url = "https://example.invalid/harbour" },
        new() { name = "Skyline Parking Master 3D", image = "https://example.invalid/parking.png", icon = "https://example.invalid/parking_icon.png", url = "https://example.invalid/parking" },
    ];

    public static void Register() => SceneManager.Register(SceneName, Build);

    private static void Build()
    {
        GameSetup.StartServices();
        if (ApplicationController.instance is { } hub) hub.syncedData.exitApps = [.. SampleApps()];
        // The home screen first, whatever the store would open (the profile editor, the tour).
        MenuController.screenOverride ??= MenuState.PLAYNOWSCREEN;
        var menu = MenuScene.BuildMenu();
        var store = DataController.instance;
        if (store.lastSelectedCarModel == "" && ApplicationController.instance is { cars.Count: > 0 } app && menu.roadCameraController is { } road)
            road.startModel = app.cars[0].model;
    }
}
