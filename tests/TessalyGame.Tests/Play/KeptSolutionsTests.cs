using System.Collections.Generic;
using System.Linq;
using Tessaly.Engine;
using TessalyGame.Headless;
using TessalyGame.Tests.Support;
using Xunit;

namespace TessalyGame.Tests.Play;

/// <summary>
/// Every shipped level is won by the drags the level solver kept for it: the winning drag with its stars and
/// the three-star drag with three. Both keep the pointer on screen, as a player's would.
/// </summary>
public class KeptSolutionsTests
{
    public static IEnumerable<object[]> Levels()
    {
        // The cases are listed before any test runs, on a thread of their own.
        EngineRuntime.StartNew();
        return LevelFile.ReadAll(LevelFile.ReadText()).Select(l => new object[] { l.levelNumber });
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_kept_drags_win_the_level_with_their_stars(int level)
    {
        // A fresh runtime reads the shipped resources, whatever an earlier test on this thread pointed its own at.
        using var reading = new LevelSession();
        var solution = LevelSolutionFile.Find(level);
        Assert.NotNull(solution);
        var anchor = LevelFile.Find(level)!.point;
        Assert.True(PlayableFrame.HoldsDrag(anchor, solution.win), "the winning drag leaves the screen");
        Assert.True(PlayableFrame.HoldsDrag(anchor, solution.threeStars), "the three-star drag leaves the screen");

        var (win, solved) = Play(level, solution.win);
        Assert.Equal(ShotOutcome.Win, win.Outcome);
        Assert.Equal(solution.winStars, win.Stars);
        Assert.True(solved, "the win is not kept as solved");

        var (best, _) = Play(level, solution.threeStars);
        Assert.Equal(ShotOutcome.Win, best.Outcome);
        Assert.Equal(3, best.Stars);
    }

    [Fact]
    public void The_level_file_holds_levels_1_to_110_once_each_in_order_and_110_is_the_last()
    {
        using var session = new LevelSession();
        var numbers = LevelFile.ReadAll(LevelFile.ReadText()).Select(l => l.levelNumber).ToList();
        Assert.Equal(Enumerable.Range(1, 110), numbers);
        Assert.True(LevelManager.IsMaxLevel(110));
    }

    private static (ShotOutcome outcome, bool solved) Play(int level, System.Numerics.Vector2 drag)
    {
        using var session = new LevelSession();
        PlayerPrefs.DeleteAll();
        var outcome = new HeadlessShot(session.Host).Play(level, drag);
        return (outcome, LevelManager.IsLevelSolved(level));
    }
}
