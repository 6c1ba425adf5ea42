using System;
using System.Numerics;
using System.Text;
using System.Threading.Tasks;
using Raylib_cs;
using Tessaly.Engine.Rendering;
using RL = Raylib_cs.Raylib;

namespace Tessaly.Engine.Raylib;

/// <summary>
/// Draws text runs with the system's sans font (regular and bold), loaded large with mipmaps so every size
/// stays smooth; raylib's built-in font stands in when no font file can be loaded.
/// </summary>
internal sealed unsafe class TextPainter : IDisposable
{
    private const int BaseSize = 96;
    private const float LineGap = 0.2f;
    private const float Spacing = 0.02f;
    /// <summary>Each try at fitting an enlarged text shrinks it by this factor.</summary>
    private const float FitStep = 0.94f;

    private readonly Font regular;
    private readonly Font bold;
    private readonly bool ownsRegular;
    private readonly bool ownsBold;
    private byte[] utf8 = new byte[256];
    private readonly System.Collections.Generic.List<(int start, int length)> segments = new();

    /// <summary>The two fonts rasterising on worker threads; start them before the window opens.</summary>
    public static (Task<FontRaster?> regular, Task<FontRaster?> bold) Prepare()
    {
        var codepoints = Codepoints();
        return (FontRaster.Start("sans", BaseSize, codepoints), FontRaster.Start("sans:bold", BaseSize, codepoints));
    }

    /// <summary>Waits for the prepared fonts and makes their textures; call on the window's thread.</summary>
    public TextPainter((Task<FontRaster?> regular, Task<FontRaster?> bold) prepared)
    {
        ownsRegular = TryUpload(prepared.regular.Result, out regular);
        if (!ownsRegular) regular = RL.GetFontDefault();
        ownsBold = TryUpload(prepared.bold.Result, out bold);
        if (!ownsBold) bold = regular;
    }

    public bool usesSystemFont => ownsRegular;

    public void Draw(in TextRun run, int surfaceHeight)
    {
        var font = run.bold ? bold : regular;
        bool fakeBold = run.bold && !ownsBold;
        float size = FittedSize(font, run);
        int lines = segments.Count;
        float blockHeight = BlockHeight(lines, size);
        float top = TopOfBlock(run, surfaceHeight, blockHeight);
        var tint = new Raylib_cs.Color(run.color.r, run.color.g, run.color.b, run.color.a);
        for (int line = 0; line < lines; line++)
        {
            var (start, length) = segments[line];
            DrawLine(font, run.text.AsSpan(start, length), run, size, top + line * size * (1f + LineGap), tint, fakeBold);
        }
    }

    /// <summary>
    /// The run's size, or, when an enlarged text no longer fits its box at it, the largest that does, down to its
    /// <see cref="TextRun.minFontSize"/>; the lines are left broken for that size.
    /// </summary>
    private float FittedSize(Font font, in TextRun run)
    {
        float size = run.fontSize;
        float least = MathF.Min(run.minFontSize, run.fontSize);
        while (true)
        {
            BreakLines(font, run, size);
            if (size <= least || Fits(font, run, size)) return size;
            size = MathF.Max(least, size * FitStep);
        }
    }

    private bool Fits(Font font, in TextRun run, float size)
    {
        if (BlockHeight(segments.Count, size) > run.box.height + 1f) return false;
        foreach (var (start, length) in segments)
            if (Width(font, run.text.AsSpan(start, length), size) > run.box.width + 1f) return false;
        return true;
    }

    private static float BlockHeight(int lines, float size) => lines * size + (lines - 1) * size * LineGap;

    /// <summary>
    /// Lines break at "\n", and a line wider than its box also breaks at its last space that fits, so a longer
    /// translation or a larger text scale wraps inside its card instead of running out of it.
    /// </summary>
    private void BreakLines(Font font, in TextRun run, float size)
    {
        segments.Clear();
        string text = run.text;
        int start = 0;
        while (true)
        {
            int end = text.IndexOf('\n', start);
            if (end < 0) end = text.Length;
            Wrap(font, run, size, start, end);
            if (end == text.Length) return;
            start = end + 1;
        }
    }

    private void Wrap(Font font, in TextRun run, float size, int start, int end)
    {
        string text = run.text;
        while (Width(font, text.AsSpan(start, end - start), size) > run.box.width)
        {
            int cut = -1;
            for (int i = end - 1; i > start; i--)
                if (text[i] == ' ' && Width(font, text.AsSpan(start, i - start), size) <= run.box.width)
                {
                    cut = i;
                    break;
                }
            if (cut < 0) break;
            segments.Add((start, cut - start));
            start = cut + 1;
        }
        segments.Add((start, end - start));
    }

    private float Width(Font font, ReadOnlySpan<char> line, float fontSize)
    {
        if (line.IsEmpty) return 0f;
        int needed = Encoding.UTF8.GetMaxByteCount(line.Length) + 1;
        if (utf8.Length < needed) utf8 = new byte[needed * 2];
        int length = Encoding.UTF8.GetBytes(line, utf8);
        utf8[length] = 0;
        fixed (byte* bytes = utf8) return RL.MeasureTextEx(font, (sbyte*)bytes, fontSize, fontSize * Spacing).X;
    }

    private void DrawLine(Font font, ReadOnlySpan<char> line, in TextRun run, float size, float y, Raylib_cs.Color tint, bool fakeBold)
    {
        if (line.IsEmpty) return;
        int needed = Encoding.UTF8.GetMaxByteCount(line.Length) + 1;
        if (utf8.Length < needed) utf8 = new byte[needed * 2];
        int length = Encoding.UTF8.GetBytes(line, utf8);
        utf8[length] = 0;
        float spacing = size * Spacing;
        fixed (byte* bytes = utf8)
        {
            var text = (sbyte*)bytes;
            float width = RL.MeasureTextEx(font, text, size, spacing).X;
            float x = LeftOfLine(run, width);
            var at = new Vector2(MathF.Round(x), MathF.Round(y));
            RL.DrawTextEx(font, text, at, size, spacing, tint);
            if (fakeBold) RL.DrawTextEx(font, text, at + new Vector2(1f, 0f), size, spacing, tint);
        }
    }

    private static float LeftOfLine(in TextRun run, float width) => run.alignment switch
    {
        TextAnchor.UpperCenter or TextAnchor.MiddleCenter or TextAnchor.LowerCenter => run.box.x + (run.box.width - width) * 0.5f,
        TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => run.box.xMax - width,
        _ => run.box.x,
    };

    /// <summary>The block's top edge in raylib's downward y.</summary>
    private static float TopOfBlock(in TextRun run, int surfaceHeight, float blockHeight) => run.alignment switch
    {
        TextAnchor.UpperLeft or TextAnchor.UpperCenter or TextAnchor.UpperRight => surfaceHeight - run.box.yMax,
        TextAnchor.LowerLeft or TextAnchor.LowerCenter or TextAnchor.LowerRight => surfaceHeight - run.box.y - blockHeight,
        _ => surfaceHeight - run.box.center.Y - blockHeight * 0.5f,
    };

    private static bool TryUpload(FontRaster? raster, out Font font)
    {
        font = default;
        if (raster == null) return false;
        font = raster.Upload();
        if (!RL.IsFontValid(font))
        {
            RL.UnloadFont(font);
            return false;
        }
        RL.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return true;
    }

    /// <summary>Latin-1 and the few symbols the game's texts use.</summary>
    private static int[] Codepoints()
    {
        var list = new System.Collections.Generic.List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        list.AddRange(new[] { 0x2022, 0x2026, 0x2013, 0x2014, 0x2605, 0x2606, 0x2713, 0x2764, 0x00D7, 0x2190, 0x2191, 0x2192, 0x2193 });
        return list.ToArray();
    }

    public void Dispose()
    {
        if (ownsRegular) RL.UnloadFont(regular);
        if (ownsBold) RL.UnloadFont(bold);
    }
}
