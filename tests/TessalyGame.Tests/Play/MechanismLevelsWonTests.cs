/*
 * Plays one winning shot on each of two levels and checks that the mechanism's object is gone from
 * the scene by the time of the win, so that the win came by way of the mechanism.
 */
using System.Numerics;
using Tessaly.Engine;
using TessalyGame.Headless;
using TessalyGame.Tests.Support;
using Xunit;

namespace TessalyGame.Tests.Play;

/// <summary>How a mechanism decides its level's win, seen along the way of a winning shot.</summary>
public class MechanismLevelsWonTests
{
    [Fact]
    public void On_level_49_the_shot_bounces_off_the_button_and_finds_the_barrier_open()
    {
        using var session = new LevelSession();
        session.Load(49);
        session.Drag(new Vector2(3.5f, 7f));

        Assert.True(session.RunUntilWon(600));
        Assert.Null(GameObject.Find(ButtonController.BarrierName));
    }

    [Fact]
    public void On_level_55_the_line_of_planks_has_sunk_into_the_zone_before_the_win()
    {
        using var session = new LevelSession();
        session.Load(55);
        // Seen here before the shot, the line's absence after the win means that it was removed
        // during play.
        Assert.NotNull(GameObject.Find(ZoneController.LineName));
        session.Drag(new Vector2(-0.6f, -2.4f));

        Assert.True(session.RunUntilWon(600));
        Assert.Null(GameObject.Find(ZoneController.LineName));
    }
}
