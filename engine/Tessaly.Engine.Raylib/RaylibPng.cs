using System;
using System.IO;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Tessaly.Engine.Raylib;

/// <summary>
/// PNG encoding by raylib's image module, which works on the CPU alone: the window's capture uses it, and so
/// can a headless host, where no window exists.
/// </summary>
public static unsafe class RaylibPng
{
    /// <summary>The texture as a raylib image of 8-bit RGBA, top row first; unload it when done.</summary>
    internal static Image ToImage(Texture2D texture)
    {
        var pixels = texture.Pixels;
        var image = RL.GenImageColor(texture.width, texture.height, new Raylib_cs.Color(0, 0, 0, 255));
        var data = new Span<Color32>(image.Data, texture.width * texture.height);
        // Images are stored top row first; textures bottom row first.
        for (int row = 0; row < texture.height; row++)
            pixels.Slice(row * texture.width, texture.width).CopyTo(data.Slice((texture.height - 1 - row) * texture.width, texture.width));
        return image;
    }

    public static byte[] Encode(Texture2D texture)
    {
        var image = ToImage(texture);
        try
        {
            if (texture.format == TextureFormat.RGB24) RL.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            int size = 0;
            var type = ".png"u8;
            byte* encoded;
            fixed (byte* ext = type) encoded = RL.ExportImageToMemory(image, (sbyte*)ext, &size);
            if (encoded == null) throw new IOException("the PNG encoder failed");
            try { return new ReadOnlySpan<byte>(encoded, size).ToArray(); }
            finally { RL.MemFree(encoded); }
        }
        finally { RL.UnloadImage(image); }
    }
}
