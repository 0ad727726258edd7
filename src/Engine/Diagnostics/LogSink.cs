using System.Text;

namespace LaneRush.Engine;

/// <summary>
/// Where log lines go: kept in memory for tests, written to the console, and appended to
/// "log.txt" in the data folder once one is known. Writing a line never throws: text is cleaned on
/// the way in (see <see cref="LogText"/>), and a line the console or the file cannot take is
/// dropped, with one line on stderr the first time the file fails. Each line goes to the file in
/// one unbuffered write, so a failed one leaves nothing behind to fail the next.
/// </summary>
internal sealed class LogSink : IDisposable
{
    // Replaces what it cannot encode instead of throwing.
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: false);

    private readonly List<LogEntry> _entries = new();
    private FileStream? _file;
    private string? _filePath;
    private bool _fileFailureReported;
    private byte[] _bytes = new byte[1024];
    public bool EchoToConsole = true;
    public int MaxKept = 5000;

    public IReadOnlyList<LogEntry> Entries => _entries;
    public event Action<LogEntry>? Logged;

    /// <summary>The product name in front of the sink's own console messages.</summary>
    public string Product = "engine";

    public void OpenFile(string dataDir)
    {
        try
        {
            Directory.CreateDirectory(dataDir);
            _filePath = Path.Combine(dataDir, "log.txt");
            _file = new FileStream(_filePath, FileMode.Create, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            ReportFileFailure($"[{Product}] log file unavailable: {e.Message}");
        }
    }

    public void Write(LogType type, string message)
    {
        message = LogText.Clean(message);
        var entry = new LogEntry(type, message);
        if (_entries.Count >= MaxKept) _entries.RemoveRange(0, MaxKept / 2);
        _entries.Add(entry);
        string prefix = type switch
        {
            LogType.Error or LogType.Exception or LogType.Assert => "ERROR ",
            LogType.Warning => "WARN  ",
            _ => "",
        };
        // The lines after a message's first are indented, so no text inside a message can pass for a line of its own.
        string line = prefix + (message.Contains('\n') ? message.Replace("\n", "\n    ", StringComparison.Ordinal) : message);
        if (EchoToConsole)
        {
            try
            {
                if (type is LogType.Log) Console.WriteLine(line);
                else Console.Error.WriteLine(line);
            }
            catch (IOException) { }
        }
        WriteFile(line);
        Logged?.Invoke(entry);
    }

    private void WriteFile(string line)
    {
        if (_file is null) return;
        int n = Utf8.GetMaxByteCount(line.Length + 1);
        if (_bytes.Length < n) _bytes = new byte[Math.Max(n, _bytes.Length * 2)];
        int count = Utf8.GetBytes(line, 0, line.Length, _bytes, 0);
        _bytes[count++] = (byte)'\n';
        try
        {
            _file.Write(_bytes, 0, count);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ObjectDisposedException)
        {
            ReportFileFailure($"[{Product}] a line could not be written to {_filePath} ({e.Message}); lines that cannot be written are dropped");
        }
    }

    private void ReportFileFailure(string text)
    {
        if (_fileFailureReported) return;
        _fileFailureReported = true;
        try { Console.Error.WriteLine(text); }
        catch (IOException) { }
    }

    public void Exception(Exception e, Object? context)
    {
        string where = context is null ? "" : $" (in {context.GetType().Name} on '{context.name}')";
        Write(LogType.Exception, $"{e.GetType().Name}: {e.Message}{where}\n{e.StackTrace}");
    }

    public void Dispose()
    {
        try { _file?.Dispose(); }
        catch (IOException) { }
        _file = null;
    }
}
