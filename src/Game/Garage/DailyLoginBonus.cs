namespace LaneRush.Game.Garage;

/// <summary>One day's reward of the login calendar.</summary>
public sealed class DailyLoginBonus
{
    public string dayLabel = "";
    /// <summary>Coins or tickets; 0 for the other kinds.</summary>
    public int rewardAmount;
    public string giftLabel = "";
    /// <summary>The figure's id for a figure reward.</summary>
    public int id;
    public RewardDailyType rewardType;
}
