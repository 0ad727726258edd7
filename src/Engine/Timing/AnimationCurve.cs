/*
 * Stores time and value keys with tangents and samples a cubic curve through them. Construction,
 * assignment and AddKey leave the list in ascending time, and Evaluate relies on that order to
 * find the segment around a time. The factories choose only end keys and tangents, so their shapes
 * come out of the same Hermite formula.
 */
namespace LaneRush.Engine;

public struct Keyframe
{
    public float time;
    public float value;
    public float inTangent;
    public float outTangent;

    public Keyframe(float time, float value) { this.time = time; this.value = value; inTangent = 0f; outTangent = 0f; }

    public Keyframe(float time, float value, float inTangent, float outTangent)
    {
        this.time = time; this.value = value; this.inTangent = inTangent; this.outTangent = outTangent;
    }
}

/// <summary>A curve of Hermite segments between keys; outside its keys it holds the end values.</summary>
[Serializable]
public sealed class AnimationCurve
{
    private readonly List<Keyframe> _keys = new();

    public AnimationCurve() { }

    public AnimationCurve(params Keyframe[] keys)
    {
        _keys.AddRange(keys);
        _keys.Sort(static (a, b) => a.time.CompareTo(b.time));
    }

    public Keyframe[] keys
    {
        // Returns a copy, so editing an element changes the curve only once the array is assigned
        // back.
        get => _keys.ToArray();
        set { _keys.Clear(); _keys.AddRange(value); _keys.Sort(static (a, b) => a.time.CompareTo(b.time)); }
    }

    public int length => _keys.Count;
    public Keyframe this[int i] => _keys[i];

    public int AddKey(float time, float value) => AddKey(new Keyframe(time, value));

    public int AddKey(Keyframe key)
    {
        int i = 0;
        while (i < _keys.Count && _keys[i].time < key.time) i++;
        // A key at exactly this time is refused and the list stays as it was; otherwise the index
        // returned is where the key now sits.
        if (i < _keys.Count && _keys[i].time == key.time) return -1;
        _keys.Insert(i, key);
        return i;
    }

    public float Evaluate(float t)
    {
        if (_keys.Count == 0) return 0f;
        if (t <= _keys[0].time) return _keys[0].value;
        var last = _keys[^1];
        if (t >= last.time) return last.value;
        // For a t strictly between the end keys, the scan stops inside the list with a before t
        // and b at or after it.
        int i = 1;
        while (_keys[i].time < t) i++;
        var a = _keys[i - 1];
        var b = _keys[i];
        float dt = b.time - a.time;
        if (dt <= 0f) return b.value;
        float s = (t - a.time) / dt;
        float s2 = s * s, s3 = s2 * s;
        float h00 = 2f * s3 - 3f * s2 + 1f, h10 = s3 - 2f * s2 + s, h01 = -2f * s3 + 3f * s2, h11 = s3 - s2;
        if (float.IsInfinity(a.outTangent) || float.IsInfinity(b.inTangent)) return a.value; // stepped
        // Tangents are slopes per unit of time, so dt scales them to the 0..1 segment. Linear(0,
        // 0, 2, 10) has tangent 5; at t = 0.5, s is 0.25 and the terms 0 + 1.40625 + 1.5625 -
        // 0.46875 give 2.5.
        return h00 * a.value + h10 * dt * a.outTangent + h01 * b.value + h11 * dt * b.inTangent;
    }

    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        float tangent = timeEnd != timeStart ? (valueEnd - valueStart) / (timeEnd - timeStart) : 0f;
        return new AnimationCurve(new Keyframe(timeStart, valueStart, 0f, tangent), new Keyframe(timeEnd, valueEnd, tangent, 0f));
    }

    public static AnimationCurve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd)
        => new(new Keyframe(timeStart, valueStart, 0f, 0f), new Keyframe(timeEnd, valueEnd, 0f, 0f));

    public static AnimationCurve Constant(float timeStart, float timeEnd, float value)
        => new(new Keyframe(timeStart, value, 0f, 0f), new Keyframe(timeEnd, value, 0f, 0f));
}
