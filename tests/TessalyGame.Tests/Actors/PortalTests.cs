/*
 * Flies balls into a pair of portals with scripted physics and checks where they come out. Load
 * registers a small scene whose builder fills the array of bodies, switches the static portal flag
 * off and loads the scene, so the bodies and both portals exist when it returns. Two tests step
 * that fixture by hand, and the third plays a real level with a headless shot. The flag is shared
 * by the whole process, so it has to be cleared before each run for its final value to mean
 * anything.
 */
using System.Linq;
using System.Numerics;
using Tessaly.Engine;
using TessalyGame.Headless;
using TessalyGame.Tests.Support;
using Xunit;
using Object = Tessaly.Engine.Object;

namespace TessalyGame.Tests.Actors;

/// <summary>The level portal pairs: what leaves the partner, where, how fast, and a level won through one.</summary>
public class PortalTests
{
    private const string FixtureScene = "portal-pair-fixture";

    [Theory]
    [InlineData(PortalTemplates.PairName, 10f, 0f)]
    [InlineData(PortalTemplates.PairUpName, 0f, 12f)]
    public void A_body_entering_at_12_leaves_the_partner_along_its_normal_with_the_x_speed_limited(string pair, float vx, float vy)
    {
        using var session = new LevelSession();
        var (a, b, bodies) = Load(session, pair, 1);
        var body = bodies[0];

        Assert.True(session.Host.RunUntil(() => Vector2.Distance(body.position, Planar(a.transform.position)) > 2f, 60));

        // The run stops in the very frame that moves the body, so its position is still the exit
        // point. At 12 units a second, flying on for even one more frame would miss the
        // four-decimal check. The incoming speed of 12 leaves as 10 along x, but stays 12 when the
        // partner points up.
        var exit = Planar(b.transform.position) + Portal2D.ExitOffset * b.normal;
        Assert.Equal(exit.X, body.position.X, 4);
        Assert.Equal(exit.Y, body.position.Y, 4);
        Assert.Equal(vx, body.velocity.X, 3);
        Assert.Equal(vy, body.velocity.Y, 3);
        Assert.True(Character2DPortal.isPortal);
    }

    [Fact]
    public void Two_bodies_entering_within_half_a_second_both_leave_through_the_partner()
    {
        using var session = new LevelSession();
        var (_, b, bodies) = Load(session, PortalTemplates.PairName, 2);
        float beyond = b.transform.position.X;

        // Thirty frames are half a second. The second ball starts 1.2 units behind the first, so
        // it arrives 0.1 s later, while the first passage is still recent.
        session.Host.Step(30);

        Assert.All(bodies, body => Assert.True(body.position.X > beyond, $"{body.name} stayed at {body.position}"));
    }

    [Fact]
    public void Level_61_is_won_by_its_shot_through_the_portal_pair()
    {
        using var session = new LevelSession();
        Character2DPortal.isPortal = false;
        var outcome = new HeadlessShot(session.Host).Play(61, new Vector2(-0.75f, 1.75f));

        Assert.Equal(ShotOutcome.Win, outcome.Outcome);
        Assert.True(outcome.TimeLeft > 5f);
        Assert.True(Character2DPortal.isPortal, "the ball won without passing a portal");
    }

    /// <summary>The pair at the origin and <paramref name="count"/> balls 0.1 s apart flying at 12 into its first portal.</summary>
    private static (Portal2D a, Portal2D b, Rigidbody2D[] bodies) Load(LevelSession session, string pairName, int count)
    {
        var bodies = new Rigidbody2D[count];
        // The builder runs inside LoadScene, so the array holds only nulls until then.
        SceneManager.Register(FixtureScene, () =>
        {
            GameScene.BuildCamera(GameScene.ViewHeight);
            Object.Instantiate(TemplateCatalogue.Shared.Obstacles.First(t => t.name == pairName));
            for (int i = 0; i < count; i++) bodies[i] = Ball($"ball{i}", new Vector2(-3f - 1.2f * i, 0f));
        });
        Character2DPortal.isPortal = false;
        session.Host.LoadScene(FixtureScene);
        var portals = Object.FindObjectsOfType<Portal2D>();
        var a = System.Array.Find(portals, p => p.name == "PortalA")!;
        var b = System.Array.Find(portals, p => p.name == "PortalB")!;
        return (a, b, bodies);
    }

    private static Rigidbody2D Ball(string name, Vector2 at)
    {
        var ball = new GameObject(name);
        ball.transform.position = new Vector3(at, 0f);
        var body = ball.AddComponent<Rigidbody2D>();
        // Without gravity the ball meets the portal at exactly (12, 0), which the expected exit
        // speeds rely on.
        body.gravityScale = 0f;
        body.collisionDetectionMode = CollisionDetectionMode2D.Continuous;
        body.velocity = new Vector2(12f, 0f);
        ball.AddComponent<CircleCollider2D>().radius = BallTemplate.Radius;
        return body;
    }

    private static Vector2 Planar(Vector3 v) => new(v.X, v.Y);
}
