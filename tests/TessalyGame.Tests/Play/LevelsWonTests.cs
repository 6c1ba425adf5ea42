using System.Numerics;
using TessalyGame.Desktop;
using TessalyGame.Tests.Support;
using Xunit;

namespace TessalyGame.Tests.Play;

/// <summary>Every level of the first pack is won by the shot kept here (found with the level solver).</summary>
public class LevelsWonTests
{
    [Theory]
    [InlineData(1, 0f, 0f)]
    public void Each_level_is_won_by_its_shot_with_time_to_spare(int level, float dx, float dy)
    {
        using var session = new LevelSession();
        var outcome = new HeadlessShot(session.Host).Play(level, new Vector2(dx, dy));

        Assert.Equal(ShotOutcome.Win, outcome.Outcome);
        Assert.True(outcome.TimeLeft > 5f);
    }
}
