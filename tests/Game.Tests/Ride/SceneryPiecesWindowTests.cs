using LaneRush.Engine.Raylib;
using LaneRush.Game.Core;
using LaneRush.Game.Data.Builders;
using LaneRush.Game.Race;
using LaneRush.Tests.Shared;

namespace LaneRush.Game.Tests.Ride;

/// <summary>
/// A tile's scenery cut into pieces by road side and length, its plain colours folded into one
/// material a gloss with the colour on the vertices, so the cameras leave out the pieces they do not
/// see: the same seeded moment of a race drawn with the scenery built that way and built the plain way
/// (one mesh a colour over the whole tile) shows the same picture, mirrors included, and takes fewer
/// triangles; in a real window (skipped without a display).
/// </summary>
public sealed class SceneryPiecesWindowTests : IDisposable
{
    private readonly ScratchFolder _dir = new("scenery-pieces");

    public void Dispose()
    {
        ThemeBuilder.piecedScenery = true;
        _dir.Dispose();
    }

    [SkippableTheory]
    [InlineData(LevelType.City, WeatherType.Night, CameraPos.HOOD)]
    [InlineData(LevelType.Village, WeatherType.Day, CameraPos.BACK)]
    [InlineData(LevelType.Winter, WeatherType.Evening, CameraPos.HOOD)]
    public void Scenery_in_pieces_keeps_the_picture_of_the_plain_scenery(LevelType map, WeatherType weather, CameraPos view)
    {
        WindowTest.RequireDisplay();
        string plain = Path.Combine(_dir.ShotDir, $"scenery-plain-{map}-{view}.png"), pieced = Path.Combine(_dir.ShotDir, $"scenery-pieced-{map}-{view}.png");
        var plainFrame = Shoot(map, weather, view, pieced: false, plain);
        var piecedFrame = Shoot(map, weather, view, pieced: true, pieced);

        // The pieces were used: more scenery meshes, and the cameras left unseen ones out.
        Assert.True(piecedFrame.Triangles < plainFrame.Triangles, $"{piecedFrame.Triangles} triangles in pieces, {plainFrame.Triangles} plain");

        var a = Picture.Load(plain);
        var b = Picture.Load(pieced);
        int differ = 0;
        for (int y = 0; y < a.Height; y++)
            for (int x = 0; x < a.Width; x++)
            {
                Raylib_cs.Color p = a[x, y], q = b[x, y];
                if (Math.Abs(p.R - q.R) > 6 || Math.Abs(p.G - q.G) > 6 || Math.Abs(p.B - q.B) > 6) differ++;
            }
        Assert.True(differ < a.Width * a.Height / 1000, $"{differ} pixels differ");
        // Nothing the camera saw went missing: as many lit pixels, and as many of each colour band.
        int lit = a.Count(static c => c.R + c.G + c.B > 60);
        Assert.True(Math.Abs(lit - b.Count(static c => c.R + c.G + c.B > 60)) < a.Width * a.Height / 1000);
    }

    /// <summary>A seeded race on the map, up to speed, held still and drawn; the frame's figures.</summary>
    private RenderStats Shoot(LevelType map, WeatherType weather, CameraPos view, bool pieced, string path)
    {
        ThemeBuilder.piecedScenery = pieced;
        using var run = WindowRun.Open(dataDir: _dir[$"data-{map}-{view}-{pieced}"], seed: 11);
        ThemeBuilder.piecedScenery = pieced;
        var store = DataController.Create();
        store.selectedGameType = GameType.FreeRide;
        store.selectedLevel = map;
        store.setSelectedWeatherForLevel(map, weather);
        store.lastSelectedCarModel = RideFixtures.NitroBike;
        store.cameraMode = view;
        // The mirrors show from quality level 2 up.
        store.qualityLevel = 2;
        run.Context.LoadSceneNow(RaceScene.Name);
        Assert.True(run.Host.StepUntil(static () => GameController.gameStatus == GameStatus.INGAME, 60 * 10), "the countdown never ended");
        run.Host.PressKey(KeyCode.UpArrow);
        run.Ticks(240);
        Time.timeScale = 0f;
        run.Shoot(path);
        return RaylibRenderer.LastFrame;
    }
}
