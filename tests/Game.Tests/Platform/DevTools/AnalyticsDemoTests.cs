/*
 * Exercises the analytics developer scene from registration to a second start of the game. The
 * scene has to be registered by name before it can be loaded, and again after a restart. Its
 * buttons are pressed through the host's pointer, and the results are read from
 * Analytics.eventLog, PlayerPrefs and the host's log. The restart keeps stored data, which is what
 * lets the test tell the module's forgotten keys from the player's kept coins.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Platform.DevTools;
using LaneRush.Game.Platform.Telemetry;

namespace LaneRush.Game.Tests.Platform.DevTools;

/// <summary>
/// The analytics developer scene: it exists only when asked for by name, starts the module, and its
/// buttons, pressed through the pointer, log their samples; "DELETE PREFS" forgets only the module's
/// own keys, so the next start logs "install" again while the player keeps the coins.
/// </summary>
public sealed class AnalyticsDemoTests
{
    [Fact]
    public void The_developer_scene_exists_only_when_named()
    {
        using var host = new GameHost();
        Assert.False(SceneManager.IsRegistered(DeveloperScenes.Analytics));
        // Another scene's name is refused, and the refusal must come before the successful call,
        // because a registration stays in effect.
        Assert.False(DeveloperScenes.RegisterIfNamed("mainmenu"));
        Assert.True(DeveloperScenes.RegisterIfNamed(DeveloperScenes.Analytics));
        Assert.True(SceneManager.IsRegistered(DeveloperScenes.Analytics));
    }

    [Fact]
    public void Delete_prefs_forgets_the_modules_keys_and_keeps_the_players_coins()
    {
        // There is no using here because Restart continues from this host, and the host it returns
        // is the one disposed.
        var host = new GameHost();
        DeveloperScenes.RegisterIfNamed(DeveloperScenes.Analytics);
        host.LoadScene(DeveloperScenes.Analytics);
        host.Step(2);
        Assert.True(Analytics.started);
        Assert.Contains(host.Log, static e => e.Message == "start");
        string udid = Analytics.deviceIdentifier!;
        // Coins are added before the deletion, so that the balance compared later is one that a
        // complete wipe of the preferences would lose.
        DataController.instance.addCoins(1234, CoinChangeType.PUSH);
        int coins = DataController.instance.coins;

        host.ClickControl("Log Sample Event");
        host.Step();
        // One press logs two purchases. The records are matched by the start of their text, so
        // "type" has to remain the first field written.
        Assert.Equal(2, Analytics.eventLog.Count(static r => r.StartsWith("{\"type\":\"purchase\"", StringComparison.Ordinal)));
        Assert.Contains("\"store\":\"garage\"", Analytics.eventLog[^1], StringComparison.Ordinal);

        host.ClickControl("DELETE PREFS");
        host.Step();
        Assert.Contains(host.Log, static e => e.Message == "dev-analytics: DELETE PREFS");
        Assert.False(PlayerPrefs.HasKey(Analytics.UdidKey));
        Assert.False(PlayerPrefs.HasKey(Analytics.InstallLoggedKey));
        // The A/B test keys are found by prefix, since their full names depend on the tests that
        // were assigned.
        Assert.DoesNotContain(PlayerPrefs.keys, static k => k.StartsWith(ABTest.KeyPrefix, StringComparison.Ordinal));
        Assert.Equal(coins, DataController.instance.coins);

        using var again = host.Restart();
        DeveloperScenes.RegisterIfNamed(DeveloperScenes.Analytics);
        again.LoadScene(DeveloperScenes.Analytics);
        again.Step(2);
        Assert.Equal(coins, DataController.instance.coins);
        // With its key gone the module has to make a new identifier, so the next start looks like
        // a new device.
        Assert.NotEqual(udid, Analytics.deviceIdentifier);
        // The log still holds the first run's install record, so two in total means that the
        // second start added one.
        Assert.Equal(2, Analytics.eventLog.Count(static r => r.StartsWith("{\"type\":\"install\"", StringComparison.Ordinal)));
    }
}
