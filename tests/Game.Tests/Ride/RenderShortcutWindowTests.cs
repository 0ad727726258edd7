using LaneRush.Engine.Raylib;
using LaneRush.Game.Core;
using LaneRush.Game.Race;
using LaneRush.Tests.Shared;

namespace LaneRush.Game.Tests.Ride;

/// <summary>
/// The renderer's shortcuts (the fog's colour alone past the fog's end, additive glows lost in the fog
/// left out, the sky laid unblended) never change the race's picture: the same frozen moment drawn the
/// long way and with the shortcuts, in a real window (skipped without a display).
/// </summary>
public sealed class RenderShortcutWindowTests : IDisposable
{
    private readonly ScratchFolder _dir = new("shortcuts");

    public void Dispose()
    {
        RaylibRenderer.Shortcuts = true;
        _dir.Dispose();
    }

    [SkippableTheory]
    [InlineData(LevelType.City, WeatherType.Night)]
    [InlineData(LevelType.Winter, WeatherType.Day)]
    public void A_race_frame_with_the_shortcuts_matches_the_frame_drawn_the_long_way(LevelType map, WeatherType weather)
    {
        WindowTest.RequireDisplay();
        using var run = WindowRun.Open(dataDir: _dir["data-" + map], seed: 11);
        var store = DataController.Create();
        store.selectedGameType = GameType.FreeRide;
        store.selectedLevel = map;
        store.setSelectedWeatherForLevel(map, weather);
        store.lastSelectedCarModel = RideFixtures.NitroBike;
        store.cameraMode = CameraPos.BACK;
        run.Context.LoadSceneNow(RaceScene.Name);
        Assert.True(run.Host.StepUntil(static () => GameController.gameStatus == GameStatus.INGAME, 60 * 10), "the countdown never ended");
        // Up to speed with the traffic about, then the moment is held still for both pictures.
        run.Host.PressKey(KeyCode.UpArrow);
        run.Ticks(240);
        Time.timeScale = 0f;

        string longWay = Path.Combine(_dir.ShotDir, $"shortcuts-long-{map}.png"), shortcut = Path.Combine(_dir.ShotDir, $"shortcuts-short-{map}.png");
        RaylibRenderer.Shortcuts = false;
        run.Shoot(longWay);
        Assert.Equal(0, RaylibRenderer.LastFrame.BeyondFogDraws);
        RaylibRenderer.Shortcuts = true;
        run.Shoot(shortcut);
        // The shortcut was taken: the far end of the road lies past the fog.
        Assert.True(RaylibRenderer.LastFrame.BeyondFogDraws > 0, "nothing was drawn past the fog's end");

        var a = Picture.Load(longWay);
        var b = Picture.Load(shortcut);
        int differ = 0;
        for (int y = 0; y < a.Height; y++)
            for (int x = 0; x < a.Width; x++)
            {
                Raylib_cs.Color p = a[x, y], q = b[x, y];
                if (Math.Abs(p.R - q.R) > 6 || Math.Abs(p.G - q.G) > 6 || Math.Abs(p.B - q.B) > 6) differ++;
            }
        // Only what moves on unscaled time (a blinking hint) may differ; the scene itself is the same.
        Assert.True(differ < a.Width * a.Height / 500, $"{differ} pixels differ");
        int lit = a.Count(static c => c.R + c.G + c.B > 60);
        Assert.True(Math.Abs(lit - b.Count(static c => c.R + c.G + c.B > 60)) < a.Width * a.Height / 500);
    }
}
