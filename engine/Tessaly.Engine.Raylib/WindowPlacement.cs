using System;
using System.Numerics;
using RL = Raylib_cs.Raylib;

namespace Tessaly.Engine.Raylib;

/// <summary>
/// Opens the window where it fits the monitor (or where it was last time), switches borderless fullscreen on
/// F11 or Alt+Enter, and remembers the windowed size and place and the fullscreen state in its store.
/// </summary>
internal sealed class WindowPlacement
{
    // A resize by dragging changes the size every frame: it is stored once it has held for this many frames.
    private const int SettleFrames = 30;

    private (int x, int y, int w, int h) windowed;
    private int unsettledFrames = -1;
    private bool toggleHeld;

    /// <summary>Where the place is kept; by default nowhere, so a window without one opens fitted every time.</summary>
    public IWindowPlaceStore store { get; set; } = new Unremembered();

    private sealed class Unremembered : IWindowPlaceStore
    {
        public (int x, int y, int width, int height) Windowed { get; set; } = (-1, -1, 0, 0);
        public bool Fullscreen { get; set; }
    }

    public bool isFullscreen => RL.IsWindowState(Raylib_cs.ConfigFlags.BorderlessWindowMode);

    /// <summary>Sizes and places the new window; <paramref name="size"/> and <paramref name="fullscreen"/> override what was stored.</summary>
    public void Open(int frameWidth, int frameHeight, (int w, int h)? size, bool? fullscreen)
    {
        int monitor = RL.GetCurrentMonitor();
        int mw = RL.GetMonitorWidth(monitor), mh = RL.GetMonitorHeight(monitor);
        var fitted = WindowLayout.FitToMonitor(mw, mh, frameWidth, frameHeight);
        var stored = store.Windowed;
        if (size is (int w, int h)) windowed = (Math.Max(0, (mw - w) / 2), Math.Max(0, (mh - h) / 2), w, h);
        else if (WindowLayout.FitsOnMonitor(stored.x, stored.y, stored.width, stored.height, mw, mh)) windowed = stored;
        else windowed = ((mw - fitted.width) / 2, (mh - fitted.height) / 2, fitted.width, fitted.height);
        RL.SetWindowSize(windowed.w, windowed.h);
        RL.SetWindowPosition(windowed.x, windowed.y);
        if (fullscreen == false) store.Fullscreen = false;
        if (fullscreen ?? store.Fullscreen) Toggle();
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
        store.Fullscreen = !wasFullscreen;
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
        store.Windowed = windowed;
    }
}
