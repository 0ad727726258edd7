namespace LaneRush.Game.Garage;

/// <summary>A free-coin offer of the store's free tab, read from the remote settings.</summary>
public sealed class OfferFreeData
{
    public FreeOfferType offerType;

    /// <summary>The reward in coins.</summary>
    public int coins;

    public double revenue;
    public string appName = "";
    public string appPackage = "";
    public string appLink = "";

    /// <summary>Address of the app's icon picture.</summary>
    public string appIcon = "";
}
