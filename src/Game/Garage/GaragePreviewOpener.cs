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
        if (Environment.GetEnvironmentVariable("LANERUSH_GARAGE_OWN") == "1" && garage.currentCar is { } shown)
        {
            shown.carData.isPurchased = true;
            garage.ShowUsingCar();
        }
        if (Environment.GetEnvironmentVariable("LANERUSH_GARAGE_REFIT") == "1") garage.gzBtnOnclick();
        if (int.TryParse(Environment.GetEnvironmentVariable("LANERUSH_GARAGE_DECAL"), NumberStyles.Integer, CultureInfo.InvariantCulture, out int decal)
            && garage.currentCar?.carData.availableDecals is { } decals && decal >= 0 && decal < decals.Length)
        {
            if (garage.decalsTab.button is { } tab) garage.tabClicked(tab);
            garage.buttonDecalClicked(decals[decal]);
        }
    }
}
