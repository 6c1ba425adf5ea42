/*
 * Stages single encounters in levels started through ActorFixtures and reads the outcome from
 * positions, colours, constraints or the ignore settings of Physics2D. Rounds are obtained in two
 * ways: Round copies a named template from the level's weapon to a chosen spot, while the private
 * Rounds method collects the colliders of those the weapon has fired itself. Deaths are mostly
 * triggered by calling Dead or Bomb directly, which fixes their order and the part they begin
 * with. The level number matters wherever an enemy is used, since it decides which weapon there is
 * to copy from.
 */
using System.Linq;
using System.Numerics;
using Tessaly.Engine;
using TessalyGame.Tests.Support;
using Xunit;
using Object = Tessaly.Engine.Object;
using static TessalyGame.Tests.Actors.HazardStage;

namespace TessalyGame.Tests.Actors;

/// <summary>The rules a player reads from the screen: what meets what on the killing layer, what slime holds, whose head a neck kill colours.</summary>
public class PlayRulesTests
{
    /// <summary>
    /// The level must have an enemy weapon with a child named "Pellet", and the rocket level one
    /// named "Rocket"; otherwise the First call in Round throws.
    /// </summary>
    private const int ShotgunLevel = 20;
    private const int RocketLevel = 19;

    /// <summary>The ball flies at something on the killing layer from the left; it bounces back only if the two meet.</summary>
    [Theory]
    [InlineData("Blade", true)]
    [InlineData("BladeCounter", true)]
    [InlineData("Rocket", true)]
    [InlineData("Pellet", true)]
    [InlineData("Wire", false)]
    public void The_ball_meets_whatever_kills(string what, bool meets)
    {
        using var game = new ActorFixtures();
        var manager = game.Launched(what == "Rocket" ? RocketLevel : ShotgunLevel);
        var at = new Vector2(0f, 4f);
        // A wire stands across the ball's way; its arcs are triggers, which kill but stop nothing.
        var target = what is "Rocket" or "Pellet" ? Round(what, at) : Place(what, at, what == "Wire" ? 90f : 0f);
        var ball = manager.Bullet;
        // Made dynamic and weightless, the ball flies level: 1.5 units at 8 units a second take
        // about 0.19 s, so the meeting falls within the 20 frames.
        ball.isKinematic = false;
        ball.gravityScale = 0f;
        ball.position = at - new Vector2(1.5f, 0f);
        ball.velocity = new Vector2(8f, 0f);

        game.Host.Step(20);

        // A ball that no longer exists counts as having met its target, just as one that flies
        // back to the left does.
        Assert.Equal(meets, ball == null || ball.velocity.X < 0f);
        if (what == "Rocket") Assert.Equal(1, game.Plays(s => s.explosion));
    }

    [Theory]
    [InlineData(ShotgunLevel)]
    [InlineData(21)]
    public void A_weapons_rounds_pass_through_each_other_and_their_shooter_and_meet_the_rest(int level)
    {
        using var game = new ActorFixtures();
        game.Launched(level);
        var enemy = Object.FindObjectOfType<EnemyManager>()!;
        var weapon = enemy.Shot.gameObject;
        // Two colliders are needed at least, or the check of rounds against each other would have
        // nothing to compare.
        Assert.True(game.Host.RunUntil(() => Rounds(weapon).Length >= 2, 120));

        var rounds = Rounds(weapon);
        // The search below the enemy can also return the fired rounds, so these are taken out;
        // what is left is the shooter's own enabled colliders.
        var shooter = enemy.GetComponentsInChildren<Collider2D>().Where(c => c.enabled && !rounds.Contains(c)).ToArray();
        // Assert.All passes on an empty list, so this makes sure that there is a shooter to check.
        Assert.NotEmpty(shooter);
        foreach (var round in rounds)
        {
            Assert.All(rounds.Where(r => r != round), other => Assert.True(Physics2D.GetIgnoreCollision(round, other)));
            Assert.All(shooter, part => Assert.True(Physics2D.GetIgnoreCollision(round, part)));
            Assert.False(Physics2D.GetIgnoreCollision(round, game.Manager.Bullet.GetComponent<Collider2D>()!));
        }
        // The exceptions are made pair by pair; the killing layer as a whole still collides with
        // itself, so that rounds meet other deadly things.
        Assert.False(Physics2D.GetIgnoreLayerCollision(GameLayers.Dead, GameLayers.Dead));
    }

    [Fact]
    public void Slime_holds_an_enemys_limb_when_another_part_of_the_enemy_dies_later()
    {
        using var game = new ActorFixtures();
        game.Launched(ShotgunLevel);
        var enemy = Object.FindObjectOfType<EnemyManager>()!;
        EnemyController Part(string name) => enemy.Enemy.First(p => p.gameObject.name == name);
        var leg = Part("legLowerLeft").GetComponent<Rigidbody2D>()!;

        // The order is the test: the enemy is already dying when slime catches the leg, and the
        // body's death afterwards must not set the leg loose.
        Part("head").Dead();
        Place(HazardTemplates.SlimeName, leg.position - new Vector2(0f, 0.2f));
        Assert.True(game.Host.RunUntil(() => Glued.Holds(leg) && leg.constraints == RigidbodyConstraints2D.FreezeAll, 60));
        Part("body").Dead();
        game.Host.Step(10);

        Assert.Equal(RigidbodyConstraints2D.FreezeAll, leg.constraints);
        // The free arm has no constraints, so the enemy's limbs are loose at this point and the
        // leg is held by the slime.
        Assert.Equal(RigidbodyConstraints2D.None, Part("armLowerLeft").GetComponent<Rigidbody2D>()!.constraints);
    }

    [Fact]
    public void A_neck_kill_colours_the_head_of_its_own_figure()
    {
        using var game = new ActorFixtures();
        var manager = game.Launched(1);
        var first = manager.ballsController.First(p => p.gameObject.name == "head");
        // A second figure after the first in the scene: a lookup of "head" across the scene finds the first.
        var second = Object.Instantiate(manager.blueBallPrefab, new Vector3(-1.5f, 2f, 0f), Quaternion.Identity);
        game.Host.Step(1);

        // Called on the second figure's neck, so a lookup across the whole scene would colour the
        // wrong head.
        second.transform.Find("neck")!.GetComponent<BallController>()!.Dead(0f);

        Assert.Equal(BallController.KillColor, second.transform.Find("head")!.GetComponent<SpriteRenderer>()!.color);
        Assert.NotEqual(BallController.KillColor, first.GetComponent<SpriteRenderer>()!.color);
    }

    /// <summary>A bomb beside one part of the target: that part, the nearest, is the one the blast kills.</summary>
    [Theory]
    [InlineData("head", true)]
    [InlineData("neck", true)]
    [InlineData("legLowerRight", false)]
    [InlineData("armLowerLeft", false)]
    public void A_blast_kills_the_part_nearest_it(string part, bool headshot)
    {
        using var game = new ActorFixtures();
        var manager = game.Launched(1);
        var struck = manager.ballsController.First(p => p.gameObject.name == part).transform.Planar();
        var figure = manager.ballsController.First(p => p.gameObject.name == "body").transform.Planar();
        // The bomb goes on the side facing away from the body: a part left of the body gets it
        // 0.35 further left, so the rest of the figure is further off than the part itself.
        var side = struck.X >= figure.X ? 1f : -1f;
        var bomb = game.Place<BombController>(BombTemplates.TouchBomb, struck + new Vector2(side * 0.35f, 0f));
        // A radius far larger than the 0.35 offset brings other parts within reach too, so
        // distance has to decide which one is killed.
        bomb.radius = 3f;

        bomb.Bomb();
        Assert.True(game.session.RunUntilWon(30));

        // The neck counts as a headshot as well as the head; the limbs do not.
        Assert.Equal(headshot, manager.headshot);
        var red = manager.ballsController.Where(p => p.GetComponent<SpriteRenderer>()!.color == BallController.KillColor).Select(p => p.gameObject.name);
        Assert.Contains(part, red);
    }

    /// <summary>A copy of the level's enemy's round, still in the air where the ball will pass.</summary>
    private static GameObject Round(string name, Vector2 at)
    {
        var weapon = Object.FindObjectOfType<ShotController>()!;
        // The name must match exactly, which passes over fired copies, as their names end in
        // "(Clone)".
        var template = weapon.transform.Children.First(c => c.gameObject.name == name).gameObject;
        var round = Object.Instantiate(template, new Vector3(at, 0f), Quaternion.Identity);
        // The copy is made ready to collide: colliders on, body dynamic, and no gravity so that it
        // stays at its spot until hit.
        foreach (var collider in round.GetComponents<Collider2D>()) collider.enabled = true;
        var body = round.GetComponent<Rigidbody2D>()!;
        body.isKinematic = false;
        body.gravityScale = 0f;
        return round;
    }

    /// <summary>
    /// Goes by the "(Clone)" suffix, which leaves out the template. The result holds colliders, so
    /// a round with two of them appears twice.
    /// </summary>
    private static Collider2D[] Rounds(GameObject weapon) => weapon.transform.Children
        .Where(c => c.gameObject.name.EndsWith("(Clone)")).SelectMany(c => c.GetComponents<Collider2D>()).ToArray();
}
