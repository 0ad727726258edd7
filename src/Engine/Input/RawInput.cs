namespace LaneRush.Engine;

/// <summary>What a backend reports of the devices for one tick.</summary>
public sealed class RawInput
{
    public const int KeyCount = 512;

    public readonly bool[] keys = new bool[KeyCount];
    public readonly bool[] mouse = new bool[3];
    /// <summary>Pointer position in window pixels, origin at the top left.</summary>
    public Vector2 pointer;
    public Vector2 scroll;
    /// <summary>Left stick of the first game pad, x right and y up, each in [-1, 1].</summary>
    public Vector2 stick;
    public string typed = "";
    public bool hasFocus = true;

    public void Clear()
    {
        Array.Clear(keys);
        Array.Clear(mouse);
        scroll = default;
        stick = default;
        typed = "";
    }
}
