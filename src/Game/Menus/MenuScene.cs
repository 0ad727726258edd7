namespace LaneRush.Game.Menus;

/// <summary>
/// The menu scene "mainmenu": the home screen over its painted road, the top bar, the free-mode
/// panel, every other screen, the loading overlay and
/// the menu's master, <see cref="MenuController"/>. The home layout shows when the scene starts;
/// everything else is hidden until a screen displays it.
/// </summary>
public static partial class MenuScene
{
    public const string Name = "mainmenu";
    public const int SortingOrder = 0;

    public static void Register() => SceneManager.Register(Name, Build);

    private static void Build() => BuildMenu();

    /// <summary>Builds the whole menu scene; the check scenes build it too.</summary>
    internal static MenuController BuildMenu()
    {
        GameSetup.StartServices();
        var canvas = UiBuilder.Canvas("MenuCanvas", SortingOrder);
        var root = canvas.transform;

        // The menu's master is made inactive and wired first; it wakes when the scene is complete.
        var masterGo = new GameObject("MenuController");
        masterGo.SetActive(false);
        var menu = masterGo.AddComponent<MenuController>();

        var camGo = new GameObject("MenuCamera");
        menu.menuCamera = camGo.AddComponent<Camera>();
        menu.menuCamera.clearFlags = CameraClearFlags.SolidColor;
        menu.menuCamera.backgroundColor = new Color(0.05f, 0.06f, 0.09f, 1f);
        var sun = new GameObject("MenuLight").AddComponent<Light>();
        sun.transform.rotation = Quaternion.Euler(40f, -30f, 0f);

        BuildRoad(root, menu);
        BuildHome(root, menu);
        var freeMod = BuildFreeMode(root, menu);
        BuildScreens(root, menu, freeMod);
        BuildTopBar(root, menu);
        BuildModals(root);
        BuildRewardBox(root, menu);
        BuildFlyBoxes(root, menu);
        TrainerBuilder.Build();
        LoadingBuilder.Create();

        masterGo.SetActive(true);
        return menu;
    }
}
