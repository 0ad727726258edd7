using System.Text.Json.Serialization;
using LaneRush.Game.Core;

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

    // A click starts these for the rest of the process; only an app offer keeps its start in the store.
    public static bool offerFacebookStarted;
    public static bool offerSigninStarted;
    public static bool offerRateStarted;
    public static bool offerMailStarted;
    public static bool offerTwitterStarted;

    static OfferFreeData() => StaticState.Register(ResetStatics);

    private static void ResetStatics()
    {
        offerFacebookStarted = false;
        offerSigninStarted = false;
        offerRateStarted = false;
        offerMailStarted = false;
        offerTwitterStarted = false;
    }

    private string package => appPackage ?? "";

    /// <summary>The player began the offer (clicked it) and it is not paid yet. A video offer never starts.</summary>
    [JsonIgnore]
    public bool offerStarted
    {
        get => offerType switch
        {
            FreeOfferType.FBLIKE => offerFacebookStarted,
            FreeOfferType.SIGNIN => offerSigninStarted,
            FreeOfferType.RATE => offerRateStarted,
            FreeOfferType.MAIL => offerMailStarted,
            FreeOfferType.TWITTER => offerTwitterStarted,
            FreeOfferType.APP => DataController.instance.isOfferAppStarted(package),
            _ => false,
        };
        set
        {
            switch (offerType)
            {
                case FreeOfferType.FBLIKE: offerFacebookStarted = value; break;
                case FreeOfferType.SIGNIN: offerSigninStarted = value; break;
                case FreeOfferType.RATE: offerRateStarted = value; break;
                case FreeOfferType.MAIL: offerMailStarted = value; break;
                case FreeOfferType.TWITTER: offerTwitterStarted = value; break;
                case FreeOfferType.APP: DataController.instance.setOfferAppStarted(package, value); break;
            }
        }
    }

    /// <summary>The offer was paid; stored, so it is never listed again. Mail and video offers never complete.</summary>
    [JsonIgnore]
    public bool offerCompleted
    {
        get
        {
            var store = DataController.instance;
            return offerType switch
            {
                FreeOfferType.FBLIKE => store.offerFacebookCompleted,
                FreeOfferType.SIGNIN => store.offerSigninCompleted,
                FreeOfferType.RATE => store.offerRateCompleted,
                FreeOfferType.TWITTER => store.offerTwitterCompleted,
                FreeOfferType.APP => store.isOfferAppCompleted(package),
                _ => false,
            };
        }
        set
        {
            var store = DataController.instance;
            switch (offerType)
            {
                case FreeOfferType.FBLIKE: store.offerFacebookCompleted = value; break;
                case FreeOfferType.SIGNIN: store.offerSigninCompleted = value; break;
                case FreeOfferType.RATE: store.offerRateCompleted = value; break;
                case FreeOfferType.TWITTER: store.offerTwitterCompleted = value; break;
                case FreeOfferType.APP:
                    if (value && !store.isOfferAppCompleted(package)) store.setOfferAppCompleted(package);
                    break;
            }
        }
    }
}
