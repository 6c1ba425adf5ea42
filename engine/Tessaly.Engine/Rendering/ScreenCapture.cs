using System;
using System.IO;
using Tessaly.Engine.Rendering;

namespace Tessaly.Engine;

/// <summary>
/// Reads the drawn frame. Only a host that draws can answer: the window host always can, the headless host once
/// it has been given an encoder; otherwise every capture throws and <see cref="isAvailable"/> is false.
/// </summary>
public static class ScreenCapture
{
    private static CaptureSource Source => EngineRuntime.current.capture;

    public static bool isAvailable => Source.backend != null;

    /// <summary>The frame drawn last, as an RGB texture of the screen's size. Call it after the frame is drawn (end of frame).</summary>
    public static Texture2D CaptureScreenshotAsTexture()
    {
        var pixels = ReadFrame(out int w, out int h);
        var texture = new Texture2D(w, h, TextureFormat.RGB24);
        texture.SetPixels32(pixels.ToArray());
        texture.Apply();
        return texture;
    }

    /// <summary>Writes the frame drawn last as a PNG file at <paramref name="path"/>.</summary>
    public static void CaptureScreenshot(string path)
    {
        var bytes = CaptureScreenshotAsTexture().EncodeToPNG();
        File.WriteAllBytes(Path.GetFullPath(path), bytes);
    }

    internal static IScreenCaptureBackend Encoder => Source.backend ?? throw NotAvailable();

    internal static ReadOnlySpan<Color32> ReadFrame(out int width, out int height) =>
        Source.ReadFrame(out width, out height) ?? throw NotAvailable();

    internal static void Attach(IScreenCaptureBackend? host) => Source.Attach(host);

    private static InvalidOperationException NotAvailable() =>
        new("screen capture needs a host that draws; this headless host was started without it");
}
