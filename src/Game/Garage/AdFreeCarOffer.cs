using LaneRush.Game.Core;

namespace LaneRush.Game.Garage;

/// <summary>
/// Offers the free-bike advert button only on the catalogue's offer bike while it is not owned: one
/// advert grants whatever bike is shown, so anywhere else it would hand out the dearest bikes.
/// </summary>
public sealed class AdFreeCarOffer : Behaviour
{
    /// <summary>Catalogue index of the bike the free-bike offer is for.</summary>
    public const int OfferBikeIndex = 9;

    public GarageController? garage;

    // Its own child shows and hides; the holder stays active so this check keeps running.
    public override void Update()
    {
        var bike = garage?.currentCar?.carData;
        bool offer = bike is not null && garage!.currentCarIndex == OfferBikeIndex && !bike.isPurchased && DataController.instance.tryoutcar == -1;
        var button = transform.childCount > 0 ? transform.GetChild(0).gameObject : null;
        if (button is not null && button.activeSelf != offer) button.SetActive(offer);
    }
}
