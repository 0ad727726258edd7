using LaneRush.Game.Garage;

namespace LaneRush.Game.Tests.Menus;

// The store's free offers, clicked in the list the store builds from its tile template.
public sealed partial class JointPaths
{
    /// <summary>Leaves the game (focus lost) for some real seconds and comes back.</summary>
    private void Away(float seconds)
    {
        Host.Backend.SetFocus(false);
        Host.StepSeconds(seconds);
        Host.Backend.SetFocus(true);
        Host.Step(2);
    }

    [Theory]
    [InlineData(FreeOfferType.FBLIKE, "likeus", false)]
    [InlineData(FreeOfferType.TWITTER, "follow", true)]
    public void A_free_offer_clicked_in_the_store_starts_and_pays_once_after_the_player_comes_back(FreeOfferType type, string term, bool upper)
    {
        Start();
        Click(TopBarCoins);
        Assert.True(StoreController.isOpen);
        Click("MenuCanvas/Store/container/panel/tabs/freeToggle");
        var tile = StoreController.getOfferWithType(type)!;
        var button = tile.container!.transform.Find("button")!.gameObject;
        string caption = Localization.Get(term);
        Assert.Equal(upper ? caption.ToUpperInvariant() : caption, button.GetComponentInChildren<Text>()!.text);
        int coins = Store.coins;
        Click(button);
        Assert.True(tile.offerData!.offerStarted, "the click did not start the offer");

        Away(6f);
        Assert.Equal(coins + tile.offerData.coins, Store.coins);
        AssertPopup(Localization.Get("coinsadded"));
        Click(PopupChoice(0));
        // Paid for good: gone from the list, and a second time away pays nothing more.
        Assert.Null(StoreController.getOfferWithType(type));
        Away(6f);
        Assert.Equal(coins + tile.offerData.coins, Store.coins);
    }
}
