using LaneRush.Game.Core;
using LaneRush.Game.Modes;

namespace LaneRush.Game.Race;

// The wheelie, nitro and brake buttons turned into the run state the bike reads.
public sealed partial class GameController
{
    private static bool canLift => gameStatus == GameStatus.INGAME && carController is not null && carController.carData.nitro > 0f;

    private static bool raceHasBonus(RaceAwardType bonus) => RacingController.instance?.currentRace?.bonusType == bonus;

    public void frontLiftPressed()
    {
        if (!canLift) return;
        isfrontLiftDown = true;
        isfrontLiftActive = true;
        carController!.frontLift();
        recordLiftChanged(true);
    }

    public void frontLiftReleased()
    {
        if (!canLift) return;
        isfrontLiftDown = false;
        endfrontLift();
    }

    public void endfrontLift()
    {
        if (!isfrontLiftActive || gameStatus != GameStatus.INGAME) return;
        isfrontLiftActive = false;
        carController?.frontLiftDown();
        recordLiftChanged(false);
    }

    public void nitroPressed()
    {
        isNitroDown = true;
        if (gameStatus != GameStatus.INGAME || isNitroActive || nitroTimeLeft <= 0f) return;
        isNitroUsed = true;
        isNitroActive = true;
        recordNitroChanged(true);
        SoundController.instance?.startNitroSound();
        carController?.turnExhaustOn();
        if (ApplicationController.currentGameType == GameType.Racing && raceHasBonus(RaceAwardType.WhenNotUseNitro))
            RacingUIController.instance?.setRaceBonus(false);
    }

    // A release always clears the press, in any status: a press let go during the countdown or the
    // pause must not hold the gas (and re-fire nitro) once the run goes on.
    public void nitroReleased()
    {
        isNitroDown = false;
        endNitro();
    }

    public void endNitro()
    {
        if (!isNitroActive) return;
        isNitroActive = false;
        recordNitroChanged(false);
        SoundController.instance?.stopNitroSound();
        carController?.turnExhaustOff();
    }

    /// <summary>A boost pad's push: nitro's flame and speed without spending nitro time.</summary>
    public void nitroPressed1()
    {
        if (gameStatus != GameStatus.INGAME) return;
        isNitroActive = true;
        isAcceleration = true;
        recordNitroChanged(true);
        carController?.turnExhaustOn();
        if (ApplicationController.currentGameType == GameType.Relaxation && raceHasBonus(RaceAwardType.WhenNotUseNitro))
            RacingUIController.instance?.setRaceBonus(false);
    }

    /// <summary>The pad's push is over (in any status).</summary>
    public void endNitro1()
    {
        isNitroActive = false;
        recordNitroChanged(false);
        carController?.turnExhaustOff();
        isAcceleration = false;
    }

    public void brakePressed()
    {
        isBrakeUsed = true;
        // A hard stop squeals: only while riding and fast enough to lock the wheel.
        if (gameStatus == GameStatus.INGAME && carController is not null && carController.currentSpeed >= 60f)
            SoundController.instance?.startBrakeSound();
    }

    public void brakeReleased() => SoundController.instance?.endBrakeSound();
}
