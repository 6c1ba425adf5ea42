using System.Numerics;
using Tessaly.Engine;
using TessalyGame.Headless;
using TessalyGame.Tests.Support;
using Xunit;

namespace TessalyGame.Tests.Play;

/// <summary>Every shipped level is won by the shot kept here (found with tools/LevelSolver, inside a winning region of on-screen drags).</summary>
public class LevelsWonTests
{
    [Theory]
    [InlineData(1, -2.25f, -1.25f)]
    [InlineData(2, 4.25f, -1.25f)]
    [InlineData(3, 4.5f, -1.25f)]
    [InlineData(4, -1.5f, -1.5f)]
    [InlineData(5, -1.5f, -2.5f)]
    [InlineData(6, 2.9f, -4f)]
    [InlineData(13, -1f, -1.85f)]
    [InlineData(14, -1.15f, -1.65f)]
    [InlineData(19, -0.8f, -1.5f)]
    [InlineData(20, -0.8f, -1.5f)]
    [InlineData(21, -0.8f, -2f)]
    public void Each_level_is_won_by_its_shot_with_time_to_spare(int level, float dx, float dy)
    {
        using var session = new LevelSession();
        var outcome = new HeadlessShot(session.Host).Play(level, new Vector2(dx, dy));

        Assert.Equal(ShotOutcome.Win, outcome.Outcome);
        Assert.True(outcome.TimeLeft > 5f);
        Assert.True(LevelManager.IsLevelSolved(level));
    }

    [Theory]
    [InlineData(-2f, 2f, 0f, true, 3)]
    [InlineData(-2f, 1f, 0f, false, 2)]
    [InlineData(-2f, 1f, 5.3f, false, 1)]
    [InlineData(-2f, 2f, 5.3f, true, 2)]
    public void A_win_stores_its_grade_under_the_level_number(float dx, float dy, float timeLimit, bool headshot, int stars)
    {
        using var session = new LevelSession();
        var manager = session.Load(1);
        if (timeLimit > 0f) manager.timeLvl = timeLimit;
        session.Drag(new Vector2(dx, dy));

        Assert.True(session.Host.RunUntil(() => PlayerPrefs.HasKey("1"), 600));
        Assert.Equal(headshot, manager.headshot);
        Assert.Equal(stars, PlayerPrefs.GetInt("1"));
        Assert.Equal("1", PlayerPrefs.GetString(LevelManager.LEVELSOLVED_KEY));
    }
}
