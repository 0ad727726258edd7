/*
 * Checks snow, rain, lightning and the wet road in a running race. Snow cases start through
 * RaceHost.Start with a map and a weather, while most rain cases go through CustomRainRun, which
 * fills the DataController with a customized rainy game before it loads the race scene. The tests
 * then find the effect controllers in the scene, step the host and compare particle systems, sound
 * and materials with WeatherAmounts, the bike's speed and GameController's constants. Timing is
 * counted in frames at 60 a second.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Race;
using LaneRush.Game.Ride;

namespace LaneRush.Game.Tests.Race;

public sealed class WeatherEffectTests
{
    [Fact]
    public void Snow_falls_on_the_snowy_map_by_day_and_hangs_ahead_of_the_bike()
    {
        // The weather matters as much as the map: Winter by day brings snow, while Winter by night
        // brings rain, as the road test at the end shows.
        using var host = RaceHost.Start(map: LevelType.Winter, weather: WeatherType.Day);
        var snow = Object.FindObjectOfType<SnowController>();
        Assert.NotNull(snow);
        Assert.Null(Object.FindObjectOfType<RainController>());
        host.PressKey(KeyCode.UpArrow);
        host.StepSeconds(3f);
        var bike = RaceHost.Bike;
        var ps = snow!.GetComponent<ParticleSystem>()!;
        Assert.True(ps.particleCount > 100, $"only {ps.particleCount} flakes");
        // The bike and the snow are read in the same frame, with no step between, so the anchor
        // can be compared exactly.
        Assert.Equal(WeatherAmounts.Anchor(bike.transform.position.z, bike.currentSpeed), snow.transform.position);
        // The flakes stream toward the rider at 0.4 of the bike's speed, so a speed of 20 gives
        // -8; rain uses 0.5.
        Assert.Equal(-0.4f * bike.currentSpeed, ps.main.startSpeed.constantMax, 3);
    }

    [Fact]
    public void The_snow_round_the_bike_stays_with_it_across_a_road_wrap()
    {
        using var host = RaceHost.Start("strada_300", LevelType.Winter, WeatherType.Day);
        var bike = RaceHost.Bike;
        var ps = Object.FindObjectOfType<SnowController>()!.GetComponent<ParticleSystem>()!;
        float length = LevelController.instance!.levelLength;
        host.PressKey(KeyCode.UpArrow);
        host.StepSeconds(2f);
        // Four seconds short of the wrap point, so the snow settles round the bike before it wraps.
        var p = bike.transform.position;
        // At a currentSpeed of 60 the bike is put 4 * 60 * 0.5 = 120 short of length + 20, the
        // wrap point.
        bike.transform.position = new Vector3(p.x, 0f, length + 20f - 4f * bike.currentSpeed * 0.5f);

        int before = 0;
        // totalDistance stays 0 until the first wrap, which ends the loop; 480 frames are the
        // limit. The count is taken before every step, so the last one kept belongs to the frame
        // just before the wrap.
        for (int i = 0; i < 60 * 8 && bike.totalDistance == 0f; i++)
        {
            before = FlakesNear(ps, bike.transform.position);
            host.Step();
        }
        // One wrap adds one level length. This also fails if the loop ran out of frames without a
        // wrap.
        Assert.Equal(length, bike.totalDistance);
        int after = FlakesNear(ps, bike.transform.position);
        Assert.True(before > 500, $"only {before} flakes round the bike before the wrap");
        Assert.True(after >= before * 0.9f, $"{before} flakes round the bike before the wrap, {after} after it");
    }

    /// <summary>
    /// GetParticles fills the array and returns how many entries are live, so just the first n are
    /// counted.
    /// </summary>
    private static int FlakesNear(ParticleSystem ps, Vector3 bike)
    {
        var live = new ParticleSystem.Particle[ps.particleCount];
        int n = ps.GetParticles(live);
        return live.Take(n).Count(f => Vector3.Distance(f.position, bike) < 120f);
    }
}

public sealed class RainAndLightningTests
{
    /// <summary>
    /// The choices must be in the store before LoadScene, since the race is set up from them.
    /// Errors during loading fail here, before a test reads the scene, and the caller disposes the
    /// host.
    /// </summary>
    private static GameHost CustomRainRun(LevelType map, WeatherType weather)
    {
        var host = new GameHost();
        var store = DataController.Create();
        store.selectedGameType = GameType.Customizable;
        store.customizableModeWeatherMode = "rain";
        store.selectedLevel = map;
        store.setSelectedWeatherForLevel(map, weather);
        store.lastSelectedCarModel = "honda_pcx_125";
        host.LoadScene(RaceScene.Name);
        host.Step(2);
        Assert.Empty(host.Errors);
        return host;
    }

    /// <summary>
    /// Level 7 is outside the known range and falls back to the amounts of level 0. Snow does not
    /// rise steadily: level 2 has 1000, fewer than the 1500 of level 1.
    /// </summary>
    [Theory]
    [InlineData(0, 500f, 200f, 500f, false)]
    [InlineData(1, 1500f, 300f, 1500f, true)]
    [InlineData(2, 2000f, 500f, 1000f, true)]
    [InlineData(3, 3000f, 1000f, 3000f, true)]
    [InlineData(7, 500f, 200f, 500f, false)]
    public void Rain_and_snow_amounts_follow_the_quality_level(int quality, float rain, float splashes, float snow, bool drops)
    {
        Assert.Equal((rain, splashes, snow, drops), WeatherAmounts.ForQuality(quality));
        using var host = CustomRainRun(LevelType.City, WeatherType.Day);
        var fx = Object.FindObjectOfType<RainController>()!;
        // The quality changes while the race runs and one frame follows, so the effects must pick
        // up a new level without a reload.
        DataController.instance.qualityLevel = quality;
        host.Step();
        Assert.Equal(rain, fx.myParticleSystem!.emission.rateOverTime.constantMax);
        Assert.Equal(splashes, fx.spitParticleSystem!.emission.rateOverTime.constantMax);
        Assert.Equal(drops, CameraController.instance!.waterDrops!.activeSelf);
    }

    [Fact]
    public void A_customized_rainy_run_rains_on_any_map_and_the_muted_effects_volume_silences_it()
    {
        using var host = CustomRainRun(LevelType.Desert, WeatherType.Evening);
        Assert.Equal(GameController.Precipitation.Rain, GameController.instance!.precipitation);
        var fx = Object.FindObjectOfType<RainController>()!;
        var sound = fx.GetComponent<AudioSource>()!;
        Assert.True(sound.isPlaying);
        // No step follows the change, so setting the volume must itself stop the sound and,
        // further down, start it again.
        DataController.instance.sfxVolume = 0f;
        Assert.False(sound.isPlaying);
        DataController.instance.sfxVolume = 0.6f;
        Assert.True(sound.isPlaying);
        Assert.Equal(0.6f, sound.volume, 3);
        // The drops stream toward the rider at half the bike's speed.
        host.PressKey(KeyCode.UpArrow);
        host.StepSeconds(4f);
        var bike = RaceHost.Bike;
        Assert.Equal(-0.5f * bike.currentSpeed, fx.myParticleSystem!.main.startSpeed.constantMax, 3);
        Assert.Equal(WeatherAmounts.Anchor(bike.transform.position.z, bike.currentSpeed), fx.transform.position);
        Assert.True(fx.myParticleSystem.particleCount > 100);
    }

    [Fact]
    public void Lightning_flashes_twice_with_the_camera_overlay_every_five_to_ten_seconds()
    {
        using var host = CustomRainRun(LevelType.City, WeatherType.Night);
        var storm = Object.FindObjectOfType<LightningController>()!;
        var overlay = CameraController.instance!.lightning!;
        Assert.False(overlay.activeSelf);
        float start = Time.time;
        // 660 frames are 11 s, one second more than the longest wait for a flash.
        Assert.True(host.StepUntil(() => overlay.activeSelf, 60 * 11), "no flash within 10 s");
        float first = Time.time - start;
        Assert.InRange(first, 5f - 0.05f, 10f + 0.05f);
        // One bolt of the storm's set is lit for a flash, and the others stay dark.
        Assert.Single(storm.lightnings, b => b.activeSelf);
        // Shown 0.1 s, dark 0.1 s, shown again 0.05 s, then dark until the next flash.
        var frames = new List<bool>();
        // Thirty frames are half a second. The flash takes 0.25 s in all, so the rest of the list
        // must be dark.
        for (int i = 0; i < 30; i++) { host.Step(); frames.Add(overlay.activeSelf); }
        int lit1 = frames.TakeWhile(x => x).Count();
        int dark = frames.Skip(lit1).TakeWhile(x => !x).Count();
        int lit2 = frames.Skip(lit1 + dark).TakeWhile(x => x).Count();
        // The frame StepUntil stopped on was already lit but is not in the list, hence the + 1. At
        // 60 frames a second 0.1 s is 6 frames and 0.05 s is 3, with one frame of tolerance either
        // way.
        Assert.InRange(lit1 + 1, 5, 7);
        Assert.InRange(dark, 5, 7);
        Assert.InRange(lit2, 2, 4);
        Assert.DoesNotContain(true, frames.Skip(lit1 + dark + lit2));
        Assert.All(storm.lightnings, b => Assert.False(b.activeSelf));
        float after = Time.time;
        Assert.True(host.StepUntil(() => overlay.activeSelf, 60 * 11));
        // The clock is read again after the 30 recorded frames, about 0.5 s into the interval, so
        // the shortest wait of 5 s shows up as 4.5 s.
        Assert.InRange(Time.time - after, 4.5f, 10.05f);
    }

    [Fact]
    public void Rain_makes_the_road_reflective_except_on_the_snowy_map()
    {
        // Every race gets its own block, so one host is disposed before the next starts and the
        // static instances read inside belong to the current race.
        using (var host = CustomRainRun(LevelType.City, WeatherType.Day))
        {
            var road = LevelController.instance!.roadMaterial!;
            Assert.Equal("Road/Reflective Specular", road.shader.name);
            Assert.Equal(GameController.WetRoadGloss, road.GetFloat("_Gloss"));
        }
        using (var host = RaceHost.Start(map: LevelType.Winter, weather: WeatherType.Night, toGo: false))
        {
            // Confirms that rain does fall here, so the Standard shader below is due to the map
            // and not to dry weather.
            Assert.Equal(GameController.Precipitation.Rain, GameController.instance!.precipitation);
            var road = LevelController.instance!.roadMaterial!;
            Assert.Equal("Standard", road.shader.name);
            Assert.NotEqual(GameController.WetRoadGloss, road.GetFloat("_Gloss"));
        }
        // The same city by dry day has the plain specular shader, which shows that the reflective
        // one above came with the rain.
        using (var host = RaceHost.Start(map: LevelType.City, weather: WeatherType.Day, toGo: false))
            Assert.Equal("Road/Specular", LevelController.instance!.roadMaterial!.shader.name);
    }
}
