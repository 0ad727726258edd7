using LaneRush.Game.Core;
using LaneRush.Game.Menus;
using LaneRush.Game.Race;
using LaneRush.Game.Tests.Race;

namespace LaneRush.Game.Tests.Menus;

/// <summary>A headless host in the menu scene, with a player who has a name and a bike (and took today's
/// login reward) unless the arrangement says otherwise.</summary>
internal static class MenuHost
{
    public const string Bike = "kawasaki_ninja_zx10r";

    /// <summary>Makes what the boot makes, lets the hub's start-up pass run, arranges the store,
    /// then loads the menu and runs its start.</summary>
    public static GameHost Start(Action<DataController>? arrange = null, GameHost? onHost = null, bool tour = false, bool calendar = false)
    {
        var host = onHost ?? new GameHost();
        GameSetup.StartServices();
        host.Step();
        var store = DataController.instance;
        store.playerName = "Rider";
        store.lastSelectedCarModel = Bike;
        if (!tour) TourOff.Skip();
        if (!calendar) CalendarTaken.Today(store);
        arrange?.Invoke(store);
        host.LoadScene(MenuScene.Name);
        host.Step();
        return host;
    }

    public static MenuController Menu => MenuController.instance!;

    public static List<AudioType> Sounds => SoundLog.Cues;

    /// <summary>Hides the current screen and shows another, as the screens' own buttons do.</summary>
    public static void Show(MenuState state)
    {
        Menu.ActiveScreenHide();
        MenuController.menuState = state;
        Menu.ActiveScreenDisplay();
    }
}
