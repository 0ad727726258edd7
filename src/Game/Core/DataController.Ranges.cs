using System.Globalization;
using LaneRush.Game.Data;
using LaneRush.Game.Modes;

namespace LaneRush.Game.Core;

public sealed partial class DataController
{
    /// <summary>
    /// The last whole level the experience arithmetic counts: the need of the level after it,
    /// 100 + (10 L)², no longer fits the int the levels are counted in.
    /// </summary>
    public const int maxPlayerLevel = 4634;

    /// <summary>Keys whose stored value was out of range in this run; each is reported once.</summary>
    private static readonly HashSet<string> _reportedKeys = new(StringComparer.Ordinal);

    /// <summary>
    /// A stored number the game cannot use (a damaged or hand-edited store) reads as the nearest
    /// value it can, and the first such read of a key in a run says so. The stored value stays as
    /// it is until the game writes the key again.
    /// </summary>
    private static int storedInRange(string key, int value, int min, int max)
    {
        if (max < min) max = min;
        if (value >= min && value <= max) return value;
        int nearest = value < min ? min : max;
        reportOutOfRange(key, value.ToString(CultureInfo.InvariantCulture),
            value < min ? "below " + min.ToString(CultureInfo.InvariantCulture) : "above " + max.ToString(CultureInfo.InvariantCulture),
            nearest.ToString(CultureInfo.InvariantCulture));
        return nearest;
    }

    /// <summary>The level with its fraction, from level 1 up to the last one the arithmetic counts.</summary>
    private static float storedLevelInRange(float value)
    {
        if (value < 1f)
        {
            reportOutOfRange(Keys.playerLevel.key, value.ToString(CultureInfo.InvariantCulture), "below 1", "1");
            return 1f;
        }
        if (value >= maxPlayerLevel + 1f)
        {
            string top = maxPlayerLevel.ToString(CultureInfo.InvariantCulture);
            reportOutOfRange(Keys.playerLevel.key, value.ToString(CultureInfo.InvariantCulture), "above level " + top, top);
            return maxPlayerLevel;
        }
        return value;
    }

    private static void reportOutOfRange(string key, string value, string bound, string nearest)
    {
        if (!_reportedKeys.Add(key)) return;
        Debug.LogWarning($"Stored value '{key}' = {value} is {bound}; it reads as {nearest}");
    }

    /// <summary>How many rider figures there are: the hub's, else the shipped catalogue's.</summary>
    private static int figureCount
    {
        get
        {
            var figures = ApplicationController.instance?.figures;
            return figures is { Count: > 0 } ? figures.Count : GameCatalogue.Current.figures.Count;
        }
    }

    /// <summary>The career races of a map; none known for a map the race table lacks.</summary>
    private static int? raceCount(LevelType level)
    {
        var map = RacingController.instance?.getMapFromLevelType(level)
            ?? Array.Find(GameCatalogue.Current.races.maps, m => m.levelType == level);
        return map?.races.Length;
    }

    /// <summary>The catalogue's bike with exactly that model: the hub's list, else the shipped one.</summary>
    private static CarData? catalogueBike(string carModel)
    {
        var cars = ApplicationController.instance?.cars;
        if (cars is not { Count: > 0 }) cars = GameCatalogue.Current.cars;
        foreach (var c in cars)
            if (string.Equals(c.model, carModel, StringComparison.Ordinal)) return c;
        return null;
    }

    /// <summary>A stored index into one of a bike's lists (paints, decals, tyres); unbounded above for a bike the catalogue lacks.</summary>
    private static int storedIndex(IntKey key, CarData? bike, Func<CarData, int> length)
        => storedInRange(key.key, key.Get(), 0, bike is null ? int.MaxValue : length(bike) - 1);

    /// <summary>A stored upgrade level, from 0 to the track's maximum of the bike.</summary>
    private static int storedUpgrade(IntKey key, CarData? bike, Func<CarData, int> max)
        => storedInRange(key.key, key.Get(), 0, bike is null ? int.MaxValue : max(bike));
}
