using LaneRush.Game.Core;

namespace LaneRush.Game.Race;

/// <summary>
/// The persistent player of the interface cues. This is the part the shared screens call; a cue
/// is only remembered, so screens can play it and tests can see that it was asked for.
/// </summary>
// LATER(sound): the cue pools and the menu music.
[Controller(Lifetime = ControllerLifetime.Persistent, Search = ControllerSearch.None)]
public sealed class MenuSoundController : Controller<MenuSoundController?>
{
    /// <summary>The cues asked for, oldest first (the last 32).</summary>
    public readonly List<AudioType> played = new();

    public void playFromPool(AudioType audioType)
    {
        if (played.Count == 32) played.RemoveAt(0);
        played.Add(audioType);
    }

    /// <summary>The menu music plays.</summary>
    public static bool menuMusicPlaying;

    /// <summary>The volume every interface cue plays at.</summary>
    public float sfxVolume = 1f;

    public static void startMenuMusic() => menuMusicPlaying = true;

    public static void stopMenuMusic() => menuMusicPlaying = false;

    public void sfxVolumeChanged(float volume) => sfxVolume = volume;

    static MenuSoundController() => StaticState.Register(static () => menuMusicPlaying = false);

    /// <summary>Plays a cue on the persistent player when there is one.</summary>
    internal static void Play(AudioType audioType)
    {
        if (Object.IsAlive(instance)) instance!.playFromPool(audioType);
    }
}
