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

    public ScriptedInput PressWorld(int frame, Vector2 world) => Add(frame, d => { d.pointer = ToScreen(world); d.buttonsHeld[0] = true; });
    public ScriptedInput MoveWorld(int frame, Vector2 world) => Add(frame, d => d.pointer = ToScreen(world));
    public ScriptedInput ReleaseWorld(int frame, Vector2 world) => Add(frame, d => { d.pointer = ToScreen(world); d.buttonsHeld[0] = false; });

    /// <summary>The wheel turned by <paramref name="notches"/> during one frame (positive: away from the user).</summary>
    public ScriptedInput Wheel(int frame, float notches) => Add(frame, d => d.wheel = notches);

    public ScriptedInput KeyDown(int frame, KeyCode key) => Add(frame, d => d.keysHeld.Add(key));
    public ScriptedInput KeyUp(int frame, KeyCode key) => Add(frame, d => d.keysHeld.Remove(key));

    /// <summary>A key pressed at <paramref name="frame"/> and let go one frame later.</summary>
    public ScriptedInput Tap(int frame, KeyCode key) => KeyDown(frame, key).KeyUp(frame + 1, key);

    /// <summary>Press at one world point, move in a straight line over <paramref name="frames"/> frames, release.</summary>
    public ScriptedInput DragWorld(int frame, Vector2 from, Vector2 to, int frames)
    {
        PressWorld(frame, from);
        for (int i = 1; i <= frames; i++) MoveWorld(frame + i, Vector2.Lerp(from, to, (float)i / frames));
        return ReleaseWorld(frame + frames + 1, to);
    }

    internal void ApplyFrame(int frame, InputFrame devices)
    {
        foreach (var e in events)
            if (e.frame == frame) e.apply(devices);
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
