namespace LaneRush.Engine;

/// <summary>
/// Keyboard, mouse (pointer 0), game pad and the emulated tilt, as of the current tick.
/// "Horizontal" is Left/Right, A/D and the stick; "Vertical" is Down/Up, S/W and the stick.
/// </summary>
public static class Input
{
    private static InputState S => EngineContext.Current.Input;

    public static bool GetKey(KeyCode key) => S.Key(key);
    public static bool GetKeyDown(KeyCode key) => S.KeyDown(key);
    public static bool GetKeyUp(KeyCode key) => S.KeyUp(key);
    public static bool GetMouseButton(int button) => S.Mouse(button);
    public static bool GetMouseButtonDown(int button) => S.MouseDown(button);
    public static bool GetMouseButtonUp(int button) => S.MouseUp(button);
    public static bool anyKey => S.AnyKey;
    public static bool anyKeyDown => S.AnyKeyDown;

    /// <summary>Pointer position in pixels, origin at the bottom left of the window.</summary>
    public static Vector3 mousePosition => S.PointerBottomLeft;
    public static Vector2 mouseScrollDelta => S.scroll;
    public static string inputString => S.typed;
    public static bool multiTouchEnabled { get; set; }

    public static int touchCount => S.Touches.Length;
    public static Touch GetTouch(int index) => S.Touches[index];
    public static Touch[] touches => (Touch[])S.Touches.Clone();

    /// <summary>The device tilt. A desktop has no sensor: x follows the steering keys or the stick.</summary>
    public static Vector3 acceleration => new(S.tiltX, 0f, -1f);

    public static float GetAxis(string axisName) => axisName switch
    {
        "Horizontal" => S.horizontal,
        "Vertical" => S.vertical,
        _ => 0f,
    };

    public static float GetAxisRaw(string axisName)
    {
        float v = GetAxis(axisName);
        return v > 0f ? 1f : v < 0f ? -1f : 0f;
    }
}
