using System;
using System.IO;
using System.Linq;
using System.Text.Json;
using Tessaly.Engine;
using Tessaly.Engine.UI;
using TessalyGame.Tests.Support;
using Xunit;

namespace TessalyGame.Tests.Replays;

/// <summary>The real window under a virtual X screen plays a kept solution's code: the same game as headless, under its badge.</summary>
public sealed class ReplayWindowTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tessaly-replay-window-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_kept_solutions_code_replays_in_the_window_to_its_win_under_the_badge_with_the_headless_line()
    {
        var headless = DesktopProgram.Run(false, "--headless", "--level", "1", "--shot", "-2.4,-1.5", "--data-dir", folder);
        Assert.True(headless.exitCode == 0, headless.stderr);
        using var line = JsonDocument.Parse(headless.stdout);
        string code = line.RootElement.GetProperty("replay").GetString()!;
        string shot = Path.Combine(folder, "replay.png");

        var window = DesktopProgram.Run(true, "--replay", code, "--frames", "400", "--screenshot", shot, "--data-dir", folder);

        Assert.True(window.exitCode == 0, $"exit code {window.exitCode}: {window.stderr}");
        Assert.Equal(headless.stdout.Trim(), window.stdout.Trim().Split('\n').Last());
        var png = PngReader.Read(shot);
        var (badge, star) = Spots(code);
        int gold = 0;
        for (int x = (int)badge.xMin; x < (int)badge.xMax; x++)
            for (int y = (int)badge.yMin; y < (int)badge.yMax; y++)
                if (Goldish(png.Pixel(x, png.height - 1 - y))) gold++;
        // The outline and the word, dimmed under the win panel's backdrop; not a filled button.
        Assert.InRange(gold, 300, (int)(badge.width * badge.height / 2));
        Assert.True(Goldish(png.Pixel((int)star.X, png.height - 1 - (int)star.Y)), "the win panel's middle star");
    }

    private static bool Goldish((byte r, byte g, byte b) p) => p.r > 90 && p.r > p.b + 50 && p.g > p.b + 25;

    /// <summary>Where the badge and the middle star are, from the same replay built headless.</summary>
    private static (Rect badge, System.Numerics.Vector2 star) Spots(string code)
    {
        using var session = new LevelSession();
        ReplayPlayback.Prepare(ReplayReader.FromCode(code).record!);
        session.Host.LoadScene(GameScene.Name);
        session.Host.Step();
        var hud = session.Manager.gameplayUIManager!;
        var star = session.Manager.starController!.starFX[1].GetComponent<RectTransform>()!.WorldRect().center;
        return (hud.replayBadge!.GetComponent<RectTransform>()!.WorldRect(), star);
    }
}
