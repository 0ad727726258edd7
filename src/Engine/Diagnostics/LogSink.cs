namespace LaneRush.Engine;

/// <summary>
/// Where log lines go: kept in memory for tests, written to the console, and appended to
/// "log.txt" in the data folder once one is known.
/// </summary>
internal sealed class LogSink : IDisposable
{
    private readonly List<LogEntry> _entries = new();
    private StreamWriter? _file;
    public bool EchoToConsole = true;
    public int MaxKept = 5000;

    public IReadOnlyList<LogEntry> Entries => _entries;
    public event Action<LogEntry>? Logged;

    public void OpenFile(string dataDir)
    {
        try
        {
            Directory.CreateDirectory(dataDir);
            _file = new StreamWriter(new FileStream(Path.Combine(dataDir, "log.txt"), FileMode.Create, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"[LaneRush] log file unavailable: {e.Message}");
        }
    }

    public void Write(LogType type, string message)
    {
        var entry = new LogEntry(type, message);
        if (_entries.Count >= MaxKept) _entries.RemoveRange(0, MaxKept / 2);
        _entries.Add(entry);
        string prefix = type switch
        {
            LogType.Error or LogType.Exception or LogType.Assert => "ERROR ",
            LogType.Warning => "WARN  ",
            _ => "",
        };
        if (EchoToConsole)
        {
            if (type is LogType.Log) Console.WriteLine(prefix + message);
            else Console.Error.WriteLine(prefix + message);
        }
        _file?.WriteLine(prefix + message);
        Logged?.Invoke(entry);
    }

    public void Exception(Exception e, Object? context)
    {
        string where = context is null ? "" : $" (in {context.GetType().Name} on '{context.name}')";
        Write(LogType.Exception, $"{e.GetType().Name}: {e.Message}{where}\n{e.StackTrace}");
    }

    public void Dispose()
    {
        _file?.Dispose();
        _file = null;
    }
}
