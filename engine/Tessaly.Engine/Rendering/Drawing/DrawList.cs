using System;
using System.Numerics;

namespace Tessaly.Engine.Rendering;

/// <summary>
/// One frame of drawing as screen-space quads with vertex colours, text runs and clip changes, in painter's
/// order. Quads (a lone triangle repeats its last corner) let a host draw four corners where two triangles
/// would need six. Buffers are kept from frame to frame, so a steady scene draws without allocating.
/// </summary>
public sealed class DrawList
{
    private DrawVertex[] vertices = new DrawVertex[4096];
    private DrawCommand[] commands = new DrawCommand[256];
    private TextRun[] texts = new TextRun[64];
    private int vertexCount, commandCount, textCount;

    /// <summary>Size of the surface in pixels; y grows upwards from the bottom edge.</summary>
    public int width { get; private set; }
    public int height { get; private set; }
    public Color32 clearColor { get; private set; }
    /// <summary>Where the drawing's origin sits on the surface: a surface wider than the frame puts the frame in its middle.</summary>
    public Vector2 origin { get; private set; }

    public ReadOnlySpan<DrawVertex> Vertices => vertices.AsSpan(0, vertexCount);
    public ReadOnlySpan<DrawCommand> Commands => commands.AsSpan(0, commandCount);
    public ReadOnlySpan<TextRun> Texts => texts.AsSpan(0, textCount);

    public void Begin(int surfaceWidth, int surfaceHeight, Color32 clear) => Begin(surfaceWidth, surfaceHeight, clear, Vector2.Zero);

    public void Begin(int surfaceWidth, int surfaceHeight, Color32 clear, Vector2 drawingOrigin)
    {
        width = surfaceWidth;
        height = surfaceHeight;
        clearColor = clear;
        origin = drawingOrigin;
        vertexCount = commandCount = textCount = 0;
    }

    public void AddTriangle(Vector2 a, Vector2 b, Vector2 c, Color32 ca, Color32 cb, Color32 cc) => AddQuad(a, b, c, c, ca, cb, cc, cc);

    /// <summary>The triangles a-b-c and a-c-d.</summary>
    public void AddQuad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color32 ca, Color32 cb, Color32 cc, Color32 cd)
    {
        EnsureQuadCommand();
        Grow(ref vertices, vertexCount + 4);
        vertices[vertexCount++] = new DrawVertex(a + origin, ca);
        vertices[vertexCount++] = new DrawVertex(b + origin, cb);
        vertices[vertexCount++] = new DrawVertex(c + origin, cc);
        vertices[vertexCount++] = new DrawVertex(d + origin, cd);
        commands[commandCount - 1].count += 4;
    }

    public void AddText(in TextRun run)
    {
        if (string.IsNullOrEmpty(run.text) || run.color.a == 0 || run.fontSize <= 0f) return;
        Grow(ref texts, textCount + 1);
        texts[textCount] = run;
        texts[textCount].box = Shifted(run.box);
        AddCommand(new DrawCommand { kind = DrawCommandKind.Text, first = textCount, count = 1 });
        textCount++;
    }

    public void SetClip(Rect clip) => AddCommand(new DrawCommand { kind = DrawCommandKind.ClipOn, clip = Shifted(clip) });

    private Rect Shifted(Rect r) => new(r.x + origin.X, r.y + origin.Y, r.width, r.height);

    public void ClearClip() => AddCommand(new DrawCommand { kind = DrawCommandKind.ClipOff });

    private void EnsureQuadCommand()
    {
        if (commandCount > 0 && commands[commandCount - 1].kind == DrawCommandKind.Quads) return;
        AddCommand(new DrawCommand { kind = DrawCommandKind.Quads, first = vertexCount });
    }

    private void AddCommand(in DrawCommand command)
    {
        Grow(ref commands, commandCount + 1);
        commands[commandCount++] = command;
    }

    private static void Grow<T>(ref T[] buffer, int needed)
    {
        if (needed > buffer.Length) Array.Resize(ref buffer, Math.Max(needed, buffer.Length * 2));
    }
}
