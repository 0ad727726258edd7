namespace LaneRush.Game.Modes;

/// <summary>How a race end is decided: by the final places, or already won or lost.</summary>
public enum RaceState
{
    None = 0,
    Win = 1,
    Lost = 2,
}
