using Tessaly.Engine;

namespace TessalyGame;

/// <summary>The short-lived effects: trajectory dot, contact spark, the burst where the ball leaves, the kill burst.</summary>
public static class EffectTemplates
{
    public static GameObject Dot()
    {
        var dot = GameObject.CreateTemplate("Dot");
        var sprite = dot.AddComponent<SpriteRenderer>();
        sprite.shape = SpriteShape.Circle;
        sprite.color = Palette.Dot;
        sprite.sortingOrder = 30;
        return dot;
    }

    public static GameObject Spark()
    {
        var spark = Burst("explosion", Color.FromHex("#FFE08A"), Palette.Ball, count: 10, lifetime: 0.3f, speed: 3.5f, size: 0.07f);
        spark.GetComponent<ParticleSystem>()!.look = ParticleLook.Spark;
        return spark;
    }

    /// <summary>Coloured black by the ball when it leaves the view.</summary>
    public static ParticleSystem ExitBurst() =>
        Burst("zone", Palette.Outline, Palette.Outline, count: 24, lifetime: 0.8f, speed: 2.5f, size: 0.16f)
            .GetComponent<ParticleSystem>()!;

    public static ParticleSystem KillBurst()
    {
        var killRed = BallController.KillColor;
        var burst = Burst("explores", killRed, Color.FromHex("#FFB347"), count: 30, lifetime: 1.2f, speed: 3f, size: 0.12f);
        var system = burst.GetComponent<ParticleSystem>()!;
        var main = system.main;
        main.gravityModifier = 0.4f;
        system.shrink = true;
        return system;
    }

    private static GameObject Burst(string name, Color from, Color to, int count, float lifetime, float speed, float size)
    {
        var effect = GameObject.CreateTemplate(name);
        var system = effect.AddComponent<ParticleSystem>();
        system.sortingOrder = 40;
        var main = system.main;
        main.loop = false;
        main.duration = lifetime;
        main.playOnAwake = true;
        main.startLifetime = new MinMaxCurve(lifetime * 0.6f, lifetime);
        main.startSpeed = new MinMaxCurve(speed * 0.4f, speed);
        main.startSize = new MinMaxCurve(size * 0.6f, size);
        main.startColor = new MinMaxGradient(from, to);
        main.simulationSpace = ParticleSystemSimulationSpace.World;
        var emission = system.emission;
        emission.rateOverTime = 0f;
        emission.SetBursts(new[] { new Burst(0f, (short)count) });
        var shape = system.shape;
        shape.shapeType = ParticleSystemShapeType.Circle;
        shape.radius = 0.05f;
        return effect;
    }
}
