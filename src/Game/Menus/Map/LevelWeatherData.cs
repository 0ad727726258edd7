using LaneRush.Game.Core;
using LaneRush.Game.Data;

namespace LaneRush.Game.Menus.Map;

/// <summary>One weather option of a career map: its time of day and the coins that unlock it.</summary>
public sealed class LevelWeatherData
{
    public WeatherType type;
    public int price;
    /// <summary>The option's icon; painted, not authored.</summary>
    [NotAuthored] public Sprite? sprite;
    /// <summary>Set from the player store at each refresh; not authored.</summary>
    [NotAuthored] public bool isUnlocked;
}
