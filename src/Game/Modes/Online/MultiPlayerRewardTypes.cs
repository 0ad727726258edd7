namespace LaneRush.Game.Modes.Online;

/// <summary>What a reward of the win-count track pays.</summary>
public enum MultiPlayerRewardTypes
{
    COIN = 0,
    SILVER_CASE = 1,
    GOLD_CASE = 2,
}
