/*
 * Drives the local games service headless from both ends: PGS calls and clicks in the play-center
 * panel go in, and log lines, the service's JSON file and the game's own signed-in flag are
 * checked coming out. Tests of the panel start the whole menu through Menu; tests of the file
 * write it first and then call GameSetup.StartServices. The order matters, because the file is
 * read as the services start. The panel, the player data and the service are reached through
 * statics, so a host must be running before a test touches them. Two signed-in states exist side
 * by side, PGS.IsSignedIn for the service and ApplicationController.isLoggedIn for the game, and
 * several tests set them apart on purpose.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Data;
using LaneRush.Game.Menus;
using LaneRush.Game.Platform;
using LaneRush.Game.Platform.GamesService;
using LaneRush.Game.Platform.Plugin;
using LaneRush.Game.Tests.Menus;

namespace LaneRush.Game.Tests.Platform;

/// <summary>The local games service behind the facade, its file, and the games-service panel over it.</summary>
public sealed class GamesServiceTests
{
    private const string Panel = "MenuCanvas/PlayCenter/container/panel";

    /// <summary>
    /// Looked up again at each use, so a test gets the panel of the menu now running; using it
    /// before a menu has started fails on a null reference.
    /// </summary>
    private static PlayCenterController Center => PlayCenterController.instance!;

    private static string FileOf(GameHost host) => Path.Combine(host.DataDir, LocalGamesService.FileName);

    /// <summary>
    /// The file is written before MenuHost.Start, so the service finds it when it starts. With a
    /// null file nothing is written, and a given dataDir lets a later host open the same folder
    /// again.
    /// </summary>
    private static GameHost Menu(string? file = null, Action<DataController>? arrange = null, string? dataDir = null)
    {
        var host = dataDir is null ? new GameHost() : new GameHost(dataDir);
        if (file is not null) File.WriteAllText(Path.Combine(host.DataDir, LocalGamesService.FileName), file);
        return MenuHost.Start(arrange, host);
    }

    /// <summary>
    /// Two steps follow the click because a sign-in is answered a frame after it is asked for; with
    /// fewer, the checks right after a click could run before the answer.
    /// </summary>
    private static void Click(GameHost host, string path)
    {
        host.ClickControl(path);
        host.Step(2);
    }

    /// <summary>
    /// Counts whole messages that match exactly over the host's log so far, so an expected count
    /// includes lines from earlier in the same test.
    /// </summary>
    private static int Lines(GameHost host, string text) => host.Context.LogEntries.Count(e => e.Message == text);

    /// <summary>
    /// The step after show lets the panel come up before its button is clicked, and the wait turns
    /// a sign-in that is never answered into a clear failure.
    /// </summary>
    private static void SignInThroughPanel(GameHost host)
    {
        PlayCenterController.show();
        host.Step();
        Click(host, Panel + "/loginButton");
        Assert.True(host.StepUntil(static () => ApplicationController.isLoggedIn, 10), "the sign-in never answered");
    }

    [Fact]
    public void Signed_out_the_panel_offers_sign_in_only_and_a_sign_in_answers_on_the_next_frame()
    {
        using var host = Menu(arrange: static s => s.playerName = "Ann");
        PlayCenterController.show();
        host.Step();
        Assert.True(host.FindUi(Panel + "/loginButton") is not null);
        Assert.Null(host.FindUi(Panel + "/signoutButton"));
        Assert.All(new[] { Center.leaderbordButton, Center.achievementButton, Center.missionButton }, static b => Assert.False(b!.interactable));
        Assert.Equal("...", Center.userName!.text);

        // The answer waits for the next frame.
        PGS.SignIn();
        // Checked before any step: an answer given inside SignIn itself would already have set the
        // flag here.
        Assert.False(ApplicationController.isLoggedIn);
        host.Step();
        Assert.True(ApplicationController.isLoggedIn);
        // Signing the service out is kept apart from the game's flag, so the test clears the flag
        // by hand and refreshes the panel to get the sign-in button back for the second round.
        PGS.SignOut();
        ApplicationController.isLoggedIn = false;
        Center.refreshButtons();
        Click(host, Panel + "/loginButton");
        Assert.True(ApplicationController.isLoggedIn);
        Assert.True(PGS.IsSignedIn);
        Assert.False(DataController.instance.rejectedSignIn);
        Assert.Equal("Ann", Center.userName.text);
        Assert.True(host.FindUi(Panel + "/signoutButton") is not null);
        Assert.All(new[] { Center.leaderbordButton, Center.achievementButton, Center.missionButton }, static b => Assert.True(b!.interactable));
        // One line comes from the direct PGS.SignIn and one from the button, so a sign-in that was
        // answered twice would make this three.
        Assert.Equal(2, Lines(host, "games service: signed in as \"Ann\""));
        Assert.Contains("\"signedIn\":true", File.ReadAllText(FileOf(host)), StringComparison.Ordinal);
    }

    /// <summary>
    /// The panel remembers the wanted screen in taskAfterSignIn, signs in, and opens the screen
    /// when the answer arrives.
    /// </summary>
    [Fact]
    public void A_screen_asked_for_while_the_service_is_not_signed_in_opens_once_after_the_sign_in()
    {
        using var host = Menu();
        // The game still counts the player signed in; the service itself does not.
        ApplicationController.isLoggedIn = true;
        PlayCenterController.show();
        host.Step();
        // The button is usable because the game's flag is set, but the service refuses until its
        // own sign-in is answered, hence the extra steps before the overlay is checked.
        Click(host, Panel + "/achievementsButton");
        host.Step(2);
        Assert.True(GamesServiceOverlay.isOpen);
        Assert.Equal(1, Lines(host, "games service: achievements shown"));
        Assert.Equal(TaskAfterSignIn.NONE, Center.taskAfterSignIn);

        // A second sign-in must find no task waiting. The count stays at 1, where a task left in
        // place would open the achievements again.
        PGS.SignIn();
        host.Step(3);
        Assert.Equal(1, Lines(host, "games service: achievements shown"));
        // Escape takes the service's screen away first; the panel stays.
        host.TapKey(KeyCode.Escape);
        host.Step(2);
        Assert.False(GamesServiceOverlay.isOpen);
        Assert.True(PlayCenterController.isOpen);
    }

    [Fact]
    public void The_quests_button_stores_its_time_signed_in_or_not_and_shows_no_quests()
    {
        using var host = Menu();
        // The clock is set first because the stored time is compared with a timestamp read again
        // after the click's two frames.
        Clock.Set(new DateTime(2026, 12, 30, 1, 2, 3, DateTimeKind.Utc), TimeZoneInfo.Utc);
        // The game's flag is on while the service is still signed out, so the time is stored by
        // the click itself and the quests screen may come later, after the sign-in.
        ApplicationController.isLoggedIn = true;
        PlayCenterController.show();
        host.Step();
        Click(host, Panel + "/questsButton");
        Assert.Equal(Utilities.currentTimestamp, DataController.instance.featureUsageQuests);
        host.Step(2);
        Assert.Equal(1, Lines(host, "games service: quests shown"));
        Assert.NotNull(host.FindUi("GamesServiceCanvas/panel/noquests"));
    }

    /// <summary>
    /// The limit is exclusive: 8 by 8 keeps the default and 9 by 9 replaces it. The panel's photo
    /// and the game's shared player picture must change together or not at all.
    /// </summary>
    [Theory]
    [InlineData(8, false)]
    [InlineData(9, true)]
    public void Only_a_picture_larger_than_8_pixels_replaces_the_default(int size, bool shown)
    {
        using var host = Menu();
        var picture = new Texture2D(size, size);
        Center.pictureDownloaded(picture);
        Assert.Equal(shown, ReferenceEquals(picture, Center.userPhoto!.texture));
        Assert.Equal(shown, ReferenceEquals(picture, ApplicationController.playerImageTexture));
    }

    [Fact]
    public void A_failed_sign_in_while_signed_in_signs_out_with_auth_fail_and_signed_out_changes_nothing()
    {
        using var host = Menu();
        PlayCenterController.show();
        host.Step();
        // The failure is handed straight to the object that receives the platform's messages, so
        // no real failing sign-in is needed.
        var receiver = Object.FindObjectOfType<VossarinManager>()!;
        receiver.authenticationFailed("4");
        Assert.Equal(0, Lines(host, "auth_fail"));
        Assert.False(DataController.instance.rejectedSignIn);

        Click(host, Panel + "/loginButton");
        host.Step();
        Assert.True(ApplicationController.isLoggedIn);
        // The same message that did nothing while signed out now ends the session: it logs
        // auth_fail once, clears the game's flag and records the sign-in as rejected.
        receiver.authenticationFailed("4");
        Assert.Equal(1, Lines(host, "auth_fail"));
        Assert.False(ApplicationController.isLoggedIn);
        Assert.True(DataController.instance.rejectedSignIn);
        Assert.True(host.FindUi(Panel + "/loginButton") is not null);
    }

    /// <summary>
    /// Three places must agree after a sign-out: the game's flag, the service, and the file that
    /// the next start reads. The rejected mark is set as well.
    /// </summary>
    [Fact]
    public void Sign_out_forgets_the_sign_in_for_the_next_start()
    {
        using var host = Menu();
        SignInThroughPanel(host);
        Click(host, Panel + "/signoutButton");
        Assert.False(ApplicationController.isLoggedIn);
        Assert.True(DataController.instance.rejectedSignIn);
        Assert.False(PGS.IsSignedIn);
        Assert.Contains("\"signedIn\":false", File.ReadAllText(FileOf(host)), StringComparison.Ordinal);
    }

    [Fact]
    public void Scores_keep_the_ten_best_and_an_achievement_keeps_its_first_time_across_starts()
    {
        // The folder is made here and not by a host, so it outlives the first host and the second
        // can read what the first one wrote.
        string dir = Path.Combine(Path.GetTempPath(), "lanerush-gs-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        using (var host = Menu(dataDir: dir))
        {
            SignInThroughPanel(host);
            Clock.Set(new DateTime(2026, 12, 30, 8, 0, 0, DateTimeKind.Utc), TimeZoneInfo.Utc);
            // Twelve scores in mixed order go to a board that keeps ten, so the two lowest, 10 and
            // 20, must drop out and 30 becomes the last one kept.
            foreach (long v in new long[] { 50, 10, 120, 70, 30, 90, 110, 20, 60, 100, 40, 80 })
                PGS.SubmitScore(GamesServiceIds.LeaderboardScore, v, "");
            // A negative value and an unknown board are turned away without an error; neither
            // appears in the list read back below.
            PGS.SubmitScore(GamesServiceIds.LeaderboardScore, -5, "");
            PGS.SubmitScore("leaderboard_unknown", 999, "");
            PGS.UnlockAchievement(GamesServiceIds.AchievementWins3, true);
            // The clock moves on three days before the second unlock, so an overwritten time would
            // show as 2027-01-02 instead of 2026-12-30.
            Clock.Set(new DateTime(2027, 1, 2, 8, 0, 0, DateTimeKind.Utc), TimeZoneInfo.Utc);
            PGS.UnlockAchievement(GamesServiceIds.AchievementWins3, true);
            PGS.UnlockAchievement("achievement_unknown", true);
            Assert.Equal(1, Lines(host, "games service: score 120 to leaderboard_score"));
            Assert.Equal(1, Lines(host, "games service: achievement achievement_wins_3"));
        }
        using var next = new GameHost(dir);
        // The services start without a menu, so the sign-in, scores and unlock time checked below
        // come from the file alone.
        GameSetup.StartServices();
        var service = LocalGamesService.Current!;
        Assert.True(PGS.IsSignedIn);
        Assert.Equal(new long[] { 120, 110, 100, 90, 80, 70, 60, 50, 40, 30 }, service.best(GamesServiceIds.LeaderboardScore).Select(static s => s.value));
        Assert.Empty(service.best("leaderboard_unknown"));
        Assert.StartsWith("2026-12-30", service.unlockedAt(GamesServiceIds.AchievementWins3), StringComparison.Ordinal);
        Assert.Null(service.unlockedAt("achievement_unknown"));
        // A temporary file left here would mean that a save had not been completed.
        Assert.False(File.Exists(Path.Combine(dir, LocalGamesService.FileName + ".tmp")));
        // The host is closed before its folder is deleted. The using declaration disposes it once
        // more at the end of the method, so GameHost.Dispose must bear a second call.
        next.Dispose();
        Directory.Delete(dir, recursive: true);
    }

    /// <summary>
    /// A new host without a file starts signed out, so both calls must be dropped and not held back
    /// for a later sign-in.
    /// </summary>
    [Fact]
    public void Nothing_is_kept_while_signed_out()
    {
        using var host = Menu();
        PGS.SubmitScore(GamesServiceIds.LeaderboardScore, 500, "");
        PGS.UnlockAchievement(GamesServiceIds.AchievementWins3, true);
        Assert.Empty(LocalGamesService.Current!.best(GamesServiceIds.LeaderboardScore));
        Assert.Null(LocalGamesService.Current.unlockedAt(GamesServiceIds.AchievementWins3));
    }

    /// <summary>
    /// Three ways to be unreadable: JSON cut off in the middle, valid JSON that is not an object,
    /// and a well-formed record that fails by its size alone, with an id of 70 * 1024 = 71,680
    /// characters.
    /// </summary>
    public static TheoryData<string, string> BrokenFiles => new()
    {
        { "garbage", "{\"signedIn\": tru" },
        { "not a record", "[1, 2, 3]" },
        { "oversized", "{\"signedIn\":true,\"playerId\":\"" + new string('x', 70 * 1024) + "\"}" },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_file_is_put_aside_with_one_warning_and_the_service_starts_empty(string kind, string text)
    {
        // The kind is there to name the case in the test results; the discard marks it as used.
        _ = kind;
        using var host = new GameHost();
        string path = Path.Combine(host.DataDir, LocalGamesService.FileName);
        File.WriteAllText(path, text);
        GameSetup.StartServices();
        // The first and last cases say or begin to say signedIn true, so a false here shows that
        // nothing was taken from a file that was put aside.
        Assert.False(PGS.IsSignedIn);
        Assert.False(File.Exists(path));
        Assert.Equal(text, File.ReadAllText(path + ".bad"));
        Assert.Single(host.Context.LogEntries, static e => e.Type == LogType.Warning && e.Message.StartsWith("games service: games_service.json was put aside", StringComparison.Ordinal));
    }

    [Fact]
    public void A_file_brings_only_known_ids_values_of_zero_or_more_and_ten_entries_a_board()
    {
        // Values 1 to 12 are written lowest first, so the service has to sort them itself and then
        // cut to ten, which leaves 12 down to 3.
        var scores = string.Join(",", Enumerable.Range(1, 12).Select(static i => $"{{\"value\":{i},\"time\":\"2026-01-01T00:00:00\"}}"));
        // Good and bad entries are mixed in one file: an unknown achievement, a negative score and
        // an unknown board must be left out without costing the valid entries beside them.
        string file = "{\"signedIn\":true,\"playerId\":\"p1\",\"achievements\":{\"achievement_wins_3\":\"2026-01-01T00:00:00\",\"nope\":\"2026-01-01T00:00:00\"},"
            + "\"leaderboards\":{\"leaderboard_score\":[" + scores + ",{\"value\":-3,\"time\":\"\"}],\"leaderboard_nope\":[{\"value\":5,\"time\":\"\"}]}}";
        using var host = new GameHost();
        File.WriteAllText(Path.Combine(host.DataDir, LocalGamesService.FileName), file);
        GameSetup.StartServices();
        var service = LocalGamesService.Current!;
        Assert.Equal(Enumerable.Range(3, 10).Reverse().Select(static i => (long)i), service.best(GamesServiceIds.LeaderboardScore).Select(static s => s.value));
        Assert.NotNull(service.unlockedAt(GamesServiceIds.AchievementWins3));
        Assert.Null(service.unlockedAt("nope"));
        Assert.Empty(service.best("leaderboard_nope"));
    }

    [Fact]
    public void A_remembered_sign_in_counts_from_the_first_menu_frame_and_in_a_race_started_directly()
    {
        const string remembered = "{\"signedIn\":true,\"playerId\":\"p7\",\"achievements\":{},\"leaderboards\":{}}";
        using (var host = Menu(remembered))
            Assert.True(ApplicationController.isLoggedIn, "the first menu frame signs the remembered player in");

        // The race is loaded without the menu or a call to StartServices, so loading the scene has
        // to bring the service up by itself.
        using var race = new GameHost();
        File.WriteAllText(Path.Combine(race.DataDir, LocalGamesService.FileName), remembered);
        race.LoadScene(LaneRush.Game.Race.RaceScene.Name);
        race.Step();
        Assert.True(PGS.IsSignedIn);
    }

    [Fact]
    public void The_shipped_games_service_data_names_every_id_in_both_languages()
    {
        using var host = new GameHost();
        GameSetup.StartServices();
        var data = GameCatalogue.Current.gamesService;
        // The comparison covers order as well as content, so an id added to GamesServiceIds needs
        // its data entry at the same position.
        Assert.Equal(GamesServiceIds.Achievements, data.achievements.Select(static a => a.id));
        Assert.Equal(24, data.achievements.Length);
        Assert.Equal(GamesServiceIds.Leaderboards, data.leaderboards.Select(static l => l.id));
        Assert.All(data.achievements.Concat(data.leaderboards), static e => Assert.Equal(2, e.title.Length));
        // Each board has its own format: speed gets a unit, distance is stored in hundredths of a
        // kilometre (1234 / 100 = 12.34), and a score gets a comma between thousands.
        Assert.Equal("20 km/h", GamesServiceOverlay.Format(GamesServiceIds.LeaderboardTopSpeed, 20));
        Assert.Equal("12.34 km", GamesServiceOverlay.Format(GamesServiceIds.LeaderboardDistance, 1234));
        Assert.Equal("7,125", GamesServiceOverlay.Format(GamesServiceIds.LeaderboardScore, 7125));
    }
}
