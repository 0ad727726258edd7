using LaneRush.Game.Core;
using LaneRush.Game.Platform;

namespace LaneRush.Game.Tests.Core;

/// <summary>The store across launches: creation steps, install time, a second copy, cache reloads.</summary>
public sealed class StoreLifetimeTests
{
    private static int LoginNewEvents(string dataDir)
    {
        string path = Path.Combine(dataDir, AdTools.EventLogFileName);
        if (!File.Exists(path)) return 0;
        return File.ReadAllLines(path).Count(l => l.Contains("\"name\":\"login_new\",\"value\":\"\",\"sink\":\"firebase\"", StringComparison.Ordinal));
    }

    [Fact]
    public void Values_survive_a_restart_and_the_first_launch_is_logged_once()
    {
        using var first = StoreHost.Boot();
        var d = StoreHost.Store;
        Assert.True(d.gameObject.scene.name == "DontDestroyOnLoad");
        int installed = d.installTimeStamp;
        Assert.Equal(Utilities.utcTimestamp, installed);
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

    [Fact]
    public void A_kill_right_after_the_first_launch_event_does_not_send_it_again()
    {
        string killed = Path.Combine(Path.GetTempPath(), "lanerush-killed-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var first = new GameHost())
            {
                DataController.Create(); // the event goes out here, before the frame ends
                Assert.Equal(1, LoginNewEvents(first.DataDir));
                // What a kill at this moment leaves on disk: the files as they are, nothing written at the frame's end.
                Directory.CreateDirectory(killed);
                foreach (var f in Directory.GetFiles(first.DataDir)) File.Copy(f, Path.Combine(killed, Path.GetFileName(f)));
            }
            using var next = StoreHost.Boot(killed);
            Assert.Equal(1, LoginNewEvents(killed));
        }
        finally
        {
            if (Directory.Exists(killed)) Directory.Delete(killed, true);
        }
    }

    [Fact]
    public void A_second_store_removes_itself_and_the_first_stays_registered()
    {
        using var host = StoreHost.Boot();
        var first = StoreHost.Store;
        first.addCoins(10, CoinChangeType.PUSH);

        var second = new GameObject("another").AddComponent<DataController>();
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
