using System.Collections.Generic;
using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Tessaly.Engine.Raylib;
using RL = Raylib_cs.Raylib;

namespace Tessaly.RenderBench;

/// <summary>The same picture drawn with raylib's own shape and text calls into the same 720 × 1280 target, scaled into the same window.</summary>
internal static class PlainLoop
{
    private const float PixelsPerUnit = 1280f / (2f * BenchScene.CameraSize);

    public static List<long> Run(int frames)
    {
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.SetConfigFlags(ConfigFlags.ResizableWindow);
        RL.InitWindow(540, 960, "plain raylib");
        RL.SetTargetFPS(0);
        var target = RL.LoadRenderTexture(720, 1280);
        RL.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        string? path = FontFinder.Find("sans");
        var font = path != null ? RL.LoadFontEx(path, 96, null!, 0) : RL.GetFontDefault();
        RL.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        var shapes = BenchScene.Shapes();
        var labels = BenchScene.Labels();
        var stamps = new List<long>(frames);
        for (int f = 0; f < frames && !RL.WindowShouldClose(); f++)
        {
            stamps.Add(Stopwatch.GetTimestamp());
            RL.BeginTextureMode(target);
            RL.ClearBackground(new Color(49, 77, 121, 255));
            foreach (var s in shapes) Draw(s);
            foreach (var l in labels) RL.DrawTextEx(font, l.text, l.topLeft, l.size, l.size * 0.02f, new Color(244, 241, 234, 255));
            RL.EndTextureMode();
            RL.BeginDrawing();
            RL.ClearBackground(Color.Black);
            RL.DrawTexturePro(target.Texture, new Rectangle(0, 0, 720, -1280), new Rectangle(0, 0, 540, 960), Vector2.Zero, 0f, Color.White);
            RL.EndDrawing();
        }
        RL.UnloadRenderTexture(target);
        RL.CloseWindow();
        return stamps;
    }

    private static void Draw(in BenchScene.Shape s)
    {
        Tessaly.Engine.Color32 c = s.color;
        var color = new Color(c.r, c.g, c.b, c.a);
        var center = new Vector2(360f + s.position.X * PixelsPerUnit, 640f - s.position.Y * PixelsPerUnit);
        var size = s.size * PixelsPerUnit;
        switch (s.kind)
        {
            case BenchScene.Kind.Circle:
                RL.DrawCircleV(center, size.X * 0.5f, color);
                break;
            case BenchScene.Kind.Box:
                RL.DrawRectanglePro(new Rectangle(center.X, center.Y, size.X, size.Y), size * 0.5f, -s.angle, color);
                break;
            default:
                float roundness = 0.08f * PixelsPerUnit * 2f / System.MathF.Min(size.X, size.Y);
                RL.DrawRectangleRounded(new Rectangle(center - size * 0.5f, size), roundness, 6, color);
                break;
        }
    }
}
