/*
 * RaceHost.Start builds a race and runs the before callback on the store ahead of the director's
 * set-up, so each test puts its choices there and reads the decisions from static state
 * afterwards. The choices are the stored game type and lanes, the tutorial flags, or a race of a
 * given mode and distance. The finish line tests go on to read the gate's position, and one of
 * them moves the bike by hand to pass through the level repeatedly.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Modes;
using LaneRush.Game.Race;
using LaneRush.Game.Ride;

namespace LaneRush.Game.Tests.Race;

/// <summary>What the race director decides on its first frame: the game type and lanes, the finish line and the tutorial flags.</summary>
public sealed class DirectorSetupTests
{
    /// <summary>
    /// The racing switch wins over the police rate: with racing on, a rate of 0.8 still gives a
    /// race. With it off, a rate of 0.5 gives a police run and 0 a free ride, which keeps its
    /// two-way lanes. The last row has both set but is not stored as Customizable, so neither
    /// counts.
    /// </summary>
    [Theory]
    // stored game type, customizable racing, police rate, stored lanes → game type and lanes of the run
    [InlineData(GameType.Customizable, true, 0.8f, WayType.Twoway, GameType.Racing, WayType.Oneway)]
    [InlineData(GameType.Customizable, false, 0.5f, WayType.Twoway, GameType.Police, WayType.Oneway)]
    [InlineData(GameType.Customizable, false, 0f, WayType.Twoway, GameType.FreeRide, WayType.Twoway)]
    [InlineData(GameType.Police, false, 0f, WayType.Twoway, GameType.Police, WayType.Oneway)]
    [InlineData(GameType.FreeRide, true, 0.5f, WayType.Twoway, GameType.FreeRide, WayType.Twoway)]
    public void A_customized_run_becomes_a_race_a_police_run_or_a_free_ride_and_police_is_always_one_way(
        GameType stored, bool racing, float policeRate, WayType lanes, GameType type, WayType expectedLanes)
    {
        using var host = RaceHost.Start(type: stored, toGo: false, before: store =>
        {
            // These must be stored before the first frame, when the director reads them.
            store.customizableModeIsRacing = racing;
            store.customizableModePoliceRate = policeRate;
            store.selectedLaneType = lanes;
        });
        // The current type is overwritten by the decision, so this flag is what still tells a
        // customized run from an ordinary one.
        Assert.Equal(stored == GameType.Customizable, GameController.customizedGame);
        Assert.Equal(type, ApplicationController.currentGameType);
        Assert.Equal(expectedLanes, ApplicationController.currentLaneType);
        Assert.Empty(host.Errors);
    }

    /// <summary>
    /// Each result is the stored flag or the run's earlier flag. In the first row high speed is
    /// true or false, front lift false or true and nitro true or false, so all three end up on;
    /// with both sides false, a flag stays off.
    /// </summary>
    [Theory]
    // stored tutorial flags (high speed, front lift, nitro), the run's flags before → after the set-up
    [InlineData(true, false, true, false, true, false, true, true, true)]
    [InlineData(false, false, false, false, false, false, false, false, false)]
    [InlineData(false, true, false, true, false, true, true, true, true)]
    public void A_stored_tutorial_flag_switches_the_runs_popup_on_and_never_off(bool highSpeed, bool frontLift, bool nitro,
        bool wasHighSpeed, bool wasFrontLift, bool wasNitro, bool isHighSpeed, bool isFrontLift, bool isNitro)
    {
        // The popups belong to a race that stops before its start.
        using var host = RaceHost.Start(toGo: false, hostBefore: _ => PreRun.setting = PreRunSetting.On, before: store =>
        {
            store.shouldDisplayTutorialForHighSpeed = highSpeed;
            store.shouldDisplayTutorialForFrontLift = frontLift;
            store.shouldDisplayTutorialForNitro = nitro;
            // The run's flags are static and are set in the callback too, so they hold these
            // values when the set-up combines them with the stored ones.
            GameController.willDisplayTutorialForHighSpeed = wasHighSpeed;
            GameController.willDisplayTutorialForFrontLift = wasFrontLift;
            GameController.willDisplayTutorialForNitro = wasNitro;
        });
        Assert.Equal((isHighSpeed, isFrontLift, isNitro),
            (GameController.willDisplayTutorialForHighSpeed, GameController.willDisplayTutorialForFrontLift, GameController.willDisplayTutorialForNitro));
    }

    /// <summary>
    /// Starts a career race on the given mode and distance by making it the controller's customized
    /// race, which has to be in place before the director looks for a finish line.
    /// </summary>
    private static GameHost CareerRace(RaceType mode, float distance) => RaceHost.Start("strada_300", type: GameType.Racing, before: _ =>
    {
        var racing = RacingController.getOrCreate();
        racing.currentRacingType = RacingType.Customized;
        racing.customizedRace = new RaceData { raceMode = mode, distance = distance };
    });

    [Fact]
    public void A_race_shorter_than_the_level_shows_its_finish_gate_at_its_distance()
    {
        using var host = CareerRace(RaceType.Normal, 250f);
        var line = GameController.instance!.finishLine;
        Assert.NotNull(line);
        Assert.Equal(new Vector3(0f, 0.02f, 250f), line!.transform.position);
        // A gate across the whole road: posts beyond both edges and a line on the road.
        var parts = line.GetComponentsInChildren<MeshRenderer>();
        Assert.Contains(parts, r => r.transform.position.x < -6f);
        Assert.Contains(parts, r => r.transform.position.x > 6f);
        Assert.Contains(parts, r => r.name == "line");
        Assert.Empty(host.Errors);
    }

    /// <summary>
    /// The gate waits at z = -3000 while the distance left is at least the level's length. If a
    /// level were 1000 long, 1000 left would still hide the gate and 999 left would place it at z =
    /// 999.
    /// </summary>
    [Fact]
    public void A_race_longer_than_the_level_keeps_its_gate_out_of_sight_until_a_wrap_brings_the_finish_within_the_level()
    {
        using var host = CareerRace(RaceType.Normal, 2000f);
        var bike = RaceHost.Bike;
        var line = GameController.instance!.finishLine!;
        float length = LevelController.instance!.levelLength;
        Assert.Equal(-3000f, line.transform.position.z);
        while (2000f - bike.totalDistance >= length)
        {
            Assert.Equal(-3000f, line.transform.position.z);
            var p = bike.transform.position;
            // Puts the bike a hundredth short of 20 past the level's end, so the next frame's ride
            // carries it over and wraps it. This covers the distance in a few frames instead of a
            // long ride.
            bike.transform.position = new Vector3(p.x, 0f, length + 20f - 0.01f);
            host.Step();
        }
        // After the wrap the gate stands as far along the level as there is distance left to ride.
        Assert.Equal(2000f - bike.totalDistance, line.transform.position.z, 2);
        Assert.InRange(line.transform.position.z, 0f, length);
    }

    /// <summary>
    /// The distance of 250 would give a normal race its gate, so it is the mode that leaves the
    /// finish line null here.
    /// </summary>
    [Fact]
    public void An_elimination_race_has_no_finish_gate()
    {
        using var host = CareerRace(RaceType.Elimination, 250f);
        Assert.Null(GameController.instance!.finishLine);
    }
}
