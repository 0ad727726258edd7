using System.Collections;
using LaneRush.Game.Core;
using LaneRush.Game.Menus;
using LaneRush.Game.Platform.Plugin;
using LaneRush.Game.Race;

namespace LaneRush.Game.Garage;

// The free tab: the offers of the remote settings still to be paid, what a click on one does, and the
// payments that come later (a sign-in, or coming back to the game after following a page).
public sealed partial class StoreController
{
    /// <summary>Real seconds away from the game after which a started like or follow counts as done.</summary>
    public const float ResumeCreditSeconds = 5f;

    /// <summary>Raised after every rebuild of the offer list (the home screen's offer icons follow it).</summary>
    public static event Action? offersChanged;

    /// <summary>Tells the screens that show offers to refresh them.</summary>
    public static void raiseOffersChanged() => offersChanged?.Invoke();

    static StoreController() => StaticState.Register(static () => offersChanged = null);

    public GameObject? freeOfferPrefab;
    public Transform? freeOffersContainer;
    public GameObject? noOffersLeftGO;

    /// <summary>The listed tiles; none until the list is first built.</summary>
    public List<FreeOffer>? offers;

    /// <summary>Real time of the last application pause, in seconds since start (0: none).</summary>
    public float timePaused;

    // Thank-you notes still to show: one popup each, the next when the one before has closed.
    private readonly Queue<(string title, string message)> _notes = new();
    private bool _showingNotes;

    /// <summary>Whether a record makes a tile: the kinds the list shows, not on iOS, an app not already
    /// installed unless its offer was started, and not paid yet.</summary>
    public static bool isListed(FreeOfferType type, bool started, bool installed, bool completed, bool iOS)
        => type is FreeOfferType.FBLIKE or FreeOfferType.SIGNIN or FreeOfferType.RATE or FreeOfferType.APP or FreeOfferType.TWITTER
            && !iOS && (started || !installed) && !completed;

    private static bool installed(OfferFreeData record)
        => !string.IsNullOrEmpty(record.appPackage) && Sharing.IsAppInstalled(record.appPackage);

    public void updateOffers()
    {
        offers = new List<FreeOffer>();
        if (freeOffersContainer is not null)
            for (int i = freeOffersContainer.childCount - 1; i >= 0; i--)
            {
                var child = freeOffersContainer.GetChild(i).gameObject;
                // Out of the list at once, so the new tiles lay out alone this frame.
                child.transform.SetParent(null, false);
                Object.Destroy(child);
            }
        bool iOS = Application.platform == RuntimePlatform.IPhonePlayer;
        var records = ApplicationController.instance?.syncedData.freeOffers;
        if (records is not null && freeOfferPrefab is not null)
            foreach (var record in records)
            {
                if (record is null || !isListed(record.offerType, record.offerStarted, installed(record), record.offerCompleted, iOS)) continue;
                offers.Add(FreeOffer.newOffer(record, freeOfferPrefab));
            }
        noOffersLeftGO?.SetActive(offers.Count == 0);
        foreach (var tile in offers)
            tile.container?.transform.SetParent(freeOffersContainer, false);
        offersChanged?.Invoke();
    }

    /// <summary>The first listed tile of a kind (building the list when it never was), or null.</summary>
    public static FreeOffer? getOfferWithType(FreeOfferType type)
    {
        if (instance is not { } s) return null;
        if (s.offers is null) s.updateOffers();
        return s.offers!.FirstOrDefault(o => o.offerData?.offerType == type);
    }

    public static int getCoinsForOfferType(FreeOfferType type) => getOfferWithType(type)?.offerData?.coins ?? 0;

    /// <summary>An offer's button, in the list or on the home screen.</summary>
    public static void buttonOfferClicked(FreeOffer tile)
    {
        Sound(AudioType.UI_CLICK);
        if (instance is not { } s || tile.offerData is not { } offer) return;
        // A tile kept from an earlier list may name an offer that was paid since: it pays nothing more.
        if (offer.offerCompleted) return;
        var store = DataController.instance;
        switch (offer.offerType)
        {
            case FreeOfferType.FBLIKE:
            case FreeOfferType.TWITTER:
                offer.offerStarted = true;
                // No page opens on this computer, so the click says what it did.
                Debug.Log($"free offer: {offer.offerType} started; it pays once the player is back after more than {ResumeCreditSeconds:0} s away");
                s.StartCoroutine(socialPage());
                break;
            case FreeOfferType.SIGNIN when ApplicationController.isLoggedIn:
                offer.offerStarted = false;
                showNote("congratulations", "coinsadded");
                store.addCoins(offer.coins, CoinChangeType.FREEOFFER);
                offer.offerCompleted = true;
                s.updateOffers();
                break;
            case FreeOfferType.SIGNIN:
                offer.offerStarted = true;
                PGS.SignIn();
                break;
            case FreeOfferType.APP when !offer.offerStarted:
                offer.offerStarted = true;
                s.updateOffers();
                break;
            case FreeOfferType.APP when installed(offer):
                offer.offerStarted = false;
                offer.offerCompleted = true;
                store.addCoins(offer.coins, CoinChangeType.FREEOFFER);
                showNote("thankyou", "coinsadded");
                Analytics.LogItem(offer.appPackage, "Free Coins", offer.revenue, "USD", offer.appName, offer.appPackage);
                s.updateOffers();
                Sharing.LaunchApp(offer.appPackage);
                break;
            case FreeOfferType.APP:
                PopupController.display(Localization.Get("warning"), Localization.Get("pleasemakesuredownload"));
                PopupController.addButton(Localization.Get("cancel").ToUpperInvariant(), null, PopupButtonColor.GRAY);
                PopupController.addButton(Localization.Get("download").ToUpperInvariant(), null, PopupButtonColor.YELLOW);
                break;
        }
    }

    /// <summary>The game's social page (the home screen's like icon). A desktop opens no page.</summary>
    public static void displayFacebookPage()
    {
        if (instance is { } s) s.StartCoroutine(socialPage());
    }

    public static void displayTwitterPage() => displayFacebookPage();

    // Where a phone would open the page: a second of real time passes, and nothing opens.
    private static IEnumerator socialPage()
    {
        yield return new WaitForSecondsRealtime(1f);
    }

    /// <summary>A change of the games-service profile: a signed-in player is paid the sign-in offer once.</summary>
    public void updateGoogleProfile()
    {
        if (!ApplicationController.isLoggedIn) return;
        var tile = getOfferWithType(FreeOfferType.SIGNIN);
        if (tile is null)
        {
            updateOffers();
            tile = getOfferWithType(FreeOfferType.SIGNIN);
        }
        if (tile?.offerData is not { } offer || DataController.instance.offerSigninCompleted) return;
        if (offer.offerStarted)
        {
            offer.offerStarted = false;
            showNote("congratulations", "coinsadded");
        }
        DataController.instance.addCoins(offer.coins, CoinChangeType.FREEOFFER);
        offer.offerCompleted = true;
        updateOffers();
    }

    /// <summary>
    /// Leaving the game and coming back: after more than five real seconds away, every started like,
    /// rate or follow offer is paid, with its own thank-you popup. The list is rebuilt on every return.
    /// </summary>
    public override void OnApplicationPause(bool pauseStatus)
    {
        if (pauseStatus)
        {
            timePaused = Time.realtimeSinceStartup;
            return;
        }
        float away = Time.realtimeSinceStartup - timePaused;
        if (timePaused > 0f && away > ResumeCreditSeconds && offers is not null)
        {
            foreach (var tile in offers)
            {
                if (tile.offerData is not { } offer || !offer.offerStarted) continue;
                if (offer.offerType is not (FreeOfferType.FBLIKE or FreeOfferType.RATE or FreeOfferType.TWITTER)) continue;
                offer.offerStarted = false;
                offer.offerCompleted = true;
                DataController.instance.addCoins(offer.coins, CoinChangeType.FREEOFFER);
                showNote("thankyou", "coinsadded");
            }
        }
        // A later return without a pause in between is not a second time away.
        timePaused = 0f;
        updateOffers();
    }

    private static void showNote(string titleTerm, string messageTerm)
    {
        if (instance is not { } s) return;
        s._notes.Enqueue((Localization.Get(titleTerm), Localization.Get(messageTerm)));
        if (!s._showingNotes) s.StartCoroutine(s.showNotes());
    }

    // The shared popup holds one message: each note waits until the one before has been closed.
    private IEnumerator showNotes()
    {
        _showingNotes = true;
        while (_notes.Count > 0)
        {
            while (PopupController.isOpen) yield return null;
            var (title, message) = _notes.Dequeue();
            PopupController.display(title, message);
            PopupController.addButton(Localization.Get("ok"), null, PopupButtonColor.YELLOW);
            // The popup opens at the end of this frame.
            yield return new WaitForEndOfFrame();
            yield return null;
        }
        _showingNotes = false;
    }
}
