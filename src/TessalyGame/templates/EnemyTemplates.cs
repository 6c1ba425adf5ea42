using System.Collections.Generic;
using System.Numerics;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>
/// The three armed enemies: an olive ragdoll of the target's size holding a weapon at the hip. The weapon's
/// firing clip starts at the launch; its hidden bullet objects are the muzzle, the direction and the template
/// of every shot. A faint sight line shows the aim until the enemy dies.
/// </summary>
public static class EnemyTemplates
{
    public const string Rocket = "EnemyRPG";
    public const string Shotgun = "EnemyShotgun";
    public const string MiniGun = "EnemyMiniGun";
    public const string WeaponName = "Weapon";
    public const string FlashName = "Flash";
    public const string SightName = "Sight";

    // Where the right hand hangs, in the figure's space (origin between the feet).
    private static readonly Vector2 Grip = new(0.24f, 0.68f);
    // Rounds that hit cover do not push it: the level's cover stays until the ball moves it.
    private const float BulletMass = 0.003f;
    // Shots fly nearly straight across a level; the aim set by the level is what the player reads.
    private const float BulletGravity = 0.15f;
    private const int FigureOrder = 10;

    public static List<GameObject> Build(GameObject explosion) => new()
    {
        RocketEnemy(explosion),
        ShotgunEnemy(),
        MiniGunEnemy(),
    };

    private static GameObject RocketEnemy(GameObject explosion)
    {
        var weapon = Weapon(out var enemy, Rocket, new Vector2(0.9f, 0.16f), new Vector2(0.2f, 0f), LauncherOutline());
        var shot = weapon.GetComponent<ShotController>()!;
        shot.Power = 8;
        var rocket = BulletObject(weapon, "Rocket", new Vector2(0.86f, 0f), SpriteShape.Capsule, new Vector2(0.3f, 0.1f));
        var box = rocket.AddComponent<BoxCollider2D>();
        box.size = new Vector2(0.3f, 0.1f);
        box.enabled = false;
        // Light enough that rockets striking cover never shove it aside; the blast is what counts.
        var body = rocket.GetComponent<Rigidbody2D>()!;
        body.mass = 0.01f;
        body.gravityScale = 0.1f;
        rocket.GetComponent<SpriteRenderer>()!.color = Palette.FuseSpark;
        var blast = rocket.AddComponent<RPGController>();
        blast.radius = 1.0f;
        blast.power = 20f;
        blast.layerMask = Physics2D.DefaultRaycastLayers;
        blast.Explosion = explosion;
        shot.Bullet = rocket;
        Fire(weapon, "Shot", period: 2f, shots: new[] { 0.5f });
        return enemy;
    }

    private static GameObject ShotgunEnemy()
    {
        var weapon = Weapon(out var enemy, Shotgun, new Vector2(0.75f, 0.1f), new Vector2(0.15f, 0f), ShotgunOutline());
        var shot = weapon.GetComponent<ShotController>()!;
        shot.Power = 14;
        shot.Bullet = Pellet(weapon, "Pellet", new Vector2(0.66f, 0f));
        shot.Bullet2 = Pellet(weapon, "Pellet2", new Vector2(0.62f, 0.08f));
        shot.Bullet3 = Pellet(weapon, "Pellet3", new Vector2(0.62f, -0.08f));
        Fire(weapon, "ShotGun", period: 1.4f, shots: new[] { 0.4f });
        return enemy;
    }

    private static GameObject MiniGunEnemy()
    {
        var weapon = Weapon(out var enemy, MiniGun, new Vector2(0.7f, 0.16f), new Vector2(0.15f, 0f), MiniGunOutline());
        var shot = weapon.GetComponent<ShotController>()!;
        shot.Power = 16;
        var bullet = BulletObject(weapon, "Bullet", new Vector2(0.62f, 0f), SpriteShape.Capsule, new Vector2(0.14f, 0.05f));
        var capsule = bullet.AddComponent<CapsuleCollider2D>();
        capsule.size = new Vector2(0.14f, 0.05f);
        capsule.direction = CapsuleDirection2D.Horizontal;
        capsule.enabled = false;
        shot.Bullet = bullet;
        Fire(weapon, "MiniGun", period: 1.2f, shots: new[] { 0.3f, 0.42f, 0.54f, 0.66f });
        return enemy;
    }

    /// <summary>The figure, its manager, and the weapon in its hand; returns the weapon.</summary>
    private static GameObject Weapon(out GameObject enemy, string name, Vector2 colliderSize, Vector2 colliderOffset, Vector2[] outline)
    {
        enemy = StickmanTemplate.BuildFigure(name, Palette.Enemy, part =>
        {
            part.AddComponent<EnemyController>();
            // Enemies stand where they are placed until they die; held, not kinematic, so that a still killing
            // hazard (a live wire, a blade) touching a part is felt.
            part.GetComponent<Rigidbody2D>()!.constraints = RigidbodyConstraints2D.FreezeAll;
        });
        enemy.tag = ObstacleTemplates.ObstacleTag;
        var manager = enemy.AddComponent<EnemyManager>();
        foreach (var part in enemy.GetComponentsInChildren<EnemyController>(true))
        {
            part.manager = manager;
            manager.Enemy.Add(part);
        }

        var weapon = new GameObject(WeaponName, enemy.transform);
        weapon.tag = "Animation";
        weapon.transform.localPosition = new Vector3(Grip, 0f);
        var body = weapon.AddComponent<Rigidbody2D>();
        body.isKinematic = true;
        body.mass = 0.6f;
        var box = weapon.AddComponent<BoxCollider2D>();
        box.size = colliderSize;
        box.offset = colliderOffset;
        var sprite = weapon.AddComponent<SpriteRenderer>();
        sprite.shape = SpriteShape.Polygon;
        sprite.points = outline;
        sprite.color = Palette.Weapon;
        sprite.outlineColor = Palette.Outline;
        sprite.outlineWidth = Palette.OutlinePixels;
        sprite.sortingOrder = FigureOrder + 2;
        weapon.AddComponent<ShotController>();
        var animation = weapon.AddComponent<Animation>();
        // The launch starts the firing, never the scene; the shots fall on physics steps, so the same drag
        // meets the same rounds at any frame rate.
        animation.playAutomatically = false;
        animation.animatePhysics = true;

        manager.RPG = body;
        manager.Shot = animation;
        float muzzle = colliderOffset.X + colliderSize.X * 0.5f;
        // A clip stopped mid-shot would leave its flash lit on the falling weapon.
        manager.Obj.Add(Sight(weapon, muzzle));
        manager.Obj.Add(MuzzleFlash(weapon, muzzle));
        return weapon;
    }

    /// <summary>A hidden bullet object: no picture and no collider until a shot copies it.</summary>
    private static GameObject BulletObject(GameObject weapon, string name, Vector2 at, SpriteShape shape, Vector2 size)
    {
        var bullet = new GameObject(name, weapon.transform);
        bullet.layer = GameLayers.Dead;
        bullet.transform.localPosition = new Vector3(at, 0f);
        var body = bullet.AddComponent<Rigidbody2D>();
        body.isKinematic = true;
        body.mass = BulletMass;
        body.gravityScale = BulletGravity;
        body.collisionDetectionMode = CollisionDetectionMode2D.Continuous;
        var sprite = bullet.AddComponent<SpriteRenderer>();
        sprite.shape = shape;
        sprite.size = size;
        sprite.color = Color.FromHex("#FFE08A");
        sprite.outlineColor = Palette.Outline;
        sprite.outlineWidth = 1f;
        sprite.sortingOrder = FigureOrder + 1;
        sprite.enabled = false;
        return bullet;
    }

    private static GameObject Pellet(GameObject weapon, string name, Vector2 at)
    {
        const float radius = 0.035f;
        var pellet = BulletObject(weapon, name, at, SpriteShape.Circle, new Vector2(radius * 2f));
        var circle = pellet.AddComponent<CircleCollider2D>();
        circle.radius = radius;
        circle.enabled = false;
        return pellet;
    }

    /// <summary>The firing clip: loops, calls <paramref name="operation"/> at each shot time and lights the flash.</summary>
    private static void Fire(GameObject weapon, string operation, float period, float[] shots)
    {
        var clip = new AnimationClip(operation) { wrapMode = WrapMode.Loop, length = period };
        var flash = new AnimationCurve(new Keyframe(0f, 0f, KeyInterpolation.Constant));
        foreach (float at in shots)
        {
            clip.AddEvent(new AnimationEvent(at, operation));
            flash.AddKey(new Keyframe(at, 1f, KeyInterpolation.Constant));
            flash.AddKey(new Keyframe(at + 0.06f, 0f, KeyInterpolation.Constant));
        }
        clip.SetCurve(FlashName, AnimatedProperty.Active, flash);
        weapon.GetComponent<Animation>()!.clip = clip;
    }

    private static GameObject MuzzleFlash(GameObject weapon, float muzzle)
    {
        var flash = new GameObject(FlashName, weapon.transform);
        flash.transform.localPosition = new Vector3(muzzle + 0.08f, 0f, 0f);
        var sprite = flash.AddComponent<SpriteRenderer>();
        sprite.shape = SpriteShape.Polygon;
        sprite.points = new[]
        {
            new Vector2(-0.06f, 0f), new Vector2(0f, 0.07f), new Vector2(0.03f, 0.02f), new Vector2(0.14f, 0f),
            new Vector2(0.03f, -0.02f), new Vector2(0f, -0.07f),
        };
        sprite.color = Color.FromHex("#FFE08A");
        sprite.sortingOrder = FigureOrder + 3;
        flash.AddComponent<SoftFlash>();
        flash.SetActive(false);
        return flash;
    }

    private static GameObject Sight(GameObject weapon, float muzzle)
    {
        var sight = new GameObject(SightName, weapon.transform);
        var line = sight.AddComponent<SpriteRenderer>();
        line.shape = SpriteShape.Line;
        line.points = new[] { new Vector2(muzzle + 0.05f, 0f), new Vector2(muzzle + 1.1f, 0f) };
        line.lineWidth = 0.025f;
        line.color = Palette.FuseSpark.WithAlpha(0.45f);
        line.sortingOrder = FigureOrder - 1;
        return sight;
    }

    private static Vector2[] LauncherOutline() => new[]
    {
        new Vector2(-0.25f, -0.08f), new Vector2(0.65f, -0.08f), new Vector2(0.65f, 0.08f), new Vector2(-0.25f, 0.08f),
        new Vector2(-0.25f, 0.03f), new Vector2(-0.3f, 0.05f), new Vector2(-0.3f, -0.05f), new Vector2(-0.25f, -0.03f),
    };

    private static Vector2[] ShotgunOutline() => new[]
    {
        new Vector2(-0.22f, -0.09f), new Vector2(-0.05f, -0.02f), new Vector2(0.52f, -0.02f), new Vector2(0.52f, 0.05f),
        new Vector2(-0.1f, 0.05f), new Vector2(-0.22f, 0.02f),
    };

    private static Vector2[] MiniGunOutline() => new[]
    {
        new Vector2(-0.2f, -0.08f), new Vector2(0.1f, -0.08f), new Vector2(0.1f, -0.04f), new Vector2(0.5f, -0.04f),
        new Vector2(0.5f, 0.04f), new Vector2(0.1f, 0.04f), new Vector2(0.1f, 0.08f), new Vector2(-0.2f, 0.08f),
    };
}
