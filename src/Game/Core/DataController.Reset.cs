/*
 * Wipes the stored game, either to reset progress or to replace it with a saved record. Both paths
 * follow one order: read what must survive, delete everything, write values back, then restore the
 * language, reset the current selection and bring cached state into line. Values are mostly
 * written through the controller's own properties, so their events fire and their caches are
 * updated along the way. A value that is neither saved before the wipe nor present in the record
 * falls back to its key's default.
 */
using LaneRush.Game.Menus;

namespace LaneRush.Game.Core;

public sealed partial class DataController
{
    /// <summary>The controls tutorial's step, an obscured int.</summary>
    public const string TutorialStepKey = "tutorialStep";

    /// <summary>
    /// The progress reset: both stores are wiped, keeping only the account values (first-launch
    /// version, offers, push ids, user id, password, VIP points) and the player's language. The
    /// caches follow at once, so the figures in force are the stored ones.
    /// </summary>
    public void clearAll()
    {
        // Everything to be kept is copied into locals before the wipe. Keeping one more value
        // takes a read here and a matching write after DeleteAll.
        string firstLaunch = ObscuredPrefs.GetString(ApplicationController.FirstLaunchVersionKey, "");
        bool rate = offerRateCompleted, facebook = offerFacebookCompleted, twitter = offerTwitterCompleted, signin = offerSigninCompleted;
        string apps = offerAppCompleted;
        int p1 = pushID1, p2 = pushID2, p3 = pushID3, p4 = pushID4, p5 = pushID5;
        int user = user_id;
        string password = pass;
        int vip = vipPoint;
        string language = PlayerPrefs.GetString(SettingsController.LanguageKey, "");

        // Coins, level, bikes, missions and the other values not copied above are lost from here
        // on.
        PlayerPrefs.DeleteAll();

        // Written even when nothing was stored, in which case the key now exists and holds "".
        ObscuredPrefs.SetString(ApplicationController.FirstLaunchVersionKey, firstLaunch);
        offerRateCompleted = rate;
        offerFacebookCompleted = facebook;
        offerTwitterCompleted = twitter;
        offerSigninCompleted = signin;
        offerAppCompleted = apps;
        pushID1 = p1;
        pushID2 = p2;
        pushID3 = p3;
        pushID4 = p4;
        pushID5 = p5;
        user_id = user;
        pass = password;
        // Setting vipPoint directly does not raise vipLevelChanged, which only VipAddPoint does.
        // As the points survive, a player at VIP level 5 keeps the custom mode open after a reset.
        vipPoint = vip;
        keepLanguage(language);
        resetSelection();
        // Runs last so that the caches are reloaded from the values just written back.
        afterWipe();
    }

    /// <summary>
    /// Restores a saved game: both stores are wiped and the record's values written. A map number the
    /// record's race table lacks starts that map at race 0; a record without the table at all leaves
    /// every map locked (one line each). The caller has checked the record.
    /// </summary>
    public void LoadGame(GameSnapshotData snapshotData)
    {
        // The language is taken from this device, not from the record.
        string language = PlayerPrefs.GetString(SettingsController.LanguageKey, "");
        PlayerPrefs.DeleteAll();
        // Needed before the writes because some setters look at the old value: level compares the
        // new level with the old whole one to decide whether levelChanged fires.
        reloadCaches();

        // playerNameChanged fires here, while the values below are still unwritten, so a handler
        // should rely on nothing but the name.
        playerName = snapshotData.PlayerName ?? "";
        // The setter turns a level that is not finite into 1; other limits are applied when the
        // level is read from the store.
        level = snapshotData.Level;
        user_id = snapshotData.UserID;
        currentMissionId = snapshotData.CurrentMissionID;
        playerCountry = snapshotData.Country ?? "";
        vipPoint = snapshotData.VipPoint;
        _coins.Set(snapshotData.Coins);
        tickets = snapshotData.Tickets;
        ObscuredPrefs.SetString(ApplicationController.FirstLaunchVersionKey, snapshotData.FirstLaunchVersion ?? "");
        offerRateCompleted = snapshotData.OfferRateCompleted;
        offerFacebookCompleted = snapshotData.OfferFacebookCompleted;
        offerTwitterCompleted = snapshotData.OfferTwitterCompleted;
        offerSigninCompleted = snapshotData.OfferSigninCompleted;
        offerAppCompleted = snapshotData.OfferAppCompleted ?? "";
        // Sets only the stored lock. With the VIP points restored above, a player at level 5 finds
        // the mode open even if the record says locked.
        customizableModeLocked = snapshotData.CustomizableModeLocked;
        // Raises carChanged before the owned bikes are written further down, so handlers cannot
        // yet read restored ownership.
        lastSelectedCarModel = snapshotData.LastSelectedCarModel ?? "";

        shouldDisplayTutorialForControls = snapshotData.shouldDisplayTutorialForControls;
        shouldDisplayTutorialForHighSpeed = snapshotData.shouldDisplayTutorialForHighSpeed;
        shouldDisplayTutorialForFrontLift = snapshotData.shouldDisplayTutorialForFrontLift;
        shouldDisplayTutorialForNitro = snapshotData.shouldDisplayTutorialForNitro;
        shouldDisplayScenarioVideo = snapshotData.shouldDisplayScenarioVideo;
        shouldDisplayTrainerForScenario = snapshotData.shouldDisplayTrainerForScenario;
        shouldDisplayTrainerForFirstMotoBuy = snapshotData.shouldDisplayTrainerForFirstMotoBuy;
        shouldDisplayFirstRaceFromGarage = snapshotData.shouldDisplayFirstRaceFromGarage;
        shouldDisplayTrainerForMap = snapshotData.shouldDisplayTrainerForMap;
        shouldDisplayFirstRaceFromMap = snapshotData.shouldDisplayFirstRaceFromMap;
        shouldDisplayTrainerForFreeMode = snapshotData.shouldDisplayTrainerForFreeMode;
        shouldDisplayTrainerForPoliceMode = snapshotData.shouldDisplayTrainerForPoliceMode;
        shouldDisplayRaceForPoliceMode = snapshotData.shouldDisplayRaceForPoliceMode;
        shouldDisplayTrainerForCustomizableMode = snapshotData.shouldDisplayTrainerForCustomizableMode;
        shouldDisplayTrainerForOnlineMode = snapshotData.shouldDisplayTrainerForOnlineMode;
        shouldDisplayTrainerForCaseOpen = snapshotData.shouldDisplayTrainerForCaseOpen;
        shouldDisplayTrainerForPolice = snapshotData.shouldDisplayTrainerForPolice;
        shouldDisplayTrainerForUpgrade = snapshotData.shouldDisplayTrainerForUpgrade;
        shouldDisplayTrainerForFinalRace = snapshotData.shouldDisplayTrainerForFinalRace;
        shouldDisplayTrainerForTheEnd = snapshotData.shouldDisplayTrainerForTheEnd;
        shouldDisplayTutorialForGangSelect = snapshotData.shouldDisplayTutorialForGangSelect;
        shouldDisplayTrainerForFreeMode = snapshotData.shouldDisplayTrainerForFreeMode;

        ObscuredPrefs.SetInt(TutorialStepKey, snapshotData.controlTutorialStpes);

        // Walks the enum by number up to and including Desert2. A map numbered after it would not
        // be restored unless this bound moves too.
        for (int m = 0; m <= (int)LevelType.Desert2; m++)
        {
            var map = (LevelType)m;
            int id;
            if (snapshotData.currentRaceIdByLevel is null)
            {
                Debug.Log("Error getting currentRaceId for map:" + map);
                id = -1;
            }
            else id = snapshotData.currentRaceIdByLevel.TryGetValue(m, out int found) ? found : 0;
            // With a table holding only 0 → 4, map 0 gets race 4 and the others get 0, which is
            // open at the first race, whereas -1 means locked. The id is not checked here;
            // getCurrentRaceIdForLevel limits it to the map's race count.
            setCurrentRaceIdForLevel(map, id);
        }

        // The record's keys lack the "_bonus" ending, which is added here, so they are written
        // directly and not through setRaceBonusState. A record without this table leaves the
        // bonuses at their defaults.
        if (snapshotData.raceBonusStateByLevel is { } bonuses)
            foreach (var (key, state) in bonuses)
                ObscuredPrefs.SetBool(key + "_bonus", state);
        Debug.Log("Motoooooooooooooooo");

        if (snapshotData.purchasedCars is { } cars)
            foreach (var (model, owned) in cars)
            {
                // Entries marked false are written as well, so the record's answer is stored for
                // each model it lists.
                Keys.carPurchased(model).Set(owned);
                Debug.Log("Moto : " + model + "  " + (owned ? "True" : "False"));
            }

        // Restores the missions table's own flags; those behind getIsMissionRewardCollected are
        // separate keys and are not written here.
        if (snapshotData.collectedMissions is { } missions)
            foreach (var (id, collected) in missions)
                setMissionCollected(id, collected);

        keepLanguage(language);
        resetSelection();
        afterWipe();
    }

    private static void keepLanguage(string language)
    {
        // An empty text means no language had been stored. Skipping the write leaves the key
        // absent, so the default language choice still applies.
        if (language.Length > 0) PlayerPrefs.SetString(SettingsController.LanguageKey, language);
    }

    private static void resetSelection()
    {
        // These are the static values of the running session. The stored choices, such as
        // selectedLevel, went with the wipe and are not written here.
        ApplicationController.currentLevelType = LevelType.Village;
        ApplicationController.currentWeatherType = WeatherType.Day;
        ApplicationController.currentGameType = GameType.Racing;
        ApplicationController.currentLaneType = WayType.Oneway;
    }

    // What is in force follows what is stored now: cached figures, and the rider figures the hub
    // marked owned when the process started.
    private void afterWipe()
    {
        reloadCaches();
        // Without a hub there are no figures to update. Ownership follows from the key's presence,
        // not its value: rider model 7 is owned if "figures_7" exists. The invariant culture keeps
        // that name the same under any system language.
        if (ApplicationController.instance is { } hub)
            foreach (var f in hub.figures)
                f.isOwned = PlayerPrefs.HasKey("figures_" + f.riderModel.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
