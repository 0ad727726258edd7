using LaneRush.Game.Menus;
using LaneRush.Game.Platform;
using LaneRush.Tests.Shared;

namespace LaneRush.Game.Tests.Menus.Settings;

/// <summary>The settings panel in a real window (skipped without a display): a list open over the panel, and the saved-game list.</summary>
public sealed class SettingsWindowTests : IDisposable
{
    private readonly ScratchFolder _dir = new("settings");

    public void Dispose() => _dir.Dispose();

    private static bool Yellow(Raylib_cs.Color c) => c.R > 220 && c.G > 160 && c.G < 215 && c.B < 90;

    private WindowRun Start(string name)
    {
        var run = WindowRun.Open(dataDir: _dir[name], seed: 7);
        GameSetup.StartServices();
        run.Ticks(1);
        var store = Game.Core.DataController.instance;
        store.playerName = "Rider";
        store.lastSelectedCarModel = MenuHost.Bike;
        LaneRush.Game.Tests.Menus.CalendarTaken.Today(store);
        run.Context.LoadSceneNow(MenuScene.Name);
        run.Ticks(30);
        SettingsPanel.OpenFromTopBar(run.Host);
        run.Ticks(2);
        return run;
    }

    [SkippableFact]
    public void An_open_list_draws_over_the_panel_below_it()
    {
        WindowTest.RequireDisplay();
        string shot = Path.Combine(_dir.ShotDir, "settings-camera-list.png");
        using (var run = Start("list"))
        {
            var box = SettingsPanel.Screen.cameraList!;
            run.Host.ClickControl(box.gameObject);
            run.Ticks(4);
            Assert.True(box.isOpen);
            run.Shoot(shot);
            // The last row of the open list lies over the graphics box below the camera box and takes the pointer there.
            Assert.Null(run.Host.WhyNotClickable(box.selectBoxOptions[^1].gameObject));
            Assert.DoesNotContain(run.Context.LogEntries, e => e.Type is LogType.Error or LogType.Exception);
        }
        var p = Picture.Load(shot);
        // The close button's yellow along the bottom, the dark list over the right column's lower boxes.
        Assert.True(p.Count(0.58f, 0.82f, 0.82f, 0.92f, Yellow) > 3000, "no close button");
        Assert.True(p.Count(0.68f, 0.55f, 0.88f, 0.72f, static c => c.R < 45 && c.G < 45 && c.B < 60) > 4000, "no open list over the boxes");
    }

    [SkippableFact]
    public void The_saved_game_list_shows_its_title_rows_and_buttons()
    {
        WindowTest.RequireDisplay();
        string shot = Path.Combine(_dir.ShotDir, "saved-games.png");
        using (var run = Start("saves"))
        {
            Assert.True(LocalSavedGames.Write("File-638000000000000000-1000", SnapshotPayload.ToBytes("{}"), "Player:Ann, Level:3.5, 28000 Coin, 1Ticket"));
            Assert.True(LocalSavedGames.Write("File-638000000000000001-2000", SnapshotPayload.ToBytes("{}"), "Player:Ann, Level:7.25, 41200 Coin, 4Ticket"));
            SettingsPanel.OpenSavedGames(run.Host);
            run.Ticks(4);
            run.Shoot(shot);
            Assert.Equal(2, LocalSavedGames.listed.Count);
            Assert.DoesNotContain(run.Context.LogEntries, e => e.Type is LogType.Error or LogType.Exception);
        }
        var p = Picture.Load(shot);
        // The yellow New button at the bottom and the light row captions in the panel's upper half.
        Assert.True(p.Count(0.45f, 0.8f, 0.75f, 0.95f, Yellow) > 2000, "no New button");
        Assert.True(p.Count(0.25f, 0.2f, 0.75f, 0.45f, static c => c.R > 200 && c.G > 200 && c.B > 200) > 300, "no rows");
    }
}
