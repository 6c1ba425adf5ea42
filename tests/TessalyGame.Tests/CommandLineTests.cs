/*
 * Tests the desktop program's command line at two levels. CommandLine.Parse is called directly to
 * check which arguments are refused and what values the accepted ones give. DesktopProgram.Run and
 * RunWith start the whole program and return its exit code, standard output and standard error: 0
 * for success, 1 for a failed run and 2 for a usage error. Tests that look at stored progress work
 * in a temporary folder, and read what they need from it before deleting it ahead of their
 * assertions.
 */
using System;
using System.Linq;
using System.Numerics;
using TessalyGame.Desktop;
using Xunit;

namespace TessalyGame.Tests;

public class CommandLineTests
{
    /// <summary>
    /// Assert.Throws wants exactly FormatException, not a subclass. The rows cover missing or
    /// malformed values, repeated options and options that do not go together: a screenshot without
    /// a frame count, for instance, or a window size in a headless run. In "--data-dir --frames 3"
    /// the next option must not be swallowed as the folder name, and in "7@3" a bare number must
    /// not pass as a key, although Enum.Parse would take one. The /nonexistent/dir row relies on
    /// that folder being absent from the machine.
    /// </summary>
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
    [InlineData("--window", "800x600", "--fullscreen")]
    [InlineData("--frames", "3", "--screenshot", "/nonexistent/dir/a.png")]
    [InlineData("--press", "Enter@x")]
    public void BadArgumentsAreRefused(params string[] args) =>
        Assert.Throws<FormatException>(() => CommandLine.Parse(args));

    [Fact]
    public void TheEditorOpensALevelAndClicksAWorldPoint()
    {
        // The comma separates the coordinates, so the point has to be the decimal mark whatever
        // the machine's culture is.
        var options = CommandLine.Parse(new[] { "--editor", "--level", "4", "--click", "1.9,-3" });
        Assert.Equal((true, 4, new Vector2(1.9f, -3f)), (options.editor, options.level, options.click));
    }

    [Fact]
    public void TheWindowOptionsAreRead()
    {
        // A press is a key name, an at sign and a frame number. The lower-case escape shows that
        // case is ignored, Enter is taken as another name for Return, and the list keeps the order
        // typed, not the order of frames.
        var options = CommandLine.Parse(new[] { "--window", "1600x900", "--press", "escape@40,F11@5,Enter@7" });
        Assert.Equal((1600, 900), options.window);
        Assert.False(options.fullscreen);
        Assert.Equal(new[] { (Tessaly.Engine.KeyCode.Escape, 40), (Tessaly.Engine.KeyCode.F11, 5), (Tessaly.Engine.KeyCode.Return, 7) }, options.press);
        Assert.True(CommandLine.Parse(new[] { "--fullscreen" }).fullscreen);
    }

    [Fact]
    public void GoodArgumentsAreRead()
    {
        // The shot's value begins with a single dash and must still be read as a value, not as an
        // option.
        var options = CommandLine.Parse(new[] { "--level", "12", "--headless", "--shot", "-0.5,0.25", "--data-dir", "/tmp/x" });
        Assert.Equal(12, options.level);
        Assert.True(options.headless);
        Assert.Equal(new Vector2(-0.5f, 0.25f), options.shot);
        Assert.Equal("/tmp/x", options.dataDir);
        // Options that were not given stay null, which keeps an absent --fps apart from the
        // explicit --fps 0 checked below.
        Assert.Null(options.frames);
        Assert.Null(options.fps);
        Assert.Equal(0, CommandLine.Parse(new[] { "--fps", "0" }).fps);
    }

    [Fact]
    public void TheProgramSaysWhatIsWrongAndWhereHelpIsAndExitsWithTwo()
    {
        var (code, stdout, stderr) = DesktopProgram.Run(false, "--frames", "many");
        Assert.Equal(2, code);
        Assert.Equal("", stdout);
        // The comparison covers the whole error output: one line naming the option and the
        // offending value, then one pointing to the help.
        Assert.Equal(new[] { "TessalyGame: --frames needs a whole number of at least 1, not \"many\"", "TessalyGame: see TessalyGame --help" },
            stderr.TrimEnd('\n').Split('\n'));
    }

    /// <summary>The faults a new player met, each with the exit code and the words that now answer it.</summary>
    [Theory]
    [InlineData("no display", 1, "no display to open a window on")]
    [InlineData("no display", 1, "play without a window with --headless", "--level", "1")]
    [InlineData("", 2, "the data folder /proc/self cannot be used", "--headless", "--level", "1", "--shot", "-2,2", "--data-dir", "/proc/self")]
    [InlineData("", 2, "cannot be used", "--headless", "--level", "1", "--shot", "-2,2", "--data-dir", "FILE")]
    [InlineData("no display", 1, "no display", "--press", "Enter@20", "--frames", "30")]
    [InlineData("", 0, "Enter (= Return)", "--help")]
    [InlineData("", 0, "the same line headless and in the window at any frame rate", "--help")]
    [InlineData("", 0, "Exit codes: 0 done; 1 the run failed", "--help")]
    [InlineData("no display", 2, "--screenshot writes into the folder \"/nonexistent/dir\", which does not exist", "--frames", "3", "--screenshot", "/nonexistent/dir/a.png")]
    [InlineData("no display", 2, "--window opens a window of that size and --fullscreen opens full screen; give one of them", "--window", "800x600", "--fullscreen")]
    [InlineData("", 2, "unknown option \"--levle\"; did you mean --level?", "--levle", "3")]
    public void A_first_step_that_went_wrong_now_ends_in_a_clear_line(string display, int exitCode, string said, params string[] args)
    {
        // Stands in for the argument FILE: an existing plain file given where a data folder is
        // needed.
        string file = System.IO.Path.GetTempFileName();
        var environment = new System.Collections.Generic.Dictionary<string, string?>();
        // Null entries for both display variables make the program see no display, even on a
        // machine that has one. With an empty display argument the dictionary stays empty.
        if (display != "") environment["DISPLAY"] = environment["WAYLAND_DISPLAY"] = null;
        var (code, stdout, stderr) = DesktopProgram.RunWith(environment, false, Array.ConvertAll(args, a => a == "FILE" ? file : a));
        System.IO.File.Delete(file);

        Assert.True(code == exitCode, $"exit {code}: {stdout}{stderr}");
        // Long messages wrap onto lines indented by two spaces; joining them again lets an
        // expected phrase match across a wrap.
        Assert.Contains(said, (stdout + stderr).Replace("\n  ", " "));
        // A failure must give exactly one line of explanation. Lines ending in --help are not
        // counted, since they merely point to the help.
        if (exitCode != 0) Assert.Single(stderr.TrimEnd('\n').Split('\n'), l => !l.EndsWith("--help", StringComparison.Ordinal));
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
        // A fresh data folder keeps this run apart from the progress stored on the machine.
        string folder = System.IO.Directory.CreateTempSubdirectory("tessaly-shot-").FullName;
        var (code, stdout, stderr) = DesktopProgram.Run(false, "--headless", "--level", "1", "--shot", "-2,2", "--data-dir", folder);
        System.IO.Directory.Delete(folder, recursive: true);

        Assert.True(code == 0, stderr);
        // Anchored at both ends, so nothing else may be printed and the keys must keep this order.
        // The outcome, stars and headshot are fixed for this shot, while the time, step count,
        // pose and replay are checked by shape alone.
        Assert.Matches("^\\{\"level\":1,\"outcome\":\"win\",\"stars\":3,\"headshot\":true,\"timeLeft\":[0-9.]+,\"steps\":[0-9]+,\"pose\":\"[0-9a-f]{16}\",\"replay\":\"[0-9A-Z]{40}\"\\}$", stdout.Trim());
    }

    [Fact]
    public void HelpExplainsEveryArgumentAndExitsWithZero()
    {
        var (code, stdout, _) = DesktopProgram.Run(false, "--help");
        Assert.Equal(0, code);
        Assert.Contains("Usage:", stdout);
        // The two leading spaces match an option's own entry in the list, not a mention of it
        // inside a sentence.
        foreach (var argument in new[] { "--level", "--editor", "--headless", "--shot", "--frames", "--screenshot", "--data-dir", "--verbose" })
            Assert.Contains("  " + argument, stdout);
        // The comma ties each name to the list of keys; a key moved to the end of that list would
        // no longer match.
        foreach (var key in new[] { "Escape", "F11", "Space", "LeftArrow", "Alpha1" }) Assert.Contains(key + ",", stdout);
    }

    [Fact]
    public void ALevelTheFileDoesNotHoldIsReportedWithExitTwo()
    {
        var (code, stdout, stderr) = DesktopProgram.Run(false, "--headless", "--level", "9999", "--shot", "-1,0");
        Assert.Equal(2, code);
        // Standard output stays empty on an error, so a script reading the JSON line never gets
        // half a result.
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
        // XDG_DATA_HOME points the program at the prepared home, and the null entry keeps a data
        // folder set in the machine's environment from taking precedence. No --data-dir is passed,
        // because the test is about the player's own folder.
        var environment = new System.Collections.Generic.Dictionary<string, string?> { ["XDG_DATA_HOME"] = home, [Program.DataDirVariable] = null };

        var (code, stdout, stderr) = DesktopProgram.RunWith(environment, false, "--headless", "--level", "1", "--shot", "-3,-0.6");
        var files = System.IO.Directory.GetFiles(System.IO.Path.GetDirectoryName(prefs)!);
        byte[] after = System.IO.File.ReadAllBytes(prefs);
        System.IO.Directory.Delete(home, recursive: true);

        Assert.True(code == 0, stderr);
        // This shot earns two stars while the stored grade is three, so printing the stored value
        // would show up here.
        Assert.Contains("\"outcome\":\"win\",\"stars\":2,", stdout);
        // Comparing bytes also catches a file rewritten with the same values in another layout.
        Assert.Equal(before, after);
        // Expects prefs.json alone, so a backup, lock or temporary file left beside it fails the
        // test.
        Assert.Single(files);
    }

    [Fact]
    public void OpeningALevelFromTheCommandLineRecordsNoChoiceOfThePlayers()
    {
        string folder = System.IO.Directory.CreateTempSubdirectory("tessaly-open-").FullName;
        var (code, _, stderr) = DesktopProgram.Run(false, "--headless", "--level", "7", "--frames", "2", "--data-dir", folder);
        string prefs = System.IO.Path.Combine(folder, "prefs.json");
        // A run that writes no preferences file has recorded nothing either, so a missing file is
        // read as empty text and passes the checks below.
        string stored = System.IO.File.Exists(prefs) ? System.IO.File.ReadAllText(prefs) : "";
        System.IO.Directory.Delete(folder, recursive: true);

        Assert.True(code == 0, stderr);
        Assert.DoesNotContain(Progress.SelectedLevelKey, stored);
        Assert.DoesNotContain(Progress.LastLevelKey, stored);
    }

    [Fact]
    public void AShotPrintsTheStarsItEarnedEvenWhenABetterGradeIsStored()
    {
        string folder = System.IO.Directory.CreateTempSubdirectory("tessaly-shot-").FullName;
        // Stores three stars for level 1 in the folder that --data-dir will name, unlike the test
        // above that goes through the player's home folder.
        System.IO.File.WriteAllText(System.IO.Path.Combine(folder, "prefs.json"), "{\"int\":{\"1\":3},\"float\":{},\"string\":{\"LevelSolved\":\"1\"}}");

        var (code, stdout, stderr) = DesktopProgram.Run(false, "--headless", "--level", "1", "--shot", "-3,-0.6", "--data-dir", folder);
        string stored = System.IO.File.ReadAllText(System.IO.Path.Combine(folder, "prefs.json"));
        System.IO.Directory.Delete(folder, recursive: true);

        Assert.True(code == 0, stderr);
        Assert.Contains("\"outcome\":\"win\",\"stars\":2,", stdout);
        // The lower result must not overwrite the better grade.
        Assert.Contains("\"1\":3", stored);
    }

    [Fact]
    public void An_unknown_scene_name_is_a_usage_error_that_lists_the_scenes()
    {
        var (code, stdout, stderr) = DesktopProgram.Run(false, "--headless", "--scene", "Nowhere", "--frames", "2");
        Assert.Equal(2, code);
        Assert.Equal("", stdout);
        Assert.Contains("no scene named \"Nowhere\"", stderr);
        // The names must stand next to each other in this order, so a new scene that sorts between
        // them breaks this check.
        Assert.Contains("FirstScene, FolderInUse, GameScene", stderr);
        Assert.Contains(PortalLab.Name, stderr);
    }

    [Fact]
    public void The_level_scene_by_name_with_no_level_chosen_says_how_to_choose_one()
    {
        var (code, stdout, stderr) = DesktopProgram.Run(false, "--headless", "--scene", GameScene.Name, "--frames", "2");
        Assert.Equal(2, code);
        Assert.Equal("", stdout);
        // The scene's name is valid here, so the complaint has to be about the missing level and
        // not about an unknown scene.
        Assert.Contains("no level is chosen yet; open one with --level N", stderr);
    }

    [Fact]
    public void A_named_scene_is_the_one_opened()
    {
        // The host is made for its effect on the engine's static state, and the scenes are
        // registered after it. Both calls must come before the lookups below, which need the
        // registered names.
        new Tessaly.Engine.HeadlessHost();
        Scenes.RegisterAll();
        var options = CommandLine.Parse(new[] { "--scene", PortalLab.Name });

        // Null means that the name was found; for an unknown scene there would be a complaint
        // instead.
        Assert.Null(Scenes.UnknownScene(options));
        Assert.True(Scenes.TryChoose(options, out string scene));
        Assert.Equal(PortalLab.Name, scene);
    }
}
