/*
 * Checks the dots that show the previous flight after a retry. ShotMemory.Current gathers points
 * while the ball flies, and ShotTrail shows the last flight once the level has reloaded, until the
 * next launch. The tests launch with session.Drag, reload by R or session.Load, and compare dots
 * or point counts.
 */
using System.Linq;
using System.Numerics;
using Tessaly.Engine;
using TessalyGame.Tests.Support;
using Xunit;
using Object = Tessaly.Engine.Object;

namespace TessalyGame.Tests.Desktop;

public sealed class ShotTrailTests
{
    private static readonly Vector2 Miss = new(-1f, -0.5f);

    [Fact]
    public void After_a_retry_the_last_flight_shows_as_faint_dots_until_the_next_launch()
    {
        using var session = new LevelSession();
        var manager = session.Load(1);
        Assert.Empty(Trail().Dots);
        session.Drag(Miss);
        session.Host.Step(40);
        var flown = manager.Bullet.position;

        session.Host.script = new ScriptedInput().Tap(session.Host.frame, KeyCode.R);
        Assert.True(session.RunUntilReloaded(5));
        session.Host.Step(2);
        var dots = Trail().Dots.Select(d => d.transform.position).ToArray();
        Assert.True(dots.Length >= 4, $"{dots.Length} dots");
        Assert.InRange(Vector2.Distance(new Vector2(dots[0].X, dots[0].Y), session.Anchor), 0f, 0.71f);
        // The place noted before the retry may fall between two dots, so a dot within one spacing
        // of it is enough.
        Assert.Contains(dots, d => Vector2.Distance(new Vector2(d.X, d.Y), flown) <= ShotTrail.Spacing);
        Assert.All(Trail().Dots, d => Assert.Equal(ShotTrail.DotColor, d.GetComponent<SpriteRenderer>()!.color));

        session.Drag(new Vector2(-0.6f, 0.4f));
        session.Host.Step(1);
        Assert.Empty(Trail().Dots);
        // The sprites must be gone from the scene too, not just from the Dots list.
        Assert.DoesNotContain(Object.FindObjectsOfType<SpriteRenderer>(), r => r.gameObject.name == "PreviousShot");
    }

    /// <summary>Level 1's weak shot rolls to and fro for the rest of its countdown: the trail keeps the flight before it.</summary>
    [Fact]
    public void The_trail_holds_only_the_flight_not_the_rolling_after_it()
    {
        using var session = new LevelSession();
        var manager = session.Load(1);
        session.Drag(new Vector2(-0.6f, -0.3f));
        session.Host.Step(300);
        int flight = ShotMemory.Current.Points.Count;
        // Another 300 frames of rolling may not add a point. The speed check below shows that the
        // ball was still moving, so the unchanged count does not come from a ball at rest.
        session.Host.Step(300);

        Assert.InRange(flight, 4, 40);
        Assert.Equal(flight, ShotMemory.Current.Points.Count);
        Assert.True(manager.Bullet.velocity.Length() > 0.3f, "the ball still rolls");
    }

    [Fact]
    public void Another_level_shows_no_trail_of_the_last_one()
    {
        using var session = new LevelSession();
        session.Load(1);
        session.Drag(Miss);
        session.Host.Step(40);
        session.Load(2);
        Assert.Empty(Trail().Dots);
    }

    /// <summary>
    /// Looked up afresh at each call, because a reload replaces the scene and the ShotTrail in it.
    /// </summary>
    private static ShotTrail Trail() => Object.FindObjectOfType<ShotTrail>()!;
}
