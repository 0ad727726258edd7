namespace LaneRush.Engine.Raylib;

/// <summary>
/// The two functions of raylib's window library the window needs and raylib does not offer, found by
/// <see cref="RaylibNative"/>; each answers false when they cannot be found.
/// </summary>
internal static unsafe class Glfw
{
    private static readonly nint GetError = RaylibNative.Function("glfwGetError");
    private static readonly nint SetMouseButtonCallback = RaylibNative.Function("glfwSetMouseButtonCallback");

    /// <summary>
    /// Forgets the window library's last error. Raylib reads that error right after making a window's
    /// drawing context current, and one left over from an earlier refused attempt or an earlier window
    /// makes it give the new window up as fatal (the process exits).
    /// </summary>
    public static bool ClearError()
    {
        if (GetError == 0) return false;
        ((delegate* unmanaged[Cdecl]<byte**, int>)GetError)(null);
        return true;
    }

    /// <summary>
    /// Puts <paramref name="callback"/> in front of the window's mouse-button handler, which it must
    /// call on with the same arguments (the previous handler is given back in
    /// <paramref name="previous"/>). Raylib keeps only whether a button is held when the events are
    /// read, so a press and release read together are lost; the callback sees each as it happens.
    /// </summary>
    public static bool HookMouseButtons(void* window, delegate* unmanaged[Cdecl]<void*, int, int, int, void> callback,
        out delegate* unmanaged[Cdecl]<void*, int, int, int, void> previous)
    {
        previous = null;
        if (SetMouseButtonCallback == 0 || window is null) return false;
        previous = ((delegate* unmanaged[Cdecl]<void*, delegate* unmanaged[Cdecl]<void*, int, int, int, void>, delegate* unmanaged[Cdecl]<void*, int, int, int, void>>)SetMouseButtonCallback)(window, callback);
        return true;
    }
}
