/*
 * Listens to the mixer's output as 16-bit samples and checks it by measurement. The constructor
 * adds a Recorder as a sink, Play starts a clip on a new source, and each host step appends one
 * tick of 735 samples to the recording. Rms and Frequency then measure stretches of it, so offsets
 * written as n * 735 mean tick n since the test began. The last tests check the WAV capture, which
 * is a sink of the same mixer.
 */
namespace LaneRush.Engine.Tests.Audio;

public sealed class AudioMixerTests : IDisposable
{
    /// <summary>
    /// Keeps the samples of all ticks end to end and counts the writes, so both the length and the
    /// number of ticks can be checked.
    /// </summary>
    private sealed class Recorder : IAudioSink
    {
        public readonly List<short> Samples = new();
        public int Calls;

        public void Write(ReadOnlySpan<short> samples)
        {
            Calls++;
            foreach (short s in samples) Samples.Add(s);
        }
    }

    private readonly GameHost _host = new(configure: false);
    private readonly Recorder _rec = new();

    public AudioMixerTests() => AudioSystem.Current.mixer.AddSink(_rec);

    public void Dispose() => _host.Dispose();

    private static AudioSource Play(AudioClip clip, bool loop = true, float pitch = 1f, float volume = 1f)
    {
        var s = new GameObject("speaker").AddComponent<AudioSource>();
        s.playOnAwake = false;
        s.clip = clip;
        s.loop = loop;
        s.pitch = pitch;
        s.volume = volume;
        s.Play();
        return s;
    }

    /// <summary>
    /// Root mean square level, where 1 is full scale. A sine of amplitude 0.5 gives 0.5 / sqrt(2),
    /// about 0.354, which is why the tone test accepts 0.3 to 0.4.
    /// </summary>
    private static double Rms(List<short> s, int from, int count)
    {
        double sum = 0;
        for (int i = from; i < from + count; i++) sum += (double)s[i] * s[i];
        return Math.Sqrt(sum / count) / 32768.0;
    }

    /// <summary>
    /// Counts the steps from below zero to zero or above, one per cycle for a plain tone. 220 of
    /// them in 22050 samples give 220 * 44100 / 22050 = 440 Hz. Over that half second one crossing
    /// more or less shifts the result by 2 Hz.
    /// </summary>
    private static double Frequency(List<short> s, int from, int count)
    {
        int rising = 0;
        for (int i = from + 1; i < from + count; i++) if (s[i - 1] < 0 && s[i] >= 0) rising++;
        return rising * AudioMixer.SampleRate / (double)count;
    }

    [Theory]
    [InlineData(440f, 1f, 440.0)]
    [InlineData(440f, 1.5f, 660.0)]
    [InlineData(440f, 0.5f, 220.0)]
    public void A_tone_sounds_at_its_frequency_times_the_pitch(float hz, float pitch, double expected)
    {
        Play(AudioSynth.Tone("tone", hz, 2f, AudioEnvelope.Flat), pitch: pitch);
        _host.Step(60);
        // Measures half a second, beginning a tenth of a second in.
        double f = Frequency(_rec.Samples, AudioMixer.SampleRate / 10, AudioMixer.SampleRate / 2);
        Assert.InRange(f, expected * 0.98, expected * 1.02);
        Assert.InRange(Rms(_rec.Samples, AudioMixer.SampleRate / 10, AudioMixer.SampleRate / 2), 0.3, 0.4); // a 0.5 sine
    }

    [Fact]
    public void Every_tick_gives_exactly_one_tick_of_samples_whatever_plays()
    {
        _host.Step(10);
        Play(AudioSynth.Tone("a", 300f, 0.1f, AudioEnvelope.Flat), loop: false, pitch: 2.7f);
        Time.timeScale = 0f;
        _host.Step(17);
        AudioListener.pause = true;
        _host.Step(3);
        // 10 + 17 + 3 ticks make 30 writes: ticks with no sound, with time stopped or with the
        // listener paused still deliver their full 735 samples, which is 44100 / 60.
        Assert.Equal(30, _rec.Calls);
        Assert.Equal(30 * AudioMixer.SamplesPerTick, _rec.Samples.Count);
        Assert.Equal(735, AudioMixer.SamplesPerTick);
    }

    [Fact]
    public void A_loop_joins_its_end_to_its_start_without_a_seam()
    {
        // 0.5 s of a 100 Hz tone with harmonics: three loops in 1.5 s must look like one long tone.
        var clip = AudioSynth.Tone("loop", 100f, 0.5f, new AudioEnvelope(0f, 0f, 1f, 0f), 0.5f, 1f, 0.5f, 0.25f);
        Play(clip, pitch: 1f);
        _host.Step(95);
        var s = _rec.Samples;
        int worstJump = 0, typical = 0;
        for (int i = 1; i < s.Count; i++)
        {
            int jump = Math.Abs(s[i] - s[i - 1]);
            // The clip is 22050 samples long, so this picks the few samples on either side of each
            // multiple of that. Their largest step may exceed the largest elsewhere by a tenth at
            // most.
            bool atJoin = i % (AudioMixer.SampleRate / 2) is < 3 or > (AudioMixer.SampleRate / 2) - 3;
            if (atJoin) worstJump = Math.Max(worstJump, jump); else typical = Math.Max(typical, jump);
        }
        Assert.True(worstJump <= typical * 1.1, $"a jump of {worstJump} at a loop point, {typical} elsewhere");
        Assert.InRange(Frequency(s, 0, s.Count), 99.0, 101.0);
    }

    [Fact]
    public void The_listener_volume_scales_the_level_and_the_pause_is_silent_and_keeps_the_place()
    {
        var src = Play(AudioSynth.Tone("tone", 440f, 5f, AudioEnvelope.Flat));
        _host.Step(30);
        // Covers ticks 5 to 24 of the first 30. The later windows also leave out the ticks next to
        // a change: 35 to 54 after the volume drops at tick 30, 61 to 89 in the pause, 95 to 114
        // after it.
        double full = Rms(_rec.Samples, 5 * 735, 20 * 735);
        AudioListener.volume = 0.5f;
        _host.Step(30);
        double half = Rms(_rec.Samples, 35 * 735, 20 * 735);
        Assert.InRange(half / full, 0.49, 0.51);

        AudioListener.pause = true;
        float held = src.time;
        _host.Step(30);
        Assert.Equal(held, src.time);
        Assert.Equal(0.0, Rms(_rec.Samples, 61 * 735, 29 * 735));
        AudioListener.pause = false;
        _host.Step(30);
        // 30 ticks move the source on by 0.5 s from where it was held, so the pause itself added
        // nothing. The level is compared with half because the listener volume is still 0.5.
        Assert.InRange(src.time, held + 0.49f, held + 0.51f);
        Assert.True(Rms(_rec.Samples, 95 * 735, 20 * 735) > half * 0.9);
    }

    [Fact]
    public void One_shots_sound_over_the_clip_and_stop_at_their_end_and_a_paused_source_is_silent()
    {
        var src = Play(AudioSynth.Tone("bed", 200f, 5f, AudioEnvelope.Flat, 0.2f));
        src.PlayOneShot(AudioSynth.Tone("blip", 1000f, 0.1f, AudioEnvelope.Flat, 0.5f));
        _host.Step(30);
        // The 0.1 s blip lasts 6 ticks. Ticks 1 to 4 lie inside it, and ticks 15 to 24 hold the
        // bed alone.
        double during = Rms(_rec.Samples, 735, 4 * 735);
        double after = Rms(_rec.Samples, 15 * 735, 10 * 735);
        Assert.True(during > after * 2, $"one-shot {during}, bed alone {after}");
        src.Pause();
        _host.Step(10);
        Assert.Equal(0.0, Rms(_rec.Samples, 31 * 735, 9 * 735));
    }

    [Fact]
    public void The_capture_file_plays_after_each_second_even_when_the_run_is_killed_and_is_whole_at_close()
    {
        string path = Path.Combine(_host.DataDir, "cap.wav");
        var cap = WavCapture.Open(path, out string? problem)!;
        Assert.Null(problem);
        AudioSystem.Current.mixer.AddSink(cap);
        Play(AudioSynth.Tone("tone", 440f, 5f, AudioEnvelope.Flat));
        // 90 ticks are 1.5 s, so the header on disk should still tell of the first 60 ticks only:
        // 60 * 735 samples of 2 bytes, 88200 in all.
        _host.Step(90);

        // What a killed run leaves: the header written at the last whole second and its data on disk.
        var killed = ReadShared(path);
        // In the 44-byte WAV header, offset 40 holds the size of the sample data and offset 4 the
        // size of all that follows the first 8 bytes, 36 more than the data. The file may already
        // be longer than the header claims.
        int claimed = BitConverter.ToInt32(killed, 40);
        Assert.Equal(60 * 735 * 2, claimed);
        Assert.True(killed.Length >= 44 + claimed);
        Assert.Equal(36 + claimed, BitConverter.ToInt32(killed, 4));

        // Closing brings the header up to all 90 ticks. The samples can be compared one by one
        // because the recorder and the capture were both added before the first step.
        cap.Dispose();
        var whole = File.ReadAllBytes(path);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(whole, 0, 4));
        Assert.Equal(44100, BitConverter.ToInt32(whole, 24));
        Assert.Equal(1, BitConverter.ToInt16(whole, 22));
        Assert.Equal(90 * 735 * 2, BitConverter.ToInt32(whole, 40));
        Assert.Equal(44 + 90 * 735 * 2, whole.Length);
        for (int i = 0; i < 200; i++) Assert.Equal(_rec.Samples[i], BitConverter.ToInt16(whole, 44 + 2 * i));
    }

    [Fact]
    public void An_unwritable_capture_says_why()
    {
        // A folder already stands at this path, so no file can be opened there even though the
        // name ends in .wav.
        string folder = Path.Combine(_host.DataDir, "a-folder.wav");
        Directory.CreateDirectory(folder);
        Assert.Null(WavCapture.Open(folder, out string? why));
        Assert.NotNull(why);
    }

    /// <summary>
    /// The capture still has the file open for writing, so this reader must allow other writers.
    /// File.ReadAllBytes does not, and can fail until the capture is closed.
    /// </summary>
    private static byte[] ReadShared(string path)
    {
        using var f = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var bytes = new byte[f.Length];
        f.ReadExactly(bytes);
        return bytes;
    }
}
