using LaneRush.Game.Garage;
using LaneRush.Game.Modes;

namespace LaneRush.Game.Menus;

// What each step points at, as the screen that owns it gives it: for LANERUSH_TOUR, which starts a
// step on whatever screen shows first.
public sealed partial class TrainerController
{
    /// <summary>A step's spotlight: its control (none for a dialogue alone), radius, side and arrow lift.</summary>
    public readonly record struct TourTarget(Graphic? target, float radius, bool right, float arrowLift);

    /// <summary>
    /// The control a step points at on the screen that shows now, as that screen starts the step;
    /// none where the step talks only, or where no shown screen owns it (the step then ends, its
    /// target not on screen).
    /// </summary>
    public static TourTarget targetFor(TrainingModTypes type)
    {
        var state = MenuController.menuState;
        var garage = GarageController.instance;
        var home = MainMenuController.instance;
        switch (type)
        {
            case TrainingModTypes.Scenario or TrainingModTypes.SelfMoto:
                return new(null, 60f, true, 0f);
            case TrainingModTypes.FirstMotoBuy:
                return new(image(garage?.buyButtonGO?.GetComponentInChildren<Button>()?.gameObject) ?? image(garage?.buyButtonGO), 100f, true, 0f);
            case TrainingModTypes.FirstUpgrade:
                var first = garage?.carProperties is { transform.childCount: > 0 } panel ? panel.transform.GetChild(0) : null;
                return new(first is { childCount: > 5 } ? first.GetChild(5).GetComponent<Image>() : null, 80f, true, 0f);
            case TrainingModTypes.ok:
                return new(image(garage?.OKbtn), 100f, true, 0f);
            case TrainingModTypes.FirstRaceFromGarage:
                return new(image(garage?.nextButtonGO), 100f, true, 0f);
            case TrainingModTypes.freeModBtn:
                return new(image(garage?.freemodBtn), 60f, true, 0f);
            case TrainingModTypes.CaseOpen:
                return new(state == MenuState.CARSELECT ? image(garage?.caseOpenBtn) : home?.caseOpenIcon, 60f, true, 0f);
            case TrainingModTypes.FreeMode:
                return new(home?.btnFreeRide?.GetComponent<Image>(), 60f, true, 0f);
            case TrainingModTypes.CustomizableMode:
                return new(home?.btnCustomRace?.GetComponent<Image>(), 60f, true, 0f);
            case TrainingModTypes.PoliceMode:
                return new(home?.btnPolice?.GetComponent<Image>(), 60f, true, 0f);
            case TrainingModTypes.OnlineRoom:
                return new(OnlineRacesController.instance?.buttonSearch?.GetComponent<Image>(), 100f, true, 0f);
        }
        // The steps of the area and mode screens, each on its first card; the rest are the map's.
        switch (state)
        {
            case MenuState.GANGS_MENU when type == TrainingModTypes.ShowFirstRaceFromRaceSelect:
                return new(firstCard(GangsController.instance?.mapButtons), 100f, true, 150f);
            case MenuState.FREERIDE_MENU when type == TrainingModTypes.FirstRaceFromMap:
                return new(firstCard(FreeRideController.instance?.mapButtons), 100f, true, 150f);
            case MenuState.POLICE_MODE_MENU when type == TrainingModTypes.FirstRaceFromMap:
                return new(firstCard(PoliceController.instance?.mapButtons), 100f, true, 150f);
            case MenuState.ONLINE_RACES_MENU when type == TrainingModTypes.FirstRaceFromMap:
                return new(OnlineRacesController.instance?.firstRoomBG, 100f, true, 150f);
            case MenuState.MISSIONS_MENU when type == TrainingModTypes.ShowFirstRaceFromRaceSelect:
                return new(MissionsController.instance?.currentPointImage(), 60f, true, 0f);
        }
        if (Map.MapController.instance is { } map)
        {
            var (target, radius, right) = map.tourTarget(type);
            return new(target, radius, right, 0f);
        }
        return new(null, 60f, true, 0f);
    }

    private static Image? image(GameObject? go) => go?.GetComponent<Image>();

    private static Image? firstCard(GameObject[]? cards) => cards is { Length: > 0 } ? cards[0].GetComponent<Image>() : null;
}
