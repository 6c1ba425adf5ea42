using System;
using Tessaly.Engine.Rendering;

namespace Tessaly.Engine;

/// <summary>
/// Screen capture for the headless host: the frame is composed as a window would draw it and rasterised in
/// memory (shapes only, text left out); PNG encoding is handed to the encoder the host was given.
/// </summary>
internal sealed class HeadlessCapture : IScreenCaptureBackend
{
    private readonly FrameComposer composer = new();
    private readonly SoftwareRasterizer rasterizer = new();
    private readonly Func<Texture2D, byte[]> encodePng;

    public HeadlessCapture(Func<Texture2D, byte[]> encodePng) => this.encodePng = encodePng;

    public int frameWidth => Screen.width;
    public int frameHeight => Screen.height;

    public void ReadFrame(Span<Color32> pixels) => rasterizer.Render(composer.Compose(), pixels);

    public byte[] EncodePng(Texture2D texture) => encodePng(texture);
}
