/*
 * Opens the game in a window, starts a Relaxation race in the village and saves a picture of a
 * prop or an effect. The choices go into the data store and the application's weather before the
 * race scene is loaded, then the run is stepped until it is INGAME and past the countdown. The
 * state is asserted before the shot, and the size of the saved file guards against an empty frame.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Race;
using LaneRush.Game.Ride;
using LaneRush.Game.Tests.Ride;
using LaneRush.Tests.Shared;

namespace LaneRush.Game.Tests.Race;

/// <summary>The casual fuel run in a real window (skipped without a display): a boost pad ahead at night, and the petrol station by day.</summary>
public sealed class CasualWindowTests : IDisposable
{
    private readonly ScratchFolder _dir = new("casual");

    public void Dispose() => _dir.Dispose();

    [SkippableTheory]
    [InlineData(WeatherType.Night, 188f, "casual-pad-night.png")]
    [InlineData(WeatherType.Day, 980f, "casual-station-day.png")]
    public void A_casual_run_shows_its_props_on_the_road(WeatherType weather, float bikeZ, string name)
    {
        // Comes before anything is opened, so a machine without a display skips the test.
        WindowTest.RequireDisplay();
        string shot = Path.Combine(_dir.ShotDir, name);
        // The block closes the window before the picture's size is read below.
        using (var run = WindowRun.Open(dataDir: _dir["data-" + weather], seed: 5))
        {
            var store = DataController.Create();
            store.selectedGameType = GameType.Relaxation;
            store.selectedLevel = LevelType.Village;
            store.setSelectedWeatherForLevel(LevelType.Village, weather);
            store.lastSelectedCarModel = RideFixtures.NitroBike;
            // The weather is set twice, as the stored choice for the level and as the current one,
            // both ahead of the scene load.
            ApplicationController.currentWeatherType = weather;
            run.Context.LoadSceneNow(RaceScene.Name);
            run.Ticks(2);
            Assert.True(run.Host.StepUntil(static () => GameController.gameStatus == GameStatus.INGAME, 60 * 10), "the run never started");
            // Past the countdown's last word, which covers the road ahead.
            run.Ticks(90);
            var bike = GameController.carController!;
            var p = bike.transform.position;
            // Only z changes. 188 leaves the first pad 12 m ahead and 980 leaves the station 20 m
            // ahead, near enough to fill part of the frame.
            bike.transform.position = new Vector3(p.x, p.y, bikeZ);
            run.Ticks(2);
            Assert.NotNull(GameController.instance!.petrolStation);
            Assert.NotEmpty(GameController.instance.AccelPool);
            run.Shoot(shot);
        }
        Assert.True(new FileInfo(shot).Length > 60_000, "the frame is nearly blank");
    }
    [SkippableFact]
    public void A_taken_coin_leaves_a_gold_sparkle_round_the_bike()
    {
        WindowTest.RequireDisplay();
        string shot = Path.Combine(_dir.ShotDir, "casual-coin-sparkle.png");
        using (var run = WindowRun.Open(dataDir: _dir["data-sparkle"], seed: 5))
        {
            var store = DataController.Create();
            store.selectedGameType = GameType.Relaxation;
            store.selectedLevel = LevelType.Village;
            store.setSelectedWeatherForLevel(LevelType.Village, WeatherType.Evening);
            store.lastSelectedCarModel = RideFixtures.NitroBike;
            ApplicationController.currentWeatherType = WeatherType.Evening;
            run.Context.LoadSceneNow(RaceScene.Name);
            run.Ticks(2);
            Assert.True(run.Host.StepUntil(static () => GameController.gameStatus == GameStatus.INGAME, 60 * 10), "the run never started");
            run.Ticks(90);
            var bike = GameController.carController!;
            // A copy of the coin template laid on the bike itself, so the contact needs no riding
            // and no spawn.
            var coin = Object.Instantiate(TrafficController.instance!.coinObj!);
            coin.transform.position = bike.transform.position;
            coin.SetActive(true);
            // A few ticks let the coin be taken and the particles spread, while the sparkle is
            // still there to be shot.
            run.Ticks(6);
            var sparkle = coin.GetComponent<CrashMod>()!.lastEffect;
            // The taken coin is out of sight, rim and glow too: only the sparkle is left of it.
            Assert.All(coin.GetComponentsInChildren<MeshRenderer>(), static r => Assert.False(r.enabled));
            // The count is checked as well as the object, because an effect that exists but has
            // emitted little would leave nothing to see.
            Assert.True(sparkle is not null && sparkle.particleCount > 20, "no sparkle");
            run.Shoot(shot);
        }
        Assert.True(new FileInfo(shot).Length > 60_000, "the frame is nearly blank");
    }
}
