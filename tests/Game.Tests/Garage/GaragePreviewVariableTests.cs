/*
 * Feeds one garage variable at a time to the preview opener and compares what the garage does with
 * a table. A row without an expected line must change the garage silently; a row with one must
 * leave it as it was and log exactly that line. The opener gets its values through a lookup
 * function, so the process environment is not touched.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Garage;
using LaneRush.Game.Menus;

namespace LaneRush.Game.Tests.Garage;

/// <summary>The garage check scene's variables: a value it can use puts the garage in that state, any
/// other is ignored with one line naming the variable.</summary>
public sealed class GaragePreviewVariableTests
{
    /// <summary>
    /// The size of the catalogue is unknown while this table is built, so the rows carry
    /// placeholders. With 20 bikes, {count} becomes 20, the first index past the end, and {last}
    /// becomes 19. In the last row the line break must come out as a backslash and an n, so the
    /// value cannot begin a log line of its own.
    /// </summary>
    public static TheoryData<string, string, string?> Values => new()
    {
        // variable, value, the line it writes ("{last}": the last index the line names), none when the value is used
        { GaragePreviewOpener.BikeVariable, "3", null },
        { GaragePreviewOpener.BikeVariable, " 3 ", null },
        { GaragePreviewOpener.BikeVariable, "{count}", "LANERUSH_GARAGE_BIKE: '{count}' is not a bike of the catalogue (0 to {last}); ignored" },
        { GaragePreviewOpener.BikeVariable, "-1", "LANERUSH_GARAGE_BIKE: '-1' is not a bike of the catalogue (0 to {last}); ignored" },
        { GaragePreviewOpener.BikeVariable, "two", "LANERUSH_GARAGE_BIKE: 'two' is not a bike of the catalogue (0 to {last}); ignored" },
        { GaragePreviewOpener.OwnVariable, "1", null },
        { GaragePreviewOpener.OwnVariable, "0", null },
        { GaragePreviewOpener.OwnVariable, "yes", "LANERUSH_GARAGE_OWN: 'yes' is not one of 1, 0; ignored" },
        { GaragePreviewOpener.RefitVariable, "1", null },
        { GaragePreviewOpener.RefitVariable, "true", "LANERUSH_GARAGE_REFIT: 'true' is not one of 1, 0; ignored" },
        { GaragePreviewOpener.DecalVariable, "1", null },
        { GaragePreviewOpener.DecalVariable, "4", "LANERUSH_GARAGE_DECAL: '4' is not a decal of the shown bike (0 to 3); ignored" },
        { GaragePreviewOpener.DecalVariable, "1\nERROR forged", "LANERUSH_GARAGE_DECAL: '1\\nERROR forged' is not a decal of the shown bike (0 to 3); ignored" },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void A_garage_variable_is_used_or_ignored_with_one_line(string variable, string value, string? line)
    {
        using var g = new GarageHost();
        int count = ApplicationController.instance!.cars.Count;
        value = value.Replace("{count}", count.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);
        line = line?.Replace("{count}", count.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal)
            .Replace("{last}", (count - 1).ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);
        int shownBefore = g.Garage.currentCarIndex;
        int before = g.Host.Log.Count;

        // Other names get null, as if unset, so an effect or a line can come only from the
        // variable under test.
        GaragePreviewOpener.open(g.Garage, name => name == variable ? value : null);
        g.Host.Step();

        var lines = g.Host.Log.Skip(before).Where(e => e.Message.StartsWith("LANERUSH_", StringComparison.Ordinal)).Select(e => e.Message).ToList();
        if (line is not null)
        {
            Assert.Equal(line, Assert.Single(lines));
            Assert.Equal(shownBefore, g.Garage.currentCarIndex);
            // Matters for the own variable, where a refused value must not give the bike away; for
            // the others it holds by itself.
            Assert.False(g.Shown.isPurchased && variable == GaragePreviewOpener.OwnVariable);
            Assert.NotEqual(MenuState.CAR_REFIT, MenuController.menuState);
            return;
        }
        Assert.Empty(lines);
        Assert.Empty(g.Host.Errors);
        // Covers both "3" and " 3 ", so spaces around a number are accepted.
        if (variable == GaragePreviewOpener.BikeVariable) Assert.Equal(3, g.Garage.currentCarIndex);
        if (variable == GaragePreviewOpener.OwnVariable) Assert.Equal(value == "1", g.Shown.isPurchased);
        if (variable == GaragePreviewOpener.RefitVariable) Assert.Equal(MenuState.CAR_REFIT, MenuController.menuState);
    }
}
