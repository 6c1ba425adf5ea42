using System;

namespace Tessaly.Engine;

/// <summary>The size of the drawing surface in pixels, as the host reports it.</summary>
public static class Screen
{
    public const int DesignWidth = 720;
    public const int DesignHeight = 1280;

    public static int width { get; private set; } = DesignWidth;
    public static int height { get; private set; } = DesignHeight;

    internal static void SetSize(int w, int h)
    {
        if (w <= 0 || h <= 0) throw new ArgumentOutOfRangeException(nameof(w), "a screen has a positive size");
        width = w;
        height = h;
    }

    internal static void Reset() => SetSize(DesignWidth, DesignHeight);
}
