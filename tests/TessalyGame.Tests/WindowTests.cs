using System;
using System.IO;
using System.Numerics;
using Tessaly.Engine;
using Tessaly.Engine.UI;
using TessalyGame.Desktop;
using Xunit;

namespace TessalyGame.Tests;

/// <summary>
/// The real window under a virtual X screen: the desktop program draws the demo for 30 frames and saves the
/// last one; what it drew must sit where the same scene's camera (built headless here) says it does.
/// </summary>
public class WindowTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tessaly-window-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void TheWindowDrawsTheDemoWhereTheCameraSaysAndSavesIt()
    {
        string shot = Path.Combine(folder, "shot.png");
        var (code, _, stderr) = DesktopProgram.Run(true, "--frames", "30", "--screenshot", shot, "--data-dir", folder);
        Assert.True(code == 0, $"exit code {code}: {stderr}");
        var png = PngReader.Read(shot);
        Assert.Equal((720, 1280), (png.width, png.height));

        var expected = ExpectedSpots();
        foreach (var (name, at, color) in expected)
            AssertColour(png, name, at, color);
        Assert.True(WarmPixelsNear(png, ScreenOf(DemoScene.BlastPosition), 160) > 20, "no particles around the blast");
    }

    private static (string, Vector2, Color)[] ExpectedSpots()
    {
        var host = new HeadlessHost();
        SceneManager.Register(DemoScene.Name, DemoScene.Build);
        host.LoadScene(DemoScene.Name);
        host.Step();
        var button = GameObject.Find(DemoScene.PlayButtonName)!.GetComponent<RectTransform>()!.WorldRect();
        return new (string, Vector2, Color)[]
        {
            ("ball", ScreenOf(DemoScene.BallPosition), DemoScene.Ball),
            ("crate", ScreenOf(DemoScene.CratePosition), DemoScene.Crate),
            ("bomb", ScreenOf(DemoScene.BombPosition), DemoScene.Bomb),
            ("head", ScreenOf(DemoScene.HeadPosition), DemoScene.Figure),
            ("ground", ScreenOf(DemoScene.GroundPosition), DemoScene.Wall),
            ("button's left side", new Vector2(button.xMin + 10f, button.center.Y), DemoScene.Ball),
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

    private static int WarmPixelsNear(PngReader png, Vector2 centre, int half)
    {
        int count = 0;
        for (int y = (int)centre.Y - half; y < centre.Y + half; y++)
            for (int x = (int)centre.X - half; x < centre.X + half; x++)
            {
                if (x < 0 || y < 0 || x >= png.width || y >= png.height) continue;
                var (r, g, b) = png.Pixel(x, png.height - 1 - y);
                if (r > 150 && r > b + 60) count++;
            }
        return count;
    }
}
