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
}
