using System;
using System.Collections.Generic;
using System.Numerics;

namespace Tessaly.Engine;

/// <summary>
/// Pointer and key events planned for given frames. Points are screen pixels, or world points that are
/// mapped through the main camera when their frame comes (so a camera set up by the scene is honoured).
/// </summary>
public sealed class ScriptedInput
{
    private readonly List<(int frame, Action<InputFrame> apply)> events = new();

    public ScriptedInput Press(int frame, Vector2 screen) => Add(frame, d => { d.pointer = screen; d.buttonsHeld[0] = true; });
    public ScriptedInput Move(int frame, Vector2 screen) => Add(frame, d => d.pointer = screen);
    public ScriptedInput Release(int frame, Vector2 screen) => Add(frame, d => { d.pointer = screen; d.buttonsHeld[0] = false; });

    /// <summary>Presses pointer button <paramref name="button"/> (0 primary, 1 secondary, 2 middle) at a world point.</summary>
    public ScriptedInput PressWorld(int frame, Vector2 world, int button) => SetButton(frame, world, button, true);
    public ScriptedInput ReleaseWorld(int frame, Vector2 world, int button) => SetButton(frame, world, button, false);

    /// <summary>A click of <paramref name="button"/> at a world point: pressed at <paramref name="frame"/>, let go one frame later.</summary>
    public ScriptedInput ClickWorld(int frame, Vector2 world, int button = 0) => PressWorld(frame, world, button).ReleaseWorld(frame + 1, world, button);

    public ScriptedInput PressWorld(int frame, Vector2 world) => Add(frame, d => { d.pointer = ToScreen(world); d.buttonsHeld[0] = true; });
    public ScriptedInput MoveWorld(int frame, Vector2 world) => Add(frame, d => d.pointer = ToScreen(world));
    public ScriptedInput ReleaseWorld(int frame, Vector2 world) => Add(frame, d => { d.pointer = ToScreen(world); d.buttonsHeld[0] = false; });

    /// <summary>The wheel turned by <paramref name="notches"/> during one frame (positive: away from the user).</summary>
    public ScriptedInput Wheel(int frame, float notches) => Add(frame, d => d.wheel = notches);

    public ScriptedInput KeyDown(int frame, KeyCode key) => Add(frame, d => d.keysHeld.Add(key));
    public ScriptedInput KeyUp(int frame, KeyCode key) => Add(frame, d => d.keysHeld.Remove(key));

    public ScriptedInput Stick(int frame, Vector2 stick) => Add(frame, d => { d.gamepadConnected = true; d.gamepadStick = stick; });
    public ScriptedInput GamepadDown(int frame, GamepadButton button) => Add(frame, d => { d.gamepadConnected = true; d.gamepadButtonsHeld[(int)button] = true; });
    public ScriptedInput GamepadUp(int frame, GamepadButton button) => Add(frame, d => d.gamepadButtonsHeld[(int)button] = false);
    public ScriptedInput RightPress(int frame) => Add(frame, d => d.buttonsHeld[1] = true);
    public ScriptedInput RightRelease(int frame) => Add(frame, d => d.buttonsHeld[1] = false);

    /// <summary>A key pressed at <paramref name="frame"/> and let go one frame later.</summary>
    public ScriptedInput Tap(int frame, KeyCode key) => KeyDown(frame, key).KeyUp(frame + 1, key);

    /// <summary>Press at one world point, move in a straight line over <paramref name="frames"/> frames, release.</summary>
    public ScriptedInput DragWorld(int frame, Vector2 from, Vector2 to, int frames)
    {
        PressWorld(frame, from);
        for (int i = 1; i <= frames; i++) MoveWorld(frame + i, Vector2.Lerp(from, to, (float)i / frames));
        return ReleaseWorld(frame + frames + 1, to);
    }

    /// <summary>
    /// Like <see cref="DragWorld(int, Vector2, Vector2, int)"/> from a point looked up when the press comes, for
    /// a target that the scene only places once it runs; the drag ends at that point + <paramref name="offset"/>.
    /// </summary>
    public ScriptedInput DragWorld(int frame, Func<Vector2> from, Vector2 offset, int frames)
    {
        var start = Vector2.Zero;
        Add(frame, d => { start = from(); d.pointer = ToScreen(start); d.buttonsHeld[0] = true; });
        for (int i = 1; i <= frames; i++)
        {
            float t = (float)i / frames;
            Add(frame + i, d => d.pointer = ToScreen(start + offset * t));
        }
        return Add(frame + frames + 1, d => { d.pointer = ToScreen(start + offset); d.buttonsHeld[0] = false; });
    }

    public int FirstFrame
    {
        get
        {
            int first = int.MaxValue;
            foreach (var e in events) first = Math.Min(first, e.frame);
            return events.Count == 0 ? -1 : first;
        }
    }

    public int LastFrame
    {
        get
        {
            int last = -1;
            foreach (var e in events) last = Math.Max(last, e.frame);
            return last;
        }
    }

    internal void ApplyFrame(int frame, InputFrame devices)
    {
        foreach (var e in events)
            if (e.frame == frame) e.apply(devices);
    }

    private ScriptedInput SetButton(int frame, Vector2 world, int button, bool held)
    {
        if (button < 0 || button >= InputFrame.ButtonCount) throw new ArgumentOutOfRangeException(nameof(button), $"pointer buttons are 0 to {InputFrame.ButtonCount - 1}");
        return Add(frame, d => { d.pointer = ToScreen(world); d.buttonsHeld[button] = held; });
    }

    private ScriptedInput Add(int frame, Action<InputFrame> apply)
    {
        if (frame < 0) throw new ArgumentOutOfRangeException(nameof(frame), "frames count from 0");
        events.Add((frame, apply));
        return this;
    }

    public static Vector2 ToScreen(Vector2 world)
    {
        var cam = Camera.main ?? throw new InvalidOperationException("world points need a main camera");
        var p = cam.WorldToScreenPoint(new Vector3(world, 0f));
        return new Vector2(p.X, p.Y);
    }
}
