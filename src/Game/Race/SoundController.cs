namespace LaneRush.Game.Race;

/// <summary>
/// The race sound. This form remembers the cues the race asks for, in order, so the ride can be
/// checked by ear-less tests; the pooled clips come with the race sound.
/// </summary>
public sealed class SoundController : Behaviour
{
    public static SoundController? instance
    {
        get => InstanceSlot<SoundController>.Find();
        private set => InstanceSlot<SoundController>.Set(value);
    }

    /// <summary>The cues asked for this run, oldest first (the last 256).</summary>
    public readonly List<AudioType> played = new();

    public override void Awake() => instance = this;

    public void playFromPool(AudioType type)
    {
        if (played.Count >= 256) played.RemoveRange(0, 128);
        played.Add(type);
    }
}
