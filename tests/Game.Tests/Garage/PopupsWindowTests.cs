/*
 * Drives the popups in a real window, saves screenshots and then judges those by counting pixels
 * of a given colour. Start opens a run on a scratch folder, brings up the services, fills the
 * store and loads the asked scene; a test then opens its popup through the controllers and lets
 * ticks pass so that animations settle before the shot. Areas are given as fractions of the
 * picture: left, top, right, bottom. The colour counts come after the run is disposed and read
 * only the saved files. An error or exception in the run's log fails a test too.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Garage;
using LaneRush.Game.Menus;
using LaneRush.Game.Race;
using LaneRush.Tests.Shared;

namespace LaneRush.Game.Tests.Garage;

/// <summary>The reward popups in a real window (skipped without a display): the second chance over a race, the menu's box with a card turned.</summary>
public sealed class PopupsWindowTests : IDisposable
{
    private readonly ScratchFolder _dir = new("popups");

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// The band on green is what sets this yellow apart: (250, 190, 40) passes, while white fails
    /// with green at 255 and red fails with green near 0.
    /// </summary>
    private static bool Yellow(Raylib_cs.Color c) => c.R > 220 && c.G > 160 && c.G < 215 && c.B < 90;

    /// <summary>
    /// What arrange changes is in the store before the scene loads, so the scene starts with it.
    /// The caller owns the returned run and disposes it before reading the pictures.
    /// </summary>
    private WindowRun Start(string name, Action<DataController> arrange, string scene)
    {
        var run = WindowRun.Open(dataDir: _dir[name], seed: 7);
        GameSetup.StartServices();
        run.Ticks(1);
        var store = DataController.instance;
        store.playerName = "Rider";
        store.lastSelectedCarModel = "kawasaki_ninja_zx10r";
        LaneRush.Game.Tests.Menus.CalendarTaken.Today(store);
        arrange(store);
        run.Context.LoadSceneNow(scene);
        run.Ticks(2);
        return run;
    }

    [SkippableFact]
    public void The_second_chance_shows_over_the_race_with_its_ring_message_and_watch_button()
    {
        WindowTest.RequireDisplay();
        string shot = Path.Combine(_dir.ShotDir, "second-chance.png");
        using (var run = Start("race", static s => s.selectedGameType = GameType.FreeRide, RaceScene.Name))
        {
            Assert.True(run.Host.StepUntil(static () => GameController.gameStatus == GameStatus.INGAME, 60 * 10), "the countdown never ended");
            run.Ticks(60);
            // False asks for the continue offer rather than the race skip. Calling show directly
            // spares the test a crash.
            ExtraLifeUIController.instance!.show(false);
            run.Ticks(30);
            run.Shoot(shot);
            Assert.True(ExtraLifeUIController.isOpen);
            Assert.DoesNotContain(run.Context.LogEntries, e => e.Type is LogType.Error or LogType.Exception);
        }
        var p = Picture.Load(shot);
        // The yellow watch button right of the middle, the yellow ring left of it; the race around the card.
        Assert.True(p.Count(0.48f, 0.5f, 0.7f, 0.66f, Yellow) > 3000, "no watch button");
        Assert.True(p.Count(0.3f, 0.3f, 0.45f, 0.6f, Yellow) > 800, "no timer ring");
        // The three channels add up to 765 at most, so 150 is about a fifth of full brightness: a
        // dimmed road still counts, a black strip does not.
        Assert.True(p.Count(0f, 0f, 1f, 0.15f, static c => c.R + c.G + c.B > 150) > 2000, "the race does not show around the card");
    }

    [SkippableFact]
    public void The_reward_box_opens_on_two_cards_and_a_turned_one_shows_its_reward_and_take_both()
    {
        WindowTest.RequireDisplay();
        string closed = Path.Combine(_dir.ShotDir, "reward-box-home.png");
        string turned = Path.Combine(_dir.ShotDir, "reward-box-turned.png");
        using (var run = Start("menu", static _ => { }, MenuScene.Name))
        {
            run.Ticks(30);
            run.Shoot(closed);
            var panel = AdboxPanle.instance!;
            panel.OpenBox();
            run.Ticks(20);
            panel.PlayRCardAnimation();
            // The turned card must be shot before the plain collect button comes up, which takes
            // about three seconds; one second leaves room on both sides.
            run.Ticks(60);
            run.Shoot(turned);
            Assert.True(AdboxPanle.isOpen);
            Assert.False(panel.normalBtn!.activeSelf);
            Assert.True(panel.buttons!.activeSelf);
            // With the second already passed this makes four seconds since the turn, beyond the
            // delay of the collect button.
            run.Ticks(60 * 3);
            run.Shoot(Path.Combine(_dir.ShotDir, "reward-box-collect.png"));
            Assert.True(panel.normalBtn.activeSelf);
            Assert.DoesNotContain(run.Context.LogEntries, e => e.Type is LogType.Error or LogType.Exception);
        }
        var home = Picture.Load(closed);
        // The red gift on the home screen's right.
        Assert.True(home.Count(0.85f, 0.3f, 1f, 0.6f, static c => c.R > 180 && c.G < 90 && c.B < 90) > 200, "no gift button");
        var p = Picture.Load(turned);
        // The left card face down (red), the right card face up (light paper), the yellow take-both button under them.
        Assert.True(p.Count(0.38f, 0.35f, 0.48f, 0.6f, static c => c.R > 140 && c.G < 70 && c.B < 90) > 3000, "no face-down card");
        Assert.True(p.Count(0.52f, 0.35f, 0.62f, 0.6f, static c => c.R > 235 && c.G > 230 && c.B > 215) > 3000, "no turned card");
        Assert.True(p.Count(0.4f, 0.72f, 0.6f, 0.82f, Yellow) > 3000, "no take-both button");
    }

    [SkippableFact]
    public void The_free_bike_popup_and_the_exit_dialog_draw_in_the_popups_frame()
    {
        WindowTest.RequireDisplay();
        string bike = Path.Combine(_dir.ShotDir, "free-bike.png");
        string exit = Path.Combine(_dir.ShotDir, "exit-dialog.png");
        using (var run = Start("menu-popups", static _ => { }, MenuScene.Name))
        {
            run.Ticks(10);
            FreeCarPopupController.show("kawasaki_ninja_zx10r", 2);
            run.Ticks(30);
            run.Shoot(bike);
            // The bike popup goes first, so the exit dialog's picture shows nothing of it.
            FreeCarPopupController.hide();
            var apps = ApplicationController.instance!.syncedData;
            // The list is filled by hand before Show, so the dialog has two known entries whatever
            // the synced data holds.
            apps.exitApps = [new ExitGame { name = "Lane Rush Drift" }, new ExitGame { name = "Harbour Builder" }];
            ExitController.Show();
            run.Ticks(5);
            run.Shoot(exit);
            Assert.DoesNotContain(run.Context.LogEntries, e => e.Type is LogType.Error or LogType.Exception);
        }
        var p = Picture.Load(bike);
        // The burst's warm light around the portrait in the panel's upper half.
        Assert.True(p.Count(0.38f, 0.22f, 0.62f, 0.55f, static c => c.R > 90 && c.R > c.B + 30) > 3000, "no light burst");
        // Only the button is measured here; the two listed games are there for the picture and are
        // not checked.
        Assert.True(Picture.Load(exit).Count(0.5f, 0.72f, 0.72f, 0.84f, Yellow) > 3000, "no Exit button");
    }
}
