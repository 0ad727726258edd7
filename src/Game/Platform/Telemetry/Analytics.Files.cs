/*
 * Keeps the user properties and the event log on disk between runs. A save builds the whole text
 * in memory and hands it to WriteAside; a load parses into a new collection and assigns it to the
 * static field only when all of it was readable. The expected file and parse errors are logged
 * rather than thrown, so a failed load leaves the collection in memory as it was. Init must load
 * before it merges its own properties or logs its first events, because a successful load replaces
 * the collection instead of adding to it.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace LaneRush.Game.Platform.Telemetry;

public sealed partial class Analytics
{
    private static string PathOf(string file) => Path.Combine(Application.persistentDataPath, file);

    /// <summary>
    /// The user properties as typed JSON, so a float reads back as a float: one array of
    /// <c>{"key":…,"type":"int|long|float|double|decimal|string|bool","value":…}</c>, written aside and
    /// renamed. A value of another type is not kept in the file.
    /// </summary>
    private static void SaveUserProperties()
    {
        try
        {
            var sb = new StringBuilder("[");
            bool first = true;
            foreach (var (key, value) in userProperties)
            {
                // The tag chosen here must have a matching case in LoadUserProperties, where an
                // unknown tag fails the whole load. A null value matches no type and is left out
                // too.
                string? type = value switch
                {
                    int => "int",
                    long => "long",
                    float => "float",
                    double => "double",
                    decimal => "decimal",
                    string => "string",
                    bool => "bool",
                    _ => null,
                };
                if (type is null) continue;
                // Float, double and decimal are written as quoted text, so 0.1f becomes "0.1" and
                // is parsed back as the tagged type; this also carries NaN, for which JSON has no
                // number. Int and long take the last case and stay bare numbers.
                string text = value switch
                {
                    string s => JsonSerializer.Serialize(s),
                    bool b => b ? "true" : "false",
                    float f => JsonSerializer.Serialize(f.ToString("R", CultureInfo.InvariantCulture)),
                    double d => JsonSerializer.Serialize(d.ToString("R", CultureInfo.InvariantCulture)),
                    decimal m => JsonSerializer.Serialize(m.ToString(CultureInfo.InvariantCulture)),
                    _ => Convert.ToString(value, CultureInfo.InvariantCulture)!,
                };
                // The comma depends on what has been written, not on position, so a skipped first
                // property leaves no stray comma.
                if (!first) sb.Append(',');
                first = false;
                sb.Append("{\"key\":").Append(JsonSerializer.Serialize(key)).Append(",\"type\":\"").Append(type).Append("\",\"value\":").Append(text).Append('}');
            }
            WriteAside(PathOf(USER_PROPERTIES_FILE), sb.Append(']').ToString());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError("SaveUserProperties: " + e.Message);
        }
    }

    private static void LoadUserProperties()
    {
        string path = PathOf(USER_PROPERTIES_FILE);
        try
        {
            // A missing file is normal on a first run: the properties in memory stay, and it is
            // logged only at debug level.
            if (!File.Exists(path))
            {
                if (logLevel <= LogLevel.DEBUG) Debug.Log("LoadUserProperties: Could not find file '" + path + "'.");
                return;
            }
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            var read = new OrderedDictionary<string, object?>(StringComparer.Ordinal);
            foreach (var e in doc.RootElement.EnumerateArray())
            {
                string key = e.GetProperty("key").GetString() ?? throw new FormatException("a property without a key");
                var v = e.GetProperty("value");
                // A repeated key takes the later value. A value of the wrong JSON kind or out of
                // range throws, which abandons the whole file.
                read[key] = e.GetProperty("type").GetString() switch
                {
                    "int" => v.GetInt32(),
                    "long" => v.GetInt64(),
                    "float" => float.Parse(v.GetString()!, NumberStyles.Float, CultureInfo.InvariantCulture),
                    "double" => double.Parse(v.GetString()!, NumberStyles.Float, CultureInfo.InvariantCulture),
                    "decimal" => decimal.Parse(v.GetString()!, NumberStyles.Float, CultureInfo.InvariantCulture),
                    "string" => v.GetString(),
                    "bool" => v.GetBoolean(),
                    var t => throw new FormatException("a property of unknown type " + t),
                };
            }
            // Reached only when every element was read, so a damaged file never leaves half its
            // properties behind.
            userProperties = read;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or FormatException
            or InvalidOperationException or KeyNotFoundException or OverflowException or ArgumentException)
        {
            Debug.LogError("LoadUserProperties: " + e.Message);
        }
    }

    /// <summary>The event log, one JSON record a line, written aside and renamed (an empty log writes an empty file).</summary>
    private static void SaveEventLog()
    {
        try
        {
            var sb = new StringBuilder();
            // One record per line works because ToJson escapes line breaks inside strings, so a
            // record never spans two lines.
            foreach (string line in eventLog) sb.Append(line).Append('\n');
            WriteAside(PathOf(EVENT_LOG_FILE), sb.ToString());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError("SaveEventLog: " + e.Message);
        }
    }

    private static void LoadEventLog()
    {
        string path = PathOf(EVENT_LOG_FILE);
        try
        {
            if (!File.Exists(path))
            {
                if (logLevel <= LogLevel.DEBUG) Debug.Log("LoadEventLog: Could not find file '" + path + "'.");
                return;
            }
            var read = new List<string>();
            int n = 0;
            foreach (string line in File.ReadLines(path))
            {
                // Blank lines are counted before they are skipped, so the number in the error
                // matches the line in the file.
                n++;
                if (line.Length == 0) continue;
                // The parse only validates; the line itself is kept as text and saved again
                // unchanged.
                using var doc = JsonDocument.Parse(line);
                // Valid JSON that is not an object, such as 5 or [], is refused, and one such line
                // rejects the whole log.
                if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new FormatException("line " + n.ToString(CultureInfo.InvariantCulture) + " is not a record");
                read.Add(line);
            }
            eventLog = read;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or FormatException)
        {
            Debug.LogError("LoadEventLog: " + e.Message);
        }
    }

    /// <summary>
    /// Replaces the file in one step, so a failure while writing leaves the previous file in place.
    /// Exceptions go to the caller, which logs them.
    /// </summary>
    private static void WriteAside(string path, string text)
    {
        string aside = path + ".tmp";
        // Create truncates a leftover from an interrupted save. The block closes the file before
        // the move, which an open, unshared handle could block.
        using (var f = new FileStream(aside, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            var bytes = new UTF8Encoding(false).GetBytes(text);
            f.Write(bytes);
            // The bytes are forced to disk before the rename; otherwise a power loss could leave
            // the final name on incomplete content.
            f.Flush(flushToDisk: true);
        }
        File.Move(aside, path, overwrite: true);
    }
}
