namespace LaneRush.Engine;

/// <summary>The ears of the scene: the master volume and pause of every sound of the running game,
/// and the place spatial sources are heard from.</summary>
public sealed class AudioListener : Behaviour
{
    public override void OnEnable() => AudioSystem.Current.listeners.Add(this);

    public override void OnDisable() => AudioSystem.Current.listeners.Remove(this);

    /// <summary>Where spatial sources are heard from: the first enabled listener, else the main
    /// camera; null when there is neither (spatial sources are then heard at their own volume).</summary>
    public static Vector3? position
    {
        get
        {
            var ears = AudioSystem.Current.listeners;
            if (ears.Count > 0) return ears[0].transform.position;
            return Camera.main?.transform.position;
        }
    }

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
