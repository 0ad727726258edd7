namespace LaneRush.Game.Modes;

/// <summary>The kind of a race run.</summary>
public enum RacingType
{
    NormalRacing = 0,
    DailyRacing = 1,
    OnlineRacing = 2,
    Customized = 3,
    RewardRacing = 4,
    Relaxation = 5,
}
