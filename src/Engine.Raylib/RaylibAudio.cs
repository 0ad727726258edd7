using Raylib_cs;

namespace LaneRush.Engine.Raylib;

/// <summary>
/// The sound device: it plays the engine mixer's output through one stream, so what a speaker plays
/// is exactly what the capture records. Every tick's samples go into a queue; after each drawn frame
/// the stream takes what it needs from it. About 100 ms stays queued: when the game falls behind the
/// stream plays silence (never a repeat), when it runs ahead the oldest samples are dropped. With no
/// device, a single log line says so and the game runs silently.
/// </summary>
public static class RaylibAudio
{
    /// <summary>Frames of one of the stream's two buffers (50 ms).</summary>
    private const int BufferFrames = AudioMixer.SampleRate / 20;
    /// <summary>More than this waiting means the game ran ahead: the oldest is dropped.</summary>
    private const int MaxQueued = AudioMixer.SampleRate / 5;

    private sealed class Queue : IAudioSink
    {
        private readonly short[] _ring = new short[MaxQueued + AudioMixer.SamplesPerTick * 8];
        private int _read, _count;

        public int Count => _count;

        public void Write(ReadOnlySpan<short> samples)
        {
            int cap = _ring.Length;
            foreach (short v in samples)
            {
                if (_count == cap) { _read = (_read + 1) % cap; _count--; }
                _ring[(_read + _count) % cap] = v;
                _count++;
            }
            while (_count > MaxQueued) { _read = (_read + 1) % cap; _count--; }
        }

        /// <summary>Fills <paramref name="into"/> from the queue and silence after it.</summary>
        public void Take(Span<short> into)
        {
            int cap = _ring.Length;
            int n = Math.Min(into.Length, _count);
            for (int i = 0; i < n; i++) into[i] = _ring[(_read + i) % cap];
            into[n..].Clear();
            _read = (_read + n) % cap;
            _count -= n;
        }
    }

    private static bool _tried, _ready, _playing;
    private static AudioStream _stream;
    private static readonly Queue Pending = new();
    private static readonly short[] Chunk = new short[BufferFrames];
    private static AudioMixer? _feeding;

    public static bool Ready => _ready;

    /// <summary>Opens the device once; without one, says so in one line.</summary>
    public static void Init()
    {
        if (_tried) return;
        _tried = true;
        if (!LooksLikeSoundIsThere())
        {
            LaneRush.Engine.Debug.Log("No audio device found: the game runs without sound");
            return;
        }
        global::Raylib_cs.Raylib.InitAudioDevice();
        _ready = global::Raylib_cs.Raylib.IsAudioDeviceReady();
        if (!_ready)
        {
            LaneRush.Engine.Debug.Log("The audio device could not be opened: the game runs without sound");
            return;
        }
        global::Raylib_cs.Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        _stream = global::Raylib_cs.Raylib.LoadAudioStream(AudioMixer.SampleRate, 16, 1);
    }

    /// <summary>On Linux, opening a device where there is none fills the terminal with driver errors;
    /// look for a sound server or sound hardware first.</summary>
    private static bool LooksLikeSoundIsThere()
    {
        if (!OperatingSystem.IsLinux()) return true;
        if (Directory.Exists("/dev/snd") && Directory.EnumerateFileSystemEntries("/dev/snd").Any()) return true;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER"))) return true;
        string? run = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        return run is not null && (File.Exists(Path.Combine(run, "pulse", "native")) || File.Exists(Path.Combine(run, "pipewire-0")));
    }

    /// <summary>Feeds the stream from the mix of the running game.</summary>
    public static unsafe void Sync(EngineContext context)
    {
        if (!_ready) return;
        var mixer = context.GetSystem<AudioSystem>().mixer;
        if (!ReferenceEquals(mixer, _feeding))
        {
            _feeding?.RemoveSink(Pending);
            mixer.AddSink(Pending);
            _feeding = mixer;
        }
        if (!_playing)
        {
            // Start once a buffer's worth is there, so the first frames do not stutter.
            if (Pending.Count < BufferFrames) return;
            fixed (short* p = Chunk)
            {
                Pending.Take(Chunk);
                global::Raylib_cs.Raylib.UpdateAudioStream(_stream, p, BufferFrames);
                Pending.Take(Chunk);
                global::Raylib_cs.Raylib.UpdateAudioStream(_stream, p, BufferFrames);
            }
            global::Raylib_cs.Raylib.PlayAudioStream(_stream);
            _playing = true;
            return;
        }
        while (global::Raylib_cs.Raylib.IsAudioStreamProcessed(_stream))
        {
            Pending.Take(Chunk);
            fixed (short* p = Chunk) global::Raylib_cs.Raylib.UpdateAudioStream(_stream, p, BufferFrames);
        }
    }

    public static void Shutdown()
    {
        if (!_ready) return;
        _feeding?.RemoveSink(Pending);
        _feeding = null;
        global::Raylib_cs.Raylib.StopAudioStream(_stream);
        global::Raylib_cs.Raylib.UnloadAudioStream(_stream);
        global::Raylib_cs.Raylib.CloseAudioDevice();
        _ready = false;
        _playing = false;
        _tried = false;
    }
}
