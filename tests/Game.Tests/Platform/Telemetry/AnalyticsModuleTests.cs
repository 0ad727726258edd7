/*
 * Checks Analytics through the JSON text it keeps in eventLog and the files it leaves in the
 * host's data directory. Start() configures and starts the module through AnalyticsBuilder; the
 * tests then log events and read the records back with LastOf and Fields. Analytics is reached
 * through static members, so each test opens its own GameHost first. Tests of persistence call
 * Restart and then Start again, and those that look at the event file first step a frame and
 * suspend the application.
 */
using System.Text.Json;
using LaneRush.Game.Platform.Telemetry;

namespace LaneRush.Game.Tests.Platform.Telemetry;

/// <summary>
/// The analytics module's records and files: key order and replacement, the value rules, the
/// reserved keys, one start per process, the install and session events across restarts, and the
/// memory cap while the module has not started.
/// </summary>
public sealed class AnalyticsModuleTests
{
    /// <summary>
    /// The keys that open a record of a started module, in their order. The purchase test skips
    /// eight fields on the strength of this list, so a change in its length must be made there too.
    /// </summary>
    private static readonly string[] Defaults = ["type", "time", "sid", "app_id", "version", "os", "os_version", "udid"];

    /// <summary>
    /// Init properties are handed to the builder only when a test gives some, so the other tests
    /// run with the builder's own state.
    /// </summary>
    private static void Start(LogLevel level = LogLevel.WARNING, OrderedDictionary<string, object?>? init = null)
    {
        var b = new AnalyticsBuilder().SetLogLevel(level).SetBundleIdentifier("lanerush").SetBundleVersion("1.4.11");
        if (init is not null) b.SetInitProperties(init);
        b.Build();
    }

    /// <summary>
    /// Raw text keeps the quotes, so the number 3 and the string "3" differ. Enumerating also shows
    /// a repeated key twice. The list is filled before the document is disposed, since its elements
    /// cannot be read afterwards.
    /// </summary>
    private static List<(string key, string raw)> Fields(string record)
    {
        using var doc = JsonDocument.Parse(record);
        return doc.RootElement.EnumerateObject().Select(static p => (p.Name, p.Value.GetRawText())).ToList();
    }

    /// <summary>
    /// Matches the start of the text, so it relies on type being the first key and on there being
    /// no spaces. The closing quote keeps "e" from matching "e1". Last throws when no record fits.
    /// </summary>
    private static string LastOf(string type) => Analytics.eventLog.Last(r => r.StartsWith("{\"type\":\"" + type + "\"", StringComparison.Ordinal));

    [Fact]
    public void A_record_has_the_defaults_then_groups_then_user_properties_then_parameters_each_key_once()
    {
        using var host = new GameHost();
        Start();
        Analytics.SetUserProperty("level", 4);
        Analytics.SetUserProperty("bike", "pcx");
        // bike is both a user property and a parameter. The parameter's value wins but the key
        // keeps the property's place, giving level, bike, laps and not level, laps, bike.
        Analytics.LogEvent("raced", new Dictionary<string, object> { ["bike"] = "zx10r", ["laps"] = 3 });

        var fields = Fields(LastOf("raced"));
        Assert.Equal([.. Defaults, "level", "bike", "laps"], fields.Select(static f => f.key));
        Assert.Equal("\"zx10r\"", fields.Single(static f => f.key == "bike").raw); // the parameter replaced the property in its place
        Assert.Equal("\"linux\"", fields.Single(static f => f.key == "os").raw);
        Assert.Equal("-1", fields.Single(static f => f.key == "os_version").raw);
        Assert.Equal($"\"{Analytics.deviceIdentifier}\"", fields.Single(static f => f.key == "udid").raw);
        Assert.DoesNotContain(' ', LastOf("raced"));
    }

    /// <summary>
    /// Pairs a value with the exact text expected in the record; null means the key is left out.
    /// The accepted types are narrow: a short is refused although an int passes, and NaN and the
    /// infinities are refused because JSON has no number for them. Control characters are escaped,
    /// while é and the emoji stay as they are.
    /// </summary>
    public static TheoryData<object?, string?> Values() => new()
    {
        { 0.1f, "0.1" },
        { 3, "3" },
        { 3L, "3" },
        { 0.1, "0.1" },
        { 1e20, "1E+20" },
        { 2.5m, "2.5" },
        { "a\"b\\c\n\t\u0001", "\"a\\\"b\\\\c\\n\\t\\u0001\"" },
        { "é😀", "\"é😀\"" },
        { true, null },
        { (short)4, null },
        { float.NaN, null },
        { double.PositiveInfinity, null },
        { float.NegativeInfinity, null },
        { null, null },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void Values_are_written_by_their_type_and_the_rest_left_out_with_a_warning(object? value, string? written)
    {
        using var host = new GameHost();
        Start();
        Analytics.SetUserProperty("v", value);
        Analytics.LogEvent("probe");
        string record = LastOf("probe");
        // Gives null when the key is missing and throws if it was written twice.
        var field = Fields(record).Where(static f => f.key == "v").Select(static f => f.raw).SingleOrDefault();
        if (written is null)
        {
            Assert.Null(field);
            Assert.Contains(host.Log, static e => e.Message.StartsWith("Analytics property : v has invalid type of: ", StringComparison.Ordinal));
        }
        else
        {
            // With no parameters, v is the record's last key. The slice skips the four characters
            // of "v": and drops the closing brace, so {...,"v":3} leaves 3. A key written after v
            // would end up in the slice.
            Assert.Equal(written, record[(record.IndexOf("\"v\":", StringComparison.Ordinal) + 4)..^1]);
            Assert.NotNull(field);
        }
    }

    [Fact]
    public void A_left_out_value_is_silent_at_the_error_level()
    {
        using var host = new GameHost();
        // Uses a boolean, which the values test shows to be refused with a warning at the default
        // level; here the level is above warnings.
        Start(LogLevel.ERROR);
        Analytics.SetUserProperty("flag", true);
        Analytics.LogEvent("probe");
        Assert.DoesNotContain(host.Log, static e => e.Message.StartsWith("Analytics property", StringComparison.Ordinal));
    }

    [Fact]
    public void An_empty_key_is_a_fresh_random_identifier_in_each_event()
    {
        using var host = new GameHost();
        Start();
        Analytics.LogEvent("e", new Dictionary<string, object> { [""] = "x" });
        Analytics.LogEvent("e", new Dictionary<string, object> { [""] = "x" });
        // Parameters come last in a record, so the final field is the one whose empty key was
        // replaced. Two events with the same input must differ, so the identifier is made per
        // event and not once per run.
        var keys = Analytics.eventLog.TakeLast(2).Select(r => Fields(r)[^1].key).ToList();
        Assert.All(keys, static k => Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", k));
        Assert.NotEqual(keys[0], keys[1]);
    }

    /// <summary>
    /// Names are compared with their case, so Time and AB_x pass while time and the ab_ prefix are
    /// refused, each with its own message. A null message marks a key that must be stored.
    /// </summary>
    [Theory]
    [InlineData("time", "PROHIBITED ANALYTICS KEY: time, RESERVED FOR SYSTEM USAGE")]
    [InlineData("user_id", "PROHIBITED ANALYTICS KEY: user_id, RESERVED FOR SYSTEM USAGE")]
    [InlineData("ab_x", "PROHIBITED ANALYTICS KEY: ab_x, RESERVED FOR AB TESTS")]
    [InlineData("AB_x", null)]
    [InlineData("Time", null)]
    public void Reserved_keys_are_refused_for_user_properties(string key, string? message)
    {
        using var host = new GameHost();
        Start();
        Analytics.SetUserProperty(key, "v");
        Assert.Equal(message is null, Analytics.userProperties.ContainsKey(key));
        if (message is not null) Assert.Contains(host.Log, e => e.Message == message);
    }

    [Fact]
    public void An_init_property_named_type_replaces_the_event_name_and_purchases_drop_reserved_parameters()
    {
        using var host = new GameHost();
        // The init value takes over the first field without moving it, so the record can no longer
        // be found by its event name and is read as the last one instead.
        Start(init: new OrderedDictionary<string, object?> { ["type"] = "fixed" });
        Analytics.LogPurchase("coins_1", 0.99, "USD", new Dictionary<string, object> { ["store"] = "garage", ["sid"] = "x" });
        var fields = Fields(Analytics.eventLog[^1]);
        Assert.Equal(("type", "\"fixed\""), fields[0]);
        // After the eight defaults come the purchase's own fields and then the permitted
        // parameter. The sid parameter is dropped with a message, but the purchase is still
        // logged.
        Assert.Equal(["sku", "price", "currency", "store"], fields.Skip(8).Select(static f => f.key));
        Assert.Contains(host.Log, static e => e.Message == "PROHIBITED ANALYTICS KEY: sid, RESERVED FOR SYSTEM USAGE");
    }

    [Fact]
    public void The_first_start_logs_install_and_session_start_the_next_only_session_start_with_a_new_sid()
    {
        var host = new GameHost();
        Start();
        Assert.Equal(["install", "session_start"], Analytics.eventLog.Select(r => JsonDocument.Parse(r).RootElement.GetProperty("type").GetString()));
        string udid = Analytics.deviceIdentifier!, sid = Analytics.SESSION_ID;
        // The frame and the suspension come before the file is read; by then it holds one line per
        // record.
        host.Step();
        Application.SetSuspended(true);
        string path = Path.Combine(host.DataDir, Analytics.EVENT_LOG_FILE);
        Assert.Equal(2, File.ReadAllLines(path).Length);

        using var again = host.Restart();
        Start();
        again.Step();
        Application.SetSuspended(true);
        var lines = File.ReadAllLines(path).Select(static l => JsonDocument.Parse(l).RootElement).ToList();
        // The file still holds the first run's two records, and the second run adds only its
        // session_start. Index 2 is therefore the new session, with the same udid and another sid.
        Assert.Equal(["install", "session_start", "session_start"], lines.Select(static r => r.GetProperty("type").GetString()));
        Assert.Equal(udid, lines[2].GetProperty("udid").GetString());
        Assert.NotEqual(sid, lines[2].GetProperty("sid").GetString());
    }

    [Fact]
    public void A_second_init_changes_the_arguments_but_makes_no_object_and_logs_nothing()
    {
        using var host = new GameHost();
        Start();
        int records = Analytics.eventLog.Count;
        new AnalyticsBuilder().SetPushInterval(9f).SetLogLevel(LogLevel.ERROR).Build();
        host.Step();
        Assert.Equal(records, Analytics.eventLog.Count);
        Assert.Single(Object.FindObjectsOfType<Analytics>(includeInactive: true));
        Assert.Equal(9f, Analytics.pushInterval);
        // The second builder sets no bundle identifier, and the earlier "lanerush" becomes null: a
        // later Build replaces the arguments as a whole and does not merge them.
        Assert.Null(Analytics.bundleIdentifier);
    }

    [Fact]
    public void User_properties_read_back_with_their_types()
    {
        var host = new GameHost();
        Start();
        Analytics.SetUserProperty("f", 0.1f);
        Analytics.SetUserProperty("i", 3);
        Analytics.SetUserProperty("s", "x\"y");
        Analytics.SetUserProperty("d", 2.5);
        // No temporary file may be left beside the properties file once the properties are set.
        Assert.False(File.Exists(Path.Combine(host.DataDir, Analytics.USER_PROPERTIES_FILE + ".tmp")));
        using var again = host.Restart();
        Start();
        // The type must survive the restart as well as the value: 0.1f returns as a float and 2.5
        // as a double. The keys also keep the order in which they were set.
        Assert.Equal(0.1f, Assert.IsType<float>(Analytics.userProperties["f"]));
        Assert.Equal(3, Assert.IsType<int>(Analytics.userProperties["i"]));
        Assert.Equal("x\"y", Analytics.userProperties["s"]);
        Assert.Equal(2.5, Assert.IsType<double>(Analytics.userProperties["d"]));
        Assert.Equal(["f", "i", "s", "d"], Analytics.userProperties.Keys);
    }

    [Fact]
    public void Before_a_start_the_newest_thousand_records_stay_in_memory_and_no_file_is_written()
    {
        using var host = new GameHost();
        // One event more than the cap: e1 is pushed out, e2 becomes the oldest and e1001 the
        // newest.
        for (int i = 1; i <= 1001; i++) Analytics.LogEvent("e" + i, new Dictionary<string, object> { ["n"] = i });
        Assert.Equal(Analytics.UnstartedLogCap, Analytics.eventLog.Count);
        Assert.StartsWith("{\"type\":\"e2\"", Analytics.eventLog[0], StringComparison.Ordinal);
        Assert.StartsWith("{\"type\":\"e1001\"", Analytics.eventLog[^1], StringComparison.Ordinal);
        // The same step and suspension that leave a file behind in a started module must leave
        // none here.
        host.Step();
        Application.SetSuspended(true);
        Assert.False(File.Exists(Path.Combine(host.DataDir, Analytics.EVENT_LOG_FILE)));
        // The defaults were fixed at the first event, before any start: no udid, app id or version.
        Assert.DoesNotContain("udid", Analytics.eventLog[0], StringComparison.Ordinal);
    }

    [Fact]
    public void A_damaged_event_log_is_named_and_the_module_goes_on()
    {
        var host = new GameHost();
        // The bad line is written before Start, because the log is loaded there. It adds no
        // record, so the count of two matches what a first start logs.
        File.WriteAllText(Path.Combine(host.DataDir, Analytics.EVENT_LOG_FILE), "{not json\n");
        using (host)
        {
            Start();
            Assert.Contains(host.Log, static e => e.Message.StartsWith("LoadEventLog: ", StringComparison.Ordinal));
            Assert.Equal(2, Analytics.eventLog.Count);
        }
    }
}
