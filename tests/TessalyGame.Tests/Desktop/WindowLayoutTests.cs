/*
 * Checks the arithmetic that sizes and places the desktop window, and where its stored place is
 * kept. The sizing, fitting and key tests pass plain values to WindowLayout and open no session.
 * The storage test opens a LevelSession, writes through PlayerPrefs and reads through
 * Progress.Window, then does the same the other way round, so both views must agree on the keys.
 */
using System.Collections.Generic;
using Tessaly.Engine;
using Tessaly.Engine.Raylib;
using Xunit;

namespace TessalyGame.Tests.Desktop;

public sealed class WindowLayoutTests
{
    /// <summary>The window's place lives with the rest of the progress, under the keys earlier builds wrote.</summary>
    [Fact]
    public void The_window_place_is_kept_in_the_progress_under_its_old_keys()
    {
        using var session = new TessalyGame.Tests.Support.LevelSession();
        Assert.Equal((-1, -1, 0, 0), Progress.Window.Windowed);
        PlayerPrefs.SetInt("WindowX", 40);
        PlayerPrefs.SetInt("WindowY", 30);
        PlayerPrefs.SetInt("WindowWidth", 600);
        PlayerPrefs.SetInt("WindowHeight", 900);
        Assert.Equal((40, 30, 600, 900), Progress.Window.Windowed);

        Progress.Window.Windowed = (10, 20, 540, 960);
        Progress.Window.Fullscreen = true;
        Assert.Equal((10, 20, 540, 960, 1), (PlayerPrefs.GetInt("WindowX"), PlayerPrefs.GetInt("WindowY"),
            PlayerPrefs.GetInt("WindowWidth"), PlayerPrefs.GetInt("WindowHeight"), PlayerPrefs.GetInt("WindowFullscreen")));
    }

    /// <summary>
    /// The height is 85% of the monitor's, cut to a whole number before the width is taken from it:
    /// 768 gives 652, and 652 * 720 / 1280 = 366.75 gives 366.
    /// </summary>
    [Theory]
    [InlineData(1280, 1024, 489, 870)]
    [InlineData(1366, 768, 366, 652)]
    [InlineData(1920, 1080, 516, 918)]
    [InlineData(3840, 2160, 1032, 1836)]
    // A monitor too narrow for the portrait shape at that height: the width decides.
    [InlineData(500, 1600, 425, 755)]
    public void A_new_window_is_portrait_and_takes_most_of_the_monitors_height(int mw, int mh, int w, int h) =>
        Assert.Equal((w, h), WindowLayout.FitToMonitor(mw, mh, 720, 1280));

    /// <summary>
    /// The far edges count as well as the corner: 900 + 489 = 1389 runs past a monitor 1280 wide.
    /// The last row lies wholly inside and is refused for its small size.
    /// </summary>
    [Theory]
    [InlineData(100, 50, 489, 870, true)]
    [InlineData(-10, 50, 489, 870, false)]
    [InlineData(900, 50, 489, 870, false)]
    [InlineData(0, 0, 2000, 870, false)]
    [InlineData(0, 0, 100, 200, false)]
    public void A_stored_window_is_used_only_if_it_lies_on_the_monitor(int x, int y, int w, int h, bool fits) =>
        Assert.Equal(fits, WindowLayout.FitsOnMonitor(x, y, w, h, 1280, 1024));

    /// <summary>
    /// The window's shape is applied to a height of 1280, with 720 as the floor: 1600 / 900 * 1280
    /// gives 2275, while 600 / 1200 * 1280 = 640 is raised to 720.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 720)]
    [InlineData(600, 1200, 720)]
    [InlineData(1600, 900, 2275)]
    [InlineData(1280, 1024, 1600)]
    public void The_surface_widens_with_the_window_and_never_narrows_below_the_frame(int w, int h, int surface) =>
        Assert.Equal(surface, WindowLayout.SurfaceWidth(w, h, 720, 1280));

    [Theory]
    [InlineData(true, KeyCode.F11)]
    [InlineData(true, KeyCode.LeftAlt, KeyCode.Return)]
    [InlineData(true, KeyCode.RightAlt, KeyCode.Return)]
    [InlineData(false, KeyCode.Return)]
    [InlineData(false, KeyCode.LeftAlt)]
    public void F11_or_Alt_Enter_switch_fullscreen(bool toggles, params KeyCode[] held) =>
        Assert.Equal(toggles, WindowLayout.AsksForFullscreenToggle(new HashSet<KeyCode>(held)));
}
