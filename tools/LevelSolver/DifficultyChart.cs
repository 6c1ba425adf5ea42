using System;
using System.Collections.Generic;
using System.Linq;

namespace TessalyGame.Tools;

/// <summary>
/// The difficulty curve as a picture: one bar per level, as tall as its share of winning drags, coloured by
/// the stars of its best drag (green three, yellow two, orange one), red under a level that is not fair;
/// packs are separated by faint lines and numbered underneath, the share axis is marked every 10%.
/// </summary>
public static class DifficultyChart
{
    private const int Bar = 8;
    private const int Gap = 2;
    private const int Left = 44;
    private const int Right = 16;
    private const int Top = 16;
    private const int Bottom = 40;
    private const int PlotHeight = 320;
    private const int Scale = 2;
    private static readonly byte[] Background = { 250, 250, 246 };
    private static readonly byte[] Ink = { 60, 60, 70 };
    private static readonly byte[] Faint = { 215, 215, 210 };
    private static readonly byte[] Unfair = { 215, 40, 40 };
    private static readonly byte[][] StarColours =
    {
        new byte[] { 180, 180, 180 }, new byte[] { 240, 140, 40 }, new byte[] { 235, 200, 40 }, new byte[] { 70, 170, 80 },
    };

    // 3 x 5 glyphs, rows top to bottom.
    private static readonly Dictionary<char, string[]> Glyphs = new()
    {
        ['0'] = new[] { "###", "#.#", "#.#", "#.#", "###" },
        ['1'] = new[] { ".#.", "##.", ".#.", ".#.", "###" },
        ['2'] = new[] { "###", "..#", "###", "#..", "###" },
        ['3'] = new[] { "###", "..#", "###", "..#", "###" },
        ['4'] = new[] { "#.#", "#.#", "###", "..#", "..#" },
        ['5'] = new[] { "###", "#..", "###", "..#", "###" },
        ['6'] = new[] { "###", "#..", "###", "#.#", "###" },
        ['7'] = new[] { "###", "..#", "..#", "..#", "..#" },
        ['8'] = new[] { "###", "#.#", "###", "#.#", "###" },
        ['9'] = new[] { "###", "#.#", "###", "..#", "###" },
        ['%'] = new[] { "#.#", "..#", ".#.", "#..", "#.#" },
    };

    public static void Write(string path, IReadOnlyList<LevelReport> reports)
    {
        int levels = Math.Max(1, reports.Count == 0 ? 1 : reports.Max(r => r.Level));
        int width = Left + levels * (Bar + Gap) + Right;
        int height = Top + PlotHeight + Bottom;
        var pixels = new byte[width * height * 3];
        Fill(pixels, width, 0, 0, width, height, Background);

        float top = MathF.Max(0.1f, MathF.Ceiling(reports.Select(r => r.Share).DefaultIfEmpty(0f).Max() * 10f) / 10f);
        for (int tenth = 0; tenth <= (int)MathF.Round(top * 10f); tenth++)
        {
            int y = Top + PlotHeight - (int)(PlotHeight * (tenth / 10f) / top);
            Fill(pixels, width, Left, y, levels * (Bar + Gap), 1, Faint);
            Text(pixels, width, $"{tenth * 10}%", 4, y - 5 * Scale / 2, Ink);
        }
        for (int pack = 0; pack * LevelReport.LevelsPerPack < levels; pack++)
        {
            int x = Left + pack * LevelReport.LevelsPerPack * (Bar + Gap);
            Fill(pixels, width, x - 1, Top, 1, PlotHeight, Faint);
            Text(pixels, width, $"{pack + 1}", x + 4, Top + PlotHeight + 12, Ink);
        }
        foreach (var report in reports)
        {
            int x = Left + (report.Level - 1) * (Bar + Gap);
            int h = Math.Max(1, (int)(PlotHeight * report.Share / top));
            Fill(pixels, width, x, Top + PlotHeight - h, Bar, h, StarColours[report.Best?.stars ?? 0]);
            if (!report.Fair) Fill(pixels, width, x, Top + PlotHeight + 3, Bar, 6, Unfair);
        }
        Fill(pixels, width, Left, Top + PlotHeight, levels * (Bar + Gap), 1, Ink);
        PngFile.Write(path, width, height, pixels);
    }

    private static void Text(byte[] pixels, int width, string text, int x, int y, byte[] colour)
    {
        foreach (char c in text)
        {
            var glyph = Glyphs[c];
            for (int row = 0; row < glyph.Length; row++)
                for (int col = 0; col < glyph[row].Length; col++)
                    if (glyph[row][col] == '#') Fill(pixels, width, x + col * Scale, y + row * Scale, Scale, Scale, colour);
            x += 4 * Scale;
        }
    }

    private static void Fill(byte[] pixels, int width, int x, int y, int w, int h, byte[] colour)
    {
        int height = pixels.Length / 3 / width;
        for (int py = Math.Max(0, y); py < Math.Min(height, y + h); py++)
            for (int px = Math.Max(0, x); px < Math.Min(width, x + w); px++)
                Buffer.BlockCopy(colour, 0, pixels, (py * width + px) * 3, 3);
    }
}
