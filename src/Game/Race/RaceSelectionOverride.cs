using LaneRush.Game.Core;

namespace LaneRush.Game.Race;

/// <summary>
/// A developer's shortcut to look at a map in a chosen weather without the menus: the variables
/// LANERUSH_MAP (a map name), LANERUSH_WEATHER (Day, Evening or Night) and LANERUSH_PRECIPITATION
/// (rain, snow or none), LANERUSH_MODE (FreeRide, Police, Missions, Racing, Relaxation, the casual fuel run on the village, or Multiplayer, a duel against the local service's pick) and LANERUSH_LANES
/// (Oneway or Twoway), read once when the race scene is built. They change only this process's
/// selection, never the store; a value that is not one of those names is ignored with a log line.
/// </summary>
public sealed record RaceSelectionOverride(LevelType? map, WeatherType? weather, GameController.Precipitation? precipitation,
    GameType? mode = null, WayType? lanes = null)
{
    public const string ModeVariable = "LANERUSH_MODE";
    public const string LanesVariable = "LANERUSH_LANES";
    /// <summary>The game types a ride can be started in from the command line.</summary>
    public static readonly GameType[] Modes = { GameType.FreeRide, GameType.Police, GameType.Missions, GameType.Racing, GameType.Relaxation, GameType.Multiplayer };

    public const string MapVariable = "LANERUSH_MAP";
    public const string WeatherVariable = "LANERUSH_WEATHER";
    public const string PrecipitationVariable = "LANERUSH_PRECIPITATION";

    /// <summary>The override the variables describe, or null when none is set (or none is valid).</summary>
    public static RaceSelectionOverride? Read(Func<string, string?> variable)
    {
        var map = parse<LevelType>(variable, MapVariable);
        var weather = parse<WeatherType>(variable, WeatherVariable);
        var precipitation = parse<GameController.Precipitation>(variable, PrecipitationVariable);
        var mode = parse<GameType>(variable, ModeVariable);
        if (mode is { } m && Array.IndexOf(Modes, m) < 0)
        {
            Debug.Log($"{ModeVariable}: '{m}' is not one of {string.Join(", ", Modes)}; ignored");
            mode = null;
        }
        var lanes = parse<WayType>(variable, LanesVariable);
        return map is null && weather is null && precipitation is null && mode is null && lanes is null
            ? null
            : new RaceSelectionOverride(map, weather, precipitation, mode, lanes);
    }

    private static T? parse<T>(Func<string, string?> variable, string name) where T : struct, Enum
    {
        string? text = variable(name);
        if (string.IsNullOrWhiteSpace(text)) return null;
        text = text.Trim();
        // One value's name only: a number would pick a value by position and a list ("Desert, City")
        // would combine values into another one, which nobody means.
        foreach (var value in Enum.GetValues<T>())
            if (string.Equals(value.ToString(), text, StringComparison.OrdinalIgnoreCase)) return value;
        Debug.Log($"{name}: '{LogText.Outside(text, 32)}' is not one of {string.Join(", ", Enum.GetNames<T>())}; ignored");
        return null;
    }

    /// <summary>The map whose theme the race loads.</summary>
    public LevelType mapOr(LevelType selected) => map ?? selected;

    /// <summary>Puts the override over the selection the director has just made for this run; the
    /// precipitation follows the overridden map and weather unless it is given too.</summary>
    public GameController.Precipitation apply(GameController.Precipitation current, bool mapDecidesWeather)
    {
        if (map is { } m) ApplicationController.currentLevelType = m;
        if (weather is { } w) ApplicationController.currentWeatherType = w;
        if (precipitation is { } p) return p;
        return mapDecidesWeather
            ? GameController.precipitationOfMap(ApplicationController.currentLevelType, ApplicationController.currentWeatherType)
            : current;
    }
}
