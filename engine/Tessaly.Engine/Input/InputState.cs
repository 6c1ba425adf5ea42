using System;
using System.Numerics;

namespace Tessaly.Engine;

/// <summary>One runtime's view of the devices, this frame and the one before; <see cref="Input"/> reads it.</summary>
internal sealed class InputState
{
    private const float AxisSensitivity = 3f;
    private const float AxisGravity = 3f;

    private readonly InputFrame current = new();
    private readonly InputFrame previous = new();
    // What the devices did before a modal card hid them from the game: the card itself answers them.
    private readonly InputFrame seenNow = new();
    private readonly InputFrame seenBefore = new();
    private float horizontal;
    private Vector2 lastTouchPosition;

    public bool multiTouchEnabled { get; set; } = true;

    /// <summary>
    /// Set while a modal card is up: the game underneath then sees no keys, wheel or gamepad. The card's
    /// full-screen backdrop catches the pointer.
    /// </summary>
    internal bool pointerOnly;

    public Vector3 mousePosition => new(current.pointer, 0f);

    public Vector2 mouseScrollDelta => new(0f, current.wheel);

    public bool GetMouseButton(int button) => Held(current, button);
    public bool GetMouseButtonDown(int button) => Held(current, button) && !Held(previous, button);
    public bool GetMouseButtonUp(int button) => !Held(current, button) && Held(previous, button);

    public bool GetKey(KeyCode key) => current.keysHeld.Contains(key);
    public bool GetKeyDown(KeyCode key) => current.keysHeld.Contains(key) && !previous.keysHeld.Contains(key);

    public bool gamepadConnected => current.gamepadConnected;

    public Vector2 gamepadStick => current.gamepadConnected ? current.gamepadStick : Vector2.Zero;

    public bool GetGamepadButton(GamepadButton button) => current.gamepadButtonsHeld[(int)button];

    public bool GetGamepadButtonDown(GamepadButton button) =>
        current.gamepadButtonsHeld[(int)button] && !previous.gamepadButtonsHeld[(int)button];
    public bool GetKeyUp(KeyCode key) => !current.keysHeld.Contains(key) && previous.keysHeld.Contains(key);

    /// <summary>The primary button is the first finger: one touch while it is held or in the frame it lifts.</summary>
    public int touchCount => Held(current, 0) || Held(previous, 0) ? 1 : 0;

    public Touch GetTouch(int index)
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
    public float GetAxis(string axisName) => axisName == "Horizontal"
        ? horizontal
        : throw new ArgumentException($"no input axis named \"{axisName}\"");

    public float GetAxisRaw(string axisName) => axisName == "Horizontal"
        ? RawHorizontal()
        : throw new ArgumentException($"no input axis named \"{axisName}\"");

    /// <summary>A key or gamepad button that went down this frame, seen even while a modal card hides them from the game.</summary>
    internal bool ModalKeyDown(KeyCode key) => seenNow.keysHeld.Contains(key) && !seenBefore.keysHeld.Contains(key);

    internal bool ModalButtonDown(GamepadButton button) =>
        seenNow.gamepadButtonsHeld[(int)button] && !seenBefore.gamepadButtonsHeld[(int)button];

    internal void BeginFrame(InputFrame seen, float unscaledDelta)
    {
        lastTouchPosition = current.pointer;
        previous.CopyFrom(current);
        current.CopyFrom(seen);
        seenBefore.CopyFrom(seenNow);
        seenNow.CopyFrom(seen);
        if (pointerOnly) current.KeepPointerOnly();
        horizontal = SmoothTowards(horizontal, RawHorizontal(), unscaledDelta);
    }

    private bool Held(InputFrame frame, int button) =>
        button >= 0 && button < frame.buttonsHeld.Length && frame.buttonsHeld[button];

    private TouchPhase TouchPhaseNow()
    {
        if (GetMouseButtonDown(0)) return TouchPhase.Began;
        if (GetMouseButtonUp(0)) return TouchPhase.Ended;
        return current.pointer == lastTouchPosition ? TouchPhase.Stationary : TouchPhase.Moved;
    }

    private float RawHorizontal()
    {
        float value = 0f;
        if (GetKey(KeyCode.RightArrow) || GetKey(KeyCode.D)) value += 1f;
        if (GetKey(KeyCode.LeftArrow) || GetKey(KeyCode.A)) value -= 1f;
        return value;
    }

    private float SmoothTowards(float value, float target, float dt)
    {
        if (target != 0f && MathF.Sign(target) != MathF.Sign(value)) value = 0f;
        float rate = target == 0f ? AxisGravity : AxisSensitivity;
        float step = rate * dt;
        return MathF.Abs(target - value) <= step ? target : value + MathF.Sign(target - value) * step;
    }
}
