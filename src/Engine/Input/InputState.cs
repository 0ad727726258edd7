/*
 * Turns one raw device snapshot per tick into the state that Input's static members read. Apply
 * first moves the current keys, buttons and pointer into the previous-tick fields, then copies the
 * new ones, and last derives the axes and tilt from them. Down and up edges compare the two ticks,
 * so a second Apply within a tick would lose them. Touches and the bottom-left pointer are worked
 * out on each read.
 */
namespace LaneRush.Engine;

/// <summary>
/// The input of the current tick, with edges against the previous tick, the smoothed axes and the
/// emulated tilt. Filled once per tick from the backend's <see cref="RawInput"/>.
/// </summary>
internal sealed class InputState
{
    /// <summary>Axis change per second toward the pressed direction, and back to rest.</summary>
    public const float AxisSensitivity = 3f, AxisGravity = 3f;
    /// <summary>The emulated tilt: a held steering key leans the device this far (in g), easing at this rate.</summary>
    public const float TiltMax = 0.3f, TiltRate = 6f;

    private readonly bool[] _keys = new bool[RawInput.KeyCount];
    private readonly bool[] _prevKeys = new bool[RawInput.KeyCount];
    private readonly bool[] _mouse = new bool[3];
    private readonly bool[] _prevMouse = new bool[3];
    private Vector2 _prevPointer;
    private readonly Touch[] _touches = new Touch[1];
    private readonly Touch[] _noTouches = Array.Empty<Touch>();

    public Vector2 pointerTopLeft;
    public Vector2 scroll;
    public Vector2 stick;
    public string typed = "";
    public float horizontal, vertical;
    public float tiltX;
    public bool hasFocus = true;
    /// <summary>
    /// Apply leaves this alone; PointerBottomLeft subtracts from it, so a value other than the
    /// window's height shifts every y.
    /// </summary>
    public int screenHeight = 720;

    public void Apply(RawInput raw, float dt)
    {
        Array.Copy(_keys, _prevKeys, _keys.Length);
        Array.Copy(raw.keys, _keys, _keys.Length);
        Array.Copy(_mouse, _prevMouse, 3);
        Array.Copy(raw.mouse, _mouse, 3);
        // Mirrors the buttons into the key table after the raw copy, overwriting those slots, so
        // Key, KeyDown and AnyKey see mouse buttons too.
        _keys[(int)KeyCode.Mouse0] = _mouse[0];
        _keys[(int)KeyCode.Mouse1] = _mouse[1];
        _keys[(int)KeyCode.Mouse2] = _mouse[2];
        _prevPointer = pointerTopLeft;
        pointerTopLeft = raw.pointer;
        scroll = raw.scroll;
        stick = raw.stick;
        typed = raw.typed;
        hasFocus = raw.hasFocus;

        float rawH = RawAxis(KeyCode.LeftArrow, KeyCode.A, KeyCode.RightArrow, KeyCode.D, stick.x);
        float rawV = RawAxis(KeyCode.DownArrow, KeyCode.S, KeyCode.UpArrow, KeyCode.W, stick.y);
        horizontal = Smooth(horizontal, rawH, dt);
        vertical = Smooth(vertical, rawV, dt);

        float tiltKeys = 0f;
        if (Key(KeyCode.LeftArrow) || Key(KeyCode.A)) tiltKeys -= 1f;
        if (Key(KeyCode.RightArrow) || Key(KeyCode.D)) tiltKeys += 1f;
        // Here a stick past 0.1 overrides the keys, while in RawAxis held keys come first.
        float tiltTarget = MathF.Abs(stick.x) > 0.1f ? stick.x * TiltMax : tiltKeys * TiltMax;
        // At dt = 1/60 this closes a tenth of the gap: 0, 0.03, 0.057 toward 0.3. The cap at 1
        // stops a long tick from overshooting.
        tiltX += (tiltTarget - tiltX) * MathF.Min(1f, TiltRate * dt);
        if (MathF.Abs(tiltX - tiltTarget) < 1E-4f) tiltX = tiltTarget;
    }

    private float RawAxis(KeyCode neg1, KeyCode neg2, KeyCode pos1, KeyCode pos2, float stickValue)
    {
        float v = 0f;
        if (Key(neg1) || Key(neg2)) v -= 1f;
        if (Key(pos1) || Key(pos2)) v += 1f;
        // The stick counts only when no key is held or opposite keys cancel out, and only beyond
        // 0.19.
        if (v == 0f && MathF.Abs(stickValue) > 0.19f) v = stickValue;
        return v;
    }

    private static float Smooth(float current, float target, float dt)
    {
        // From -0.6 toward 1 at dt = 1/60, the value restarts at 0 and gives 0.05, instead of
        // first easing back through -0.55.
        if (target != 0f && MathF.Sign(target) != MathF.Sign(current) && current != 0f) current = 0f; // snap on reversal
        float rate = target == 0f ? AxisGravity : AxisSensitivity;
        return Mathf.MoveTowards(current, target, rate * dt);
    }

    /// <summary>
    /// The unsigned cast turns a negative code into a huge one, so one comparison rejects both ends
    /// of the range.
    /// </summary>
    public bool Key(KeyCode k) => (uint)k < (uint)_keys.Length && _keys[(int)k];
    public bool KeyDown(KeyCode k) => (uint)k < (uint)_keys.Length && _keys[(int)k] && !_prevKeys[(int)k];
    public bool KeyUp(KeyCode k) => (uint)k < (uint)_keys.Length && !_keys[(int)k] && _prevKeys[(int)k];
    public bool Mouse(int b) => (uint)b < 3 && _mouse[b];
    public bool MouseDown(int b) => (uint)b < 3 && _mouse[b] && !_prevMouse[b];
    public bool MouseUp(int b) => (uint)b < 3 && !_mouse[b] && _prevMouse[b];

    public bool AnyKey
    {
        get { foreach (var k in _keys) if (k) return true; return false; }
    }

    public bool AnyKeyDown
    {
        get { for (int i = 0; i < _keys.Length; i++) if (_keys[i] && !_prevKeys[i]) return true; return false; }
    }

    /// <summary>Pointer position in pixels with the origin at the bottom left.</summary>
    public Vector2 PointerBottomLeft => new(pointerTopLeft.x, screenHeight - pointerTopLeft.y);

    public Touch[] Touches
    {
        get
        {
            bool down = _mouse[0], was = _prevMouse[0];
            // The release tick still reports one touch, as Ended; the list is empty from the next
            // tick.
            if (!down && !was) return _noTouches;
            var delta = pointerTopLeft - _prevPointer;
            _touches[0] = new Touch
            {
                fingerId = 0,
                position = PointerBottomLeft,
                deltaPosition = new Vector2(delta.x, -delta.y),
                phase = down && !was ? TouchPhase.Began : !down ? TouchPhase.Ended : delta.sqrMagnitude > 0f ? TouchPhase.Moved : TouchPhase.Stationary,
                tapCount = 1,
            };
            // The same array is refilled on each read, so a caller that keeps it must clone it, as
            // Input.touches does.
            return _touches;
        }
    }
}
