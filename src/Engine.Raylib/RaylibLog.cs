using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace LaneRush.Engine.Raylib;

/// <summary>
/// Raylib's own messages. They are printed as raylib prints them ("WARNING: …" on the standard
/// output), with two differences: while a window is being opened they are kept back, so a refused
/// attempt gives its reason to the one line the game prints instead of a burst of raylib's; and a
/// fatal message does not end the process (raylib would call <c>exit</c> from inside the .NET
/// runtime): the opening sees it and gives the attempt up.
/// </summary>
internal static unsafe class RaylibLog
{
    private static readonly object Gate = new();
    private static bool _installed;
    private static Capture? _capture;

    /// <summary>Routes raylib's messages here; once a process, before its first window.</summary>
    public static void Install()
    {
        lock (Gate)
        {
            if (_installed) return;
            _installed = true;
        }
        global::Raylib_cs.Raylib.SetTraceLogCallback(&OnMessage);
    }

    // Above zero while a step runs that looks for raylib's complaints itself (a glyph atlas packed too
    // tight is tried again bigger): its warnings are not printed.
    private static int _hushed;

    /// <summary>Raylib's warnings go unprinted from a call with true to the matching one with false,
    /// around a step that finds and handles what they would say.</summary>
    public static void HushWarnings(bool on) => Interlocked.Add(ref _hushed, on ? 1 : -1);

    /// <summary>Keeps raylib's messages back until the capture is disposed.</summary>
    public static Capture Keep()
    {
        var c = new Capture();
        lock (Gate) _capture = c;
        return c;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMessage(int level, sbyte* format, sbyte* args)
    {
        // Nothing may escape into raylib's native frames.
        try
        {
            if (level == (int)TraceLogLevel.Warning && Volatile.Read(ref _hushed) > 0) return;
            string text = Logging.GetLogMessage((nint)format, (nint)args);
            lock (Gate)
            {
                if (_capture is { } c)
                {
                    c.Add((TraceLogLevel)level, text);
                    return;
                }
            }
            Print((TraceLogLevel)level, text);
        }
        catch (Exception)
        {
        }
    }

    private static void Print(TraceLogLevel level, string text) => Console.Out.WriteLine(level switch
    {
        TraceLogLevel.Trace => "TRACE: ",
        TraceLogLevel.Debug => "DEBUG: ",
        TraceLogLevel.Info => "INFO: ",
        TraceLogLevel.Warning => "WARNING: ",
        TraceLogLevel.Error => "ERROR: ",
        TraceLogLevel.Fatal => "FATAL: ",
        _ => "",
    } + text);

    /// <summary>The messages of one window opening.</summary>
    public sealed class Capture : IDisposable
    {
        private readonly List<(TraceLogLevel level, string text)> _lines = new();

        /// <summary>True when raylib gave the attempt up as fatal (it would have ended the process).</summary>
        public bool Fatal { get; private set; }

        internal void Add(TraceLogLevel level, string text)
        {
            _lines.Add((level, text));
            if (level == TraceLogLevel.Fatal) Fatal = true;
        }

        /// <summary>Why the window was refused: the window library's own description when it gave
        /// one ("X11: Failed to open display :1"), else raylib's first complaint.</summary>
        public string Reason()
        {
            lock (Gate)
            {
                foreach (var (_, text) in _lines)
                {
                    int at = text.IndexOf("Description: ", StringComparison.Ordinal);
                    if (at >= 0) return text[(at + "Description: ".Length)..].Trim();
                }
                foreach (var (level, text) in _lines)
                    if (level >= TraceLogLevel.Warning) return text.Trim();
            }
            return "no reason given";
        }

        /// <summary>Prints what was kept back, as it would have been printed (an opening that worked at once).</summary>
        public void Release()
        {
            List<(TraceLogLevel, string)> lines;
            lock (Gate)
            {
                lines = [.. _lines];
                _lines.Clear();
            }
            foreach (var (level, text) in lines) Print(level, text);
        }

        public void Dispose()
        {
            lock (Gate)
                if (_capture == this) _capture = null;
        }
    }
}
