using System.Numerics;
using Tessaly.Engine;
using TessalyGame.Tests.Support;
using Xunit;

namespace TessalyGame.Tests.Screens;

public sealed class ReducedMotionTests
{
    /// <summary>The kill's slow motion plays for two seconds before the panel; reduced motion cuts it to half a second.</summary>
    [Theory]
    [InlineData(false, 120, 0.1f)]
    [InlineData(true, 30, 1f)]
    public void Reduced_motion_brings_the_win_panel_sooner_and_ends_the_slow_motion_with_it(bool reduced, int panelFrames, float timeScale)
    {
        using var session = new LevelSession();
        Progress.ReducedMotion = reduced;
        var manager = session.Load(1);
        session.Drag(LevelSolutionFile.Find(1)!.win);
        Assert.True(session.RunUntilWon(600));
        var panel = manager.gameplayUIManager!.gameEndUI;

        Assert.False(session.Host.RunUntil(() => panel.activeSelf, panelFrames - 10));
        Assert.True(session.Host.RunUntil(() => panel.activeSelf, 20));
        Assert.Equal(timeScale, Time.timeScale, 3);
    }
}
