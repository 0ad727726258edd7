using System.Globalization;
using LaneRush.Game.Core;

namespace LaneRush.Game.Garage;

/// <summary>
/// Opens the garage of the check scene on its first frame, on the bike and screen asked for:
/// LANERUSH_GARAGE_BIKE (a catalogue index), LANERUSH_GARAGE_OWN and LANERUSH_GARAGE_REFIT (1 or 0)
/// and LANERUSH_GARAGE_DECAL (an index of the shown bike's decals). A value that is none of these
/// is ignored with a log line.
/// </summary>
public sealed class GaragePreviewOpener : Behaviour
{
    public const string BikeVariable = "LANERUSH_GARAGE_BIKE";
    public const string OwnVariable = "LANERUSH_GARAGE_OWN";
    public const string RefitVariable = "LANERUSH_GARAGE_REFIT";
    public const string DecalVariable = "LANERUSH_GARAGE_DECAL";

    public override void Start()
    {
        var garage = GetComponent<GarageController>();
        if (garage is null) return;
        open(garage, Environment.GetEnvironmentVariable);
    }

    /// <summary>Displays the garage and puts it in the state the variables ask for.</summary>
    public static void open(GarageController garage, Func<string, string?> variable)
    {
        garage.display();
        if (index(variable, BikeVariable, ApplicationController.instance?.cars.Count ?? 0, "a bike of the catalogue") is { } bike) garage.ChangeShowCar(bike);
        if (flag(variable, OwnVariable) && garage.currentCar is { } shown)
        {
            shown.carData.isPurchased = true;
            garage.ShowUsingCar();
        }
        if (flag(variable, RefitVariable)) garage.gzBtnOnclick();
        var decals = garage.currentCar?.carData.availableDecals ?? [];
        if (index(variable, DecalVariable, decals.Length, "a decal of the shown bike") is { } decal)
        {
            if (garage.decalsTab.button is { } tab) garage.tabClicked(tab);
            garage.buttonDecalClicked(decals[decal]);
        }
    }

    /// <summary>An index below <paramref name="count"/>, or none when the variable is unset or holds something else.</summary>
    private static int? index(Func<string, string?> variable, string name, int count, string what)
    {
        string? text = variable(name);
        if (string.IsNullOrWhiteSpace(text)) return null;
        text = text.Trim();
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int i) && i < count) return i;
        string range = count > 0 ? $"0 to {(count - 1).ToString(CultureInfo.InvariantCulture)}" : "there is none";
        Debug.Log($"{name}: '{LogText.Outside(text, 32)}' is not {what} ({range}); ignored");
        return null;
    }

    /// <summary>On for "1", off for "0" or unset; anything else is off with a log line.</summary>
    private static bool flag(Func<string, string?> variable, string name)
    {
        string? text = variable(name);
        if (string.IsNullOrWhiteSpace(text)) return false;
        text = text.Trim();
        if (text == "1") return true;
        if (text != "0") Debug.Log($"{name}: '{LogText.Outside(text, 32)}' is not one of 1, 0; ignored");
        return false;
    }
}
