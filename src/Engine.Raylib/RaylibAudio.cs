using System.Runtime.InteropServices;
using Raylib_cs;

namespace LaneRush.Engine.Raylib;

/// <summary>
/// The sound device: after each drawn frame it makes the device follow the engine's audio state
/// (which sources play which clip, paused, at what volume and pitch, and the one-shots started).
/// Looping clips play as streams so they join without a gap; other clips and one-shots play as
/// sounds. With no device, a single log line says so and the game runs silently.
/// </summary>
public static class RaylibAudio
{
    private sealed class Voice
    {
        public int Serial = -1;
        public AudioClip? Clip;
        public int ClipVersion;
        public bool IsMusic;
        public Sound Sound;
        public Music Music;
        public nint MusicData;
        public bool Paused;
    }

    private sealed class ShotVoice
    {
        public required AudioSource Source;
        public int StopSerial;
        public Sound Sound;
    }

    private sealed class ClipSound
    {
        public int Version;
        public Sound Sound;
    }

    private static bool _tried, _ready;
    private static readonly Dictionary<AudioSource, Voice> Voices = new(ReferenceEqualityComparer.Instance);
    private static readonly Dictionary<AudioClip, ClipSound> Sounds = new(ReferenceEqualityComparer.Instance);
    private static readonly List<ShotVoice> Shots = new();
    private static readonly List<AudioSource> Gone = new();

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
        if (!_ready) LaneRush.Engine.Debug.Log("The audio device could not be opened: the game runs without sound");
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

    /// <summary>Makes the device play what the engine's state says.</summary>
    public static void Sync(EngineContext context)
    {
        if (!_ready) return;
        var sys = context.GetSystem<AudioSystem>();
        sys.deviceAttached = true;
        var sources = sys.Sources;
        foreach (var s in sources) SyncSource(s);
        Gone.Clear();
        foreach (var (s, v) in Voices)
            if (s.destroyed || !sources.Contains(s)) { StopVoice(v); Gone.Add(s); }
        foreach (var s in Gone) Voices.Remove(s);
        SyncShots(sys);
    }

    private static void SyncSource(AudioSource s)
    {
        if (!Voices.TryGetValue(s, out var v))
        {
            if (!s.playing) return;
            Voices[s] = v = new Voice();
        }
        var clip = s.clip;
        if (!s.playing || clip is null)
        {
            StopVoice(v);
            v.Serial = -1;
            return;
        }
        if (v.Serial != s.playSerial || !ReferenceEquals(v.Clip, clip) || v.ClipVersion != clip.version || v.IsMusic != s.loop)
        {
            StopVoice(v);
            StartVoice(v, s, clip);
        }
        bool hold = s.paused || s.pitch < 0.01f || (AudioListener.pause && !s.ignoreListenerPause);
        float volume = s.effectiveVolume;
        float pitch = Math.Max(0.01f, s.pitch);
        if (v.IsMusic)
        {
            global::Raylib_cs.Raylib.SetMusicVolume(v.Music, volume);
            global::Raylib_cs.Raylib.SetMusicPitch(v.Music, pitch);
            if (hold != v.Paused)
            {
                if (hold) global::Raylib_cs.Raylib.PauseMusicStream(v.Music); else global::Raylib_cs.Raylib.ResumeMusicStream(v.Music);
                v.Paused = hold;
            }
            global::Raylib_cs.Raylib.UpdateMusicStream(v.Music);
        }
        else if (v.Sound.FrameCount > 0)
        {
            global::Raylib_cs.Raylib.SetSoundVolume(v.Sound, volume);
            global::Raylib_cs.Raylib.SetSoundPitch(v.Sound, pitch);
            if (hold != v.Paused)
            {
                if (hold) global::Raylib_cs.Raylib.PauseSound(v.Sound); else global::Raylib_cs.Raylib.ResumeSound(v.Sound);
                v.Paused = hold;
            }
        }
    }

    private static unsafe void StartVoice(Voice v, AudioSource s, AudioClip clip)
    {
        v.Serial = s.playSerial;
        v.Clip = clip;
        v.ClipVersion = clip.version;
        v.IsMusic = s.loop;
        v.Paused = false;
        if (s.loop)
        {
            // The stream reads its data while it plays, so the bytes live in unmanaged memory until unloaded.
            var wav = EncodeWav(clip);
            v.MusicData = (nint)NativeMemory.Alloc((nuint)wav.Length);
            Marshal.Copy(wav, 0, v.MusicData, wav.Length);
            fixed (byte* ext = ".wav\0"u8)
                v.Music = global::Raylib_cs.Raylib.LoadMusicStreamFromMemory((sbyte*)ext, (byte*)v.MusicData, wav.Length);
            v.Music.Looping = true;
            global::Raylib_cs.Raylib.PlayMusicStream(v.Music);
            if (s.time > 0f) global::Raylib_cs.Raylib.SeekMusicStream(v.Music, s.time);
        }
        else
        {
            v.Sound = global::Raylib_cs.Raylib.LoadSoundAlias(BaseSound(clip));
            global::Raylib_cs.Raylib.PlaySound(v.Sound);
        }
    }

    private static unsafe void StopVoice(Voice v)
    {
        if (v.IsMusic && v.MusicData != 0)
        {
            global::Raylib_cs.Raylib.StopMusicStream(v.Music);
            global::Raylib_cs.Raylib.UnloadMusicStream(v.Music);
            NativeMemory.Free((void*)v.MusicData);
            v.MusicData = 0;
            v.Music = default;
        }
        else if (v.Sound.FrameCount > 0)
        {
            global::Raylib_cs.Raylib.StopSound(v.Sound);
            global::Raylib_cs.Raylib.UnloadSoundAlias(v.Sound);
            v.Sound = default;
        }
        v.Clip = null;
    }

    private static void SyncShots(AudioSystem sys)
    {
        // Start every one-shot asked for since the last frame (even one that already ended in engine
        // time), cut those whose source was stopped since, and free the finished ones.
        foreach (var (s, o) in sys.pendingShots)
        {
            if (s.destroyed) continue;
            var alias = global::Raylib_cs.Raylib.LoadSoundAlias(BaseSound(o.Clip));
            global::Raylib_cs.Raylib.SetSoundVolume(alias, s.effectiveVolume * o.Volume);
            global::Raylib_cs.Raylib.SetSoundPitch(alias, Math.Max(0.01f, s.pitch));
            global::Raylib_cs.Raylib.PlaySound(alias);
            Shots.Add(new ShotVoice { Source = s, StopSerial = s.stopSerial, Sound = alias });
        }
        sys.pendingShots.Clear();
        for (int i = Shots.Count - 1; i >= 0; i--)
        {
            var shot = Shots[i];
            bool wanted = !shot.Source.destroyed && shot.Source.stopSerial == shot.StopSerial;
            if (wanted && global::Raylib_cs.Raylib.IsSoundPlaying(shot.Sound)) continue;
            global::Raylib_cs.Raylib.StopSound(shot.Sound);
            global::Raylib_cs.Raylib.UnloadSoundAlias(shot.Sound);
            Shots.RemoveAt(i);
        }
    }

    private static unsafe Sound BaseSound(AudioClip clip)
    {
        if (Sounds.TryGetValue(clip, out var cs) && cs.Version == clip.version) return cs.Sound;
        if (cs is not null) global::Raylib_cs.Raylib.UnloadSound(cs.Sound);
        var pcm = ToPcm16(clip);
        Sound sound;
        fixed (short* p = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.samples,
                SampleRate = (uint)clip.frequency,
                SampleSize = 16,
                Channels = (uint)clip.channels,
                Data = p,
            };
            sound = global::Raylib_cs.Raylib.LoadSoundFromWave(wave); // copies the samples
        }
        Sounds[clip] = new ClipSound { Version = clip.version, Sound = sound };
        return sound;
    }

    private static short[] ToPcm16(AudioClip clip)
    {
        var src = clip.RawData;
        var pcm = new short[src.Length];
        for (int i = 0; i < src.Length; i++) pcm[i] = (short)Math.Clamp((int)MathF.Round(src[i] * 32767f), -32768, 32767);
        return pcm;
    }

    /// <summary>The clip as a 16-bit PCM WAV file.</summary>
    internal static byte[] EncodeWav(AudioClip clip)
    {
        var pcm = ToPcm16(clip);
        int dataBytes = pcm.Length * 2;
        var bytes = new byte[44 + dataBytes];
        var w = new BinaryWriter(new MemoryStream(bytes));
        w.Write("RIFF"u8); w.Write(36 + dataBytes); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)clip.channels);
        w.Write(clip.frequency); w.Write(clip.frequency * clip.channels * 2); w.Write((short)(clip.channels * 2)); w.Write((short)16);
        w.Write("data"u8); w.Write(dataBytes);
        foreach (short s in pcm) w.Write(s);
        w.Flush();
        return bytes;
    }

    public static void Shutdown()
    {
        if (!_ready) return;
        foreach (var v in Voices.Values) StopVoice(v);
        Voices.Clear();
        foreach (var s in Shots) global::Raylib_cs.Raylib.UnloadSoundAlias(s.Sound);
        Shots.Clear();
        foreach (var cs in Sounds.Values) global::Raylib_cs.Raylib.UnloadSound(cs.Sound);
        Sounds.Clear();
        global::Raylib_cs.Raylib.CloseAudioDevice();
        _ready = false;
        _tried = false;
    }
}
