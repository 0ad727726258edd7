/*
 * Owns the race's audio sources, cue pools and volume levels. OnAwake creates the sources and
 * picks the clips, OnEnable listens for volume changes and pauses, and Start builds the pools and
 * then applies the stored volumes. From then on Update turns the engine and wind levels into
 * source volumes each frame, while cues go through playFromPool. Music and wind exclude each
 * other: the wind loop is started only when the music volume is 0.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Data.Builders;

namespace LaneRush.Game.Race;

/// <summary>
/// The race sound: the pooled cues (hits, crashes, horns, near passes, results), a race track, the
/// ridden bike's engine whose loops cross-fade with the throttle and follow the revs, the nitro,
/// brake and wind loops, and the master-volume fade of a pause.
/// </summary>
public sealed partial class SoundController : Controller<SoundController?>
{
    public float sfxVolume = 1f;
    public float musicVolume = 1f;
    /// <summary>
    /// Levels before the effects volume is applied. Update overwrites the volumes of the engine and
    /// wind sources from them, so a lasting change must be made here.
    /// </summary>
    public float carEngineVolume;
    public float carEngineLoadVolume;
    public float carEnginePitch;
    public float carWindVolume;

    public AudioSource audioCarEngine = null!;
    public AudioSource audioCarEngineLoad = null!;
    public AudioSource audioCarNitroStart = null!;
    public AudioSource audioCarNitroLoop = null!;
    public AudioSource audioCarNitroEnd = null!;
    public AudioSource audioCarBrake = null!;
    public AudioSource audioWind = null!;
    public AudioSource audioCoin = null!;
    public AudioSource audioMusic = null!;

    public AudioClip[] musicSounds = Array.Empty<AudioClip>();
    public VoicePool[] pool = Array.Empty<VoicePool>();
    /// <summary>
    /// Filled in Start; a cue asked for earlier finds no pool and is only logged.
    /// </summary>
    public readonly Dictionary<AudioType, VoicePool> audioList = new();
    public Coroutine? audioCarBrakeEnumerator;

    public AudioClip? coin;
    public readonly List<AudioClip> coinList = new();
    public int lastShiftState = 1;
    public int lastLoadState;

    private Coroutine? _masterFade;
    private Coroutine? _musicFade;
    private readonly HashSet<AudioType> _missingLogged = new();

    /// <summary>The music volume fade of a run's start or end is under way.</summary>
    public bool musicFading => _musicFade is not null;

    protected override void OnAwake()
    {
        // The engine sources get no clip here, since it depends on the bike; setCarEngineSound
        // supplies it.
        audioCarEngine = Source("CarEngine", loop: true);
        audioCarEngineLoad = Source("CarEngineLoad", loop: true);
        audioCarNitroStart = Source("NitroStart", clip: SoundBank.Get("NITRO_START"));
        audioCarNitroLoop = Source("NitroLoop", loop: true, clip: SoundBank.Get("NITRO_LOOP"));
        audioCarNitroEnd = Source("NitroEnd", clip: SoundBank.Get("NITRO_END"));
        audioCarBrake = Source("Brake", loop: true, clip: SoundBank.Get("SKID"));
        audioWind = Source("Wind", loop: true, clip: SoundBank.Get("WIND"));
        audioWind.transform.localPosition = new Vector3(0f, 1.33f, 0f);
        audioCoin = Source("Coin", clip: SoundBank.Get("COIN_COUNTING_0"));
        coin = audioCoin.clip;
        audioMusic = Source("Music", loop: true);
        audioMusic.volume = 0f;
        var tracks = new List<AudioClip>();
        // Names without a clip are left out, so the random pick in startMusic never draws a null;
        // with none left it plays nothing.
        foreach (string name in SoundBank.RaceMusic)
            if (SoundBank.Get(name) is { } track) tracks.Add(track);
        musicSounds = tracks.ToArray();
        pool = SoundPools.ForRace();
    }

    private AudioSource Source(string name, bool loop = false, AudioClip? clip = null)
    {
        var go = new GameObject(name);
        go.transform.SetParent(transform, false);
        var s = go.AddComponent<AudioSource>();
        s.playOnAwake = false;
        s.loop = loop;
        s.clip = clip;
        return s;
    }

    public override void OnEnable()
    {
        DataController.sfxVolumeChanged += sfxVolumeChanged;
        DataController.musicVolumeChanged += musicVolumeChanged;
        GameController.gamePaused += gamePaused;
        GameController.gameResumed += gameResumed;
        GameController.gameRestarted += gameRestarted;
    }

    /// <summary>
    /// The events hold references to this controller's methods, so each one added in OnEnable is
    /// removed here; otherwise a disabled controller would still react.
    /// </summary>
    public override void OnDisable()
    {
        DataController.sfxVolumeChanged -= sfxVolumeChanged;
        DataController.musicVolumeChanged -= musicVolumeChanged;
        GameController.gamePaused -= gamePaused;
        GameController.gameResumed -= gameResumed;
        GameController.gameRestarted -= gameRestarted;
    }

    public override void Start()
    {
        // A race left from the pause screen must not leave the next scene silent.
        AudioListener.volume = 1f;
        var holder = new GameObject("AudioPool").transform;
        foreach (var p in pool)
        {
            p.Build(holder);
            audioList[p.type] = p;
        }
        // The stored values are applied by hand, and only after the pools are in audioList,
        // because sfxVolumeChanged reaches just the pools listed there.
        var store = DataController.instance;
        sfxVolumeChanged(store.sfxVolume);
        musicVolumeChanged(store.musicVolume);
    }

    public override void Update()
    {
        // A level of 0.8 at effects volume 0.5 gives 0.8 × 0.5 × 0.5 = 0.2.
        audioCarEngine.volume = carEngineVolume * sfxVolume * 0.5f;
        audioCarEngineLoad.volume = carEngineLoadVolume * sfxVolume * 0.5f;
        audioWind.volume = carWindVolume * sfxVolume;
    }

    public void playFromPool(AudioType type)
    {
        if (audioList.TryGetValue(type, out var p)) p.play();
        else if (_missingLogged.Add(type)) Debug.LogWarning("race sound: no pool for " + type);
    }

    /// <summary>
    /// Pools are told directly, engine and wind follow in the next Update, and nitro and brake read
    /// the field when they next start.
    /// </summary>
    public void sfxVolumeChanged(float v)
    {
        sfxVolume = v;
        foreach (var p in audioList.Values) p.setVol(v);
    }

    /// <summary>
    /// At 0 the track stops and the wind loop plays; above 0 the wind stops and a random track
    /// starts unless one is playing. musicVolume is set first because startMusic reads it.
    /// </summary>
    public void musicVolumeChanged(float v)
    {
        musicVolume = v;
        audioMusic.volume = v;
        if (v <= 0f) audioMusic.Stop();
        else if (!audioMusic.isPlaying) startMusic();
        if (musicVolume != 0f) audioWind.Stop();
        else if (!audioWind.isPlaying) audioWind.Play();
    }

    public void startMusic()
    {
        if (musicSounds.Length == 0 || musicVolume <= 0f) return;
        audioMusic.clip = musicSounds[Random.Range(0, musicSounds.Length)];
        audioMusic.Play();
    }

    public void stopMusic() => audioMusic.Pause();

    public void resumeMusic()
    {
        if (audioMusic.clip is null) return;
        audioMusic.UnPause();
        // UnPause resumes a paused track where it was; a stopped one needs Play.
        if (!audioMusic.isPlaying) audioMusic.Play();
    }

    /// <summary>
    /// Takes the time scale of this moment, so it must be called again when the scale changes.
    /// </summary>
    public void slowDownAudio() => audioMusic.pitch = Time.timeScale;

    public void endSlowDownAudio() => audioMusic.pitch = 1f;

    public void startCoinSound() { }
}
