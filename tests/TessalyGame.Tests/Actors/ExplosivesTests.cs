/*
 * Checks what bombs do to the bodies around them and what sets them off. Most tests place bombs in
 * the empty sky of level 1 and start them with Bomb or a falling Drop; the last uses the bomb
 * already in a level. Going off takes a fuse's time, so the tests run the host until the bomb is
 * gone, the fuse is out or the level is won, and then read velocities, sounds and clones.
 */
using System.Linq;
using System.Numerics;
using Tessaly.Engine;
using Xunit;
using Object = Tessaly.Engine.Object;

namespace TessalyGame.Tests.Actors;

public class ExplosivesTests
{
    // High in the sky of level 1, away from the target, the ground and the parked ball.
    private static readonly Vector2 Sky = new(0f, 3f);

    [Fact]
    public void A_blast_pushes_each_body_by_its_distance_times_power_for_one_step_but_never_one_named_Collider()
    {
        using var game = new ActorFixtures();
        game.Launched(1);
        var bomb = game.Place<BombController>(BombTemplates.TouchBomb, Sky);
        bomb.power = 10f;
        bomb.radius = 3f;
        // At distance 0 the push is 0 as well: the force grows with distance and does not fade.
        var centre = ActorFixtures.Probe("AtCentre", Sky);
        var away = ActorFixtures.Probe("Away", Sky + new Vector2(2f, 0f));
        // As far from the bomb as the second probe, on the other side, so its name is what spares
        // it.
        var named = ActorFixtures.Probe(Blast.NeverPushed, Sky - new Vector2(2f, 0f));

        bomb.Bomb();
        Assert.True(game.Host.RunUntil(() => bomb == null, 30));
        // Further steps would add to the velocity if the force lasted longer than one.
        game.Host.Step(3);

        // A force of 20 on a mass of 1 over one step of 0.02 s.
        Assert.Equal(Vector2.Zero, centre.velocity);
        Assert.Equal(0.4f, away.velocity.X, 3);
        Assert.Equal(0f, away.velocity.Y, 3);
        Assert.Equal(Vector2.Zero, named.velocity);
    }

    [Fact]
    public void Bombs_in_reach_chain_a_fuse_apart_each_heard_as_one_blast()
    {
        using var game = new ActorFixtures();
        game.Launched(1);
        var first = game.Place<BombController>(BombTemplates.TouchBomb, Sky);
        var second = game.Place<BombController>(BombTemplates.TouchBomb, Sky + new Vector2(1f, 0f));
        // Kept apart so that the layer can still be read through it after the blast.
        var firstObject = first.gameObject;

        first.Bomb();
        // Bomb lit the fuse, so IsFused turning false marks the frame of the blast.
        Assert.True(game.Host.RunUntil(() => first.IsFused == false, 30));
        int firstBlew = game.Host.frame;
        // It sat on the default layer while it blew, so the second bomb's blast cannot reach it.
        Assert.Equal(0, firstObject.layer);
        // Nothing but the first blast has touched the second bomb, so the blast lit this fuse.
        Assert.True(second.IsFused);
        Assert.True(game.Host.RunUntil(() => second == null, 30));
        int secondBlew = game.Host.frame;
        game.Host.Step(2);

        Assert.True(first == null);
        Assert.InRange((secondBlew - firstBlew) * HeadlessHost.FrameTime, BombController.Fuse - 0.02f, BombController.Fuse + 0.04f);
        // Each bomb asks for its blast twice at once; the second would only double the level.
        Assert.Equal(2, game.Plays(s => s.explosion));
        Assert.Equal(2, ActorFixtures.Count("Explosion(Clone)"));
    }

    /// <summary>
    /// The touch bomb answers to the Ball tag and ignores the detonator layer; the trigger bomb
    /// does the reverse, even when the ball is on the Dead layer.
    /// </summary>
    [Theory]
    [InlineData(BombTemplates.TouchBomb, GameLayers.Detonator, GameObject.Untagged, false)]
    [InlineData(BombTemplates.TouchBomb, 0, "Ball", true)]
    [InlineData(BombTemplates.TriggerBomb, GameLayers.Detonator, GameObject.Untagged, true)]
    [InlineData(BombTemplates.TriggerBomb, GameLayers.Dead, "Ball", false)]
    public void Only_the_right_touch_sets_a_bomb_off(string template, int layer, string tag, bool goesOff)
    {
        using var game = new ActorFixtures();
        game.Launched(1);
        var bomb = game.Place<BombController>(template, Sky);

        // The body starts 0.5 above the bomb's upper edge, and the 30 frames cover both its fall
        // and the fuse.
        ActorFixtures.Drop(Sky + new Vector2(0f, BombTemplates.Radius), layer, tag);
        game.Host.Step(30);

        Assert.Equal(goesOff, bomb == null);
    }

    [Fact]
    public void The_targets_head_in_a_blast_dies_as_by_a_touch_with_a_headshot()
    {
        using var game = new ActorFixtures();
        var manager = game.Launched(1);
        var head = manager.ballsController.First(p => p.gameObject.name == "head").transform.position;
        // The bomb is about 0.46 from the head's position but reaches only 0.35, so touching the
        // head's outline is enough; its centre need not be inside.
        var bomb = game.Place<BombController>(BombTemplates.TouchBomb, new Vector2(head.X + 0.45f, head.Y + 0.1f));
        bomb.radius = 0.35f;

        bomb.Bomb();
        Assert.True(game.Host.RunUntil(() => manager.win, 30));

        Assert.True(manager.headshot);
        // A headshot win slows time to a tenth.
        Assert.Equal(0.1f, Time.timeScale, 5);
    }

    [Fact]
    public void The_bomb_levels_are_set_off_by_their_own_kind_of_touch()
    {
        using var game = new ActorFixtures();
        var manager = game.Launched(14);
        var bomb = Object.FindObjectsOfType<BombController>().Single();
        var detonator = GameObject.Find(BombTemplates.Detonator + "(Clone)")!;

        // The ball on the trigger bomb does nothing; the detonator pushed along the roof into it does.
        var above = bomb.transform.position;
        // Sets the ball just above the bomb and frees it to fall on it.
        manager.Bullet.position = new Vector2(above.X, above.Y + 0.6f);
        manager.Bullet.isKinematic = false;
        game.Host.Step(40);
        // Neither gone nor burning: the ball's touch has not even lit the fuse.
        Assert.True(bomb != null && !bomb.IsFused);
        Assert.False(manager.win);

        // Slides the detonator left into the bomb, whose blast then has to win the level.
        detonator.GetComponent<Rigidbody2D>()!.velocity = new Vector2(-1.5f, 0f);
        Assert.True(game.Host.RunUntil(() => manager.win, 200));
    }
}
