using LaneRush.Game.Menus;

namespace LaneRush.Tests.MenuWalk;

/// <summary>What a part of the menu scene is to the walk: the screen of a menu state, the top bar, or a modal panel.</summary>
public enum WalkPartKind { Screen, TopBar, Modal }

/// <summary>One part of the menu scene, found by the path of its root object ("MenuCanvas/Store").
/// <paramref name="InScreen"/> marks a panel drawn inside a screen, under the top bar: the top bar stays live beside it.
/// <paramref name="AlsoRoot"/> is a second root of the same part (an open drop-down's backdrop beside its list).</summary>
public sealed record WalkPart(string Name, string Root, WalkPartKind Kind, MenuState[] States, bool InScreen = false, string? AlsoRoot = null)
{
    /// <summary>The root's path and everything under it.</summary>
    public bool Owns(string path) => Under(path, Root) || (AlsoRoot is not null && Under(path, AlsoRoot));

    private static bool Under(string path, string root) => path == root || path.StartsWith(root + "/", StringComparison.Ordinal);
}

/// <summary>
/// The walk's map of the menu scene: which root each menu state shows, the top bar, and the panels
/// that open over a screen and must take all input while they are open. A part deeper in the tree
/// (a garage box) is listed before the screen that holds it, so it is found first.
/// </summary>
public static class WalkScreens
{
    private static WalkPart Screen(string name, string root, params MenuState[] states) => new(name, root, WalkPartKind.Screen, states);
    private static WalkPart Modal(string name, string root) => new(name, root, WalkPartKind.Modal, []);
    private static WalkPart Box(string name, string root) => new(name, root, WalkPartKind.Modal, [], InScreen: true);

    public static readonly IReadOnlyList<WalkPart> Parts =
    [
        // Panels first: the boxes sit inside a screen's tree.
        Box("garage discount box", "MenuCanvas/Garage/disCountBox"),
        Box("garage key box", "MenuCanvas/Garage/GetBox"),
        Box("garage casual box", "MenuCanvas/Garage/xxBox"),
        Box("garage free coins box", "MenuCanvas/Garage/freeGoldBox"),
        Box("garage figure box", "MenuCanvas/Garage/Figurebox"),
        Box("map level-up box", "MenuCanvas/careerMap/lvUpBox"),
        Box("map try-out offer", "MenuCanvas/careerMap/TryOutCarBox"),
        Box("map reward box", "MenuCanvas/careerMap/dailyRewardBox"),
        Modal("store", "MenuCanvas/Store"),
        Modal("exit dialog", "MenuCanvas/Exit"),
        // An open drop-down moves its list and the backdrop that closes it to the canvas's top.
        new("open list", "MenuCanvas/list", WalkPartKind.Modal, [], AlsoRoot: "MenuCanvas/bg"),
        Modal("settings", "MenuCanvas/SettingsScreen"),
        Modal("saved games", "SavedGamesCanvas"),
        Modal("games service", "MenuCanvas/PlayCenter"),
        Modal("games service screen", "GamesServiceCanvas"),
        Modal("profile", "MenuCanvas/ProfileEditor"),
        Modal("custom race", "MenuCanvas/CustomizeUI"),
        Modal("daily races", "MenuCanvas/DailyRaces"),
        Modal("cases", "MenuCanvas/MiniGame"),
        Modal("login calendar", "MenuCanvas/DailyLoginBonus"),
        Modal("daily ladder", "MenuCanvas/DailyBonus"),
        Modal("free bike popup", "MenuCanvas/FreeCarPopup"),
        Modal("reward box", "MenuCanvas/RewardBoxPanel"),
        Modal("newspaper", "MenuCanvas/FlyBoxPanel"),
        Modal("garage newspaper", "MenuCanvas/GarageFlyBoxPanel"),
        Modal("guided tour", "TrainerCanvas"),
        Modal("popup", "PopupCanvas"),
        Modal("loading", "LoadingCanvas"),
        Modal("advert", "AdOverlayCanvas"),

        new("top bar", "MenuCanvas/SharedMenus", WalkPartKind.TopBar, []),

        // The online screen borrows two rows of the home container.
        Screen("online room panel", "MenuCanvas/container/OnlinePanel", MenuState.ONLINE_RACES_MENU),
        Screen("online search", "MenuCanvas/container/SearchOpponent", MenuState.ONLINE_RACES_MENU),
        Screen("home", "MenuCanvas/container", MenuState.PLAYNOWSCREEN),
        Screen("home logo", "MenuCanvas/logo", MenuState.PLAYNOWSCREEN),
        Screen("home road", "MenuCanvas/RoadCam", MenuState.PLAYNOWSCREEN),
        Screen("garage", "MenuCanvas/Garage", MenuState.CARSELECT, MenuState.CAR_REFIT),
        Screen("garage picture mode", "MenuCanvas/Picture", MenuState.CARSELECT),
        Screen("showroom previous", "MenuCanvas/previousCar", MenuState.CARSELECT, MenuState.CAR_REFIT),
        Screen("showroom next", "MenuCanvas/nextCar", MenuState.CARSELECT, MenuState.CAR_REFIT),
        Screen("garage mask", "MenuCanvas/mask", MenuState.CARSELECT, MenuState.CAR_REFIT),
        Screen("career map", "MenuCanvas/careerMap", MenuState.MODESELECT),
        Screen("area select", "MenuCanvas/Gangs", MenuState.GANGS_MENU),
        Screen("free ride setup", "MenuCanvas/FreeRide", MenuState.FREERIDE_MENU),
        Screen("online races", "MenuCanvas/OnlineRaces", MenuState.ONLINE_RACES_MENU),
        Screen("police", "MenuCanvas/Police", MenuState.POLICE_MODE_MENU),
        Screen("missions", "MenuCanvas/Missions", MenuState.MISSIONS_MENU),
        Screen("game modes", "MenuCanvas/FreeMod", MenuState.FREE_MOD),
    ];

    /// <summary>Buttons that rightly change nothing when what they open shows already: a tab clicked
    /// again. Each names the button and the panel that, shown, makes its click a no-op.</summary>
    public static readonly IReadOnlyList<(string Button, string Shows)> Reselect =
    [
        ("MenuCanvas/Garage/gzObj/tab_Color/button", "MenuCanvas/Garage/gzObj/container_Color"),
        ("MenuCanvas/Garage/gzObj/tab_Decal/button", "MenuCanvas/Garage/gzObj/container_Decal"),
        ("MenuCanvas/Garage/gzObj/tab_Tires/button", "MenuCanvas/Garage/gzObj/container_Tires"),
    ];

    /// <summary>The part that holds an object's path, or null for a path the map does not know.</summary>
    public static WalkPart? PartOf(string path)
    {
        foreach (var p in Parts)
            if (p.Owns(path)) return p;
        return null;
    }

    /// <summary>The race scene's screens, by the root of their objects, for the path a walk prints.</summary>
    private static readonly (string Root, string Name)[] RaceScreens =
    [
        ("UI/Canvas/PAUSE", "pause screen"),
        ("UI/Canvas/GAMEOVER", "results"),
        ("UI/Canvas/INGAME", "ride"),
        ("ExtraLifeCanvas", "second chance"),
    ];

    /// <summary>The name of the part holding a path (a race screen's too), or the path's first two names for an unlisted one.</summary>
    public static string Describe(string path)
    {
        if (PartOf(path) is { } part) return part.Name;
        foreach (var (root, name) in RaceScreens)
            if (path == root || path.StartsWith(root + "/", StringComparison.Ordinal)) return name;
        return "unlisted " + string.Join('/', path.Split('/').Take(2));
    }
}
