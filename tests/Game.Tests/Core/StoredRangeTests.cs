/*
 * Checks that unusable numbers in the store are clamped to the nearest usable value when read,
 * with one warning that names the key. The main theory takes its cases from a static table: it
 * boots a store host, writes the raw value through ObscuredPrefs, reloads the controller's caches
 * and reads the value back through DataController. The reload has to follow the write, since the
 * controller reads through caches. Further tests check where the level cap comes from, that later
 * writes build on the clamped value, and that a race and the garage still start on a bad figure.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Race;
using LaneRush.Game.Tests.Garage;
using LaneRush.Game.Tests.Race;

namespace LaneRush.Game.Tests.Core;

/// <summary>Stored values a damaged or hand-edited store can hold that the game cannot use: each reads as
/// the nearest value it can, with one line naming the key.</summary>
public sealed class StoredRangeTests
{
    /// <summary>
    /// Suffix of the per-bike keys, and also the model Bike looks up, so a row's key and its
    /// expected limit concern the same bike.
    /// </summary>
    private const string Model = "honda_pcx_125";

    /// <summary>
    /// A property, so the lookup runs when a row's Expected is called, after the test has booted
    /// its host, and not while the static table is being built.
    /// </summary>
    private static CarData Bike => ApplicationController.getCarWithModel(Model);

    /// <summary>A stored value, how the game reads it, what it should read, and the end of the line it
    /// should write (none: the value is fine as it is).</summary>
    private sealed record Row(string Key, object Stored, Func<DataController, object> Read, Func<object> Expected, string? Line);

    /// <summary>
    /// Keyed by case name. Expected is a delegate because some limits come from the bike's own
    /// data: paint 99 reads as availableColors.Length - 1, and the line's "above 5" pins that list
    /// at six paints. Rows with a null Line sit on an edge that is still valid, such as figure 6 or
    /// race -1, and guard against clamping one step too early.
    /// </summary>
    private static readonly Dictionary<string, Row> Rows = new()
    {
        ["coins below 0"] = new("coins", -5, d => d.coins, () => 0, "= -5 is below 0; it reads as 0"),
        ["coins of 0"] = new("coins", 0, d => d.coins, () => 0, null),
        ["tickets below 0"] = new("ticketCount", -1, d => d.tickets, () => 0, "= -1 is below 0; it reads as 0"),
        ["VIP points below 0"] = new("playerVipPoint", -40, d => d.vipPoint, () => 0, "= -40 is below 0; it reads as 0"),
        ["a negative level"] = new("playerLevel", -3f, d => d.level, () => 1f, "= -3 is below 1; it reads as 1"),
        ["a level below 1"] = new("playerLevel", 0.5f, d => d.level, () => 1f, "= 0.5 is below 1; it reads as 1"),
        ["a level past the last one"] = new("playerLevel", 1e9f, d => d.level, () => (float)DataController.maxPlayerLevel,
            "= 1E+09 is above level 4634; it reads as 4634"),
        ["the last level with progress"] = new("playerLevel", 4634.5f, d => d.level, () => 4634.5f, null),
        ["a negative figure"] = new("currentFigure", -3, d => d.currentFigure, () => 0, "= -3 is below 0; it reads as 0"),
        ["the last figure"] = new("currentFigure", 6, d => d.currentFigure, () => 6, null),
        ["a figure past the last"] = new("currentFigure", 7, d => d.currentFigure, () => 6, "= 7 is above 6; it reads as 6"),
        ["a locked map"] = new("Desert_currentRace", -1, d => d.getCurrentRaceIdForLevel(LevelType.Desert), () => -1, null),
        ["a race below locked"] = new("Desert_currentRace", -5, d => d.getCurrentRaceIdForLevel(LevelType.Desert), () => -1,
            "= -5 is below -1; it reads as -1"),
        ["a finished map"] = new("Winter_currentRace", 12, d => d.getCurrentRaceIdForLevel(LevelType.Winter), () => 12, null),
        ["a race past the map's end"] = new("Winter_currentRace", 40, d => d.getCurrentRaceIdForLevel(LevelType.Winter), () => 12,
            "= 40 is above 12; it reads as 12"),
        ["a negative paint"] = new("carLastSelectedColor_" + Model, -1, d => d.getLastSelectedColorForCar(Model), () => 0,
            "= -1 is below 0; it reads as 0"),
        ["a paint past the bike's list"] = new("carLastSelectedColor_" + Model, 99, d => d.getLastSelectedColorForCar(Model),
            () => Bike.availableColors.Length - 1, "= 99 is above 5; it reads as 5"),
        ["a decal past the bike's list"] = new("carLastSelectedDecal_" + Model, 4, d => d.getLastSelectedDecalForCar(Model),
            () => Bike.availableDecals.Length - 1, "= 4 is above 3; it reads as 3"),
        ["negative tyres"] = new("carLastSelectedTires_" + Model, -2, d => d.getLastSelectedTiresForCar(Model), () => 0,
            "= -2 is below 0; it reads as 0"),
        ["the last tyres"] = new("carLastSelectedTires_" + Model, 2, d => d.getLastSelectedTiresForCar(Model), () => 2, null),
        ["a negative speed upgrade"] = new("carMaxSpeed_" + Model, -2, d => d.getMaxSpeedUpgradeLevelForCar(Model), () => 0,
            "= -2 is below 0; it reads as 0"),
        ["a braking upgrade past the track"] = new("carBrakingSpeed_" + Model, 9, d => d.getBrakingUpgradeLevelForCar(Model),
            () => Bike.brakingMaxUpgrades, "= 9 is above 5; it reads as 5"),
        ["a full handling track"] = new("carStrafeSpeed_" + Model, 5, d => d.getHandlingUpgradeLevelForCar(Model), () => 5, null),
        ["an acceleration upgrade past the track"] = new("carAcceleration_" + Model, 6, d => d.getAccelerationUpgradeLevelForCar(Model),
            () => 5, "= 6 is above 5; it reads as 5"),
        ["nitro on a bike without it"] = new("carNitro_" + Model, 3, d => d.getNitroUpgradeLevelForCar(Model), () => 0,
            "= 3 is above 0; it reads as 0"),
    };

    /// <summary>
    /// Hands the theory only the names. The test looks the row up again, so the delegates in a Row
    /// never have to pass through the test runner.
    /// </summary>
    public static TheoryData<string> RowNames() => new(Rows.Keys);

    [Theory]
    [MemberData(nameof(RowNames))]
    public void A_stored_value_out_of_range_reads_as_the_nearest_valid_one_with_one_line_naming_the_key(string name)
    {
        var row = Rows[name];
        using var host = StoreHost.Boot();
        var d = StoreHost.Store;
        // The boxed type picks the setter: playerLevel rows hold floats and the others ints. A
        // value of another type would fail at the unboxing cast to int.
        if (row.Stored is float f) ObscuredPrefs.SetFloat(row.Key, f);
        else ObscuredPrefs.SetInt(row.Key, (int)row.Stored);
        d.reloadCaches(); // as a start on that store reads it
        // Taken after the reload, so only lines logged by the reads below count. A warning written
        // during the boot or the reload would not satisfy the check.
        int before = host.Log.Count;

        Assert.Equal(row.Expected(), row.Read(d));
        // The second read must give the same value and, with the single-line check below, must not
        // log the warning again.
        Assert.Equal(row.Expected(), row.Read(d));

        var lines = host.Log.Skip(before).Where(e => e.Message.StartsWith("Stored value", StringComparison.Ordinal)).ToList();
        // A valid value has to be read in silence, so the case ends once no "Stored value" line is
        // found.
        if (row.Line is null)
        {
            Assert.Empty(lines);
            return;
        }
        var line = Assert.Single(lines);
        Assert.Equal(LogType.Warning, line.Type);
        // The whole text is compared, including how the number is printed: 1e9f appears as 1E+09
        // and -3f as -3.
        Assert.Equal($"Stored value '{row.Key}' {row.Line}", line.Message);
    }

    [Fact]
    public void The_last_level_is_the_last_whose_need_fits_the_int_it_is_counted_in()
    {
        // Experience needed at a level, 100 + (10 * level)^2. Level 4634 needs about
        // 2,147,395,700, just under int.MaxValue (2,147,483,647), while 4635 needs about
        // 2,148,322,600 and no longer fits. Changing the formula in the game means working out the
        // cap again.
        static double Need(int level) => 100f + 10f * level * (10f * level);
        Assert.True(Need(DataController.maxPlayerLevel) <= int.MaxValue);
        Assert.True(Need(DataController.maxPlayerLevel + 1) > int.MaxValue);
        using var host = StoreHost.Boot();
        // Ties the cap to the game's own method: the need must still rise on the last step, which
        // a count that had wrapped to a negative number would not do.
        Assert.True(StoreHost.Store.getMaxXpForLevel(DataController.maxPlayerLevel) > StoreHost.Store.getMaxXpForLevel(DataController.maxPlayerLevel - 1));
    }

    [Fact]
    public void A_damaged_value_goes_on_from_the_nearest_valid_one_when_the_game_writes_it()
    {
        using var host = StoreHost.Boot();
        var d = StoreHost.Store;
        ObscuredPrefs.SetInt("coins", -500);
        ObscuredPrefs.SetInt("carMaxSpeed_" + Model, -4);
        ObscuredPrefs.SetFloat("playerLevel", -2f);
        // Makes the controller take up the three bad values before it is asked to change them.
        d.reloadCaches();

        // Each change starts from the clamped value: coins 0 + 100 = 100, upgrade 0 + 1 = 1, and
        // level 1 with 150 of the 200 points it needs (100 + 10 * 10) = 1.75. Adding to the raw
        // -500 coins would leave -400.
        d.addCoins(100, CoinChangeType.SINGLEPLAYER);
        d.increaseMaxSpeedUpgradeLevel(Model);
        d.addXP(150);

        // Read straight from the store, which shows that the repaired values were written back and
        // not merely returned by the controller.
        Assert.Equal(100, ObscuredPrefs.GetInt("coins"));
        Assert.Equal(1, ObscuredPrefs.GetInt("carMaxSpeed_" + Model));
        Assert.Equal(1.75f, ObscuredPrefs.GetFloat("playerLevel"));
    }

    [Fact]
    public void A_stored_figure_of_minus_three_still_starts_a_race_and_the_garage()
    {
        // The callback plants the bad figure before the race starts. The block disposes of the
        // race host before the garage host below is made, so the two never run at once.
        using (var race = RaceHost.Start(before: _ => ObscuredPrefs.SetInt("currentFigure", -3)))
        {
            Assert.Equal(GameStatus.INGAME, GameController.gameStatus);
            Assert.NotNull(RaceHost.Bike.riderController);
            race.StepSeconds(2f);
            Assert.Empty(race.Errors);
            // Two seconds of racing may read the figure many times, yet the warning must appear
            // exactly once in the whole log.
            Assert.Single(race.Log, e => e.Message == "Stored value 'currentFigure' = -3 is below 0; it reads as 0");
        }

        // The garage is a second way to the same stored figure, so it gets the bad value afresh,
        // with a log of its own.
        using var garage = new GarageHost(arrange: () => ObscuredPrefs.SetInt("currentFigure", -3));
        garage.Host.Step(30);
        Assert.NotNull(garage.Garage.currentCar);
        Assert.Empty(garage.Host.Errors);
        Assert.Single(garage.Host.Log, e => e.Message.StartsWith("Stored value 'currentFigure' = -3", StringComparison.Ordinal));
    }
}
