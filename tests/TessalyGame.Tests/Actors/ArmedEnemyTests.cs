/*
 * Plays armed levels headlessly to check how an enemy dies, how its weapon fires and how neither
 * decides the level by itself. A test makes an ActorFixtures, then either loads a level and
 * launches it later, when the time before the launch matters, or takes one already launched. It
 * kills through a falling Drop, a placed hazard, a blast or a direct call to Dead, and steps the
 * host until the effect shows. Results are read from the enemy's parts, the count of sounds played
 * and the cloned objects left in the scene.
 */
using System;
using System.IO;
using System.Linq;
using System.Numerics;
using Tessaly.Engine;
using Xunit;
using Object = Tessaly.Engine.Object;

namespace TessalyGame.Tests.Actors;

public class ArmedEnemyTests
{
    private const int ShotgunLevel = 20;

    private static EnemyManager Enemy() => Object.FindObjectOfType<EnemyManager>()!;

    private static EnemyController Part(EnemyManager enemy, string name) => enemy.Enemy.First(p => p.gameObject.name == name);

    /// <summary>
    /// Counts burst objects still in the scene, so it must be read soon after a death, before a
    /// burst could be cleared away.
    /// </summary>
    private static int Bursts() => Object.FindObjectsOfType<ParticleSystem>().Count(p => p.gameObject.name == "explores(Clone)");

    /// <summary>
    /// One dead part brings down the whole figure: every part turns dynamic, the weapon stops and
    /// falls, and the objects in Obj are switched off. The checks therefore cover parts that were
    /// never touched.
    /// </summary>
    private static void AssertCollapsed(EnemyManager enemy)
    {
        Assert.All(enemy.Enemy, p => Assert.False(p.GetComponent<Rigidbody2D>()!.isKinematic));
        // A part without a hinge yields null, which counts as having no limits.
        Assert.All(enemy.Enemy, p => Assert.False(p.GetComponent<HingeJoint2D>()?.useLimits ?? false));
        Assert.False(enemy.Shot.enabled);
        Assert.False(enemy.RPG.isKinematic);
        Assert.All(enemy.Obj, o => Assert.False(o.activeSelf));
    }

    [Fact]
    public void A_killing_touch_waits_for_the_launch_then_kills_an_enemy_and_leaves_the_level_as_it_was()
    {
        using var game = new ActorFixtures();
        // Loaded but not launched, unlike the tests that call Launched.
        var manager = game.session.Load(ShotgunLevel);
        var enemy = Enemy();
        var head = Part(enemy, "head").transform.position;

        // The world stands still until the launch: the drop hangs where it was put.
        var drop = ActorFixtures.Drop(new Vector2(head.X, head.Y + 0.1f), GameLayers.Dead);
        // Drop starts 0.5 above the point it is given, so the body hangs 0.6 above the head with a
        // downward speed of 4. It would strike within these frames if the world were moving.
        game.Host.Step(30);
        Assert.False(Part(enemy, "head").CheckDead);

        // The launch plays every tagged animation; the enemy dies before its first shot and fires nothing.
        game.Launch(manager);
        Assert.True(game.Host.RunUntil(() => Part(enemy, "head").CheckDead, 30));
        // Removed at once, or it could strike further parts and spoil the counts of one sound and
        // one burst.
        Object.Destroy(drop);
        game.Host.Step(2);
        AssertCollapsed(enemy);
        Assert.Equal(1, game.Plays(s => s.gameOver));
        Assert.Equal(1, Bursts());
        Assert.False(manager.win);
        // Time keeps its normal pace, without the slow motion that a headshot on the target
        // brings.
        Assert.Equal(1f, Time.timeScale);
        // Runs on well past the moment the weapon would have fired, to show that the collapse
        // stopped it for good.
        game.Host.Step(150);
        Assert.Empty(Fired(enemy.Shot.gameObject));
    }

    [Theory]
    [InlineData("Blade")]
    [InlineData("Wire")]
    public void A_still_killing_hazard_placed_against_a_living_enemy_kills_it(string hazard)
    {
        using var game = new ActorFixtures();
        game.Launched(ShotgunLevel);
        var enemy = Enemy();
        // Long enough for a part that never moves to have fallen asleep.
        game.Host.Step(90);
        var head = Part(enemy, "head").transform.position;

        // Nothing falls or moves here: the hazard appears in contact with a part that has been at
        // rest, so the touch must be noticed even when neither side brings any motion.
        game.Place<Transform>(hazard, new Vector2(head.X, head.Y));
        game.Host.Step(30);

        Assert.Contains(enemy.Enemy, p => p.CheckDead);
        AssertCollapsed(enemy);
    }

    [Fact]
    public void Each_part_dies_once_with_its_own_sound_and_burst()
    {
        using var game = new ActorFixtures();
        game.Launched(ShotgunLevel);
        var enemy = Enemy();

        Part(enemy, "head").Dead();
        Part(enemy, "body").Dead();
        // The repeated call on the head must be ignored: three calls, but two sounds and two
        // bursts.
        Part(enemy, "head").Dead();
        game.Host.Step(2);

        Assert.Equal(2, game.Plays(s => s.gameOver));
        Assert.Equal(2, Bursts());
    }

    [Fact]
    public void An_enemy_dying_after_a_loss_collapses_in_silence()
    {
        using var game = new ActorFixtures();
        var manager = game.Launched(ShotgunLevel);
        var enemy = Enemy();
        // The loss comes first, and the enemy part dies afterwards.
        manager.GameOver();

        Part(enemy, "legLowerLeft").Dead();
        game.Host.Step(2);

        AssertCollapsed(enemy);
        // The count spans the whole test, so neither the loss nor the death may play this clip.
        // The burst below still appears.
        Assert.Equal(0, game.Plays(s => s.gameOver));
        Assert.Equal(1, Bursts());
    }

    [Theory]
    [InlineData("limb")]
    [InlineData("weapon")]
    [InlineData("enemy")]
    public void A_killing_touch_never_throws_when_part_of_the_enemy_is_gone(string gone)
    {
        using var game = new ActorFixtures();
        game.Launched(ShotgunLevel);
        var enemy = Enemy();
        var head = Part(enemy, "head");
        // Each case takes away something the collapse would reach for, while the head itself stays
        // to be hit.
        switch (gone)
        {
            case "limb": Object.Destroy(Part(enemy, "legLowerLeft").gameObject); break;
            case "weapon": Object.Destroy(enemy.Shot.gameObject); break;
            // Cuts the head's link to its enemy, so it has to die without a figure to bring down.
            case "enemy": head.manager = null!; break;
        }
        // Lets a frame pass with the piece gone before anything touches the head.
        game.Host.Step(1);

        var at = head.transform.position;
        var drop = ActorFixtures.Drop(new Vector2(at.X, at.Y + 0.1f), GameLayers.Dead);
        Assert.True(game.Host.RunUntil(() => head.CheckDead, 30));
        // The collapsing figure would meet the drop again, and each part it strikes dies with a sound of its own.
        Object.Destroy(drop);
        game.Host.Step(30);

        // The head alone is checked, because AssertCollapsed reads the parts and the weapon that a
        // case may have removed.
        Assert.True(head.CheckDead);
        Assert.False(head.GetComponent<Rigidbody2D>()!.isKinematic);
        Assert.Equal(1, game.Plays(s => s.gameOver));
        Assert.Equal(1, Bursts());
    }

    /// <summary>
    /// Once lowered by Angle, the bullet's offset has length 1 in each row, so the expected pair is
    /// simply the direction of flight. In the second row (1, 0.5) less 0.5 in height gives (1, 0),
    /// which at Power 5 is a velocity of (5, 0). A quarter turn of the weapon takes (1, 0) to (0,
    /// 1).
    /// </summary>
    [Theory]
    // bullet's local x, y; Angle; weapon's turn in degrees; the enemy's scale; expected velocity over Power
    [InlineData(1f, 0f, 0f, 0f, 1f, 1f, 1f, 0f)]
    [InlineData(1f, 0.5f, 0.5f, 0f, 1f, 1f, 1f, 0f)]
    [InlineData(1f, 0f, 0f, 90f, 1f, 1f, 0f, 1f)]
    [InlineData(0.6f, 0.8f, 0f, 0f, 1f, 1f, 0.6f, 0.8f)]
    // A mirrored enemy fires the way its weapon points, away from itself; a larger one no faster.
    [InlineData(1f, 0f, 0f, 0f, -1f, 1f, -1f, 0f)]
    [InlineData(1f, 0f, 0f, 0f, -1f, -1f, -1f, 0f)]
    [InlineData(0.6f, 0.8f, 0f, 0f, 2f, 2f, 0.6f, 0.8f)]
    public void A_shot_flies_from_the_pivot_through_its_bullet_object_lowered_by_Angle_at_Power(
        float x, float y, float angle, float turn, float scaleX, float scaleY, float expectedX, float expectedY)
    {
        using var game = new ActorFixtures();
        game.Launched(1);
        var enemy = new GameObject("Enemy");
        enemy.transform.position = new Vector3(0f, 3f, 0f);
        enemy.transform.localScale = new Vector3(scaleX, scaleY, 0f);
        var weapon = new GameObject("Gun", enemy.transform);
        weapon.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn * Angles.Deg2Rad);
        var bullet = new GameObject("Round", weapon.transform);
        bullet.transform.localPosition = new Vector3(x, y, 0f);
        var body = bullet.AddComponent<Rigidbody2D>();
        // The bullet object is a dormant template, kinematic and with its collider off. The copy
        // must come out dynamic with the collider on, as checked below.
        body.isKinematic = true;
        // Without gravity the velocity read after the step is still the one given at firing.
        body.gravityScale = 0f;
        bullet.AddComponent<CapsuleCollider2D>().enabled = false;
        var gun = weapon.AddComponent<ShotController>();
        gun.Bullet = bullet;
        gun.Power = 5;
        gun.Angle = angle;
        var clip = new AnimationClip("fire");
        // An event at time 0 calls MiniGun by name as soon as the animation runs, so a single step
        // fires the shot.
        clip.AddEvent(new AnimationEvent(0f, "MiniGun"));
        var animation = weapon.AddComponent<Animation>();
        animation.clip = clip;
        animation.Play();

        game.Host.Step(1);

        // Copies become children of the weapon. Single also proves that exactly one was fired.
        var copy = weapon.transform.Children.Single(c => c.gameObject.name == "Round(Clone)").GetComponent<Rigidbody2D>()!;
        Assert.False(copy.isKinematic);
        Assert.True(copy.GetComponent<CapsuleCollider2D>()!.enabled);
        Assert.Equal(expectedX * gun.Power, copy.velocity.X, 3);
        Assert.Equal(expectedY * gun.Power, copy.velocity.Y, 3);
    }

    /// <summary>
    /// The columns are the level, the copies made by one shot, and the plays of the Shotgun and
    /// Minigun sounds.
    /// </summary>
    [Theory]
    [InlineData(19, 1, 0, 0)]
    [InlineData(ShotgunLevel, 3, 1, 0)]
    [InlineData(21, 1, 0, 1)]
    public void Each_weapon_fires_its_own_number_of_copies_and_sounds_once_launched(int level, int copies, int shotgunPlays, int minigunPlays)
    {
        using var game = new ActorFixtures();
        var manager = game.session.Load(level);
        var enemy = Enemy();
        var weapon = enemy.Shot.gameObject;
        game.Host.Step(30);
        Assert.Empty(Fired(weapon));

        game.Launch(manager);
        float firstShot = enemy.Shot.clip!.events[0].time;
        // Stops on the first frame that shows a copy, so the counts below belong to a single shot,
        // such as three copies but one sound on the shotgun level.
        Assert.True(game.Host.RunUntil(() => Fired(weapon).Length > 0, 60));

        Assert.True(manager.timeStart);
        Assert.Equal(copies, Fired(weapon).Length);
        Assert.Equal(shotgunPlays, game.Plays(s => s.Shotgun));
        Assert.Equal(minigunPlays, game.Plays(s => s.Minigun));
        Assert.Equal(0, game.Plays(s => s.explosion));
        // The first shot comes some time into the animation, which leaves a moment after the
        // launch in which the enemy can still be killed.
        Assert.True(firstShot > 0f);
    }

    /// <summary>
    /// The bullet template hangs under the weapon too; the "(Clone)" ending tells fired copies from
    /// it. Copies already destroyed are not counted.
    /// </summary>
    private static Transform[] Fired(GameObject weapon) =>
        weapon.transform.Children.Where(c => c.gameObject.name.EndsWith("(Clone)")).ToArray();

    [Fact]
    public void Shots_fired_before_the_enemy_died_still_kill_the_target()
    {
        using var game = new ActorFixtures();
        var manager = game.session.Load(ShotgunLevel);
        // Taken out before the launch, so no crate can stop a shot on its way.
        foreach (var crate in GameObject.FindGameObjectsWithTag(ObstacleTemplates.ObstacleTag).Where(o => o.name == "Crate(Clone)"))
            Object.Destroy(crate);
        game.Launch(manager);
        var enemy = Enemy();
        Assert.True(game.Host.RunUntil(() => Fired(enemy.Shot.gameObject).Length > 0, 60));

        // Dies on the very frame the first copies appear. The weapon stops with it, so the win has
        // to come from shots already in the air.
        Part(enemy, "body").Dead();

        Assert.True(game.session.RunUntilWon(120));
    }

    [Fact]
    public void A_rockets_blast_kills_the_enemy_that_fired_it()
    {
        using var game = new ActorFixtures();
        var manager = game.session.Load(19);
        var enemy = Enemy();
        // The rocket fired is a copy of this object, so its blast radius is changed here, before
        // the launch.
        var rocket = enemy.Shot.GetComponent<ShotController>()!.Bullet;
        rocket.GetComponent<RPGController>()!.radius = 1.5f;
        var muzzle = rocket.transform.position;
        var wall = new GameObject("Wall");
        // The wall is 0.1 thick, so its near face stands 0.3 from the muzzle: the rocket bursts
        // almost at once, with its enemy well inside the radius of 1.5.
        wall.transform.position = muzzle + new Vector3(0.35f, 0f, 0f);
        wall.AddComponent<BoxCollider2D>().size = new Vector2(0.1f, 1f);

        game.Launch(manager);
        Assert.True(game.Host.RunUntil(() => enemy.Enemy.Any(p => p.CheckDead), 90));

        Assert.Equal(1, game.Plays(s => s.explosion));
        Assert.False(enemy.RPG.isKinematic);
        // The enemy's death is not the target's, so the level is not won.
        Assert.False(manager.win);
    }

    [Fact]
    public void A_rocket_that_touches_nothing_vanishes_silently_after_its_time()
    {
        using var game = new ActorFixtures();
        game.session.Load(19);
        var template = Enemy().Shot.GetComponent<ShotController>()!.Bullet;
        var rocket = Object.Instantiate(template, new Vector3(0f, 4f, 0f), Quaternion.Identity);
        // Keeps the rocket from falling onto something, which would end it by a touch and not by
        // its time.
        rocket.GetComponent<Rigidbody2D>()!.gravityScale = 0f;
        // Starts the countdown by hand, as no weapon fired this copy.
        rocket.GetComponent<RPGController>()!.DestroyStart();

        // Runs to about 0.1 s before the end of the lifetime, and the second stretch to about 0.1
        // s after it, so the rocket must vanish within that window.
        game.Host.Step((int)((RPGController.Lifetime - 0.1f) / HeadlessHost.FrameTime));
        Assert.True(rocket != null);
        game.Host.Step((int)(0.2f / HeadlessHost.FrameTime));

        // The variable is never reassigned: a destroyed object compares equal to null.
        Assert.True(rocket == null);
        Assert.Equal(0, game.Plays(s => s.explosion));
        Assert.Equal(0, ActorFixtures.Count("Explosion(Clone)"));
    }

    [Theory]
    [InlineData(19)]
    [InlineData(ShotgunLevel)]
    [InlineData(21)]
    public void An_armed_level_is_not_won_by_its_enemy_alone(int level)
    {
        using var game = new ActorFixtures();
        var manager = game.Launched(level);
        // ToArray fixes the positions now; a lazy Select would read them after the run and compare
        // them with themselves.
        var placed = Enemy().Enemy.Select(p => p.transform.position).ToArray();

        // Runs for the level's whole time limit; false means that the win never came.
        Assert.False(game.Host.RunUntil(() => manager.win, (int)(manager.timeLvl / HeadlessHost.FrameTime)));
        Assert.DoesNotContain(Enemy().Enemy, p => p.CheckDead);
        Assert.True(Enemy().Shot.isPlaying);
        // A living enemy stands exactly where it was placed.
        Assert.All(Enemy().Enemy.Zip(placed), pair => Assert.True(Vector3.Distance(pair.First.transform.position, pair.Second) < 0.02f));
    }

    /// <summary>
    /// A turn of -30 degrees has z = sin(-15°) = -0.2588 and w = cos(-15°) = 0.9659. The last row
    /// doubles both, so a quaternion that is not of unit length must give the same angle, and one
    /// of all zeros must give no turn.
    /// </summary>
    [Theory]
    // the record's aim as z and w of a quaternion; the weapon's angle it gives
    [InlineData(0f, 0f, 0f)]
    [InlineData(-0.258819f, 0.9659258f, -30f)]
    [InlineData(-0.517638f, 1.9318517f, -30f)]
    public void The_level_aims_each_enemys_weapon_from_its_record(float z, float w, float angle)
    {
        using var game = new ActorFixtures();
        // The resource root is shared state, so it is kept here and put back in the finally block
        // even when the assertion fails.
        var shipped = Resources.Root;
        var folder = Directory.CreateTempSubdirectory("tessaly-aim-").FullName;
        try
        {
            var level = new LevelData { levelNumber = 1, timeLvl = 20f, blueBallPosition = new Vector2(2f, -4f), point = new Vector2(-2.3f, -3.1f) };
            level.listObstacleData.Add(new ObstacleData
            {
                id = EnemyTemplates.MiniGun, position = new Vector2(-0.5f, -2f), rotation = Quaternion.Identity,
                scale = Vector2.One, EnemyRotation = new Quaternion(0f, 0f, z, w),
            });
            Directory.CreateDirectory(Path.Combine(folder, "Json"));
            File.WriteAllText(Path.Combine(folder, "Json", "LevelsData.json"), LevelFile.Join(level));
            // Switched once the level file is in place and before Load, which then finds this
            // one-enemy level as level 1.
            Resources.Root = folder;
            game.session.Load(1);

            Assert.Equal(angle, Enemy().Shot.transform.angleZ, 2);
        }
        finally
        {
            Resources.Root = shipped;
            Directory.Delete(folder, true);
        }
    }
}
