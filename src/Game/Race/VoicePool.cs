namespace LaneRush.Game.Race;

/// <summary>
/// The voices of one cue: a clip and a source for each, played in turn, never faster than
/// <see cref="minInterval"/> apart (strictly; <see cref="lastPlay"/> starts at 0, so a request in
/// the first interval of the clock is dropped).
/// </summary>
public sealed class VoicePool
{
    public string name = "";
    public AudioType type;
    public AudioClip[] clips = Array.Empty<AudioClip>();
    public AudioSource[] sources = Array.Empty<AudioSource>();
    public int index;
    public int length;
    public float minInterval;
    public float lastPlay;

    /// <summary>Plays the next voice, measured on game time.</summary>
    public void play() => play(Time.time);

    /// <summary>Plays the next voice when more than <see cref="minInterval"/> has passed since the last
    /// play on the clock given.</summary>
    public void play(float now)
    {
        if (!(minInterval < now - lastPlay)) return;
        lastPlay = now;
        if (length == 0) return;
        sources[index].Play();
        index = (index + 1) % length;
    }

    public void setVol(float v)
    {
        foreach (var s in sources)
            if (Object.IsAlive(s)) s.volume = v;
    }

    /// <summary>One child of <paramref name="parent"/> named after each clip, with a source holding it.</summary>
    internal void Build(Transform parent)
    {
        length = clips.Length;
        sources = new AudioSource[length];
        for (int i = 0; i < length; i++)
        {
            var go = new GameObject(clips[i].name);
            go.transform.SetParent(parent, false);
            var s = go.AddComponent<AudioSource>();
            s.playOnAwake = false;
            s.clip = clips[i];
            sources[i] = s;
        }
    }
}
