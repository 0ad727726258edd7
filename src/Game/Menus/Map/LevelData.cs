using LaneRush.Game.Core;
using LaneRush.Game.Data;

namespace LaneRush.Game.Menus.Map;

/// <summary>
/// One map of the career map screen: its type, the width of its picture, where its race points and
/// its online room point stand on the picture, and its weather options.
/// </summary>
public sealed class LevelData
{
    public LevelType type;
    /// <summary>Width of the map picture in canvas units; its height stays.</summary>
    public int mapBackgroundLength;
    /// <summary>The race points' positions on the picture, race by race (x from the left, y from the middle).</summary>
    public Vector2[] points = [];
    /// <summary>Where the online room point "100" stands; only the first four maps have one.</summary>
    [AuthoredOptional] public Vector2[] roomPoint = [];
    public LevelWeatherData[] weathers = [];
    /// <summary>Ground and road colours of the painted picture.</summary>
    public Color ground = Color.white;
    public Color road = Color.white;

    /// <summary>The object whose children are the race points, named after the map; made by the screen.</summary>
    [NotAuthored] public GameObject? racePoints;
    [NotAuthored] public Sprite? mapSprite;
    [NotAuthored] public Sprite? mapBossBgSprite;

    /// <summary>The first weather option of a type, none when the map has none.</summary>
    public LevelWeatherData? weather(WeatherType t) => Array.Find(weathers, w => w.type == t);
}
