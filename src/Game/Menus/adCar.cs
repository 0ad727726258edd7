using LaneRush.Game.Core;

namespace LaneRush.Game.Menus;

/// <summary>
/// The home screen's free-bike icon shows only while the offer bike (catalogue entry 9) is not
/// owned. Once a bike past entry 8 has been bought with coins ("CloseFreeCar") it is left as it is.
/// </summary>
public sealed class adCar : Behaviour
{
    public GameObject? btn;

    /// <summary>Catalogue index of the offer bike.</summary>
    public const int OfferBikeIndex = 9;

    public override void OnEnable()
    {
        if (PlayerPrefs.HasKey("CloseFreeCar") || btn is null) return;
        var cars = ApplicationController.instance?.cars;
        if (cars is null || cars.Count <= OfferBikeIndex)
        {
            // The offer needs a tenth bike; without one there is nothing to offer.
            Debug.Log($"free bike: the catalogue has {cars?.Count ?? 0} bikes, no offer bike; the button is hidden");
            btn.SetActive(false);
            return;
        }
        // The record is enough: building the bike to read one flag would cost a whole model.
        btn.SetActive(!cars[OfferBikeIndex].isPurchased);
    }
}
