namespace LaneRush.Game.Modes.Online;

/// <summary>One reward of the win-count track: its kind and, for coins, how many.</summary>
public sealed class MultiPlayerReward
{
    /// <summary>A <see cref="MultiPlayerRewardTypes"/> value.</summary>
    public int type;

    /// <summary>Coins of a COIN reward.</summary>
    public int count;
}
