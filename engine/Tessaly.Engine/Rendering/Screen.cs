using System;

namespace Tessaly.Engine;

/// <summary>The size of the drawing surface in pixels, as the host reports it.</summary>
public static class Screen
{
    public const int DesignWidth = 720;
    public const int DesignHeight = 1280;

    public static int width => EngineRuntime.current.screen.width;
    public static int height => EngineRuntime.current.screen.height;

    internal static void SetSize(int w, int h)
    {
        if (w <= 0 || h <= 0) throw new ArgumentOutOfRangeException(nameof(w), "a screen has a positive size");
        var screen = EngineRuntime.current.screen;
        screen.width = w;
        screen.height = h;
    }
}
