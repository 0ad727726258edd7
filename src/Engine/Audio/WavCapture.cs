namespace LaneRush.Engine;

/// <summary>
/// Writes the mix to a 16-bit mono WAV file as it is made. The header is rewritten once a second of
/// sound and when the capture is closed, and the data is handed to the system then, so a run that is
/// stopped, closed or killed still leaves a file that plays (at worst the last second missing).
/// </summary>
public sealed class WavCapture : IAudioSink, IDisposable
{
    private const int HeaderBytes = 44;
    private readonly FileStream _file;
    private long _dataBytes;
    private int _ticksSinceHeader;
    private bool _closed;

    public string path { get; }

    private WavCapture(string path, FileStream file)
    {
        this.path = path;
        _file = file;
        WriteHeader();
    }

    /// <summary>Creates (or empties) the file; null with the reason when it cannot be written.</summary>
    public static WavCapture? Open(string path, out string? problem)
    {
        problem = null;
        try
        {
            string full = Path.GetFullPath(path);
            if (Directory.Exists(full)) { problem = "it is a folder, not a file"; return null; }
            string? dir = Path.GetDirectoryName(full);
            if (dir is not null) Directory.CreateDirectory(dir);
            var file = new FileStream(full, FileMode.Create, FileAccess.Write, FileShare.Read, 1 << 16);
            return new WavCapture(path, file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = e.Message;
            return null;
        }
    }

    /// <summary>The samples written so far.</summary>
    public long samplesWritten => _dataBytes / 2;

    public void Write(ReadOnlySpan<short> samples)
    {
        if (_closed) return;
        try
        {
            Span<byte> bytes = stackalloc byte[samples.Length * 2];
            for (int i = 0; i < samples.Length; i++)
            {
                bytes[2 * i] = (byte)samples[i];
                bytes[2 * i + 1] = (byte)(samples[i] >> 8);
            }
            _file.Write(bytes);
            _dataBytes += bytes.Length;
            if (++_ticksSinceHeader >= 60)
            {
                _ticksSinceHeader = 0;
                WriteHeader();
            }
        }
        catch (IOException e)
        {
            // A full disk ends the recording, not the game.
            Debug.LogWarning("audio capture stopped: " + e.Message);
            _closed = true;
        }
    }

    private void WriteHeader()
    {
        long end = _file.Position;
        uint data = (uint)Math.Min(_dataBytes, uint.MaxValue - HeaderBytes);
        Span<byte> h = stackalloc byte[HeaderBytes];
        "RIFF"u8.CopyTo(h);
        BitConverterLe(h[4..], 36 + data);
        "WAVEfmt "u8.CopyTo(h[8..]);
        BitConverterLe(h[16..], 16);
        h[20] = 1; h[21] = 0; // PCM
        h[22] = 1; h[23] = 0; // mono
        BitConverterLe(h[24..], (uint)AudioMixer.SampleRate);
        BitConverterLe(h[28..], (uint)AudioMixer.SampleRate * 2);
        h[32] = 2; h[33] = 0; // bytes a frame
        h[34] = 16; h[35] = 0; // bits a sample
        "data"u8.CopyTo(h[36..]);
        BitConverterLe(h[40..], data);
        _file.Position = 0;
        _file.Write(h);
        _file.Position = Math.Max(end, HeaderBytes);
        _file.Flush();
    }

    private static void BitConverterLe(Span<byte> at, uint v)
    {
        at[0] = (byte)v; at[1] = (byte)(v >> 8); at[2] = (byte)(v >> 16); at[3] = (byte)(v >> 24);
    }

    /// <summary>Writes the final header and closes the file.</summary>
    public void Dispose()
    {
        if (_closed && !_file.CanWrite) return;
        try
        {
            if (_file.CanWrite) WriteHeader();
        }
        catch (IOException) { }
        _closed = true;
        _file.Dispose();
    }
}
