using System.Collections.Generic;
using System.Numerics;

namespace Tessaly.Engine;

/// <summary>What a host saw of the devices in one frame; the frame loop hands it to <see cref="Input"/>.</summary>
public sealed class InputFrame
{
    /// <summary>Pointer position in screen pixels, origin bottom left.</summary>
    public Vector2 pointer;
    /// <summary>Primary, secondary and middle pointer buttons.</summary>
    public const int ButtonCount = 3;
    public readonly bool[] buttonsHeld = new bool[ButtonCount];
    public float wheel;
    public readonly HashSet<KeyCode> keysHeld = new();
    /// <summary>Whether a gamepad is there; its left stick (x right, y up, each -1 to 1) and its buttons by <see cref="GamepadButton"/>.</summary>
    public bool gamepadConnected;
    public Vector2 gamepadStick;
    public readonly bool[] gamepadButtonsHeld = new bool[GamepadButtonCount];
    public const int GamepadButtonCount = 9;

    public void CopyFrom(InputFrame other)
    {
        pointer = other.pointer;
        for (int i = 0; i < buttonsHeld.Length; i++) buttonsHeld[i] = other.buttonsHeld[i];
        wheel = other.wheel;
        keysHeld.Clear();
        keysHeld.UnionWith(other.keysHeld);
        gamepadConnected = other.gamepadConnected;
        gamepadStick = other.gamepadStick;
        for (int i = 0; i < gamepadButtonsHeld.Length; i++) gamepadButtonsHeld[i] = other.gamepadButtonsHeld[i];
    }

    /// <summary>Forgets everything but the pointer: keys, wheel and gamepad read as untouched.</summary>
    internal void KeepPointerOnly()
    {
        wheel = 0f;
        keysHeld.Clear();
        gamepadStick = Vector2.Zero;
        for (int i = 0; i < gamepadButtonsHeld.Length; i++) gamepadButtonsHeld[i] = false;
    }
}
