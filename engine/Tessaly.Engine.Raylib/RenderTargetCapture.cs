using System;
using System.IO;
using Raylib_cs;
using Tessaly.Engine.Rendering;
using RL = Raylib_cs.Raylib;

namespace Tessaly.Engine.Raylib;

/// <summary>
/// Screen capture from the render target. The game reads its logical screen (the middle of a wide surface);
/// the host's own screenshot keeps the whole surface, as the window shows it. Rows are turned the right way up
/// for the file (render targets are stored bottom row first) and written as 24-bit RGB.
/// </summary>
internal sealed unsafe class RenderTargetCapture : IScreenCaptureBackend
{
    private readonly Surface surface;

    public RenderTargetCapture(Surface surface) => this.surface = surface;

    public int frameWidth => Screen.width;
    public int frameHeight => surface.height;

    public void ReadFrame(Span<Color32> pixels)
    {
        var image = RL.LoadImageFromTexture(surface.target.Texture);
        try
        {
            RL.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            // GPU rows come bottom first, which is the engine's order already.
            var all = new ReadOnlySpan<Color32>(image.Data, image.Width * image.Height);
            int w = frameWidth, margin = surface.margin;
            for (int row = 0; row < frameHeight; row++)
                all.Slice(row * image.Width + margin, w).CopyTo(pixels.Slice(row * w, w));
        }
        finally { RL.UnloadImage(image); }
    }

    /// <summary>Writes the whole drawn surface as a 24-bit PNG; false when raylib could not write the file.</summary>
    public bool SavePng(string path)
    {
        var image = RL.LoadImageFromTexture(surface.target.Texture);
        try
        {
            RL.ImageFlipVertical(ref image);
            RL.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            return RL.ExportImage(image, Path.GetFullPath(path));
        }
        finally { RL.UnloadImage(image); }
    }

    public byte[] EncodePng(Texture2D texture) => RaylibPng.Encode(texture);
}
