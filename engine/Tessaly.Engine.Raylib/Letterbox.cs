using System;
using System.Numerics;
using Raylib_cs;

namespace Tessaly.Engine.Raylib;

/// <summary>Where the logical frame sits in the window: scaled to fit, aspect kept, centred with bars.</summary>
internal readonly struct Letterbox
{
    public readonly float scale;
    public readonly Vector2 offset;

    public Letterbox(int windowWidth, int windowHeight, int logicalWidth, int logicalHeight)
    {
        scale = MathF.Min((float)windowWidth / logicalWidth, (float)windowHeight / logicalHeight);
        offset = new Vector2((windowWidth - logicalWidth * scale) * 0.5f, (windowHeight - logicalHeight * scale) * 0.5f);
    }

    public Rectangle Destination(int logicalWidth, int logicalHeight) =>
        new(offset.X, offset.Y, logicalWidth * scale, logicalHeight * scale);

    /// <summary>A window point (origin top left) as a logical screen point (origin bottom left).</summary>
    public Vector2 ToLogical(Vector2 window, int logicalHeight)
    {
        var p = (window - offset) / scale;
        return new Vector2(p.X, logicalHeight - p.Y);
    }
}
