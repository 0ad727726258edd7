namespace LaneRush.Game.Core;

/// <summary>Time of day of a race; rain and snow are separate flags.</summary>
public enum WeatherType
{
    Day = 0,
    Evening = 1,
    Night = 2,
}
