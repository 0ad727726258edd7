namespace LaneRush.Game.Data;

/// <summary>One map's theme as authored in data/themes.json: palette, road tiles, scenery kit and weathers.</summary>
public sealed record ThemeData
{
    public required string name { get; init; }
    /// <summary>The scenery that makes the map recognisable: village, desert, city, winter, mountains, metro or canyon.</summary>
    public required string kit { get; init; }
    public required int seed { get; init; }
    public required string ground { get; init; }
    public required string groundFar { get; init; }
    public required string verge { get; init; }
    public required string asphalt { get; init; }
    public required string marking { get; init; }
    public required string edge { get; init; }
    public required ThemeTile[] tiles { get; init; }
    public required float lampSpacing { get; init; }
    public required ThemeWeather[] weathers { get; init; }
    /// <summary>Scenery that moves on its own; none when left out.</summary>
    [AuthoredOptional] public ThemeMover[] movers { get; init; } = Array.Empty<ThemeMover>();
}

/// <summary>A road tile: its length and the tiles that may follow it, in the order they are used.</summary>
public sealed record ThemeTile
{
    public required float length { get; init; }
    public required int[] next { get; init; }
}

/// <summary>A weather of a theme: linear fog, ambient light, the sun and the sky's gradient.</summary>
public sealed record ThemeWeather
{
    public required string name { get; init; }
    public required string type { get; init; }
    public required string fog { get; init; }
    public required float fogStart { get; init; }
    public required float fogEnd { get; init; }
    public required string ambient { get; init; }
    public required string sun { get; init; }
    public required float sunIntensity { get; init; }
    public required float sunPitch { get; init; }
    public required string skyTop { get; init; }
    public required string skyHorizon { get; init; }
}
