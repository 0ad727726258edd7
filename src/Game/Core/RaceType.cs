namespace LaneRush.Game.Core;

/// <summary>The rule of a career or customised race.</summary>
public enum RaceType
{
    Normal = 0,
    NoTraffic = 1,
    NoNitro = 2,
    NoCrash = 3,
    Elimination = 4,
    Timed = 5,
    Boss = 6,
}
