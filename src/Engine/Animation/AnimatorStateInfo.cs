namespace LaneRush.Engine;

/// <summary>What an animator is playing, as read by <see cref="Animator.GetCurrentAnimatorStateInfo"/>.</summary>
public readonly struct AnimatorStateInfo
{
    private readonly string _name;
    private readonly string _tag;

    internal AnimatorStateInfo(string name, string tag, float normalizedTime, float length, bool loop, float speed)
    {
        _name = name;
        _tag = tag;
        this.normalizedTime = normalizedTime;
        this.length = length;
        this.loop = loop;
        this.speed = speed;
    }

    /// <summary>Plays so far: 0 at the start, 1 at the end of the first play, 2.5 halfway through the
    /// third loop. A plain state keeps counting past 1 while it stays.</summary>
    public float normalizedTime { get; }
    public float length { get; }
    public bool loop { get; }
    public float speed { get; }
    public int shortNameHash => Animator.StringToHash(_name ?? "");

    /// <summary>True for the state's name, also written with its layer ("Base Layer.open").</summary>
    public bool IsName(string name)
        => _name is not null && (name == _name || name == "Base Layer." + _name);

    public bool IsTag(string tag) => _tag is not null && tag == _tag;
}
