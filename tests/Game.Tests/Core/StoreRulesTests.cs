/*
 * Checks the store's rules for writing, caching and announcing, mostly by setting a property and
 * then comparing the events heard with the preference keys. The larger part is a table of named
 * cases: a theory looks each one up by name, runs its action on a freshly booted store, compares
 * the recorded events and then runs the optional check. Writing a key directly through
 * ObscuredPrefs, past the store, is how the tests tell a cached value from one read anew. The
 * remaining tests cover starting values, unreadable stored values, records, app offers and
 * repeated sets.
 */
using LaneRush.Game.Core;

namespace LaneRush.Game.Tests.Core;

/// <summary>When the store writes, when it reads its cache and when it announces a change.</summary>
public sealed class StoreRulesTests
{
    /// <summary>Records every change event of the store while subscribed.</summary>
    private sealed class Listener
    {
        /// <summary>
        /// Entries stand in the order the events fired; those with an argument include it as text,
        /// so 0.5f is heard as "sfx 0.5" and true as "speed True".
        /// </summary>
        public readonly List<string> Heard = new();

        public Listener()
        {
            DataController.coinsChanged += () => Heard.Add("coins");
            DataController.ticketsChanged += () => Heard.Add("tickets");
            DataController.levelChanged += () => Heard.Add("level");
            DataController.vipLevelChanged += () => Heard.Add("vip");
            DataController.sfxVolumeChanged += v => Heard.Add("sfx " + v);
            DataController.musicVolumeChanged += v => Heard.Add("music " + v);
            DataController.sensitivityChanged += v => Heard.Add("sensitivity " + v);
            DataController.controlChanged += () => Heard.Add("control");
            DataController.accelerationChanged += () => Heard.Add("acceleration");
            DataController.cameraChanged += () => Heard.Add("camera");
            DataController.speedUnitChanged += kmh => Heard.Add("speed " + kmh);
            DataController.playerNameChanged += () => Heard.Add("name");
            DataController.playerAvatarChanged += () => Heard.Add("avatar");
            DataController.qualityChanged += q => Heard.Add("quality " + q);
            DataController.carChanged += m => Heard.Add("car " + m);
            DataController.changeFigure += () => Heard.Add("figure");
        }
    }

    /// <summary>
    /// Heard is the complete, ordered list of events that Act may cause, and an empty list demands
    /// silence. Check runs after that comparison and is left out where the events say enough.
    /// </summary>
    private sealed record Case(Action<DataController> Act, string[] Heard, Action<DataController>? Check = null);

    /// <summary>
    /// Cases for an equal value read the property first (`_ = d.sfxVolume`), so the setter has a
    /// loaded value to compare with; 1f for the volumes and 6f for the sensitivity are the starting
    /// values. The camera differs on purpose of the rule: an equal set still writes its key and
    /// fires. Adding zero coins fires as well.
    /// </summary>
    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["equal sfx volume: no write, no event"] = new(d => { _ = d.sfxVolume; d.sfxVolume = 1f; }, [],
            _ => Assert.False(ObscuredPrefs.HasKey("sfx"))),
        ["new sfx volume: write and event with the value"] = new(d => d.sfxVolume = 0.5f, ["sfx 0.5"],
            _ => Assert.Equal(0.5f, ObscuredPrefs.GetFloat("sfx"))),
        ["equal music volume: nothing"] = new(d => { _ = d.musicVolume; d.musicVolume = 1f; }, []),
        ["new music volume and sensitivity"] = new(d => { d.musicVolume = 0f; d.sensitivity = 3f; }, ["music 0", "sensitivity 3"]),
        ["equal sensitivity: nothing"] = new(d => { _ = d.sensitivity; d.sensitivity = 6f; }, []),
        ["equal camera: write and event"] = new(d => { _ = d.cameraMode; d.cameraMode = CameraPos.HOOD; }, ["camera"],
            _ => Assert.Equal(3, ObscuredPrefs.GetInt("cameraMode", -1))),
        ["camera NONE is never cached"] = new(d =>
        {
            // NONE is announced but not kept as the cached value, so the next read goes to the key
            // and finds the BACK written here.
            d.cameraMode = CameraPos.NONE;
            ObscuredPrefs.SetInt("cameraMode", (int)CameraPos.BACK);
        }, ["camera"], d => Assert.Equal(CameraPos.BACK, d.cameraMode)),
        ["a cached camera does not follow the key"] = new(d =>
        {
            // Counterpart to the NONE case: TOP is cached by the setter, so the BACK written past
            // the store stays unseen.
            d.cameraMode = CameraPos.TOP;
            ObscuredPrefs.SetInt("cameraMode", (int)CameraPos.BACK);
        }, ["camera"], d => Assert.Equal(CameraPos.TOP, d.cameraMode)),
        ["stored negative coins read as an empty purse, which is cached"] = new(d =>
        {
            // The first read turns -5 into 0 and caches that 0, so the later 7 is not picked up.
            // Zero therefore counts as a loaded value, not as "not read yet".
            ObscuredPrefs.SetInt("coins", -5);
            Assert.Equal(0, d.coins);
            ObscuredPrefs.SetInt("coins", 7);
        }, [], d => Assert.Equal(0, d.coins)),
        ["positive coins are cached"] = new(d =>
        {
            ObscuredPrefs.SetInt("coins", 100);
            Assert.Equal(100, d.coins);
            ObscuredPrefs.SetInt("coins", 200);
        }, [], d => Assert.Equal(100, d.coins)),
        ["equal quality: no event; new quality: event with the level"] = new(d =>
        {
            // Three sets give two events, because the repeated 2 is equal to the current level.
            d.qualityLevel = 2;
            d.qualityLevel = 2;
            d.qualityLevel = 0;
        }, ["quality 2", "quality 0"]),
        ["control and acceleration announce every set"] = new(d =>
        {
            // Assigning the mode its own value still fires, unlike the volumes and the
            // sensitivity.
            d.controlMode = d.controlMode;
            d.accelerationMode = SpeedMode.AUTO;
        }, ["control", "acceleration"]),
        ["speed unit announces every set with the value"] = new(d => { d.speedUnitKMH = true; d.speedUnitKMH = false; },
            ["speed True", "speed False"], d => Assert.False(d.speedUnitKMH)),
        ["traffic side is stored without an event"] = new(d => d.trafficDirRight = false, [],
            d => Assert.False(ObscuredPrefs.GetBool("trafficDirRight", true))),
        ["profile, bike and figure announce every set"] = new(d =>
        {
            // A fresh store's name is already empty, so this set changes nothing and is announced
            // all the same.
            d.playerName = "";
            d.playerAvatar = "player";
            d.lastSelectedCarModel = "honda_pcx_125";
            d.currentFigure = 2;
        }, ["name", "avatar", "car honda_pcx_125", "figure"]),
        ["tickets and coins announce"] = new(d => { d.tickets = 4; d.addCoins(0, CoinChangeType.PURCHASE); }, ["tickets", "coins"]),
    };

    /// <summary>
    /// Passes only the names to the theory, which looks the delegates up in the table; a new entry
    /// there becomes a test without further wiring.
    /// </summary>
    public static TheoryData<string> CaseNames() => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void Writes_caches_and_events_follow_the_store_rules(string name)
    {
        using var host = StoreHost.Boot();
        var store = StoreHost.Store;
        var c = Cases[name];
        // Subscribed only once the store is up, so events fired during boot cannot enter the list.
        var listener = new Listener();

        c.Act(store);

        Assert.Equal(c.Heard, listener.Heard);
        c.Check?.Invoke(store);
    }

    [Fact]
    public void A_fresh_store_reads_the_starting_values()
    {
        using var host = StoreHost.Boot();
        var d = StoreHost.Store;

        Assert.Equal(28000, d.coins);
        Assert.Equal(1, d.tickets);
        Assert.Equal(1f, d.level);
        Assert.Equal(1, d.playerLevel);
        Assert.Equal(1, d.currentMissionId);
        Assert.Equal(CameraPos.HOOD, d.cameraMode);
        Assert.Equal(6f, d.sensitivity);
        Assert.Equal(1f, d.sfxVolume);
        Assert.Equal(1f, d.musicVolume);
        Assert.True(d.speedUnitKMH);
        Assert.True(d.trafficDirRight);
        Assert.Equal(ControlMode.JOYSTICK, d.controlMode);
        Assert.Equal(0, d.getCurrentRaceIdForLevel(LevelType.Village));
        Assert.Equal(-1, d.getCurrentRaceIdForLevel(LevelType.Desert));
        Assert.True(d.isWeatherUnlockedForLevel(LevelType.Village, WeatherType.Day));
        Assert.False(d.isWeatherUnlockedForLevel(LevelType.Village, WeatherType.Evening));
        Assert.Equal(-1, d.tryoutcar);
        Assert.Equal(3, d.xxTimes);
        // The starting quality depends on the device, so it is compared with the calculation and
        // its range instead of a fixed number.
        Assert.Equal(Utilities.calculateDeviceQualityLevel(), d.qualityLevel);
        Assert.InRange(d.qualityLevel, 0, 3);
        Assert.Equal("", d.lastSelectedCarModel);
        Assert.Equal("", d.playerName);
        Assert.Equal(0, d.playerVipLevel);
        Assert.False(d.adFree);
        Assert.True(d.customizableModeLocked);
        Assert.Empty(host.Errors);
    }

    /// <summary>
    /// "3" and "Village, Desert" are here because Enum.TryParse accepts numbers and comma-separated
    /// lists; the store must take nothing but a single map name, in any case, and otherwise return
    /// Village.
    /// </summary>
    [Theory]
    [InlineData("Winter2", LevelType.Winter2)]
    [InlineData("winter2", LevelType.Winter2)]
    [InlineData("DESERT", LevelType.Desert)]
    [InlineData("Atlantis", LevelType.Village)]
    [InlineData("3", LevelType.Village)]
    [InlineData("Village, Desert", LevelType.Village)]
    public void A_stored_map_name_is_read_ignoring_case_and_anything_else_reads_as_the_default(string text, LevelType expected)
    {
        using var host = StoreHost.Boot();
        ObscuredPrefs.SetString("lastSelectedLevel", text);
        Assert.Equal(expected, StoreHost.Store.selectedLevel);
    }

    /// <summary>
    /// Casting an undefined number to an enum does not throw in C#, so the getters have to check
    /// the range themselves, below as well as above it.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(9)]
    public void A_stored_mode_number_that_names_no_mode_reads_as_the_default(int stored)
    {
        using var host = StoreHost.Boot();
        ObscuredPrefs.SetInt("controlMode", stored);
        ObscuredPrefs.SetInt("cameraMode", stored);
        Assert.Equal(ControlMode.JOYSTICK, StoreHost.Store.controlMode);
        Assert.Equal(CameraPos.HOOD, StoreHost.Store.cameraMode);
    }

    [Fact]
    public void The_record_setters_keep_the_best_value()
    {
        using var host = StoreHost.Boot();
        var d = StoreHost.Store;
        d.highscore = 500;
        d.highscore = 200;
        d.highscoreForSpeed = 90;
        d.highscoreForSpeed = 80;
        d.highscoreForMaxDistance = 2.5f;
        d.highscoreForMaxDistance = 1f;
        // Unlike the three properties above, this setter stores what it is given: 100 replaces
        // 900. A caller that wants to keep the best score per map, weather and way has to compare
        // first.
        d.setHighScore(LevelType.City, WeatherType.Day, WayType.Oneway, 900);
        d.setHighScore(LevelType.City, WeatherType.Day, WayType.Oneway, 100);

        Assert.Equal(500, d.highscore);
        Assert.Equal(90, d.highscoreForSpeed);
        Assert.Equal(2.5f, d.highscoreForMaxDistance);
        Assert.Equal(100, d.getHighScore(LevelType.City, WeatherType.Day, WayType.Oneway));
    }

    /// <summary>
    /// Each completion appends a colon and the identifier without looking for an earlier entry, so
    /// completing twice lists it twice. The lookup is a plain substring search, which is why the
    /// fragment "example.rac" is found.
    /// </summary>
    [Fact]
    public void Completed_app_offers_are_joined_and_found_by_substring()
    {
        using var host = StoreHost.Boot();
        var d = StoreHost.Store;
        d.setOfferAppCompleted("com.example.racing");
        d.setOfferAppCompleted("com.example.racing");

        Assert.Equal(":com.example.racing:com.example.racing", d.offerAppCompleted);
        Assert.True(d.isOfferAppCompleted("example.rac"));
        Assert.False(d.isOfferAppCompleted("com.other"));
    }

    [Fact]
    public void Setting_the_same_values_every_frame_writes_nothing()
    {
        using var host = StoreHost.Boot();
        host.StepSeconds(3f); // the advert module's start-up stores its configuration and settings
        var d = StoreHost.Store;
        // Sets the values once and steps a frame, so they are already on disk when the file is
        // recorded and the loop repeats only equal sets.
        d.cameraMode = CameraPos.TOP;
        d.shouldOkCar = false;
        PlayerPrefs.SetInt("godMod", 1);
        d.sfxVolume = 0.5f;
        host.Step();
        string file = Path.Combine(host.DataDir, "prefs.json");
        string before = File.ReadAllText(file);
        // The write time is compared too, since rewriting identical content would leave the text
        // equal.
        var written = File.GetLastWriteTimeUtc(file);

        // The camera setter writes its key even for an equal value, so the file stays untouched
        // only if saving skips a frame in which no stored value changed. Stepping inside the loop
        // gives each of the 120 frames its chance to save.
        for (int frame = 0; frame < 120; frame++)
        {
            d.cameraMode = CameraPos.TOP;
            d.shouldOkCar = false;
            PlayerPrefs.SetInt("godMod", 1);
            d.sfxVolume = 0.5f;
            host.Step();
        }

        Assert.Equal(before, File.ReadAllText(file));
        Assert.Equal(written, File.GetLastWriteTimeUtc(file));
    }
}
