using LaneRush.Game.Core;
using LaneRush.Game.Data;

namespace LaneRush.Game.Modes;

/// <summary>One race of the race table: its rule, conditions, rivals, prizes and bonus.</summary>
public sealed class RaceData
{
    /// <summary>Number of the race within its map, from 0 (shown as id + 1).</summary>
    public int id;
    public RacingType racingType = RacingType.NormalRacing;
    public RaceType raceMode;
    public WeatherType weatherType;
    public bool rain;
    public bool snow;
    /// <summary>Strength of the computer racers, 0 to 1.</summary>
    public float difficulty;
    /// <summary>Length of the race in metres.</summary>
    public float distance;
    public float trafficRate;
    public float trafficMobility;
    public float policeRate;
    /// <summary>Elimination: seconds between eliminations; Timed: the time limit.</summary>
    public float time;
    /// <summary>The computer racers, in this order.</summary>
    public RacerLabels[] racers = Array.Empty<RacerLabels>();
    public int prizeCoin;
    public int prizeXP;
    public RaceAwardType bonusType;
    /// <summary>Seconds within which a WhenFinishInTime race must be finished.</summary>
    public float bonusTime;
    public int bonusCoin;
    [AuthoredOptional] public int motoRequired;
    [AuthoredOptional] public int raceLock;
    [AuthoredOptional] public bool isRewardCollected;
    /// <summary>The bike rating the race is meant for; below it the map offers help first.</summary>
    public int RecommendRP;
}
