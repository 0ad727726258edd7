using LaneRush.Game.Core;

namespace LaneRush.Game.Modes;

/// <summary>One career race: the values the race scene reads (the full record comes with the race table).</summary>
public sealed class RaceData
{
    public RaceType raceMode;
    /// <summary>Length of the race in metres.</summary>
    public float distance;
    public bool rain;
    public bool snow;
}
