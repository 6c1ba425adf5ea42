/*
 * Compares the aiming dots with the flight they predict, and checks how their sizes fall off. The
 * flight test holds a drag so that the dots show, releases it at the same point, records the
 * ball's position each frame and measures each dot's distance to that path. The size test needs no
 * shot, only a loaded level and one frame.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Tessaly.Engine;
using TessalyGame.Tests.Support;
using Xunit;

namespace TessalyGame.Tests.Actors;

public class TrajectoryTests
{
    private static float DistanceToPath(Vector2 p, IReadOnlyList<Vector2> path)
    {
        float best = float.MaxValue;
        for (int i = 1; i < path.Count; i++)
        {
            var a = path[i - 1];
            var ab = path[i] - a;
            // Clamping keeps the nearest point on the segment: for p (1, 1) and a segment from (0,
            // 0) to (2, 0), t is 2 / 4 = 0.5 and the distance 1. The floor avoids 0 / 0 when the
            // ball did not move between two frames.
            float t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-9f), 0f, 1f);
            best = MathF.Min(best, Vector2.Distance(p, a + ab * t));
        }
        return best;
    }

    [Theory]
    [InlineData(-0.3f, -2f)]
    [InlineData(0.5f, -1.9f)]
    [InlineData(0.2f, -2.2f)]
    public void The_ball_flies_through_every_dot_of_its_first_second(float dx, float dy)
    {
        using var session = new LevelSession();
        var manager = session.Load(1);
        session.Drag(new Vector2(dx, dy), release: false);
        var trajectory = Tessaly.Engine.Object.FindObjectOfType<Trajectory>()!;
        Assert.True(trajectory.dotsParent.activeInHierarchy);

        var flight = new List<Vector2> { manager.Bullet.position };
        // The release repeats the offset of the held drag, as any other point would launch a
        // different shot from the one the dots show.
        session.Host.script = new ScriptedInput().ReleaseWorld(session.Host.frame, session.Anchor + new Vector2(dx, dy));
        // Seventy frames run slightly past one second, so the last dots still have path on both
        // sides.
        for (int frame = 0; frame < 70; frame++)
        {
            session.Host.Step();
            flight.Add(manager.Bullet.position);
        }

        Assert.False(trajectory.dotsParent.activeSelf);
        foreach (var dot in trajectory.Dots)
            Assert.InRange(DistanceToPath(new Vector2(dot.position.X, dot.position.Y), flight), 0f, 0.1f);
    }

    [Fact]
    public void The_dots_shrink_along_the_path_and_never_below_the_minimum_by_a_step()
    {
        using var session = new LevelSession();
        session.Load(1);
        session.Host.Step();
        var trajectory = Tessaly.Engine.Object.FindObjectOfType<Trajectory>()!;
        var dots = trajectory.Dots;
        float step = trajectory.dotMaxScale / trajectory.dotsNumber;

        Assert.Equal(trajectory.dotsNumber, dots.Length);
        Assert.Equal(trajectory.dotMaxScale, dots[0].localScale.X, 5);
        for (int i = 1; i < dots.Length; i++) Assert.True(dots[i].localScale.X <= dots[i - 1].localScale.X);
        // The last dot may undershoot the minimum by up to one step. With a maximum of 0.3, ten
        // dots and a minimum of 0.1, it may lie between 0.07 and 0.1.
        Assert.InRange(dots[^1].localScale.X, trajectory.dotMinScale - step, trajectory.dotMinScale + 1e-5f);
    }
}
