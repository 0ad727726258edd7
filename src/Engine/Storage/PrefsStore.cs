using System.Text.Json;

namespace LaneRush.Engine;

/// <summary>
/// The plain preferences of one data folder: one JSON file, loaded on first use and rewritten
/// atomically (temporary file, flush, rename) at the end of any frame that changed it. A file that
/// cannot be read (not JSON, not a regular file) is moved aside to the first free backup name
/// ("prefs.json.bak", "prefs.json.1.bak", …) and the store starts empty; when it cannot be moved,
/// the run uses the defaults in memory and never writes over it. A file that can be copied but not
/// removed (one mounted into the folder by itself) keeps that one copy as its backup, across any
/// number of starts, and the run goes on in memory.
/// </summary>
internal sealed class PrefsStore
{
    public const string FileName = "prefs.json";

    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    private readonly string? _dir;
    private bool _loaded;
    private bool _dirty;
    private bool _writeFailureLogged;
    private bool _keepFile;

    /// <summary>A larger file is not a preferences file this game wrote.</summary>
    public const long MaxFileBytes = 64L * 1024 * 1024;

    /// <summary>How an unreadable file is moved aside; never replaces an existing file. Where a rename
    /// is refused, .NET copies and then removes the original, and a failed removal leaves the copy.</summary>
    internal Action<string, string> MoveFile = static (from, to) => File.Move(from, to, overwrite: false);

    /// <summary>How an unreadable file whose copy is already kept is removed.</summary>
    internal Action<string> DeleteFile = static path => File.Delete(path);

    /// <summary>Moves that fail but leave a file at the backup name, tried before giving up: each may be
    /// a copy, so an endless row of them would fill the disk.</summary>
    private const int MaxMovesLeavingAFile = 3;
    private readonly System.Buffers.ArrayBufferWriter<byte> _buffer = new(16 * 1024);
    private Utf8JsonWriter? _writer;

    public PrefsStore(string? dir) => _dir = dir;

    public string? FilePath => _dir is null ? null : Path.Combine(_dir, FileName);
    public bool IsDirty => _dirty;
    public int Count { get { EnsureLoaded(); return _values.Count; } }

    public bool TryGet(string key, out object value)
    {
        EnsureLoaded();
        return _values.TryGetValue(key, out value!);
    }

    // Typed setters compare before boxing, so setting an unchanged value every frame allocates nothing.
    public void SetInt(string key, int value)
    {
        EnsureLoaded();
        if (_values.TryGetValue(key, out var old) && old is int i && i == value) return;
        Set(key, value);
    }

    public void SetFloat(string key, float value)
    {
        EnsureLoaded();
        if (_values.TryGetValue(key, out var old) && old is float f && f.Equals(value)) return;
        Set(key, value);
    }

    public void Set(string key, object value)
    {
        EnsureLoaded();
        if (_values.TryGetValue(key, out var old) && old.Equals(value)) return;
        _values[key] = value;
        _dirty = true;
    }

    public bool Has(string key) { EnsureLoaded(); return _values.ContainsKey(key); }

    public void Delete(string key)
    {
        EnsureLoaded();
        if (_values.Remove(key)) _dirty = true;
    }

    public void DeleteAll()
    {
        EnsureLoaded();
        if (_values.Count == 0) return;
        _values.Clear();
        _dirty = true;
    }

    public IEnumerable<string> Keys { get { EnsureLoaded(); return _values.Keys.ToArray(); } }

    private void EnsureLoaded()
    {
        if (_loaded) return;
        _loaded = true;
        var path = FilePath;
        if (path is null || !File.Exists(path)) return;
        string problem;
        try
        {
            if (!FileKind.IsRegularFile(path)) throw new FormatException("it is not a regular file");
            Parse(ReadFile(path));
            return;
        }
        catch (Exception e) when (e is JsonException or IOException or InvalidOperationException or FormatException or UnauthorizedAccessException)
        {
            problem = e.Message;
        }
        _values.Clear();
        switch (KeepAside(path, out string kept, out string why))
        {
            case KeptAs.Moved:
                Debug.LogError($"Preferences file {path} could not be read ({LogText.Outside(problem)}); it was kept as {kept} and defaults are used");
                return;
            case KeptAs.CopyOnly:
                // The copy is the backup; the file itself stays, and writing the defaults over it would
                // fail or, worse, replace what the player may still want back.
                _keepFile = true;
                Debug.LogError($"Preferences file {path} could not be read ({LogText.Outside(problem)}); a copy is kept as {kept}, "
                    + $"but the file itself could not be removed ({why}); defaults are used for this run and nothing is saved, so the file stays as it is");
                return;
            default:
                // Writing the defaults now would replace the only copy of the player's progress.
                _keepFile = true;
                Debug.LogError($"Preferences file {path} could not be read ({LogText.Outside(problem)}) and could not be kept aside ({why}); "
                    + "defaults are used for this run and nothing is saved, so the file stays as it is");
                return;
        }
    }

    private static byte[] ReadFile(string path)
    {
        using var fs = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 1);
        if (fs.Length > MaxFileBytes) throw new FormatException($"it holds {fs.Length} bytes, more than {MaxFileBytes}");
        var bytes = new byte[fs.Length];
        fs.ReadExactly(bytes);
        return bytes;
    }

    private enum KeptAs { Moved, CopyOnly, NotKept }

    private static string BackupName(int n) => n == 0 ? FileName + ".bak" : $"{FileName}.{n}.bak";

    /// <summary>Moves an unreadable file to the first free backup name (prefs.json.bak, prefs.json.1.bak, …),
    /// so no earlier backup is ever replaced. A backup that already holds the same bytes is that file's
    /// backup (an earlier start copied it and could not remove it), so it is never copied twice. Gives
    /// the backup's name, or why the file could not be kept aside or removed.</summary>
    private KeptAs KeepAside(string path, out string name, out string why)
    {
        name = "";
        why = "";
        int leftBehind = 0;
        for (int n = 0; ; n++)
        {
            string candidate = BackupName(n);
            string target = Path.Combine(_dir!, candidate);
            if (Path.Exists(target) || IsLink(target))
            {
                if (!SameContent(path, target)) continue;
                name = candidate;
                try
                {
                    DeleteFile(path);
                    return KeptAs.Moved;
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    why = e.Message;
                    return KeptAs.CopyOnly;
                }
            }
            try
            {
                MoveFile(path, target);
                name = candidate;
                return KeptAs.Moved;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                why = e.Message;
                if (!Path.Exists(target) && !IsLink(target)) return KeptAs.NotKept;
                // The move copied the file and then could not remove it: that copy is the backup.
                if (SameContent(path, target))
                {
                    name = candidate;
                    return KeptAs.CopyOnly;
                }
                // Taken meanwhile, or a copy cut short: try the next name, a few times only.
                if (++leftBehind >= MaxMovesLeavingAFile) return KeptAs.NotKept;
            }
        }
    }

    /// <summary>Whether a backup holds exactly the bytes of the file. Only regular files are compared
    /// (a link at the backup's name is never followed, a pipe never opened); a read that fails says no.</summary>
    private static bool SameContent(string path, string backup)
    {
        try
        {
            if (IsLink(backup) || !FileKind.IsRegularFile(backup) || !FileKind.IsRegularFile(path)) return false;
            using var a = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 1);
            using var b = new FileStream(backup, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 1);
            if (a.Length != b.Length) return false;
            var left = new byte[64 * 1024];
            var right = new byte[left.Length];
            while (true)
            {
                int n = a.ReadAtLeast(left, left.Length, throwOnEndOfStream: false);
                if (n == 0) return b.ReadByte() < 0;
                b.ReadExactly(right, 0, n);
                if (!left.AsSpan(0, n).SequenceEqual(right.AsSpan(0, n))) return false;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static bool IsLink(string path)
    {
        try { return new FileInfo(path).LinkTarget is not null; }
        catch (IOException) { return false; }
    }

    private void Parse(byte[] bytes)
    {
        using var doc = JsonDocument.Parse(bytes);
        if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new FormatException("the root is not an object");
        foreach (var p in doc.RootElement.EnumerateObject())
        {
            if (p.Value.ValueKind != JsonValueKind.Object) throw new FormatException($"entry '{p.Name}' is not an object");
            foreach (var typed in p.Value.EnumerateObject())
            {
                _values[p.Name] = typed.Name switch
                {
                    "i" => typed.Value.GetInt32(),
                    "f" => typed.Value.GetSingle(),
                    "s" => typed.Value.GetString() ?? "",
                    _ => throw new FormatException($"entry '{p.Name}' has unknown type '{typed.Name}'"),
                };
                break;
            }
        }
    }

    /// <summary>Writes the file if anything changed since the last write.</summary>
    public void FlushIfDirty()
    {
        if (!_dirty) return;
        _dirty = false;
        var path = FilePath;
        if (path is null || _keepFile) return;
        try
        {
            Directory.CreateDirectory(_dir!);
            string tmp = path + ".tmp";
            // The text is built in a buffer kept between writes, then written in one go.
            _buffer.ResetWrittenCount();
            var w = _writer ??= new Utf8JsonWriter(_buffer, new JsonWriterOptions { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
            w.Reset(_buffer);
            w.WriteStartObject();
            foreach (var (k, v) in _values)
            {
                w.WriteStartObject(k);
                switch (v)
                {
                    case int i: w.WriteNumber("i", i); break;
                    case float f when float.IsFinite(f): w.WriteNumber("f", f); break;
                    case float: w.WriteNumber("f", 0f); break;
                    case string s: w.WriteString("s", s); break;
                }
                w.WriteEndObject();
            }
            w.WriteEndObject();
            w.Flush();
            using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 1))
            {
                fs.Write(_buffer.WrittenSpan);
                fs.Flush(flushToDisk: true);
            }
            File.Move(tmp, path, overwrite: true);
            _writeFailureLogged = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _dirty = true; // try again next frame, but say so once, not every frame
            if (!_writeFailureLogged) Debug.LogError($"Preferences could not be written to {path}: {e.Message}");
            _writeFailureLogged = true;
        }
    }
}
