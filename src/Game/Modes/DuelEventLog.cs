using System.Collections;
using LaneRush.Game.Ride;

namespace LaneRush.Game.Modes;

/// <summary>
/// The events of the duel run being recorded, kept as the eleven-byte records the run is packed into:
/// a crash, a near pass's multiplier, nitro or a wheelie writes its record into room made at the
/// duel's start instead of making an object. Read as a list, each entry is decoded afresh.
/// </summary>
public sealed class DuelEventLog : IReadOnlyList<IngameData>
{
    private byte[] _bytes = [];

    /// <summary>Events recorded.</summary>
    public int Count { get; private set; }

    /// <summary>The records so far, eleven bytes each in the order they happened.</summary>
    public ReadOnlySpan<byte> Bytes => _bytes.AsSpan(0, Count * IngameData.LENGTH);

    /// <summary>The event at <paramref name="index"/>, as a new record.</summary>
    public IngameData this[int index]
    {
        get
        {
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)index, (uint)Count, nameof(index));
            return IngameData.Deserialize(_bytes.AsSpan(index * IngameData.LENGTH, IngameData.LENGTH))!;
        }
    }

    public void Clear() => Count = 0;

    /// <summary>Makes room for this many events in all, so recording them grows nothing.</summary>
    public void EnsureCapacity(int events)
    {
        if (_bytes.Length < events * IngameData.LENGTH) Array.Resize(ref _bytes, events * IngameData.LENGTH);
    }

    public void Add(IngameData data) => data.Write(Next());

    public void AddCrash(float time, int aiIndex, CollisionType collisionType, bool carCrashed)
        => IngameDataCrash.Write(Next(), time, aiIndex, collisionType, carCrashed);

    public void AddMultiplier(float time, int multiplier) => IngameDataMultiplierChanged.Write(Next(), time, multiplier);

    public void AddFinished(float time) => IngameDataFinished.Write(Next(), time);

    public void AddNitro(float time, bool isOn) => IngameDataNitroChanged.Write(Next(), time, isOn);

    public void AddLift(float time, bool isOn) => IngameDataLiftChanged.Write(Next(), time, isOn);

    /// <summary>The bytes of one more record (past the room made, the room doubles).</summary>
    private Span<byte> Next()
    {
        int at = Count * IngameData.LENGTH;
        if (at + IngameData.LENGTH > _bytes.Length) EnsureCapacity(Math.Max(16, Count * 2));
        Count++;
        return _bytes.AsSpan(at, IngameData.LENGTH);
    }

    public IEnumerator<IngameData> GetEnumerator()
    {
        for (int i = 0; i < Count; i++) yield return this[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
