using System.Threading.Tasks;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Tessaly.Engine.Raylib;

/// <summary>
/// A system font rasterised into an atlas image with its mipmaps on a worker thread while the window opens;
/// only making its texture needs the window's thread. Glyphs are laid out as raylib lays out a font file.
/// </summary>
internal sealed unsafe class FontRaster
{
    private const int GlyphPadding = 4;

    private readonly int size;
    private readonly int glyphCount;
    private readonly GlyphInfo* glyphs;
    private readonly Rectangle* recs;
    private Image atlas;

    private FontRaster(int size, int glyphCount, GlyphInfo* glyphs, Rectangle* recs, Image atlas)
    {
        this.size = size;
        this.glyphCount = glyphCount;
        this.glyphs = glyphs;
        this.recs = recs;
        this.atlas = atlas;
    }

    /// <summary>Finds and rasterises the font of <paramref name="pattern"/> on a worker thread; null when there is none.</summary>
    public static Task<FontRaster?> Start(string pattern, int size, int[] codepoints) =>
        Task.Run(() => Rasterise(FontFinder.Find(pattern), size, codepoints));

    /// <summary>Makes the font's texture; call on the window's thread. Without a usable atlas the font is invalid.</summary>
    public Font Upload()
    {
        var font = new Font
        {
            BaseSize = size,
            GlyphCount = glyphCount,
            GlyphPadding = GlyphPadding,
            Texture = RL.LoadTextureFromImage(atlas),
            Recs = recs,
            Glyphs = glyphs,
        };
        RL.UnloadImage(atlas);
        atlas = default;
        return font;
    }

    private static FontRaster? Rasterise(string? path, int size, int[] codepoints)
    {
        if (path == null) return null;
        int length = 0;
        byte* data = RL.LoadFileData(path, ref length);
        if (data == null) return null;
        try
        {
            fixed (int* points = codepoints)
            {
                var glyphs = RL.LoadFontData(data, length, size, points, codepoints.Length, FontType.Default);
                if (glyphs == null) return null;
                Rectangle* recs = null;
                var atlas = RL.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, GlyphPadding, 0);
                // Mipmaps made here, so the window's thread only uploads them: every text size stays smooth.
                RL.ImageMipmaps(&atlas);
                return new FontRaster(size, codepoints.Length, glyphs, recs, atlas);
            }
        }
        finally
        {
            RL.UnloadFileData(data);
        }
    }
}
