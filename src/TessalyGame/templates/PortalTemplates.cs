using System.Numerics;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>
/// Portals: the linked pairs that levels place, and the two portals, the bullet and the test character of the
/// portal-gun kit. Both portals of a pair share a colour and a shape (blue rings, orange diamonds), and each
/// shows an arrow along the way a body leaves it.
/// </summary>
public static class PortalTemplates
{
    public const string PairName = "PortalPair";
    public const string PairUpName = "PortalPairUp";
    /// <summary>Half the height of a level portal's opening.</summary>
    public const float LevelPortalRadius = 0.5f;
    public const float TriggerWidth = 0.3f;
    public const float KitBulletRadius = 0.08f;
    private const int PortalOrder = 12;

    private enum Look { Ring, Diamond }

    /// <summary>Two blue rings 3 units apart facing away from each other: a flight into one carries straight on out of the other.</summary>
    public static GameObject Pair() => LinkedPair(PairName, Look.Ring, Palette.PortalBlue,
        new Vector2(-1.5f, 0f), new Vector2(-1f, 0f), new Vector2(1.5f, 0f), new Vector2(1f, 0f));

    /// <summary>Two orange diamonds: one faces left, the other lies 1.5 lower facing up, so a flight into the first leaves the second straight upwards.</summary>
    public static GameObject PairUp() => LinkedPair(PairUpName, Look.Diamond, Palette.PortalOrange,
        new Vector2(-1.5f, 0f), new Vector2(-1f, 0f), new Vector2(1.5f, -1.5f), new Vector2(0f, 1f));

    /// <summary>The kit's primary portal (blue ring), opened with the primary pointer button.</summary>
    public static Portal2D KitPrimary() => KitPortal("PortalPrimary", Look.Ring, Palette.PortalBlue);

    /// <summary>The kit's secondary portal (orange diamond), opened with the secondary pointer button.</summary>
    public static Portal2D KitSecondary() => KitPortal("PortalSecondary", Look.Diamond, Palette.PortalOrange);

    public static Portal2DBullet KitBullet()
    {
        var shot = GameObject.CreateTemplate("PortalBullet");
        var body = shot.AddComponent<Rigidbody2D>();
        body.gravityScale = 0f;
        body.collisionDetectionMode = CollisionDetectionMode2D.Continuous;
        var trigger = shot.AddComponent<CircleCollider2D>();
        trigger.radius = KitBulletRadius;
        trigger.isTrigger = true;
        trigger.density = 0f;
        var sprite = shot.AddComponent<SpriteRenderer>();
        sprite.shape = SpriteShape.Circle;
        sprite.size = new Vector2(KitBulletRadius * 2f);
        sprite.color = Color.white;
        sprite.sortingOrder = PortalOrder + 2;
        var trail = shot.AddComponent<TrailRenderer>();
        trail.time = 0.15f;
        trail.startWidth = KitBulletRadius * 1.5f;
        trail.endWidth = 0f;
        trail.startColor = Color.white.WithAlpha(0.6f);
        trail.endColor = Color.white.WithAlpha(0f);
        trail.sortingOrder = PortalOrder + 1;
        var bullet = shot.AddComponent<Portal2DBullet>();
        bullet.body = body;
        return bullet;
    }

    private static GameObject LinkedPair(string name, Look look, Color color, Vector2 aAt, Vector2 aNormal, Vector2 bAt, Vector2 bNormal)
    {
        var pair = ObstacleTemplates.Placeable(name);
        var a = Opening("PortalA", pair.transform, look, color, LevelPortalRadius);
        var b = Opening("PortalB", pair.transform, look, color, LevelPortalRadius);
        Face(a, aAt, aNormal);
        Face(b, bAt, bNormal);
        a.portalTarget = b;
        b.portalTarget = a;
        return pair;
    }

    // The opening lies across the portal's right axis, which points the way a body leaves it.
    private static void Face(Portal2D portal, Vector2 at, Vector2 normal)
    {
        portal.normal = normal;
        portal.transform.localPosition = new Vector3(at, 0f);
        portal.transform.localAngleZ = System.MathF.Atan2(normal.Y, normal.X) * Angles.Rad2Deg;
    }

    private static Portal2D Opening(string name, Transform? parent, Look look, Color color, float radius)
    {
        var owner = parent == null ? GameObject.CreateTemplate(name) : new GameObject(name, parent);
        var trigger = owner.AddComponent<CapsuleCollider2D>();
        trigger.size = new Vector2(TriggerWidth, 2f * radius);
        trigger.isTrigger = true;
        trigger.density = 0f;
        Draw(owner, look, color, radius);
        ExitArrow(owner.transform, color, radius);
        var portal = owner.AddComponent<Portal2D>();
        portal.radius = radius;
        return portal;
    }

    private static void Draw(GameObject owner, Look look, Color color, float radius)
    {
        var sprite = owner.AddComponent<SpriteRenderer>();
        sprite.color = color.WithAlpha(0.35f);
        sprite.outlineColor = color;
        sprite.outlineWidth = 4f;
        sprite.sortingOrder = PortalOrder;
        if (look == Look.Ring)
        {
            sprite.shape = SpriteShape.Circle;
            sprite.size = new Vector2(TriggerWidth + 0.1f, 2f * radius);
            return;
        }
        float w = (TriggerWidth + 0.2f) * 0.5f;
        sprite.shape = SpriteShape.Polygon;
        sprite.points = new[] { new Vector2(0f, -radius), new Vector2(w, 0f), new Vector2(0f, radius), new Vector2(-w, 0f) };
    }

    private static void ExitArrow(Transform portal, Color color, float radius)
    {
        var arrow = new GameObject("ExitArrow", portal);
        arrow.transform.localPosition = new Vector3(TriggerWidth, 0f, 0f);
        var head = arrow.AddComponent<SpriteRenderer>();
        float s = 0.12f + 0.08f * radius;
        head.shape = SpriteShape.Polygon;
        head.points = new[] { new Vector2(0f, -s), new Vector2(1.3f * s, 0f), new Vector2(0f, s), new Vector2(0.35f * s, 0f) };
        head.color = color;
        head.outlineColor = Palette.Outline;
        head.outlineWidth = 1.5f;
        head.sortingOrder = PortalOrder + 1;
    }

    private static Portal2D KitPortal(string name, Look look, Color color)
    {
        var portal = Opening(name, null, look, color, 1f);
        var root = portal.transform;
        var mask = new GameObject("Mask", root);
        var shade = mask.AddComponent<SpriteRenderer>();
        shade.color = color.WithAlpha(0.2f);
        shade.sortingOrder = PortalOrder - 1;
        portal.mask = mask.transform;
        portal.locker = new GameObject("Locker", root).AddComponent<BoxCollider2D>();
        portal.colliderA = new GameObject("ColliderA", root).AddComponent<BoxCollider2D>();
        portal.colliderB = new GameObject("ColliderB", root).AddComponent<BoxCollider2D>();
        return portal;
    }
}
