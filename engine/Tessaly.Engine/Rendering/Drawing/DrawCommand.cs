namespace Tessaly.Engine.Rendering;

public enum DrawCommandKind
{
    /// <summary>Vertices [first, first + count) taken four at a time: quad a-b-c-d is the triangles a-b-c and a-c-d.</summary>
    Quads,
    /// <summary>The text run at index <c>first</c>.</summary>
    Text,
    /// <summary>Later commands draw only inside <c>clip</c>.</summary>
    ClipOn,
    /// <summary>Later commands draw everywhere.</summary>
    ClipOff,
}

/// <summary>One step of a frame's drawing, in the order the host must carry them out.</summary>
public struct DrawCommand
{
    public DrawCommandKind kind;
    public int first;
    public int count;
    public Rect clip;
}
