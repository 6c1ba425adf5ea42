using System.Numerics;

namespace Tessaly.Engine.Rendering;

/// <summary>A corner of a drawn triangle, in screen pixels (origin bottom left).</summary>
public struct DrawVertex
{
    public Vector2 position;
    public Color32 color;

    public DrawVertex(Vector2 position, Color32 color)
    {
        this.position = position;
        this.color = color;
    }
}
