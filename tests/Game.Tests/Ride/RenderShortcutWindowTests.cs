using LaneRush.Engine.Raylib;
using LaneRush.Game.Core;
using LaneRush.Tests.Shared;

namespace LaneRush.Game.Tests.Ride;

/// <summary>
/// The renderer's shortcuts (the fog's colour alone past the fog's end, additive glows lost in the fog
/// left out, the sky laid unblended after the opaque surfaces, only where none lies, values a program
/// already holds not handed to it again, the camera's fog built into the shading program, opaque
/// surfaces that cannot come out see-through drawn without blending, white vertex colours left unread,
/// no backdrop under a camera that clears the whole screen) never change the race's picture: the same frozen moment drawn
/// the long way and with the shortcuts, in a real window (skipped without a display). From behind, the mirrors' glass is in view: it shows a picture that
/// can be see-through, so it blends with the sky under it, which must be there first; from the hood
/// the dashboard's digits are drawn close to the lens after the sky.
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
    [InlineData(LevelType.City, WeatherType.Night, CameraPos.BACK)]
    [InlineData(LevelType.Winter, WeatherType.Day, CameraPos.BACK)]
    [InlineData(LevelType.City, WeatherType.Night, CameraPos.HOOD)]
    [InlineData(LevelType.Desert, WeatherType.Evening, CameraPos.BACK)]
    public void A_race_frame_with_the_shortcuts_matches_the_frame_drawn_the_long_way(LevelType map, WeatherType weather, CameraPos view)
    {
        WindowTest.RequireDisplay();
        using var run = WindowRun.Open(dataDir: _dir[$"data-{map}-{view}"], seed: 11);
        RideFixtures.StartFreeRide(run, map, weather, view);
        // Up to speed with the traffic about, then the moment is held still for both pictures.
        run.Host.PressKey(KeyCode.UpArrow);
        run.Ticks(240);
        Time.timeScale = 0f;

        string longWay = Path.Combine(_dir.ShotDir, $"shortcuts-long-{map}-{view}.png"), shortcut = Path.Combine(_dir.ShotDir, $"shortcuts-short-{map}-{view}.png");
        RaylibRenderer.Shortcuts = false;
        run.Shoot(longWay);
        Assert.Equal(0, RaylibRenderer.LastFrame.BeyondFogDraws);
        Assert.Equal(0, RaylibRenderer.LastFrame.LateSkies);
        Assert.Equal(0, RaylibRenderer.LastFrame.ValuesSkipped);
        Assert.Equal(0, RaylibRenderer.LastFrame.UnblendedDraws);
        RaylibRenderer.Shortcuts = true;
        run.Shoot(shortcut);
        var shortFrame = RaylibRenderer.LastFrame;
        // The shortcuts were taken: the far end of the road lies past the fog, and every camera laid
        // its sky after its opaque surfaces.
        Assert.True(shortFrame.BeyondFogDraws > 0, "nothing was drawn past the fog's end");
        Assert.True(shortFrame.LateSkies >= shortFrame.Cameras, $"{shortFrame.LateSkies} late skies for {shortFrame.Cameras} cameras");
        // The opaque surfaces that cannot come out see-through were drawn without blending.
        Assert.True(shortFrame.UnblendedDraws > 0, "every opaque surface was blended");
        // Values a program already held were not handed to it again.
        Assert.True(shortFrame.ValuesSkipped > shortFrame.ValuesHanded, $"{shortFrame.ValuesSkipped} values skipped, {shortFrame.ValuesHanded} handed");
        // From behind, the mirrors' cameras draw too, and each glass got a patch of sky before it.
        if (view == CameraPos.BACK) Assert.True(shortFrame.Cameras == 3 && shortFrame.LateSkies >= 5, $"{shortFrame.LateSkies} late skies for {shortFrame.Cameras} cameras");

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
