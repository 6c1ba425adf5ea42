using System;
using Tessaly.Engine.Rendering;

namespace Tessaly.Engine;

/// <summary>One runtime's frame reader, set by a host that draws, and the buffer it reads into.</summary>
internal sealed class CaptureSource
{
    public IScreenCaptureBackend? backend;
    private Color32[] frame = Array.Empty<Color32>();

    public Color32[]? ReadFrame(out int width, out int height)
    {
        width = height = 0;
        if (backend == null) return null;
        width = backend.frameWidth;
        height = backend.frameHeight;
        if (frame.Length != width * height) frame = new Color32[width * height];
        backend.ReadFrame(frame);
        return frame;
    }

    public void Attach(IScreenCaptureBackend? host)
    {
        backend = host;
        frame = Array.Empty<Color32>();
    }
}
