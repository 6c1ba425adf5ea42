using System;
using System.IO;
using System.Numerics;
using Tessaly.Engine;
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
    public void TheWindowDrawsTheFirstLevelWhereTheCameraSaysAndSavesIt()
    {
        string shot = Path.Combine(folder, "shot.png");
        var (code, _, stderr) = DesktopProgram.Run(true, "--level", "1", "--frames", "30", "--screenshot", shot, "--data-dir", folder);
        Assert.True(code == 0, $"exit code {code}: {stderr}");
        var png = PngReader.Read(shot);
        Assert.Equal((720, 1280), (png.width, png.height));

        foreach (var (name, at, color) in ExpectedSpots())
            AssertColour(png, name, at, color);
    }

    [Fact]
    public void AShotPlayedInTheWindowWinsTheFirstLevelAndItsPanelShowsThreeStars()
    {
        string shot = Path.Combine(folder, "won.png");
        var (code, _, stderr) = DesktopProgram.Run(true, "--level", "1", "--shot", "-3,-1.3", "--frames", "360",
            "--screenshot", shot, "--data-dir", folder);
        Assert.True(code == 0, $"exit code {code}: {stderr}");
        var png = PngReader.Read(shot);

        foreach (var (name, at, color) in WinPanelSpots())
            AssertColour(png, name, at, color);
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
        AssertColour(png, "character", ScreenOf(PortalLab.CharacterStart - new Vector2(0f, 0.12f)), Palette.Figure);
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
        var home = manager.gameplayUIManager!.btnHome;
        var face = home.GetComponent<RectTransform>()!.WorldRect();
        spots.Add(("Home", new Vector2(face.xMin + 12f, face.center.Y), home.GetComponent<Image>()!.color));
        return spots.ToArray();
    }

    private static (string, Vector2, Color)[] ExpectedSpots()
    {
        using var session = new LevelSession();
        var manager = session.Load(1);
        var head = GameObject.Find("head")!.transform.position;
        var block = GameObject.Find("Block(Clone)")!.transform.position;
        return new (string, Vector2, Color)[]
        {
            ("ball", ScreenOf(session.Anchor), Palette.Ball),
            ("head", ScreenOf(new Vector2(head.X, head.Y)), Palette.Figure),
            ("block", ScreenOf(new Vector2(block.X, block.Y)), Palette.Wall),
        };
    }

    private static Vector2 ScreenOf(Vector2 world)
    {
        var p = Camera.main!.WorldToScreenPoint(new Vector3(world, 0f));
        return new Vector2(p.X, p.Y);
    }

    private static void AssertColour(PngReader png, string name, Vector2 screen, Color expected)
    {
        var (r, g, b) = png.Pixel((int)screen.X, png.height - 1 - (int)screen.Y);
        Color32 want = expected;
        bool close = Math.Abs(r - want.r) <= 6 && Math.Abs(g - want.g) <= 6 && Math.Abs(b - want.b) <= 6;
        Assert.True(close, $"{name} at {screen}: drew ({r}, {g}, {b}), expected ({want.r}, {want.g}, {want.b})");
    }
}
