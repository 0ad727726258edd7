using LaneRush.Engine;
using LaneRush.Game;
using LaneRush.Game.Core;

namespace LaneRush.Bench.Race;

/// <summary>A fresh store in the menus' services, as a new player's, with a name and no tours or
/// in-race tutorials waiting for a press, so a timed run never stops on one.</summary>
internal static class QuietRider
{
    public static GameHost Ready(GameHost host)
    {
        GameSetup.StartServices();
        host.Step();
        var store = DataController.instance;
        store.playerName = "Rider";
        store.shouldDisplayTrainerForMap = false;
        store.shouldDisplayTutorialForControls = false;
        store.shouldDisplayTutorialForHighSpeed = false;
        store.shouldDisplayTutorialForFrontLift = false;
        store.shouldDisplayTutorialForNitro = false;
        return host;
    }
}
