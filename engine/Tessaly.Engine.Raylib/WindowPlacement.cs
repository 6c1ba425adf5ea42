using System;
using System.Numerics;
using RL = Raylib_cs.Raylib;

namespace Tessaly.Engine.Raylib;

/// <summary>
/// Opens the window where it fits the monitor (or where it was last time), switches borderless fullscreen on
/// F11 or Alt+Enter, and remembers the windowed size and place and the fullscreen state in the preferences.
/// </summary>
internal sealed class WindowPlacement
{
    public const string WidthKey = "WindowWidth";
    public const string HeightKey = "WindowHeight";
    public const string XKey = "WindowX";
    public const string YKey = "WindowY";
    public const string FullscreenKey = "WindowFullscreen";
    // A resize by dragging changes the size every frame: it is stored once it has held for this many frames.
    private const int SettleFrames = 30;

    private (int x, int y, int w, int h) windowed;
    private int unsettledFrames = -1;
    private bool toggleHeld;

    public bool isFullscreen => RL.IsWindowState(Raylib_cs.ConfigFlags.BorderlessWindowMode);

    /// <summary>Sizes and places the new window; <paramref name="size"/> and <paramref name="fullscreen"/> override what was stored.</summary>
    public void Open(int frameWidth, int frameHeight, (int w, int h)? size, bool? fullscreen)
    {
        int monitor = RL.GetCurrentMonitor();
        int mw = RL.GetMonitorWidth(monitor), mh = RL.GetMonitorHeight(monitor);
        var fitted = WindowLayout.FitToMonitor(mw, mh, frameWidth, frameHeight);
        var stored = (x: PlayerPrefs.GetInt(XKey, -1), y: PlayerPrefs.GetInt(YKey, -1), w: PlayerPrefs.GetInt(WidthKey, 0), h: PlayerPrefs.GetInt(HeightKey, 0));
        if (size is (int w, int h)) windowed = (Math.Max(0, (mw - w) / 2), Math.Max(0, (mh - h) / 2), w, h);
        else if (WindowLayout.FitsOnMonitor(stored.x, stored.y, stored.w, stored.h, mw, mh)) windowed = stored;
        else windowed = ((mw - fitted.width) / 2, (mh - fitted.height) / 2, fitted.width, fitted.height);
        RL.SetWindowSize(windowed.w, windowed.h);
        RL.SetWindowPosition(windowed.x, windowed.y);
        if (fullscreen == false) PlayerPrefs.SetInt(FullscreenKey, 0);
        if (fullscreen ?? PlayerPrefs.GetInt(FullscreenKey, 0) == 1) Toggle();
    }

    /// <summary>Called once a frame with the keys seen: toggles on a fresh press, and keeps the stored state current.</summary>
    public void Update(InputFrame keys)
    {
        bool held = WindowLayout.AsksForFullscreenToggle(keys.keysHeld);
        if (held && !toggleHeld) Toggle();
        toggleHeld = held;
        TrackWindowed();
    }

    public void Toggle()
    {
        bool wasFullscreen = isFullscreen;
        RL.ToggleBorderlessWindowed();
        PlayerPrefs.SetInt(FullscreenKey, wasFullscreen ? 0 : 1);
        if (wasFullscreen)
        {
            RL.SetWindowSize(windowed.w, windowed.h);
            RL.SetWindowPosition(windowed.x, windowed.y);
        }
    }

    private void TrackWindowed()
    {
        if (isFullscreen) return;
        Vector2 at = RL.GetWindowPosition();
        var now = ((int)at.X, (int)at.Y, RL.GetScreenWidth(), RL.GetScreenHeight());
        if (now != windowed)
        {
            windowed = now;
            unsettledFrames = 0;
            return;
        }
        if (unsettledFrames < 0 || ++unsettledFrames < SettleFrames) return;
        Store();
    }

    /// <summary>Stores the windowed size and place now, as the window closes.</summary>
    public void Store()
    {
        unsettledFrames = -1;
        PlayerPrefs.SetInt(XKey, windowed.x);
        PlayerPrefs.SetInt(YKey, windowed.y);
        PlayerPrefs.SetInt(WidthKey, windowed.w);
        PlayerPrefs.SetInt(HeightKey, windowed.h);
    }
}
