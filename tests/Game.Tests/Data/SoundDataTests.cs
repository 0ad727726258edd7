/*
 * Checks the authored sound data from two sides. Faults loads a copy of the data folder with one
 * file edited and returns the problem texts, which must include one that begins as the Broken row
 * says. The other two tests edit nothing: SoundPools must build one pool per cue, and SoundBank
 * must make clips for the engines and tracks listed in SoundData.current, with track lengths that
 * follow from that data.
 */
using System.Text.Json.Nodes;
using LaneRush.Game.Data;
using LaneRush.Game.Data.Builders;
using LaneRush.Game.Race;

namespace LaneRush.Game.Tests.Data;

/// <summary>The sound's make-up is authored data, checked with the other catalogues: what is missing or broken stops the start.</summary>
public sealed class SoundDataTests
{
    /// <summary>A copy of the shipped data folder with the sound file (or another) changed; the faults its load lists.</summary>
    private static string[] Faults(GameHost host, string file, Action<JsonNode> breakIt)
    {
        string dir = Path.Combine(host.DataDir, "catalogue");
        Directory.CreateDirectory(dir);
        foreach (var f in Directory.GetFiles(GameCatalogue.DefaultDirectory, "*.json")) File.Copy(f, Path.Combine(dir, Path.GetFileName(f)));
        var node = JsonNode.Parse(File.ReadAllText(Path.Combine(dir, file)))!;
        breakIt(node);
        File.WriteAllText(Path.Combine(dir, file), node.ToJsonString());
        var e = Assert.Throws<CatalogueException>(() => GameCatalogue.Load(dir));
        // Each text carries the reason after the path, as in "sounds.json: $.race: has no pool for
        // HIT", so a row can pin the reason as well as the place.
        return e.Problems.Select(static p => $"{p.File}: {p.JsonPath}: {p.Problem}").ToArray();
    }

    private static JsonArray Pools(JsonNode n, string player) => n[player]!.AsArray();

    private static void RemoveCue(JsonNode n, string player, string cue)
    {
        var pools = Pools(n, player);
        // First throws if the cue has no pool, so a renamed cue stops the row instead of leaving
        // the file unbroken. Removing one pool is enough, since a second pool for the same cue is
        // itself a fault.
        pools.Remove(pools.First(p => (string)p!["cue"]! == cue));
    }

    /// <summary>
    /// Rows hold only the beginning of the expected problem. Their indexes follow the authored
    /// order, so reordering sounds.json or bikes.json means changing them. Some faults appear away
    /// from the edit: dropping engine 3 is blamed on bike 10, which uses "vtwin", and making track
    /// 3 a race track is blamed on the whole music list, left with 0 menu themes. Offsets of 0.5
    /// and 0.2 are refused at [1], where the value falls.
    /// </summary>
    public static TheoryData<string, Action<JsonNode>, string> Broken => new()
    {
        { SoundData.File, n => RemoveCue(n, "race", "HIT"), "sounds.json: $.race: has no pool for HIT" },
        { SoundData.File, n => RemoveCue(n, "race", "UI_HIGHSCORE"), "sounds.json: $.race: has no pool for UI_HIGHSCORE" },
        { SoundData.File, n => RemoveCue(n, "menu", "UI_BACK"), "sounds.json: $.menu: has no pool for UI_BACK" },
        { SoundData.File, n => Pools(n, "race")[1]!["clips"] = new JsonArray(), "sounds.json: $.race[1].clips: CRASH needs at least one clip" },
        { SoundData.File, n => Pools(n, "race")[0]!["clips"]![1] = "HIT_X", "sounds.json: $.race[0].clips[1]: \"HIT_X\" is no cue sound" },
        { SoundData.File, n => Pools(n, "menu")[3]!["clips"]![0] = "THUD_0", "sounds.json: $.menu[3].clips[0]: \"THUD_0\" is no cue sound" },
        { SoundData.File, n => Pools(n, "menu")[4]!["cue"] = "HIT", "sounds.json: $.menu[4].cue: HIT has a pool already" },
        { SoundData.File, n => Pools(n, "race")[2]!["minInterval"] = -0.1, "sounds.json: $.race[2].minInterval: is -0.1" },
        // A bike whose engine class is gone has neither of its loops.
        { SoundData.File, n => n["engines"]!.AsArray().RemoveAt(3), "bikes.json: $[10].engineSoundID: \"vtwin\" has no engine in sounds.json, so there is no \"Sounds/Car/vtwin_off\"" },
        { GameCatalogue.BikesFile, n => n[0]!["engineSoundID"] = "jet", "bikes.json: $[0].engineSoundID: \"jet\" has no engine" },
        { SoundData.File, n => n["engines"]![2]!["offsets"] = new JsonArray(0.5, 0.2), "sounds.json: $.engines[2].offsets[1]: is 0.2" },
        { SoundData.File, n => n["engines"]![1]!["id"] = "scooter", "sounds.json: $.engines[1].id: \"scooter\" is given twice" },
        { SoundData.File, n => n["engines"]![0]!["firingHz"] = 2, "sounds.json: $.engines[0].firingHz: is 2" },
        { SoundData.File, n => n["music"]![0]!["bars"] = 1, "sounds.json: $.music[0].bars: is 1; a track loops on whole bars" },
        { SoundData.File, n => n["music"]![1]!["bpm"] = 20, "sounds.json: $.music[1].bpm: is 20" },
        { SoundData.File, n => n["music"]![3]!["use"] = "Race", "sounds.json: $.music: has 0 menu themes" },
        { SoundData.File, n => n["music"]![4]!["roots"] = new JsonArray(), "sounds.json: $.music[4].roots: needs the root" },
        { SoundData.File, n => n.AsObject().Remove("menu"), "sounds.json: $: " },
        { SoundData.File, n => n["music"]![0]!["use"] = "Garage", "sounds.json: $.music[0].use: " },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_missing_pool_clip_engine_or_track_is_a_start_up_fault_naming_the_file_and_field(string file, Action<JsonNode> breakIt, string fault)
    {
        using var host = new GameHost();
        var faults = Faults(host, file, breakIt);
        // One edit may bring several faults, so the expected one may stand anywhere in the list.
        Assert.Contains(faults, f => f.StartsWith(fault, StringComparison.Ordinal));
    }

    [Fact]
    public void The_players_build_their_pools_as_authored_each_clip_named_after_its_cue()
    {
        using var host = new GameHost();
        var menu = SoundPools.ForMenu();
        // Both sides are sorted, so the order of the pools is free but a missing or doubled cue
        // fails. The menu needs a pool for each AudioType value, the race only for those in
        // RaceCues.
        Assert.Equal(Enum.GetValues<AudioType>().Order(), menu.Select(static p => p.type).Order());
        var race = SoundPools.ForRace();
        Assert.Equal(SoundData.RaceCues.Order(), race.Select(static p => p.type).Order());
        foreach (var p in menu.Concat(race))
        {
            Assert.NotEmpty(p.clips);
            Assert.All(p.clips, c => Assert.StartsWith(p.type + "_", c.name));
        }
        // The whoosh and the crash vary voice by voice; a one-voice cue shares its clip.
        var near = race.Single(static p => p.type == AudioType.NEAR_PASS);
        Assert.Equal(["NEAR_PASS_0", "NEAR_PASS_1", "NEAR_PASS_2"], near.clips.Select(static c => c.name));
        // Both intervals are authored values, so tuning them in the data means changing these two
        // lines.
        Assert.Equal(0.12f, near.minInterval);
        Assert.Equal(0.5f, menu.Single(static p => p.type == AudioType.AUDIENCE_WIN).minInterval);
    }

    [Fact]
    public void Every_engine_class_and_track_authored_is_made_with_its_length_in_whole_bars()
    {
        using var host = new GameHost();
        var data = SoundData.current;
        foreach (var e in data.engines)
        {
            Assert.NotNull(SoundBank.Get(e.id + "_off"));
            // The 3 compares to three decimal places, which leaves room for a small rounding error
            // in the length.
            Assert.Equal(1f, SoundBank.Get(e.id + "_on")!.length, 3);
        }
        foreach (var t in data.music)
        {
            var clip = SoundBank.Get(t.name)!;
            // A clip holds whole samples, so the expected count is rounded: 1.5 seconds at 8001
            // samples a second gives 12001.5, which Round takes to the even 12002.
            Assert.Equal((int)MathF.Round(SoundData.Seconds(t) * clip.frequency), clip.samples);
        }
        // The number of race tracks is fixed here, so adding one to the authored music means
        // changing this line.
        Assert.Equal(3, SoundBank.RaceMusic.Length);
        Assert.Equal("MUSIC_MENU", SoundBank.MenuMusic);
        Assert.Equal("MUSIC_MINIGAME", SoundBank.MiniGameMusic);
    }
}
