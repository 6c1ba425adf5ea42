/*
 * Builds three templates: two bombs that differ in a flag and in their markings, and the weight
 * that sets off the second kind. Build passes the blast effect to both bombs; the weight needs
 * none. Bomb makes the parts that both kinds share and then lets Fuse or Band add the
 * distinguishing mark. Decorations go through Child, which parents a sprite to its owner and draws
 * it above the body.
 */
using System.Collections.Generic;
using System.Numerics;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>
/// The bombs and what sets them off: "Bomb" goes off at the touch of the ball or a body part; "BombTrigger"
/// ignores those and answers only the "Detonator", a loose striped weight on the detonator layer.
/// </summary>
public static class BombTemplates
{
    public const string TouchBomb = "Bomb";
    public const string TriggerBomb = "BombTrigger";
    public const string Detonator = "Detonator";
    public const float Radius = 0.26f;
    public const float BlastRadius = 1.6f;
    public const float BlastPower = 40f;
    public const float DetonatorSize = 0.45f;
    /// <summary>
    /// Base drawing order for bodies; the shine goes one above it and the other decorations two
    /// above.
    /// </summary>
    private const int Order = 9;

    public static List<GameObject> Build(GameObject explosion) => new()
    {
        Bomb(TouchBomb, explosion, bombTrigger: false),
        Bomb(TriggerBomb, explosion, bombTrigger: true),
        DetonatorWeight(),
    };

    /// <summary>
    /// The flag does two jobs: it is stored on the controller, where it selects the behaviour, and
    /// it picks the marking below. Both must come from the same value, or a bomb would look like
    /// the kind it is not.
    /// </summary>
    private static GameObject Bomb(string name, GameObject explosion, bool bombTrigger)
    {
        var bomb = ObstacleTemplates.Placeable(name);
        bomb.layer = GameLayers.Bomb;
        bomb.AddComponent<CircleCollider2D>().radius = Radius;
        var shell = bomb.AddComponent<SpriteRenderer>();
        shell.shape = SpriteShape.Circle;
        shell.size = new Vector2(Radius * 2f);
        shell.color = Palette.Bomb;
        shell.outlineColor = Palette.Outline;
        shell.outlineWidth = Palette.OutlinePixels;
        shell.sortingOrder = Order;
        var controller = bomb.AddComponent<BombController>();
        controller.radius = BlastRadius;
        controller.power = BlastPower;
        controller.layerMask = Physics2D.DefaultRaycastLayers;
        controller.Explosion = explosion;
        controller.BombTrigger = bombTrigger;
        Shine(bomb);
        if (bombTrigger) Band(bomb);
        else Fuse(bomb);
        return bomb;
    }

    private static void Shine(GameObject bomb)
    {
        var shine = Child(bomb, "Shine", new Vector2(-0.08f, 0.09f), SpriteShape.Circle, new Vector2(0.09f, 0.07f), Color.white.WithAlpha(0.35f));
        // Child has already set Order + 2, so this lowers the shine to 10, between the shell at 9
        // and the other details at 11.
        shine.sortingOrder = Order + 1;
    }

    /// <summary>A cap, a fuse and its spark: what the ball's touch lights.</summary>
    private static void Fuse(GameObject bomb)
    {
        Child(bomb, "Cap", new Vector2(0f, Radius), SpriteShape.Rectangle, new Vector2(0.12f, 0.08f), Palette.Weapon);
        var cord = Child(bomb, "Cord", Vector2.Zero, SpriteShape.Line, Vector2.One, Palette.CratePlank);
        // The cord object sits at the bomb's centre, so these points are in the bomb's own space.
        // With Radius 0.26 the cord runs from 0.30 to 0.40 above the centre and ends at x 0.11,
        // right beside the spark at 0.12.
        cord.points = new[] { new Vector2(0f, Radius + 0.04f), new Vector2(0.05f, Radius + 0.12f), new Vector2(0.11f, Radius + 0.14f) };
        cord.lineWidth = 0.03f;
        Child(bomb, "Spark", new Vector2(0.12f, Radius + 0.14f), SpriteShape.Circle, new Vector2(0.07f), Palette.FuseSpark);
    }

    /// <summary>A yellow band with a receiver lamp: the mark of a bomb only the detonator sets off.</summary>
    private static void Band(GameObject bomb)
    {
        Child(bomb, "Band", Vector2.Zero, SpriteShape.Rectangle, new Vector2(Radius * 1.9f, 0.1f), Palette.Detonator);
        Child(bomb, "Lamp", new Vector2(0f, Radius), SpriteShape.Circle, new Vector2(0.1f), Palette.FuseSpark);
    }

    private static GameObject DetonatorWeight()
    {
        var weight = ObstacleTemplates.Placeable(Detonator);
        weight.layer = GameLayers.Detonator;
        var body = weight.AddComponent<Rigidbody2D>();
        body.mass = 0.8f;
        weight.AddComponent<BoxCollider2D>().size = new Vector2(DetonatorSize);
        var box = weight.AddComponent<SpriteRenderer>();
        box.shape = SpriteShape.RoundedRectangle;
        box.cornerRadius = 0.05f;
        box.size = new Vector2(DetonatorSize);
        box.color = Palette.Detonator;
        box.outlineColor = Palette.Outline;
        box.outlineWidth = Palette.OutlinePixels;
        box.sortingOrder = Order;
        // Half the box less a margin of 0.04: 0.225 - 0.04 = 0.185, which keeps the stripe ends
        // inside the outline.
        float half = DetonatorSize * 0.5f - 0.04f;
        for (int i = 0; i < 3; i++)
        {
            // Gives x = -0.16, 0 and 0.16. Each stripe leans 0.06 to either side of its x, so the
            // outermost end points lie at 0.22, just inside the half width of 0.225.
            float x = -0.16f + i * 0.16f;
            var stripe = Child(weight, "Stripe" + i, Vector2.Zero, SpriteShape.Line, Vector2.One, Palette.Bomb);
            stripe.points = new[] { new Vector2(x - 0.06f, -half), new Vector2(x + 0.06f, half) };
            stripe.lineWidth = 0.06f;
        }
        return weight;
    }

    /// <summary>
    /// Returns the renderer so that callers can adjust what the parameters do not cover. Line
    /// shapes pass a size of one and set their points and width afterwards.
    /// </summary>
    private static SpriteRenderer Child(GameObject owner, string name, Vector2 at, SpriteShape shape, Vector2 size, Color colour)
    {
        var child = new GameObject(name, owner.transform);
        child.transform.localPosition = new Vector3(at, 0f);
        var sprite = child.AddComponent<SpriteRenderer>();
        sprite.shape = shape;
        sprite.size = size;
        sprite.color = colour;
        sprite.sortingOrder = Order + 2;
        return sprite;
    }
}
