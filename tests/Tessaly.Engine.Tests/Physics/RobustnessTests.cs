/*
 * Puts the physics under bad input and crowded placement. One group feeds invalid values from
 * BadValues into setters and queries, and expects a refusal that leaves the simulation running.
 * The others place bodies or scenery on the same spot and check that bodies come apart and that
 * the solver's contact lists stay short.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Xunit;

namespace Tessaly.Engine.Tests.Physics;

public class RobustnessTests
{
    /// <summary>
    /// Pairs the parameter name expected in the exception with the call that should raise it.
    /// Setters report the property's name, methods their argument's, such as target for
    /// MovePosition. A new case needs the exact name, since the test compares it with ParamName.
    /// </summary>
    public static IEnumerable<object[]> BadValues()
    {
        var nan = new Vector2(float.NaN, 0f);
        var inf = new Vector2(0f, float.PositiveInfinity);
        yield return new object[] { "velocity", (Action<Rigidbody2D>)(rb => rb.velocity = nan) };
        yield return new object[] { "position", (Action<Rigidbody2D>)(rb => rb.position = inf) };
        yield return new object[] { "rotation", (Action<Rigidbody2D>)(rb => rb.rotation = float.NaN) };
        yield return new object[] { "angularVelocity", (Action<Rigidbody2D>)(rb => rb.angularVelocity = float.NegativeInfinity) };
        yield return new object[] { "force", (Action<Rigidbody2D>)(rb => rb.AddForce(nan, ForceMode2D.Impulse)) };
        yield return new object[] { "torque", (Action<Rigidbody2D>)(rb => rb.AddTorque(float.NaN)) };
        yield return new object[] { "target", (Action<Rigidbody2D>)(rb => rb.MovePosition(inf)) };
        // Zero mass, like the negative drag below, is finite but still has to be refused.
        yield return new object[] { "mass", (Action<Rigidbody2D>)(rb => rb.mass = 0f) };
        yield return new object[] { "gravityScale", (Action<Rigidbody2D>)(rb => rb.gravityScale = float.NaN) };
        yield return new object[] { "drag", (Action<Rigidbody2D>)(rb => rb.drag = -1f) };
        yield return new object[] { "radius", (Action<Rigidbody2D>)(rb => rb.GetComponent<CircleCollider2D>()!.radius = float.NaN) };
        yield return new object[] { "offset", (Action<Rigidbody2D>)(rb => rb.GetComponent<CircleCollider2D>()!.offset = nan) };
        // This case and the two after it ignore the body, because they go through the static
        // Physics2D calls.
        yield return new object[] { "gravity", (Action<Rigidbody2D>)(_ => Physics2D.gravity = inf) };
        yield return new object[] { "origin", (Action<Rigidbody2D>)(_ => Physics2D.Raycast(nan, Vector2.UnitX)) };
        yield return new object[] { "radius", (Action<Rigidbody2D>)(_ => Physics2D.OverlapCircleAll(Vector2.Zero, float.NaN)) };
    }

    [Theory]
    [MemberData(nameof(BadValues))]
    public void Values_that_are_not_finite_are_refused_at_the_call(string parameter, Action<Rigidbody2D> set)
    {
        Rigidbody2D ball = null!;
        var scene = PhysicsScene.Load(() => ball = PhysicsScene.Ball("ball", new Vector2(0f, 5f)));
        scene.Steps(1);

        // ThrowsAny also accepts derived types such as ArgumentOutOfRangeException.
        var error = Assert.ThrowsAny<ArgumentException>(() => set(ball));
        Assert.Equal(parameter, error.ParamName);

        // Running on proves that the refused value was not stored: the ball must still fall from 5
        // and keep a finite position.
        scene.Steps(5);
        Assert.True(float.IsFinite(ball.position.Y) && ball.position.Y < 5f);
    }

    /// <summary>Far from the origin a small nudge is below the spacing of floats and would move nothing.</summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(3000f)]
    [InlineData(-1e7f)]
    public void Dynamic_bodies_made_on_the_same_spot_separate_without_stalling_the_step(float x)
    {
        var bodies = new List<Rigidbody2D>();
        var scene = PhysicsScene.Load(() =>
        {
            PhysicsScene.Box("floor", new Vector2(x, -0.5f), new Vector2(10f, 1f));
            for (int i = 0; i < 4; i++) bodies.Add(PhysicsScene.Body(PhysicsScene.Box("stacked", new Vector2(x, 1f), Vector2.One)));
            for (int i = 0; i < 3; i++) bodies.Add(PhysicsScene.Ball("balls", new Vector2(x + 2f, 1f)));
        });

        scene.Steps(120);

        // Compares all 21 pairs of the seven bodies. The limit of 0.3 is below the 0.5 between the
        // centres of two touching balls, so a slight remaining overlap is tolerated.
        for (int i = 0; i < bodies.Count; i++)
            for (int j = i + 1; j < bodies.Count; j++)
                Assert.True(Vector2.Distance(bodies[i].position, bodies[j].position) > 0.3f);
    }

    [Fact]
    public void A_body_made_where_another_was_just_moved_is_placed_off_it()
    {
        var scene = PhysicsScene.Load(() => PhysicsScene.Box("floor", new Vector2(0f, -0.5f), new Vector2(10f, 1f)));
        scene.Steps(2);
        var moved = PhysicsScene.Ball("moved", new Vector2(-2f, 1f));
        PhysicsScene.Ball("elsewhere", new Vector2(2f, 1f));

        // No step runs between this move and the next creation, so the new ball has to be checked
        // against the moved ball's current position, not the one it was made at.
        moved.position = new Vector2(0f, 3f);
        var made = PhysicsScene.Ball("made", new Vector2(0f, 3f));

        Assert.NotEqual(moved.position, made.position);
    }

    /// <summary>
    /// The solver walks one body's contact list for every new pair it meets; scenery sharing one body would
    /// gather every contact with every piece there, and a pile of objects would cost time with its square.
    /// </summary>
    [Fact]
    public void Scenery_piled_in_one_place_keeps_each_contact_list_to_the_bodies_it_touches()
    {
        const int pieces = 100;
        var scene = PhysicsScene.Load(() =>
        {
            for (int i = 0; i < pieces; i++) PhysicsScene.Box("pile", new Vector2(0f, -0.5f), new Vector2(6f, 1f));
            // The crates are 0.5 wide and 1 apart, so they rest on the pile without touching each
            // other, and each can meet up to 100 pieces.
            for (int i = 0; i < 4; i++) PhysicsScene.Body(PhysicsScene.Box("crate", new Vector2(i - 1.5f, 0.25f), new Vector2(0.5f, 0.5f)));
        });

        scene.Steps(30);

        int longest = 0;
        foreach (var body in EngineRuntime.current.physics.Solver!.BodyList)
        {
            int edges = 0;
            // ContactList is a linked list with one edge per contact of the body, so its length is
            // what the solver has to walk.
            for (var edge = body.ContactList; edge != null; edge = edge.Next) edges++;
            longest = Math.Max(longest, edges);
        }
        // Four crates on 100 pieces make up to 400 contacts, which a single scenery body would
        // gather in one list; separate bodies keep it to 100. The lower bound fails the test if
        // nothing touched at all.
        Assert.InRange(longest, 1, pieces);
    }
}
