using LaneRush.Game.Garage;
using LaneRush.Game.Race;
using LaneRush.Game.Ride;

namespace LaneRush.Game.Modes;

// The race director's race end and results, the skip offer and the rivals' vehicles, reached from
// these few places only.
public sealed partial class RacingUIController
{
    private void showRaceEnd(bool skipRace)
    {
        if (GameController.instance is { } director) director.showRaceEnd(skipRace);
        else
        {
            GameController.gameStatus = GameStatus.GAMEOVER;
            displayRaceEnd(skipRace);
        }
    }

    private static void showGameOver() => GameController.instance?.showGameOver();

    /// <summary>Opens the offer to count the lost race as won; false when the scene has none.</summary>
    private static bool showSkipOffer()
    {
        if (ExtraLifeUIController.instance is not { } popup) return false;
        popup.show(true);
        return true;
    }

    private static AIController? findRival(RacerLabels label) => RacingController.instance?.getAiControllerForRacer(label);

    private static float rivalDistance(AIController vehicle) => vehicle.getDistance();

    private static float rivalTopSpeed(AIController vehicle) => vehicle.topSpeed;

    private static void stopRival(AIController vehicle) => vehicle.isActive = false;

    private static Vector3 rivalPosition(AIController vehicle) => (vehicle.aiTransform ?? vehicle.transform).position;

    private static void hideTraffic() => TrafficController.hideTraffic();
}
