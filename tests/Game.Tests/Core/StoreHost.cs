using LaneRush.Game.Core;

namespace LaneRush.Game.Tests.Core;

/// <summary>Headless hosts with the boot scene loaded, so the store exists as in the game.</summary>
internal static class StoreHost
{
    public static GameHost Boot(string? dataDir = null)
    {
        var host = dataDir is null ? new GameHost() : new GameHost(dataDir);
        host.LoadScene(GameSetup.BootScene);
        Menus.TourOff.Skip();
        return host;
    }

    public static GameHost RestartBooted(this GameHost host)
    {
        var next = host.Restart();
        next.LoadScene(GameSetup.BootScene);
        return next;
    }

    public static DataController Store => DataController.instance;
}
