using System.Globalization;
using LaneRush.Game.Core;

namespace LaneRush.Game.Garage;

/// <summary>
/// One tile of the store's free tab: a free-coin offer with its icon, what to do, the coins it pays and
/// a button that starts (or checks) it. The look follows the offer's kind.
/// </summary>
public sealed class FreeOffer : Behaviour
{
    public OfferFreeData? offerData;

    /// <summary>What is placed in the store's list.</summary>
    public GameObject? container;
    public Image? containerImage;
    public Image? buttonImage;
    public Text? buttonText;
    public Text? description;
    public Text? coinText;
    public Image? iconImage;
    /// <summary>The picture of the app an app offer promotes.</summary>
    public RawImage? appIcon;

    public Sprite? likeIcon;
    public Sprite? signinIcon;
    public Sprite? rateIcon;
    public Sprite? mailIcon;
    public Sprite? twitterIcon;

    public Color facebookColor;
    public Color signInColor;
    public Color rateColor;
    public Color appColor;
    public Color mailColor;
    public Color twitterColor;

    /// <summary>A tile for a record, made from the template and dressed for its kind.</summary>
    public static FreeOffer newOffer(OfferFreeData record, GameObject template)
    {
        var tile = newFreeCoinOffer(template);
        tile.offerData = record;
        tile.Prepare();
        return tile;
    }

    /// <summary>A tile without a record (the watch-and-earn tile).</summary>
    public static FreeOffer newFreeCoinOffer(GameObject template)
    {
        var go = Object.Instantiate(template);
        go.SetActive(true);
        return go.GetComponent<FreeOffer>() ?? go.AddComponent<FreeOffer>();
    }

    public void Prepare()
    {
        if (offerData is not { } data) return;
        switch (data.offerType)
        {
            case FreeOfferType.FBLIKE:
                dress(facebookColor, Term("likeus"), Color.white, Term("followpage"), likeIcon);
                break;
            case FreeOfferType.SIGNIN:
                dress(signInColor, Term("signin"), Color.white, Term("signin"), signinIcon);
                break;
            case FreeOfferType.RATE:
                dress(rateColor, Term("rateus"), Color.black, Term("rateusonstore"), rateIcon);
                break;
            case FreeOfferType.APP:
                dress(appColor, Term(data.offerStarted ? "check" : "download").ToUpperInvariant(), Color.black,
                    Term("downloadgame").Replace("%1", data.appName ?? "", StringComparison.Ordinal), null);
                showAppPicture(data);
                break;
            case FreeOfferType.MAIL:
                dress(mailColor, Term("invite").ToUpperInvariant(), Color.black, Term("invitebyemail"), mailIcon);
                break;
            case FreeOfferType.TWITTER:
                dress(twitterColor, Term("follow").ToUpperInvariant(), Color.black, Term("followtwitter"), twitterIcon);
                break;
        }
        iconImage?.SetNativeSize();
        if (coinText is not null) coinText.text = data.coins.ToString("N0", CultureInfo.InvariantCulture);
    }

    private static string Term(string term) => Localization.Get(term);

    private void dress(Color color, string button, Color buttonColor, string text, Sprite? icon)
    {
        if (containerImage is not null) containerImage.color = color;
        if (buttonImage is not null) buttonImage.color = color;
        if (buttonText is not null)
        {
            buttonText.text = button;
            buttonText.color = buttonColor;
        }
        if (description is not null) description.text = text;
        if (icon is null) return;
        appIcon?.gameObject.SetActive(false);
        if (iconImage is null) return;
        iconImage.gameObject.SetActive(true);
        iconImage.sprite = icon;
    }

    // The promoted app's picture comes from an address in the remote settings; only the picture loader
    // ever sees that address.
    private void showAppPicture(OfferFreeData data)
    {
        appIcon?.gameObject.SetActive(true);
        iconImage?.gameObject.SetActive(false);
        Utilities.loadImageWithCache(data.appIcon ?? "", StoreController.instance, texture =>
        {
            if (appIcon is not null && Object.IsAlive(appIcon)) appIcon.texture = texture;
        });
    }

    /// <summary>The tile's button.</summary>
    public void buttonClicked() => StoreController.buttonOfferClicked(this);

    /// <summary>The watch-and-earn tile's button.</summary>
    public void buttonCoinOfferClicked() => StoreController.instance?.buttonWatchAndEarnClicked();
}
