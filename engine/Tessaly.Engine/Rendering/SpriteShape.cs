namespace Tessaly.Engine;

/// <summary>The vector pictures a sprite renderer draws; every sprite in the game is one of these.</summary>
public enum SpriteShape
{
    /// <summary>A box of <c>size</c>, centred on the object.</summary>
    Rectangle,
    /// <summary>A box with corners rounded by <c>cornerRadius</c>.</summary>
    RoundedRectangle,
    /// <summary>An ellipse filling <c>size</c> (a circle when both sides match).</summary>
    Circle,
    /// <summary>A box whose short ends are half circles.</summary>
    Capsule,
    /// <summary>The closed outline <c>points</c> (may be concave).</summary>
    Polygon,
    /// <summary>The open polyline <c>points</c>, <c>lineWidth</c> wide.</summary>
    Line,
}
