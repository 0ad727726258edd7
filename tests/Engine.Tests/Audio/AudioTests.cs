/*
 * Checks how sound sources play, pause, stop and fade, and how clips are synthesised, copied or
 * made late. Tests build a clip with Clip or AudioSynth, hang it on a source through Source, then
 * move the engine clock with the host's StepSeconds and read the source's state back, so nothing
 * depends on hearing a sound. xUnit constructs the class anew for every case, which gives each its
 * own host. The listener's volume and pause and the time scale are static, so a test that changes
 * them affects every source it steps.
 */
namespace LaneRush.Engine.Tests.Audio;

public sealed class AudioTests : IDisposable
{
    private readonly GameHost _host = new(configure: false);

    public void Dispose() => _host.Dispose();

    private static AudioClip Clip(string name, float seconds) => AudioSynth.Tone(name, 440f, seconds, AudioEnvelope.Flat);

    /// <summary>
    /// Turns playOnAwake off and sets the clip only after the component exists, so a source stays
    /// quiet until the test calls Play itself.
    /// </summary>
    private static AudioSource Source(AudioClip clip, bool loop = false)
    {
        var s = new GameObject("speaker").AddComponent<AudioSource>();
        s.playOnAwake = false;
        s.clip = clip;
        s.loop = loop;
        return s;
    }

    /// <summary>
    /// Expected time is seconds times pitch, wrapped by the clip length for a loop: 1.5 s into a 1
    /// s loop reads 0.5. A clip that runs out reads 0 and is no longer playing, while pitch 0 still
    /// counts as playing although its time never moves.
    /// </summary>
    public static TheoryData<string, float, bool, float, float, bool, float> Cases => new()
    {
        // case, clip length, loop, pitch, seconds stepped, playing after, time after (±1 tick)
        { "plays on", 1f, false, 1f, 0.5f, true, 0.5f },
        { "stops at its end", 1f, false, 1f, 1.2f, false, 0f },
        { "a loop wraps", 1f, true, 1f, 1.5f, true, 0.5f },
        { "pitch 2 runs twice as fast", 1f, false, 2f, 0.25f, true, 0.5f },
        { "pitch 2 ends in half the time", 1f, false, 2f, 0.6f, false, 0f },
        { "pitch 0 is silent and holds", 1f, false, 0f, 3f, true, 0f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Playback_state_follows_length_loop_and_pitch(string name, float length, bool loop, float pitch, float seconds, bool playing, float time)
    {
        var s = Source(Clip(name, length), loop);
        s.pitch = pitch;
        s.Play();
        _host.StepSeconds(seconds);
        Assert.Equal(playing, s.isPlaying);
        Assert.InRange(s.time, time - 0.02f, time + 0.02f);
    }

    [Fact]
    public void Time_scale_does_not_slow_sound_but_the_listener_pause_holds_it()
    {
        var s = Source(Clip("music", 10f));
        s.Play();
        // With scaled time at zero the source still reaches 1 s after one stepped second, so
        // playback runs on unscaled time.
        Time.timeScale = 0f;
        _host.StepSeconds(1f);
        Assert.InRange(s.time, 0.98f, 1.02f);

        // The listener's pause holds the music at the 1 s it had reached. The menu source opts out
        // through ignoreListenerPause, so it advances 0.5 s while the pause is still on.
        AudioListener.pause = true;
        _host.StepSeconds(1f);
        Assert.InRange(s.time, 0.98f, 1.02f);
        var menu = Source(Clip("menu", 10f));
        menu.ignoreListenerPause = true;
        menu.Play();
        _host.StepSeconds(0.5f);
        Assert.InRange(menu.time, 0.48f, 0.52f);
        AudioListener.pause = false;
        Time.timeScale = 1f;
    }

    [Fact]
    public void Stop_pause_one_shots_volume_and_disabling_follow_the_rules()
    {
        var crash = Clip("crash", 0.5f);
        var s = Source(Clip("engine", 2f), loop: true);
        s.volume = 0.8f;
        s.Play();
        // One-shots play on top of the looping clip and are counted apart from it, so two can
        // overlap on one source.
        s.PlayOneShot(crash, 0.5f);
        s.PlayOneShot(crash);
        Assert.Equal(2, s.oneShotsPlaying);
        Assert.Equal(2, AudioSystem.Current.CountPlayed("crash"));
        // The recorded volume is the source's times the one-shot's own scale: 0.8 × 0.5 = 0.4.
        Assert.Contains(AudioSystem.Current.played, p => p is { clip: "crash", oneShot: true } && MathF.Abs(p.volume - 0.4f) < 1E-4f);
        // 0.6 s outlasts the 0.5 s crash, so both one-shots are gone, while the 2 s engine loop
        // keeps the source playing.
        _host.StepSeconds(0.6f);
        Assert.Equal(0, s.oneShotsPlaying);
        Assert.True(s.isPlaying);

        s.Pause();
        Assert.False(s.isPlaying);
        // Pause keeps the position, so the time must be exactly equal after more steps, not just
        // close.
        float held = s.time;
        _host.StepSeconds(0.5f);
        Assert.Equal(held, s.time);
        s.UnPause();
        Assert.True(s.isPlaying);

        AudioListener.volume = 0.5f;
        // Listener and source volumes multiply, 0.5 × 0.8 = 0.4; mute then forces the result to 0
        // without touching either.
        Assert.Equal(0.4f, s.effectiveVolume, 4);
        s.mute = true;
        Assert.Equal(0f, s.effectiveVolume);
        // The listener's volume is capped at 1 when set.
        AudioListener.volume = 2f;
        Assert.Equal(1f, AudioListener.volume);

        s.PlayOneShot(crash);
        // Unlike Pause, Stop also ends the one-shots and rewinds to 0.
        s.Stop();
        Assert.False(s.isPlaying);
        Assert.Equal(0, s.oneShotsPlaying);
        Assert.Equal(0f, s.time);

        s.Play();
        s.enabled = false;
        Assert.False(s.isPlaying);
        s.Play(); // a disabled source cannot play
        Assert.False(s.isPlaying);
        // Enabling a source starts it only because playOnAwake is now on; the Play call made while
        // it was disabled is not what starts it.
        s.playOnAwake = true;
        s.enabled = true;
        Assert.True(s.isPlaying);
        // Pitch is capped at 3 when set.
        s.pitch = 5f;
        Assert.Equal(3f, s.pitch);
    }

    [Fact]
    public void Engine_loops_made_with_the_same_values_sound_the_same_but_are_clips_of_their_own()
    {
        var harmonics = new[] { 1f, 0.5f, 0.3f, 0.15f };
        var first = AudioSynth.EngineLoop("rival_1_engine", 70f, 1f, harmonics, 0.4f, 0.35f);
        // The harmonics are cloned so that the equal samples must come from equal values, not from
        // passing the same array.
        var second = AudioSynth.EngineLoop("rival_2_engine", 70f, 1f, (float[])harmonics.Clone(), 0.4f, 0.35f);
        var other = AudioSynth.EngineLoop("bus_engine", 38f, 1f, new[] { 1f, 0.7f, 0.45f, 0.2f }, 0.55f, 0.4f);
        float[] Samples(AudioClip c)
        {
            var d = new float[c.samples];
            c.GetData(d, 0);
            return d;
        }
        Assert.Equal("rival_2_engine", second.name);
        Assert.Equal(Samples(first), Samples(second));
        Assert.NotEqual(Samples(first), Samples(other));

        // Writing into one clip leaves the other, and the next loop made with those values, as they were.
        var before = Samples(second);
        // Overwrites the first clip with silence. If loops with equal values shared one buffer,
        // the second clip or the third loop made below would turn silent too.
        first.SetData(new float[first.samples], 0);
        Assert.Equal(before, Samples(second));
        Assert.Equal(before, Samples(AudioSynth.EngineLoop("rival_3_engine", 70f, 1f, harmonics, 0.4f, 0.35f)));
    }

    [Fact]
    public void Synthesised_clips_have_their_length_stay_in_range_and_loops_join_without_a_seam()
    {
        var tone = AudioSynth.Tone("beep", 880f, 0.25f, AudioEnvelope.Pluck, 0.7f, 1f, 0.5f, 0.25f);
        Assert.Equal(0.25f, tone.length, 3);
        var noise = AudioSynth.Noise("hit", 0.3f, AudioEnvelope.Pluck, 1f, 0.3f);
        var sweep = AudioSynth.Sweep("whoosh", 200f, 1200f, 0.4f, AudioEnvelope.Swell);
        var engine = AudioSynth.EngineLoop("engine", 90f, 1f, new[] { 1f, 0.6f, 0.35f, 0.2f }, 0.4f);
        foreach (var clip in new[] { tone, noise, sweep, engine })
        {
            var data = new float[clip.samples];
            Assert.True(clip.GetData(data, 0));
            Assert.All(data, v => Assert.InRange(v, -1f, 1f));
            Assert.True(data.Max(MathF.Abs) > 0.05f, $"{clip.name} is silent");
        }

        var e = new float[engine.samples];
        engine.GetData(e, 0);
        // When a loop wraps, the last sample is followed by the first. That jump may be no larger
        // than the largest step between neighbours inside the clip, otherwise it would be heard as
        // a click on every turn.
        float seam = MathF.Abs(e[0] - e[^1]);
        float typicalStep = 0f;
        for (int i = 1; i < e.Length; i++) typicalStep = MathF.Max(typicalStep, MathF.Abs(e[i] - e[i - 1]));
        Assert.True(seam <= typicalStep, $"the loop jumps by {seam} at its seam (largest step inside {typicalStep})");

        var mix = AudioSynth.Mix("both", tone, noise);
        // A mix is as long as its longest part, here the 0.3 s noise rather than the 0.25 s tone.
        Assert.Equal(noise.samples, mix.samples);
        var clip2 = AudioClip.Create("data", 4, 1, 22050, false);
        // SetData cleans what it stores: 2 becomes 1, -3 becomes -1 and NaN becomes 0, while 0.5
        // is kept. An offset past the end, 9 in a clip of 4 samples, is refused with false.
        Assert.True(clip2.SetData(new[] { 2f, -3f, float.NaN, 0.5f }, 0));
        var back = new float[4];
        clip2.GetData(back, 0);
        Assert.Equal(new[] { 1f, -1f, 0f, 0.5f }, back);
        Assert.False(clip2.SetData(new float[1], 9));
    }

    /// <summary>
    /// Gain falls in a straight line between the two distances: at 42.5 m it is (80 - 42.5) / (80 -
    /// 5) = 0.5. The blend then mixes that with full level, so at 200 m a blend of 0.5 gives 0.5 ×
    /// 1 + 0.5 × 0 = 0.5.
    /// </summary>
    [Theory]
    // distance, blend → gain (heard fully within 5 m, not at all beyond 80 m)
    [InlineData(3f, 1f, 1f)]
    [InlineData(5f, 1f, 1f)]
    [InlineData(42.5f, 1f, 0.5f)]
    [InlineData(80f, 1f, 0f)]
    [InlineData(200f, 1f, 0f)]
    [InlineData(200f, 0.5f, 0.5f)]
    [InlineData(200f, 0f, 1f)]
    public void A_spatial_source_fades_with_its_distance_from_the_listener(float distance, float blend, float gain)
    {
        var ears = new GameObject("ears").AddComponent<AudioListener>();
        // The listener stands away from the origin, so a gain measured from the origin instead of
        // from the listener would fail.
        ears.transform.position = new Vector3(0f, 0f, 10f);
        var s = Source(Clip("hum", 1f), loop: true);
        s.spatialBlend = blend;
        s.minDistance = 5f;
        s.maxDistance = 80f;
        s.volume = 0.8f;
        s.transform.position = new Vector3(0f, 0f, 10f + distance);
        Assert.Equal(gain, s.distanceGain, 4);
        Assert.Equal(0.8f * gain * AudioListener.volume, s.effectiveVolume, 4);
    }

    [Fact]
    public void Without_a_listener_spatial_sources_are_heard_from_the_main_camera_or_at_their_own_level()
    {
        var s = Source(Clip("hum", 1f), loop: true);
        s.spatialBlend = 1f;
        s.maxDistance = 80f;
        s.transform.position = new Vector3(0f, 0f, 500f);
        // The source is far beyond its 80 m limit, but with neither listener nor camera there is
        // nothing to measure from, so it keeps full level.
        Assert.Equal(1f, s.distanceGain);
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.AddComponent<Camera>();
        // The camera starts at the origin, 500 m away, which gives silence; moved to 499 it is 1 m
        // away and the gain is full again.
        Assert.Equal(0f, s.distanceGain);
        cam.transform.position = new Vector3(0f, 0f, 499f);
        Assert.Equal(1f, s.distanceGain);
    }

    [Fact]
    public void A_deferred_clip_is_made_once_when_first_needed_and_holds_what_a_made_clip_holds()
    {
        // Six values in two channels are three frames, with values out of range and a NaN so that
        // the late clip must clean them as the ready one does.
        float[] samples = { 0.5f, -2f, float.NaN, 0.25f, 1.5f, -0.75f };
        int made = 0;
        var deferred = AudioClip.Deferred("later", 2, 22050, () => { made++; return samples; });
        var now = AudioClip.FromSamples("now", samples, 2, 22050);
        var s = Source(deferred);
        // Giving the clip to a source must not run the maker; playing it does, and reading the
        // data later must not run it again.
        Assert.Equal(0, made);
        Assert.False(deferred.isMade);

        s.Play();
        _host.StepSeconds(0.1f);
        Assert.Equal(1, made);
        Assert.True(deferred.isMade);
        Assert.Equal((now.samples, now.channels, now.frequency, now.version), (deferred.samples, deferred.channels, deferred.frequency, deferred.version));
        float[] a = new float[6], b = new float[6];
        Assert.True(deferred.GetData(a, 0));
        Assert.True(now.GetData(b, 0));
        Assert.Equal(b, a);
        Assert.Equal(1, made);

        // Counting the samples is enough to make it.
        var counted = AudioClip.Deferred("counted", 1, 22050, () => new float[441]);
        // 441 samples at 22050 Hz last 0.02 s; asking for the length alone runs the maker.
        Assert.Equal(0.02f, counted.length, 4);
    }

    [Fact]
    public void A_clip_over_its_own_samples_holds_what_a_copying_clip_holds_without_the_copy()
    {
        // Seven values in two channels leave half a frame over, so only the six values of whole
        // frames are compared.
        float[] samples = { 0.5f, -2f, float.NaN, 0.25f, 1.5f, -0.75f, 0.1f };
        var copied = AudioClip.FromSamples("copied", samples, 2, 22050);
        var own = AudioClip.FromOwnSamples("own", samples, 2, 22050);
        Assert.Equal((copied.samples, copied.channels, copied.version), (own.samples, own.channels, own.version));
        float[] a = new float[6], b = new float[6];
        Assert.True(own.GetData(a, 0));
        Assert.True(copied.GetData(b, 0));
        Assert.Equal(b, a);

        // Whole frames are taken where they stand; a made track is not held twice.
        var track = new float[8];
        var deferred = AudioClip.Deferred("track", 2, 22050, () => track);
        Assert.Equal(4, deferred.samples);
        // Assert.Same compares references: the clip must hold the very array the maker returned,
        // here four stereo frames of eight floats.
        Assert.Same(track, deferred.RawData);
        Assert.Same(track, AudioClip.FromOwnSamples("track2", track, 1, 22050).RawData);
    }
}
