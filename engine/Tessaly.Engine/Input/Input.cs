using System;
using System.Numerics;

namespace Tessaly.Engine;

/// <summary>
/// The devices as the game sees them in the current frame. "Down" and "Up" compare this frame with the one
/// before, so they are true for exactly one frame.
/// </summary>
public static class Input
{
    private static InputState Now => EngineRuntime.current.input;

    public static bool multiTouchEnabled
    {
        get => Now.multiTouchEnabled;
        set => Now.multiTouchEnabled = value;
    }

    public static Vector3 mousePosition => Now.mousePosition;

    public static Vector2 mouseScrollDelta => Now.mouseScrollDelta;

    public static bool GetMouseButton(int button) => Now.GetMouseButton(button);
    public static bool GetMouseButtonDown(int button) => Now.GetMouseButtonDown(button);
    public static bool GetMouseButtonUp(int button) => Now.GetMouseButtonUp(button);

    public static bool GetKey(KeyCode key) => Now.GetKey(key);
    public static bool GetKeyDown(KeyCode key) => Now.GetKeyDown(key);
    public static bool GetKeyUp(KeyCode key) => Now.GetKeyUp(key);

    public static bool gamepadConnected => Now.gamepadConnected;

    /// <summary>The first gamepad's left stick, x right and y up; zero without a gamepad.</summary>
    public static Vector2 gamepadStick => Now.gamepadStick;

    public static bool GetGamepadButton(GamepadButton button) => Now.GetGamepadButton(button);
    public static bool GetGamepadButtonDown(GamepadButton button) => Now.GetGamepadButtonDown(button);

    /// <summary>The primary button is the first finger: one touch while it is held or in the frame it lifts.</summary>
    public static int touchCount => Now.touchCount;

    public static Touch GetTouch(int index) => Now.GetTouch(index);

    /// <summary>A smoothed axis from -1 to 1; "Horizontal" is the arrow keys and A/D.</summary>
    public static float GetAxis(string axisName) => Now.GetAxis(axisName);

    public static float GetAxisRaw(string axisName) => Now.GetAxisRaw(axisName);
}
