/*
 * Wins level 1 with known drags and checks the grade and the solved list left in PlayerPrefs. In
 * these rows a win without a headshot costs one star and the 5.3 second limit costs another, so 3
 * falls to 1 when both apply.
 */
using System.Numerics;
using Tessaly.Engine;
using TessalyGame.Headless;
using TessalyGame.Tests.Support;
using Xunit;

namespace TessalyGame.Tests.Play;

/// <summary>What a win keeps; that every level is won by its kept drags is the table of KeptSolutionsTests.</summary>
public class LevelsWonTests
{
    [Theory]
    [InlineData(-2f, 2f, 0f, true, 3)]
    [InlineData(-2f, 1f, 0f, false, 2)]
    [InlineData(-2f, 1f, 5.3f, false, 1)]
    [InlineData(-2f, 2f, 5.3f, true, 2)]
    public void A_win_stores_its_grade_under_the_level_number(float dx, float dy, float timeLimit, bool headshot, int stars)
    {
        using var session = new LevelSession();
        var manager = session.Load(1);
        // Zero keeps the level's own time.
        if (timeLimit > 0f) manager.timeLvl = timeLimit;
        session.Drag(new Vector2(dx, dy));

        Assert.True(session.Host.RunUntil(() => PlayerPrefs.HasKey("1"), 600));
        Assert.Equal(headshot, manager.headshot);
        Assert.Equal(stars, PlayerPrefs.GetInt("1"));
        Assert.Equal("1", PlayerPrefs.GetString(LevelManager.LEVELSOLVED_KEY));
    }
}
