using System.Globalization;

namespace LaneRush.Game.Garage;

/// <summary>Opens the garage of the check scene on its first frame, on the bike and screen asked for.</summary>
public sealed class GaragePreviewOpener : Behaviour
{
    public override void Start()
    {
        var garage = GetComponent<GarageController>();
        if (garage is null) return;
        garage.display();
        if (int.TryParse(Environment.GetEnvironmentVariable("LANERUSH_GARAGE_BIKE"), NumberStyles.Integer, CultureInfo.InvariantCulture, out int index))
            garage.ChangeShowCar(index);
        if (Environment.GetEnvironmentVariable("LANERUSH_GARAGE_BUY") == "1")
        {
            garage.buttonBuyClicked();
            garage.hideCarKey();
        }
        if (Environment.GetEnvironmentVariable("LANERUSH_GARAGE_REFIT") == "1") garage.gzBtnOnclick();
    }
}
