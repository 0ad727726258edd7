using LaneRush.Game.Core;

namespace LaneRush.Game.Modes;

/// <summary>One career race: the values the race scene reads (the full record comes with the race table).</summary>
public sealed class RaceData
{
    /// <summary>Number of the race within its map, from 0.</summary>
    public int id;
    public RacingType racingType = RacingType.NormalRacing;
    public RaceType raceMode;
    /// <summary>The bonus condition of the race.</summary>
    public RaceAwardType bonusType;
    /// <summary>Strength of the computer racers, 0 to 1.</summary>
    public float difficulty;
    /// <summary>Length of the race in metres.</summary>
    public float distance;
    public float trafficRate;
    public float trafficMobility;
    public float policeRate;
    public bool rain;
    public bool snow;
    /// <summary>The computer racers, in this order.</summary>
    public RacerLabels[] racers = Array.Empty<RacerLabels>();
    /// <summary>Coins the winner is paid.</summary>
    public int prizeCoin;
}
