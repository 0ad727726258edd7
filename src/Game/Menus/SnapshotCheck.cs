/*
 * Turns saved bytes or JSON text into a GameSnapshotData, or into null with a one-line reason. The
 * byte overload decodes through SnapshotPayload and hands the text to the string overload, which
 * goes from shape to content: a JSON object, its members by name and type, deserialization, then
 * checkValues. Each stage relies on the one before it, which is why checkValues can use the
 * collections without null tests. Unknown map numbers, bikes, bonuses and missions are removed
 * from the record in place, while a figure out of range refuses it.
 */
using System.Globalization;
using System.Reflection;
using System.Text.Json;
using LaneRush.Game.Core;
using LaneRush.Game.Modes;

namespace LaneRush.Game.Menus;

/// <summary>
/// Reads a saved game's bytes into a record and checks the whole of it before anything is wiped:
/// every member by name and type, the four collections, a finite level from 1, no negative coins,
/// tickets or VIP points, and race ids from -1 to the map's race count. Bikes, bonus races and
/// missions this game does not have are left out, one line each; anything else refuses the record.
/// </summary>
public static class SnapshotCheck
{
    /// <summary>
    /// Public instance fields only. A field added to GameSnapshotData becomes required at once: a
    /// saved game without it is refused as missing a member.
    /// </summary>
    private static readonly FieldInfo[] Members = typeof(GameSnapshotData).GetFields(BindingFlags.Public | BindingFlags.Instance);

    /// <summary>The members' names in the record's order.</summary>
    public static IReadOnlyList<string> MemberNames => Members.Select(static m => m.Name).ToArray();

    /// <summary>The checked record, or null with the reason it is refused.</summary>
    public static GameSnapshotData? Read(byte[]? bytes, out string reason)
    {
        reason = "";
        if (bytes is null || bytes.Length == 0) { reason = "no bytes"; return null; }
        var text = SnapshotPayload.FromBytes(bytes);
        if (text is null) { reason = "an odd number of bytes"; return null; }
        return Read(text, out reason);
    }

    /// <summary>
    /// Checks the members on the parsed document before deserializing, because the deserializer
    /// would by default leave an absent member at its default value without complaint.
    /// </summary>
    public static GameSnapshotData? Read(string text, out string reason)
    {
        reason = "";
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(text);
        }
        catch (JsonException)
        {
            reason = "not JSON";
            return null;
        }
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) { reason = "not a JSON object"; return null; }
            foreach (var m in Members)
            {
                if (!root.TryGetProperty(m.Name, out var value)) { reason = $"the member {m.Name} is missing"; return null; }
                if (!fits(m.FieldType, value)) { reason = $"the member {m.Name} is not {kind(m.FieldType)}"; return null; }
            }
            GameSnapshotData? record;
            // fits has only seen that a collection is an object; its keys and values are tested
            // here. A key such as "abc" in currentRaceIdByLevel, whose keys are whole numbers,
            // throws and refuses the record.
            try
            {
                record = JsonSerializer.Deserialize<GameSnapshotData>(root.GetRawText(), Json.Options);
            }
            catch (Exception e) when (e is JsonException or NotSupportedException or FormatException or InvalidOperationException)
            {
                reason = "a collection's key is not of its kind";
                return null;
            }
            if (record is null) { reason = "not a record"; return null; }
            return checkValues(record, out reason) ? record : null;
        }
    }

    /// <summary>
    /// A whole number must fit an int, so 2.5 and 3000000000 fail. Null passes for a text only,
    /// which keeps the collections from being null later. A field of another type, such as a long
    /// or a list, matches no case and would refuse every record until one is added here and in
    /// kind.
    /// </summary>
    private static bool fits(Type type, JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Number when type == typeof(int) => value.TryGetInt32(out _),
        JsonValueKind.Number when type == typeof(float) => value.TryGetSingle(out _),
        JsonValueKind.True or JsonValueKind.False => type == typeof(bool),
        JsonValueKind.String or JsonValueKind.Null when type == typeof(string) => true,
        JsonValueKind.Object => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>),
        _ => false,
    };

    private static string kind(Type type)
        => type == typeof(int) ? "a whole number" : type == typeof(float) ? "a number" : type == typeof(bool) ? "true or false"
            : type == typeof(string) ? "a text" : "a JSON object";

    private static bool checkValues(GameSnapshotData r, out string reason)
    {
        reason = "";
        // Infinity is not below 1, so finiteness needs its own test.
        if (!float.IsFinite(r.Level) || r.Level < 1f) { reason = $"the level {r.Level.ToString(CultureInfo.InvariantCulture)} is below 1"; return false; }
        if (r.Coins < 0) { reason = $"the coins {r.Coins.ToString(CultureInfo.InvariantCulture)} are below 0"; return false; }
        if (r.Tickets < 0) { reason = $"the tickets {r.Tickets.ToString(CultureInfo.InvariantCulture)} are below 0"; return false; }
        if (r.VipPoint < 0) { reason = $"the VIP points {r.VipPoint.ToString(CultureInfo.InvariantCulture)} are below 0"; return false; }

        var races = r.currentRaceIdByLevel!;
        // Walks a copy, since entries are removed from the dictionary on the way; the loops below
        // do the same with their keys.
        foreach (var (number, id) in races.ToArray())
        {
            if (number < 0 || number > (int)LevelType.Desert2)
            {
                Debug.Log($"saved game: map number {number.ToString(CultureInfo.InvariantCulture)} is none of this game's; skipped");
                races.Remove(number);
                continue;
            }
            var type = (LevelType)number;
            // A map found nowhere counts 0 races, so only -1 and 0 pass for it. With 10 races -1
            // to 10 pass, and 11 refuses the whole record.
            int count = SnapshotPayload.catalogueMap(type)?.races.Length ?? 0;
            if (id < -1 || id > count)
            {
                reason = $"the race id {id.ToString(CultureInfo.InvariantCulture)} of {type} is outside -1 to {count.ToString(CultureInfo.InvariantCulture)}";
                return false;
            }
        }

        var models = new HashSet<string>(SnapshotPayload.bikes().Select(static c => c.model), StringComparer.Ordinal);
        foreach (var model in r.purchasedCars!.Keys.ToArray())
        {
            if (models.Contains(model)) continue;
            Debug.Log($"saved game: the bike '{clip(model)}' is none of this game's; skipped");
            r.purchasedCars.Remove(model);
        }

        foreach (var key in r.raceBonusStateByLevel!.Keys.ToArray())
        {
            if (isBonusKey(key)) continue;
            Debug.Log($"saved game: the bonus '{clip(key)}' is no race of this game; skipped");
            r.raceBonusStateByLevel.Remove(key);
        }

        // Without a loaded mission list there is nothing to compare with, and the record's
        // missions stay as they are.
        if (MissionsManager.instance is { missions.Length: > 0 } manager)
        {
            var ids = new HashSet<int>(manager.missions.Select(static m => m.id));
            foreach (var id in r.collectedMissions!.Keys.ToArray())
            {
                if (ids.Contains(id)) continue;
                Debug.Log($"saved game: mission {id.ToString(CultureInfo.InvariantCulture)} is none of this game's; skipped");
                r.collectedMissions.Remove(id);
            }
        }
        return true;
    }

    // Map name + "_race" + a race id of that map.
    private static bool isBonusKey(string key)
    {
        // Takes apart the key SnapshotPayload.FromStore builds: "Desert2_race7" gives "Desert2"
        // and, five characters past the underscore's position, "7".
        int at = key.IndexOf("_race", StringComparison.Ordinal);
        if (at <= 0) return false;
        // TryParse also takes numbers, so two more tests are needed: IsDefined refuses a number no
        // map has, and comparing the name refuses the number of a real map.
        if (!Enum.TryParse<LevelType>(key[..at], ignoreCase: false, out var type) || !Enum.IsDefined(type) || type.ToString() != key[..at]) return false;
        string digits = key[(at + 5)..];
        // At most four digits, so int.Parse cannot overflow.
        if (digits.Length is 0 or > 4 || !digits.All(char.IsAsciiDigit)) return false;
        int id = int.Parse(digits, CultureInfo.InvariantCulture);
        // Refuses leading zeros: "07" parses to 7, which is written "7", and the store's keys
        // never have that form.
        if (id.ToString(CultureInfo.InvariantCulture) != digits) return false;
        var races = SnapshotPayload.catalogueMap(type)?.races;
        return races is not null && races.Any(rd => rd.id == id);
    }

    /// <summary>
    /// Keeps a long key from a saved game from flooding the log: 40 characters, then an ellipsis.
    /// </summary>
    private static string clip(string text) => text.Length > 40 ? text[..40] + "…" : text;
}
