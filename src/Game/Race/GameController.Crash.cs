using System.Collections;
using LaneRush.Game.Core;
using LaneRush.Game.Garage;
using LaneRush.Game.Modes;
using LaneRush.Game.Ride;

namespace LaneRush.Game.Race;

// A crash and what follows it: the bike put back, fuel spent, the second chance, or the end of the
// run with the results screen or the race-end list.
public sealed partial class GameController
{
    public ExtraLifeUIController? extraLifeUIController;
    public GameOverController? gameOverController;
    /// <summary>The camera that draws the finish flag over the race.</summary>
    public GameObject? flagCamera;
    public Animator? flagAnimator;

    // The results open once per run, whichever of the run's ends gets there first.
    private bool gameOverShown;

    /// <summary>A crash still counts: not after the run's end or once a finished mission waits for its results.</summary>
    public static bool acceptsCrash => gameStatus != GameStatus.GAMEOVER && !(instance?.isMissionFinished ?? false);

    private static ExtraLifeUIController? secondChance(GameController director)
        => director.extraLifeUIController ??= ExtraLifeUIController.instance;

    /// <summary>The bike crashed into a vehicle or the road side.</summary>
    public void playerMadeCrash(CollisionType collisionType)
    {
        if (!acceptsCrash) return;
        if (isfrontLiftActive) endfrontLift();
        endNitro();
        crashCount += 1;
        var type = ApplicationController.currentGameType;
        var race = RacingController.instance?.currentRace;
        if (type == GameType.Racing && race?.bonusType == RaceAwardType.WhenDoNotCrash) RacingUIController.instance?.setRaceBonus(false);
        var bike = carController;
        if (bike is null) return;
        bike.carStatus = CarState.CRASHED;

        if (bike.hasExtraLife || type == GameType.Multiplayer || (type == GameType.Racing && race?.raceMode != RaceType.NoCrash))
        {
            bike.hasExtraLife = false;
            bike.Invoke(nameof(CarController.realignCar), 1.5f);
        }
        else if (type == GameType.Relaxation)
        {
            bike.fuel -= 5f;
            if (bike.fuel > 0f) bike.Invoke(nameof(CarController.realignCar), 1f);
            else if (!isEnd)
            {
                isEnd = true;
                endGame();
            }
        }
        else if (type == GameType.Racing)
        {
            RacingUIController.instance?.Invoke(nameof(RacingUIController.lostRacingDelayed), 1f);
        }
        else if (ticketContinueCount < ticketContinueLimit && secondChance(this) is { } popup)
        {
            popup.show(false);
        }
        else endGame();
    }

    /// <summary>Ends the run: the bike stops on the next frame, the results open 0.1 s later.</summary>
    public void endGame()
    {
        carController?.Invoke(nameof(CarController.stopCar), 0f);
        Invoke(nameof(showGameOver), 0.1f);
    }

    /// <summary>Ends the run with the results screen (once per run).</summary>
    public void showGameOver()
    {
        if (gameOverShown) return;
        prepareValues();
        gameStatus = GameStatus.GAMEOVER;
        raiseGameEnded();
        inGameController?.hideUI();
        openResults(false);
        SoundController.instance?.fadeOutMusicVolume();
        RacingController.instance?.Oilrestore();
        carSum = 0;
    }

    private void openResults(bool missionCompleted)
    {
        gameOverShown = true;
        (gameOverController ??= GameOverController.instance)?.displayGameOverScreen(missionCompleted);
    }

    /// <summary>Ends a career race or a duel with its race-end list.</summary>
    public void showRaceEnd(bool skipRace)
    {
        var type = ApplicationController.currentGameType;
        if (type != GameType.Multiplayer) gameStatus = GameStatus.GAMEOVER;
        raiseGameEnded();
        inGameController?.hideUI();
        StartCoroutine(rotateCamera(() =>
        {
            displayFlagAnimation();
            if (type == GameType.Racing) RacingUIController.instance?.displayRaceEnd(skipRace);
            else if (type == GameType.Multiplayer) MultiPlayerUIController.instance?.displayRaceEnd();
        }));
    }

    /// <summary>Runs <paramref name="callback"/> at once, then lasts 1 s.</summary>
    public IEnumerator rotateCamera(Action? callback)
    {
        callback?.Invoke();
        yield return new WaitForSeconds(1f);
    }

    public void displayFlagAnimation()
    {
        flagCamera?.SetActive(true);
        flagAnimator?.Play("flagAnimation");
    }

    public void hideFlagAnimation() => flagCamera?.SetActive(false);

    /// <summary>A continue paid with tickets: 5 skip a career race, 1 puts the bike back.</summary>
    public void playerContinuesWithTicket(bool isRace)
    {
        ticketContinueCount += 1;
        var store = DataController.instance;
        try
        {
            // The bike is put back (or the race skipped) before anything is spent: a continue that
            // fails costs nothing.
            if (isRace)
            {
                showRaceEnd(true);
                store.tickets -= 5;
            }
            else
            {
                (carController ?? throw new InvalidOperationException("there is no bike to put back")).realignCar();
                store.tickets -= 1;
            }
        }
        catch (Exception e)
        {
            continueFailed("tickets", isRace, e);
        }
    }

    /// <summary>A continue paid with a watched advert.</summary>
    public void playerContinuesWithAdd(bool isRace)
    {
        ticketContinueCount += 1;
        try
        {
            if (isRace) showRaceEnd(true);
            else (carController ?? throw new InvalidOperationException("there is no bike to put back")).realignCar();
        }
        catch (Exception e)
        {
            continueFailed("an advert", isRace, e);
        }
    }

    private void continueFailed(string paidWith, bool isRace, Exception e)
    {
        Debug.LogError($"The continue with {paidWith} failed, the run ends: {e.Message}");
        if (isRace) showRaceEnd(false);
        else endGame();
    }

    /// <summary>The bike back on the road after the second chance's advert (the popup counted the continue).</summary>
    public void test() => carController?.realignCar();

    /// <summary>Plays the crash effect at a point, riding along with the bike that crashed.</summary>
    public void playCrashParticleAtPos(Vector3 position, bool isSelf)
    {
        if (crashParticleGO is null) return;
        var rider = isSelf ? carController : opponentController;
        var t = crashParticleGO.transform;
        t.position = position;
        if (rider is not null) t.SetParent(rider.transform, true);
        if (crashParticle is null) return;
        crashParticle.Stop(true, ParticleSystemStopBehavior.StopEmittingAndClear);
        crashParticle.Play(true);
    }
}
