/*
 * Gives the tour steps explicit numbers, 0 to 24 with no gap or duplicate, so the lines can be
 * reordered without changing a value, while a new step needs an unused number.
 */
namespace LaneRush.Game.Menus;

/// <summary>The steps of the guided tour.</summary>
public enum TrainingModTypes
{
    Scenario = 0,
    Map = 1,
    FreeMode = 2,
    PoliceMode = 3,
    CustomizableMode = 4,
    OnlineMode = 5,
    CaseOpen = 6,
    Police = 7,
    Upgrade = 8,
    SelfMoto = 9,
    Boss = 10,
    NewMap = 11,
    FinalRace = 12,
    TheEnd = 13,
    FirstMotoBuy = 14,
    FirstRaceFromGarage = 15,
    FirstRaceFromMap = 16,
    ShowFirstRaceFromRaceSelect = 17,
    FirstRaceFromRaceSelect = 18,
    FirstUpgrade = 19,
    OnlineRoom = 20,
    test = 21,
    FristBackFromGarage = 22,
    ok = 23,
    freeModBtn = 24,
}
