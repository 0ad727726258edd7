namespace LaneRush.Game.Garage;

/// <summary>The kind of a free-coin offer of the store.</summary>
public enum FreeOfferType
{
    FBLIKE = 0,
    SIGNIN = 1,
    RATE = 2,
    APP = 3,
    MAIL = 4,
    VIDEO = 5,
    TWITTER = 6,
}
