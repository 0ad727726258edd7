using LaneRush.Game.Core;
using LaneRush.Game.Garage;
using LaneRush.Game.Race;

namespace LaneRush.Game.Modes;

public sealed partial class RacingUIController
{
    /// <summary>
    /// The place of a racer: one more for every other racer still in the race that has ridden further;
    /// a place another racer already finished on is taken by nobody else. 0 for a missing record.
    /// </summary>
    public int getRacePosition(int index)
    {
        var cursors = racerCursors;
        if (cursors is null || index < 0 || index >= cursors.Length) return 0;
        float d = cursors[index].distance;
        int place = 1;
        for (int j = 0; j < cursors.Length; j++)
            if (j != index && !cursors[j].eliminated && cursors[j].distance > d) place++;
        bool taken = true;
        while (taken)
        {
            taken = false;
            foreach (var c in cursors)
                if (c.finalPos == place)
                {
                    place++;
                    taken = true;
                    break;
                }
        }
        return place;
    }

    private void refreshDistances(RacerCursor[] cursors)
    {
        var bike = carController ??= GameController.carController;
        if (bike is not null && Object.IsAlive(bike)) playerDistance = cursors[0].distance = bike.getDistance();
        for (int i = 1; i < cursors.Length; i++)
        {
            var c = cursors[i];
            // A rival the traffic had not made yet on the first frame is looked for until it is there.
            if (!Object.IsAlive(c.aiController)) c.aiController = findRival((RacerLabels)c.label);
            c.distance = c.aiController is { } v ? rivalDistance(v) : 0f;
        }
    }

    /// <summary>A racer reaches the finish: its time and place are taken; the player's finish ends the race.</summary>
    public void racerReachedFinish(int index)
    {
        if (racerCursors is not { } cursors || index < 0 || index >= cursors.Length) return;
        var c = cursors[index];
        if (c.raceEnded) return;
        c.finalTime = GameController.gameTime;
        c.finalPos = getRacePosition(index);
        c.raceEnded = true;
        markFinished(c);
        if (index == 0) endRacing(RaceState.None);
    }

    private void raceCountdown()
    {
        var race = currentRace!;
        raceTimer -= Time.deltaTime;
        // The label changes every tick: its characters go into its own buffer, no string made.
        Span<char> t = stackalloc char[32];
        int n = timeChars(raceTimer, t);
        timerLabel?.SetChars(t[..n]);
        if (race.raceMode == RaceType.Elimination)
        {
            if (raceTimer <= 0f)
            {
                raceTimer = raceTime;
                if (activeRacers() > 1) eliminateLastRacer();
            }
        }
        else if (raceTimer < 0f)
        {
            raceTimer = 0f;
            var player = racerCursors?[0];
            // Out of time: the player's record closes and the race is lost, even when ahead.
            if (player is not null && !player.raceEnded)
            {
                player.raceEnded = true;
                player.finalTime = GameController.gameTime;
                player.finalPos = 1;
                Invoke(nameof(lostRacingDelayed), 0.5f);
            }
        }
    }

    private int activeRacers()
    {
        int n = 0;
        if (racerCursors is { } cursors)
            foreach (var c in cursors)
                if (c.onRoad) n++;
        return n;
    }

    /// <summary>The last racer still in an Elimination race drops out.</summary>
    public void eliminateLastRacer()
    {
        if (racerCursors is not { } cursors) return;
        int last = -1, lastPlace = 0;
        for (int i = 0; i < cursors.Length; i++)
        {
            if (cursors[i].eliminated) continue;
            int p = getRacePosition(i);
            if (p > lastPlace)
            {
                last = i;
                lastPlace = p;
            }
        }
        if (last < 0) return;
        var c = cursors[last];
        c.finalPos = lastPlace;
        c.finalTime = GameController.gameTime;
        c.eliminated = c.raceEnded = true;
        markEliminated(c);
        showMessage(c.name + " " + Localization.Get("eliminated"), 1f);
        if (last == 0)
        {
            Invoke(nameof(lostRacingDelayed), 1f);
            return;
        }
        if (c.aiController is { } vehicle) stopRival(vehicle);
        if (activeRacers() == 1) Invoke(nameof(winRacingDelayed), 1f);
    }

    private void bonusCountdown()
    {
        bonusTimer -= Time.deltaTime;
        if (bonusTimer > 0f)
        {
            int s = (int)MathF.Floor(bonusTimer);
            if (s != _bonusSecondsShown)
            {
                _bonusSecondsShown = s;
                setText(bonusTimeLabel, number(s));
            }
        }
        else if (!_bonusRunOut)
        {
            _bonusRunOut = true;
            setText(bonusTimeLabel, "");
            if (GameController.gameStatus == GameStatus.INGAME) setRaceBonus(false);
        }
    }

    /// <summary>Records the bonus outcome so far; a race without a bonus has none.</summary>
    public void setRaceBonus(bool isSuccess)
    {
        var race = currentRace ?? RacingController.instance?.currentRace;
        if (race is null || race.bonusType == RaceAwardType.None) return;
        isBonusWin = isSuccess;
        if (race.bonusType == RaceAwardType.WhenFinishInTime) setText(bonusTimeLabel, "");
        showBonusIcon(isSuccess ? bonusSuccessfulSprite : bonusFailedSprite);
    }

    public void endRacingDelayed() => endRacing(RaceState.None);

    public void winRacingDelayed() => endRacing(RaceState.Win);

    public void lostRacingDelayed() => endRacing(RaceState.Lost);

    /// <summary>
    /// The race ends: every racer still riding is placed (its time estimated from its top speed), the
    /// outcome and the bonus are decided, a won daily race pays its tickets, a lost career race is
    /// counted, and the race-end list opens, or from the second loss of a career race the skip offer.
    /// </summary>
    public void endRacing(RaceState state)
    {
        if (GameController.gameStatus == GameStatus.GAMEOVER || ExtraLifeUIController.isOpen) return;
        var race = currentRace ?? RacingController.instance?.currentRace;
        if (race is null) return;
        var racing = RacingController.instance;
        var store = DataController.instance;
        float clock = GameController.gameTime;
        if (racerCursors is { } cursors)
        {
            for (int i = 0; i < cursors.Length; i++)
            {
                var c = cursors[i];
                if (c.raceEnded) continue;
                c.finalPos = getRacePosition(i);
                c.raceEnded = true;
                markFinished(c);
                c.finalTime = race.raceMode == RaceType.Elimination ? clock : 0f;
            }
            for (int i = 1; i < cursors.Length; i++)
            {
                var c = cursors[i];
                if (c.finalTime != 0f) continue;
                float top = c.aiController is { } v ? rivalTopSpeed(v) : 0f;
                if (top > 0f) c.finalTime = clock + (race.distance / 1000f - c.distance) / top * 3600f;
            }
        }

        float playerTime = 0f;
        if (state == RaceState.Win) isWin = true;
        else if (state == RaceState.Lost) isWin = false;
        else
        {
            var player = racerCursors?[0];
            isWin = player is not null && player.finalPos == 1;
            playerTime = player?.finalTime ?? 0f;
        }

        var kind = racing?.currentRacingType ?? RacingType.NormalRacing;
        if (isWin)
        {
            isBonusWin = race.bonusType switch
            {
                RaceAwardType.WhenDoNotCrash => GameController.crashCount == 0,
                RaceAwardType.WhenNotUseNitro => !GameController.isNitroUsed,
                RaceAwardType.WhenFinishInTime => playerTime <= race.bonusTime,
                _ => false,
            };
            if (kind == RacingType.DailyRacing) payDailyStep(store, racing!.currentBonusDay);
            store.wins += 1;
        }
        else
        {
            isBonusWin = false;
            if (kind == RacingType.NormalRacing) store.addLoseRaceForRace(ApplicationController.currentLevelType, race.id);
        }

        bool offerSkip = kind == RacingType.NormalRacing && race.raceMode != RaceType.Boss && !isWin
            && store.getLoseRaceCountForRace(ApplicationController.currentLevelType, race.id) >= 2;
        if (!offerSkip)
        {
            showRaceEnd(false);
            return;
        }
        if (!showSkipOffer())
        {
            // Without the offer the race would wait for an answer that never comes: it ends as lost.
            Debug.LogError("extraLifeUIController is null.....");
            showRaceEnd(false);
        }
    }

    /// <summary>
    /// A won daily race climbs the ladder: its step's tickets, the step stored as won, the next race
    /// tomorrow and the time of the win, all in the same frame. Only while today's step is open: once
    /// today's race is won a further win pays nothing, so the ladder is climbed one step a day.
    /// </summary>
    internal static void payDailyStep(DataController store, int day)
    {
        isDailyStepPaid = false;
        if (!DailyBonusController.isTodaysStepOpen(store))
        {
            Debug.Log("daily race: today's step is already won; this win pays nothing");
            return;
        }
        store.tickets += DailyBonusController.ticketsForStep(day);
        store.lastClaimedDailyBonusDayNumber = day;
        store.nextBonusDate = Clock.LocalNow.Date.AddDays(1);
        store.dailyRaceWinUtc = Clock.UtcNow;
        isDailyStepPaid = true;
    }
}
