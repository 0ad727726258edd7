/*
 * Checks the police menu and a night chase by the pixels they draw. The menu test runs the game as
 * a separate process that takes its own screenshot, while the chase test drives a window from
 * inside the test, sets up the store before loading the race, and places the police car itself.
 * Both read the saved picture afterwards and compare colours with loose limits.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Menus;
using LaneRush.Game.Modes;
using LaneRush.Game.Race;
using LaneRush.Game.Ride;
using LaneRush.Game.Tests.Ride;
using LaneRush.Tests.Shared;

namespace LaneRush.Game.Tests.Modes;

/// <summary>The police mode in a real window (skipped without a display): its map menu, and a night chase with a car close behind.</summary>
public sealed class PoliceWindowTests : IDisposable
{
    private readonly ScratchFolder _dir = new("police");

    public void Dispose() => _dir.Dispose();

    [SkippableFact]
    public void The_police_menu_draws_four_map_cards_with_one_open_for_a_new_player()
    {
        WindowTest.RequireDisplay();
        // A fresh data folder means a new player, which is why one map of four is open.
        string data = _dir["menu"];
        string shot = Path.Combine(_dir.ShotDir, "police-menu.png");
        var environment = new Dictionary<string, string?>
        {
            ["DISPLAY"] = WindowTest.Display,
            [MenuScreenOverride.Variable] = "POLICE_MODE_MENU",
        };
        var (code, output) = GameProcess.Run(["--scene", "mainmenu", "--frames", "30", "--screenshot", shot, "--data-dir", data], environment);
        Assert.True(code == 0, output);
        string log = File.ReadAllText(Path.Combine(data, "log.txt"));
        Assert.Contains("police menu: 1/4 open", log);
        Assert.DoesNotContain("ERROR", log);
        var picture = Picture.Load(shot);
        // The first card's light bar: red on its left half, blue on its right.
        float sx = picture.Width / 1280f, sy = picture.Height / 720f;
        // The points are given for a 1280 by 720 picture and scaled to the real size: at 1920 by
        // 1080, x = 110 becomes 165.
        var red = picture[(int)(110 * sx), (int)(273 * sy)];
        var blue = picture[(int)(250 * sx), (int)(273 * sy)];
        Assert.True(red.R > 180 && red.B < 100, $"no red light bar: {red}");
        Assert.True(blue.B > 180 && blue.R < 100, $"no blue light bar: {blue}");
    }

    [SkippableFact]
    public void A_night_chase_with_a_police_car_close_behind_lights_the_screen_edges()
    {
        WindowTest.RequireDisplay();
        string shot = Path.Combine(_dir.ShotDir, "police-chase-night.png");
        using (var run = WindowRun.Open(dataDir: _dir["chase"], seed: 7))
        {
            var store = DataController.Create();
            store.selectedGameType = GameType.Police;
            store.selectedLevel = LevelType.Village;
            store.setSelectedWeatherForLevel(LevelType.Village, WeatherType.Night);
            store.lastSelectedCarModel = RideFixtures.NitroBike;
            store.cameraMode = CameraPos.BACK;
            run.Context.LoadSceneNow(RaceScene.Name);
            run.Ticks(2);
            Assert.True(run.Host.StepUntil(static () => GameController.gameStatus == GameStatus.INGAME, 60 * 10), "the run never started");
            run.Ticks(120);
            var traffic = TrafficController.instance!;
            var bike = GameController.carController!;
            var police = traffic.usablePoliceAI.First(static a => a.level == 1);
            traffic.activePoliceCount++;
            // The car goes into the next lane, wrapping from lane 3 to lane 0, to keep it out of
            // the bike's own. Eight metres behind gives an alpha of 1 - 8 / 80 = 0.9, above the
            // 0.8 asked for below.
            traffic.placeCar(police, (bike.currentLaneIndex + 1) % 4, -8f);
            // Matching the bike's speed keeps the gap from changing much during the two ticks.
            police.speed = police.targetSpeed = bike.currentSpeed;
            run.Ticks(2);
            var hud = PoliceUIController.instance!;
            Assert.True(hud.policeLights!.alpha > 0.8f, $"lights at {hud.policeLights.alpha}");
            Assert.True(hud.police1!.activeSelf);
            run.Shoot(shot);
        }
        var picture = Picture.Load(shot);
        // The left edge glows red or blue, whichever colour the lights are on.
        var edge = picture[4, picture.Height / 2];
        // Either colour may be lit, so the stronger of red and blue counts; the limit on green
        // rules out a white or pale grey edge.
        Assert.True(Math.Max(edge.R, edge.B) > 120 && edge.G < 110, $"the screen edge is not lit: {edge}");
    }
}
