namespace LaneRush.Game.Garage;

/// <summary>What a day of the login calendar pays.</summary>
public enum RewardDailyType
{
    /// <summary>Coins.</summary>
    DT_SMALLCOIN = 0,
    DT_MEDIUMCOIN = 1,
    DT_BIGCOIN = 2,
    /// <summary>Tickets.</summary>
    DT_SMALLGOLD = 3,
    DT_MEDIUMGOLD = 4,
    DT_BIGGOLD = 5,
    /// <summary>A standard case.</summary>
    DT_SILVERCASE = 6,
    /// <summary>A premium case.</summary>
    DT_GOLDCASE = 7,
    /// <summary>A rider figure.</summary>
    DT_FIGURE = 8,
    /// <summary>Bike plan 1: the bike after the last one owned.</summary>
    DT_MOTO = 9,
    /// <summary>Bike plan 2: the second bike after the last one owned.</summary>
    DT_MOTO1 = 10,
}
