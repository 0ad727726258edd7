/*
 * Defines how the player's saved values are named, typed and turned into stored form. An accessor
 * elsewhere in DataController picks an entry of Keys, and that entry's Get or Set passes the key
 * text and default to ObscuredPrefs, or to PlayerPrefs for PlainIntKey. Enumerations and dates go
 * through text on the way, by ParseName, DateText and TryParseDate. Key texts, enum member names
 * and date forms are therefore part of existing saves: change one and the old value is no longer
 * found or understood, and the default is read instead. Only CachedInt keeps a value in memory;
 * the other entries ask the store on each read.
 */
using System.Globalization;

namespace LaneRush.Game.Core;

public sealed partial class DataController
{
    /// <summary>
    /// The save format: every key the store owns, with its store, type and default. Accessors read
    /// and write only through these entries, so each key text is written once. "P" entries live in
    /// the plain preferences, all others in the obscured store.
    /// </summary>
    private static class Keys
    {
        // Profile and account
        public static readonly StringKey name = new("name", "");
        public static readonly StringKey playerAvatar = new("playerAvatar", "player");
        public static readonly StringKey playerCountry = new("playerCountry", "");
        public static readonly IntKey user_id = new("user_id", 0);
        public static readonly StringKey pass = new("pass", "");
        public static readonly IntKey codeCount = new("codeCount", 0);
        public static readonly StringKey referrer = new("referrer", "");
        public static readonly BoolKey contactsSynced = new("contactsSynced", false);
        public static readonly BoolKey rejectedSignIn = new("rejectedSignIn", false);
        public static readonly BoolKey wasSignedIn = new("wasSignedIn", false);
        public static readonly StringKey deviceUniqueIdentifier = new("deviceUniqueIdentifier", "");
        public static readonly PlainIntKey firstGame = new("firstGame", 0);

        // Money and advert counters
        public static readonly IntKey coins = new("coins", 28000);
        /// <summary>
        /// The default counts until a value is first stored, so a new player starts with 1 ticket.
        /// Changing it also changes what players with nothing stored under this key own.
        /// </summary>
        public static readonly IntKey ticketCount = new("ticketCount", 1);
        /// <summary>
        /// Empty text means no log yet; storeCoinTransaction then skips parsing and begins a new
        /// list. Otherwise the text is a JSON array, oldest entry first.
        /// </summary>
        public static readonly StringKey cointransactions = new("cointransactions", "");
        public static readonly IntKey playerVipPoint = new("playerVipPoint", 0);
        public static readonly BoolKey adFree = new("adFree", false);
        public static readonly IntKey miniGameSpinCount = new("miniGameSpinCount", 0);
        public static readonly BoolKey guaranteedCarWon = new("guaranteedCarWon", false);
        public static readonly IntKey interstitialImpressions = new("interstitialImpressions", 0);
        public static readonly IntKey interstitialClicks = new("interstitialClicks", 0);
        /// <summary>
        /// With the default 0, interstitialsAllowedForMulti measures the gap since the last advert
        /// as the whole current time stamp.
        /// </summary>
        public static readonly IntKey lastInterstitialDisplayTime = new("lastInterstitialDisplayTime", 0);
        public static readonly IntKey lastFreeStoreVisitTime = new("lastFreeStoreVisitTime", 0);

        // Progress and records
        public static readonly FloatKey playerLevel = new("playerLevel", 1f);
        public static readonly IntKey wins = new("wins", 0);
        public static readonly IntKey currentMissionId = new("currentMissionId", 1);
        /// <summary>
        /// Mission 7 gives "miss_7" here and "missCollect7" in the next entry: two separate flags
        /// for one mission, so setting one leaves the other as it was.
        /// </summary>
        public static BoolKey missionRewardCollected(int missionId) => new("miss_" + Num(missionId), false);
        public static BoolKey missionCollected(int missionId) => new("missCollect" + Num(missionId), false);
        public static readonly IntKey highscore = new("highscore", 0);
        public static readonly IntKey highscoreForSpeed = new("highscoreForSpeed", 0);
        public static readonly FloatKey highscoreForMaxDistance = new("highscoreForMaxDistance", 0f);
        /// <summary>
        /// The map's enum name becomes part of the key, as in "customMaxDist_Village". Renaming a
        /// LevelType member would cut players off from their records on that map; reordering the
        /// members would not.
        /// </summary>
        public static FloatKey customMaxDist(LevelType map) => new("customMaxDist_" + map, 0f);
        public static FloatKey policeMaxDist(LevelType map) => new("policeMaxDist_" + map, 0f);
        public static IntKey policeMaxEliminated(LevelType map) => new("policeMaxEliminated_" + map, 0);
        public static readonly IntKey currentFigure = new("currentFigure", 0);
        public static readonly IntKey launchCount = new("launchCount", 0);
        public static readonly IntKey playCount = new("playCount", 0);
        /// <summary>Its default is the time of the first read (see <see cref="installTimeStamp"/>).</summary>
        public const string installTimeStamp = "installTimeStamp";

        // Selection of the next race
        public static readonly EnumKey<GameType> lastSelectedGameMode = new("lastSelectedGameMode", GameType.Racing);
        public static readonly EnumKey<LevelType> lastSelectedLevel = new("lastSelectedLevel", LevelType.Village);
        public static readonly EnumKey<WayType> lastSelectedLaneType = new("lastSelectedLaneType", WayType.Oneway);
        /// <summary>
        /// Here the map name comes first, as in "Village_lastSelectedWeather", so each map
        /// remembers its own weather.
        /// </summary>
        public static EnumKey<WeatherType> lastSelectedWeather(LevelType map) => new(map + "_lastSelectedWeather", WeatherType.Day);
        public static readonly StringKey lastSelectedCarModel = new("lastSelectedCarModel", "");
        public static readonly PlainIntKey tryoutcar = new("tryoutcar", -1);

        // Maps and career
        public static IntKey currentRace(LevelType map) => new(map + "_currentRace", map == LevelType.Village ? 0 : -1);
        /// <summary>
        /// Race 3 of Village gives "Village_race3_bonus" here but "Village_3_loseRaceCount" in the
        /// next entry. The two patterns differ, so neither can be derived from the other.
        /// </summary>
        public static BoolKey raceBonus(LevelType map, int raceId) => new(map + "_race" + Num(raceId) + "_bonus", false);
        public static IntKey loseRaceCount(LevelType map, int raceId) => new(map + "_" + Num(raceId) + "_loseRaceCount", 0);
        /// <summary>
        /// With nothing stored, Village by day is the one open pair; any other map and weather
        /// reads as locked until true is stored for it.
        /// </summary>
        public static BoolKey weatherUnlocked(LevelType map, WeatherType weather)
            => new(map + "_" + weather + "_Unlocked", map == LevelType.Village && weather == WeatherType.Day);
        /// <summary>
        /// One score for each combination of map, weather and lanes, for example
        /// "Village_Day_Oneway_highScore". The order of the three names is part of the key.
        /// </summary>
        public static IntKey highScore(LevelType map, WeatherType weather, WayType lanes)
            => new(map + "_" + weather + "_" + lanes + "_highScore", 0);

        // Bikes
        public static BoolKey carPurchased(string model) => new("carPurchased_" + model, false);
        public static IntKey carFree(string model) => new("carFree_" + model, 0);
        public static IntKey carLastSelectedColor(string model) => new("carLastSelectedColor_" + model, 0);
        public static IntKey carLastSelectedDecal(string model) => new("carLastSelectedDecal_" + model, 0);
        public static IntKey carLastSelectedTires(string model) => new("carLastSelectedTires_" + model, 0);
        /// <summary>
        /// A bike without a stored plate reads as the EmptyPlate marker, not as empty text, so code
        /// that shows plates has to compare with the marker.
        /// </summary>
        public static StringKey carPlate(string model) => new("carPlate_" + model, EmptyPlate);
        // The ride reads the upgrade levels on every contact and gear change: their key texts are made once a bike.
        public static IntKey carMaxSpeed(string model) => new(carMaxSpeedTexts.For(model), 0);
        public static IntKey carBrakingSpeed(string model) => new(carBrakingSpeedTexts.For(model), 0);
        public static IntKey carStrafeSpeed(string model) => new(carStrafeSpeedTexts.For(model), 0);
        public static IntKey carAcceleration(string model) => new(carAccelerationTexts.For(model), 0);
        public static IntKey carNitro(string model) => new(carNitroTexts.For(model), 0);
        /// <summary>
        /// Each upgrade needs its own cache because the prefix is fixed when the cache is made:
        /// model "x" gives "carMaxSpeed_x" here. Only key texts are kept, not levels, so a bought
        /// or reset upgrade is still read fresh from the store.
        /// </summary>
        [ProcessCache]
        private static readonly ModelKeyTexts carMaxSpeedTexts = new("carMaxSpeed_");
        [ProcessCache]
        private static readonly ModelKeyTexts carBrakingSpeedTexts = new("carBrakingSpeed_");
        [ProcessCache]
        private static readonly ModelKeyTexts carStrafeSpeedTexts = new("carStrafeSpeed_");
        [ProcessCache]
        private static readonly ModelKeyTexts carAccelerationTexts = new("carAcceleration_");
        [ProcessCache]
        private static readonly ModelKeyTexts carNitroTexts = new("carNitro_");
        /// <summary>Int list (JSON array text) of owned item indexes; absent reads as empty.</summary>
        public static string carItems(string model, string itemType) => "carItems_" + model + "_" + itemType;

        // Customizable mode
        public static readonly StringKey customizableModeWeatherMode = new("customizableModeWeatherMode", "open");
        public static readonly FloatKey customizableModeTrafficRate = new("customizableModeTrafficRate", 0.5f);
        public static readonly FloatKey customizableModeTrafficSpeed = new("customizableModeTrafficSpeed", 0.5f);
        public static readonly FloatKey customizableModeTrafficMobility = new("customizableModeTrafficMobility", 0.5f);
        public static readonly FloatKey customizableModePoliceRate = new("customizableModePoliceRate", 0f);
        public static readonly BoolKey customizableModeIsRacing = new("customizableModeIsRacing", false);
        public static readonly EnumKey<RaceType> customizableModeRaceType = new("customizableModeRaceType", RaceType.Normal);
        public static readonly FloatKey customizableModeRaceDifficulty = new("customizableModeRaceDifficulty", 0.5f);
        public static readonly FloatKey customizableModeRaceDistance = new("customizableModeRaceDistance", 5f);
        public static readonly FloatKey customizableModeRacerCount = new("customizableModeRacerCount", 1f);
        public static readonly FloatKey customizableModeRaceTime = new("customizableModeRaceTime", 30f);
        public static readonly BoolKey customizableModeIsTried = new("customizableModeIsTried", false);
        /// <summary>
        /// Locked is the starting state: the mode reads as locked until false is stored.
        /// </summary>
        public static readonly BoolKey customizableModeIsLocked = new("customizableModeIsLocked", true);

        // Daily timers and reminders
        public static readonly DateKey nextBonusDate = new("nextBonusDate", DateForm.Short);
        public static readonly IntKey lastClaimedDailyBonusDayNumber = new("lastClaimedDailyBonusDayNumber", 0);
        /// <summary>
        /// Full form keeps the time to the second but not that it is UTC; the dailyRaceWinUtc
        /// accessor puts the UTC kind back on. Setting null there deletes this key.
        /// </summary>
        public static readonly DateKey dailyRaceWinUtc = new("dailyRaceWinUtc", DateForm.Full);
        /// <summary>
        /// Short form drops the time of day, so a value set at 15:30 reads back as midnight of the
        /// same day.
        /// </summary>
        public static readonly DateKey nextLoginBonusDate = new("nextLoginBonusDate", DateForm.Short);
        public static readonly IntKey lastClaimedDailyLoginBonusDayNumber = new("lastClaimedDailyLoginBonusDayNumber", 0);
        /// <summary>
        /// Holds the UTC ticks as decimal digits rather than a date text, so it is a StringKey and
        /// not a DateKey. Empty text stands for no claim.
        /// </summary>
        public static readonly StringKey loginBonusClaimUtc = new("loginBonusClaimUtc", "");
        /// <summary>
        /// Full form, unlike the bonus dates above, because a short date would lose the hour at
        /// which the case is due.
        /// </summary>
        public static readonly DateKey nextFreePremiumCaseDate = new("nextFreePremiumCaseDate", DateForm.Full);
        public static readonly DateKey nextFremiumCaseWithAdDate = new("nextFremiumCaseWithAdDate", DateForm.Full);
        public static readonly IntKey lastVersionRemindTime = new("lastVersionRemindTime", 0);
        public static readonly IntKey featureUsageQuests = new("featureUsageQuests", 0);
        public static readonly IntKey featureUsageDailyBonus = new("featureUsageDailyBonus", 0);
        public static readonly IntKey featureUsagePasscode = new("featureUsagePasscode", 0);
        public static readonly IntKey featureUsageShareCar = new("featureUsageShareCar", 0);
        public static readonly IntKey xxTimes = new("xxTimes", 3);
        /// <summary>
        /// The default is the text "01/01/0001 00:00:00". It parses like any stored date, yet
        /// IsOneDay matches it with no present-day date, so a first run looks like a new day.
        /// </summary>
        public static readonly StringKey wjTimeDate = new("wjTimeDate", DateText(DateTime.MinValue, DateForm.Full));

        // Online races
        public static readonly DateKey multiplayerResetDate = new("multiplayerResetDate", DateForm.Short);
        public static readonly DateKey multiplayerLastParticipateDate = new("multiplayerLastParticipateDate", DateForm.Short);
        /// <summary>
        /// Map 2 gives "multiplayerMap2WonCount"; the number stands in the middle of the key, not
        /// at its end.
        /// </summary>
        public static IntKey multiplayerMapWonCount(int map) => new("multiplayerMap" + Num(map) + "WonCount", 0);
        public static BoolKey reward(string rewardName) => new("reward_" + rewardName, false);
        public static readonly BoolKey offerMultiplayerCompleted = new("offerMultiplayerCompleted", false);

        // Offers
        public static BoolKey offerAppStarted(string package) => new("offerAppStarted" + package, false);
        public static readonly StringKey offerApp = new("offerApp", "");
        public static readonly BoolKey offerFBComplete = new("offerFBComplete", false);
        public static readonly BoolKey offerTwitterComplete = new("offerTwitterComplete", false);
        public static readonly BoolKey offerGoogleComplete = new("offerGoogleComplete", false);
        public static readonly BoolKey offerRateComplete = new("offerRateComplete", false);

        // Tutorial and guided-tour flags: true = still to be shown
        public static readonly BoolKey tutorialGangSelect = new("tutorialGangSelect", true);
        public static readonly BoolKey tutorialControls = new("tutorialControls", true);
        public static readonly BoolKey tutorialHighSpeed = new("tutorialHighSpeed", true);
        public static readonly BoolKey tutorialFrontLift = new("tutorialFrontLift", true);
        public static readonly BoolKey tutorialNitro = new("tutorialNitro", true);
        public static readonly BoolKey scenarioVideo = new("scenarioVideo", true);
        public static readonly BoolKey trainingScenario = new("trainingScenario", true);
        public static readonly BoolKey firstMotoBuy = new("firstMotoBuy", true);
        public static readonly BoolKey firstBack = new("firstBack", true);
        public static readonly BoolKey OkCar = new("OkCar", true);
        public static readonly BoolKey firstRaceFromGarage = new("firstRaceFromGarage", true);
        public static readonly BoolKey trainingMap = new("trainingMap", true);
        /// <summary>
        /// Starts false, unlike the flags around it, so it reads as not to be shown until true is
        /// stored. racePoliceMode and trainingOnlineModeMap below start the same way; giving them
        /// the usual true would make those steps pending from the first launch.
        /// </summary>
        public static readonly BoolKey firstRaceFromMap = new("firstRaceFromMap", false);
        public static readonly BoolKey trainingFreeMode = new("trainingFreeMode", true);
        public static readonly BoolKey trainingPoliceMode = new("trainingPoliceMode", true);
        public static readonly BoolKey racePoliceMode = new("racePoliceMode", false);
        public static readonly BoolKey trainingCustomizableMode = new("trainingCustomizableMode", true);
        public static readonly BoolKey trainingOnlineMode = new("trainingOnlineMode", true);
        public static readonly BoolKey trainingOnlineModeMap = new("trainingOnlineModeMap", false);
        public static readonly BoolKey trainingCaseOpen = new("trainingCaseOpen", true);
        public static readonly BoolKey trainingPolice = new("trainingPolice", true);
        public static readonly BoolKey trainingUpgrade = new("trainingUpgrade", true);
        public static readonly BoolKey trainingFinalRace = new("trainingFinalRace", true);
        public static readonly BoolKey trainingTheEnd = new("trainingTheEnd", true);

        // Settings (the three modes are stored as their numbers)
        public static readonly IntKey controlMode = new("controlMode", Utilities.defaultControlMode);
        /// <summary>
        /// Saved as the enum's number, so reordering SpeedMode would change the meaning of existing
        /// saves. The same holds for CameraPos in the next entry, while EnumKey entries depend on
        /// the names instead.
        /// </summary>
        public static readonly IntKey accelerationMode = new("accelerationMode", (int)SpeedMode.MANUEL);
        public static readonly IntKey cameraMode = new("cameraMode", (int)CameraPos.HOOD);
        public static readonly BoolKey trafficDirRight = new("trafficDirRight", true);
        public static readonly BoolKey speedUnitKMH = new("speedUnitKMH", true);
        public static readonly FloatKey sfx = new("sfx", 1f);
        public static readonly FloatKey music = new("music", 1f);
        public static readonly FloatKey sensitivity = new("sensitivity", 6f);
        /// <summary>Its default is this machine's quality (see <see cref="qualityLevel"/>).</summary>
        public const string qualityLevel = "qualityLevel";

        // Push notifications
        public static readonly StringKey pushToken = new("pushToken", "");
        public static IntKey pushID(int n) => new("pushID" + Num(n), 0);

        /// <summary>
        /// Invariant culture keeps the key the same under any device language; a culture with its
        /// own minus sign could otherwise turn -1 into a different key.
        /// </summary>
        private static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>One key text a bike model, made on first use and kept (the text depends on nothing else).</summary>
    private sealed class ModelKeyTexts(string prefix)
    {
        /// <summary>
        /// Ordinal comparison keeps model names that differ only in case apart, as their key texts
        /// differ too. The concurrent dictionary allows calls from several threads.
        /// </summary>
        private readonly System.Collections.Concurrent.ConcurrentDictionary<string, string> _texts = new(StringComparer.Ordinal);

        /// <summary>
        /// The prefix is passed as an argument so that the lambda can be static and a lookup
        /// creates no closure. Two threads may both build a missing text, but the texts are equal
        /// and one is kept. A null model throws.
        /// </summary>
        public string For(string model) => _texts.GetOrAdd(model, static (m, p) => p + m, prefix);
    }

    /// <summary>
    /// A struct, so the Keys methods that return a new entry on each call put no object on the heap
    /// for it; only building the key text does. Get does not write the default, so an untouched key
    /// stays absent.
    /// </summary>
    private readonly record struct IntKey(string key, int defaultValue)
    {
        public int Get() => ObscuredPrefs.GetInt(key, defaultValue);
        public void Set(int value) => ObscuredPrefs.SetInt(key, value);
    }

    /// <summary>An int key with its value held in memory from the first read on. A stored negative
    /// value is never kept: every read of it goes back to the key. A stored value below
    /// <paramref name="min"/> reads as <paramref name="min"/>.</summary>
    private sealed class CachedInt(IntKey key, int min = int.MinValue)
    {
        /// <summary>
        /// -1 marks "not read yet". Any negative value works as that mark, which is why negatives
        /// cannot be held here.
        /// </summary>
        private ObscuredInt _value = -1;

        public int Get()
        {
            // With nothing stored, the purse reads 28000 and keeps it. If 150 coins are taken from
            // 100, Set writes -50; the next Get sees a negative, reads the key again and gets 0
            // through the minimum. That 0 is not negative, so it is then held in memory.
            if (_value < 0) _value = storedInRange(key.key, key.Get(), min, int.MaxValue);
            return _value;
        }

        public void Set(int value)
        {
            // The value is taken as given; the minimum applies on reading, in Get. Memory and key
            // are both written here, so a later Get needs no store access and still agrees with
            // the save.
            _value = value;
            key.Set(value);
        }

        /// <summary>
        /// Forgets the value in memory without touching the stored one. Needed whenever the key is
        /// changed or deleted other than through Set, since Get would otherwise go on returning the
        /// old number.
        /// </summary>
        public void Drop() => _value = -1;
    }

    private readonly record struct FloatKey(string key, float defaultValue)
    {
        public float Get() => ObscuredPrefs.GetFloat(key, defaultValue);
        public void Set(float value) => ObscuredPrefs.SetFloat(key, value);
    }

    private readonly record struct BoolKey(string key, bool defaultValue)
    {
        public bool Get() => ObscuredPrefs.GetBool(key, defaultValue);
        public void Set(bool value) => ObscuredPrefs.SetBool(key, value);
    }

    private readonly record struct StringKey(string key, string defaultValue)
    {
        public string Get() => ObscuredPrefs.GetString(key, defaultValue);
        /// <summary>
        /// Null is written as empty text; the key is not deleted.
        /// </summary>
        public void Set(string value) => ObscuredPrefs.SetString(key, value ?? "");
    }

    /// <summary>An enumeration kept as its value name and read back ignoring case; a text that names
    /// no value reads as the default.</summary>
    private readonly record struct EnumKey<T>(string key, T defaultValue) where T : struct, Enum
    {
        /// <summary>
        /// An absent key yields "", which ParseName turns into the default. "village" reads as
        /// LevelType.Village, since case is ignored.
        /// </summary>
        public T Get() => ParseName(ObscuredPrefs.GetString(key, ""), defaultValue);
        /// <summary>
        /// Stores the member's name, so members may be reordered freely, but after a rename older
        /// saves read as the default.
        /// </summary>
        public void Set(T value) => ObscuredPrefs.SetString(key, value.ToString());
    }

    private readonly record struct PlainIntKey(string key, int defaultValue)
    {
        public int Get() => PlayerPrefs.GetInt(key, defaultValue);
        public void Set(int value) => PlayerPrefs.SetInt(key, value);
        /// <summary>
        /// Tells a stored value from a default, which Get cannot: both may return the same number.
        /// </summary>
        public bool Exists => PlayerPrefs.HasKey(key);
    }

    /// <summary>
    /// A date kept as invariant-culture text ("MM/dd/yyyy", or "MM/dd/yyyy HH:mm:ss" in full form);
    /// "-" means never set. A text that does not parse counts as never set.
    /// </summary>
    private readonly record struct DateKey(string key, DateForm form)
    {
        public bool TryGet(out DateTime date)
        {
            // The marker doubles as the default, so an absent key and a stored "-" take the same
            // path and neither logs a warning.
            string text = ObscuredPrefs.GetString(key, UnsetDate);
            if (text != UnsetDate && TryParseDate(text, out date)) return true;
            if (text != UnsetDate) Debug.LogWarning($"Stored date '{key}' = '{LogText.Outside(text, 40)}' could not be read; it counts as not set");
            // Needed for the unset case, where the parse was skipped and the out value has not
            // been assigned.
            date = default;
            return false;
        }

        /// <summary>The stored date; when unset, <paramref name="fallback"/> is stored first and returned.</summary>
        public DateTime GetOrStore(DateTime fallback)
        {
            if (TryGet(out var date)) return date;
            // Also replaces a text that could not be read, so its warning does not come back on
            // every later read.
            Set(fallback);
            // Reads the value back so that the first call returns the same as later ones. In short
            // form a fallback of 15:30 today is stored without its time, and midnight is returned
            // both now and next time. The fallback itself is returned only if the reading fails.
            return TryGet(out date) ? date : fallback;
        }

        /// <summary>
        /// The kind, local or UTC, is not stored; the date reads back as unspecified, and the
        /// accessor must know which one it wrote.
        /// </summary>
        public void Set(DateTime value) => ObscuredPrefs.SetString(key, DateText(value, form));
    }

    private enum DateForm { Short, Full }

    /// <summary>
    /// Must remain a text that DateText cannot produce, or a real date would count as never set.
    /// </summary>
    private const string UnsetDate = "-";
    private const string EmptyPlate = "_EMPTY_";

    /// <summary>
    /// Invariant culture fixes the order of month and day, so a date saved under one device
    /// language reads the same under another. GetMultiplayerStartDay uses this too, and
    /// multiplayerResetDate parses its result back.
    /// </summary>
    private static string DateText(DateTime d, DateForm form)
        => d.ToString(form == DateForm.Short ? "d" : "G", CultureInfo.InvariantCulture);

    /// <summary>
    /// Accepts short and full form alike, so a key whose form is changed can still read its older
    /// texts. A short text gives midnight, and the result of either form has unspecified kind.
    /// </summary>
    private static bool TryParseDate(string text, out DateTime date)
        => DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out date);

    private static T ParseName<T>(string text, T defaultValue) where T : struct, Enum
    {
        if (text.Length == 0) return defaultValue;
        // Compares names one by one because Enum.TryParse would also accept numbers: a stored "1"
        // gives the default here, not the member numbered 1.
        foreach (var value in Enum.GetValues<T>())
            if (string.Equals(value.ToString(), text, StringComparison.OrdinalIgnoreCase)) return value;
        return defaultValue;
    }
}
