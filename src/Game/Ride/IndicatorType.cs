namespace LaneRush.Game.Ride;

/// <summary>How a dashboard gauge shows its reading: a needle, a text or a bar.</summary>
public enum IndicatorType
{
    Analog = 0,
    Digital = 1,
    Bar = 2,
}
