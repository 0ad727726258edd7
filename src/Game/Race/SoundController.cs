using LaneRush.Game.Core;

namespace LaneRush.Game.Race;

/// <summary>
/// The race sound. This form remembers the cues the race asks for, in order, so the ride can be
/// checked by ear-less tests.
/// </summary>
// LATER(sound): the pooled clips, the engine, wind and skid sources.
public sealed class SoundController : Controller<SoundController?>
{
    /// <summary>The cues asked for this run, oldest first (the last 256).</summary>
    public readonly List<AudioType> played = new();

    /// <summary>The engine, nitro and music requests of this run by name, oldest first (the last 256).</summary>
    public readonly List<string> requests = new();

    public void fadeOutCarEngineVolume() => request(nameof(fadeOutCarEngineVolume));
    public void startCarEngineSound() => request(nameof(startCarEngineSound));
    public void startNitroSound() => request(nameof(startNitroSound));
    public void stopNitroSound() => request(nameof(stopNitroSound));
    public void fadeOutMusicVolume() => request(nameof(fadeOutMusicVolume));

    private void request(string name)
    {
        if (requests.Count >= 256) requests.RemoveRange(0, 128);
        requests.Add(name);
    }

    public void playFromPool(AudioType type)
    {
        if (played.Count >= 256) played.RemoveRange(0, 128);
        played.Add(type);
    }
}
