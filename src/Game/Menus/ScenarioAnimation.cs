namespace LaneRush.Game.Menus;

/// <summary>
/// The cinematic's clip player: plays one clip at a time on the scaled clock, makes the clip's calls
/// on the controller as their moments pass, and stops at the clip's end.
/// </summary>
public sealed class ScenarioAnimation : Behaviour
{
    public readonly Dictionary<string, ScenarioClip> clips = new();
    public ScenarioClip? clip;
    public float time;
    private int _next;

    /// <summary>Where the calls go (the controller), given the method's name and its value.</summary>
    public Action<string, float>? target;

    public bool isPlaying => clip is not null && time < clip.length;

    public void Add(ScenarioClip c) => clips[c.name] = c;

    public void Play(string name)
    {
        if (!clips.TryGetValue(name, out var c))
        {
            Debug.LogWarning("scenario: there is no clip " + name);
            return;
        }
        clip = c;
        time = 0f;
        _next = 0;
        Debug.Log("scenario: " + name);
    }

    public override void Update()
    {
        if (clip is null) return;
        var playing = clip;
        if (time < playing.length) time = MathF.Min(playing.length, time + Time.deltaTime);
        while (clip == playing && _next < playing.calls.Count && playing.calls[_next].time <= time)
        {
            var call = playing.calls[_next++];
            target?.Invoke(call.method, call.value);
        }
    }
}
