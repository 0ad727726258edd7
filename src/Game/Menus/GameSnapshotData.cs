/*
 * Carries a save as bare values: nothing here checks, defaults or converts them, so range and null
 * checks fall to the code that uses them. The members are public fields, which System.Text.Json
 * passes over unless its options include fields. A field's exact spelling is its JSON key,
 * controlTutorialStpes too, so a rename loses the value stored under the old key.
 */
using System.Text.Json.Serialization;

namespace LaneRush.Game.Menus;

/// <summary>
/// A saved game's record: the player's progress as one JSON object, its members in this order and
/// with these names (the order is the format).
/// </summary>
public sealed class GameSnapshotData
{
    public int UserID;
    public string? PlayerName;
    public string? Country;
    /// <summary>
    /// A converter named on the member wins over one in the serializer's options, so it alone
    /// decides how this number is written.
    /// </summary>
    [JsonConverter(typeof(DecimalPointFloatConverter))] public float Level;
    public int Coins;
    public int Tickets;
    public int CurrentMissionID;
    public int VipPoint;
    public string? FirstLaunchVersion;
    public bool OfferRateCompleted;
    public bool OfferFacebookCompleted;
    public bool OfferTwitterCompleted;
    public bool OfferSigninCompleted;
    public string? OfferAppCompleted;
    public bool CustomizableModeLocked;
    public string? LastSelectedCarModel;
    /// <summary>
    /// The maps stay null when the JSON lacks them, so test before a lookup.
    /// </summary>
    public Dictionary<string, bool>? purchasedCars;
    public Dictionary<int, bool>? collectedMissions;
    public Dictionary<int, int>? currentRaceIdByLevel;
    public Dictionary<string, bool>? raceBonusStateByLevel;
    /// <summary>
    /// No flag has an initialiser: one missing from the JSON reads as false, the same as a step not
    /// to be shown.
    /// </summary>
    public bool shouldDisplayTutorialForControls;
    public bool shouldDisplayTutorialForHighSpeed;
    public bool shouldDisplayTutorialForFrontLift;
    public bool shouldDisplayTutorialForNitro;
    public bool shouldDisplayScenarioVideo;
    public bool shouldDisplayTrainerForScenario;
    public bool shouldDisplayTrainerForFirstMotoBuy;
    public bool shouldDisplayFirstRaceFromGarage;
    public bool shouldDisplayTrainerForMap;
    public bool shouldDisplayFirstRaceFromMap;
    public bool shouldDisplayTrainerForFreeMode;
    public bool shouldDisplayTrainerForPoliceMode;
    public bool shouldDisplayRaceForPoliceMode;
    public bool shouldDisplayTrainerForCustomizableMode;
    public bool shouldDisplayTrainerForOnlineMode;
    public bool shouldDisplayTrainerForCaseOpen;
    public bool shouldDisplayTrainerForPolice;
    public bool shouldDisplayTrainerForUpgrade;
    public bool shouldDisplayTrainerForFinalRace;
    public bool shouldDisplayTrainerForTheEnd;
    public bool shouldDisplayTutorialForGangSelect;
    public bool shouldDisplayTrainerForFreeMod;
    public int controlTutorialStpes;
}
