using System.Collections;
using LaneRush.Game.Core;
using LaneRush.Game.Data.Builders;

namespace LaneRush.Game.Race;

/// <summary>
/// The one sound player of the whole process: the interface cues from their pools, the menu music
/// and the mini-game's tune. Its cue sources ignore the master volume (not the effects volume) and
/// the listener's pause, and its pools are timed on the real clock, so the pause screen's buttons
/// click over a faded, frozen race.
/// </summary>
[Controller(Lifetime = ControllerLifetime.Persistent, Search = ControllerSearch.None)]
public sealed class MenuSoundController : Controller<MenuSoundController?>
{
    public AudioSource menuMusicSource = null!;
    public AudioSource miniGameMusicSource = null!;
    public VoicePool[] pool = Array.Empty<VoicePool>();
    public readonly Dictionary<AudioType, VoicePool> audioList = new();

    /// <summary>The volume every interface cue plays at.</summary>
    public float sfxVolume = 1f;

    private Coroutine? _miniGameFade;
    private readonly HashSet<AudioType> _missingLogged = new();

    protected override void OnAwake()
    {
        menuMusicSource = Music("MenuMusic");
        miniGameMusicSource = Music("MiniGameMusic");
        pool = SoundPools.ForMenu();
        // Built with the player, not on its first frame: a screen made in the same frame may click at once.
        foreach (var p in pool)
        {
            p.Build(transform);
            foreach (var s in p.sources)
            {
                s.ignoreListenerVolume = true;
                s.ignoreListenerPause = true;
            }
            audioList[p.type] = p;
        }
    }

    /// <summary>A music player without its tune: a tune takes a good part of a second to make, so it is
    /// made when it first plays (<see cref="Tune"/>), not while the game starts.</summary>
    private AudioSource Music(string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(transform, false);
        var s = go.AddComponent<AudioSource>();
        s.playOnAwake = false;
        s.loop = true;
        return s;
    }

    private static AudioSource Tune(AudioSource source, string clip)
    {
        source.clip ??= SoundBank.Get(clip);
        return source;
    }

    public override void OnEnable()
    {
        DataController.sfxVolumeChanged += sfxVolumeChanged;
        DataController.musicVolumeChanged += musicVolumeChanged;
    }

    public override void OnDisable()
    {
        DataController.sfxVolumeChanged -= sfxVolumeChanged;
        DataController.musicVolumeChanged -= musicVolumeChanged;
    }

    public override void Start()
    {
        DontDestroyOnLoad(gameObject);
        var store = DataController.instance;
        musicVolumeChanged(store.musicVolume);
        sfxVolumeChanged(store.sfxVolume);
    }

    public void playFromPool(AudioType audioType)
    {
        if (audioList.TryGetValue(audioType, out var p)) p.play(Time.unscaledTime);
        else if (audioList.Count > 0 && _missingLogged.Add(audioType)) Debug.LogWarning("menu sound: no pool for " + audioType);
    }

    public static void startMenuMusic()
    {
        if (Registered is { } me && Object.IsAlive(me) && !me.menuMusicSource.isPlaying) Tune(me.menuMusicSource, SoundBank.MenuMusic).Play();
    }

    public static void stopMenuMusic()
    {
        if (Registered is { } me && Object.IsAlive(me)) me.menuMusicSource.Stop();
    }

    public static void startMiniGameMusic()
    {
        if (Registered is not { } me || !Object.IsAlive(me)) return;
        if (me._miniGameFade is not null) me.StopCoroutine(me._miniGameFade);
        me._miniGameFade = null;
        me.miniGameMusicSource.volume = DataController.instance.musicVolume;
        Tune(me.miniGameMusicSource, SoundBank.MiniGameMusic).Play();
    }

    public static void stopMiniGameMusic(bool shouldFade)
    {
        if (Registered is not { } me || !Object.IsAlive(me)) return;
        if (me._miniGameFade is not null) me.StopCoroutine(me._miniGameFade);
        me._miniGameFade = null;
        if (!shouldFade) me.miniGameMusicSource.Stop();
        else me._miniGameFade = me.StartCoroutine(me.fadeMiniGame());
    }

    private IEnumerator fadeMiniGame()
    {
        float start = Time.time, from = miniGameMusicSource.volume;
        while (Time.time - start < 1f)
        {
            miniGameMusicSource.volume = from * (1f - (Time.time - start));
            yield return new WaitForEndOfFrame();
        }
        miniGameMusicSource.Stop();
        _miniGameFade = null;
    }

    public void sfxVolumeChanged(float newVolume)
    {
        sfxVolume = newVolume;
        foreach (var p in audioList.Values) p.setVol(newVolume);
    }

    public void musicVolumeChanged(float newVolume)
    {
        menuMusicSource.volume = newVolume;
        miniGameMusicSource.volume = newVolume;
    }

    /// <summary>Plays a cue on the persistent player when there is one.</summary>
    internal static void Play(AudioType audioType)
    {
        if (Object.IsAlive(instance)) instance!.playFromPool(audioType);
    }
}
