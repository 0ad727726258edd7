namespace LaneRush.Game.Modes;

/// <summary>How a career race ended: decided by the places (None), won or lost.</summary>
public enum RaceState
{
    None = 0,
    Win = 1,
    Lost = 2,
}
