using Tessaly.Engine;

namespace TessalyGame;

/// <summary>The devices read through the player's bindings, and the names the game shows for keys and buttons.</summary>
public static class KeyBindings
{
    public static bool Down(GameAction action) =>
        KeyDown(Progress.KeyOf(action)) || (Progress.PadOf(action) is { } button && Input.GetGamepadButtonDown(button));

    public static bool Held(GameAction action) =>
        Key(Progress.KeyOf(action)) || (Progress.PadOf(action) is { } button && Input.GetGamepadButton(button));

    /// <summary>The key as a player reads it on a key cap.</summary>
    public static string Name(KeyCode key) => key switch
    {
        KeyCode.LeftArrow => "\u2190",
        KeyCode.RightArrow => "\u2192",
        KeyCode.UpArrow => "\u2191",
        KeyCode.DownArrow => "\u2193",
        KeyCode.LeftShift or KeyCode.RightShift => "Shift",
        KeyCode.LeftControl or KeyCode.RightControl => "Ctrl",
        KeyCode.PageUp => "Page Up",
        KeyCode.PageDown => "Page Down",
        KeyCode.Equals => "=",
        KeyCode.Minus => "-",
        KeyCode.Period => ".",
        >= KeyCode.Alpha0 and <= KeyCode.Alpha9 => ((int)(key - KeyCode.Alpha0)).ToString(),
        _ => key.ToString(),
    };

    /// <summary>The button by the name of its place on the pad, for pads that letter their buttons differently.</summary>
    public static string Name(GamepadButton? button) => button switch
    {
        null => "\u2014",
        GamepadButton.South => "A (south)",
        GamepadButton.East => "B (east)",
        GamepadButton.West => "X (west)",
        GamepadButton.North => "Y (north)",
        GamepadButton.DPadUp => "d-pad \u2191",
        GamepadButton.DPadDown => "d-pad \u2193",
        GamepadButton.DPadLeft => "d-pad \u2190",
        GamepadButton.DPadRight => "d-pad \u2192",
        _ => button.Value.ToString(),
    };

    public static string KeyName(GameAction action) => Name(Progress.KeyOf(action));

    public static string PadName(GameAction action) => Name(Progress.PadOf(action));

    // Either Shift or Ctrl serves a binding of the left one.
    private static bool Key(KeyCode key) => Input.GetKey(key) || (Twin(key) is { } twin && Input.GetKey(twin));

    private static bool KeyDown(KeyCode key) => Input.GetKeyDown(key) || (Twin(key) is { } twin && Input.GetKeyDown(twin));

    private static KeyCode? Twin(KeyCode key) => key switch
    {
        KeyCode.LeftShift => KeyCode.RightShift,
        KeyCode.LeftControl => KeyCode.RightControl,
        _ => null,
    };
}
