using LaneRush.Game.Data;

namespace LaneRush.Game.Garage;

/// <summary>
/// A check scene with the garage alone, shown as the menu shows it: "--scene garage-preview".
/// LANERUSH_GARAGE_BIKE picks the bike shown (a catalogue index) and LANERUSH_GARAGE_REFIT=1 opens
/// the refit screen; LANERUSH_GARAGE_OWN=1 gives the player the bike first; LANERUSH_GARAGE_DECAL tries a decal on (an index of the bike's list). Each state can be looked at
/// (see <see cref="GaragePreviewOpener"/>).
/// </summary>
public static class GaragePreviewScene
{
    public const string SceneName = "garage-preview";

    public static void Register() => SceneManager.Register(SceneName, Build);

    private static void Build()
    {
        GameSetup.StartServices();
        RaceAssets.Register();
        var canvas = UiBuilder.Canvas("GarageCanvas");
        var garage = GarageBuilder.Build(canvas.transform);
        garage.gameObject.AddComponent<GaragePreviewOpener>();
        // Its camera button opens the picture mode here too.
        Menus.ShareBuilder.Build(canvas.transform);
    }
}
