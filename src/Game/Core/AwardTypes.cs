namespace LaneRush.Game.Core;

/// <summary>What a prize is paid in.</summary>
public enum AwardTypes
{
    Coin = 0,
    Ticket = 1,
}
