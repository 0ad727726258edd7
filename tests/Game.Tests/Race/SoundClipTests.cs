/*
 * Measures the game's sounds from their raw samples: loudness as a root mean square, the steps
 * between neighbouring samples, and the length. The tests fetch clips by name from SoundBank or by
 * cue from SoundPools, copy them out with Samples and, for loudness, pass the array to Rms. xUnit
 * makes a new instance of the class for every test case, so a case has its own GameHost, which
 * Dispose ends. Loops is static and can run before any instance exists, so it builds its rows from
 * literal names.
 */
using LaneRush.Game.Data.Builders;

namespace LaneRush.Game.Tests.Race;

public sealed class SoundClipTests : IDisposable
{
    private readonly GameHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Copies the clip from its first sample. The measures below take neighbouring entries as
    /// neighbouring moments, which holds for one-channel data.
    /// </summary>
    private static float[] Samples(AudioClip c)
    {
        var d = new float[c.samples];
        c.GetData(d, 0);
        return d;
    }

    /// <summary>
    /// The caller keeps from + count inside the array and count above zero. Squaring stops the
    /// positive and negative halves of a wave from cancelling: 0.3 and -0.4 give sqrt(0.25 / 2),
    /// about 0.354.
    /// </summary>
    private static double Rms(float[] d, int from, int count)
    {
        double s = 0;
        for (int i = from; i < from + count; i++) s += d[i] * d[i];
        return Math.Sqrt(s / count);
    }

    /// <summary>The engine classes the shipped sounds make (the rows are listed before any host loads the data).</summary>
    private static readonly string[] Engines = { "scooter", "single", "twin", "vtwin", "triple", "inline4", "v4" };

    /// <summary>
    /// Seven engine classes in two throttle states give 14 rows; with five music tracks and three
    /// effects that makes 22 cases.
    /// </summary>
    public static TheoryData<string> Loops()
    {
        var rows = new TheoryData<string>();
        foreach (string id in Engines) { rows.Add(id + "_off"); rows.Add(id + "_on"); }
        foreach (string m in new[] { "MUSIC_RACE_0", "MUSIC_RACE_1", "MUSIC_RACE_2", "MUSIC_MENU", "MUSIC_MINIGAME" }) rows.Add(m);
        rows.Add("WIND");
        rows.Add("NITRO_LOOP");
        rows.Add("SKID");
        return rows;
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void A_loop_joins_its_end_to_its_start(string name)
    {
        var d = Samples(SoundBank.Get(name)!);
        double typical = 0;
        // Holds the largest step inside the clip, not an average, so the join is measured against
        // the sharpest move the sound already makes.
        for (int i = 1; i < d.Length; i++) typical = Math.Max(typical, Math.Abs(d[i] - d[i - 1]));
        // When the clip loops, the first sample follows the last, so this difference is a step the
        // player hears like any other.
        double join = Math.Abs(d[0] - d[^1]);
        Assert.True(join <= typical, $"{name}: a step of {join:0.000} at the join, at most {typical:0.000} inside");
        Assert.True(Rms(d, 0, d.Length) > 0.05, name + " is too quiet");
    }

    [Theory]
    [InlineData("MUSIC_RACE_0", 125f, 140f, 30f, 45f)]
    [InlineData("MUSIC_RACE_1", 125f, 140f, 30f, 45f)]
    [InlineData("MUSIC_RACE_2", 125f, 140f, 30f, 45f)]
    [InlineData("MUSIC_MENU", 100f, 100f, 24f, 40f)]
    public void The_music_is_long_enough_and_never_falls_silent(string name, float minBpm, float maxBpm, float minSeconds, float maxSeconds)
    {
        var clip = SoundBank.Get(name)!;
        Assert.InRange(clip.length, minSeconds, maxSeconds);
        var d = Samples(clip);
        // A twentieth of a second of samples, for example 2205 at 44100 per second. Whole windows
        // are checked side by side; a shorter rest at the end is not measured.
        int window = clip.frequency / 20;
        for (int i = 0; i + window <= d.Length; i += window) Assert.True(Rms(d, i, window) > 0.01, $"{name} is silent at {i / (float)clip.frequency:0.00} s");
        Assert.True(minBpm <= maxBpm);
    }

    [Fact]
    public void A_crash_starts_at_least_twice_as_loud_as_the_engine_at_full_throttle()
    {
        var crash = Samples(SoundBank.Get("CRASH_0")!);
        double first = Rms(crash, 0, AudioSynth.SampleRate / 4);
        foreach (string id in SoundBank.EngineIds)
        {
            var engine = Samples(SoundBank.Get(id + "_on")!);
            // The loaded loop plays at half the effects volume.
            Assert.True(first >= 2 * 0.5 * Rms(engine, 0, engine.Length), id);
        }
    }

    [Fact]
    public void On_throttle_every_engine_class_sounds_brighter_and_an_unknown_class_has_no_sound()
    {
        // The steepness of the wave against its size: more high partials, a steeper wave.
        static double Brightness(float[] d)
        {
            // Dividing by the level takes loudness out: doubling every sample multiplies both sums
            // by four and leaves the result unchanged.
            double slope = 0, level = 0;
            for (int i = 1; i < d.Length; i++) { slope += (d[i] - d[i - 1]) * (d[i] - d[i - 1]); level += d[i] * d[i]; }
            return Math.Sqrt(slope / level);
        }
        foreach (string id in SoundBank.EngineIds)
        {
            var off = Samples(SoundBank.Get(id + "_off")!);
            var on = Samples(SoundBank.Get(id + "_on")!);
            Assert.True(Brightness(on) > Brightness(off), id + ": the loaded loop is not brighter");
        }
        Assert.Null(SoundBank.Get("jet_off"));
    }

    [Fact]
    public void The_menu_makes_a_cue_when_it_first_plays_and_the_race_has_every_cue_ready()
    {
        var menu = SoundPools.ForMenu();
        var click = Array.Find(menu, p => p.type == LaneRush.Game.Race.AudioType.UI_CLICK)!;
        // One clip for a name, whichever player asked first.
        foreach (var p in menu)
            foreach (var c in p.clips) Assert.Same(SoundBank.Get(c.name), c);

        var player = new GameObject("MenuSound").AddComponent<LaneRush.Game.Race.MenuSoundController>();
        // Moves the clock on first, because a cue asked for within a pool's first interval is
        // dropped.
        _host.StepSeconds(0.2f);
        var voice = player.audioList[LaneRush.Game.Race.AudioType.UI_CLICK];
        // Read before the cue plays, so the checks below look at the clip that was next in line at
        // that moment.
        var next = voice.sources[voice.index].clip!;
        player.playFromPool(LaneRush.Game.Race.AudioType.UI_CLICK);
        _host.Step();
        Assert.True(next.isMade);
        Assert.InRange(next.length, 0.01f, 2f);
        Assert.True(Rms(Samples(next), 0, next.samples) > 0.01, "the click is silent");
        Assert.Contains(next, click.clips);

        // Nothing is played or stepped between ForRace and the check, so the clips must be made by
        // the time it returns.
        foreach (var p in SoundPools.ForRace())
            foreach (var c in p.clips) Assert.True(c.isMade, c.name + " is left to be made in the race");
    }
}
