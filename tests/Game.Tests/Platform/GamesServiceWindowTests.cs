/*
 * Opens the leaderboards over the menu in a real window and checks them twice, first by the text
 * of the controls and then by the colours in a screenshot. The scores come from a file that must
 * be in the data folder before the services start, and the player data is set before the menu
 * scene loads. The picture is examined after the window has closed.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Menus;
using LaneRush.Game.Platform.GamesService;
using LaneRush.Tests.Shared;

namespace LaneRush.Game.Tests.Platform;

/// <summary>The local games service's leaderboards, drawn in a real window over the menu.</summary>
public sealed class GamesServiceWindowTests : IDisposable
{
    private readonly ScratchFolder _dir = new("games-service");

    public void Dispose() => _dir.Dispose();

    [SkippableFact]
    public void The_leaderboards_draw_three_boards_with_their_best_values()
    {
        WindowTest.RequireDisplay();
        string shot = Path.Combine(_dir.ShotDir, "leaderboards.png");
        string data = _dir["data"];
        Directory.CreateDirectory(data);
        // The score board gets two entries, so the check of value1 below also shows that the
        // higher one, 48210 and not 31000, is in first place.
        File.WriteAllText(Path.Combine(data, LocalGamesService.FileName),
            "{\"signedIn\":true,\"playerId\":\"p1\",\"achievements\":{},\"leaderboards\":{"
            + "\"leaderboard_score\":[{\"value\":48210,\"time\":\"2026-12-30T10:00:00\"},{\"value\":31000,\"time\":\"2026-12-29T10:00:00\"}],"
            + "\"leaderboard_top_speed\":[{\"value\":212,\"time\":\"2026-12-30T10:00:00\"}],"
            + "\"leaderboard_distance\":[{\"value\":1234,\"time\":\"2026-12-30T10:00:00\"}]}}");
        using (var run = WindowRun.Open(dataDir: data, seed: 3))
        {
            GameSetup.StartServices();
            run.Ticks(1);
            // The player data exists once the services have started and is filled in here, so the
            // menu already finds it in its first frame.
            var store = DataController.instance;
            store.playerName = "Ann";
            store.lastSelectedCarModel = "kawasaki_ninja_zx10r";
            LaneRush.Game.Tests.Menus.CalendarTaken.Today(store);
            run.Context.LoadSceneNow(MenuScene.Name);
            run.Ticks(3);
            Assert.True(ApplicationController.isLoggedIn);
            PlayCenterController.show();
            run.Ticks(1);
            run.Host.ClickControl("MenuCanvas/PlayCenter/container/panel/leaderboardsButton");
            run.Ticks(2);
            Assert.True(GamesServiceOverlay.isOpen);
            Assert.Equal("48,210", GameObject.Find("GamesServiceCanvas/panel/leaderboard_score/value1")!.GetComponent<Text>()!.text);
            Assert.Equal("12.34 km", GameObject.Find("GamesServiceCanvas/panel/leaderboard_distance/value1")!.GetComponent<Text>()!.text);
            run.Shoot(shot);
            // Covers the log of the whole run, so an error during start-up or in the menu fails
            // the test too.
            Assert.DoesNotContain(run.Context.LogEntries, e => e.Type is LogType.Error or LogType.Exception);
        }
        // Positions are fractions of the picture, so the checks do not depend on its size in
        // pixels.
        var p = Picture.Load(shot);
        // Three board columns, lighter than the panel, across the middle; the rank numbers in yellow.
        foreach (float x in new[] { 0.23f, 0.5f, 0.77f })
            Assert.True(p.Count(x - 0.05f, 0.5f, x + 0.05f, 0.8f, static c => c.R is > 25 and < 45 && c.B is > 40 and < 60) > 2000, $"no board near x {x}");
        // Yellow means high red and green with low blue. Thin digits cover little, so 30 pixels
        // are enough here against 2000 for a board.
        Assert.True(p.Count(0.1f, 0.25f, 0.95f, 0.4f, static c => c.R > 220 && c.G > 150 && c.B < 90) > 30, "no ranks");
    }
}
