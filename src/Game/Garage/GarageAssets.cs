using LaneRush.Game.Core;

namespace LaneRush.Game.Garage;

/// <summary>The garage's pictures: each decal set of the catalogue, in its colour, as a tile icon and as the texture laid on the bike.</summary>
public static class GarageAssets
{
    public static void Register()
    {
        var hub = ApplicationController.instance;
        if (hub is null) return;
        foreach (var car in hub.cars)
            foreach (var decal in car.availableDecals)
            {
                string folder = decal.folder;
                var tint = decal.color;
                if (folder == "0" || Resources.Exists("Decals/" + folder + "/decal")) continue;
                Resources.Register("Decals/" + folder + "/decal", () => DecalPainter.Paint(folder, tint, 128, false));
                Resources.Register("Decals/" + folder + "/icon", () => DecalPainter.Paint(folder, tint, 96, true));
            }
    }
}
