/*
 * Runs two engine runtimes in one process on the same data folder and checks that neither one's
 * save wipes out the other's progress. MakeCurrent chooses the runtime that the static Progress
 * and PlayerPrefs calls act on. A further game opened at the end reads what reached the disk.
 */
using System;
using System.IO;
using System.Linq;
using Tessaly.Engine;
using Xunit;

namespace TessalyGame.Tests.Play;

/// <summary>Two games that meet on one data folder, each saving its whole store.</summary>
public sealed class SharedDataFolderTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tessaly-shared-").FullName;

    public void Dispose()
    {
        // Replaces the current runtime, whose data path is the folder, before the folder is
        // deleted.
        EngineRuntime.StartNew();
        Directory.Delete(folder, recursive: true);
    }

    private EngineRuntime NewGame()
    {
        var runtime = EngineRuntime.StartNew();
        Application.SetPersistentDataPath(folder);
        Progress.MergeGrowingValues();
        // The value is not needed; the read makes the game take in the store now, before the other
        // game saves.
        _ = Progress.SolvedList;
        return runtime;
    }

    [Fact]
    public void Both_games_wins_and_best_grades_are_kept_whoever_saves_last()
    {
        var first = NewGame();
        var second = NewGame();

        first.MakeCurrent();
        Win(3, stars: 2);
        second.MakeCurrent();
        Win(5, stars: 3);
        Win(3, stars: 1);
        first.MakeCurrent();
        Win(4, stars: 1);
        Progress.RaiseMaxUnlockedLevel(12);
        PlayerPrefs.Save();
        second.MakeCurrent();
        // The second game saves last with the lower numbers: one star for level 3 against two, and
        // level 9 against 12. The higher ones must survive.
        Progress.RaiseMaxUnlockedLevel(9);
        PlayerPrefs.Save();

        NewGame();
        Assert.Equal(["3", "4", "5"], Progress.SolvedList.Split('_').Order());
        Assert.Equal((2, 1, 3), (Progress.StarsOf(3), Progress.StarsOf(4), Progress.StarsOf(5)));
        Assert.Equal(12, Progress.MaxUnlockedLevel);
    }

    [Fact]
    public void The_teaching_cards_seen_in_either_game_stay_seen()
    {
        var first = NewGame();
        var second = NewGame();
        // The game opened last is the current one, so this card is marked in the second game.
        Progress.MarkLessonSeen("bombs");
        PlayerPrefs.Save();
        first.MakeCurrent();
        Progress.MarkLessonSeen("portals");
        PlayerPrefs.Save();

        NewGame();
        Assert.True(Progress.HasSeenLesson("bombs") && Progress.HasSeenLesson("portals"));
    }

    private static void Win(int level, int stars)
    {
        Progress.MarkSolved(level);
        Progress.KeepBestStars(level, stars);
        PlayerPrefs.Save();
    }
}
