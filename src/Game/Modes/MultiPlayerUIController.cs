using LaneRush.Game.Core;
using LaneRush.Game.Race;

namespace LaneRush.Game.Modes;

/// <summary>
/// The duel's HUD as far as the race director uses it: the race-end list, whose Continue opens the
/// results.
/// </summary>
// LATER(duel): the two riders' rows and the rematch.
public sealed class MultiPlayerUIController : Controller<MultiPlayerUIController?>
{
    /// <summary>The duel's race-end list is open.</summary>
    public static bool isOpen;
    /// <summary>The last duel was won; read by the results.</summary>
    public static bool isWin;

    public GameObject? raceEndPanel;

    public void displayRaceEnd()
    {
        isOpen = true;
        raceEndPanel?.SetActive(true);
    }

    public void buttonContinueClicked()
    {
        isOpen = false;
        raceEndPanel?.SetActive(false);
        GameController.instance?.showGameOver();
    }

    static MultiPlayerUIController() => StaticState.Register(static () =>
    {
        isOpen = false;
        isWin = false;
    });
}
