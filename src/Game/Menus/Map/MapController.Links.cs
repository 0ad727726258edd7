using LaneRush.Game.Core;
using LaneRush.Game.Race;

namespace LaneRush.Game.Menus.Map;

// What the career map asks of the rest of the menus: the menu screens, the top bar, the loading
// overlay, the garage's shown bike, the guided tour, the mode tabs and the other panels. Each is
// reached from here only.
public sealed partial class MapController
{
    private static void playSound(AudioType sound) => MenuSoundController.instance?.playFromPool(sound);

    private static void stopMenuMusic() { }

    private static void startTour(string step) => Debug.Log("tour step: " + step);

    private static void showTopBarMaps(bool shown) { }

    private static void hideTopBar() { }

    private static void displayMenuScreen() { }

    private static void showLoading(bool isRace, bool isOnline) { }

    private static void hideLoadingRace() { }

    private static bool hasMatch() => false;

    private static Texture? bikePicture(string model) => null;

    /// <summary>The bike the garage shows: the selected one.</summary>
    private static CarData? shownBike()
    {
        string model = DataController.instance.lastSelectedCarModel;
        return string.IsNullOrEmpty(model) ? null : ApplicationController.getCarWithModel(model);
    }

    private void tryCustomizableMode() { }

    /// <summary>The locks of the mode tabs come with the mode panels.</summary>
    private void refreshTabLocks() { }

    /// <summary>Selects the races tab: the map glides to its start and the races panel shows.</summary>
    public void scrollToModes()
    {
        mapScrollPos = 0f;
        hideAllModeInfo();
        racesContainer?.SetActive(true);
    }

    /// <summary>Hides every mode panel.</summary>
    public void hideAllModeInfo()
    {
        racesContainer?.SetActive(false);
        weathersContainer?.SetActive(false);
        onlineContainer?.SetActive(false);
        dailyContainer?.SetActive(false);
        customizableContainer?.SetActive(false);
        raceInfoContainer?.SetActive(false);
    }
}
