using LaneRush.Game.Race;

namespace LaneRush.Game.Modes;

// The race director's race end and results, the skip offer and the rivals' vehicles, reached from
// these few places only.
public sealed partial class RacingUIController
{
    private void showRaceEnd(bool skipRace)
    {
        GameController.gameStatus = GameStatus.GAMEOVER;
        displayRaceEnd(skipRace);
    }

    private static void showGameOver()
    {
        GameController.gameStatus = GameStatus.GAMEOVER;
        GameOverController.instance?.container?.SetActive(true);
    }

    /// <summary>Opens the offer to count the lost race as won; false when it cannot open.</summary>
    private static bool showSkipOffer() => false;

    private static GameObject? findRival(RacerLabels label)
    {
        var racer = RacingController.instance?.getRacerDataFromName(label);
        return racer is null || string.IsNullOrEmpty(racer.vehicleName) ? null : GameObject.Find(racer.vehicleName);
    }

    private static float rivalDistance(GameObject vehicle) => vehicle.transform.position.z / 1000f;

    private static float rivalTopSpeed(GameObject vehicle) => 0f;

    private static void stopRival(GameObject vehicle) { }

    private static Vector3 rivalPosition(GameObject vehicle) => vehicle.transform.position;

    private static void hideTraffic() { }
}
