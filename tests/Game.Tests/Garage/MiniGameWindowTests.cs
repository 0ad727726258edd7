using LaneRush.Game.Garage;
using LaneRush.Tests.Shared;

namespace LaneRush.Game.Tests.Garage;

/// <summary>The case screen in a real window (skipped without a display): a strip turning, and the winner's card of a bike.</summary>
public sealed class MiniGameWindowTests : IDisposable
{
    private readonly ScratchFolder _dir = new("cases");

    public void Dispose() => _dir.Dispose();

    private static bool Red(Raylib_cs.Color c) => c.R > 200 && c.G < 90 && c.B < 90;
    private static bool Gold(Raylib_cs.Color c) => c.R > 220 && c.G > 150 && c.B < 110;

    private WindowRun Start(string name, string scene = CasePreviewScene.SceneName)
    {
        var run = WindowRun.Open(dataDir: _dir[name], seed: 7);
        GameSetup.StartServices();
        run.Ticks(1);
        var store = LaneRush.Game.Core.DataController.instance;
        store.playerName = "Rider";
        store.lastSelectedCarModel = "kawasaki_ninja_zx10r";
        // Today's login reward taken, so the calendar does not open over the cases.
        Menus.CalendarTaken.Today(store);
        Menus.TourOff.Skip();
        run.Context.LoadSceneNow(scene);
        run.Ticks(2);
        if (scene == LaneRush.Game.Menus.MenuScene.Name) LaneRush.Game.Menus.MenuController.instance!.buttonBonusGameClicked();
        run.Ticks(2);
        return run;
    }

    [SkippableFact]
    public void A_premium_case_opens_its_gold_lid_and_its_strip_turns_under_the_pins()
    {
        WindowTest.RequireDisplay();
        string shot = Path.Combine(_dir.ShotDir, "case-spin.png");
        using (var run = Start("spin"))
        {
            MiniGameController.openGoldCase();
            run.Ticks(150);
            Assert.True(MiniGameController.isSpining);
            Assert.True(MiniGameController.instance!.currentWheelVelocity > 500f);
            run.Shoot(shot);
            Assert.DoesNotContain(run.Context.LogEntries, e => e.Type is LogType.Error or LogType.Exception);
        }
        var p = Picture.Load(shot);
        // The pins' red heads above and below the band in the middle; tiles across the band; the open gold lid on the right.
        Assert.True(p.Count(0.47f, 0.1f, 0.53f, 0.2f, Red) > 100, "no top pin");
        Assert.True(p.Count(0.47f, 0.46f, 0.53f, 0.56f, Red) > 100, "no bottom pin");
        Assert.True(p.Count(0f, 0.22f, 1f, 0.44f, static c => c.R + c.G + c.B > 300) > 20000, "no tiles on the band");
        Assert.True(p.Count(0.55f, 0.35f, 0.85f, 0.65f, Gold) > 4000, "no open gold case");
    }

    [SkippableFact]
    public void A_bike_prize_turns_into_a_card_with_the_bike_and_its_view_button()
    {
        WindowTest.RequireDisplay();
        string shot = Path.Combine(_dir.ShotDir, "case-bike-card.png");
        using (var run = Start("card", LaneRush.Game.Menus.MenuScene.Name))
        {
            var game = MiniGameController.instance!;
            game.standartPieceDatas = [new MiniGamePieceData { type = MiniGamePieceType.CAR, realCount = 1 }];
            MiniGameController.openSilverCase();
            var card = game.winningPiece!;
            Assert.True(run.Host.StepUntil(() => card.button!.gameObject.activeInHierarchy, 60 * 25));
            // Drawn frames while the card turns: the bike's picture is taken at the next draw.
            run.Host.DrawFrames(70);
            run.Shoot(shot);
            Assert.True(card.presented);
            Assert.DoesNotContain(run.Context.LogEntries, e => e.Type is LogType.Error or LogType.Exception);
        }
        var p = Picture.Load(shot);
        // The card twice a tile's size in the middle: its dark blue back, with the yellow view button low on it and the bike above.
        Assert.True(p.Count(0.35f, 0.25f, 0.65f, 0.75f, static c => c.B > c.R + 40 && c.B > 70 && c.B < 120) > 20000, "no card");
        Assert.True(p.Count(0.4f, 0.6f, 0.6f, 0.72f, Gold) > 2000, "no view button");
        // The bike: its tyres and the rider's suit, near black, and its own paint.
        Assert.True(p.Count(0.38f, 0.33f, 0.62f, 0.6f, static c => c.R + c.G + c.B < 90) > 1500, "no bike on the card");
    }
}
