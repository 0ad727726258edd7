using LaneRush.Game.Modes;

namespace LaneRush.Game.Menus.Map;

/// <summary>
/// A scene with the career map alone over its own canvas, opened on the race to win next:
/// run the executable with "--scene careermap" to look at it. LANERUSH_MAP_TAB names a mode tab to
/// open (Racing, Missions, Police, Customizable, Multiplayer, Daily), or "Search" for the room panel
/// while it searches.
/// </summary>
public static class CareerMapScene
{
    public const string SceneName = "careermap";
    public const string TabVariable = "LANERUSH_MAP_TAB";

    public static void Register() => SceneManager.Register(SceneName, Build);

    private static void Build()
    {
        GameSetup.StartServices();
        RacingController.getOrCreate();
        var canvas = UiBuilder.Canvas("MapCanvas");
        var map = MapScreenBuilder.Build(canvas.transform);
        map.Init();
        map.show(true);
        openTab(map, Environment.GetEnvironmentVariable(TabVariable) ?? "");
    }

    private static void openTab(MapController map, string tab)
    {
        if (tab.Length == 0) return;
        var toggle = tab switch
        {
            "Racing" => map.racesToggle,
            "Missions" => map.missionsToggle,
            "Police" => map.policeToggle,
            "Customizable" => map.customizableToggle,
            "Multiplayer" or "Search" => map.onlineToggle,
            "Daily" => map.dailyToggle,
            _ => null,
        };
        if (toggle is not null) toggle.isOn = true;
        if (tab == "Search") map.buttonFindClicked();
        if (toggle is null) Debug.Log($"{TabVariable}: '{(tab.Length > 20 ? tab[..20] : tab)}' is not a tab; ignored");
    }
}
