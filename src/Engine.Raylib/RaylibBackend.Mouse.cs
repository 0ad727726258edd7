using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace LaneRush.Engine.Raylib;

/// <summary>The window's mouse buttons, seen press by press (<see cref="MouseButtonRecorder"/>).</summary>
public sealed unsafe partial class RaylibBackend
{
    private readonly MouseButtonRecorder _buttons = new();
    private readonly bool[] _buttonsHeld = new bool[MouseButtonRecorder.Buttons];

    // The window library calls the mouse-button handler while the window reads its events; the
    // handler put in front of raylib's records each press and release for the window open now.
    private static RaylibBackend? _open;
    private static delegate* unmanaged[Cdecl]<void*, int, int, int, void> _raylibButtonHandler;

    /// <summary>True when this window sees each mouse press and release as it happens (the window
    /// library's handler was found), not only the buttons held when the events are read.</summary>
    internal bool RecordsButtonEvents { get; private set; }

    private void HookMouseButtons()
    {
        _open = this;
        var ours = (delegate* unmanaged[Cdecl]<void*, int, int, int, void>)&OnMouseButton;
        void* handle = global::Raylib_cs.Raylib.GetWindowHandle();
        RecordsButtonEvents = false;
        if (!Glfw.HookMouseButtons(handle, ours, out var previous)) return;
        if (previous is null)
        {
            // No handler of raylib's to pass the events on to: leave the window as it was.
            Glfw.HookMouseButtons(handle, null, out _);
            return;
        }
        // A new window has raylib's own handler (the same function for every window).
        _raylibButtonHandler = previous;
        RecordsButtonEvents = true;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMouseButton(void* window, int button, int action, int mods)
    {
        try
        {
            // The window library's buttons 0, 1, 2 are left, right, middle, as the engine's.
            if (action is 0 or 1) _open?._buttons.OnEvent(button, action == 1);
        }
        catch (Exception)
        {
        }
        if (_raylibButtonHandler is not null) _raylibButtonHandler(window, button, action, mods);
    }
}
