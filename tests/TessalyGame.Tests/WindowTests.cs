using System;
using System.IO;
using System.Linq;
using System.Numerics;
using Tessaly.Engine;
using Tessaly.Engine.Raylib;
using Tessaly.Engine.UI;
using TessalyGame.Tests.Support;
using Xunit;

namespace TessalyGame.Tests;

/// <summary>
/// The real window under a virtual X screen: the desktop program draws level 1 for 30 frames and saves the
/// last one; what it drew must sit where the same level's camera (built headless here) says it does.
/// </summary>
public class WindowTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tessaly-window-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void TheWindowDrawsALevelWhereTheCameraSaysAndSavesIt()
    {
        // Not level 1: its animated hint passes over the ball, and in a window its timing follows the clock.
        string shot = Path.Combine(folder, "shot.png");
        var (code, _, stderr) = DesktopProgram.Run(true, "--level", "2", "--frames", "30", "--screenshot", shot, "--data-dir", folder);
        Assert.True(code == 0, $"exit code {code}: {stderr}");
        // Without --verbose the libraries keep their log to themselves: a machine without a sound card gets one line.
        Assert.True(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length <= 1, stderr);
        var png = PngReader.Read(shot);
        Assert.Equal((720, 1280), (png.width, png.height));

        foreach (var (name, at, color) in ExpectedSpots(2))
            AssertColour(png, name, at, color);
    }

    [Fact]
    public void AShotPlayedInTheWindowWinsTheFirstLevelAndItsPanelShowsThreeStars()
    {
        string shot = Path.Combine(folder, "won.png");
        var (code, _, stderr) = DesktopProgram.Run(true, "--level", "1", "--shot", "-2,2", "--frames", "360",
            "--screenshot", shot, "--data-dir", folder);
        Assert.True(code == 0, $"exit code {code}: {stderr}");
        var png = PngReader.Read(shot);

        foreach (var (name, at, color) in WinPanelSpots())
            AssertColour(png, name, at, color);
    }

    /// <summary>A kept drag through an enemy's fire: the window at any frame rate prints the headless line, pose hash and all.</summary>
    [Theory]
    [InlineData("30")]
    [InlineData("0")]
    public void A_shot_in_the_window_plays_the_same_game_as_headless(string fps)
    {
        var headless = DesktopProgram.Run(false, "--headless", "--level", "20", "--shot", "-2,6.5", "--data-dir", folder);
        var window = DesktopProgram.Run(true, "--level", "20", "--shot", "-2,6.5", "--fps", fps, "--data-dir", folder);

        Assert.True(window.exitCode == 0, $"exit code {window.exitCode}: {window.stderr}");
        Assert.Contains("\"pose\":", headless.stdout);
        Assert.Equal(headless.stdout.Trim(), window.stdout.Trim().Split('\n').Last());
    }

    [Fact]
    public void The_portal_room_opens_by_its_name_in_the_window()
    {
        string shot = Path.Combine(folder, "lab.png");
        var (code, _, stderr) = DesktopProgram.Run(true, "--scene", PortalLab.Name, "--frames", "20", "--screenshot", shot, "--data-dir", folder);
        Assert.True(code == 0, $"exit code {code}: {stderr}");
        var png = PngReader.Read(shot);

        using var session = new LevelSession();
        session.Host.LoadScene(PortalLab.Name);
        var floor = GameObject.Find("Floor")!.transform.position;
        AssertColour(png, "floor", ScreenOf(new Vector2(floor.X, floor.Y)), Palette.Wall);
        AssertColour(png, "character", ScreenOf(PortalLab.CharacterStart + PortalLab.HeadOffset), Palette.Figure);
    }

    [Fact]
    public void A_wide_window_draws_the_level_on_into_its_margins_and_keeps_the_overlay_in_the_frame()
    {
        string shot = Path.Combine(folder, "wide.png");
        var (code, _, stderr) = DesktopProgram.Run(true, "--level", "1", "--window", "1600x900", "--frames", "30", "--screenshot", shot,
            "--data-dir", folder);
        Assert.True(code == 0, $"exit code {code}: {stderr}");
        var png = PngReader.Read(shot);
        Assert.Equal((WindowLayout.SurfaceWidth(1600, 900, 720, 1280), 1280), (png.width, png.height));
        int margin = (png.width - 720) / 2;

        var (ground, bar) = WideSpots();
        // The frame's own spots, moved by the margin; the ball is left out, since the first level's animated
        // hint passes over it at a time that depends on the real frame times.
        foreach (var (name, at, color) in ExpectedSpots(1).Where(spot => spot.Item1 != "ball"))
            AssertColour(png, name, at + new Vector2(margin, 0f), color);
        // The ground and the sky go on at both ends, far into the margins; the top bar does not.
        AssertColour(png, "ground, left margin", new Vector2(40f, ground), Palette.Wall);
        AssertColour(png, "ground, right margin", new Vector2(png.width - 40f, ground), Palette.Wall);
        AssertNotBar(png, new Vector2(40f, 1000f));
        AssertNotBar(png, new Vector2(png.width - 40f, 1000f));
        AssertColour(png, "top bar", new Vector2(margin + 360f, bar), UiStyle.Panel.WithAlpha(1f), 40);
        AssertNotBar(png, new Vector2(margin - 30f, bar));
    }

    [Fact]
    public void The_window_fits_the_screen_F11_switches_fullscreen_both_ways_and_a_new_start_remembers_it()
    {
        var (code, _, stderr) = DesktopProgram.Run(true, "--frames", "5", "--data-dir", folder);
        Assert.True(code == 0, $"exit code {code}: {stderr}");
        var stored = StoredWindow();
        Assert.Equal((489, 870, 0), (stored["WindowWidth"], stored["WindowHeight"], stored["WindowFullscreen"]));

        string full = Path.Combine(folder, "full.png");
        (code, _, stderr) = DesktopProgram.Run(true, "--level", "1", "--press", "F11@5", "--frames", "20", "--screenshot", full, "--data-dir", folder);
        Assert.True(code == 0, $"exit code {code}: {stderr}");
        Assert.Equal(1, StoredWindow()["WindowFullscreen"]);
        Assert.Equal((1600, 1280), Size(full));

        string again = Path.Combine(folder, "again.png");
        (code, _, stderr) = DesktopProgram.Run(true, "--level", "1", "--frames", "20", "--screenshot", again, "--data-dir", folder);
        Assert.True(code == 0, $"exit code {code}: {stderr}");
        Assert.Equal((1600, 1280), Size(again));
        AssertNotBar(PngReader.Read(again), new Vector2(30f, 1000f));

        string back = Path.Combine(folder, "back.png");
        (code, _, stderr) = DesktopProgram.Run(true, "--level", "1", "--press", "F11@5", "--frames", "20", "--screenshot", back, "--data-dir", folder);
        Assert.True(code == 0, $"exit code {code}: {stderr}");
        Assert.Equal((720, 1280), Size(back));
        Assert.Equal((489, 870, 0), (StoredWindow()["WindowWidth"], StoredWindow()["WindowHeight"], StoredWindow()["WindowFullscreen"]));
    }

    private static (int, int) Size(string path)
    {
        var png = PngReader.Read(path);
        return (png.width, png.height);
    }

    private System.Collections.Generic.Dictionary<string, int> StoredWindow()
    {
        using var prefs = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, "prefs.json")));
        var ints = prefs.RootElement.GetProperty("int");
        var found = new System.Collections.Generic.Dictionary<string, int>();
        foreach (var key in new[] { "WindowWidth", "WindowHeight", "WindowFullscreen" })
            found[key] = ints.TryGetProperty(key, out var v) ? v.GetInt32() : 0;
        return found;
    }

    /// <summary>The ground's screen height half way down its slab, and the top bar's, in the level's own frame.</summary>
    private static (float, float) WideSpots()
    {
        using var session = new LevelSession();
        var manager = session.Load(1);
        var ground = GameObject.Find("Ground(Clone)")!.transform.position;
        float groundY = ScreenOf(new Vector2(0f, ground.Y + 1f)).Y;
        var bar = manager.gameplayUIManager!.transform.Find("TopBar")!.GetComponent<RectTransform>()!.WorldRect();
        return (groundY, bar.yMin + 8f);
    }

    private static void AssertNotBar(PngReader png, Vector2 screen)
    {
        var (r, g, b) = png.Pixel((int)screen.X, png.height - 1 - (int)screen.Y);
        Assert.True(b > r + 20 && b > 40, $"at {screen}: drew ({r}, {g}, {b}), not the sky");
    }

    /// <summary>
    /// The centres of the filled stars and a point on the Home button off its caption (the virtual screen's
    /// pointer rests over Next, which it tints).
    /// </summary>
    private static (string, Vector2, Color)[] WinPanelSpots()
    {
        using var session = new LevelSession();
        var manager = session.Load(1);
        var spots = new System.Collections.Generic.List<(string, Vector2, Color)>();
        foreach (var star in manager.starController!.starFX)
            spots.Add((star.name, star.GetComponent<RectTransform>()!.WorldRect().center, star.GetComponent<Image>()!.color));
        // Next is the panel's one filled (primary) button; the others are outlined.
        var next = manager.gameplayUIManager!.btnNext;
        var face = next.GetComponent<RectTransform>()!.WorldRect();
        spots.Add(("Next", new Vector2(face.xMin + 12f, face.center.Y), next.GetComponent<Image>()!.color));
        return spots.ToArray();
    }

    private static (string, Vector2, Color)[] ExpectedSpots(int level)
    {
        using var session = new LevelSession();
        session.Load(level);
        var head = GameObject.Find("head")!.transform.position;
        var ground = GameObject.Find("Ground(Clone)")!.transform.position;
        // Half a unit below the ground's top, towards the right-hand end, where nothing stands in front of it.
        var groundSpot = new Vector2(ground.X + 3f, ground.Y + ObstacleTemplates.GroundSize.Y * 0.5f - 0.5f);
        return new (string, Vector2, Color)[]
        {
            ("ball", ScreenOf(session.Anchor), Palette.Ball),
            ("head", ScreenOf(new Vector2(head.X, head.Y)), Palette.Figure),
            ("ground", ScreenOf(groundSpot), Palette.Wall),
        };
    }

    private static Vector2 ScreenOf(Vector2 world)
    {
        var p = Camera.main!.WorldToScreenPoint(new Vector3(world, 0f));
        return new Vector2(p.X, p.Y);
    }

    private static void AssertColour(PngReader png, string name, Vector2 screen, Color expected, int tolerance = 6)
    {
        var (r, g, b) = png.Pixel((int)screen.X, png.height - 1 - (int)screen.Y);
        Color32 want = expected;
        bool close = Math.Abs(r - want.r) <= tolerance && Math.Abs(g - want.g) <= tolerance && Math.Abs(b - want.b) <= tolerance;
        Assert.True(close, $"{name} at {screen}: drew ({r}, {g}, {b}), expected ({want.r}, {want.g}, {want.b})");
    }
}
