/*
 * Holds the player's account data, offer and tutorial flags and push registration, as properties
 * over the stored keys. Most values go straight to their key on every access, while the push token
 * and the five push ids are held in memory by this object. Name and avatar raise an event after
 * each write, so that listeners can read the new value back. clearAll and LoadGame use these same
 * setters to put values back after wiping the stores, which means the events also fire during a
 * restore.
 */
namespace LaneRush.Game.Core;

public sealed partial class DataController
{
    // Profile and account

    /// <summary>The player's name, cleaned as it is read: a restored save may bring one that was never cleaned.</summary>
    public string playerName
    {
        get => PlayerNames.Clean(Keys.name.Get());
        // The name is stored as given and cleaned only by the getter, so the store may hold a
        // different text from the one shown. The event carries no value, so handlers read
        // playerName and get the cleaned form.
        set { Keys.name.Set(value); playerNameChanged?.Invoke(); }
    }

    public string playerAvatar
    {
        get => Keys.playerAvatar.Get();
        // Store first, then notify: a handler reading playerAvatar would otherwise still get the
        // old one. The event fires even when the avatar is unchanged.
        set { Keys.playerAvatar.Set(value); playerAvatarChanged?.Invoke(); }
    }

    public string playerCountry { get => Keys.playerCountry.Get(); set => Keys.playerCountry.Set(value); }
    /// <summary>
    /// clearAll carries user_id and pass over its wipe, whereas LoadGame takes user_id from the
    /// saved record and writes no pass.
    /// </summary>
    public int user_id { get => Keys.user_id.Get(); set => Keys.user_id.Set(value); }
    public string pass { get => Keys.pass.Get(); set => Keys.pass.Set(value); }
    /// <summary>
    /// Stored under the key codeCount.
    /// </summary>
    public int codes { get => Keys.codeCount.Get(); set => Keys.codeCount.Set(value); }
    public string referrer { get => Keys.referrer.Get(); set => Keys.referrer.Set(value); }
    public bool contactsSynced { get => Keys.contactsSynced.Get(); set => Keys.contactsSynced.Set(value); }
    public bool rejectedSignIn { get => Keys.rejectedSignIn.Get(); set => Keys.rejectedSignIn.Set(value); }
    public bool wasSignedIn { get => Keys.wasSignedIn.Get(); set => Keys.wasSignedIn.Set(value); }

    // Offers

    public bool isOfferAppStarted(string package) => Keys.offerAppStarted(package).Get();
    /// <summary>
    /// Started offers have one flag per package, while completed ones share the single string in
    /// offerAppCompleted.
    /// </summary>
    public void setOfferAppStarted(string package, bool started) => Keys.offerAppStarted(package).Set(started);

    /// <summary>The completed app offers, each package name preceded by ":".</summary>
    public string offerAppCompleted { get => Keys.offerApp.Get(); set => Keys.offerApp.Set(value); }

    /// <summary>An ordinal substring search, so a part of a longer completed name counts as completed.</summary>
    public bool isOfferAppCompleted(string package) => offerAppCompleted.Contains(package ?? "", StringComparison.Ordinal);

    /// <summary>
    /// Appends without looking for an earlier entry: with ":one" stored, completing "two" gives
    /// ":one:two", and completing "one" again would add a second ":one". isOfferAppCompleted gives
    /// the same answer either way.
    /// </summary>
    public void setOfferAppCompleted(string package) => offerAppCompleted = offerAppCompleted + ":" + package;

    public bool offerFacebookCompleted { get => Keys.offerFBComplete.Get(); set => Keys.offerFBComplete.Set(value); }
    public bool offerTwitterCompleted { get => Keys.offerTwitterComplete.Get(); set => Keys.offerTwitterComplete.Set(value); }
    /// <summary>
    /// Kept under offerGoogleComplete. The key's name, not the property's, decides where existing
    /// players' values are found.
    /// </summary>
    public bool offerSigninCompleted { get => Keys.offerGoogleComplete.Get(); set => Keys.offerGoogleComplete.Set(value); }
    public bool offerRateCompleted { get => Keys.offerRateComplete.Get(); set => Keys.offerRateComplete.Set(value); }

    // Tutorial and guided-tour flags: true while the step is still to be shown

    public bool shouldDisplayTutorialForGangSelect { get => Keys.tutorialGangSelect.Get(); set => Keys.tutorialGangSelect.Set(value); }
    /// <summary>
    /// clearAll writes none of these tutorial and tour flags back, so a progress reset returns them
    /// to their keys' defaults. LoadGame sets most of them from the saved record.
    /// </summary>
    public bool shouldDisplayTutorialForControls { get => Keys.tutorialControls.Get(); set => Keys.tutorialControls.Set(value); }
    public bool shouldDisplayTutorialForHighSpeed { get => Keys.tutorialHighSpeed.Get(); set => Keys.tutorialHighSpeed.Set(value); }
    public bool shouldDisplayTutorialForFrontLift { get => Keys.tutorialFrontLift.Get(); set => Keys.tutorialFrontLift.Set(value); }
    public bool shouldDisplayTutorialForNitro { get => Keys.tutorialNitro.Get(); set => Keys.tutorialNitro.Set(value); }
    public bool shouldDisplayScenarioVideo { get => Keys.scenarioVideo.Get(); set => Keys.scenarioVideo.Set(value); }
    public bool shouldDisplayTrainerForScenario { get => Keys.trainingScenario.Get(); set => Keys.trainingScenario.Set(value); }
    public bool shouldDisplayTrainerForFirstMotoBuy { get => Keys.firstMotoBuy.Get(); set => Keys.firstMotoBuy.Set(value); }
    /// <summary>
    /// LoadGame does not set this flag, nor shouldOkCar and shouldDisplayTutorialForOnlineModeMap,
    /// so after its wipe these three read as their keys' defaults.
    /// </summary>
    public bool shouldDisplayTrainerForback { get => Keys.firstBack.Get(); set => Keys.firstBack.Set(value); }
    public bool shouldOkCar { get => Keys.OkCar.Get(); set => Keys.OkCar.Set(value); }
    public bool shouldDisplayFirstRaceFromGarage { get => Keys.firstRaceFromGarage.Get(); set => Keys.firstRaceFromGarage.Set(value); }
    public bool shouldDisplayTrainerForMap { get => Keys.trainingMap.Get(); set => Keys.trainingMap.Set(value); }
    public bool shouldDisplayFirstRaceFromMap { get => Keys.firstRaceFromMap.Get(); set => Keys.firstRaceFromMap.Set(value); }
    public bool shouldDisplayTrainerForFreeMode { get => Keys.trainingFreeMode.Get(); set => Keys.trainingFreeMode.Set(value); }
    public bool shouldDisplayTrainerForPoliceMode { get => Keys.trainingPoliceMode.Get(); set => Keys.trainingPoliceMode.Set(value); }
    public bool shouldDisplayRaceForPoliceMode { get => Keys.racePoliceMode.Get(); set => Keys.racePoliceMode.Set(value); }
    public bool shouldDisplayTrainerForCustomizableMode { get => Keys.trainingCustomizableMode.Get(); set => Keys.trainingCustomizableMode.Set(value); }
    public bool shouldDisplayTrainerForOnlineMode { get => Keys.trainingOnlineMode.Get(); set => Keys.trainingOnlineMode.Set(value); }
    public bool shouldDisplayTutorialForOnlineModeMap { get => Keys.trainingOnlineModeMap.Get(); set => Keys.trainingOnlineModeMap.Set(value); }
    public bool shouldDisplayTrainerForCaseOpen { get => Keys.trainingCaseOpen.Get(); set => Keys.trainingCaseOpen.Set(value); }
    public bool shouldDisplayTrainerForPolice { get => Keys.trainingPolice.Get(); set => Keys.trainingPolice.Set(value); }
    public bool shouldDisplayTrainerForUpgrade { get => Keys.trainingUpgrade.Get(); set => Keys.trainingUpgrade.Set(value); }
    public bool shouldDisplayTrainerForFinalRace { get => Keys.trainingFinalRace.Get(); set => Keys.trainingFinalRace.Set(value); }
    public bool shouldDisplayTrainerForTheEnd { get => Keys.trainingTheEnd.Get(); set => Keys.trainingTheEnd.Set(value); }

    // Push notifications

    private string? _pushToken;

    public string pushToken
    {
        // Null in the field means the token has not been read yet; the first read fills it from
        // the store and later ones reuse it.
        get => _pushToken ??= Keys.pushToken.Get();
        // Null becomes "" before it is cached, because a null field would send the next read back
        // to the store. The field and the key get the same text.
        set { _pushToken = value ?? ""; Keys.pushToken.Set(_pushToken); }
    }

    /// <summary>
    /// Keys are numbered from 1 and the array from 0, so the id under Keys.pushID(3) sits at
    /// _pushIDs[2]. The array is built once per controller, and the five properties below share its
    /// cached entries.
    /// </summary>
    private readonly CachedInt[] _pushIDs = Enumerable.Range(1, 5).Select(n => new CachedInt(Keys.pushID(n))).ToArray();

    public int pushID1 { get => _pushIDs[0].Get(); set => _pushIDs[0].Set(value); }
    public int pushID2 { get => _pushIDs[1].Get(); set => _pushIDs[1].Set(value); }
    public int pushID3 { get => _pushIDs[2].Get(); set => _pushIDs[2].Set(value); }
    public int pushID4 { get => _pushIDs[3].Get(); set => _pushIDs[3].Set(value); }
    public int pushID5 { get => _pushIDs[4].Get(); set => _pushIDs[4].Set(value); }
}
