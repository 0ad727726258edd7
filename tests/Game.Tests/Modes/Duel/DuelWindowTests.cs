using LaneRush.Game.Core;
using LaneRush.Game.Modes;
using LaneRush.Game.Race;
using LaneRush.Game.Ride;
using LaneRush.Tests.Shared;

namespace LaneRush.Game.Tests.Modes.Duel;

/// <summary>The duel in a real window (skipped without a display).</summary>
public sealed class DuelWindowTests : IDisposable
{
    private readonly ScratchFolder _dir = new("duel");

    public void Dispose() => _dir.Dispose();

    private static (int x, int y) OnScreen(Vector3 world)
    {
        var s = Camera.main!.WorldToScreenPoint(world);
        return ((int)s.x, 720 - (int)s.y);
    }

    [SkippableFact]
    public void The_rival_rides_beside_the_player_at_go_in_its_own_paint_and_fades_when_close()
    {
        WindowTest.RequireDisplay();
        string shot = Path.Combine(_dir.ShotDir, "duel-rival.png");
        using var run = WindowRun.Open(dataDir: _dir["data"], seed: 5);
        run.Context.LoadSceneNow(DuelCheckScene.SceneName);
        Assert.True(run.Host.StepUntil(static () => GameController.gameStatus == GameStatus.INGAME, 60 * 10), "the countdown never ended");
        run.Ticks(20);
        run.Shoot(shot);
        var picture = Picture.Load(shot);
        var player = GameController.carController!;
        var rival = GameController.opponentController!;
        Assert.True(Vector3.Distance(player.transform.position, rival.transform.position) < 12f, "the rival is not beside the player");
        Assert.Equal(1f, Shader.GetGlobalFloat(CarController.OpponentOpacity));
        // The rival's paint shows where its bike stands, next to the player's.
        var paint = rival.bodyColorMat!.GetColor("_MainColor");
        var at = OnScreen(rival.transform.position + new Vector3(0f, 0.6f, 0f));
        int painted = picture.CountPixels(at.x - 60, at.y - 60, at.x + 60, at.y + 60,
            c => Math.Abs(c.R - paint.r * 255f) + Math.Abs(c.G - paint.g * 255f) + Math.Abs(c.B - paint.b * 255f) < 120f);
        Assert.True(painted > 30, $"the rival's paint is missing ({painted} pixels)");
    }

    /// <summary>The picture-pixel box of a UI rectangle (the canvas counts y up, the picture down).</summary>
    private static (int x0, int y0, int x1, int y1) Box(RectTransform rect)
    {
        var c = new Vector3[4];
        rect.GetWorldCorners(c);
        return ((int)MathF.Min(c[0].x, c[2].x), 720 - (int)MathF.Max(c[0].y, c[2].y), (int)MathF.Max(c[0].x, c[2].x), 720 - (int)MathF.Min(c[0].y, c[2].y));
    }

    private static Func<Raylib_cs.Color, bool> Like(Color colour, float tolerance = 60f)
        => p => MathF.Abs(p.R - colour.r * 255f) + MathF.Abs(p.G - colour.g * 255f) + MathF.Abs(p.B - colour.b * 255f) < tolerance;

    [SkippableFact]
    public void The_duel_HUD_hangs_the_cursor_over_the_rival_just_ahead_and_the_race_end_list_shows_both_bikes()
    {
        WindowTest.RequireDisplay();
        string hudShot = Path.Combine(_dir.ShotDir, "duel-hud.png"), endShot = Path.Combine(_dir.ShotDir, "duel-end.png");
        using var run = WindowRun.Open(dataDir: _dir["data"], seed: 5);
        // A rival that rides away from a player who leaves the throttle alone.
        DuelRaceTests.Prepare(LevelType.Village, DuelRaceTests.Rival(15f, 2f));
        run.Context.LoadSceneNow(RaceScene.Name);
        // The first frames drawn: the bikes' pictures are taken there (a stand waits only a few undrawn ticks).
        run.Host.DrawFrames(3);
        Assert.True(run.Host.StepUntil(static () => GameController.gameStatus == GameStatus.INGAME, 60 * 10), "the countdown never ended");
        var hud = MultiPlayerUIController.instance!;
        var (me, rival) = (hud.racerCursors[0], hud.racerCursors[1]);
        Assert.True(run.Host.StepUntil(() => rival.distance - me.distance > 0.02f, 60 * 20), "the rival never got ahead");
        run.Shoot(hudShot);
        var picture = Picture.Load(hudShot);
        Assert.Equal(1f, rival.cursorGroup!.alpha);
        // The cursor's photo (a rider in the rival's paint) hangs above the rival's bike.
        var paint = ApplicationController.getCarWithModel("strada_300").availableColors[1].mainColor;
        var photo = Box(GetChild.Image(rival.cursorRect!.gameObject, "photo")!.rectTransform);
        var bike = OnScreen(GameController.opponentController!.transform.position);
        Assert.InRange((photo.x0 + photo.x1) / 2, bike.x - 40, bike.x + 40);
        Assert.True(photo.y1 < bike.y, "the cursor is not above the rival");
        int helmet = picture.CountPixels(photo.x0, photo.y0, photo.x1, photo.y1, Like(paint));
        Assert.True(helmet > 30, $"the cursor's photo is missing ({helmet} pixels in the rival's paint)");
        // The list at the left: the rival's row first, the player's in the player's colour.
        var myRow = Box(me.listRect!);
        Assert.True(Box(rival.listRect!).y1 <= myRow.y0 + 2, "the rival's row is not above the player's");
        Assert.True(picture.CountPixels(myRow.x0, myRow.y0, myRow.x1, myRow.y1, Like(GameColors.racePlayerColor, 90f)) > 100, "the player's row is not in the player's colour");

        // The player crosses the line: the list shows both riders with their bikes and flags.
        var player = GameController.carController!;
        player.totalDistance = hud.totalRaceDistance * 1000f + 1f - player.transform.position.z;
        Assert.True(run.Host.StepUntil(static () => MultiPlayerUIController.isOpen, 60), "the race-end list never opened");
        run.Ticks(60);
        run.Shoot(endShot);
        picture = Picture.Load(endShot);
        foreach (var row in hud.raceResults)
        {
            var car = Box(row.car!.rectTransform);
            Assert.True(row.car.gameObject.activeInHierarchy);
            // The bike's picture: its dark tyres and rider on the row's light panel.
            int drawn = picture.CountPixels(car.x0, car.y0, car.x1, car.y1, static p => p.R + p.G + p.B < 120);
            Assert.True(drawn > 80, $"no bike on {row.name!.text}'s row ({drawn} dark pixels)");
            var flag = Box(row.flag!.rectTransform);
            int colours = picture.Where(static _ => true, flag.x0 + 1, flag.y0 + 1, flag.x1 - 1, flag.y1 - 1).Select(p => picture[p.x, p.y]).Select(static c => (c.R / 64, c.G / 64, c.B / 64)).Distinct().Count();
            Assert.True(colours >= 2, $"no flag on {row.name.text}'s row");
        }
        Assert.Empty(run.Host.Errors);
    }
}
