/*
 * Plays a shot, turns it into a code, plays the code and expects the same ending. The theory does
 * this in process: PlayIn gives each run its own data folder and resets the clock, so the two runs
 * share no saved progress. The command line test does it through the desktop program, comparing
 * printed output, exit codes and the saved preferences.
 */
using System.IO;
using System.Numerics;
using System.Text.Json;
using Tessaly.Engine;
using TessalyGame.Headless;
using Xunit;

namespace TessalyGame.Tests.Replays;

/// <summary>A shot's code, played back where the shot was not made, ends the same way.</summary>
public sealed class ReplayOutcomeTests
{
    /// <summary>Kept wins across the families (bombs, an enemy's fire, blades, fans, portals, a chaotic pile) and a miss.</summary>
    [Theory]
    [InlineData(1, null, null)]
    [InlineData(13, null, null)]
    [InlineData(20, null, null)]
    [InlineData(40, null, null)]
    [InlineData(47, null, null)]
    [InlineData(61, null, null)]
    [InlineData(71, null, null)]
    [InlineData(2, 0.5f, 0.5f)]
    public void A_shots_code_played_back_headless_ends_as_the_shot_did_pose_for_pose(int level, float? dx, float? dy)
    {
        // Without dx and dy the drag is the level's kept winning one; the last row gives its own
        // drag, the miss.
        var shot = PlayIn(new HeadlessHost(), host =>
            new HeadlessShot(host).Play(level, dx is float x && dy is float y ? new Vector2(x, y) : LevelSolutionFile.Find(level)!.win));
        // Going through the text means that the second run knows only what a code can carry.
        var replay = ReplayReader.FromCode(ReplayCode.Encode(shot.Replay!)).record!;

        // The replay's hand takes longer than the scripted drag, and another time after the level's start.
        var watched = PlayIn(new HeadlessHost(), host => new HeadlessShot(host).Replay(replay));

        // The outcomes are compared with their full poses here; the code itself holds just the
        // short form, which is checked last.
        Assert.Equal(shot with { Replay = null }, watched with { Replay = null });
        Assert.Equal(shot.Replay, watched.Replay);
        Assert.Equal(ReplayRecord.ShortPose(shot.Pose), replay.Pose);
    }

    [Fact]
    public void The_command_line_plays_a_code_or_a_file_headless_and_refuses_a_damaged_one_without_touching_progress()
    {
        string folder = Directory.CreateTempSubdirectory("tessaly-replay-cli-").FullName;
        try
        {
            string data = Path.Combine(folder, "data");
            Directory.CreateDirectory(data);
            var (code, stdout, stderr) = DesktopProgram.Run(false, "--headless", "--level", "1", "--shot", "-2.4,-1.5", "--data-dir", data);
            // The program's error output is the failure message, so a bad exit explains itself.
            Assert.True(code == 0, stderr);
            using var line = JsonDocument.Parse(stdout);
            string replay = line.RootElement.GetProperty("replay").GetString()!;
            string file = Path.Combine(folder, "level-1" + ReplayFile.Extension);
            File.WriteAllText(file, "# a kept shot\n" + replay + "\n");
            // Read after the first shot has saved its progress and compared at the end, so it
            // covers both the played file and the refused code.
            string prefs = File.ReadAllText(Path.Combine(data, "prefs.json"));

            var (fileCode, fileOut, fileErr) = DesktopProgram.Run(false, "--headless", "--replay", file, "--data-dir", data);
            Assert.True(fileCode == 0, fileErr);
            Assert.Equal(stdout, fileOut);

            // Thirty of the forty letters: the refusal is exit code 2, nothing on standard output
            // and the reason on standard error.
            var (badCode, badOut, badErr) = DesktopProgram.Run(false, "--headless", "--replay", replay[..30], "--data-dir", data);
            Assert.Equal(2, badCode);
            Assert.Equal("", badOut);
            Assert.Contains("the replay cannot be played: This replay code is cut short", badErr);
            Assert.Equal(prefs, File.ReadAllText(Path.Combine(data, "prefs.json")));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    private static ShotOutcome PlayIn(HeadlessHost host, System.Func<HeadlessHost, ShotOutcome> play)
    {
        // The data folder must be set before the play starts, or the run would read and write the
        // progress of the one before.
        Application.SetPersistentDataPath(Directory.CreateTempSubdirectory("tessaly-replay-play-").FullName);
        GameScenes.RegisterAll();
        try
        {
            return play(host);
        }
        finally
        {
            // The time settings are static and outlive the run, so they are put back even when the
            // play throws.
            Time.timeScale = 1f;
            Time.fixedDeltaTime = Time.DefaultFixedDeltaTime;
        }
    }
}
