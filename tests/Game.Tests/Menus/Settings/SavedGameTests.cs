/*
 * Exercises saved games from the text format up to the list in the settings panel. The first tests
 * pin the JSON, its bytes and the file names; the later ones save, load, refuse and delete through
 * clicks. SaveThroughTheList and LoadThroughTheList carry the user's path, while Plant writes
 * files directly, so that payloads the game itself would not write can be tried. A load first
 * opens a popup, either the question or the refusal, and the store may change only after the
 * question is confirmed. Outcomes are read from the popup's text, the log, the store and the
 * files.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using LaneRush.Game.Core;
using LaneRush.Game.Menus;
using LaneRush.Game.Platform;

namespace LaneRush.Game.Tests.Menus.Settings;

/// <summary>
/// Saved games on this computer: the record's format and bytes, a store saved and restored through
/// the list's clicks, the records that are refused before anything is wiped, and the list's rules.
/// </summary>
public sealed class SavedGameTests
{
    /// <summary>
    /// The bike MenuHost names, also used here as one of the purchased ones.
    /// </summary>
    private const string Bike = MenuHost.Bike;

    [Fact]
    public void A_fresh_store_saves_its_members_in_order_with_a_decimal_level_and_its_description()
    {
        using var host = MenuHost.Start(s => s.playerName = "");
        var record = SnapshotPayload.FromStore(DataController.instance);
        string json = SnapshotPayload.ToJson(record);

        // A first start takes its country from the remote settings.
        Assert.Equal("US", DataController.instance.playerCountry);
        // Pins the order and spelling of the first members, and that a whole level is written as
        // 1.0, not 1.
        Assert.StartsWith("{\"UserID\":0,\"PlayerName\":\"\",\"Country\":\"US\",\"Level\":1.0,\"Coins\":28000,\"Tickets\":1,", json);
        using var doc = JsonDocument.Parse(json);
        var names = doc.RootElement.EnumerateObject().Select(static p => p.Name).ToArray();
        // Count, order and names must match SnapshotCheck.MemberNames, so a new member has to be
        // added there as well as here.
        Assert.Equal(43, names.Length);
        Assert.Equal(SnapshotCheck.MemberNames, names);
        // The spelling is part of the stored format: correcting it would change the member's name
        // in the JSON.
        Assert.Equal("controlTutorialStpes", names[^1]);
        // The table's keys are the map numbers 0 to 6 written as text, and a locked map is present
        // with -1 instead of being absent.
        Assert.Equal(Enumerable.Range(0, 7).Select(static i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            doc.RootElement.GetProperty("currentRaceIdByLevel").EnumerateObject().Select(static p => p.Name));
        Assert.Equal(-1, doc.RootElement.GetProperty("currentRaceIdByLevel").GetProperty("1").GetInt32());
        // The description writes the level without a forced decimal, 1 and 3.5, unlike the JSON
        // above.
        Assert.Equal("Player:, Level:1, 28000 Coin, 1Ticket", SnapshotPayload.Description(record));
        record.Level = 3.5f;
        record.PlayerName = "Ann";
        Assert.Equal("Player:Ann, Level:3.5, 28000 Coin, 1Ticket", SnapshotPayload.Description(record));
    }

    /// <summary>
    /// The third row is a surrogate pair: U+1F3CD is the units D83C DFCD, hence the bytes 3C D8 CD
    /// DF. An odd number of bytes cannot be whole units, and reading it gives null instead of an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData("{}", new byte[] { 0x7B, 0x00, 0x7D, 0x00 })]
    [InlineData("\u4E2D", new byte[] { 0x2D, 0x4E })]
    [InlineData("\U0001F3CD", new byte[] { 0x3C, 0xD8, 0xCD, 0xDF })]
    public void The_payload_is_the_texts_utf16_units_low_byte_first_and_reads_back(string text, byte[] bytes)
    {
        Assert.Equal(bytes, SnapshotPayload.ToBytes(text));
        Assert.Equal(text, SnapshotPayload.FromBytes(bytes));
        Assert.Null(SnapshotPayload.FromBytes(new byte[] { 0x7B, 0x00, 0x7D }));
    }

    [Fact]
    public void Names_carry_the_clocks_ticks_and_a_suffix_below_9999_and_are_the_only_names_opened()
    {
        // A bare host is enough, as names need the clock but no menu.
        using var host = new GameHost();
        var suffixes = new HashSet<int>();
        // Suffixes run from 1000 to 9998, 8999 values, so 20000 draws come to about two per value.
        // That makes it all but certain that both ends are approached within the margins checked
        // below.
        for (int i = 0; i < 20000; i++)
        {
            string name = SnapshotPayload.NewName();
            Assert.True(LocalSavedGames.IsValidName(name), name);
            // The clock is read again after the name is made; they agree because no frame is
            // stepped in between.
            Assert.StartsWith("File-" + Clock.UtcNow.Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture) + "-", name);
            suffixes.Add(int.Parse(name[^4..], System.Globalization.CultureInfo.InvariantCulture));
        }
        Assert.InRange(suffixes.Min(), 1000, 1010);
        Assert.InRange(suffixes.Max(), 9990, 9998);
        // Covers paths, wrong digit counts, letters, an extension and the empty text. The trailing
        // line feed matters because in .NET a pattern ending in $ also matches before a final line
        // feed.
        foreach (var bad in new[] { "../File-1-1234", "File-1-123", "File-1-12345", "File-x-1234", "/tmp/File-1-1234", "File-1-1234.save", "File-1-1234\n", "" })
            Assert.False(LocalSavedGames.IsValidName(bad), bad);
    }

    /// <summary>A store in mid-career: bikes, a City bonus, locked maps, tour flags and the tutorial's step.</summary>
    private static void MidCareer(DataController s)
    {
        s.playerName = "Ann";
        s.playerCountry = "NL";
        s.user_id = 77;
        s.addXP(400);
        s.addCoins(12345, CoinChangeType.DAILYBONUS);
        s.tickets = 6;
        s.vipPoint = 12;
        s.setCarPurchased(Bike, true);
        s.setCarPurchased("honda_pcx_125", true);
        // City stands past race 2, whose bonus is set below: a map that has not passed its first
        // race would save no bonus entry.
        s.setCurrentRaceIdForLevel(LevelType.City, 4);
        s.setCurrentRaceIdForLevel(LevelType.Desert, 3);
        s.setRaceBonusState(LevelType.City, 2, true);
        s.shouldDisplayTrainerForMap = false;
        s.shouldDisplayTutorialForNitro = false;
        // Written under its key, the way the test later reads it back.
        ObscuredPrefs.SetInt(DataController.TutorialStepKey, 4);
    }

    /// <summary>
    /// Saves by the list's New control and returns the file name, cut from the log line after its
    /// prefix. Single expects exactly one such line, so a host can use this helper once.
    /// </summary>
    private static string SaveThroughTheList(GameHost host)
    {
        SettingsPanel.OpenFromTopBar(host);
        SettingsPanel.OpenSavedGames(host);
        SettingsPanel.ListControl(host, "New");
        // The answer arrives some frames after the click, so the helper steps until the popup is
        // there.
        Assert.True(host.StepUntil(() => PopupController.isOpen, 10), "the save never answered");
        Assert.Equal(Localization.Get("savecompleted"), SettingsPanel.PopupMessage);
        SettingsPanel.PopupButton(host, Localization.Get("ok"));
        var line = host.Log.Single(e => e.Message.StartsWith("saved game written: ", StringComparison.Ordinal)).Message;
        return line["saved game written: ".Length..];
    }

    /// <summary>
    /// Works with the settings panel open or closed. Pass confirm: false when a refusal is
    /// expected: the popup is then left open for the caller to read.
    /// </summary>
    private static void LoadThroughTheList(GameHost host, string name, bool confirm = true)
    {
        if (!SettingsController.isOpen) SettingsPanel.OpenFromTopBar(host);
        SettingsPanel.OpenSavedGames(host);
        SettingsPanel.ListControl(host, "row_" + name);
        Assert.True(host.StepUntil(() => PopupController.isOpen, 10), "the load never answered");
        if (confirm) SettingsPanel.PopupButton(host, Localization.Get("reset"));
    }

    [Fact]
    public void A_store_saved_and_loaded_through_the_list_comes_back_whole_with_its_coins_at_once()
    {
        using var host = MenuHost.Start(MidCareer);
        var store = DataController.instance;
        // Noted before the save, because the store moves on before the load.
        int coins = store.coins;
        float level = store.level;
        string name = SaveThroughTheList(host);

        // The progress moves on, then the saved game is restored over it.
        store.addCoins(999, CoinChangeType.DAILYBONUS);
        // These changes run against the saved state in both directions: a bike and a bonus are
        // taken away, a map is unlocked and a flag is switched on. A load that only added entries
        // would leave Winter at 2 instead of -1.
        store.setCarPurchased("honda_pcx_125", false);
        store.setRaceBonusState(LevelType.City, 2, false);
        store.setCurrentRaceIdForLevel(LevelType.Winter, 2);
        store.shouldDisplayTrainerForMap = true;
        LoadThroughTheList(host, name);

        Assert.True(SettingsPanel.Logged(host, "saved game loaded: " + name));
        Assert.Equal(coins, store.coins);
        // Adding 5 shows that the balance used for sums was replaced too, not just the one
        // displayed.
        Assert.Equal(coins + 5, store.addCoins(5, CoinChangeType.DAILYBONUS));
        Assert.Equal(level, store.level);
        Assert.Equal(("Ann", "NL", 77, 6, 12), (store.playerName, store.playerCountry, store.user_id, store.tickets, store.vipPoint));
        Assert.True(store.isCarPurchased(Bike));
        Assert.True(store.isCarPurchased("honda_pcx_125"));
        Assert.True(store.getRaceBonusState(LevelType.City, 2));
        Assert.Equal(4, store.getCurrentRaceIdForLevel(LevelType.City));
        Assert.Equal(3, store.getCurrentRaceIdForLevel(LevelType.Desert));
        Assert.Equal(-1, store.getCurrentRaceIdForLevel(LevelType.Winter));
        Assert.False(store.shouldDisplayTrainerForMap);
        Assert.False(store.shouldDisplayTutorialForNitro);
        Assert.Equal(4, ObscuredPrefs.GetInt(DataController.TutorialStepKey, 1));
        // A restore goes through the story like a reset. The 1500 steps of the last wait are 25 s
        // at 60 a second.
        Assert.True(host.StepUntil(() => SettingsPanel.Logged(host, "scene: scenario"), 30));
        // The story plays (about 20 s), then the menu.
        Assert.True(host.StepUntil(() => SceneManager.GetActiveScene().name == MenuScene.Name, 60 * 25));
    }

    /// <summary>A saved game's files as this computer keeps them.</summary>
    private static void Plant(GameHost host, string name, byte[] payload)
    {
        // A saved game is a pair of files with the same base name: .save holds the payload, .json
        // the name, description and time. Both are written without going through LocalSavedGames,
        // so the payload may be anything.
        var dir = Path.Combine(host.DataDir, LocalSavedGames.FolderName);
        Directory.CreateDirectory(dir);
        File.WriteAllBytes(Path.Combine(dir, name + ".save"), payload);
        File.WriteAllText(Path.Combine(dir, name + ".json"), "{\"Name\":\"" + name + "\",\"Description\":\"planted\",\"LastModifiedTimestamp\":\"2026-03-12T09:00:00Z\"}");
    }

    /// <summary>A good record of the store now, changed by <paramref name="edit"/>.</summary>
    private static byte[] Record(Action<JsonObject> edit)
    {
        // Edits the JSON tree and not the typed record, since removing a member or putting text
        // where a number belongs cannot be expressed on the record.
        var node = JsonNode.Parse(SnapshotPayload.ToJson(SnapshotPayload.FromStore(DataController.instance)))!.AsObject();
        edit(node);
        return SnapshotPayload.ToBytes(node.ToJsonString());
    }

    /// <summary>
    /// Each text picks a payload in RefusedPayload, where an unknown one throws, so a case cannot
    /// pass by a misspelling.
    /// </summary>
    public static TheoryData<string> Refusals => new() { "odd bytes", "not JSON", "another game's JSON", "no purchasedCars", "no currentRaceIdByLevel", "level 0", "negative coins", "race id past the map", "a text for a number" };

    /// <summary>
    /// The first three fail as bytes, as JSON and as a record of this game. The others are good
    /// records with a single fault, so that the refusal can be put down to that fault. Record reads
    /// the store, so the host must have started.
    /// </summary>
    private static byte[] RefusedPayload(string kind) => kind switch
    {
        "odd bytes" => new byte[] { 0x7B, 0x00, 0x7D },
        "not JSON" => SnapshotPayload.ToBytes("Player:Ann, Level:3"),
        "another game's JSON" => SnapshotPayload.ToBytes("{\"score\":120,\"name\":\"Ann\"}"),
        "no purchasedCars" => Record(static n => n.Remove("purchasedCars")),
        "no currentRaceIdByLevel" => Record(static n => n.Remove("currentRaceIdByLevel")),
        "level 0" => Record(static n => n["Level"] = 0.0),
        "negative coins" => Record(static n => n["Coins"] = -5),
        "race id past the map" => Record(static n => n["currentRaceIdByLevel"]!["1"] = 400),
        "a text for a number" => Record(static n => n["Tickets"] = "6"),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_record_that_cannot_be_restored_is_refused_before_anything_is_wiped(string kind)
    {
        using var host = MenuHost.Start(MidCareer);
        const string name = "File-638000000000000000-4321";
        Plant(host, name, RefusedPayload(kind));
        // Flushes the preferences first, so that the bytes read next match the memory and a later
        // difference is not just a delayed write.
        PlayerPrefs.Save();
        string prefs = Path.Combine(host.DataDir, "prefs.json");
        byte[] before = File.ReadAllBytes(prefs);
        int coins = DataController.instance.coins;

        // Nothing is confirmed here: the popup should already be the refusal and not the question.
        LoadThroughTheList(host, name, confirm: false);

        Assert.Equal(Localization.Get("savedgame_unreadable"), SettingsPanel.PopupMessage);
        Assert.True(SettingsPanel.Logged(host, "saved game refused: " + name + ": "), kind);
        Assert.DoesNotContain(host.Log, e => e.Message == "Loaded data:" || e.Message.StartsWith("Loaded data:", StringComparison.Ordinal));
        SettingsPanel.PopupButton(host, Localization.Get("ok"));
        // Thirty more frames give a late wipe or change of scene time to show before the files are
        // compared.
        host.Step(30);
        PlayerPrefs.Save();
        // Every stored value is as it was (the advert module may add its own settings meanwhile).
        var was = JsonNode.Parse(before)!.AsObject();
        var now = JsonNode.Parse(File.ReadAllBytes(prefs))!.AsObject();
        // Walks the old keys only, so added settings pass while a changed or missing one fails
        // with its name.
        foreach (var (key, value) in was)
            Assert.True(now.ContainsKey(key) && JsonNode.DeepEquals(value, now[key]), $"{kind}: the stored '{key}' changed");
        Assert.Equal(coins, DataController.instance.coins);
        Assert.False(SettingsPanel.Logged(host, "scene: scenario"));
    }

    [Fact]
    public void An_unknown_bike_or_bonus_is_skipped_with_a_line_and_the_rest_restored()
    {
        using var host = MenuHost.Start(MidCareer);
        const string name = "File-638000000000000000-1111";
        // Adds one unknown bike and one unknown map to an otherwise good record. The changed coins
        // show that the rest was still applied.
        Plant(host, name, Record(static n =>
        {
            n["purchasedCars"]!["rocket_sled_9000"] = true;
            n["raceBonusStateByLevel"]!["Moon_race1"] = true;
            n["Coins"] = 4321;
        }));
        LoadThroughTheList(host, name);

        Assert.Equal(4321, DataController.instance.coins);
        Assert.True(DataController.instance.isCarPurchased(Bike));
        // Single requires exactly one log line per skipped entry.
        Assert.Single(host.Log, e => e.Message.Contains("'rocket_sled_9000' is none of this game's", StringComparison.Ordinal));
        Assert.Single(host.Log, e => e.Message.Contains("'Moon_race1' is no race", StringComparison.Ordinal));
        // The skipped bike must not leave a key behind in the store.
        Assert.False(ObscuredPrefs.HasKey("carPurchased_rocket_sled_9000"));
    }

    [Fact]
    public void The_list_shows_only_saved_games_of_the_pattern_newest_first_and_deletes_after_asking()
    {
        using var host = MenuHost.Start();
        // The payloads are empty objects that could not be restored: listing a saved game does not
        // depend on what its payload holds.
        Plant(host, "File-638000000000000000-1000", SnapshotPayload.ToBytes("{}"));
        Plant(host, "File-638000000000000001-2000", SnapshotPayload.ToBytes("{}"));
        var dir = Path.Combine(host.DataDir, LocalSavedGames.FolderName);
        // Replaces the planted description file with a later time and another name. The list must
        // still give the name of the file, not the "x" written inside it.
        File.WriteAllText(Path.Combine(dir, "File-638000000000000001-2000.json"), "{\"Name\":\"x\",\"Description\":\"newer\",\"LastModifiedTimestamp\":\"2026-03-12T09:30:00Z\"}");
        // These four files must stay out of the list: notes lacks the pattern altogether, and
        // File-1-12 has two digits at the end where four are needed.
        File.WriteAllText(Path.Combine(dir, "notes.json"), "{}");
        File.WriteAllText(Path.Combine(dir, "notes.save"), "{}");
        File.WriteAllText(Path.Combine(dir, "File-1-12.json"), "{}");
        File.WriteAllText(Path.Combine(dir, "File-1-12.save"), "{}");

        SettingsPanel.OpenFromTopBar(host);
        SettingsPanel.OpenSavedGames(host);
        Assert.Equal(new[] { "File-638000000000000001-2000", "File-638000000000000000-1000" }, LocalSavedGames.listed.Select(static m => m.Name));
        Assert.True(SettingsPanel.Logged(host, "saved games: 2 listed"));

        // Cancel comes first and the file must survive it; the second request is confirmed, and
        // both the file and its row have to go.
        SettingsPanel.ListControl(host, "delete_File-638000000000000000-1000");
        SettingsPanel.PopupButton(host, Localization.Get("cancel"));
        Assert.True(File.Exists(Path.Combine(dir, "File-638000000000000000-1000.save")));
        SettingsPanel.ListControl(host, "delete_File-638000000000000000-1000");
        SettingsPanel.PopupButton(host, Localization.Get("delete"));
        Assert.False(File.Exists(Path.Combine(dir, "File-638000000000000000-1000.save")));
        Assert.Equal(new[] { "File-638000000000000001-2000" }, LocalSavedGames.listed.Select(static m => m.Name));

        // Escape closes the list first, then the panel.
        host.TapKey(KeyCode.Escape);
        // One press closes one layer: the panel must still be open after the first Escape.
        Assert.False(LocalSavedGames.listOpen);
        Assert.True(SettingsController.isOpen);
        host.TapKey(KeyCode.Escape);
        Assert.False(SettingsController.isOpen);
    }

    [Fact]
    public void A_save_that_cannot_be_written_says_so_and_never_says_completed()
    {
        using var host = MenuHost.Start();
        // A file where the folder should be: nothing can be written under it.
        File.WriteAllText(Path.Combine(host.DataDir, LocalSavedGames.FolderName), "in the way");
        SettingsPanel.OpenFromTopBar(host);
        SettingsPanel.OpenSavedGames(host);
        SettingsPanel.ListControl(host, "New");
        Assert.True(host.StepUntil(() => PopupController.isOpen, 10));
        Assert.Equal(Localization.Get("savefailed"), SettingsPanel.PopupMessage);
        // Keeps stepping after the failure so that a late popup of success would replace the text
        // and be caught.
        host.Step(10);
        Assert.NotEqual(Localization.Get("savecompleted"), SettingsPanel.PopupMessage);
        // Only the prefix is compared, since the rest of the name is made from the clock and a
        // random suffix.
        Assert.True(SettingsPanel.Logged(host, "saved game not written: File-"));
        Assert.False(SettingsPanel.Logged(host, "saved game written: "));
    }

    [Fact]
    public void Without_a_saved_games_service_the_button_says_the_save_failed()
    {
        using var host = MenuHost.Start();
        // Taken out after the start, so the menu is already up when the service is found missing.
        PlatformClasses.Unregister(Game.Platform.Plugin.PGS.SavedGamesName);
        SettingsPanel.OpenFromTopBar(host);
        // Clicks the save button itself, as the helper that opens the list cannot be used when the
        // list is not expected to appear.
        host.ClickControl(SettingsPanel.Screen.saveButton!);
        Assert.True(host.StepUntil(() => PopupController.isOpen, 10));
        Assert.Equal(Localization.Get("savefailed"), SettingsPanel.PopupMessage);
        Assert.False(LocalSavedGames.listOpen);
    }

    [Fact]
    public void A_payload_over_a_mebibyte_is_not_read()
    {
        using var host = MenuHost.Start();
        const string name = "File-638000000000000000-3000";
        // Two bytes over the limit and not one: with a limit of a whole mebibyte the length stays
        // even, so the refusal comes from the size and not from an odd number of bytes.
        Plant(host, name, new byte[LocalSavedGames.MaxPayloadBytes + 2]);
        LoadThroughTheList(host, name, confirm: false);
        Assert.True(SettingsPanel.Logged(host, "saved game refused: " + name + ": unreadable"));
        Assert.Equal(Localization.Get("savedgame_unreadable"), SettingsPanel.PopupMessage);
    }
}
