using System.Globalization;
using System.Text;
using System.Text.Json;

namespace LaneRush.Game.Platform.Plugin;

/// <summary>
/// Carries messages from outside the game (push, quest, connectivity) to the receiver: the file
/// "platform_inbox.jsonl" in the data folder, one message a line, <c>{"id":N,"method":"…","data":"…"}</c>.
/// It is read from where it stopped when the hub is enabled and every second after; one message a
/// frame goes to the receiver method of that name. Each id must be a whole number from 1 to 2^53 above
/// the last one handled, which the plain store keeps, so a message pays at most once, also after a
/// restart. A line that cannot be read is refused with its number and the reason.
/// </summary>
public sealed class PlatformInbox
{
    public const string FileName = "platform_inbox.jsonl";
    public const string LastIdKey = "platform_last_message_id";
    public const int MaxLineBytes = 16 * 1024;
    public const int MaxReadBytes = 1024 * 1024;
    public const long MaxId = 1L << 53;
    public const float ReadInterval = 1f;

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly Queue<Message> _waiting = new();
    private long _offset;
    private int _lineNumber;
    private bool _inLongLine;
    private float _untilRead;

    private readonly record struct Message(long id, string method, string data);

    public static string path => Path.Combine(Application.persistentDataPath, FileName);

    // The file's entry, made again only when the data folder changes: the read every second asks
    // the file system for its size without making a path or opening the file while nothing is new.
    private FileInfo? _file;
    private string? _fileFolder;

    private FileInfo file
    {
        get
        {
            string folder = Application.persistentDataPath;
            if (_file is null || !string.Equals(folder, _fileFolder, StringComparison.Ordinal))
            {
                _fileFolder = folder;
                _file = new FileInfo(Path.Combine(folder, FileName));
            }
            return _file;
        }
    }

    /// <summary>The id of the last message handled on this install (0 before the first).</summary>
    public static long lastHandledId
    {
        get
        {
            string text = PlayerPrefs.GetString(LastIdKey, "0");
            return long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out long id) && id <= MaxId ? id : 0;
        }
        private set => PlayerPrefs.SetString(LastIdKey, value.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Messages read and waiting for their frame.</summary>
    public int waiting => _waiting.Count;

    /// <summary>A frame of the hub: reads the file every second and hands over the next message.</summary>
    public void Tick(float unscaledDeltaTime)
    {
        _untilRead -= unscaledDeltaTime;
        if (_untilRead <= 0f) Read();
        DeliverNext();
    }

    /// <summary>Reads what was added to the file since the last read (at most 1 MB).</summary>
    public void Read()
    {
        _untilRead = ReadInterval;
        byte[] bytes;
        bool atEnd;
        try
        {
            var entry = this.file;
            entry.Refresh();
            if (!entry.Exists || entry.Length == _offset) return;
            using var file = new FileStream(entry.FullName, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            if (file.Length < _offset)
            {
                // The file was replaced by a shorter one: start again at its top (handled ids stay handled).
                _offset = 0;
                _lineNumber = 0;
                _inLongLine = false;
            }
            int count = (int)Math.Min(file.Length - _offset, MaxReadBytes);
            if (count <= 0) return;
            file.Seek(_offset, SeekOrigin.Begin);
            bytes = new byte[count];
            file.ReadExactly(bytes);
            atEnd = _offset + count >= file.Length;
        }
        catch (IOException e)
        {
            Debug.Log("platform inbox: cannot read (" + e.Message + ")");
            return;
        }
        catch (UnauthorizedAccessException e)
        {
            Debug.Log("platform inbox: cannot read (" + e.Message + ")");
            return;
        }

        int start = 0;
        while (start < bytes.Length)
        {
            int nl = Array.IndexOf(bytes, (byte)'\n', start);
            if (nl < 0) break;
            TakeLine(bytes.AsSpan(start, nl - start));
            start = nl + 1;
        }
        var rest = bytes.AsSpan(start);
        if (rest.Length > MaxLineBytes || (_inLongLine && rest.Length > 0))
        {
            // A line longer than any message: refused once, the rest of it skipped as it comes.
            if (!_inLongLine) Refuse(++_lineNumber, "too long");
            _inLongLine = true;
            start = bytes.Length;
        }
        else if (rest.Length > 0 && atEnd && IsWholeObject(rest))
        {
            // The last line has no line end yet but is a whole message.
            TakeLine(rest);
            start = bytes.Length;
        }
        _offset += start;
    }

    private void TakeLine(ReadOnlySpan<byte> line)
    {
        if (_inLongLine)
        {
            _inLongLine = false;
            return;
        }
        int n = ++_lineNumber;
        if (line.Length > 0 && line[^1] == (byte)'\r') line = line[..^1];
        if (line.Length > MaxLineBytes) { Refuse(n, "too long"); return; }
        if (line.Trim((byte)' ').IsEmpty) return;

        string text;
        try
        {
            text = StrictUtf8.GetString(line);
        }
        catch (DecoderFallbackException)
        {
            Refuse(n, HasEncodedSurrogate(line) ? "not valid text (lone surrogate)" : "not valid text (invalid UTF-8)");
            return;
        }

        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(text);
        }
        catch (JsonException)
        {
            Refuse(n, "not JSON");
            return;
        }
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) { Refuse(n, "not JSON"); return; }
            if (!root.TryGetProperty("id", out var idValue) || idValue.ValueKind != JsonValueKind.Number
                || !idValue.TryGetInt64(out long id) || id < 1 || id > MaxId)
            {
                Refuse(n, "bad id");
                return;
            }
            if (!TryText(root, "method", out string? method, out bool badText) || method is null)
            {
                Refuse(n, badText ? "not valid text (lone surrogate)" : "unknown method");
                return;
            }
            if (method != PurchaseMethod && !VossarinManager.Messages.ContainsKey(method)) { Refuse(n, "unknown method"); return; }
            if (!TryText(root, "data", out string? data, out badText))
            {
                Refuse(n, badText ? "not valid text (lone surrogate)" : "not JSON");
                return;
            }
            _waiting.Enqueue(new Message(id, method, data ?? ""));
        }
    }

    private const string PurchaseMethod = "purchase";

    /// <summary>Hands the next new message to the receiver; messages already handled are passed over with a line.</summary>
    private void DeliverNext()
    {
        while (_waiting.TryDequeue(out var m))
        {
            string id = m.id.ToString(CultureInfo.InvariantCulture);
            if (m.id <= lastHandledId)
            {
                Debug.Log($"platform message {id}: already handled, ignored");
                continue;
            }
            // Marked handled before it is paid, so no fault in a handler can pay it twice.
            lastHandledId = m.id;
            Debug.Log($"platform message {id}: {m.method}");
            if (m.method == PurchaseMethod)
            {
                Debug.Log($"platform message {id}: purchases are not available");
                return;
            }
            var receiver = VossarinManager.instance;
            if (Object.IsAlive(receiver)) VossarinManager.Messages[m.method](receiver!, m.data);
            return;
        }
    }

    /// <summary>A text member (absent reads as none); false when it is another kind or not valid text.</summary>
    private static bool TryText(JsonElement root, string name, out string? value, out bool badText)
    {
        value = null;
        badText = false;
        if (!root.TryGetProperty(name, out var v)) return true;
        if (v.ValueKind != JsonValueKind.String) return false;
        try
        {
            value = v.GetString();
        }
        catch (InvalidOperationException)
        {
            badText = true;
            return false;
        }
        if (value is not null && HasLoneSurrogate(value))
        {
            badText = true;
            return false;
        }
        return true;
    }

    internal static bool HasLoneSurrogate(string s)
    {
        for (int i = 0; i < s.Length; i++)
        {
            if (char.IsHighSurrogate(s[i]) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1])) { i++; continue; }
            if (char.IsSurrogate(s[i])) return true;
        }
        return false;
    }

    // A surrogate written straight into UTF-8 (ED A0..BF ..) is not UTF-8; it is told apart for the log.
    private static bool HasEncodedSurrogate(ReadOnlySpan<byte> line)
    {
        for (int i = 0; i + 1 < line.Length; i++)
            if (line[i] == 0xED && line[i + 1] >= 0xA0 && line[i + 1] <= 0xBF) return true;
        return false;
    }

    private static bool IsWholeObject(ReadOnlySpan<byte> bytes)
    {
        try
        {
            var reader = new Utf8JsonReader(bytes);
            return reader.Read() && reader.TokenType == JsonTokenType.StartObject && reader.TrySkip() && !reader.Read();
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private static void Refuse(int line, string reason)
        => Debug.Log($"platform inbox line {line.ToString(CultureInfo.InvariantCulture)}: refused: {reason}");
}
