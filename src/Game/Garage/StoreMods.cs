namespace LaneRush.Game.Garage;

/// <summary>The store's tab to open.</summary>
public enum StoreMods
{
    Coin = 0,
    Ticket = 1,
    Free = 2,
    Vip = 3,
}
