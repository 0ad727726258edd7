using LaneRush.Game.Core;
using LaneRush.Game.Garage;
using LaneRush.Game.Modes;
using LaneRush.Game.Race;

namespace LaneRush.Game.Menus.Map;

// What the career map asks of the rest of the menus: the menu screens, the top bar, the loading
// overlay, the garage's shown bike, the guided tour, the mode tabs and the other panels. Each is
// reached from here only.
public sealed partial class MapController
{
    /// <summary>The screen is open.</summary>
    public static bool isOpen => instance?.containerGO is { } c && c.activeSelf;

    private static void playSound(AudioType sound) => MenuSoundController.instance?.playFromPool(sound);

    private static void stopMenuMusic() => MenuSoundController.stopMenuMusic();

    private void startTour(string step)
    {
        if (Enum.TryParse<TrainingModTypes>(step, out var type)) showTourStep(type);
    }

    private static void showTopBarMaps(bool shown)
    {
        if (shown) SharedMenusController.DisplayMaps();
        else SharedMenusController.HideMaps();
    }

    private static void hideTopBar() => SharedMenusController.hide();

    private static void displayMenuScreen() => MenuController.instance?.ActiveScreenDisplay();

    private static void showLoading(bool isRace, bool isOnline) => LoadingController.displayScence(isRace, isOnline);

    private static void hideLoadingRace() => LoadingController.instance?.hideRace();

    private static bool hasMatch() => MultiplayerConnection.GameData is { GameID: not 0 };

    // The portrait studio is made the first time a picture is asked for, as the free-bike popup does.
    private static Texture? bikePicture(string model) => (MultiPlayerRenderCamera.instance ?? MultiPlayerRenderCamera.Create()).getCarTexture(model);

    /// <summary>The bike the garage shows, else the selected one.</summary>
    private static CarData? shownBike()
    {
        if (GarageController.instance?.currentCar is { } car) return car.carData;
        string model = DataController.instance.lastSelectedCarModel;
        return string.IsNullOrEmpty(model) ? null : ApplicationController.getCarWithModel(model);
    }

    /// <summary>The customizable mode's play: its setup panel.</summary>
    public void tryCustomizableMode() => CustomizeUIController.Show();
}
