using System;

namespace Tessaly.Engine;

public enum TextureFormat { RGB24, RGBA32 }

/// <summary>An image in memory, rows from the bottom up like the screen. RGB24 textures keep alpha at 255.</summary>
public sealed class Texture2D : Object
{
    private readonly Color32[] pixels;

    public int width { get; }
    public int height { get; }
    public TextureFormat format { get; }
    public bool mipChain { get; }

    /// <summary>Bumped by <see cref="Apply"/>, so a host knows when to upload the pixels again.</summary>
    public int version { get; private set; }

    public Texture2D(int width, int height, TextureFormat format = TextureFormat.RGBA32, bool mipChain = false)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a texture has a positive size");
        this.width = width;
        this.height = height;
        this.format = format;
        this.mipChain = mipChain;
        pixels = new Color32[width * height];
        if (format == TextureFormat.RGB24) Array.Fill(pixels, new Color32(0, 0, 0, 255));
    }

    public Color GetPixel(int x, int y) => pixels[Index(x, y)];

    public void SetPixel(int x, int y, Color color) => pixels[Index(x, y)] = Opaque(color);

    public Color32[] GetPixels32() => (Color32[])pixels.Clone();

    public ReadOnlySpan<Color32> Pixels => pixels;

    public void SetPixels32(Color32[] colors)
    {
        if (colors.Length != pixels.Length) throw new ArgumentException($"expected {pixels.Length} pixels, got {colors.Length}");
        for (int i = 0; i < colors.Length; i++) pixels[i] = Opaque(colors[i]);
    }

    /// <summary>Copies the block <paramref name="source"/> of the last drawn frame to (<paramref name="destX"/>, <paramref name="destY"/>).</summary>
    public void ReadPixels(Rect source, int destX, int destY)
    {
        var frame = ScreenCapture.ReadFrame(out int frameWidth, out int frameHeight);
        int x0 = (int)source.x, y0 = (int)source.y;
        int w = Math.Min((int)source.width, Math.Min(frameWidth - x0, width - destX));
        int h = Math.Min((int)source.height, Math.Min(frameHeight - y0, height - destY));
        for (int row = 0; row < h; row++)
            for (int col = 0; col < w; col++)
                pixels[Index(destX + col, destY + row)] = Opaque(frame[(y0 + row) * frameWidth + x0 + col]);
    }

    public void Apply() => version++;

    /// <summary>The texture as a PNG file's bytes, encoded by the host.</summary>
    public byte[] EncodeToPNG() => ScreenCapture.Encoder.EncodePng(this);

    private int Index(int x, int y)
    {
        if ((uint)x >= (uint)width || (uint)y >= (uint)height)
            throw new ArgumentOutOfRangeException(nameof(x), $"pixel ({x}, {y}) is outside {width} × {height}");
        return y * width + x;
    }

    private Color32 Opaque(Color32 c) => format == TextureFormat.RGB24 ? c.WithAlpha(255) : c;
}
