using LaneRush.Game.Modes;

namespace LaneRush.Game.Menus.Map;

/// <summary>
/// A scene with the career map alone over its own canvas, opened on the race to win next:
/// run the executable with "--scene careermap" to look at it. LANERUSH_MAP_TAB names a mode tab to
/// open (Racing, Missions, Police, Customizable, Multiplayer, Daily), "Search" for the room panel
/// while it searches, or "Box" for the reward panel of the map's first box.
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
        if (tab == "Box")
        {
            if (firstBox(map) is { } box) map.dailyRewardBoxOpen(box);
            return;
        }
        if (toggle is null) Debug.Log($"{TabVariable}: '{(tab.Length > 20 ? tab[..20] : tab)}' is not a tab; ignored");
    }

    private static GameObject? firstBox(MapController map)
    {
        var points = map.level(map.currentMap)?.racePoints?.transform;
        if (points is null) return null;
        for (int i = 0; i < points.childCount; i++)
        {
            var point = points.GetChild(i);
            for (int j = 0; j < point.childCount; j++)
                if (point.GetChild(j).gameObject is { activeSelf: true } c && c.CompareTag(MapController.RewardBoxTag)) return c;
        }
        return null;
    }
}
