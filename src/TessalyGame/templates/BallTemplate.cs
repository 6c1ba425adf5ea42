/*
 * Assembles the ball template that the game launches. Build adds the picture, the trail, the
 * physics body and the collider, then the Ball behaviour, which receives the two effects passed
 * in. AddPicture is apart from Build and touches no physics, so the same look can be drawn on an
 * object that is not a ball in play. Radius sizes the collider, the picture and the trail
 * together.
 */
using System.Numerics;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>The projectile: on the killing layer, kinematic until launched, a bullet body so it never tunnels.</summary>
public static class BallTemplate
{
    public const string Name = "Ball";
    public const float Radius = 0.18f;

    public static GameObject Build(GameObject spark, ParticleSystem exitBurst)
    {
        var ball = GameObject.CreateTemplate(Name);
        ball.tag = "Ball";
        ball.layer = GameLayers.Dead;
        AddPicture(ball);
        AddTrail(ball);
        var body = ball.AddComponent<Rigidbody2D>();
        body.mass = 1f;
        body.gravityScale = 1f;
        body.isKinematic = true;
        body.collisionDetectionMode = CollisionDetectionMode2D.Continuous;
        ball.AddComponent<CircleCollider2D>().radius = Radius;
        var behaviour = ball.AddComponent<Ball>();
        behaviour.explosion = spark;
        behaviour.zone = exitBurst;
        return ball;
    }

    /// <summary>The ball's look: also the middle of the game's icon.</summary>
    internal static void AddPicture(GameObject ball)
    {
        var sprite = ball.AddComponent<SpriteRenderer>();
        sprite.shape = SpriteShape.Circle;
        sprite.size = new Vector2(Radius * 2f);
        sprite.color = Palette.Ball;
        sprite.outlineColor = Palette.Outline;
        sprite.outlineWidth = Palette.OutlinePixels;
        // The layers stack closely: trail 19, disc 20, highlight 21. A new part needs an order
        // that keeps this sequence.
        sprite.sortingOrder = 20;
        var highlight = new GameObject("Highlight", ball.transform);
        highlight.transform.localPosition = new Vector3(-0.05f, 0.06f, 0f);
        var shine = highlight.AddComponent<SpriteRenderer>();
        shine.shape = SpriteShape.Circle;
        shine.size = new Vector2(0.1f, 0.08f);
        shine.color = Color.white.WithAlpha(0.9f);
        shine.sortingOrder = 21;
    }

    private static void AddTrail(GameObject ball)
    {
        var trail = ball.AddComponent<TrailRenderer>();
        trail.time = 0.25f;
        // 0.18 * 1.6 gives 0.288, narrower than the 0.36 disc, so the trail starts hidden behind
        // the ball.
        trail.startWidth = Radius * 1.6f;
        trail.endWidth = 0f;
        trail.startColor = Palette.Ball.WithAlpha(0.7f);
        trail.endColor = Palette.Ball.WithAlpha(0f);
        trail.sortingOrder = 19;
        // The trail starts switched off, so it draws nothing until other code enables it.
        trail.enabled = false;
    }
}
