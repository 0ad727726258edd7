/*
 * Checks the static Localization table: language switching, argument substitution, missing terms,
 * and the rejection of malformed files. Localization is global state, so the GameHost built for
 * each test gives it a fresh start and a log to inspect. A test loads a table first, then reads
 * terms through Get and looks in the host's log for the lines a refusal or a missing term leaves.
 */
namespace LaneRush.Engine.Tests.Text;

public sealed class LocalizationTests : IDisposable
{
    private readonly GameHost _host = new(configure: false);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Texts stand in the order of "languages". "bonus" holds both %1 and %10 to catch prefix
    /// mistakes, and "blank" is a term that exists with empty text.
    /// </summary>
    private const string Table = """
        {"languages":["English","Chinese"],
         "terms":{"go":["GO","出发"],"seconds":["seconds","秒"],
                  "bonus":["Finish in %1 s, %2 left, %10 max","%1 秒"],"blank":["",""]}}
        """;

    [Fact]
    public void Language_switch_refreshes_listeners_and_texts_follow_it()
    {
        Localization.LoadTable(Table);
        Assert.Equal(new[] { "English", "Chinese" }, Localization.Languages);
        int notices = 0;
        Localization.LanguageChanged += () => notices++;

        Assert.Equal("GO", Localization.Get("go"));
        Localization.CurrentLanguage = "Chinese";
        Localization.CurrentLanguage = "Chinese"; // the same value again is no change
        Assert.Equal(1, notices);
        Assert.Equal("出发", Localization.Get("go"));
        Assert.Equal("GO", Localization.GetInLanguage("go", "English"));

        Localization.CurrentLanguage = "Klingon"; // not in the table: refused, logged, no notice
        Assert.Equal("Chinese", Localization.CurrentLanguage);
        Assert.Equal(1, notices);
        Assert.Single(_host.Log, e => e.Message.Contains("Klingon"));
    }

    [Fact]
    public void Substitution_is_plain_replacement_and_missing_terms_log_once()
    {
        Localization.LoadTable(Table);
        // The tenth argument is "x". Replacing %1 before %10 would give "300 max", and a pass
        // through string.Format would alter the literal "{0}".
        Assert.Equal("Finish in 30 s, {0} left, x max",
            Localization.Get("bonus", "30", "{0}", "c", "d", "e", "f", "g", "h", "i", "x"));
        Assert.Equal("", Localization.Get("blank"));
        Assert.True(Localization.HasTerm("blank"));

        Assert.False(Localization.HasTerm("nope"));
        Assert.Equal("", Localization.Get("nope"));
        Assert.Equal("", Localization.Get("nope", "1"));
        // A second missing term gets its own line, so the log is limited per term and not once
        // overall.
        Localization.Get("other");
        Assert.Single(_host.Log, e => e.Message.Contains("'nope'"));
        Assert.Single(_host.Log, e => e.Message.Contains("'other'"));
    }

    /// <summary>
    /// The cases are too few texts, a text that is not a string, a repeated term, no languages,
    /// truncated JSON and a missing "terms" key.
    /// </summary>
    [Theory]
    [InlineData("""{"languages":["English","Chinese"],"terms":{"go":["GO"]}}""", "'go'")]
    [InlineData("""{"languages":["English"],"terms":{"go":[3]}}""", "'go'")]
    [InlineData("""{"languages":["English"],"terms":{"go":["a"],"go":["b"]}}""", "twice")]
    [InlineData("""{"languages":[],"terms":{}}""", "empty")]
    [InlineData("""{"languages":["English"],"terms":{"go":["a"]""", "JSON")]
    [InlineData("""{"languages":["English"],"term":{}}""", "term")]
    public void Malformed_tables_are_clear_errors_naming_the_file_and_term(string json, string named)
    {
        Localization.LoadTable(Table);
        string path = Path.Combine(_host.DataDir, "lang.json");
        File.WriteAllText(path, json);
        var e = Assert.Throws<InvalidDataException>(() => Localization.LoadFile(path));
        Assert.Contains(path, e.Message);
        Assert.Contains(named, e.Message);
        Assert.Equal("GO", Localization.Get("go")); // the table in use is kept
    }

    [Fact]
    public void Each_host_starts_with_its_own_table()
    {
        Localization.LoadTable(Table);
        Localization.CurrentLanguage = "Chinese";
        // The first host is still alive here, so it is the construction of a second one that
        // clears the table and the language.
        using var other = new GameHost(configure: false);
        Assert.Equal("English", Localization.CurrentLanguage);
        Assert.Empty(Localization.Languages);
        Assert.False(Localization.HasTerm("go"));
    }
}
