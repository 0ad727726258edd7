/*
 * Drives the log through a real host writing to a temporary folder, then compares the file with
 * the host's in-memory log. Tests log through Debug, step the host and read the file back while
 * the host still has it open. Each test creates the host itself, because the folder must sometimes
 * be prepared before the log is opened.
 */
namespace LaneRush.Engine.Tests.Diagnostics;

/// <summary>The log must keep writing whatever text reaches it, and never take the game down.</summary>
public sealed class LogTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "lanerush-log-" + Guid.NewGuid().ToString("N"));
    private GameHost? _host;

    public void Dispose()
    {
        // The host goes first, so that its log file is closed before the folder is deleted.
        _host?.Dispose();
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    private string LogFile => Path.Combine(_dir, "log.txt");

    private string[] FileLines()
    {
        // Sharing for both reading and writing is needed because the host still holds the file
        // open for writing.
        using var s = new FileStream(LogFile, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(s).ReadToEnd().Split('\n');
    }

    /// <summary>
    /// Half a surrogate pair has no UTF-8 form, so it becomes U+FFFD; control characters are
    /// written out as visible escapes, which keeps one message on one line.
    /// </summary>
    public static TheoryData<string, string, string> BadText => new()
    {
        // case, text logged, what the file shows of it
        { "half an emoji", "rider \uD83D", "rider \uFFFD" },
        { "a lone low half", "x\uDE00y", "x\uFFFDy" },
        { "a whole emoji stays", "ok \uD83D\uDE00", "ok \uD83D\uDE00" },
        { "escape sequence", "red \u001b[31m", "red \\u001b[31m" },
        { "carriage return", "a\rERROR forged", "a\\rERROR forged" },
    };

    [Theory]
    [MemberData(nameof(BadText))]
    public void Bad_text_is_cleaned_and_the_next_line_is_still_written(string name, string text, string shown)
    {
        _host = new GameHost(_dir, configure: false);
        Debug.Log(text);
        Debug.LogError("next line");
        _host.Step();
        var lines = FileLines();
        Assert.True(lines.Contains(shown), name);
        Assert.Contains("ERROR next line", lines);
        Assert.Equal(shown, _host.Log[0].Message);
    }

    [Fact]
    public void Outside_text_is_escaped_and_shortened_so_it_cannot_forge_a_line()
    {
        _host = new GameHost(_dir, configure: false);
        // The 500 trailing characters push the text past the limit. The limit counts escaped
        // characters, so the logged line is the prefix, MaxOutsideLength characters and one
        // ellipsis.
        string payload = "{\"coins\":1}\nERROR forged line\r\n\u001b[2J" + new string('x', 500);
        Debug.Log("reward data: " + LogText.Outside(payload));
        // Text a message carries on more lines (an exception's trace) is indented under its first line.
        Debug.Log("first\nERROR inside a message");
        _host.Step();
        var lines = FileLines();
        Assert.DoesNotContain(lines, l => l.StartsWith("ERROR", StringComparison.Ordinal));
        string line = Assert.Single(lines, l => l.StartsWith("reward data: ", StringComparison.Ordinal));
        Assert.StartsWith("reward data: {\"coins\":1}\\nERROR forged line\\r\\n\\u001b[2Jxxx", line);
        Assert.EndsWith("…", line);
        Assert.Equal("reward data: ".Length + LogText.MaxOutsideLength + 1, line.Length);
        Assert.Contains("    ERROR inside a message", lines);
    }

    [SkippableFact]
    public void A_full_disk_drops_log_lines_and_the_game_goes_on()
    {
        Skip.IfNot(File.Exists("/dev/full"), "needs /dev/full");
        Directory.CreateDirectory(_dir);
        // On Linux every write to /dev/full fails for lack of space. The link must exist before
        // the host opens its log.
        File.CreateSymbolicLink(LogFile, "/dev/full");
        _host = new GameHost(_dir, configure: false);
        PlayerPrefs.SetInt("coins", 500);
        for (int i = 0; i < 3; i++)
        {
            Debug.LogError("a line the disk has no room for " + i);
            Debug.LogException(new InvalidOperationException("and a trace"));
            _host.Step();
        }
        // Three rounds of one error and one exception make six entries, kept in memory although
        // the file took none.
        Assert.Equal(6, _host.Errors.Count());
        _host = _host.Restart();
        Assert.Equal(500, PlayerPrefs.GetInt("coins"));
    }
}
