/*
 * Holds the names, stored forms and defaults under which DataController saves its values, so that
 * a change which would orphan existing saves fails a test. Rows is the table, Accessors hands its
 * labels to the one theory, and the theory looks the row up again and works through its delegates.
 * The accessor side goes through Row.Read and Row.Write; the storage side goes past the store
 * through ReadRaw and WriteRaw, with Encode turning a value into its stored form. Cases share
 * nothing but the static table, because each boots its own hosts.
 */
using LaneRush.Game.Core;

namespace LaneRush.Game.Tests.Core;

/// <summary>
/// The save format: each accessor reads its exact key with its default, and writes there. Every row
/// is checked three ways: a fresh store reads the default; a write through the accessor lands in
/// the key; a value put into the key is what the accessor reads.
/// </summary>
public sealed class StoreKeyTableTests
{
    /// <summary>
    /// The form a value has in storage, which is not always its C# type. EnumName saves the
    /// member's name, so renaming a member breaks old saves; EnumNumber saves its number, so
    /// reordering members does. PlainInt is an int kept in PlayerPrefs, where the other kinds use
    /// ObscuredPrefs; tryoutcar is the row that has it.
    /// </summary>
    private enum Raw { Int, Float, Bool, Text, EnumName, EnumNumber, PlainInt }

    /// <summary>
    /// Default and Sample are boxed, and unboxing is exact: a Float row needs 3f, because a Sample
    /// of 3 would throw in the (float) cast. Sample must differ from Default, or the second half of
    /// the test could pass on a store that ignores the key. Write is null where the row checks
    /// reading only. Some Write delegates ignore the sample and call a step such as
    /// increaseNitroUpgradeLevel once; their Sample must be the value after one call from the
    /// default, so 0 becomes 1.
    /// </summary>
    private sealed record Row(string Key, Raw Raw, object Default, object Sample,
        Func<DataController, object> Read, Action<DataController, object>? Write);

    /// <summary>
    /// Forms the end of the per-bike keys, such as "carPurchased_" followed by this id, and doubles
    /// as the sample for lastSelectedCarModel.
    /// </summary>
    private const string Bike = "kawasaki_ninja_zx10r";

    /// <summary>
    /// Keyed by a label for the accessor, with the storage key written out by hand because the two
    /// often differ: playerName is saved as "name", sfxVolume as "sfx", xxTimeDate as "wjTimeDate".
    /// Renaming a property must leave its key text alone. Labels must be unique: this initializer
    /// assigns through the indexer, so a repeated label replaces the earlier row without an error
    /// and that row is no longer tested. Some defaults depend on the argument: Village starts with
    /// race 0 and Day unlocked, while Desert starts at -1 with Day locked.
    /// </summary>
    private static readonly Dictionary<string, Row> Rows = new()
    {
        // Profile and account
        ["playerName"] = new("name", Raw.Text, "", "Rider", d => d.playerName, (d, v) => d.playerName = (string)v),
        ["playerAvatar"] = new("playerAvatar", Raw.Text, "player", "ghost", d => d.playerAvatar, (d, v) => d.playerAvatar = (string)v),
        ["playerCountry"] = new("playerCountry", Raw.Text, "", "DE", d => d.playerCountry, (d, v) => d.playerCountry = (string)v),
        ["user_id"] = new("user_id", Raw.Int, 0, 77, d => d.user_id, (d, v) => d.user_id = (int)v),
        ["pass"] = new("pass", Raw.Text, "", "p4ss", d => d.pass, (d, v) => d.pass = (string)v),
        ["codes"] = new("codeCount", Raw.Int, 0, 3, d => d.codes, (d, v) => d.codes = (int)v),
        ["referrer"] = new("referrer", Raw.Text, "", "utm=x", d => d.referrer, (d, v) => d.referrer = (string)v),
        ["contactsSynced"] = new("contactsSynced", Raw.Bool, false, true, d => d.contactsSynced, (d, v) => d.contactsSynced = (bool)v),
        ["rejectedSignIn"] = new("rejectedSignIn", Raw.Bool, false, true, d => d.rejectedSignIn, (d, v) => d.rejectedSignIn = (bool)v),
        ["wasSignedIn"] = new("wasSignedIn", Raw.Bool, false, true, d => d.wasSignedIn, (d, v) => d.wasSignedIn = (bool)v),

        // Money and advert counters
        ["coins"] = new("coins", Raw.Int, 28000, 123, d => d.coins, null),
        ["tickets"] = new("ticketCount", Raw.Int, 1, 9, d => d.tickets, (d, v) => d.tickets = (int)v),
        ["latestCointransactions"] = new("cointransactions", Raw.Text, "", "[]", d => d.latestCointransactions, null),
        ["vipPoint"] = new("playerVipPoint", Raw.Int, 0, 5, d => d.vipPoint, (d, v) => d.vipPoint = (int)v),
        ["adFree"] = new("adFree", Raw.Bool, false, true, d => d.adFree, (d, v) => d.adFree = (bool)v),
        ["miniGameSpinCount"] = new("miniGameSpinCount", Raw.Int, 0, 4, d => d.miniGameSpinCount, (d, v) => d.miniGameSpinCount = (int)v),
        ["guaranteedCarWon"] = new("guaranteedCarWon", Raw.Bool, false, true, d => d.guaranteedCarWon, (d, v) => d.guaranteedCarWon = (bool)v),
        ["adImpressions"] = new("interstitialImpressions", Raw.Int, 0, 2, d => d.adImpressions, (d, v) => d.adImpressions = (int)v),
        ["adClicks"] = new("interstitialClicks", Raw.Int, 0, 2, d => d.adClicks, (d, v) => d.adClicks = (int)v),
        ["lastInterstitialDisplayTime"] = new("lastInterstitialDisplayTime", Raw.Int, 0, 1000, d => d.lastInterstitialDisplayTime, (d, v) => d.lastInterstitialDisplayTime = (int)v),
        ["lastFreeStoreVisitTime"] = new("lastFreeStoreVisitTime", Raw.Int, 0, 1000, d => d.lastFreeStoreVisitTime, (d, v) => d.lastFreeStoreVisitTime = (int)v),

        // Progress and records
        ["level"] = new("playerLevel", Raw.Float, 1f, 3.5f, d => d.level, (d, v) => d.level = (float)v),
        ["wins"] = new("wins", Raw.Int, 0, 12, d => d.wins, (d, v) => d.wins = (int)v),
        ["currentMissionId"] = new("currentMissionId", Raw.Int, 1, 40, d => d.currentMissionId, (d, v) => d.currentMissionId = (int)v),
        ["getIsMissionRewardCollected(12)"] = new("miss_12", Raw.Bool, false, true, d => d.getIsMissionRewardCollected(12), (d, v) => d.setIsMissionRewardCollected(12, (bool)v)),
        ["highscore"] = new("highscore", Raw.Int, 0, 5000, d => d.highscore, (d, v) => d.highscore = (int)v),
        ["highscoreForSpeed"] = new("highscoreForSpeed", Raw.Int, 0, 250, d => d.highscoreForSpeed, (d, v) => d.highscoreForSpeed = (int)v),
        ["highscoreForMaxDistance"] = new("highscoreForMaxDistance", Raw.Float, 0f, 12.5f, d => d.highscoreForMaxDistance, (d, v) => d.highscoreForMaxDistance = (float)v),
        ["getCustomRaceMaxDistance(Winter2)"] = new("customMaxDist_Winter2", Raw.Float, 0f, 3.25f, d => d.getCustomRaceMaxDistance(LevelType.Winter2), (d, v) => d.setCustomRaceMaxDistance(LevelType.Winter2, (float)v)),
        ["getPoliceRaceMaxDistance(City)"] = new("policeMaxDist_City", Raw.Float, 0f, 4.5f, d => d.getPoliceRaceMaxDistance(LevelType.City), (d, v) => d.setPoliceRaceMaxDistance(LevelType.City, (float)v)),
        ["getPoliceRaceMaxEliminated(Desert2)"] = new("policeMaxEliminated_Desert2", Raw.Int, 0, 6, d => d.getPoliceRaceMaxEliminated(LevelType.Desert2), (d, v) => d.setPoliceRaceMaxEliminated(LevelType.Desert2, (int)v)),
        ["currentFigure"] = new("currentFigure", Raw.Int, 0, 2, d => d.currentFigure, (d, v) => d.currentFigure = (int)v),
        ["launchCount"] = new("launchCount", Raw.Int, 0, 8, _ => DataController.launchCount, (_, v) => DataController.launchCount = (int)v),
        ["playCount"] = new("playCount", Raw.Int, 0, 8, _ => DataController.playCount, (_, v) => DataController.playCount = (int)v),

        // Selection of the next race
        ["selectedGameType"] = new("lastSelectedGameMode", Raw.EnumName, GameType.Racing, GameType.Police, d => d.selectedGameType, (d, v) => d.selectedGameType = (GameType)v),
        ["selectedLevel"] = new("lastSelectedLevel", Raw.EnumName, LevelType.Village, LevelType.Winter2, d => d.selectedLevel, (d, v) => d.selectedLevel = (LevelType)v),
        ["selectedLaneType"] = new("lastSelectedLaneType", Raw.EnumName, WayType.Oneway, WayType.Twoway, d => d.selectedLaneType, (d, v) => d.selectedLaneType = (WayType)v),
        ["getSelectedWeatherForLevel(City2)"] = new("City2_lastSelectedWeather", Raw.EnumName, WeatherType.Day, WeatherType.Night, d => d.getSelectedWeatherForLevel(LevelType.City2), (d, v) => d.setSelectedWeatherForLevel(LevelType.City2, (WeatherType)v)),
        ["lastSelectedCarModel"] = new("lastSelectedCarModel", Raw.Text, "", Bike, d => d.lastSelectedCarModel, (d, v) => d.lastSelectedCarModel = (string)v),
        ["tryoutcar"] = new("tryoutcar", Raw.PlainInt, -1, 4, d => d.tryoutcar, (d, v) => d.tryoutcar = (int)v),

        // Maps and career
        ["getCurrentRaceIdForLevel(Village)"] = new("Village_currentRace", Raw.Int, 0, 5, d => d.getCurrentRaceIdForLevel(LevelType.Village), (d, v) => d.setCurrentRaceIdForLevel(LevelType.Village, (int)v)),
        ["getCurrentRaceIdForLevel(Desert)"] = new("Desert_currentRace", Raw.Int, -1, 0, d => d.getCurrentRaceIdForLevel(LevelType.Desert), (d, v) => d.setCurrentRaceIdForLevel(LevelType.Desert, (int)v)),
        ["getCurrentRaceIdForLevel(Winter2)"] = new("Winter2_currentRace", Raw.Int, -1, 2, d => d.getCurrentRaceIdForLevel(LevelType.Winter2), (d, v) => d.setCurrentRaceIdForLevel(LevelType.Winter2, (int)v)),
        ["getRaceBonusState(Desert, 3)"] = new("Desert_race3_bonus", Raw.Bool, false, true, d => d.getRaceBonusState(LevelType.Desert, 3), (d, v) => d.setRaceBonusState(LevelType.Desert, 3, (bool)v)),
        ["getLoseRaceCountForRace(City2, 2)"] = new("City2_2_loseRaceCount", Raw.Int, 0, 1, d => d.getLoseRaceCountForRace(LevelType.City2, 2), (d, _) => d.addLoseRaceForRace(LevelType.City2, 2)),
        ["isWeatherUnlockedForLevel(Village, Day)"] = new("Village_Day_Unlocked", Raw.Bool, true, false, d => d.isWeatherUnlockedForLevel(LevelType.Village, WeatherType.Day), null),
        ["isWeatherUnlockedForLevel(Village, Evening)"] = new("Village_Evening_Unlocked", Raw.Bool, false, true, d => d.isWeatherUnlockedForLevel(LevelType.Village, WeatherType.Evening), (d, _) => d.unlockWeatherForLevel(LevelType.Village, WeatherType.Evening)),
        ["isWeatherUnlockedForLevel(Desert, Day)"] = new("Desert_Day_Unlocked", Raw.Bool, false, true, d => d.isWeatherUnlockedForLevel(LevelType.Desert, WeatherType.Day), (d, _) => d.unlockWeatherForLevel(LevelType.Desert, WeatherType.Day)),
        ["getHighScore(Winter, Night, Twoway)"] = new("Winter_Night_Twoway_highScore", Raw.Int, 0, 900, d => d.getHighScore(LevelType.Winter, WeatherType.Night, WayType.Twoway), (d, v) => d.setHighScore(LevelType.Winter, WeatherType.Night, WayType.Twoway, (int)v)),

        // Bikes
        ["isCarPurchased(bike)"] = new("carPurchased_" + Bike, Raw.Bool, false, true, d => d.isCarPurchased(Bike), (d, v) => d.setCarPurchased(Bike, (bool)v)),
        ["getLastSelectedColorForCar(bike)"] = new("carLastSelectedColor_" + Bike, Raw.Int, 0, 2, d => d.getLastSelectedColorForCar(Bike), (d, v) => d.setLastSelectedColorForCar(Bike, (int)v)),
        ["getLastSelectedDecalForCar(bike)"] = new("carLastSelectedDecal_" + Bike, Raw.Int, 0, 2, d => d.getLastSelectedDecalForCar(Bike), (d, v) => d.setLastSelectedDecalForCar(Bike, (int)v)),
        ["getLastSelectedTiresForCar(bike)"] = new("carLastSelectedTires_" + Bike, Raw.Int, 0, 2, d => d.getLastSelectedTiresForCar(Bike), (d, v) => d.setLastSelectedTiresForCar(Bike, (int)v)),
        ["getPlateForCar(bike)"] = new("carPlate_" + Bike, Raw.Text, "VOSSARIN", "LR 2026", d => d.getPlateForCar(Bike), (d, v) => d.setPlateForCar(Bike, (string)v)),
        ["getMaxSpeedUpgradeLevelForCar(bike)"] = new("carMaxSpeed_" + Bike, Raw.Int, 0, 1, d => d.getMaxSpeedUpgradeLevelForCar(Bike), (d, _) => d.increaseMaxSpeedUpgradeLevel(Bike)),
        ["getBrakingUpgradeLevelForCar(bike)"] = new("carBrakingSpeed_" + Bike, Raw.Int, 0, 1, d => d.getBrakingUpgradeLevelForCar(Bike), (d, _) => d.increaseBrakingSpeedUpgradeLevel(Bike)),
        ["getHandlingUpgradeLevelForCar(bike)"] = new("carStrafeSpeed_" + Bike, Raw.Int, 0, 1, d => d.getHandlingUpgradeLevelForCar(Bike), (d, _) => d.increaseStrafeSpeedUpgradeLevel(Bike)),
        ["getAccelerationUpgradeLevelForCar(bike)"] = new("carAcceleration_" + Bike, Raw.Int, 0, 1, d => d.getAccelerationUpgradeLevelForCar(Bike), (d, _) => d.increaseAccelerationUpgradeLevel(Bike)),
        ["getNitroUpgradeLevelForCar(bike)"] = new("carNitro_" + Bike, Raw.Int, 0, 1, d => d.getNitroUpgradeLevelForCar(Bike), (d, _) => d.increaseNitroUpgradeLevel(Bike)),

        // Customizable mode
        ["customizableModeWeatherMode"] = new("customizableModeWeatherMode", Raw.Text, "open", "snow", d => d.customizableModeWeatherMode, (d, v) => d.customizableModeWeatherMode = (string)v),
        ["customizableModeTrafficRate"] = new("customizableModeTrafficRate", Raw.Float, 0.5f, 0.75f, d => d.customizableModeTrafficRate, (d, v) => d.customizableModeTrafficRate = (float)v),
        ["customizableModeTrafficSpeed"] = new("customizableModeTrafficSpeed", Raw.Float, 0.5f, 0.75f, d => d.customizableModeTrafficSpeed, (d, v) => d.customizableModeTrafficSpeed = (float)v),
        ["customizableModeTrafficMobility"] = new("customizableModeTrafficMobility", Raw.Float, 0.5f, 0.75f, d => d.customizableModeTrafficMobility, (d, v) => d.customizableModeTrafficMobility = (float)v),
        ["customizableModePoliceRate"] = new("customizableModePoliceRate", Raw.Float, 0f, 0.75f, d => d.customizableModePoliceRate, (d, v) => d.customizableModePoliceRate = (float)v),
        ["customizableModeIsRacing"] = new("customizableModeIsRacing", Raw.Bool, false, true, d => d.customizableModeIsRacing, (d, v) => d.customizableModeIsRacing = (bool)v),
        ["customizableModeRaceMode"] = new("customizableModeRaceType", Raw.EnumName, RaceType.Normal, RaceType.Elimination, d => d.customizableModeRaceMode, (d, v) => d.customizableModeRaceMode = (RaceType)v),
        ["customizableModeRaceDifficulty"] = new("customizableModeRaceDifficulty", Raw.Float, 0.5f, 0.75f, d => d.customizableModeRaceDifficulty, (d, v) => d.customizableModeRaceDifficulty = (float)v),
        ["customizableModeRaceDistance"] = new("customizableModeRaceDistance", Raw.Float, 5f, 8f, d => d.customizableModeRaceDistance, (d, v) => d.customizableModeRaceDistance = (float)v),
        ["customizableModeRacerCount"] = new("customizableModeRacerCount", Raw.Float, 1f, 3f, d => d.customizableModeRacerCount, (d, v) => d.customizableModeRacerCount = (float)v),
        ["customizableModeRaceTime"] = new("customizableModeRaceTime", Raw.Float, 30f, 45f, d => d.customizableModeRaceTime, (d, v) => d.customizableModeRaceTime = (float)v),
        ["customizableModeTried"] = new("customizableModeIsTried", Raw.Bool, false, true, d => d.customizableModeTried, (d, v) => d.customizableModeTried = (bool)v),
        ["customizableModeLocked"] = new("customizableModeIsLocked", Raw.Bool, true, false, d => d.customizableModeLocked, (d, v) => d.customizableModeLocked = (bool)v),

        // Daily counters and reminders (the dates have their own tests)
        ["lastClaimedDailyBonusDayNumber"] = new("lastClaimedDailyBonusDayNumber", Raw.Int, 0, 3, d => d.lastClaimedDailyBonusDayNumber, (d, v) => d.lastClaimedDailyBonusDayNumber = (int)v),
        ["lastClaimedDailyLoginBonusDayNumber"] = new("lastClaimedDailyLoginBonusDayNumber", Raw.Int, 0, 3, d => d.lastClaimedDailyLoginBonusDayNumber, (d, v) => d.lastClaimedDailyLoginBonusDayNumber = (int)v),
        ["lastVersionRemindTime"] = new("lastVersionRemindTime", Raw.Int, 0, 99, d => d.lastVersionRemindTime, (d, v) => d.lastVersionRemindTime = (int)v),
        ["featureUsageQuests"] = new("featureUsageQuests", Raw.Int, 0, 99, d => d.featureUsageQuests, (d, v) => d.featureUsageQuests = (int)v),
        ["featureUsageDailyBonus"] = new("featureUsageDailyBonus", Raw.Int, 0, 99, d => d.featureUsageDailyBonus, (d, v) => d.featureUsageDailyBonus = (int)v),
        ["featureUsagePasscode"] = new("featureUsagePasscode", Raw.Int, 0, 99, d => d.featureUsagePasscode, (d, v) => d.featureUsagePasscode = (int)v),
        ["featureUsageShareCar"] = new("featureUsageShareCar", Raw.Int, 0, 99, d => d.featureUsageShareCar, (d, v) => d.featureUsageShareCar = (int)v),
        ["xxTimes"] = new("xxTimes", Raw.Int, 3, 1, d => d.xxTimes, (d, v) => d.xxTimes = (int)v),
        ["xxTimeDate"] = new("wjTimeDate", Raw.Text, "01/01/0001 00:00:00", "03/12/2026 10:00:00", d => d.xxTimeDate, (d, v) => d.xxTimeDate = (string)v),

        // Online races
        ["multiplayerMap1WonCount"] = new("multiplayerMap1WonCount", Raw.Int, 0, 2, d => d.multiplayerMap1WonCount, (d, v) => d.multiplayerMap1WonCount = (int)v),
        ["multiplayerMap2WonCount"] = new("multiplayerMap2WonCount", Raw.Int, 0, 2, d => d.multiplayerMap2WonCount, (d, v) => d.multiplayerMap2WonCount = (int)v),
        ["multiplayerMap3WonCount"] = new("multiplayerMap3WonCount", Raw.Int, 0, 2, d => d.multiplayerMap3WonCount, (d, v) => d.multiplayerMap3WonCount = (int)v),
        ["multiplayerMap4WonCount"] = new("multiplayerMap4WonCount", Raw.Int, 0, 2, d => d.multiplayerMap4WonCount, (d, v) => d.multiplayerMap4WonCount = (int)v),
        ["isMultiPlayerRewardCollected(gold_cup)"] = new("reward_gold_cup", Raw.Bool, false, true, d => d.isMultiPlayerRewardCollected("gold_cup"), (d, v) => d.SetMultiPlayerRewardCollected("gold_cup", (bool)v)),
        ["offerMultiplayerCompleted"] = new("offerMultiplayerCompleted", Raw.Bool, false, true, d => d.offerMultiplayerCompleted, (d, v) => d.offerMultiplayerCompleted = (bool)v),

        // Offers
        ["isOfferAppStarted(com.example.app)"] = new("offerAppStartedcom.example.app", Raw.Bool, false, true, d => d.isOfferAppStarted("com.example.app"), (d, v) => d.setOfferAppStarted("com.example.app", (bool)v)),
        ["offerAppCompleted"] = new("offerApp", Raw.Text, "", ":com.example.app", d => d.offerAppCompleted, (d, v) => d.offerAppCompleted = (string)v),
        ["offerFacebookCompleted"] = new("offerFBComplete", Raw.Bool, false, true, d => d.offerFacebookCompleted, (d, v) => d.offerFacebookCompleted = (bool)v),
        ["offerTwitterCompleted"] = new("offerTwitterComplete", Raw.Bool, false, true, d => d.offerTwitterCompleted, (d, v) => d.offerTwitterCompleted = (bool)v),
        ["offerSigninCompleted"] = new("offerGoogleComplete", Raw.Bool, false, true, d => d.offerSigninCompleted, (d, v) => d.offerSigninCompleted = (bool)v),
        ["offerRateCompleted"] = new("offerRateComplete", Raw.Bool, false, true, d => d.offerRateCompleted, (d, v) => d.offerRateCompleted = (bool)v),

        // Tutorial and guided-tour flags
        ["shouldDisplayTutorialForGangSelect"] = Flag("tutorialGangSelect", true, d => d.shouldDisplayTutorialForGangSelect, (d, v) => d.shouldDisplayTutorialForGangSelect = v),
        ["shouldDisplayTutorialForControls"] = Flag("tutorialControls", true, d => d.shouldDisplayTutorialForControls, (d, v) => d.shouldDisplayTutorialForControls = v),
        ["shouldDisplayTutorialForHighSpeed"] = Flag("tutorialHighSpeed", true, d => d.shouldDisplayTutorialForHighSpeed, (d, v) => d.shouldDisplayTutorialForHighSpeed = v),
        ["shouldDisplayTutorialForFrontLift"] = Flag("tutorialFrontLift", true, d => d.shouldDisplayTutorialForFrontLift, (d, v) => d.shouldDisplayTutorialForFrontLift = v),
        ["shouldDisplayTutorialForNitro"] = Flag("tutorialNitro", true, d => d.shouldDisplayTutorialForNitro, (d, v) => d.shouldDisplayTutorialForNitro = v),
        ["shouldDisplayScenarioVideo"] = Flag("scenarioVideo", true, d => d.shouldDisplayScenarioVideo, (d, v) => d.shouldDisplayScenarioVideo = v),
        ["shouldDisplayTrainerForScenario"] = Flag("trainingScenario", true, d => d.shouldDisplayTrainerForScenario, (d, v) => d.shouldDisplayTrainerForScenario = v),
        ["shouldDisplayTrainerForFirstMotoBuy"] = Flag("firstMotoBuy", true, d => d.shouldDisplayTrainerForFirstMotoBuy, (d, v) => d.shouldDisplayTrainerForFirstMotoBuy = v),
        ["shouldDisplayTrainerForback"] = Flag("firstBack", true, d => d.shouldDisplayTrainerForback, (d, v) => d.shouldDisplayTrainerForback = v),
        ["shouldOkCar"] = Flag("OkCar", true, d => d.shouldOkCar, (d, v) => d.shouldOkCar = v),
        ["shouldDisplayFirstRaceFromGarage"] = Flag("firstRaceFromGarage", true, d => d.shouldDisplayFirstRaceFromGarage, (d, v) => d.shouldDisplayFirstRaceFromGarage = v),
        ["shouldDisplayTrainerForMap"] = Flag("trainingMap", true, d => d.shouldDisplayTrainerForMap, (d, v) => d.shouldDisplayTrainerForMap = v),
        ["shouldDisplayFirstRaceFromMap"] = Flag("firstRaceFromMap", false, d => d.shouldDisplayFirstRaceFromMap, (d, v) => d.shouldDisplayFirstRaceFromMap = v),
        ["shouldDisplayTrainerForFreeMode"] = Flag("trainingFreeMode", true, d => d.shouldDisplayTrainerForFreeMode, (d, v) => d.shouldDisplayTrainerForFreeMode = v),
        ["shouldDisplayTrainerForPoliceMode"] = Flag("trainingPoliceMode", true, d => d.shouldDisplayTrainerForPoliceMode, (d, v) => d.shouldDisplayTrainerForPoliceMode = v),
        ["shouldDisplayRaceForPoliceMode"] = Flag("racePoliceMode", false, d => d.shouldDisplayRaceForPoliceMode, (d, v) => d.shouldDisplayRaceForPoliceMode = v),
        ["shouldDisplayTrainerForCustomizableMode"] = Flag("trainingCustomizableMode", true, d => d.shouldDisplayTrainerForCustomizableMode, (d, v) => d.shouldDisplayTrainerForCustomizableMode = v),
        ["shouldDisplayTrainerForOnlineMode"] = Flag("trainingOnlineMode", true, d => d.shouldDisplayTrainerForOnlineMode, (d, v) => d.shouldDisplayTrainerForOnlineMode = v),
        ["shouldDisplayTutorialForOnlineModeMap"] = Flag("trainingOnlineModeMap", false, d => d.shouldDisplayTutorialForOnlineModeMap, (d, v) => d.shouldDisplayTutorialForOnlineModeMap = v),
        ["shouldDisplayTrainerForCaseOpen"] = Flag("trainingCaseOpen", true, d => d.shouldDisplayTrainerForCaseOpen, (d, v) => d.shouldDisplayTrainerForCaseOpen = v),
        ["shouldDisplayTrainerForPolice"] = Flag("trainingPolice", true, d => d.shouldDisplayTrainerForPolice, (d, v) => d.shouldDisplayTrainerForPolice = v),
        ["shouldDisplayTrainerForUpgrade"] = Flag("trainingUpgrade", true, d => d.shouldDisplayTrainerForUpgrade, (d, v) => d.shouldDisplayTrainerForUpgrade = v),
        ["shouldDisplayTrainerForFinalRace"] = Flag("trainingFinalRace", true, d => d.shouldDisplayTrainerForFinalRace, (d, v) => d.shouldDisplayTrainerForFinalRace = v),
        ["shouldDisplayTrainerForTheEnd"] = Flag("trainingTheEnd", true, d => d.shouldDisplayTrainerForTheEnd, (d, v) => d.shouldDisplayTrainerForTheEnd = v),

        // Settings (the default control mode is the desktop's: keyboard and game pad)
        ["controlMode"] = new("controlMode", Raw.EnumNumber, ControlMode.JOYSTICK, ControlMode.BUTTONS, d => d.controlMode, (d, v) => d.controlMode = (ControlMode)v),
        ["accelerationMode"] = new("accelerationMode", Raw.EnumNumber, SpeedMode.MANUEL, SpeedMode.AUTO, d => d.accelerationMode, (d, v) => d.accelerationMode = (SpeedMode)v),
        ["cameraMode"] = new("cameraMode", Raw.EnumNumber, CameraPos.HOOD, CameraPos.TOP, d => d.cameraMode, (d, v) => d.cameraMode = (CameraPos)v),
        ["trafficDirRight"] = new("trafficDirRight", Raw.Bool, true, false, d => d.trafficDirRight, (d, v) => d.trafficDirRight = (bool)v),
        ["speedUnitKMH"] = new("speedUnitKMH", Raw.Bool, true, false, d => d.speedUnitKMH, (d, v) => d.speedUnitKMH = (bool)v),
        ["sfxVolume"] = new("sfx", Raw.Float, 1f, 0.25f, d => d.sfxVolume, (d, v) => d.sfxVolume = (float)v),
        ["musicVolume"] = new("music", Raw.Float, 1f, 0.25f, d => d.musicVolume, (d, v) => d.musicVolume = (float)v),
        ["sensitivity"] = new("sensitivity", Raw.Float, 6f, 4.5f, d => d.sensitivity, (d, v) => d.sensitivity = (float)v),

        // Push notifications
        ["pushToken"] = new("pushToken", Raw.Text, "", "token-1", d => d.pushToken, (d, v) => d.pushToken = (string)v),
        ["pushID1"] = new("pushID1", Raw.Int, 0, 11, d => d.pushID1, (d, v) => d.pushID1 = (int)v),
        ["pushID2"] = new("pushID2", Raw.Int, 0, 12, d => d.pushID2, (d, v) => d.pushID2 = (int)v),
        ["pushID3"] = new("pushID3", Raw.Int, 0, 13, d => d.pushID3, (d, v) => d.pushID3 = (int)v),
        ["pushID4"] = new("pushID4", Raw.Int, 0, 14, d => d.pushID4, (d, v) => d.pushID4 = (int)v),
        ["pushID5"] = new("pushID5", Raw.Int, 0, 15, d => d.pushID5, (d, v) => d.pushID5 = (int)v),
    };

    /// <summary>
    /// Builds a Bool row whose Sample is the opposite of its default, so the two cannot be equal by
    /// mistake: "firstRaceFromMap" defaults to false and is tested with true. The lambdas box and
    /// unbox the bool, which lets the table rows pass typed delegates without casts.
    /// </summary>
    private static Row Flag(string key, bool dflt, Func<DataController, bool> read, Action<DataController, bool> write)
        => new(key, Raw.Bool, dflt, !dflt, d => read(d), (d, v) => write(d, (bool)v));

    /// <summary>
    /// Passes labels rather than rows: xUnit can serialize a string and list each accessor as its
    /// own test case, which it could not do with a row holding delegates. A new table row becomes a
    /// new case without further work.
    /// </summary>
    public static TheoryData<string> Accessors() => new(Rows.Keys);

    /// <summary>
    /// Uses two separate stores because one cannot prove both directions. After a write through the
    /// accessor, a correct read might come from a value the store kept in memory; on the second
    /// store the value arrives only through the preferences, so the getter has to find it there.
    /// </summary>
    [Theory]
    [MemberData(nameof(Accessors))]
    public void Accessor_reads_and_writes_its_exact_key_with_its_default(string accessor)
    {
        // The label comes from Rows.Keys, so the lookup cannot miss.
        var row = Rows[accessor];

        // A using block rather than a using declaration, so that this host is disposed before the
        // second one boots. A declaration would keep it alive to the end of the method, with two
        // hosts overlapping.
        using (var host = StoreHost.Boot())
        {
            // Taken after the boot, since loading the boot scene is what creates the store.
            var store = StoreHost.Store;
            // Must come before the write, after which the default can no longer be seen. A fresh
            // store also has 0 VIP points, which two rows rely on: from 10 points adFree reads
            // true whatever its key holds, and at 500 customizableModeLocked reads false.
            Assert.Equal(row.Default, row.Read(store));
            // Three rows have no Write: coins and latestCointransactions, which change through
            // addCoins and removeCoins, and the Day weather of Village, which is already unlocked.
            // For them the write checks are skipped and the second store does the rest.
            if (row.Write is not null)
            {
                row.Write(store, row.Sample);
                // Looks in storage directly, so a setter that uses the wrong key or the wrong form
                // fails here even if its getter makes the same mistake. For selectedGameType,
                // GameType.Police must be found as the text "Police" under "lastSelectedGameMode".
                Assert.Equal(Encode(row.Raw, row.Sample), ReadRaw(row));
                // Catches the opposite case, where the setter is right but the getter reads
                // another key or decodes the value differently.
                Assert.Equal(row.Sample, row.Read(store));
            }
        }

        // Starts from defaults again; nothing written through the first store may reach this one,
        // or a getter with a wrong key could go unnoticed.
        using (var host = StoreHost.Boot())
        {
            // Written after the boot and before the first read through this accessor. A getter
            // that returned a copy taken during the boot would still give the default and fail.
            WriteRaw(row, row.Sample);
            // For the rows without a Write, this is the check that ties the accessor to its key.
            Assert.Equal(row.Sample, row.Read(StoreHost.Store));
        }
    }

    /// <summary>
    /// Turns a value into what storage should hold: WeatherType.Night becomes the text "Night" for
    /// EnumName, and a control mode becomes its number as a boxed int for EnumNumber. Other kinds
    /// are stored as they are. The result serves both as the expected value for ReadRaw and as the
    /// input of WriteRaw, so the two directions agree on one form.
    /// </summary>
    private static object Encode(Raw raw, object v) => raw switch
    {
        Raw.EnumName => v.ToString()!,
        Raw.EnumNumber => Convert.ToInt32(v, System.Globalization.CultureInfo.InvariantCulture),
        _ => v,
    };

    /// <summary>
    /// Reads the key without the store, in such a way that a missing key cannot pass for a written
    /// one. Numbers fall back to int.MinValue or NaN, which no row uses as a sample. A bool has no
    /// spare value, so HasKey is asked first and the text "absent" is returned; otherwise a row
    /// with a false sample, such as trafficDirRight, could pass although nothing was written. Text
    /// is handled the same way, and the failure message then says "absent".
    /// </summary>
    private static object ReadRaw(Row row) => row.Raw switch
    {
        Raw.Int or Raw.EnumNumber => ObscuredPrefs.GetInt(row.Key, int.MinValue),
        Raw.Float => ObscuredPrefs.GetFloat(row.Key, float.NaN),
        Raw.Bool => ObscuredPrefs.HasKey(row.Key) ? ObscuredPrefs.GetBool(row.Key) : "absent",
        Raw.Text or Raw.EnumName => ObscuredPrefs.HasKey(row.Key) ? ObscuredPrefs.GetString(row.Key) : "absent",
        _ => PlayerPrefs.GetInt(row.Key, int.MinValue),
    };

    /// <summary>
    /// The counterpart of ReadRaw: both must send a kind to the same preference class and type, or
    /// the two halves of the test would check different places.
    /// </summary>
    private static void WriteRaw(Row row, object v)
    {
        // Encoding comes first because the casts below need the stored type: an enum value cast
        // straight to string would throw, while its encoded name does not.
        object raw = Encode(row.Raw, v);
        // A new Raw member needs a look at all three switches. Without its own case it would go to
        // PlayerPrefs as an int here, be read from there in ReadRaw, and pass through Encode
        // unchanged.
        switch (row.Raw)
        {
            // Both kinds hold a boxed int by now, so one cast serves them.
            case Raw.Int or Raw.EnumNumber: ObscuredPrefs.SetInt(row.Key, (int)raw); break;
            case Raw.Float: ObscuredPrefs.SetFloat(row.Key, (float)raw); break;
            case Raw.Bool: ObscuredPrefs.SetBool(row.Key, (bool)raw); break;
            // An EnumName value is already its member name here, for example "Winter2" for
            // selectedLevel.
            case Raw.Text or Raw.EnumName: ObscuredPrefs.SetString(row.Key, (string)raw); break;
            // Reached by PlainInt, the one kind left, and so by tryoutcar with its sample of 4.
            default: PlayerPrefs.SetInt(row.Key, (int)raw); break;
        }
    }
}
