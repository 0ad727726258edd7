using LaneRush.Game.Core;
using LaneRush.Game.Data;

namespace LaneRush.Game.Modes;

/// <summary>One career map: its races in career order (the last is the boss race) and the progress on it.</summary>
public sealed class LvMaps
{
    public string name = "";
    public LevelType levelType;
    public RaceData[] races = Array.Empty<RaceData>();
    /// <summary>The race selected on this map; not authored.</summary>
    [NotAuthored] public int currentRaceId;
    /// <summary>The furthest open race; -1 while the map is locked, the race count once finished. Not authored.</summary>
    [NotAuthored] public int lastRaceId;

    /// <summary>A copy with its own progress, sharing the authored races.</summary>
    public LvMaps copy() => new() { name = name, levelType = levelType, races = races, currentRaceId = currentRaceId, lastRaceId = lastRaceId };
}
