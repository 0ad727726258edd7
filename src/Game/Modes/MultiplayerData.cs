using System.Buffers.Binary;
using LaneRush.Game.Ride;

namespace LaneRush.Game.Modes;

/// <summary>
/// The opponent's recorded run as the race reads it: a stream of 20-byte position samples and a
/// stream of 11-byte events, each read front to back. A record is only read when all of its bytes
/// are there, so a cut stream ends at its last whole record instead of reading past the end.
/// </summary>
public sealed class MultiplayerData
{
    /// <summary>The position stream.</summary>
    public byte[] OpponentPositions;
    /// <summary>The event stream, or null for a run without events.</summary>
    public byte[]? IngameData;
    /// <summary>Byte offset of the next unread sample.</summary>
    public int OpponentPositionsIndex;
    /// <summary>Byte offset of the next unread event.</summary>
    public int IngameDataIndex;

    public MultiplayerData(byte[]? opponentPositions, byte[]? ingameData)
    {
        OpponentPositions = opponentPositions ?? [];
        IngameData = ingameData;
    }

    /// <summary>Reads the run again from the start.</summary>
    public void ResetIndexes()
    {
        OpponentPositionsIndex = 0;
        IngameDataIndex = 0;
    }

    public bool HasPositionDataLeft => OpponentPositionsIndex + CarPositionData.LENGTH <= OpponentPositions.Length;

    public CarPositionData GetNextOppponentPosition()
    {
        var sample = new CarPositionData(OpponentPositions, OpponentPositionsIndex);
        OpponentPositionsIndex += CarPositionData.LENGTH;
        return sample;
    }

    /// <summary>Reads the next sample into <paramref name="sample"/>, as <see cref="GetNextOppponentPosition"/> would return it.</summary>
    public void ReadNextOpponentPosition(CarPositionData sample)
    {
        sample.Read(OpponentPositions, OpponentPositionsIndex);
        OpponentPositionsIndex += CarPositionData.LENGTH;
    }

    public bool HasIngameDataLeft => IngameData is not null && IngameDataIndex + Modes.IngameData.LENGTH <= IngameData.Length;

    public IngameData? GetNextIngameData()
    {
        if (!HasIngameDataLeft) return null;
        var record = IngameData!.AsSpan(IngameDataIndex, Modes.IngameData.LENGTH);
        IngameDataIndex += Modes.IngameData.LENGTH;
        return Modes.IngameData.Deserialize(record);
    }

    // One record of each kind, filled again by each read: the replay holds one event at a time.
    private IngameDataCrash? _crash;
    private IngameDataMultiplierChanged? _multiplier;
    private IngameDataFinished? _finished;
    private IngameDataNitroChanged? _nitro;
    private IngameDataLiftChanged? _lift;

    /// <summary>Reads the next event as <see cref="GetNextIngameData"/> does, into a record of its kind
    /// kept by this stream and filled again by the next read of that kind, so the replay makes
    /// nothing an event.</summary>
    public IngameData? ReadNextIngameData()
    {
        if (!HasIngameDataLeft) return null;
        var record = IngameData!.AsSpan(IngameDataIndex, Modes.IngameData.LENGTH);
        IngameDataIndex += Modes.IngameData.LENGTH;
        Modes.IngameData? into = record[0] switch
        {
            Modes.IngameData.CRASH => _crash ??= new IngameDataCrash(record),
            Modes.IngameData.MULTIPLIER => _multiplier ??= new IngameDataMultiplierChanged(record),
            Modes.IngameData.FINISH => _finished ??= new IngameDataFinished(record),
            Modes.IngameData.NITRO => _nitro ??= new IngameDataNitroChanged(record),
            Modes.IngameData.LIFT => _lift ??= new IngameDataLiftChanged(record),
            _ => null,
        };
        into?.ReadFrom(record);
        return into;
    }

    /// <summary>The share of the way from <paramref name="previous"/> to <paramref name="next"/> at race-clock time <paramref name="clock"/>, in [0, 1]; 1 when both samples share a time.</summary>
    public static float Fraction(CarPositionData previous, CarPositionData next, float clock)
    {
        float span = next.Time - previous.Time;
        if (!(span > 0f)) return 1f;
        return Math.Clamp((clock - previous.Time) / span, 0f, 1f);
    }

    /// <summary>The position stream of a float list of samples (five floats each), as little-endian bytes.</summary>
    public static byte[] PackPositions(IReadOnlyList<float> floats)
    {
        var bytes = new byte[floats.Count * 4];
        for (int i = 0; i < floats.Count; i++) BinaryPrimitives.WriteSingleLittleEndian(bytes.AsSpan(i * 4, 4), floats[i]);
        return bytes;
    }

    /// <summary>The event stream of a list of records, eleven bytes each in list order.</summary>
    public static byte[] PackEvents(IReadOnlyList<IngameData> events)
    {
        var bytes = new byte[events.Count * Modes.IngameData.LENGTH];
        for (int i = 0; i < events.Count; i++) events[i].Write(bytes.AsSpan(i * Modes.IngameData.LENGTH, Modes.IngameData.LENGTH));
        return bytes;
    }

    /// <summary>The event stream of a recorded run: its records as they were written.</summary>
    public static byte[] PackEvents(DuelEventLog events) => events.Bytes.ToArray();

    /// <summary>
    /// What is wrong with a run that came from elsewhere, or null when it can be raced: streams of whole
    /// records, finite values, times that never go back, known event codes, crash records naming a
    /// vehicle of the duel's <paramref name="duelVehicles"/> and a side of the bike.
    /// </summary>
    public static string? Validate(ReadOnlySpan<byte> positions, ReadOnlySpan<byte> events, int duelVehicles)
    {
        if (positions.Length % CarPositionData.LENGTH != 0) return $"the position stream of {positions.Length} bytes is not whole samples";
        if (events.Length % Modes.IngameData.LENGTH != 0) return $"the event stream of {events.Length} bytes is not whole records";
        float last = float.NegativeInfinity;
        for (int o = 0; o < positions.Length; o += CarPositionData.LENGTH)
        {
            for (int f = 0; f < 5; f++)
                if (!float.IsFinite(BinaryPrimitives.ReadSingleLittleEndian(positions.Slice(o + f * 4, 4))))
                    return $"sample {o / CarPositionData.LENGTH} holds a value that is not a finite number";
            float time = BinaryPrimitives.ReadSingleLittleEndian(positions.Slice(o, 4));
            if (time < last) return $"sample {o / CarPositionData.LENGTH} goes back in time";
            last = time;
        }
        last = float.NegativeInfinity;
        for (int o = 0; o < events.Length; o += Modes.IngameData.LENGTH)
        {
            int n = o / Modes.IngameData.LENGTH;
            byte code = events[o];
            if (code is < Modes.IngameData.CRASH or > Modes.IngameData.LIFT) return $"event {n} has the type code {code}, not 1 to 5";
            float time = BinaryPrimitives.ReadSingleLittleEndian(events.Slice(o + 1, 4));
            if (!float.IsFinite(time)) return $"event {n} has a time that is not a finite number";
            if (time < last) return $"event {n} goes back in time";
            last = time;
            if (code != Modes.IngameData.CRASH) continue;
            int vehicle = BinaryPrimitives.ReadInt32LittleEndian(events.Slice(o + 5, 4));
            if (vehicle < 0 || vehicle >= duelVehicles) return $"event {n} names vehicle {vehicle} of a duel of {duelVehicles}";
            if (events[o + 9] > (byte)CollisionType.NONE) return $"event {n} names the side {events[o + 9]}, not 0 to 4";
        }
        return null;
    }
}
