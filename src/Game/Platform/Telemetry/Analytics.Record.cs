using System.Globalization;
using System.Text;

namespace LaneRush.Game.Platform.Telemetry;

public sealed partial class Analytics
{
    /// <summary>
    /// Records one event: the default fields, the A/B groups, the user properties and the event's
    /// parameters, in this order; a later layer's key replaces an earlier one in its place.
    /// </summary>
    private static void Record(string eventName, OrderedDictionary<string, object?>? parameters)
    {
        long time = (long)(Clock.UtcNow - DateTime.UnixEpoch).TotalMilliseconds;
        if (defaultParameters is null)
        {
            defaultParameters = new OrderedDictionary<string, object?>(StringComparer.Ordinal)
            {
                [AnalyticsReservedFields.TYPE] = eventName,
                [AnalyticsReservedFields.TIME] = time,
                [AnalyticsReservedFields.SESSION_ID] = SESSION_ID,
                [AnalyticsReservedFields.APP_IDENTIFIER] = bundleIdentifier,
                [AnalyticsReservedFields.APP_VERSION] = bundleVersion,
                [AnalyticsReservedFields.OPERATING_SYSTEM] = "linux",
                [AnalyticsReservedFields.OS_VERSION] = androidVersion,
                [AnalyticsReservedFields.UDID] = deviceIdentifier,
            };
        }
        else
        {
            defaultParameters[AnalyticsReservedFields.TYPE] = eventName;
            defaultParameters[AnalyticsReservedFields.TIME] = time;
        }

        var record = new OrderedDictionary<string, object?>(StringComparer.Ordinal);
        foreach (var (key, value) in defaultParameters) Put(record, key, value);
        foreach (var test in abTests)
            if (test.RandomNumber < test.Percent) Put(record, "ab_" + test.Name, test.GroupID);
        foreach (var (key, value) in userProperties) Put(record, key, value);
        if (parameters is not null)
            foreach (var (key, value) in parameters) Put(record, key, value);

        string json = ToJson(record);
        eventLog.Add(json);
        // Normal play never starts the module: its records stay in memory, and only the newest are kept.
        if (!started && eventLog.Count > UnstartedLogCap) eventLog.RemoveRange(0, eventLog.Count - UnstartedLogCap);
        if (logLevel <= LogLevel.DEBUG) Debug.Log(json);
    }

    // A key of the empty text stands for a fresh random identifier in every event.
    private static void Put(OrderedDictionary<string, object?> record, string key, object? value)
        => record[key.Length == 0 ? Guid.NewGuid().ToString("D") : key] = value;

    private static string ToJson(OrderedDictionary<string, object?> record)
    {
        var sb = new StringBuilder(256);
        sb.Append('{');
        bool first = true;
        foreach (var (key, value) in record)
        {
            string? text = ValueText(value);
            if (text is null)
            {
                if (logLevel <= LogLevel.WARNING)
                    Debug.LogWarning("Analytics property : " + key + " has invalid type of: " + (value?.GetType().Name ?? "null"));
                continue;
            }
            if (!first) sb.Append(',');
            first = false;
            AppendString(sb, key);
            sb.Append(':').Append(text);
        }
        return sb.Append('}').ToString();
    }

    /// <summary>The JSON text of a value; none for a type an event does not carry (or a number JSON cannot write).</summary>
    internal static string? ValueText(object? value)
    {
        string? number = value switch
        {
            int i => i.ToString(CultureInfo.InvariantCulture),
            long l => l.ToString(CultureInfo.InvariantCulture),
            float f => f.ToString(CultureInfo.InvariantCulture),
            double d => d.ToString(CultureInfo.InvariantCulture),
            decimal m => m.ToString(CultureInfo.InvariantCulture),
            _ => null,
        };
        if (number is not null)
        {
            double d = double.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out double parsed) ? parsed : 0d;
            // NaN and the infinities have no JSON form: they are left out like any other value an event cannot carry.
            return double.IsFinite(d) ? d.ToString("G15", CultureInfo.InvariantCulture) : null;
        }
        if (value is string s)
        {
            var sb = new StringBuilder(s.Length + 2);
            AppendString(sb, s);
            return sb.ToString();
        }
        return null;
    }

    private static void AppendString(StringBuilder sb, string s)
    {
        sb.Append('"');
        foreach (char c in s)
        {
            switch (c)
            {
                case '"': sb.Append("\\\""); break;
                case '\\': sb.Append("\\\\"); break;
                case '\b': sb.Append("\\b"); break;
                case '\t': sb.Append("\\t"); break;
                case '\n': sb.Append("\\n"); break;
                case '\f': sb.Append("\\f"); break;
                case '\r': sb.Append("\\r"); break;
                default:
                    if (c < ' ') sb.Append("\\u").Append(((int)c).ToString("X4", CultureInfo.InvariantCulture));
                    else sb.Append(c);
                    break;
            }
        }
        sb.Append('"');
    }
}
