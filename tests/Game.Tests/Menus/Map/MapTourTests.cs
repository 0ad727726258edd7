using LaneRush.Game.Core;
using LaneRush.Game.Menus;
using LaneRush.Game.Menus.Map;
using LaneRush.Game.Modes;
using LaneRush.Game.Tests.Core;

namespace LaneRush.Game.Tests.Menus.Map;

/// <summary>The guided-tour steps the career map and its race info start, each on its own control.</summary>
public sealed class MapTourTests
{
    private static DataController Store => DataController.instance;

    private static (GameHost host, MapController map) Open(Action<DataController> arrange)
    {
        var host = StoreHost.Boot();
        host.Step();
        Store.lastSelectedCarModel = "honda_pcx_125";
        arrange(Store);
        RacingController.getOrCreate();
        host.LoadScene(CareerMapScene.SceneName);
        host.Step();
        return (host, MapController.instance!);
    }

    // map, its furthest open race, the race described, the four race-info flags (final race, the end,
    // police, upgrade) and the first-race hint, the step started ("" for none)
    [Theory]
    [InlineData(LevelType.Village, 9, 9, true, true, true, true, false, "Boss")] // no flag: every time
    [InlineData(LevelType.Village, 5, 9, true, true, true, true, false, "")] // a boss not yet to win
    [InlineData(LevelType.City, 11, 11, true, true, true, true, false, "FinalRace")]
    [InlineData(LevelType.City, 11, 11, false, true, true, true, false, "")]
    [InlineData(LevelType.City, 12, 11, true, true, true, true, false, "TheEnd")]
    [InlineData(LevelType.City, 12, 11, true, false, true, true, false, "")]
    [InlineData(LevelType.Village, 4, 4, true, true, true, true, false, "Police")] // race 5 has police
    [InlineData(LevelType.Village, 4, 4, true, true, false, true, false, "")]
    [InlineData(LevelType.Village, 5, 4, true, true, true, true, false, "")] // police on a replay: no
    [InlineData(LevelType.Village, 2, 2, true, true, true, true, false, "Upgrade")]
    [InlineData(LevelType.Village, 2, 2, true, true, true, false, false, "")]
    [InlineData(LevelType.Village, 1, 1, true, true, true, true, true, "FirstRaceFromRaceSelect")]
    public void The_race_info_starts_the_step_its_race_calls_for(LevelType level, int last, int chosen, bool finalRace, bool theEnd,
        bool police, bool upgrade, bool firstRace, string step)
    {
        var (host, map) = Open(s =>
        {
            s.shouldDisplayTrainerForMap = false;
            s.setCurrentRaceIdForLevel(level, last);
            s.shouldDisplayTrainerForFinalRace = finalRace;
            s.shouldDisplayTrainerForTheEnd = theEnd;
            s.shouldDisplayTrainerForPolice = police;
            s.shouldDisplayTrainerForUpgrade = upgrade;
        });
        using var _ = host;
        var racing = RacingController.instance!;
        racing.setCurrentMap(Array.FindIndex(racing.maps, m => m.levelType == level));
        Store.shouldDisplayFirstRaceFromMap = firstRace;
        // The map's opening may have shown a step already, and a step clears the flag it owns.
        Store.shouldDisplayTrainerForPolice = police;
        Store.shouldDisplayTrainerForFinalRace = finalRace;
        Store.shouldDisplayTrainerForTheEnd = theEnd;
        TrainerController.requested.Clear();
        racing.currentMap.currentRaceId = chosen;
        map.setCurrentRaceInfo();

        if (step == "")
        {
            Assert.Empty(TrainerController.requested);
            Assert.False(map.mapGarageUpgrade!.activeSelf);
            return;
        }
        var type = Enum.Parse<TrainingModTypes>(step);
        Assert.Equal([type], TrainerController.requested);
        var (target, radius, right) = map.tourTarget(type);
        Assert.NotNull(target);
        Assert.Same(target, TrainerController.requestedTarget);
        Assert.Equal(radius, TrainerController.requestedRadius);
        Assert.Equal(right, TrainerController.requestedRight);
        var expected = type switch
        {
            TrainingModTypes.Boss or TrainingModTypes.FinalRace or TrainingModTypes.TheEnd => (map.bossBg!, 100f, false),
            TrainingModTypes.Police => (map.iconPolice!, 60f, false),
            TrainingModTypes.Upgrade => (map.mapGarageButton!.transform.parent!.gameObject, 100f, false),
            _ => (map.raceButtonBg!.gameObject, 100f, true),
        };
        Assert.True(target!.gameObject == expected.Item1 || target.transform.IsChildOf(expected.Item1.transform), $"{step} points at {target.gameObject.name}");
        Assert.Equal((expected.Item2, expected.Item3), (radius, right));
        // The garage's badge comes with the upgrade hint only.
        Assert.Equal(type == TrainingModTypes.Upgrade, map.mapGarageUpgrade!.activeSelf);
    }

    [Fact]
    public void The_map_tour_points_at_the_boss_card_then_at_the_first_race_point()
    {
        var (host, map) = Open(static s => s.setCurrentRaceIdForLevel(LevelType.Village, 0));
        using var _ = host;
        // Opened on the race list while the map tour is due: the first race's point, 0.3 s later.
        Assert.DoesNotContain(TrainingModTypes.ShowFirstRaceFromRaceSelect, TrainerController.requested);
        host.StepSeconds(0.35f);
        Assert.Equal(TrainingModTypes.ShowFirstRaceFromRaceSelect, TrainerController.currentType);
        var point = map.level(LevelType.Village)!.racePoints!.transform.Find("0")!;
        Assert.Same(point.GetChild(0).GetComponent<Image>(), TrainerController.requestedTarget);
        Assert.Equal((60f, true), (TrainerController.requestedRadius, TrainerController.requestedRight));

        // Opened without the jump: the boss card. A pending first-race hint closes the map tour, so a
        // fresh opening needs it cleared.
        Store.shouldDisplayFirstRaceFromMap = false;
        Store.shouldDisplayTrainerForMap = true;
        map.show(false);
        Assert.Equal(TrainingModTypes.Map, TrainerController.currentType);
        Assert.Same(map.mapBossBg, TrainerController.requestedTarget);
        Assert.Equal((100f, true), (TrainerController.requestedRadius, TrainerController.requestedRight));
        Assert.True(Store.shouldDisplayFirstRaceFromMap);

        // The mode tab's first-race step points at the races button while the first-race hint is pending.
        var (target, radius, right) = map.tourTarget(TrainingModTypes.FirstRaceFromMap);
        Assert.Equal("mapRaceButton", target?.gameObject.name);
        Assert.Equal((100f, true), (radius, right));
        Assert.Equal((null, 60f, true), map.tourTarget(TrainingModTypes.NewMap));
        // Otherwise (the police hint) at the free and police panels' Go.
        Store.shouldDisplayFirstRaceFromMap = false;
        Assert.Equal("weatherNextButton", map.tourTarget(TrainingModTypes.FirstRaceFromMap).target?.gameObject.name);
    }
}
