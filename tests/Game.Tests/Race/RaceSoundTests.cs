/*
 * Tests the race's sounds on two levels: a single voice pool played at chosen clock times, and the
 * whole SoundController with its engine loops, brake, music and master fade. Pool() builds the
 * bare pools, whose clip names tell the voices apart in the audio log. Fades are checked by
 * stepping the host a known number of frames, at 60 to the second, and setting the time scale to 0
 * shows which clock a fade follows.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Race;
using LaneRush.Game.Tests.Core;

namespace LaneRush.Game.Tests.Race;

public sealed class RaceSoundTests : IDisposable
{
    private readonly GameHost _host = StoreHost.Boot();
    private readonly SoundController _sound;

    /// <summary>
    /// Runs before each test; the step lets the new controller start before a test uses it.
    /// </summary>
    public RaceSoundTests()
    {
        _sound = new GameObject("Sound").AddComponent<SoundController>();
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    private static VoicePool Pool(float minInterval, int voices)
    {
        // One clip per voice, numbered from TEST_0, so the log shows which voice was used.
        var clips = new AudioClip[voices];
        for (int i = 0; i < voices; i++) clips[i] = AudioSynth.Tone("TEST_" + i, 400f, 0.05f, AudioEnvelope.Flat);
        var p = new VoicePool { name = "test", type = AudioType.UI_SPRAY, clips = clips, minInterval = minInterval };
        p.Build(new GameObject("AudioPool").transform);
        return p;
    }

    public static TheoryData<string, float, bool> Intervals => new()
    {
        // case, a request at this many seconds after a play at 0.1 s (interval 0.1), heard
        { "too soon", 0.05f, false },
        { "exactly the interval is still too soon", 0.1f, false },
        { "just past the interval", 0.1001f, true },
    };

    [Theory]
    [MemberData(nameof(Intervals))]
    public void A_pool_plays_only_strictly_past_its_least_interval(string name, float after, bool heard)
    {
        var p = Pool(0.1f, 2);
        AudioSystem.Current.ClearLog();
        p.play(0.05f); // inside the first interval of the clock: dropped, as lastPlay starts at 0
        Assert.Empty(AudioSystem.Current.played);
        // This play is past the interval counted from 0 and becomes the new reference. The last
        // request then comes at 0.1501, 0.2001 or 0.2002 s, and only the third is more than 0.1 s
        // later.
        p.play(0.1001f);
        Assert.Single(AudioSystem.Current.played);
        p.play(0.1001f + after);
        Assert.True((AudioSystem.Current.played.Count == 2) == heard, name);
    }

    [Fact]
    public void Voices_play_in_turn_a_later_pool_wins_and_an_unknown_cue_is_logged_once()
    {
        var p = Pool(0f, 3);
        AudioSystem.Current.ClearLog();
        // With interval 0, plays at 1, 2, 3 and 4 s all pass, and the fourth wraps round to the
        // first voice.
        for (int i = 0; i < 4; i++) p.play(1f + i);
        Assert.Equal(new[] { "TEST_0", "TEST_1", "TEST_2", "TEST_0" }, AudioSystem.Current.played.Select(s => s.clip));

        var later = Pool(0f, 1);
        // playFromPool looks the cue up in audioList, so assigning the entry replaces the pool.
        _sound.audioList[AudioType.HIT] = later;
        _host.StepSeconds(0.2f);
        AudioSystem.Current.ClearLog();
        _sound.playFromPool(AudioType.HIT);
        Assert.Equal("TEST_0", Assert.Single(AudioSystem.Current.played).clip);

        // The pools built above carry the type UI_SPRAY but were never entered under it, so the
        // controller has none; two requests must leave one log entry.
        _sound.playFromPool(AudioType.UI_SPRAY);
        _sound.playFromPool(AudioType.UI_SPRAY);
        Assert.Single(_host.Log, e => e.Message.Contains("no pool for UI_SPRAY", StringComparison.Ordinal));
    }

    [Fact]
    public void The_race_pools_are_named_after_their_cue()
    {
        // A pool drops requests inside its first interval of the clock, so a second is let pass
        // first.
        _host.StepSeconds(1f);
        AudioSystem.Current.ClearLog();
        _sound.playFromPool(AudioType.HIT);
        _sound.playFromPool(AudioType.CRASH);
        _sound.playFromPool(AudioType.BIG_HORN);
        _sound.playFromPool(AudioType.NEAR_PASS);
        Assert.Equal(new[] { AudioType.HIT, AudioType.CRASH, AudioType.BIG_HORN, AudioType.NEAR_PASS }, SoundLog.Cues);
        Assert.NotNull(GameObject.Find("AudioPool"));
    }

    [Fact]
    public void On_throttle_the_load_loop_takes_over_and_a_release_cross_fades_at_ten_times_the_frame()
    {
        _sound.sfxVolumeChanged(0.8f);
        _sound.setCarEngineSound("twin", new GameObject("bike").transform);
        _sound.startCarEngineSound();
        // 300 frames, five seconds on throttle, let the smoothed volumes and pitch settle before
        // they are measured.
        for (int i = 0; i < 300; i++)
        {
            _sound.setCarEngineSoundPitch(1f, 3, true);
            _host.Step();
        }
        // The load loop settles at half the effects volume: 0.5 * 0.8 = 0.4.
        Assert.InRange(_sound.audioCarEngineLoad.volume, 0.5f * 0.8f - 0.001f, 0.5f * 0.8f + 0.001f);
        Assert.InRange(_sound.audioCarEngine.volume, 0f, 0.001f);
        Assert.InRange(_sound.audioCarEngine.pitch, 1.199f, 1.2f);
        Assert.True(_sound.audioCarEngine.isPlaying && _sound.audioCarEngineLoad.isPlaying);

        // Released at full revs: the off loop heads for 1 (rpm 1), a sixth of the way each tick.
        for (int i = 0; i < 10; i++) _sound.setCarEngineSoundPitch(1f, 3, false);
        // The gap to 1 shrinks by 5/6 a call: after 10 calls the volume is 1 - (5/6)^10, about
        // 0.84, and after 26 about 0.99. The host is not stepped, so the frame time stays the same
        // throughout.
        Assert.InRange(_sound.carEngineVolume, 0.83f, 0.85f);
        for (int i = 0; i < 16; i++) _sound.setCarEngineSoundPitch(1f, 3, false);
        Assert.InRange(_sound.carEngineVolume, 0.985f, 1f);

        Time.timeScale = 0f;
        _sound.setCarEngineSoundPitch(1f, 3, false);
        Assert.Equal(0f, _sound.audioCarEngine.pitch);
        Time.timeScale = 1f;

        _sound.fadeOutCarEngineVolume();
        Assert.Equal((0f, 0f), (_sound.carEngineVolume, _sound.carEngineLoadVolume));
    }

    [Fact]
    public void A_pause_fades_everything_out_on_the_real_clock_and_resume_and_restart_bring_it_back_to_full()
    {
        // Set to something other than 1, so that the final check can tell the listener's full
        // volume from the effects volume.
        DataController.instance.sfxVolume = 0.5f;
        Time.timeScale = 0f;
        _sound.gamePaused();
        // 29 frames are 0.48 s and still audible, 31 are 0.52 s and silent: the fade takes half a
        // second, even at time scale 0.
        _host.Step(29);
        Assert.True(AudioListener.volume > 0f);
        _host.Step(2);
        Assert.Equal(0f, AudioListener.volume);

        _sound.gameResumed();
        _host.Step(40);
        Assert.Equal(1f, AudioListener.volume); // not the effects volume: each source carries its own

        _sound.gamePaused();
        _host.Step(10);
        // The restart comes ten frames into the fade-out, so the way back to full must replace a
        // fade that is still running.
        _sound.gameRestarted();
        _host.Step(30);
        Assert.Equal(1f, AudioListener.volume);
    }

    [Fact]
    public void The_brake_squeal_fades_in_game_time_so_a_pause_holds_it()
    {
        _sound.startBrakeSound();
        Assert.True(_sound.audioCarBrake.isPlaying);
        _sound.endBrakeSound();
        // Six frames, 0.1 s, stop the fade part-way; the exact comparison after 60 frames at time
        // scale 0 then shows that it was held.
        _host.Step(6);
        float mid = _sound.audioCarBrake.volume;
        Assert.InRange(mid, 0.3f, 0.8f);
        Time.timeScale = 0f;
        _host.Step(60);
        Assert.Equal(mid, _sound.audioCarBrake.volume);
        Time.timeScale = 1f;
        _host.Step(20);
        Assert.False(_sound.audioCarBrake.isPlaying);
        // The routine's handle is cleared when the fade ends, along with the source being stopped.
        Assert.Null(_sound.audioCarBrakeEnumerator);
    }

    [Fact]
    public void Music_off_stops_the_track_and_plays_the_wind_and_a_fade_in_runs_to_the_music_volume()
    {
        Assert.True(_sound.audioMusic.isPlaying);
        Assert.False(_sound.audioWind.isPlaying);
        _sound.musicVolumeChanged(0f);
        Assert.False(_sound.audioMusic.isPlaying);
        Assert.True(_sound.audioWind.isPlaying);

        _sound.musicVolumeChanged(0.6f);
        _sound.fadeInMusicVolume();
        Assert.True(_sound.musicFading);
        _host.StepSeconds(0.2f);
        Assert.InRange(_sound.audioMusic.volume, 0.2f, 0.4f);
        _host.StepSeconds(0.3f);
        // Compared exactly, because the fade has to land on the set volume and not merely come
        // near it.
        Assert.Equal(0.6f, _sound.audioMusic.volume);
        Assert.False(_sound.musicFading);
    }
}
