/*
 * Checks the target figure's build from its joints and sprites, then its balance in six levels.
 * Hinges turns each joint into the names of its two parts and a world-space pivot, and the two
 * shape tests work on that list. One looks for a mirrored twin of each hinge, the other measures
 * with Depth how deep the pivot lies in both parts. The last test launches in a real level and
 * watches that the figure keeps its place.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Tessaly.Engine;
using TessalyGame.Tests.Support;
using Xunit;

namespace TessalyGame.Tests.Actors;

/// <summary>The shape of the target figure: mirrored, joined without gaps, and standing until touched.</summary>
public class TargetFigureTests
{
    private sealed record Hinge(string Part, string Neighbour, Vector2 Pivot);

    private static List<Hinge> Hinges(GameObject figure)
    {
        var hinges = new List<Hinge>();
        foreach (var joint in figure.GetComponentsInChildren<HingeJoint2D>(true))
        {
            // The anchor is local to its part, so it is transformed to world space, where pivots
            // of differently rotated parts can be compared.
            var pivot = joint.transform.TransformPoint(new Vector3(joint.anchor, 0f));
            hinges.Add(new Hinge(joint.gameObject.name, joint.connectedBody!.gameObject.name, new Vector2(pivot.X, pivot.Y)));
        }
        return hinges;
    }

    /// <summary>
    /// A name with neither side in it comes back unchanged, so a joint between two central parts
    /// has to be its own mirror image.
    /// </summary>
    private static string Mirror(string name) =>
        name.Contains("Left") ? name.Replace("Left", "Right") : name.Replace("Right", "Left");

    [Fact]
    public void The_figure_is_jointed_the_same_way_on_both_sides()
    {
        EngineRuntime.StartNew();
        var hinges = Hinges(StickmanTemplate.Build());

        foreach (var hinge in hinges)
        {
            // Negating x mirrors about the world's vertical axis, so the figure has to be built
            // centred on x = 0. A central pivot at 0.1 would look for a twin at -0.1 and fail.
            var pivot = new Vector2(-hinge.Pivot.X, hinge.Pivot.Y);
            Assert.Contains(hinges, other => other.Part == Mirror(hinge.Part) && other.Neighbour == Mirror(hinge.Neighbour)
                && Vector2.Distance(other.Pivot, pivot) < 1e-4f);
        }
    }

    /// <summary>How far inside a part's drawn capsule or circle a world point lies (negative: outside).</summary>
    private static float Depth(GameObject part, Vector2 world)
    {
        var sprite = part.GetComponent<SpriteRenderer>()!;
        var local3 = part.transform.InverseTransformPoint(new Vector3(world, 0f));
        var local = new Vector2(local3.X, local3.Y);
        float radius = MathF.Min(sprite.size.X, sprite.size.Y) * 0.5f;
        // The shape is a line segment thickened by the radius. A size of 0.2 by 0.6 gives radius
        // 0.1 and a segment from -0.2 to 0.2 along y, so the point (0, 0.25) is 0.05 from the
        // segment and 0.05 deep. Equal sides shrink the segment to a point, which makes a circle.
        var half = sprite.size.X < sprite.size.Y ? new Vector2(0f, sprite.size.Y * 0.5f - radius) : new Vector2(sprite.size.X * 0.5f - radius, 0f);
        var nearest = Vector2.Clamp(local, -half, half);
        return radius - Vector2.Distance(local, nearest);
    }

    /// <summary>
    /// Both parts cover a disc around their shared pivot, so the figure looks whole at any angle of the joint.
    /// </summary>
    [Fact]
    public void Every_joint_is_covered_by_both_of_its_parts()
    {
        EngineRuntime.StartNew();
        var figure = StickmanTemplate.Build();
        GameObject Find(string name) => figure.transform.Find(name)!.gameObject;

        foreach (var hinge in Hinges(figure))
        {
            var part = Find(hinge.Part);
            var neighbour = Find(hinge.Neighbour);
            // A quarter of the width is half the radius: for widths 0.2 and 0.3 the pivot must lie
            // 0.05 deep in both. Turning about the pivot does not change that depth, so one pose
            // stands for every angle.
            float thinner = MathF.Min(Width(part), Width(neighbour));
            Assert.True(Depth(part, hinge.Pivot) >= thinner * 0.25f, $"{hinge.Part} leaves a gap at its joint with {hinge.Neighbour}");
            Assert.True(Depth(neighbour, hinge.Pivot) >= thinner * 0.25f, $"{hinge.Neighbour} leaves a gap at its joint with {hinge.Part}");
        }
    }

    private static float Width(GameObject part)
    {
        var size = part.GetComponent<SpriteRenderer>()!.size;
        return MathF.Min(size.X, size.Y);
    }

    /// <summary>After the launch the ball is held where it is, so nothing touches the target, now free to move.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void The_target_stands_still_after_the_launch_until_something_touches_it(int level)
    {
        using var session = new LevelSession();
        var manager = session.Load(level);
        session.Drag(new Vector2(0f, 3f));
        Assert.True(manager.timeStart);
        // Taking the ball out of the simulation after the launch leaves the level running with
        // nothing to hit the figure.
        manager.Bullet.simulated = false;
        // Positions are keyed by part name, so two parts with the same name would throw here.
        var start = manager.ballsController.ToDictionary(part => part.gameObject.name, part => part.transform.position);

        session.Host.Step(180);

        // An ended level would make the distances below meaningless, so this is checked first.
        Assert.False(manager == null || manager.win || manager.gameOver);
        foreach (var part in manager.ballsController)
        {
            float moved = Vector3.Distance(start[part.gameObject.name], part.transform.position);
            Assert.True(moved < 0.02f, $"{part.gameObject.name} moved {moved:F3} units on level {level}");
        }
    }
}
