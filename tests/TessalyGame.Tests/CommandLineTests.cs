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
    public void BadArgumentsAreRefused(params string[] args) =>
        Assert.Throws<FormatException>(() => CommandLine.Parse(args));

    [Fact]
    public void TheEditorOpensALevelAndClicksAWorldPoint()
    {
        var options = CommandLine.Parse(new[] { "--editor", "--level", "4", "--click", "1.9,-3" });
        Assert.Equal((true, 4, new Vector2(1.9f, -3f)), (options.editor, options.level, options.click));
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
        var (code, stdout, stderr) = DesktopProgram.Run(false, "--headless", "--level", "1", "--shot", "-3,-1.3", "--data-dir", folder);
        System.IO.Directory.Delete(folder, recursive: true);

        Assert.True(code == 0, stderr);
        Assert.Matches("^\\{\"level\":1,\"outcome\":\"win\",\"stars\":3,\"headshot\":true,\"timeLeft\":[0-9.]+,\"frames\":[0-9]+\\}$", stdout.Trim());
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
