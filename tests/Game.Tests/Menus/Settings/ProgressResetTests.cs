/*
 * Plays a store into a used state, resets or restores it through the settings panel, and checks
 * what survives in memory and on disk. Played sets values that differ from the defaults,
 * ClickReset brings up the confirmation, and AssertReset compares the store with the kept values
 * and the defaults. Both the restart and the kill test build a second host over existing data and
 * must start the services again before they read the store. The kill test copies the data files
 * while the first host is still running, so nothing written at shutdown can hide a missing save.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Menus;
using LaneRush.Game.Platform;
using LaneRush.Game.Race;

namespace LaneRush.Game.Tests.Menus.Settings;

/// <summary>
/// The progress reset from the settings panel and what a reset or a restore leaves on disk: the
/// account values and the language kept, everything else at its default at once and after a restart,
/// Cancel changing nothing, and a kill right after leaving only the new progress.
/// </summary>
public sealed class ProgressResetTests
{
    /// <summary>
    /// Planted as the first launch version, so that a start which wrote the running version over it
    /// would show.
    /// </summary>
    private const string KeptVersion = "1.2.0";

    /// <summary>
    /// Runs as the callback of MenuHost.Start. The values up to the language are those a reset
    /// keeps; the ones from the coins on must fall back. Each is chosen to differ from its default,
    /// since an equal value would prove nothing.
    /// </summary>
    private static void Played(DataController s)
    {
        s.user_id = 42;
        s.pass = "secret";
        s.offerRateCompleted = true;
        s.offerAppCompleted = ":com.example";
        s.vipPoint = 55;
        ObscuredPrefs.SetString(ApplicationController.FirstLaunchVersionKey, KeptVersion);
        PlayerPrefs.SetString(SettingsController.LanguageKey, "Chinese");
        s.addCoins(70000, CoinChangeType.DAILYBONUS);
        s.tickets = 9;
        s.setCarPurchased("honda_pcx_125", true);
        s.setCurrentRaceIdForLevel(LevelType.Desert, 5);
        s.sfxVolume = 0f;
        // Ownership of a figure lives in two places, the stored key and the loaded figure's flag,
        // so both are set to agree.
        PlayerPrefs.SetInt("figures_2", 1);
        foreach (var f in ApplicationController.instance!.figures) f.isOwned = f.riderModel == 2;
    }

    /// <summary>
    /// Checks the kept values first, then the defaults: 28000 coins, 1 ticket, race id -1 for a map
    /// not yet opened, an empty name and full effects volume. Pass pushID3 only while the process
    /// that set it is still running.
    /// </summary>
    private static void AssertReset(DataController s, int? pushID3 = null)
    {
        Assert.Equal((42, "secret", 55), (s.user_id, s.pass, s.vipPoint));
        // Each start schedules the reminders again, so the push ids are compared within one process.
        if (pushID3 is { } id) Assert.Equal(id, s.pushID3);
        Assert.True(s.offerRateCompleted);
        Assert.Equal(":com.example", s.offerAppCompleted);
        Assert.Equal(KeptVersion, ObscuredPrefs.GetString(ApplicationController.FirstLaunchVersionKey, ""));
        Assert.Equal("Chinese", PlayerPrefs.GetString(SettingsController.LanguageKey, ""));
        Assert.Equal(28000, s.coins);
        Assert.Equal(1, s.tickets);
        Assert.False(s.isCarPurchased("honda_pcx_125"));
        Assert.Equal(-1, s.getCurrentRaceIdForLevel(LevelType.Desert));
        Assert.Equal("", s.playerName);
        Assert.Equal(1f, s.sfxVolume);
        // The figures are objects held in memory, so this also catches a reset that clears the
        // stored keys and forgets the loaded flags.
        Assert.DoesNotContain(ApplicationController.instance!.figures, static f => f.isOwned);
    }

    /// <summary>
    /// Stops at the open question and confirms nothing: the caller picks the answer. The popup
    /// takes some frames to appear, hence StepUntil, and the menu music must be silent while it is
    /// up.
    /// </summary>
    private static void ClickReset(GameHost host)
    {
        SettingsPanel.OpenFromTopBar(host);
        host.ClickControl(SettingsPanel.Screen.resetButton!);
        Assert.True(host.StepUntil(() => PopupController.isOpen, 10));
        Assert.Equal(Localization.Get("everythingwillbedeleted"), SettingsPanel.PopupMessage);
        Assert.False(MenuSoundController.instance!.menuMusicSource.isPlaying);
    }

    [Fact]
    public void A_reset_keeps_the_account_values_and_the_language_and_drops_the_rest_at_once_and_after_a_restart()
    {
        // Not a using declaration, because the variable is assigned again at the restart; the
        // finally block then disposes whichever host is current.
        var host = MenuHost.Start(Played);
        try
        {
            // Set after the start, as starting schedules the reminders and would replace the
            // value.
            DataController.instance.pushID3 = 31;
            ClickReset(host);
            SettingsPanel.PopupButton(host, Localization.Get("reset"));
            Assert.True(SettingsPanel.Logged(host, "progress reset"));
            AssertReset(DataController.instance, pushID3: 31);
            // The race selection is held in static fields, which outlive the store's wipe and have
            // to be put back separately.
            Assert.Equal((LevelType.Village, WeatherType.Day, GameType.Racing, WayType.Oneway),
                (ApplicationController.currentLevelType, ApplicationController.currentWeatherType, ApplicationController.currentGameType, ApplicationController.currentLaneType));
            // A reset leads back into the story, as on a first start. The wait after it allows 60
            // * 25 = 1500 steps, 25 s at 60 a second, against a story of about 20 s.
            Assert.True(host.StepUntil(() => SettingsPanel.Logged(host, "scene: scenario"), 30));
            // The story plays (about 20 s), then the menu.
            Assert.True(host.StepUntil(() => SceneManager.GetActiveScene().name == MenuScene.Name, 60 * 25));

            // The new host reads what the old one left on disk, so from here on the checks cover
            // the saved files and no longer the memory.
            host = host.Restart();
            GameSetup.StartServices();
            host.Step(2);
            // The first launch after a reset keeps the version the player first started with.
            AssertReset(DataController.instance);
            Assert.Equal("Chinese", Localization.CurrentLanguage);
        }
        finally
        {
            host.Dispose();
        }
    }

    [Theory]
    [InlineData("cancel")]
    [InlineData("escape")]
    public void Leaving_the_question_changes_nothing_and_brings_the_music_back(string how)
    {
        using var host = MenuHost.Start(Played);
        // Read before the question appears, to compare with the balance after leaving it.
        int coins = DataController.instance.coins;
        ClickReset(host);
        if (how == "cancel") SettingsPanel.PopupButton(host, Localization.Get("cancel"));
        else host.TapKey(KeyCode.Escape);
        host.Step(2);
        Assert.False(PopupController.isOpen);
        Assert.True(MenuSoundController.instance!.menuMusicSource.isPlaying);
        Assert.Equal(coins, DataController.instance.coins);
        Assert.True(DataController.instance.isCarPurchased("honda_pcx_125"));
        Assert.False(SettingsPanel.Logged(host, "progress reset"));
        // Escape must close just the question; the settings panel beneath it stays open.
        Assert.True(SettingsController.isOpen);
    }

    [Theory]
    [InlineData("reset")]
    [InlineData("load")]
    public void A_kill_the_frame_after_the_confirmation_leaves_all_of_the_new_progress(string what)
    {
        // A unique folder per run, so that parallel or aborted runs cannot meet in it.
        string killed = Path.Combine(Path.GetTempPath(), "lanerush-killed-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var host = MenuHost.Start(Played))
            {
                if (what == "load")
                {
                    // Starts from the played store and changes three values to ones that neither
                    // the played store nor the defaults have, so finding them later proves that
                    // the restore was saved.
                    var record = SnapshotPayload.FromStore(DataController.instance);
                    record.Coins = 1234;
                    record.PlayerName = "Restored";
                    record.currentRaceIdByLevel![(int)LevelType.City] = 2;
                    var dir = Path.Combine(host.DataDir, LocalSavedGames.FolderName);
                    // The name has to fit the pattern of saved games, or the list would not show
                    // the row clicked below.
                    Assert.True(LocalSavedGames.Write("File-638000000000000000-5555", SnapshotPayload.ToBytes(SnapshotPayload.ToJson(record)), "planted"));
                    Assert.True(Directory.Exists(dir));
                    SettingsPanel.OpenFromTopBar(host);
                    SettingsPanel.OpenSavedGames(host);
                    SettingsPanel.ListControl(host, "row_File-638000000000000000-5555");
                    // The restore asks the same kind of question as the reset, and its confirming
                    // button carries the same text.
                    SettingsPanel.PopupButton(host, Localization.Get("reset"));
                }
                else
                {
                    ClickReset(host);
                    SettingsPanel.PopupButton(host, Localization.Get("reset"));
                }
                // The click's frames are done: the files as they are now are what a kill leaves.
                Directory.CreateDirectory(killed);
                // Copies top-level files only, so the folder of saved games stays behind: the next
                // host can find the restored values nowhere but in the preferences.
                foreach (var f in Directory.GetFiles(host.DataDir)) File.Copy(f, Path.Combine(killed, Path.GetFileName(f)));
            }
            // Declared inside the try block, so this host is disposed before the finally block
            // deletes the folder it works in.
            using var next = new GameHost(killed);
            GameSetup.StartServices();
            next.Step(2);
            var s = DataController.instance;
            if (what == "load")
            {
                // The effects volume was 0 when the record was taken and is 1 here: the record
                // does not carry it, so a restore leaves the default.
                Assert.Equal((1234, "Restored", 2), (s.coins, s.playerName, s.getCurrentRaceIdForLevel(LevelType.City)));
                Assert.Equal(-1, s.getCurrentRaceIdForLevel(LevelType.Winter));
                Assert.Equal(1f, s.sfxVolume);
            }
            else AssertReset(s);
        }
        finally
        {
            if (Directory.Exists(killed)) Directory.Delete(killed, recursive: true);
        }
    }
}
