using LaneRush.Game.Race;
using LaneRush.Game.Ride;
using LaneRush.Tests.Shared;

namespace LaneRush.Game.Tests.Race;

/// <summary>The crash check scene in a real window (skipped without a display): the sparks of a crash and the bike blinking back.</summary>
public sealed class CrashWindowTests : IDisposable
{
    private readonly ScratchFolder _dir = new("crash");

    public void Dispose() => _dir.Dispose();

    [SkippableFact]
    public void A_crash_throws_sparks_and_the_bike_comes_back_blinking()
    {
        WindowTest.RequireDisplay();
        string sparks = Path.Combine(_dir.ShotDir, "sparks.png");
        string shown = Path.Combine(_dir.ShotDir, "blink-shown.png");
        string hidden = Path.Combine(_dir.ShotDir, "blink-hidden.png");
        using (var run = WindowRun.Open(dataDir: _dir["run"], seed: 5))
        {
            run.Context.LoadSceneNow(CrashCheckScene.SceneName);
            run.Ticks(2);
            var bike = GameController.carController!;
            Assert.True(run.Host.StepUntil(() => bike.carStatus == CarState.CRASHED, 60 * 20), "the bike never crashed");
            run.Ticks(10);
            run.Shoot(sparks);

            Assert.True(run.Host.StepUntil(() => bike.carStatus == CarState.BLINKING, 60 * 5), "the bike never came back blinking");
            bool took = false, tookHidden = false;
            for (int i = 0; i < 50 && !(took && tookHidden); i++)
            {
                // The shot draws two frames: take it where no toggle falls between them.
                if (bike.currentBlinkDuration > 0.02f) { run.Ticks(1); continue; }
                bool visible = bike.renderers.All(r => r.enabled);
                if (visible && !took) { run.Shoot(shown); took = true; }
                else if (!visible && !tookHidden) { run.Shoot(hidden); tookHidden = true; }
                else run.Ticks(1);
            }
            Assert.True(took && tookHidden, "no frame of each blink phase");
            Assert.DoesNotContain(run.Context.LogEntries, e => e.Type is LogType.Error or LogType.Exception);
        }

        // The side view in the lower right corner: hot orange sparks around the bike.
        var spark = Picture.Load(sparks);
        int hot = spark.CountPixels(spark.Width * 60 / 100, spark.Height * 58 / 100, spark.Width - 10, spark.Height - 10,
            static c => c.R > 200 && c.G > 90 && c.G < 235 && c.B < 140 && c.R - c.B > 110);
        Assert.True(hot > 20, $"{hot} spark pixels");

        // The bike's white body below the middle of the chase view shows in one phase only.
        static int White(Picture p) => p.CountPixels(p.Width * 42 / 100, p.Height * 70 / 100, p.Width * 58 / 100, p.Height - 5,
            static c => c.R > 215 && c.G > 215 && c.B > 215);
        int on = White(Picture.Load(shown)), off = White(Picture.Load(hidden));
        Assert.True(on > 800 && off < on / 4, $"white pixels: {on} shown, {off} hidden");
    }
}
