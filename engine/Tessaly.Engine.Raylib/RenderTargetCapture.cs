using System;
using System.IO;
using Raylib_cs;
using Tessaly.Engine.Rendering;
using RL = Raylib_cs.Raylib;

namespace Tessaly.Engine.Raylib;

/// <summary>
/// Screen capture from the logical render target: the frame is read back from the GPU, turned the right way up
/// (render targets are stored bottom row first) and written as 24-bit RGB. PNG encoding is raylib's.
/// </summary>
internal sealed unsafe class RenderTargetCapture : IScreenCaptureBackend
{
    private readonly RenderTexture2D target;

    public RenderTargetCapture(RenderTexture2D target) => this.target = target;

    public int frameWidth => target.Texture.Width;
    public int frameHeight => target.Texture.Height;

    public void ReadFrame(Span<Color32> pixels)
    {
        var image = RL.LoadImageFromTexture(target.Texture);
        try
        {
            RL.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            // GPU rows come bottom first, which is the engine's order already.
            new ReadOnlySpan<Color32>(image.Data, image.Width * image.Height).CopyTo(pixels);
        }
        finally { RL.UnloadImage(image); }
    }

    /// <summary>Writes the current frame as a 24-bit PNG; false when raylib could not write the file.</summary>
    public bool SavePng(string path)
    {
        var image = RL.LoadImageFromTexture(target.Texture);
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
