namespace LaneRush.Game.Data;

/// <summary>One map's theme as authored in data/themes.json: palette, road tiles, scenery kit and weathers.</summary>
public sealed record ThemeData
{
    public required string name;
    /// <summary>The scenery that makes the map recognisable: village, desert, city, winter, mountains, metro or canyon.</summary>
    public required string kit;
    public required int seed;
    public required string ground;
    public required string groundFar;
    public required string verge;
    public required string asphalt;
    public required string marking;
    public required string edge;
    public required ThemeTile[] tiles;
    public required float lampSpacing;
    public required ThemeWeather[] weathers;
    /// <summary>Scenery that moves on its own; none when left out.</summary>
    [AuthoredOptional] public ThemeMover[] movers = Array.Empty<ThemeMover>();
}

/// <summary>A road tile: its length and the tiles that may follow it, in the order they are used.</summary>
public sealed record ThemeTile
{
    public required float length;
    public required int[] next;
}

/// <summary>A weather of a theme: linear fog, ambient light, the sun and the sky's gradient.</summary>
public sealed record ThemeWeather
{
    public required string name;
    public required string type;
    public required string fog;
    public required float fogStart;
    public required float fogEnd;
    public required string ambient;
    public required string sun;
    public required float sunIntensity;
    public required float sunPitch;
    public required string skyTop;
    public required string skyHorizon;
}
