/*
 * Checks which GameController statics start afresh and which carry over from one run to the next.
 * The table drives one theory that writes a field by reflection, calls resetProperties and reads
 * the field back. A second test shows that a new GameHost goes further and restores class values
 * that the run reset leaves alone. The last theory needs no host: it asks precipitationOfMap
 * directly.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Race;

namespace LaneRush.Game.Tests.Race;

public sealed class RunStateTests
{
    // field, value written in run 1, value at the start of run 2 (the run reset's value, or the written one when kept)
    public static TheoryData<string, object, object> Table => new()
    {
        { nameof(GameController.gameStatus), GameStatus.GAMEOVER, GameStatus.STARTING },
        { nameof(GameController.selfScore), 900f, 0f },
        { nameof(GameController.opponentScore), 700f, 700f },
        { nameof(GameController.isInExtraTime), true, true },
        { nameof(GameController.currentOppositeLaneDuration), 3f, 0f },
        { nameof(GameController.currentHighSpeedDuration), 3f, 0f },
        { nameof(GameController.willDisplayTutorialForHighSpeed), true, true },
        { nameof(GameController.willDisplayTutorialForFrontLift), true, true },
        { nameof(GameController.willDisplayTutorialForNitro), true, true },
        { nameof(GameController.crashCount), 2, 0 },
        { nameof(GameController.isfrontLiftActive), true, false },
        { nameof(GameController.isfrontLiftDown), true, false },
        { nameof(GameController.isNitroActive), true, false },
        { nameof(GameController.isAcceleration), true, false },
        { nameof(GameController.isNitroDown), true, false },
        { nameof(GameController.isNitroUsed), true, false },
        { nameof(GameController.godNum), 4, 4 },
        { nameof(GameController.speedupNum), 4, 4 },
        { nameof(GameController.godtimeNum), 4, 4 },
        { nameof(GameController.carSum), 5, 5 },
        { nameof(GameController.selfScoreMultiplier), 6, 1 },
        { nameof(GameController.opponentScoreMultiplier), 6, 6 },
        { nameof(GameController.maxScoreMultiplier), 6, 1 },
        { nameof(GameController.eliminatedPolice), 2, 0 },
        { nameof(GameController.lastSelfNearPassTime), 12f, 0f },
        { nameof(GameController.lastOpponentNearPassTime), 12f, 12f },
        { nameof(GameController.timePaused), 8f, 8f },
        { nameof(GameController.finalDistance), 4.5f, 4.5f },
        { nameof(GameController.finalNearPassCount), 9, 0 },
        { nameof(GameController.finalMaxSpeed), 250f, 250f },
        { nameof(GameController.finalWrongLaneDuration), 3f, 0f },
        { nameof(GameController.finalHighspeedDuration), 3f, 0f },
        { nameof(GameController.finalFrontliftDuration), 3f, 0f },
        { nameof(GameController.finalScore), 1234f, 1234f },
        { nameof(GameController.finalXP), 77, 77 },
        { nameof(GameController.finalEliminatedPolice), 3, 3 },
        { nameof(GameController.ticketContinueLimit), 2, 2 },
        { nameof(GameController.ticketContinueCount), 1, 0 },
        { nameof(GameController.isBrakeUsed), true, false },
        { nameof(GameController.elapsedTimeFromStartGame), 30f, 0f },
        { nameof(GameController.nearPassBusCount), 3, 0 },
        { nameof(GameController.nearPassTruckCount), 3, 0 },
        { nameof(GameController.nearPassCountInWrongLane), 3, 0 },
        { nameof(GameController.nearPassWhileWheelieCount), 3, 0 },
        { nameof(GameController.customizedGame), true, true },
        { nameof(GameController.gameStartTime), 50f, 50f },
        { nameof(GameController.multiplayerSelfFinishTime), 40f, 0f },
        { nameof(GameController.multiplayerOpponentFinishTime), 40f, 0f },
        { nameof(GameController.multiplayerRealFinishTime), 40f, 40f },
        { nameof(GameController.isRecording), false, false },
    };

    /// <summary>
    /// A row whose two values are equal says that the reset leaves the field alone: godNum stays 4,
    /// while crashCount goes from 2 to 0. A field newly added to the reset, or taken out of it,
    /// needs its row changed to match. The isRecording row writes false because a new host starts
    /// it at true; false afterwards shows that the reset does not switch it on again.
    /// </summary>
    [Theory]
    [MemberData(nameof(Table))]
    public void A_field_set_in_one_run_has_its_tabled_value_when_the_next_run_starts(string field, object written, object atNextRun)
    {
        // The host comes first: starting one sets statics back to their class values and would
        // wipe a value written before it.
        using var host = new GameHost();
        // GetField without flags finds public fields only. A member turned into a property or made
        // private gives null here and fails with its name.
        var f = typeof(GameController).GetField(field) ?? throw new InvalidOperationException(field);
        f.SetValue(null, written);
        GameController.resetProperties();
        Assert.Equal(atNextRun, f.GetValue(null));
    }

    /// <summary>
    /// These values differ from those of a run reset: godNum goes back to 1, though resetProperties
    /// keeps it, and gameStatus is INGAME, where the reset gives STARTING.
    /// </summary>
    [Fact]
    public void A_new_process_starts_from_the_class_values()
    {
        // The block disposes the first host before the second starts, as a process ends before the
        // next begins.
        using (new GameHost())
        {
            GameController.selfScore = 5f;
            GameController.godNum = 9;
            GameController.gameStatus = GameStatus.GAMEOVER;
        }
        using var host = new GameHost();
        Assert.Equal(0f, GameController.selfScore);
        Assert.Equal(1, GameController.godNum);
        Assert.Equal(GameStatus.INGAME, GameController.gameStatus);
        Assert.True(GameController.isRecording);
    }

    /// <summary>
    /// Map and weather decide together: Winter has snow by day, rain at night and nothing in the
    /// evening. Winter2 by day and City at night stay dry, so neither a winter map nor the night is
    /// enough alone. The result is compared by its enum name, so renaming a value breaks these
    /// rows.
    /// </summary>
    [Theory]
    [InlineData(LevelType.Winter, WeatherType.Day, "Snow")]
    [InlineData(LevelType.Winter, WeatherType.Night, "Rain")]
    [InlineData(LevelType.Winter, WeatherType.Evening, "None")]
    [InlineData(LevelType.Winter2, WeatherType.Day, "None")]
    [InlineData(LevelType.City, WeatherType.Night, "None")]
    public void Outside_career_races_only_the_snowy_map_has_weather(LevelType map, WeatherType weather, string expected)
        => Assert.Equal(expected, GameController.precipitationOfMap(map, weather).ToString());
}
