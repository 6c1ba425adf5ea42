/*
 * Kills parts of the target and checks what follows: slowed time, colours, loosened joints and the
 * win flags. Most tests load level 1, launch with a drag and then call Dead on a named part, which
 * gives the same hit each time without aiming. The order matters, because a kill before the launch
 * is expected to have no effect. Time scale and fixed step are global engine state, so the last
 * test checks that a restart puts both back.
 */
using System.Linq;
using System.Numerics;
using Tessaly.Engine;
using TessalyGame.Tests.Support;
using Xunit;

namespace TessalyGame.Tests.Actors;

public class TargetKillTests
{
    private static BallController Part(GameManager manager, string name) =>
        manager.ballsController.First(part => part.gameObject.name == name);

    /// <summary>Puts a "Dead"-layer block on a body part, as a bullet or hazard would arrive.</summary>
    private static void DropKiller(Vector2 at)
    {
        var killer = new GameObject("Killer");
        killer.layer = LayerMask.NameToLayer(BallController.KillingLayer);
        killer.transform.position = new Vector3(at, 0f);
        var body = killer.AddComponent<Rigidbody2D>();
        body.velocity = new Vector2(0f, -3f);
        killer.AddComponent<CircleCollider2D>().radius = 0.1f;
    }

    [Fact]
    public void A_killing_touch_before_the_launch_does_nothing()
    {
        using var session = new LevelSession();
        var manager = session.Load(1);
        var head = Part(manager, "head");
        var colour = head.GetComponent<SpriteRenderer>()!.color;

        // Both routes are tried: the direct call and a real contact. The block starts 0.3 above
        // the head's centre at 3 units a second, so it arrives within about 6 of the 30 frames.
        head.Dead(0f);
        DropKiller(new Vector2(head.transform.position.X, head.transform.position.Y + 0.3f));
        session.Host.Step(30);

        Assert.Equal(colour, head.GetComponent<SpriteRenderer>()!.color);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(manager.win);
    }

    [Fact]
    public void A_kill_slows_the_world_and_leaves_only_the_body_with_its_limits()
    {
        using var session = new LevelSession();
        var manager = session.Load(1);
        session.Drag(new Vector2(0.3f, 3f));
        var neck = Part(manager, "neck");

        neck.Dead(0f);

        Assert.Equal(0.1f, Time.timeScale, 5);
        // The fixed step shrinks with the time scale, 0.02 * 0.1 = 0.002, so physics still runs as
        // many steps per real second and slow motion stays smooth.
        Assert.Equal(0.002f, Time.fixedDeltaTime, 6);
        // A neck hit counts as a headshot, and the head takes the kill colour along with the neck.
        Assert.True(manager.win && manager.headshot);
        Assert.Equal(BallController.KillColor, neck.GetComponent<SpriteRenderer>()!.color);
        Assert.Equal(BallController.KillColor, Part(manager, "head").GetComponent<SpriteRenderer>()!.color);
        foreach (var part in manager.ballsController)
        {
            var joint = part.GetComponent<HingeJoint2D>();
            if (joint != null) Assert.Equal(part.gameObject.name == "body", joint.useLimits);
        }
        // The loop skips parts without a hinge, so it would also pass if no limit were left at
        // all. This makes sure that one is.
        Assert.Contains(manager.ballsController, part => part.GetComponent<HingeJoint2D>()?.useLimits == true);
    }

    [Fact]
    public void Only_the_first_kill_counts()
    {
        using var session = new LevelSession();
        var manager = session.Load(1);
        session.Drag(new Vector2(0.3f, 3f));
        var arm = Part(manager, "armLowerLeft");
        var leg = Part(manager, "legLowerRight");
        var colour = leg.GetComponent<SpriteRenderer>()!.color;

        arm.Dead(0f);
        leg.Dead(0f);

        Assert.False(manager.headshot);
        Assert.Equal(colour, leg.GetComponent<SpriteRenderer>()!.color);
        // A second kill that counted would leave a second explosion in the scene.
        Assert.Single(Object.FindObjectsOfType<ParticleSystem>(), p => p.gameObject.name == "explores(Clone)");
    }

    [Fact]
    public void Restarting_after_a_kill_restores_time()
    {
        using var session = new LevelSession();
        var manager = session.Load(1);
        session.Drag(new Vector2(0.3f, 3f));
        Part(manager, "body").Dead(0f);

        manager.Restart();
        session.Host.Step(1);

        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(0.02f, Time.fixedDeltaTime, 6);
        // The manager is read from the session again, since the local one was taken before the
        // restart.
        Assert.False(session.Manager.win);
    }
}
