using LaneRush.Game.Race;

namespace LaneRush.Game.Modes;

/// <summary>
/// The career race HUD and its race-end list, as far as the race director uses them: the casual
/// mode's fuel bar and leg map, the race's outcome and bonus, the lost-race call after a crash, and
/// the list whose Continue opens the results. The ranking and the list's rows come with career races.
/// </summary>
public sealed class RacingUIController : Behaviour
{
    public static RacingUIController? instance
    {
        get => InstanceSlot<RacingUIController>.Find();
        private set => InstanceSlot<RacingUIController>.Set(value);
    }

    /// <summary>The race-end panel is active.</summary>
    public static bool isOpen;
    /// <summary>The last race was won; read by the results.</summary>
    public static bool isWin;
    /// <summary>The last race's bonus condition was met; read by the results.</summary>
    public static bool isBonusWin;

    public GameObject? raceEndPanel;
    /// <summary>The casual mode's fuel bar (share of a full tank).</summary>
    public Slider? fuelSlider;
    /// <summary>The casual mode's progress to the next petrol station.</summary>
    public Slider? miniMap;
    /// <summary>The race-end list was opened for a skipped race.</summary>
    public bool skippedRace;

    public override void Awake() => instance = this;

    /// <summary>Records the bonus outcome so far; a race without a bonus has none.</summary>
    public void setRaceBonus(bool isSuccess)
    {
        var race = RacingController.instance?.currentRace;
        if (race is null || race.bonusType == RaceAwardType.None) return;
        isBonusWin = isSuccess;
    }

    /// <summary>The race is lost (called by name after a crash in a no-crash race).</summary>
    public void lostRacingDelayed() => endRacing(RaceState.Lost);

    public void endRacing(RaceState state)
    {
        if (GameController.gameStatus == GameStatus.GAMEOVER) return;
        if (state == RaceState.Lost)
        {
            isWin = false;
            isBonusWin = false;
        }
        else if (state == RaceState.Win) isWin = true;
        GameController.instance?.showRaceEnd(false);
    }

    /// <summary>Opens the race-end list; a skipped race counts as won without its bonus.</summary>
    public void displayRaceEnd(bool skipRace)
    {
        if (skipRace)
        {
            isWin = true;
            isBonusWin = false;
        }
        skippedRace = skipRace;
        isOpen = true;
        raceEndPanel?.SetActive(true);
    }

    public void buttonContinueClicked()
    {
        isOpen = false;
        raceEndPanel?.SetActive(false);
        GameController.instance?.showGameOver();
    }

    static RacingUIController() => StaticState.Register(ResetStatics);

    private static void ResetStatics()
    {
        isOpen = false;
        isWin = false;
        isBonusWin = false;
    }
}
