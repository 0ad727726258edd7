/*
 * Covers the way from the menus to the race: the loading scene, the helpers behind its bar, theme
 * choice and vehicle list, and the race start that leads there. The helpers are static and are
 * called with plain values. The scene tests reach the loading scene either directly through
 * LoadingHost, which fills the store first, or by way of the menu through MenuHost. RaceAtStart
 * turns a whole race into text so that a run with assets built early can be compared with a plain
 * one.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Menus;
using LaneRush.Game.Modes;
using LaneRush.Game.Race;
using LaneRush.Game.Ride;

namespace LaneRush.Game.Tests.Menus;

public sealed class LoadingTests
{
    /// <summary>
    /// The lookup passed in accepts only the registered path. Desert2 therefore keeps Theme/Desert2
    /// where that is registered, and otherwise gets Theme/Desert, the same name without its round
    /// number.
    /// </summary>
    [Theory]
    [InlineData(LevelType.Village, "Theme/Village", "Theme/Village")]
    [InlineData(LevelType.Desert2, "Theme/Desert2", "Theme/Desert2")]
    [InlineData(LevelType.Desert2, "", "Theme/Desert")]
    [InlineData(LevelType.City2, "", "Theme/City")]
    public void A_map_loads_its_own_theme_or_the_theme_of_its_first_round(LevelType map, string registered, string path)
        => Assert.Equal(path, loading.themePath(map, p => p == registered));

    /// <summary>
    /// Enumerates the enum itself, so a LevelType added without a theme resource of the same name
    /// fails here instead of quietly borrowing another map's theme.
    /// </summary>
    [Fact]
    public void Every_map_has_a_theme_of_its_own()
    {
        using var host = new GameHost();
        foreach (var map in Enum.GetValues<LevelType>()) Assert.Equal("Theme/" + map, loading.themePath(map, Resources.Exists));
    }

    /// <summary>
    /// The rows agree with weights of 0.1 for the bike, 0.8 for the scene and 0.1 for the theme:
    /// 0.1 + 0.8 * 0.5 + 0.1 = 0.6, and 0.1 + 0.8 * 0.89 = 0.812. A scene at 0.9 is the exception:
    /// it gives 1 even with the bike and theme at 0, where the weights alone would give 0.72.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.9f, 0f, 1f)]
    [InlineData(1f, 0.5f, 1f, 0.6f)]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(1f, 0.89f, 0f, 0.812f)]
    public void The_bar_heads_for_the_weighted_loads_and_a_held_scene_means_full(float bike, float scene, float theme, float target)
        => Assert.Equal(target, loading.progressTarget(bike, scene, theme), 4);

    [Fact]
    public void The_bar_climbs_by_the_frame_time_snaps_within_a_hundredth_and_never_reads_above_a_hundred()
    {
        float fill = 0f;
        int frames = 0;
        // The frame limit ends the loop if the bar stops short of full. At 60 frames a second the
        // accepted 200 to 400 frames are roughly 3.3 to 6.7 seconds.
        while (fill < 1f && frames < 2000)
        {
            float next = loading.stepFill(fill, 1f, 1f / 60f);
            Assert.True(next > fill);
            fill = next;
            frames++;
        }
        // Exact equality holds only because the last step snaps to 1; a fill that merely crept
        // closer would run into the frame limit.
        Assert.Equal(1f, fill);
        Assert.InRange(frames, 200, 400);
        Assert.Equal("100%", loading.percentText(1.2f));
        // The percentage is cut down, not rounded: 0.999 reads 99%, so 100% appears only when the
        // bar is really full. Values above 1 are capped.
        Assert.Equal("99%", loading.percentText(0.999f));
        Assert.Equal("0%", loading.percentText(0f));
    }

    /// <summary>
    /// Only a and b have templates here. A name may fail by coming twice or by having no template,
    /// and null means that the list has no fault.
    /// </summary>
    [Theory]
    [InlineData(new[] { "a", "b", "a" }, "'a' is listed twice")]
    [InlineData(new[] { "a", "x" }, "'x' has no template 'Traffic/x'")]
    [InlineData(new[] { "a", "b" }, null)]
    public void The_vehicle_list_names_a_doubled_or_missing_vehicle(string[] names, string? fault)
    {
        var found = loading.checkTrafficNames(names, p => p is "Traffic/a" or "Traffic/b");
        if (fault is null) Assert.Null(found);
        else Assert.Contains(fault, found);
    }

    [Fact]
    public void A_doubled_vehicle_stops_the_loading_naming_it()
    {
        using var host = LoadingHost(_ => { });
        // The list is replaced between the scene load and the first step, so the loading scene
        // meets the doubled name when it starts to run.
        Object.FindObjectOfType<loading>()!.trafficName = ["ghost", "ghost"];
        host.Step(30);
        Assert.Contains(host.Errors, e => e.Message.Contains("'ghost'", StringComparison.Ordinal));
        Assert.Equal(LoadingScene.Name, SceneManager.GetActiveScene().name);
        // With no operation after 30 steps, the fault has halted the loading and was not just
        // logged on the way to the race.
        Assert.Null(Object.FindObjectOfType<loading>()!.operation);
    }

    /// <summary>
    /// Opens the loading scene with a prepared store. The services are started and stepped first so
    /// that DataController.instance is there for arrange, and arrange runs before the load so that
    /// the scene sees its values. The caller owns the returned host and must dispose it.
    /// </summary>
    private static GameHost LoadingHost(Action<DataController> arrange)
    {
        var host = new GameHost();
        GameSetup.StartServices();
        host.Step();
        arrange(DataController.instance);
        host.LoadScene(LoadingScene.Name);
        return host;
    }

    [Fact]
    public void The_loading_scene_loads_the_chosen_bike_and_theme_and_the_race_rides_them()
    {
        using var host = LoadingHost(store =>
        {
            store.lastSelectedCarModel = "kawasaki_ninja_zx10r";
            ApplicationController.currentLevelType = LevelType.Desert2;
            ApplicationController.currentGameType = GameType.Racing;
        });
        var texts = new List<string>();
        // The condition doubles as a sampler: each time it is asked, it records the bar's text if
        // a loading object is present, then tells whether the race scene has become active.
        Assert.True(host.StepUntil(() =>
        {
            if (Object.FindObjectOfType<loading>() is { loadingText: { } t }) texts.Add(t.text);
            return SceneManager.GetActiveScene().name == RaceScene.Name;
        }, 60 * 10));
        Assert.All(texts, t => Assert.InRange(int.Parse(t.TrimEnd('%'), System.Globalization.CultureInfo.InvariantCulture), 0, 100));
        // The bar fills before the race may start: the last frame of the loading scene reads (nearly) full.
        Assert.True(texts.Count > 60);
        Assert.InRange(int.Parse(texts[^1].TrimEnd('%'), System.Globalization.CultureInfo.InvariantCulture), 98, 100);
        var racing = RacingController.instance!;
        Assert.Equal("kawasaki_ninja_zx10r", ApplicationController.playerCar);
        Assert.NotNull(racing.MOTO);
        Assert.NotNull(racing.SCENCE);
        Assert.NotNull(racing.TRAFFIC);
        host.Step(3);
        // The earlier checks show that the assets were loaded; this one shows that the race put
        // the rider on the chosen model.
        Assert.Equal("kawasaki_ninja_zx10r", GameController.carController!.model);
        Assert.Contains(host.Log, e => e.Message == "scene: game");
        Assert.DoesNotContain(host.Errors, e => true);
    }

    [Fact]
    public void A_fresh_store_loads_the_first_catalogue_bike_and_a_lent_bike_loads_the_try_out_model()
    {
        using (var host = LoadingHost(store => store.lastSelectedCarModel = ""))
        {
            host.Step();
            Assert.Equal(ApplicationController.instance!.cars[0].model, ApplicationController.playerCar);
        }
        // The value of tryoutcar is an index into the catalogue, and it wins over the stored
        // model: 3 loads cars[3] although another bike is selected. The first host is disposed
        // before this one is built.
        using (var host = LoadingHost(store =>
        {
            store.lastSelectedCarModel = "kawasaki_ninja_zx10r";
            store.tryoutcar = 3;
        }))
        {
            host.Step();
            Assert.Equal(ApplicationController.instance!.cars[3].model, ApplicationController.playerCar);
        }
    }

    [Fact]
    public void Tips_show_on_the_very_first_loading_only()
    {
        using var host = LoadingHost(_ => { });
        host.Step();
        Assert.True(Object.FindObjectOfType<loading>()!.tips!.activeSelf);
        // Loads the scene again in the same host, so this second run finds whatever the first one
        // left behind to mark the tips as shown.
        host.LoadScene(LoadingScene.Name);
        host.Step();
        Assert.False(Object.FindObjectOfType<loading>()!.tips!.activeSelf);
    }

    [Fact]
    public void A_race_start_from_the_menu_shows_the_versus_panel_then_loads_the_loading_scene_after_two_seconds()
    {
        using var host = MenuHost.Start();
        RaceStart.startCareerRace();
        Assert.True(LoadingController.isOpen);
        Assert.False(SharedMenusController.instance!.containerGO!.activeSelf);
        Assert.False(MenuSoundController.instance!.menuMusicSource.isPlaying);
        // Just short of the delay the menu scene must still be active, which proves that the
        // versus panel gets its time before the loading scene replaces it.
        host.StepSeconds(RaceStart.Delay - 0.1f);
        Assert.Equal(MenuScene.Name, SceneManager.GetActiveScene().name);
        Assert.True(host.StepUntil(() => SceneManager.GetActiveScene().name == LoadingScene.Name, 20));
        Assert.True(host.StepUntil(() => SceneManager.GetActiveScene().name == RaceScene.Name, 60 * 10));
        host.Step(3);
        Assert.False(LoadingController.isOpen);
        Assert.Equal(MenuState.INGAME, MenuController.menuState);
    }
    /// <summary>The race as it stands when its start sequence begins: the bike, where it is, and every
    /// vehicle of the road and the rivals with its place, plus the ticks from the load to the start.</summary>
    private static (string race, int ticks) RaceAtStart(bool prebuilt)
    {
        using var host = MenuHost.Start();
        if (prebuilt) RaceStart.prebuildRaceAssets();
        // Both variants wait the same 60 steps before loading, so the early builds get time to run
        // while the tick counts stay comparable.
        host.Step(60);
        RaceStart.loadNow();
        int ticks = 0;
        // Waits for the race scene and for its start sequence, since the scene becomes active
        // before the vehicles need be in place. The cap of 1200 ticks ends a race that never
        // starts, and the assertion after the loop then fails.
        while (!(SceneManager.GetActiveScene().name == RaceScene.Name && InGameController.instance is { isStarting: true }) && ticks < 60 * 20)
        {
            host.Step();
            ticks++;
        }
        Assert.True(InGameController.instance is { isStarting: true });
        var bike = GameController.carController!;
        var traffic = TrafficController.instance!;
        var text = new System.Text.StringBuilder();
        text.Append(bike.name).Append(' ').Append(Place(bike.transform.position)).Append('\n');
        // Pooled vehicles are listed along with the active ones, in list order, so a different
        // spawn order or a vehicle left in another pool also changes the text.
        foreach (var ai in traffic.activeAI.Concat(traffic.usableTrafficAI).Concat(traffic.usableSportAI).Concat(traffic.usablePoliceAI).Concat(traffic.usableRacerAI))
            text.Append(ai.name).Append(' ').Append(ai.gameObject.activeSelf).Append(' ')
                .Append(Place(ai.transform.position)).Append('\n');
        return (text.ToString(), ticks);
    }

    /// <summary>
    /// Three decimals hide tiny float differences, and the invariant culture keeps the text the
    /// same on every machine.
    /// </summary>
    private static string Place(Vector3 p) => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{p.x:F3} {p.y:F3} {p.z:F3}");

    [Fact]
    public void Assets_built_while_the_versus_panel_shows_give_the_same_race_no_later()
    {
        var plain = RaceAtStart(prebuilt: false);
        var prebuilt = RaceAtStart(prebuilt: true);
        Assert.Contains("\n", plain.race);
        Assert.Equal(plain.race, prebuilt.race);
        // Nothing waits on a build any more: the bar may fill a frame or two sooner, never later.
        Assert.InRange(prebuilt.ticks, plain.ticks - 5, plain.ticks);
    }

    [Fact]
    public void A_career_go_builds_the_loading_scenes_assets_before_the_loading_scene_shows()
    {
        using var host = MenuHost.Start();
        RaceStart.startCareerRace();
        Assert.True(host.StepUntil(() => SceneManager.GetActiveScene().name == LoadingScene.Name, 60 * 5));
        host.Step();
        // Built already, every request of the loading scene's first frame is answered at its end,
        // where one still to build would wait its turn of one a frame.
        var l = Object.FindObjectOfType<loading>()!;
        Assert.True(l.motoRequest is { isDone: true, asset: not null });
        Assert.True(l.scenceRequest is { isDone: true, asset: not null });
        Assert.True(l.trafficRequest is { isDone: true, asset: not null });
    }
}
