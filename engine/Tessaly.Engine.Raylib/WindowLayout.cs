using System;
using System.Collections.Generic;

namespace Tessaly.Engine.Raylib;

/// <summary>The window's geometry, worked out from the monitor it opens on and what was stored last time.</summary>
public static class WindowLayout
{
    /// <summary>Share of the monitor's height a new window takes, leaving room for panels and title bar.</summary>
    public const float ScreenShare = 0.85f;
    public const int MinWidth = 270;
    public const int MinHeight = 480;

    /// <summary>A portrait window of the frame's shape, most of the monitor's height, narrower than the monitor.</summary>
    public static (int width, int height) FitToMonitor(int monitorWidth, int monitorHeight, int frameWidth, int frameHeight)
    {
        int height = Math.Max(MinHeight, (int)(monitorHeight * ScreenShare));
        int width = height * frameWidth / frameHeight;
        int widest = Math.Max(MinWidth, (int)(monitorWidth * ScreenShare));
        if (width > widest)
        {
            width = widest;
            height = width * frameHeight / frameWidth;
        }
        return (width, height);
    }

    /// <summary>True when a stored window of this size and top-left corner fits on the monitor and can be grabbed.</summary>
    public static bool FitsOnMonitor(int x, int y, int width, int height, int monitorWidth, int monitorHeight) =>
        width >= MinWidth && height >= MinHeight && width <= monitorWidth && height <= monitorHeight
        && x >= 0 && y >= 0 && x + width <= monitorWidth && y + height <= monitorHeight;

    /// <summary>
    /// The width of the drawing surface for a window: the frame's own width, or more when the window is wider
    /// than the frame's shape, so that the world fills the side margins at the frame's scale.
    /// </summary>
    public static int SurfaceWidth(int windowWidth, int windowHeight, int frameWidth, int frameHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0) return frameWidth;
        long wide = (long)frameHeight * windowWidth / windowHeight;
        return (int)Math.Max(frameWidth, Math.Min(wide, frameWidth * 8L));
    }

    /// <summary>F11, or Enter with either Alt key: the keys that switch fullscreen.</summary>
    public static bool AsksForFullscreenToggle(IReadOnlySet<KeyCode> held) =>
        held.Contains(KeyCode.F11)
        || ((held.Contains(KeyCode.LeftAlt) || held.Contains(KeyCode.RightAlt)) && held.Contains(KeyCode.Return));
}
