/*
 * Starts the game as a separate process, has it save a screenshot, and checks single pixels of
 * that picture together with the run's log. Run prepares a data folder, launches the game and
 * hands back the picture's path and the log text. At turns positions in a 1280 × 720 frame into
 * pixels of the actual picture, so the coordinates hold at other sizes. The tests are skipped
 * where no display is available.
 */
using System.Globalization;
using LaneRush.Game.Menus;
using LaneRush.Game.Modes;
using LaneRush.Game.Race;
using LaneRush.Tests.Shared;

namespace LaneRush.Game.Tests.Modes;

/// <summary>The missions map and a mission run's bar as drawn in a real window.</summary>
public sealed class MissionWindowTests
{
    // A pixel of the 1280 × 720 reference frame, scaled to the shot.
    private static Raylib_cs.Color At(Picture p, int x, int y) => p[x * p.Width / 1280, y * p.Height / 720];

    /// <summary>
    /// Adds the display to the caller's dictionary, so each call needs its own. A non-zero exit
    /// code fails the test with the process's output as the message.
    /// </summary>
    private static (string shot, string log) Run(ScratchFolder dir, string name, Dictionary<string, string?> environment, params string[] arguments)
    {
        string shot = Path.Combine(dir.ShotDir, name + ".png");
        // The folder is first opened by a host in this process, which stores the skipped tour.
        // That host is disposed before the game starts on the same folder.
        string data = dir["data-" + name];
        // A player who skipped the tour: the screens are drawn without its darkening.
        using (new GameHost(data)) Menus.TourOff.Skip();
        environment["DISPLAY"] = WindowTest.Display;
        var (code, output) = GameProcess.Run([.. arguments, "--screenshot", shot, "--data-dir", data], environment);
        Assert.True(code == 0, output);
        return (shot, File.ReadAllText(Path.Combine(data, "log.txt")));
    }

    [SkippableFact]
    public void The_map_at_mission_12_draws_done_current_and_locked_points_and_the_box()
    {
        WindowTest.RequireDisplay();
        using var dir = new ScratchFolder("missions-screen");
        var (shot, log) = Run(dir, "missions-screen-12",
            new() { [MissionOverride.Variable] = "12", [MenuScreenOverride.Variable] = "MISSIONS_MENU" },
            "--scene", "mainmenu", "--frames", 90.ToString(CultureInfo.InvariantCulture));
        // The log is checked before the picture, so a failed start is reported as such and not as
        // a wrong colour.
        Assert.DoesNotContain("ERROR", log);
        Assert.Contains("missions screen: mission 12 of 100", log);
        var p = Picture.Load(shot);
        // Point 11 teal, 12 gold, 13 grey, on the row the map opens on.
        var done = At(p, 128, 363);
        var current = At(p, 263, 363);
        var locked = At(p, 400, 350);
        // Ranges are used instead of exact colours, so slight differences in drawing do not fail
        // the test.
        Assert.True(done.G > 150 && done.B > 150 && done.R < 80, $"point 11 is not teal: {done.R},{done.G},{done.B}");
        Assert.True(current.R > 180 && current.G > 140 && current.B < 100, $"point 12 is not gold: {current.R},{current.G},{current.B}");
        // Grey means channels that differ by less than 20; the lower limit of 90 keeps a nearly
        // black background from passing as a locked point.
        Assert.True(Math.Abs(locked.R - locked.G) < 20 && Math.Abs(locked.G - locked.B) < 20 && locked.R > 90, $"point 13 is not grey: {locked.R},{locked.G},{locked.B}");
        // The box's race button, in the accent colour.
        var race = At(p, 1020, 540);
        Assert.True(race.R > 200 && race.G > 150 && race.B < 100, $"no race button: {race.R},{race.G},{race.B}");
    }

    [SkippableFact]
    public void A_mission_5_run_draws_its_bar_with_the_rocket_at_the_top_centre()
    {
        WindowTest.RequireDisplay();
        using var dir = new ScratchFolder("missions-bar");
        var (shot, log) = Run(dir, "missions-bar-5",
            new() { [RaceSelectionOverride.ModeVariable] = "Missions", [MissionOverride.Variable] = "5" },
            "--scene", "game", "--frames", 300.ToString(CultureInfo.InvariantCulture));
        Assert.DoesNotContain("ERROR", log);
        Assert.Contains("LANERUSH_MISSION: mission 5", log);
        var p = Picture.Load(shot);
        var rocket = At(p, 378, 45);
        Assert.True(rocket.R > 200 && rocket.G > 100 && rocket.B < 90, $"no rocket: {rocket.R},{rocket.G},{rocket.B}");
        // Sampled at the same height as the rocket but further right, to show that the bar extends
        // behind the title.
        var bar = At(p, 800, 45);
        Assert.True(bar.R < 80 && bar.G < 80 && bar.B < 90, $"no dark bar behind the title: {bar.R},{bar.G},{bar.B}");
    }
}
