namespace LaneRush.Game.Platform;

/// <summary>The reward menu named in advert requests and advert analytics.</summary>
public enum AdMenu
{
    BonusCoin = 0,
    ExtraLife = 1,
    Skip = 2,
    MultiplyCoin = 3,
    BonusCoinStore = 4,
}
