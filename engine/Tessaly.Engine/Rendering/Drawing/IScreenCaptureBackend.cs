using System;

namespace Tessaly.Engine.Rendering;

/// <summary>What a drawing host offers for screen capture: the last frame's pixels and a PNG encoder.</summary>
public interface IScreenCaptureBackend
{
    int frameWidth { get; }
    int frameHeight { get; }

    /// <summary>Copies the last drawn frame, bottom row first, into <paramref name="pixels"/> (width × height).</summary>
    void ReadFrame(Span<Color32> pixels);

    byte[] EncodePng(Texture2D texture);
}
