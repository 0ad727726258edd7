/*
 * Runs the store through launches that share one data directory and checks what is still there
 * afterwards. A host is started, the store is changed, and then the host is restarted, or its
 * files are copied halfway through creation and a new host is booted on the copy. The store object
 * belongs to the running host, so it is fetched again from StoreHost.Store after a restart.
 * First-launch events are counted from the event log on disk, which keeps earlier launches in the
 * count.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Platform;

namespace LaneRush.Game.Tests.Core;

/// <summary>The store across launches: creation steps, install time, a second copy, cache reloads.</summary>
public sealed class StoreLifetimeTests
{
    /// <summary>
    /// Counts log lines by their exact serialized text, so name, value and sink must be adjacent,
    /// in this order and without spaces. A log file that does not exist yet counts as zero events.
    /// </summary>
    private static int LoginNewEvents(string dataDir, string sink = "firebase")
    {
        string path = Path.Combine(dataDir, AdTools.EventLogFileName);
        if (!File.Exists(path)) return 0;
        return File.ReadAllLines(path).Count(l => l.Contains("\"name\":\"login_new\",\"value\":\"\",\"sink\":\"" + sink + "\"", StringComparison.Ordinal));
    }

    [Fact]
    public void Values_survive_a_restart_and_the_first_launch_is_logged_once()
    {
        using var first = StoreHost.Boot();
        var d = StoreHost.Store;
        Assert.True(d.gameObject.scene.name == "DontDestroyOnLoad");
        int installed = d.installTimeStamp;
        Assert.Equal(Utilities.utcTimestamp, installed);
        // Moves the values off their starting ones, so that a lost save shows: 28000 + 500 gives
        // the 28500 coins expected below, and 150 XP lifts the level from 1 to 1.75.
        d.addCoins(500, CoinChangeType.SINGLEPLAYER);
        d.addXP(150);
        d.playerName = "Rider";
        d.cameraMode = CameraPos.TOP;
        d.sfxVolume = 0.25f;
        d.selectedLevel = LevelType.City2;
        d.setCarPurchased("honda_pcx_125", true);
        DataController.launchCount = DataController.launchCount + 1;
        string deviceId = d.deviceUniqueIdentifier;
        Assert.Equal(1, LoginNewEvents(first.DataDir));

        using var second = first.Restart();
        // The clock moves before the boot scene creates the store; a store that stamped its
        // install time again would therefore differ from the first launch by three days.
        Clock.Set(GameHost.DefaultClockUtc.AddDays(3));
        second.LoadScene(GameSetup.BootScene);
        d = StoreHost.Store;

        Assert.Equal(28500, d.coins);
        Assert.Equal(1.75f, d.level);
        Assert.Equal("Rider", d.playerName);
        Assert.Equal(CameraPos.TOP, d.cameraMode);
        Assert.Equal(0.25f, d.sfxVolume);
        Assert.Equal(LevelType.City2, d.selectedLevel);
        Assert.True(d.isCarPurchased("honda_pcx_125"));
        Assert.Equal(1, DataController.launchCount);
        Assert.Equal(deviceId, d.deviceUniqueIdentifier);
        Assert.Equal(installed, d.installTimeStamp);
        Assert.Equal(1, LoginNewEvents(second.DataDir));
        Assert.Equal(1, PlayerPrefs.GetInt("firstGame"));
        Assert.Empty(second.Errors);
    }

    /// <summary>Where a kill can fall on the first start: the log line each moment is reached at (the
    /// files are copied as they are then), or none for a moment after the store's creation.</summary>
    public static TheoryData<string> KillMoments => new()
    {
        "before the event",
        "between its two records",
        "after the event, before the flag",
        "after the flag",
    };

    [Theory]
    [MemberData(nameof(KillMoments))]
    public void A_kill_on_the_first_start_leaves_exactly_one_first_launch_event_after_the_next_start(string moment)
    {
        string killed = Path.Combine(Path.GetTempPath(), "lanerush-killed-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var first = new GameHost())
            {
                // What a kill at that moment leaves on disk: the files as they are, nothing written at the frame's end.
                void Kill()
                {
                    // The first call wins: once the folder exists, later calls do nothing. The
                    // call after Create thus copies only for the two moments that have no log
                    // line.
                    if (Directory.Exists(killed)) return;
                    Directory.CreateDirectory(killed);
                    foreach (var f in Directory.GetFiles(first.DataDir)) File.Copy(f, Path.Combine(killed, Path.GetFileName(f)));
                }
                string? line = moment switch
                {
                    "before the event" => "SendFirsebaseEvent:login_new",
                    "between its two records" => "sendFBEvent:login_new",
                    _ => null,
                };
                // Subscribed before Create, because the awaited lines are logged while the store
                // is being created.
                first.Context.Logged += e =>
                {
                    if (line is not null && e.Message.StartsWith(line, StringComparison.Ordinal)) Kill();
                };
                DataController.Create();
                Kill();
                // Create has already saved the flag by now, so this moment is built by removing it
                // from the copy.
                if (moment == "after the event, before the flag") ForgetFirstGame(Path.Combine(killed, "prefs.json"));
            }
            using var next = StoreHost.Boot(killed);
            Assert.Equal(1, LoginNewEvents(killed, "firebase"));
            Assert.Equal(1, LoginNewEvents(killed, "facebook"));
            Assert.Equal(1, PlayerPrefs.GetInt("firstGame"));

            // A third launch on the same folder shows that the repaired state holds and no further
            // event is added.
            using var later = next.RestartBooted();
            Assert.Equal(1, LoginNewEvents(killed, "firebase"));
            Assert.Equal(1, LoginNewEvents(killed, "facebook"));
        }
        finally
        {
            // Both hosts declared in the try block are disposed before this runs. The folder may
            // be missing if the test failed before the first copy.
            if (Directory.Exists(killed)) Directory.Delete(killed, true);
        }
    }

    /// <summary>Takes the first-game flag out of a preferences file, as if it had never been saved.</summary>
    private static void ForgetFirstGame(string prefs)
    {
        // Remove returns false for a missing key, so the assertion also proves that creation saved
        // the flag without waiting for the frame's end.
        var entries = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(prefs))!.AsObject();
        Assert.True(entries.Remove("firstGame"), "the flag is saved with the store's creation");
        File.WriteAllText(prefs, entries.ToJsonString());
    }

    [Fact]
    public void A_second_store_removes_itself_and_the_first_stays_registered()
    {
        using var host = StoreHost.Boot();
        var first = StoreHost.Store;
        first.addCoins(10, CoinChangeType.PUSH);

        var second = new GameObject("another").AddComponent<DataController>();
        // The duplicate is judged after one frame. The coins, 28000 + 10, and the single event
        // show that it neither reset the first store nor logged another first launch.
        host.Step();

        Assert.False(second.IsAlive());
        Assert.Same(first, DataController.instance);
        Assert.Same(first, DataController.Create());
        Assert.Equal(28010, DataController.instance.coins);
        Assert.Equal(1, LoginNewEvents(host.DataDir));
    }

    [Fact]
    public void The_store_is_found_in_the_scene_when_none_is_registered_and_survives_scene_loads()
    {
        using var host = StoreHost.Boot();
        var store = StoreHost.Store;
        SceneManager.Register("empty", static () => { });

        host.LoadScene("empty");

        Assert.True(store.IsAlive());
        Assert.Same(store, DataController.instance);
    }

    [Fact]
    public void Reloading_the_caches_follows_a_wiped_store()
    {
        using var host = StoreHost.Boot();
        var d = StoreHost.Store;
        d.addCoins(1000, CoinChangeType.PUSH);
        d.tickets = 5;
        d.addXP(150);
        d.cameraMode = CameraPos.FRONT;
        d.sfxVolume = 0.5f;
        DataController.playCount = 9;
        Clock.Set(GameHost.DefaultClockUtc.AddDays(1));

        // Wiping the preferences leaves the store's cached values in place; reloadCaches makes it
        // read again and fall back to the starting values. It also stores a new install time,
        // which the clock moved by one day tells apart from the old one.
        PlayerPrefs.DeleteAll();
        d.reloadCaches();

        Assert.Equal(28000, d.coins);
        Assert.Equal(1, d.tickets);
        Assert.Equal(1f, d.level);
        Assert.Equal(CameraPos.HOOD, d.cameraMode);
        Assert.Equal(1f, d.sfxVolume);
        Assert.Equal(0, DataController.playCount);
        Assert.Equal(Utilities.utcTimestamp, ObscuredPrefs.GetInt("installTimeStamp"));
    }

    [Fact]
    public void The_device_identifier_is_a_stored_lower_case_digest()
    {
        using var host = StoreHost.Boot();

        string id = StoreHost.Store.deviceUniqueIdentifier;

        Assert.Matches("^[0-9a-f]{32}$", id);
        Assert.Equal(id, ObscuredPrefs.GetString("deviceUniqueIdentifier"));
        Assert.Equal(id, StoreHost.Store.deviceUniqueIdentifier);
    }
}
