/*
 * Replays a composed draw list, in order, onto the render target WindowHost has made current.
 * Order matters: later commands paint over earlier ones, and a clip holds until the list turns it
 * off. Positions arrive with y upward, so each helper receives the frame height to turn them into
 * raylib's downward y.
 */
using System;
using Raylib_cs;
using Tessaly.Engine.Rendering;
using RL = Raylib_cs.Raylib;

namespace Tessaly.Engine.Raylib;

/// <summary>Puts a draw list on the current raylib target: quads through rlgl's batch, text through the font.</summary>
internal sealed class RaylibRenderBackend : IRenderBackend
{
    private readonly TextPainter text;

    public RaylibRenderBackend(TextPainter text) => this.text = text;

    public void Render(DrawList frame)
    {
        var clear = frame.clearColor;
        RL.ClearBackground(new Raylib_cs.Color(clear.r, clear.g, clear.b, (byte)255));
        int height = frame.height;
        var vertices = frame.Vertices;
        var texts = frame.Texts;
        foreach (var command in frame.Commands)
        {
            switch (command.kind)
            {
                case DrawCommandKind.Quads:
                    Quads(vertices.Slice(command.first, command.count), height);
                    break;
                case DrawCommandKind.Text:
                    // For text, first is an index into the runs, not into the vertices.
                    text.Draw(texts[command.first], height);
                    break;
                case DrawCommandKind.ClipOn:
                    Clip(command.clip, height);
                    break;
                case DrawCommandKind.ClipOff:
                    RL.EndScissorMode();
                    break;
            }
        }
    }

    private static void Quads(ReadOnlySpan<DrawVertex> vertices, int height)
    {
        // A quads batch would otherwise go on with the texture of the text drawn before it.
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        // The tracked colour and rlgl's start out equal, so a colour is sent only when it changes,
        // even at the first vertex.
        var last = new Color32(0, 0, 0, 0);
        Rlgl.Color4ub(0, 0, 0, 0);
        for (int i = 0; i < vertices.Length; i++)
        {
            var v = vertices[i];
            if (v.color != last)
            {
                Rlgl.Color4ub(v.color.r, v.color.g, v.color.b, v.color.a);
                last = v.color;
            }
            // Flipping y also reverses the winding of each quad, which draws because WindowHost
            // disables backface culling.
            Rlgl.Vertex2f(v.position.X, height - v.position.Y);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Clip(Rect clip, int height)
    {
        // Edges round outward so partly covered pixels stay visible: y from 10.5 to 20.5 at height
        // 100 gives top 79 and bottom 90. An inverted rectangle is clamped to zero size.
        int x0 = (int)MathF.Floor(clip.x), x1 = (int)MathF.Ceiling(clip.xMax);
        int top = (int)MathF.Floor(height - clip.yMax), bottom = (int)MathF.Ceiling(height - clip.y);
        RL.BeginScissorMode(x0, top, Math.Max(0, x1 - x0), Math.Max(0, bottom - top));
    }
}
