namespace LaneRush.Game.Garage;

/// <summary>Shows the garage's free-coins button only while the shown bike on sale costs more than the
/// player has; the holder stays active so the check keeps running.</summary>
public sealed class FreeGoldOffer : Behaviour
{
    public GarageController? garage;

    public override void Update()
    {
        bool offer = garage is not null && garage.coinsShortForShownBike;
        var button = transform.childCount > 0 ? transform.GetChild(0).gameObject : null;
        if (button is not null && button.activeSelf != offer) button.SetActive(offer);
    }
}
