namespace LaneRush.Engine;

/// <summary>The ears of the scene: the master volume and pause of every sound of the running game.</summary>
public sealed class AudioListener : Behaviour
{
    /// <summary>The master volume, 0..1.</summary>
    public static float volume
    {
        get => AudioSystem.Current.masterVolume;
        set => AudioSystem.Current.masterVolume = float.IsNaN(value) ? 1f : Mathf.Clamp01(value);
    }

    /// <summary>While true every source stands still, except those that ignore the listener's pause.</summary>
    public static bool pause
    {
        get => AudioSystem.Current.paused;
        set => AudioSystem.Current.paused = value;
    }
}
