/*
 * Holds two fixed lookup tables that translate raylib's input identifiers for the engine. The key
 * table pairs a raylib key with an engine key code and is filled once, when the type is
 * initialised, by a builder that joins a hand-written list to four runs of consecutive keys. The
 * pad table holds raylib buttons only: the array index is itself the joystick button number, so
 * moving an entry renumbers the buttons.
 */
using Raylib_cs;

namespace LaneRush.Engine.Raylib;

/// <summary>Maps the window's keys and game-pad buttons onto the engine's key codes.</summary>
internal static class RaylibInputMap
{
    /// <summary>
    /// The raylib key comes first in each pair and the engine code second. A key without a pair
    /// here has no translation, and readonly guards the reference, not the elements, which all
    /// readers share.
    /// </summary>
    public static readonly (KeyboardKey rl, LaneRush.Engine.KeyCode key)[] Keys = Build();

    private static (KeyboardKey, LaneRush.Engine.KeyCode)[] Build()
    {
        // These keys are paired by name, one at a time, because they form no common run in both
        // enums. The keypad's Enter keeps its own code, apart from Return.
        var list = new List<(KeyboardKey, LaneRush.Engine.KeyCode)>
        {
            (KeyboardKey.Backspace, LaneRush.Engine.KeyCode.Backspace), (KeyboardKey.Tab, LaneRush.Engine.KeyCode.Tab),
            (KeyboardKey.Enter, LaneRush.Engine.KeyCode.Return), (KeyboardKey.Escape, LaneRush.Engine.KeyCode.Escape),
            (KeyboardKey.Space, LaneRush.Engine.KeyCode.Space), (KeyboardKey.Delete, LaneRush.Engine.KeyCode.Delete),
            (KeyboardKey.Up, LaneRush.Engine.KeyCode.UpArrow), (KeyboardKey.Down, LaneRush.Engine.KeyCode.DownArrow),
            (KeyboardKey.Left, LaneRush.Engine.KeyCode.LeftArrow), (KeyboardKey.Right, LaneRush.Engine.KeyCode.RightArrow),
            (KeyboardKey.Home, LaneRush.Engine.KeyCode.Home), (KeyboardKey.End, LaneRush.Engine.KeyCode.End),
            (KeyboardKey.PageUp, LaneRush.Engine.KeyCode.PageUp), (KeyboardKey.PageDown, LaneRush.Engine.KeyCode.PageDown),
            (KeyboardKey.Insert, LaneRush.Engine.KeyCode.Insert),
            (KeyboardKey.LeftShift, LaneRush.Engine.KeyCode.LeftShift), (KeyboardKey.RightShift, LaneRush.Engine.KeyCode.RightShift),
            (KeyboardKey.LeftControl, LaneRush.Engine.KeyCode.LeftControl), (KeyboardKey.RightControl, LaneRush.Engine.KeyCode.RightControl),
            (KeyboardKey.LeftAlt, LaneRush.Engine.KeyCode.LeftAlt), (KeyboardKey.RightAlt, LaneRush.Engine.KeyCode.RightAlt),
            (KeyboardKey.Comma, LaneRush.Engine.KeyCode.Comma), (KeyboardKey.Period, LaneRush.Engine.KeyCode.Period),
            (KeyboardKey.Minus, LaneRush.Engine.KeyCode.Minus), (KeyboardKey.Equal, LaneRush.Engine.KeyCode.Equals),
            (KeyboardKey.Slash, LaneRush.Engine.KeyCode.Slash), (KeyboardKey.KpEnter, LaneRush.Engine.KeyCode.KeypadEnter),
        };
        // Adding the same offset to both enums works only while each numbers its letters
        // consecutively from A: i = 2 pairs raylib's C with the code two after the engine's A. The
        // three loops below rest on the same rule.
        for (int i = 0; i < 26; i++) list.Add((KeyboardKey.A + i, LaneRush.Engine.KeyCode.A + i));
        for (int i = 0; i < 10; i++) list.Add((KeyboardKey.Zero + i, LaneRush.Engine.KeyCode.Alpha0 + i));
        for (int i = 0; i < 10; i++) list.Add((KeyboardKey.Kp0 + i, LaneRush.Engine.KeyCode.Keypad0 + i));
        // Offsets 0 to 11 cover F1 to F12.
        for (int i = 0; i < 12; i++) list.Add((KeyboardKey.F1 + i, LaneRush.Engine.KeyCode.F1 + i));
        return list.ToArray();
    }

    /// <summary>Game-pad buttons in the order of the classic joystick numbering 0–9.</summary>
    public static readonly GamepadButton[] PadButtons =
    {
        GamepadButton.RightFaceDown,   // 0: A / cross
        GamepadButton.RightFaceRight,  // 1: B / circle
        GamepadButton.RightFaceLeft,   // 2: X / square
        GamepadButton.RightFaceUp,     // 3: Y / triangle
        GamepadButton.LeftTrigger1,    // 4: LB
        GamepadButton.RightTrigger1,   // 5: RB
        GamepadButton.LeftTrigger2,    // 6: LT
        GamepadButton.RightTrigger2,   // 7: RT
        GamepadButton.MiddleLeft,      // 8: back / select
        GamepadButton.MiddleRight,     // 9: start
    };
}
