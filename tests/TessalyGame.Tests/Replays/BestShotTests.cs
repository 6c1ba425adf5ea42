/*
 * Tests which winning replay is kept as a level's best shot, and that it outlives competing saves
 * and killed processes. The first tests call Progress within one session. The next runs two
 * runtimes on one folder, switched by MakeCurrent. The last starts the desktop program as a child
 * process, stops it at varying moments and reads the folder back through a new runtime after each
 * run.
 */
using System;
using System.Diagnostics;
using System.IO;
using System.Numerics;
using Tessaly.Engine;
using TessalyGame.Tests.Support;
using Xunit;

namespace TessalyGame.Tests.Replays;

public sealed class BestShotTests
{
    /// <summary>
    /// Every row varies one win of two stars and 400 steps. More stars win even with 900 steps, and
    /// fewer lose even with 10. With equal stars 399 steps win, while an equal record or a slower
    /// headshot does not. The level print is left at 0 here and filled in by the test.
    /// </summary>
    public static TheoryData<ReplayRecord, bool> Wins()
    {
        var kept = new ReplayRecord(4, 0, PlayRules.Version, Vector2.Zero, ReplayOutcome.Win, 2, false, 400, 0);
        return new TheoryData<ReplayRecord, bool>
        {
            { kept with { Stars = 3, Steps = 900 }, true },
            { kept with { Stars = 1, Steps = 10 }, false },
            { kept with { Steps = 399 }, true },
            { kept, false },
            { kept with { Steps = 401, Headshot = true }, false },
        };
    }

    [Theory]
    [MemberData(nameof(Wins))]
    public void The_best_shot_kept_is_the_win_with_more_stars_then_the_quicker_kill(ReplayRecord win, bool kept)
    {
        using var session = new LevelSession();
        var level = LevelFile.Find(4)!;
        var first = new ReplayRecord(4, LevelPrint.Of(level), PlayRules.Version, Vector2.Zero, ReplayOutcome.Win, 2, false, 400, 0);
        // Both records must carry the print of the level as it is now, so that stars and steps
        // alone decide.
        win = win with { LevelPrint = first.LevelPrint };
        Assert.True(Progress.KeepBestShot(first));

        Assert.Equal(kept, Progress.KeepBestShot(win));
        Assert.Equal(kept ? win : first, Progress.BestShotOf(4));
        // A loss is refused whatever is stored.
        Assert.False(Progress.KeepBestShot(win with { Outcome = ReplayOutcome.Lose, Stars = 0 }));
    }

    [Fact]
    public void A_kept_shot_this_game_can_no_longer_play_gives_way_to_any_win()
    {
        using var session = new LevelSession();
        var print = LevelPrint.Of(LevelFile.Find(4)!);
        var older = new ReplayRecord(4, print, PlayRules.Version - 1, Vector2.Zero, ReplayOutcome.Win, 3, true, 100, 0);
        // Written straight to the store, since the record has to carry an earlier rules version.
        // It is better in stars, headshot and steps, and still gives way to the one-star win.
        PlayerPrefs.SetString(Progress.BestShotKey(4), ReplayCode.Encode(older));
        var win = older with { Rules = PlayRules.Version, Stars = 1, Headshot = false, Steps = 800 };

        Assert.True(Progress.KeepBestShot(win));
        Assert.Equal(win, Progress.BestShotOf(4));
        PlayerPrefs.SetString(Progress.BestShotKey(4), "damaged");
        // A text that cannot be decoded reads as no best shot and throws nothing.
        Assert.Null(Progress.BestShotOf(4));
    }
    [Fact]
    public void Two_games_on_one_folder_keep_the_better_best_shot_whoever_saves_last()
    {
        string folder = Directory.CreateTempSubdirectory("tessaly-bestshot-").FullName;
        try
        {
            var first = Game(folder);
            var better = Win(4, stars: 3, steps: 900);
            // Opened before the first game saves, so it does not know of the three-star win and
            // accepts its own two-star win below.
            var second = Game(folder);
            first.MakeCurrent();
            Assert.True(Progress.KeepBestShot(better));
            PlayerPrefs.Save();
            second.MakeCurrent();
            Assert.True(Progress.KeepBestShot(Win(4, stars: 2, steps: 100)));
            var quicker = Win(5, stars: 1, steps: 50);
            Assert.True(Progress.KeepBestShot(quicker));
            PlayerPrefs.Save();
            first.MakeCurrent();
            // Accepted because the first game has not seen the 50-step win now on disk. Its save
            // must still leave that quicker win in place.
            Assert.True(Progress.KeepBestShot(Win(5, stars: 1, steps: 60)));
            PlayerPrefs.Save();

            // A new game sees only what was saved: level 4 from the first game and level 5 from
            // the second.
            Game(folder);
            Assert.Equal((better, quicker), (Progress.BestShotOf(4), Progress.BestShotOf(5)));
        }
        finally
        {
            EngineRuntime.StartNew();
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// A two-star win of level 1 is kept; then the game is killed at random moments of a three-star win, around
    /// its save: the best shot read afterwards is always the one or the other, never lost or damaged, and once the
    /// better one was read it stays.
    /// </summary>
    [Fact]
    public void The_best_shot_survives_a_kill_during_its_save()
    {
        string folder = Directory.CreateTempSubdirectory("tessaly-bestshot-kill-").FullName;
        var random = new System.Random(2323);
        try
        {
            var clock = Stopwatch.StartNew();
            Assert.True(RunAndKill(folder, "-2,-1", TimeSpan.FromMinutes(2)));
            // The length of one undisturbed run, program start included, is the measure for the
            // kill times.
            var whole = clock.Elapsed;
            var old = BestShotIn(folder)!;
            Assert.Equal(2, old.Stars);
            ReplayRecord? better = null;
            for (int run = 0; run < 6; run++)
            {
                // The factor runs from 0.5 to 1.2: with a 10 second run the kill comes between 5
                // and 12 seconds, so some runs may end by themselves. The result is ignored
                // because both endings are allowed.
                RunAndKill(folder, "-3,-1.5", whole * (0.5 + 0.7 * random.NextDouble()));
                var read = BestShotIn(folder);
                Assert.NotNull(read);
                // Records compare by value. The first read that differs from the old win is taken
                // as the better one, and each later read must equal it.
                if (better != null) Assert.Equal(better, read);
                else if (read != old) better = read;
            }
            Assert.True(RunAndKill(folder, "-3,-1.5", TimeSpan.FromMinutes(2)));
            Assert.Equal(3, BestShotIn(folder)!.Stars);
            // If no kill fell late enough for the better win to be saved, better is still null and
            // there is nothing to compare.
            Assert.True(better == null || better == BestShotIn(folder));
            Assert.Empty(Directory.GetFiles(folder, "*damaged*"));
        }
        finally
        {
            EngineRuntime.StartNew();
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// Opens a game on the folder and makes it current. Reading SolvedList at once takes in the
    /// store as it stands, before another game saves.
    /// </summary>
    private static EngineRuntime Game(string folder)
    {
        var runtime = EngineRuntime.StartNew();
        Application.SetPersistentDataPath(folder);
        Progress.MergeGrowingValues();
        _ = Progress.SolvedList;
        return runtime;
    }

    private static ReplayRecord Win(int level, int stars, int steps) =>
        new(level, LevelPrint.Of(LevelFile.Find(level)!), PlayRules.Version, Vector2.Zero, ReplayOutcome.Win, stars, false, steps, 0);

    /// <summary>
    /// Goes through a new runtime, so the answer comes from the folder and not from values held in
    /// memory. Level 1 is the one RunAndKill plays.
    /// </summary>
    private static ReplayRecord? BestShotIn(string folder)
    {
        Game(folder);
        return Progress.BestShotOf(1);
    }

    /// <summary>Plays the drag headless; true when the run ended by itself before the kill.</summary>
    private static bool RunAndKill(string folder, string drag, TimeSpan after)
    {
        string program = Path.Combine(AppContext.BaseDirectory, "TessalyGame.Desktop.dll");
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { program, "--headless", "--level", "1", "--shot", drag, "--data-dir", folder }) start.ArgumentList.Add(a);
        using var game = Process.Start(start)!;
        // Both streams are read while the program runs; a full pipe would otherwise block it and
        // look like a run that never ends.
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEndAsync();
        bool finished = game.WaitForExit(after);
        if (!finished) game.Kill();
        game.WaitForExit();
        _ = output.Result;
        // The exit code means something only for a run that was not killed; the error text then
        // explains a failure.
        if (finished) Assert.True(game.ExitCode == 0, errors.Result);
        return finished;
    }
}
