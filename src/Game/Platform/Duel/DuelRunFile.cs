using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using LaneRush.Game.Modes;

namespace LaneRush.Game.Platform.Duel;

/// <summary>
/// A duel run on disk: one JSON line (at most 4 KiB) with the header, a newline, then the position
/// stream and the event stream. Runs come from other players, so the reader trusts nothing: a file
/// over 1 MiB is refused unread, and every size, the digest, each value and the rider are checked
/// before the run may be raced. A refused file gives its reason; nothing throws.
/// </summary>
public static class DuelRunFile
{
    public const int Format = 1;
    public const long MaxBytes = 1L << 20;
    public const int MaxHeaderBytes = 4096;
    public const int MaxNameLength = 24;
    public const float MaxSpeed = 1f;

    private static readonly JsonSerializerOptions options = new() { WriteIndented = false };

    /// <summary>The file's bytes: the header (with its lengths and digest filled in), a newline and both streams.</summary>
    public static byte[] Encode(DuelRunHeader header, byte[] positions, byte[] events)
    {
        header.positions = positions.Length;
        header.events = events.Length;
        header.sha256 = Digest(positions, events);
        byte[] line = JsonSerializer.SerializeToUtf8Bytes(header, options);
        var bytes = new byte[line.Length + 1 + positions.Length + events.Length];
        line.CopyTo(bytes, 0);
        bytes[line.Length] = (byte)'\n';
        positions.CopyTo(bytes, line.Length + 1);
        events.CopyTo(bytes, line.Length + 1 + positions.Length);
        return bytes;
    }

    /// <summary>Writes a run through a temporary file, so a reader never meets half a run.</summary>
    public static void Write(string path, DuelRunHeader header, byte[] positions, byte[] events)
    {
        byte[] bytes = Encode(header, positions, events);
        string temp = path + ".tmp";
        File.WriteAllBytes(temp, bytes);
        File.Move(temp, path, overwrite: true);
    }

    /// <summary>Reads a stored run; null with the reason when it cannot be raced.</summary>
    public static DuelRun? Read(string path, DuelRunRules rules, out string? reason)
    {
        long length;
        try
        {
            length = new FileInfo(path).Length;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reason = "unreadable: " + e.Message;
            return null;
        }
        if (length > MaxBytes)
        {
            reason = $"{length} bytes, over the 1 MiB a run may have";
            return null;
        }
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reason = "unreadable: " + e.Message;
            return null;
        }
        return Decode(bytes, rules, out reason);
    }

    /// <summary>Reads a run from the file's bytes; null with the reason when it cannot be raced.</summary>
    public static DuelRun? Decode(byte[] bytes, DuelRunRules rules, out string? reason)
    {
        if (bytes.Length > MaxBytes)
        {
            reason = $"{bytes.Length} bytes, over the 1 MiB a run may have";
            return null;
        }
        int end = Array.IndexOf(bytes, (byte)'\n', 0, Math.Min(bytes.Length, MaxHeaderBytes + 1));
        if (end < 0)
        {
            reason = "bad header: no header line within 4 KiB";
            return null;
        }
        DuelRunHeader? header;
        try
        {
            header = JsonSerializer.Deserialize<DuelRunHeader>(bytes.AsSpan(0, end), options);
        }
        catch (JsonException e)
        {
            reason = "bad header: " + e.Message;
            return null;
        }
        if (header is null || header.format != Format)
        {
            reason = $"bad header: format {header?.format.ToString(CultureInfo.InvariantCulture) ?? "missing"}, not {Format}";
            return null;
        }
        if (header.positions < 0 || header.events < 0 || header.positions % CarPositionData.LENGTH != 0 || header.events % IngameData.LENGTH != 0)
        {
            reason = $"lengths {header.positions} and {header.events} are not whole records";
            return null;
        }
        long body = (long)bytes.Length - end - 1;
        if ((long)header.positions + header.events != body)
        {
            reason = $"lengths {header.positions} + {header.events} are not the file's {body} bytes after the header";
            return null;
        }
        var positions = bytes.AsSpan(end + 1, header.positions).ToArray();
        var events = bytes.AsSpan(end + 1 + header.positions, header.events).ToArray();
        if (!string.Equals(header.sha256, Digest(positions, events), StringComparison.Ordinal))
        {
            reason = "wrong digest";
            return null;
        }
        reason = Check(header, positions, events, rules);
        return reason is null ? new DuelRun(header, positions, events) : null;
    }

    /// <summary>What is wrong with a run's values and rider, or null when it can be raced.</summary>
    public static string? Check(DuelRunHeader header, byte[] positions, byte[] events, DuelRunRules rules)
    {
        if (header.seed < 0) return $"seed {header.seed} is out of range";
        if (!(header.speed >= 0f && header.speed <= MaxSpeed)) return $"speed {FloatText(header.speed)} is out of range 0 to {FloatText(MaxSpeed)}";
        if (!float.IsFinite(header.finish) || header.finish < 0f) return $"finish time {FloatText(header.finish)} is out of range";
        string? name = NameProblem(header.rider);
        if (name is not null) return name;
        var bike = rules.Bike(header.bike ?? "");
        if (bike is null) return $"bike '{header.bike}' is not in the catalogue";
        if (header.color < 0 || header.color >= bike.availableColors.Length) return $"colour {header.color} is not one of bike '{bike.model}'";
        if (header.decal < 0 || header.decal >= bike.availableDecals.Length) return $"decal {header.decal} is not one of bike '{bike.model}'";
        if (header.tire < 0 || header.tire >= bike.availableTires.Length) return $"tyre {header.tire} is not one of bike '{bike.model}'";
        if (header.level < 0 || header.wins < 0 || header.rating < 0) return "a negative level, win count or rating";
        return MultiplayerData.Validate(positions, events, rules.DuelVehicles);
    }

    /// <summary>Why a rider's name cannot be shown, or null: at most 24 characters, no markup or control characters.</summary>
    public static string? NameProblem(string? name)
    {
        if (string.IsNullOrWhiteSpace(name)) return "the rider has no name";
        if (name.Length > MaxNameLength) return $"the rider's name has {name.Length} characters, over {MaxNameLength}";
        foreach (char c in name)
            if (c is '<' or '>' or '{' or '}' || char.IsControl(c)) return "the rider's name holds markup";
        return null;
    }

    /// <summary>SHA-256 of both streams, lower-case hex.</summary>
    public static string Digest(byte[] positions, byte[] events)
    {
        using var sha = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        sha.AppendData(positions);
        sha.AppendData(events);
        return Convert.ToHexStringLower(sha.GetHashAndReset());
    }

    /// <summary>A short hash naming a duel traffic list, so a run is only raced on the traffic it met.</summary>
    public static string TrafficHash(IEnumerable<string> rowNames)
    {
        ulong h = 14695981039346656037UL;
        foreach (byte b in Encoding.UTF8.GetBytes(string.Join("\n", rowNames)))
        {
            h ^= b;
            h *= 1099511628211UL;
        }
        return h.ToString("x16", CultureInfo.InvariantCulture);
    }

    private static string FloatText(float v) => v.ToString("R", CultureInfo.InvariantCulture);
}
