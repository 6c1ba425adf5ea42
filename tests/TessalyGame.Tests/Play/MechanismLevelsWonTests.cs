using System.Numerics;
using Tessaly.Engine;
using TessalyGame.Headless;
using TessalyGame.Tests.Support;
using Xunit;

namespace TessalyGame.Tests.Play;

/// <summary>
/// The first level of each hazard and mechanism is won by the shot kept here, a drag that stays on screen
/// (found with a solver over on-screen drags; drags 0.05 away win too).
/// </summary>
public class MechanismLevelsWonTests
{
    [Theory]
    [InlineData(25, -1.4f, -1.4f)]
    [InlineData(31, -1.0f, -1.6f)]
    [InlineData(37, -0.8f, -2.6f)]
    [InlineData(38, -1.2f, -1.4f)]
    [InlineData(43, -1.0f, -1.8f)]
    [InlineData(44, -1.0f, -1.6f)]
    [InlineData(49, -1.2f, -0.6f)]
    [InlineData(55, -0.6f, -2.4f)]
    public void Each_level_is_won_by_its_shot_with_time_to_spare(int level, float dx, float dy)
    {
        using var session = new LevelSession();
        var anchor = LevelFile.Find(level)!.point;
        var pointer = anchor + new Vector2(dx, dy);
        Assert.InRange(pointer.X, -GameScene.ViewWidth * 0.5f, GameScene.ViewWidth * 0.5f);
        Assert.InRange(pointer.Y, -GameScene.ViewHeight * 0.5f, GameScene.ViewHeight * 0.5f);

        var outcome = new HeadlessShot(session.Host).Play(level, new Vector2(dx, dy));

        Assert.Equal(ShotOutcome.Win, outcome.Outcome);
        Assert.True(outcome.TimeLeft > 5f);
    }

    [Fact]
    public void On_level_49_the_shot_bounces_off_the_button_and_finds_the_barrier_open()
    {
        using var session = new LevelSession();
        session.Load(49);
        session.Drag(new Vector2(-1.2f, -0.6f));

        Assert.True(session.RunUntilWon(600));
        Assert.Null(GameObject.Find(ButtonController.BarrierName));
    }

    [Fact]
    public void On_level_55_the_line_of_planks_has_sunk_into_the_zone_before_the_win()
    {
        using var session = new LevelSession();
        session.Load(55);
        Assert.NotNull(GameObject.Find(ZoneController.LineName));
        session.Drag(new Vector2(-0.6f, -2.4f));

        Assert.True(session.RunUntilWon(600));
        Assert.Null(GameObject.Find(ZoneController.LineName));
    }
}
