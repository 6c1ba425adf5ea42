/*
 * Polls raylib once per frame and overwrites the caller's InputFrame with what it finds.
 * WindowHost passes the same frame object every time, before scripted input is merged and the
 * engine ticks, so state from the previous frame has to be replaced here. Static tables pair the
 * engine's keys and button slots with raylib's, and the gamepad is read last by its own method.
 */
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Tessaly.Engine.Raylib;

/// <summary>
/// Reads mouse, wheel and keys into an <see cref="InputFrame"/>. A button or key pressed and let go within one
/// frame still counts as held for that frame, so a quick click is never lost.
/// </summary>
internal sealed class RaylibInput
{
    private static readonly (KeyCode ours, KeyboardKey theirs)[] keys = BuildKeyTable();
    private static readonly MouseButton[] buttons = { MouseButton.Left, MouseButton.Right, MouseButton.Middle };
    // In the order of GamepadButton.
    private static readonly Raylib_cs.GamepadButton[] padButtons =
    {
        Raylib_cs.GamepadButton.RightFaceDown, Raylib_cs.GamepadButton.RightFaceRight, Raylib_cs.GamepadButton.RightFaceLeft, Raylib_cs.GamepadButton.RightFaceUp,
        Raylib_cs.GamepadButton.MiddleRight,
        Raylib_cs.GamepadButton.LeftFaceUp, Raylib_cs.GamepadButton.LeftFaceDown, Raylib_cs.GamepadButton.LeftFaceLeft, Raylib_cs.GamepadButton.LeftFaceRight,
    };
    private const int Pad = 0;
    private const float StickDeadZone = 0.2f;

    /// <summary>The pointer lands on the logical screen, <paramref name="margin"/> pixels in from the surface's left edge.</summary>
    public void Read(InputFrame into, in Letterbox box, int logicalHeight, int margin)
    {
        // ToLogical gives a point on the whole surface with y upward; taking off the margin makes
        // x relative to the logical screen. With a margin of 140, surface x 140 becomes 0 and x
        // 100 becomes -40, so a pointer in the left margin is negative.
        into.pointer = box.ToLogical(RL.GetMousePosition(), logicalHeight) - new System.Numerics.Vector2(margin, 0f);
        for (int i = 0; i < buttons.Length; i++)
            into.buttonsHeld[i] = RL.IsMouseButtonDown(buttons[i]) || RL.IsMouseButtonPressed(buttons[i]);
        into.wheel = RL.GetMouseWheelMove();
        // The set is reused and ApplyScript adds scripted keys to it, so without this a released
        // key would stay held.
        into.keysHeld.Clear();
        foreach (var (ours, theirs) in keys)
            if (RL.IsKeyDown(theirs) || RL.IsKeyPressed(theirs)) into.keysHeld.Add(ours);
        ReadGamepad(into);
    }

    private static void ReadGamepad(InputFrame into)
    {
        into.gamepadConnected = RL.IsGamepadAvailable(Pad);
        // Without a pad the stick and buttons are reset, or a pad unplugged mid-press would leave
        // its last state held.
        if (!into.gamepadConnected)
        {
            into.gamepadStick = System.Numerics.Vector2.Zero;
            System.Array.Clear(into.gamepadButtonsHeld);
            return;
        }
        // Raylib's stick y grows downward, so it is negated to make up positive.
        var stick = new System.Numerics.Vector2(RL.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX), -RL.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY));
        // The dead zone is round and does not rescale: (0.1, 0.1) has length 0.14 and becomes
        // zero, while (0.25, 0) passes unchanged.
        into.gamepadStick = stick.Length() < StickDeadZone ? System.Numerics.Vector2.Zero : stick;
        for (int i = 0; i < padButtons.Length; i++)
            into.gamepadButtonsHeld[i] = RL.IsGamepadButtonDown(Pad, padButtons[i]) || RL.IsGamepadButtonPressed(Pad, padButtons[i]);
    }

    private static (KeyCode, KeyboardKey)[] BuildKeyTable()
    {
        var table = new System.Collections.Generic.List<(KeyCode, KeyboardKey)>
        {
            (KeyCode.Backspace, KeyboardKey.Backspace), (KeyCode.Tab, KeyboardKey.Tab), (KeyCode.Return, KeyboardKey.Enter),
            (KeyCode.Escape, KeyboardKey.Escape), (KeyCode.Space, KeyboardKey.Space), (KeyCode.Delete, KeyboardKey.Delete),
            (KeyCode.LeftArrow, KeyboardKey.Left), (KeyCode.RightArrow, KeyboardKey.Right), (KeyCode.UpArrow, KeyboardKey.Up),
            (KeyCode.DownArrow, KeyboardKey.Down), (KeyCode.PageUp, KeyboardKey.PageUp), (KeyCode.PageDown, KeyboardKey.PageDown),
            (KeyCode.Home, KeyboardKey.Home), (KeyCode.End, KeyboardKey.End),
            (KeyCode.LeftShift, KeyboardKey.LeftShift), (KeyCode.RightShift, KeyboardKey.RightShift),
            (KeyCode.LeftControl, KeyboardKey.LeftControl), (KeyCode.RightControl, KeyboardKey.RightControl),
            (KeyCode.LeftAlt, KeyboardKey.LeftAlt), (KeyCode.RightAlt, KeyboardKey.RightAlt),
            (KeyCode.Minus, KeyboardKey.Minus), (KeyCode.Equals, KeyboardKey.Equal), (KeyCode.Period, KeyboardKey.Period),
        };
        // Adding i relies on both enums numbering these runs consecutively: i = 2 pairs C with C.
        for (int i = 0; i < 26; i++) table.Add((KeyCode.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 10; i++) table.Add((KeyCode.Alpha0 + i, KeyboardKey.Zero + i));
        for (int i = 0; i < 12; i++) table.Add((KeyCode.F1 + i, KeyboardKey.F1 + i));
        return table.ToArray();
    }
}
