using System;
using System.Numerics;
using TessalyGame.Desktop;
using Xunit;

namespace TessalyGame.Tests;

public class CommandLineTests
{
    [Theory]
    [InlineData("--frames")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "-3")]
    [InlineData("--frames", "ten")]
    [InlineData("--level", "1.5")]
    [InlineData("--shot", "1")]
    [InlineData("--shot", "1,x")]
    [InlineData("--shot", "NaN,1")]
    [InlineData("--shot", "1e30,0")]
    [InlineData("--data-dir", "", "--frames", "3")]
    [InlineData("--frames", "3", "--screenshot", "")]
    [InlineData("--frames", "3", "--screenshot", "x.jpg")]
    [InlineData("--editor", "--shot", "1,1")]
    [InlineData("--level", "3", "--click", "1,1")]
    [InlineData("--editor", "--click", "1")]
    [InlineData("--screenshot", "a.png")]
    [InlineData("--headless", "--frames", "3", "--screenshot", "a.png")]
    [InlineData("--headless")]
    [InlineData("--frames", "3", "--frames", "4")]
    [InlineData("--data-dir", "--frames", "3")]
    [InlineData("--colour")]
    [InlineData("--fps", "-1")]
    [InlineData("--fps", "fast")]
    [InlineData("--headless", "--frames", "3", "--fps", "0")]
    [InlineData("--scene")]
    [InlineData("--scene", "PortalLab", "--level", "3")]
    [InlineData("--scene", "PortalLab", "--editor")]
    [InlineData("--scene", "PortalLab", "--scene", "FirstScene")]
    [InlineData("--window", "800")]
    [InlineData("--window", "100x900")]
    [InlineData("--window", "800x-900")]
    [InlineData("--headless", "--frames", "3", "--window", "800x900")]
    [InlineData("--headless", "--frames", "3", "--fullscreen")]
    [InlineData("--press", "F11")]
    [InlineData("--press", "Nokey@3")]
    [InlineData("--press", "7@3")]
    [InlineData("--press", "Escape@-1")]
    [InlineData("--headless", "--frames", "3", "--press", "Escape@1")]
    public void BadArgumentsAreRefused(params string[] args) =>
        Assert.Throws<FormatException>(() => CommandLine.Parse(args));

    [Fact]
    public void TheEditorOpensALevelAndClicksAWorldPoint()
    {
        var options = CommandLine.Parse(new[] { "--editor", "--level", "4", "--click", "1.9,-3" });
        Assert.Equal((true, 4, new Vector2(1.9f, -3f)), (options.editor, options.level, options.click));
    }

    [Fact]
    public void TheWindowOptionsAreRead()
    {
        var options = CommandLine.Parse(new[] { "--window", "1600x900", "--fullscreen", "--press", "escape@40,F11@5" });
        Assert.Equal((1600, 900), options.window);
        Assert.True(options.fullscreen);
        Assert.Equal(new[] { (Tessaly.Engine.KeyCode.Escape, 40), (Tessaly.Engine.KeyCode.F11, 5) }, options.press);
    }

    [Fact]
    public void GoodArgumentsAreRead()
    {
        var options = CommandLine.Parse(new[] { "--level", "12", "--headless", "--shot", "-0.5,0.25", "--data-dir", "/tmp/x" });
        Assert.Equal(12, options.level);
        Assert.True(options.headless);
        Assert.Equal(new Vector2(-0.5f, 0.25f), options.shot);
        Assert.Equal("/tmp/x", options.dataDir);
        Assert.Null(options.frames);
        Assert.Null(options.fps);
        Assert.Equal(0, CommandLine.Parse(new[] { "--fps", "0" }).fps);
    }

    [Fact]
    public void TheProgramPrintsOneUsageLineAndExitsWithTwo()
    {
        var (code, stdout, stderr) = DesktopProgram.Run(false, "--frames", "many");
        Assert.Equal(2, code);
        Assert.Equal("", stdout);
        var lines = stderr.TrimEnd('\n').Split('\n');
        Assert.Single(lines);
        Assert.Contains("--frames needs a whole number", lines[0]);
        Assert.Contains(CommandLine.Usage, lines[0]);
    }

    [Fact]
    public void HeadlessFramesRunWithoutAWindow()
    {
        var (code, _, stderr) = DesktopProgram.Run(false, "--headless", "--frames", "5");
        Assert.True(code == 0, stderr);
    }

    [Fact]
    public void AHeadlessShotPrintsItsOutcomeAsOneJsonLine()
    {
        string folder = System.IO.Directory.CreateTempSubdirectory("tessaly-shot-").FullName;
        var (code, stdout, stderr) = DesktopProgram.Run(false, "--headless", "--level", "1", "--shot", "-2,2", "--data-dir", folder);
        System.IO.Directory.Delete(folder, recursive: true);

        Assert.True(code == 0, stderr);
        Assert.Matches("^\\{\"level\":1,\"outcome\":\"win\",\"stars\":3,\"headshot\":true,\"timeLeft\":[0-9.]+,\"steps\":[0-9]+,\"pose\":\"[0-9a-f]{16}\"\\}$", stdout.Trim());
    }

    [Fact]
    public void HelpExplainsEveryArgumentAndExitsWithZero()
    {
        var (code, stdout, _) = DesktopProgram.Run(false, "--help");
        Assert.Equal(0, code);
        Assert.StartsWith(CommandLine.Usage, stdout);
        foreach (var argument in new[] { "--level", "--editor", "--headless", "--shot", "--frames", "--screenshot", "--data-dir" })
            Assert.Contains("  " + argument, stdout);
    }

    [Fact]
    public void ALevelTheFileDoesNotHoldIsReportedWithExitTwo()
    {
        var (code, stdout, stderr) = DesktopProgram.Run(false, "--headless", "--level", "9999", "--shot", "-1,0");
        Assert.Equal(2, code);
        Assert.Equal("", stdout);
        Assert.Contains("no level 9999", stderr);
    }

    /// <summary>The player's folder holds a better grade for level 1 than the shot earns.</summary>
    [Fact]
    public void AHeadlessShotLeavesThePlayersProgressAloneAndPrintsItsOwnStars()
    {
        string home = System.IO.Directory.CreateTempSubdirectory("tessaly-home-").FullName;
        string prefs = System.IO.Path.Combine(home, "tessaly", "prefs.json");
        System.IO.Directory.CreateDirectory(System.IO.Path.GetDirectoryName(prefs)!);
        System.IO.File.WriteAllText(prefs, "{\"int\":{\"1\":3,\"LAST_SELECTED_LEVEL\":4},\"float\":{},\"string\":{\"LevelSolved\":\"1\"}}");
        byte[] before = System.IO.File.ReadAllBytes(prefs);
        var environment = new System.Collections.Generic.Dictionary<string, string?> { ["XDG_DATA_HOME"] = home, [Program.DataDirVariable] = null };

        var (code, stdout, stderr) = DesktopProgram.RunWith(environment, false, "--headless", "--level", "1", "--shot", "-3,-0.6");
        var files = System.IO.Directory.GetFiles(System.IO.Path.GetDirectoryName(prefs)!);
        byte[] after = System.IO.File.ReadAllBytes(prefs);
        System.IO.Directory.Delete(home, recursive: true);

        Assert.True(code == 0, stderr);
        Assert.Contains("\"outcome\":\"win\",\"stars\":2,", stdout);
        Assert.Equal(before, after);
        Assert.Single(files);
    }

    [Fact]
    public void AShotPrintsTheStarsItEarnedEvenWhenABetterGradeIsStored()
    {
        string folder = System.IO.Directory.CreateTempSubdirectory("tessaly-shot-").FullName;
        System.IO.File.WriteAllText(System.IO.Path.Combine(folder, "prefs.json"), "{\"int\":{\"1\":3},\"float\":{},\"string\":{\"LevelSolved\":\"1\"}}");

        var (code, stdout, stderr) = DesktopProgram.Run(false, "--headless", "--level", "1", "--shot", "-3,-0.6", "--data-dir", folder);
        string stored = System.IO.File.ReadAllText(System.IO.Path.Combine(folder, "prefs.json"));
        System.IO.Directory.Delete(folder, recursive: true);

        Assert.True(code == 0, stderr);
        Assert.Contains("\"outcome\":\"win\",\"stars\":2,", stdout);
        Assert.Contains("\"1\":3", stored);
    }

    [Fact]
    public void An_unknown_scene_name_is_a_usage_error_that_lists_the_scenes()
    {
        var (code, stdout, stderr) = DesktopProgram.Run(false, "--headless", "--scene", "Nowhere", "--frames", "2");
        Assert.Equal(2, code);
        Assert.Equal("", stdout);
        Assert.Contains("no scene named \"Nowhere\"", stderr);
        Assert.Contains("FirstScene, GameScene", stderr);
        Assert.Contains(PortalLab.Name, stderr);
    }

    [Fact]
    public void The_level_scene_by_name_with_no_level_chosen_says_how_to_choose_one()
    {
        var (code, stdout, stderr) = DesktopProgram.Run(false, "--headless", "--scene", GameScene.Name, "--frames", "2");
        Assert.Equal(2, code);
        Assert.Equal("", stdout);
        Assert.Contains("no level is chosen yet; open one with --level N", stderr);
    }

    [Fact]
    public void A_named_scene_is_the_one_opened()
    {
        new Tessaly.Engine.HeadlessHost();
        Scenes.RegisterAll();
        var options = CommandLine.Parse(new[] { "--scene", PortalLab.Name });

        Assert.Null(Scenes.UnknownScene(options));
        Assert.True(Scenes.TryChoose(options, out string scene));
        Assert.Equal(PortalLab.Name, scene);
    }
}
