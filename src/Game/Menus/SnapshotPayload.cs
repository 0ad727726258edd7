/*
 * Fills a GameSnapshotData from the live store and turns it into text and bytes, with a name and a
 * description to go with them. The way out is FromStore, ToJson, ToBytes; the way back starts at
 * FromBytes, whose text SnapshotCheck parses and checks. Both classes must agree on the form of
 * the bonus keys and on Desert2 as the last map number, and they share the lookups bikes and
 * catalogueMap. Those prefer the running game's objects and fall back on the catalogue when there
 * are none.
 */
using System.Globalization;
using System.Text.Json;
using LaneRush.Game.Core;
using LaneRush.Game.Modes;

namespace LaneRush.Game.Menus;

/// <summary>
/// A saved game's bytes, name and description: the record as JSON text, stored as its UTF-16 code
/// units, low byte first, with nothing around them.
/// </summary>
public static class SnapshotPayload
{
    public const string ListTitle = "Skarlune2 Progress";
    public const int MaxListed = 5;

    /// <summary>The JSON text of a record, its members in the record's order.</summary>
    public static string ToJson(GameSnapshotData record) => JsonSerializer.Serialize(record, Json.Options);

    /// <summary>The text's UTF-16 code units, two bytes each, low byte first.</summary>
    public static byte[] ToBytes(string text)
    {
        // Splitting by mask and shift fixes the byte order whatever the machine. The ellipsis,
        // U+2026, becomes 26 then 20 in hexadecimal; a plain letter has 0 as its second byte.
        var bytes = new byte[text.Length * 2];
        for (int i = 0; i < text.Length; i++)
        {
            bytes[2 * i] = (byte)(text[i] & 0xFF);
            bytes[2 * i + 1] = (byte)(text[i] >> 8);
        }
        return bytes;
    }

    /// <summary>The text back from its bytes; null for an odd count, which no text gives.</summary>
    public static string? FromBytes(byte[] bytes)
    {
        if (bytes.Length % 2 != 0) return null;
        var units = new char[bytes.Length / 2];
        // The reverse of ToBytes: 0x26 + 256 * 0x20 = 0x2026. The largest sum, 255 + 256 * 255 =
        // 65535, still fits a char. Units are not checked as text here; that is left to the JSON
        // parser.
        for (int i = 0; i < units.Length; i++) units[i] = (char)(bytes[2 * i] + 256 * bytes[2 * i + 1]);
        return new string(units);
    }

    /// <summary>"File-" + the clock's ticks + "-" + a number from 1000 to 9998.</summary>
    public static string NewName()
        => "File-" + Clock.UtcNow.Ticks.ToString(CultureInfo.InvariantCulture) + "-" + Random.Range(1000, 9999).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// A line such as "Player:Rider, Level:3.5, 1200 Coin, 4Ticket". The invariant culture keeps
    /// the level's decimal point in every language.
    /// </summary>
    public static string Description(GameSnapshotData record)
        => "Player:" + record.PlayerName + ", Level:" + record.Level.ToString(CultureInfo.InvariantCulture) + ", "
           + record.Coins.ToString(CultureInfo.InvariantCulture) + " Coin, " + record.Tickets.ToString(CultureInfo.InvariantCulture) + "Ticket";

    /// <summary>The record of the store's progress now.</summary>
    public static GameSnapshotData FromStore(DataController store)
    {
        // The four collections start empty and never null, because SnapshotCheck refuses a record
        // in which one of them is not a JSON object.
        var r = new GameSnapshotData
        {
            UserID = store.user_id,
            PlayerName = store.playerName,
            Country = store.playerCountry,
            Level = store.level,
            Coins = store.coins,
            Tickets = store.tickets,
            CurrentMissionID = store.currentMissionId,
            VipPoint = store.vipPoint,
            FirstLaunchVersion = ObscuredPrefs.GetString(ApplicationController.FirstLaunchVersionKey, ""),
            OfferRateCompleted = store.offerRateCompleted,
            OfferFacebookCompleted = store.offerFacebookCompleted,
            OfferTwitterCompleted = store.offerTwitterCompleted,
            OfferSigninCompleted = store.offerSigninCompleted,
            OfferAppCompleted = store.offerAppCompleted,
            CustomizableModeLocked = store.customizableModeLocked,
            LastSelectedCarModel = store.lastSelectedCarModel,
            purchasedCars = new Dictionary<string, bool>(StringComparer.Ordinal),
            collectedMissions = new Dictionary<int, bool>(),
            currentRaceIdByLevel = new Dictionary<int, int>(),
            raceBonusStateByLevel = new Dictionary<string, bool>(StringComparer.Ordinal),
        };
        // Each bike gets an entry, false for those not bought.
        foreach (var car in bikes()) r.purchasedCars[car.model] = store.isCarPurchased(car.model);
        // With no missions manager the collection stays empty, which still reads back as a valid
        // record.
        if (MissionsManager.instance is { } missions)
            foreach (var m in missions.missions) r.collectedMissions[m.id] = m.isCollected;
        // Each map number up to and including Desert2 gets an entry. SnapshotCheck drops higher
        // numbers, so a map added after Desert2 needs both loops here and that check changed.
        for (int m = 0; m <= (int)LevelType.Desert2; m++) r.currentRaceIdByLevel[m] = store.getCurrentRaceIdForLevel((LevelType)m);
        for (int m = 0; m <= (int)LevelType.Desert2; m++)
        {
            var type = (LevelType)m;
            // The running game's map gives the races and the last race id; without it the races
            // come from the catalogue and the id from the store.
            var map = RacingController.instance?.getMapFromLevelType(type);
            var races = map?.races ?? catalogueMap(type)?.races;
            int lastRaceId = map?.lastRaceId ?? store.getCurrentRaceIdForLevel(type);
            // A map whose last race id is 0 or less is passed over, and no bonus is written for
            // it.
            if (races is null || lastRaceId <= 0) continue;
            // Only bonuses that are set are written; a missing key stands for one that is not. The
            // key holds the map's enum name, as in "Desert2_race7", so renaming a LevelType member
            // makes SnapshotCheck drop that map's bonuses from games saved before.
            foreach (var race in races)
                if (store.getRaceBonusState(type, race.id)) r.raceBonusStateByLevel[type + "_race" + race.id.ToString(CultureInfo.InvariantCulture)] = true;
        }
        // Plain copies, one per flag. A flag added to the record but not copied here is still
        // written, with its default value, and SnapshotCheck would not notice, as it tests only
        // the type.
        r.shouldDisplayTutorialForControls = store.shouldDisplayTutorialForControls;
        r.shouldDisplayTutorialForHighSpeed = store.shouldDisplayTutorialForHighSpeed;
        r.shouldDisplayTutorialForFrontLift = store.shouldDisplayTutorialForFrontLift;
        r.shouldDisplayTutorialForNitro = store.shouldDisplayTutorialForNitro;
        r.shouldDisplayScenarioVideo = store.shouldDisplayScenarioVideo;
        r.shouldDisplayTrainerForScenario = store.shouldDisplayTrainerForScenario;
        r.shouldDisplayTrainerForFirstMotoBuy = store.shouldDisplayTrainerForFirstMotoBuy;
        r.shouldDisplayFirstRaceFromGarage = store.shouldDisplayFirstRaceFromGarage;
        r.shouldDisplayTrainerForMap = store.shouldDisplayTrainerForMap;
        r.shouldDisplayFirstRaceFromMap = store.shouldDisplayFirstRaceFromMap;
        r.shouldDisplayTrainerForFreeMode = store.shouldDisplayTrainerForFreeMode;
        r.shouldDisplayTrainerForPoliceMode = store.shouldDisplayTrainerForPoliceMode;
        r.shouldDisplayRaceForPoliceMode = store.shouldDisplayRaceForPoliceMode;
        r.shouldDisplayTrainerForCustomizableMode = store.shouldDisplayTrainerForCustomizableMode;
        r.shouldDisplayTrainerForOnlineMode = store.shouldDisplayTrainerForOnlineMode;
        r.shouldDisplayTrainerForCaseOpen = store.shouldDisplayTrainerForCaseOpen;
        r.shouldDisplayTrainerForPolice = store.shouldDisplayTrainerForPolice;
        r.shouldDisplayTrainerForUpgrade = store.shouldDisplayTrainerForUpgrade;
        r.shouldDisplayTrainerForFinalRace = store.shouldDisplayTrainerForFinalRace;
        r.shouldDisplayTrainerForTheEnd = store.shouldDisplayTrainerForTheEnd;
        r.shouldDisplayTutorialForGangSelect = store.shouldDisplayTutorialForGangSelect;
        r.shouldDisplayTrainerForFreeMod = store.shouldDisplayTrainerForFreeMode;
        // Read from the preferences and not from the store object; 1 when no step has been stored.
        r.controlTutorialStpes = ObscuredPrefs.GetInt(DataController.TutorialStepKey, 1);
        return r;
    }

    /// <summary>The bikes of this catalogue, in catalogue order.</summary>
    internal static IReadOnlyList<CarData> bikes()
    {
        // An empty list counts as not loaded. Falling back matters to SnapshotCheck, which would
        // otherwise find each saved bike unknown and drop it.
        var cars = ApplicationController.instance?.cars;
        return cars is { Count: > 0 } ? cars : Data.GameCatalogue.Current.cars;
    }

    /// <summary>
    /// Null when neither the racing controller nor the catalogue has the map, and callers must
    /// allow for that: FromStore skips the map, while SnapshotCheck counts no races and accepts no
    /// bonus for it.
    /// </summary>
    internal static LvMaps? catalogueMap(LevelType type)
        => RacingController.instance?.getMapFromLevelType(type) ?? Array.Find(Data.GameCatalogue.Current.races.maps, m => m.levelType == type);
}
