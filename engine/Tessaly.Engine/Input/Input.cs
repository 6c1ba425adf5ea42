using System;
using System.Numerics;

namespace Tessaly.Engine;

/// <summary>
/// The devices as the game sees them in the current frame. "Down" and "Up" compare this frame with the one
/// before, so they are true for exactly one frame.
/// </summary>
public static class Input
{
    private const float AxisSensitivity = 3f;
    private const float AxisGravity = 3f;

    private static readonly InputFrame current = new();
    private static readonly InputFrame previous = new();
    private static float horizontal;
    private static Vector2 lastTouchPosition;

    public static bool multiTouchEnabled { get; set; } = true;

    public static Vector3 mousePosition => new(current.pointer, 0f);

    public static Vector2 mouseScrollDelta => new(0f, current.wheel);

    public static bool GetMouseButton(int button) => Held(current, button);
    public static bool GetMouseButtonDown(int button) => Held(current, button) && !Held(previous, button);
    public static bool GetMouseButtonUp(int button) => !Held(current, button) && Held(previous, button);

    public static bool GetKey(KeyCode key) => current.keysHeld.Contains(key);
    public static bool GetKeyDown(KeyCode key) => current.keysHeld.Contains(key) && !previous.keysHeld.Contains(key);
    public static bool GetKeyUp(KeyCode key) => !current.keysHeld.Contains(key) && previous.keysHeld.Contains(key);

    public static bool gamepadConnected => current.gamepadConnected;

    /// <summary>The first gamepad's left stick, x right and y up; zero without a gamepad.</summary>
    public static Vector2 gamepadStick => current.gamepadConnected ? current.gamepadStick : Vector2.Zero;

    public static bool GetGamepadButton(GamepadButton button) => current.gamepadButtonsHeld[(int)button];
    public static bool GetGamepadButtonDown(GamepadButton button) =>
        current.gamepadButtonsHeld[(int)button] && !previous.gamepadButtonsHeld[(int)button];

    /// <summary>The primary button is the first finger: one touch while it is held or in the frame it lifts.</summary>
    public static int touchCount => Held(current, 0) || Held(previous, 0) ? 1 : 0;

    public static Touch GetTouch(int index)
    {
        if (index != 0 || touchCount == 0) throw new ArgumentOutOfRangeException(nameof(index), "no such touch");
        return new Touch
        {
            fingerId = 0,
            position = current.pointer,
            deltaPosition = current.pointer - lastTouchPosition,
            phase = TouchPhaseNow(),
        };
    }

    /// <summary>A smoothed axis from -1 to 1; "Horizontal" is the arrow keys and A/D.</summary>
    public static float GetAxis(string axisName) => axisName == "Horizontal"
        ? horizontal
        : throw new ArgumentException($"no input axis named \"{axisName}\"");

    public static float GetAxisRaw(string axisName) => axisName == "Horizontal"
        ? RawHorizontal()
        : throw new ArgumentException($"no input axis named \"{axisName}\"");

    internal static void BeginFrame(InputFrame seen, float unscaledDelta)
    {
        lastTouchPosition = current.pointer;
        previous.CopyFrom(current);
        current.CopyFrom(seen);
        horizontal = SmoothTowards(horizontal, RawHorizontal(), unscaledDelta);
    }

    internal static void Reset()
    {
        current.CopyFrom(new InputFrame());
        previous.CopyFrom(current);
        horizontal = 0f;
        multiTouchEnabled = true;
    }

    private static bool Held(InputFrame frame, int button) =>
        button >= 0 && button < frame.buttonsHeld.Length && frame.buttonsHeld[button];

    private static TouchPhase TouchPhaseNow()
    {
        if (GetMouseButtonDown(0)) return TouchPhase.Began;
        if (GetMouseButtonUp(0)) return TouchPhase.Ended;
        return current.pointer == lastTouchPosition ? TouchPhase.Stationary : TouchPhase.Moved;
    }

    private static float RawHorizontal()
    {
        float value = 0f;
        if (GetKey(KeyCode.RightArrow) || GetKey(KeyCode.D)) value += 1f;
        if (GetKey(KeyCode.LeftArrow) || GetKey(KeyCode.A)) value -= 1f;
        return value;
    }

    private static float SmoothTowards(float value, float target, float dt)
    {
        if (target != 0f && MathF.Sign(target) != MathF.Sign(value)) value = 0f;
        float rate = target == 0f ? AxisGravity : AxisSensitivity;
        float step = rate * dt;
        return MathF.Abs(target - value) <= step ? target : value + MathF.Sign(target - value) * step;
    }
}
