/*
 * Screenshots the real game on the career map and judges it by sampled pixel colours. A headless
 * host first writes a player's save into a scratch folder, then the game runs as a separate
 * process on that folder, opens the asked tab and leaves a picture. The tests need a display, so
 * they check for one before doing anything else.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Menus;
using LaneRush.Game.Menus.Map;
using LaneRush.Tests.Shared;

namespace LaneRush.Game.Tests.Menus.Map;

/// <summary>The career map in a real window with the weather panel and with the room panel.</summary>
public sealed class MapWindowTests
{
    private static Picture Shoot(ScratchFolder scratch, string tab)
    {
        string data = scratch[tab];
        // The host is disposed at the end of this block, before the game process opens the same
        // data folder.
        using (var host = new GameHost(data))
        {
            var store = DataController.Create();
            store.playerName = "Rider";
            store.lastSelectedCarModel = "kawasaki_ninja_zx10r";
            store.level = 9f;
            host.Step();
        }
        string shot = Path.Combine(scratch.ShotDir, "careermap-" + tab.ToLowerInvariant() + ".png");
        // The tab travels in an environment variable because nothing here can tap inside the other
        // process.
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = WindowTest.Display, [MenuScreenOverride.Variable] = null, [CareerMapScene.TabVariable] = tab };
        var (code, output) = GameProcess.Run(["--scene", CareerMapScene.SceneName, "--frames", "40", "--screenshot", shot, "--data-dir", data], environment);
        Assert.True(code == 0, output);
        // An exit code of 0 is not enough: the log must also be free of errors and name the map
        // scene.
        string log = File.ReadAllText(Path.Combine(data, "log.txt"));
        Assert.DoesNotContain("ERROR", log);
        Assert.Contains("scene: " + CareerMapScene.SceneName, log);
        return Picture.Load(shot);
    }

    [SkippableFact]
    public void The_weather_panel_paints_an_open_day_in_colour_and_a_locked_evening_in_grey()
    {
        WindowTest.RequireDisplay();
        using var scratch = new ScratchFolder("map-weather");
        var p = Shoot(scratch, "Police");
        var daySky = p.At(470f, 548f);
        Assert.True(daySky.B > daySky.R + 40, $"the day's sky is not blue: {daySky.R},{daySky.G},{daySky.B}");
        var eveningSky = p.At(660f, 548f);
        // Grey means green and blue each lie within 15 of red, so 120,125,118 passes while a blue
        // sky does not.
        Assert.True(Math.Abs(eveningSky.R - eveningSky.B) < 16 && Math.Abs(eveningSky.R - eveningSky.G) < 16, $"the locked evening is not grey: {eveningSky.R},{eveningSky.G},{eveningSky.B}");
    }

    [SkippableFact]
    public void The_room_panel_names_the_village_room_in_its_colour_beside_Find()
    {
        WindowTest.RequireDisplay();
        using var scratch = new ScratchFolder("map-room");
        var p = Shoot(scratch, "Multiplayer");
        // Letters cover only part of the area, so one green pixel is enough: 60,200,90 counts,
        // while white fails because its green does not exceed its red.
        bool tinted = p.Count(215f / 1280f, 548f / 720f, 430f / 1280f, 576f / 720f, static c => c.G > 150 && c.G > c.R + 40 && c.G > c.B + 60) > 0;
        Assert.True(tinted, "no green room name");
        var find = p.At(1120f, 580f);
        Assert.True(find.R > 200 && find.G > 150 && find.B < 100, $"no yellow Find: {find.R},{find.G},{find.B}");
    }
}
