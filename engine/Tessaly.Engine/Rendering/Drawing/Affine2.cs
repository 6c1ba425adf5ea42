using System;
using System.Numerics;

namespace Tessaly.Engine.Rendering;

/// <summary>A 2D affine map: p ↦ x·p.X + y·p.Y + t. Maps a shape's local points to screen pixels.</summary>
public readonly struct Affine2
{
    public readonly Vector2 x, y, t;

    public Affine2(Vector2 x, Vector2 y, Vector2 t)
    {
        this.x = x;
        this.y = y;
        this.t = t;
    }

    public static Affine2 Identity => new(Vector2.UnitX, Vector2.UnitY, Vector2.Zero);

    /// <summary>Uniform scale <paramref name="s"/> about <paramref name="center"/>.</summary>
    public static Affine2 ScaleAbout(Vector2 center, float s) => new(new Vector2(s, 0f), new Vector2(0f, s), center * (1f - s));

    public Vector2 Apply(Vector2 p) => x * p.X + y * p.Y + t;

    public Vector2 ApplyVector(Vector2 v) => x * v.X + y * v.Y;

    /// <summary>This map after <paramref name="first"/>: (this ∘ first)(p) = this(first(p)).</summary>
    public Affine2 After(in Affine2 first) => new(ApplyVector(first.x), ApplyVector(first.y), Apply(first.t));

    /// <summary>The larger stretch of the two axes, for choosing curve detail.</summary>
    public float MaxScale => MathF.Max(x.Length(), y.Length());
}
