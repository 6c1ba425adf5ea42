using System;
using System.Numerics;
using Tessaly.Engine;
using Xunit;

namespace TessalyGame.Tests.Editor;

/// <summary>
/// The editor in the real window under a virtual X screen, started in a project folder: its level 1 loaded, the
/// block clicked; the block, the ball and the selection's outline are drawn where the editor's camera says.
/// </summary>
public class EditorWindowTests
{
    private static readonly Vector2 BlockClick = new(1.9f, -3f);

    [Fact]
    public void TheEditorOpensALevelInTheWindowAndOutlinesTheClickedObject()
    {
        using var project = new EditorProject();
        project.WriteLevelFile(LevelFile.Join(Level()));
        var spots = ExpectedSpots(project);
        string shot = System.IO.Path.Combine(project.folder, "editor.png");

        var (code, _, stderr) = DesktopProgram.RunIn(project.folder, true, "--editor", "--designer", "--level", "1",
            "--click", FormattableString.Invariant($"{BlockClick.X},{BlockClick.Y}"), "--frames", "30", "--screenshot", shot,
            "--data-dir", System.IO.Path.Combine(project.folder, "data"));
        Assert.True(code == 0, $"exit code {code}: {stderr}");
        var png = PngReader.Read(shot);

        foreach (var (name, at, color) in spots)
        {
            var (r, g, b) = png.Pixel((int)at.X, png.height - 1 - (int)at.Y);
            Color32 want = color;
            bool close = Math.Abs(r - want.r) <= 8 && Math.Abs(g - want.g) <= 8 && Math.Abs(b - want.b) <= 8;
            Assert.True(close, $"{name} at {at}: drew ({r}, {g}, {b}), expected ({want.r}, {want.g}, {want.b})");
        }
    }

    private static LevelData Level()
    {
        var level = new LevelData { levelNumber = 1, timeLvl = 20f, blueBallPosition = new Vector2(1.9f, -2.7f), point = new Vector2(-2.2f, -2.2f) };
        level.listObstacleData.Add(new ObstacleData { id = "Ground", position = new Vector2(0f, -5.3f), rotation = Quaternion.Identity, scale = Vector2.One });
        level.listObstacleData.Add(new ObstacleData { id = "Block", position = BlockClick, rotation = Quaternion.Identity, scale = Vector2.One });
        return level;
    }

    // The same editor, headless: where the block, the ball and the left side of the selection outline are.
    private static (string, Vector2, Color)[] ExpectedSpots(EditorProject project)
    {
        var editor = project.Open();
        editor.session.levelNumber = 1;
        editor.Load();
        project.Click(BlockClick);
        var block = editor.Selected!;
        var box = LevelEditor.BoundsOf(block)!.Value;
        return new (string, Vector2, Color)[]
        {
            ("block", ScreenOf(EditorProject.PositionOf(block)), Palette.Wall),
            ("ball", ScreenOf(EditorProject.PositionOf(editor.manager.Bullet.gameObject)), Palette.Ball),
            ("outline", ScreenOf(new Vector2(box.xMin, box.center.Y)), EditorGuides.SelectionColor),
        };
    }

    private static Vector2 ScreenOf(Vector2 world)
    {
        var p = Camera.main!.WorldToScreenPoint(new Vector3(world, 0f));
        return new Vector2(p.X, p.Y);
    }
}
