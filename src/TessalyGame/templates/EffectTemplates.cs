/*
 * Builds the templates for the game's brief visual effects. Burst is the common base: it
 * configures a particle system that throws out its particles in one go, and the other methods
 * adjust its look, gravity or shrinking. Explosion combines three such bursts with a flash sprite
 * under one parent that carries BlastEffect. Dot is the exception, a plain sprite without
 * particles. Some methods return the GameObject and others its ParticleSystem, to suit what the
 * receiver stores.
 */
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>The short-lived effects: trajectory dot, contact spark, the burst where the ball leaves, the kill burst, the blast.</summary>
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
        // Burst has just added the system, so the lookup cannot come back null and the
        // null-forgiving mark holds.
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
        // Positive gravity pulls the particles down as they shrink, the opposite sign to the smoke
        // in Explosion.
        main.gravityModifier = 0.4f;
        system.shrink = true;
        return system;
    }

    /// <summary>A bomb's or rocket's blast: flash, fire, sparks and rising smoke, with a shake of the camera.</summary>
    public static GameObject Explosion()
    {
        var blast = GameObject.CreateTemplate("Explosion");
        var flashObject = new GameObject("Flash", blast.transform);
        var flash = flashObject.AddComponent<SpriteRenderer>();
        flash.shape = SpriteShape.Circle;
        flash.color = Color.FromHex("#FFF4D6").WithAlpha(0.9f);
        // Above the particle orders 39 and 40, so the flash covers the fire at the start of the
        // blast.
        flash.sortingOrder = 44;
        var effect = blast.AddComponent<BlastEffect>();
        effect.flash = flash;

        var fire = Burst("Fire", Palette.BlastLight, Palette.BlastDark, count: 36, lifetime: 0.6f, speed: 4.5f, size: 0.24f);
        fire.GetComponent<ParticleSystem>()!.shrink = true;
        var sparks = Burst("Sparks", Color.FromHex("#FFE08A"), Palette.BlastLight, count: 16, lifetime: 0.45f, speed: 7f, size: 0.08f);
        sparks.GetComponent<ParticleSystem>()!.look = ParticleLook.Spark;
        var smoke = Burst("Smoke", Color.FromHex("#3A3D45").WithAlpha(0.75f), Color.FromHex("#7C808A").WithAlpha(0.6f),
            count: 18, lifetime: 1.5f, speed: 1.3f, size: 0.55f);
        var smokeSystem = smoke.GetComponent<ParticleSystem>()!;
        var main = smokeSystem.main;
        // Smoke drifts upwards.
        main.gravityModifier = -0.06f;
        // One below the 40 that Burst sets, so fire and sparks are drawn over the smoke.
        smokeSystem.sortingOrder = 39;
        foreach (var part in new[] { smoke, fire, sparks }) part.transform.SetParent(blast.transform, false);
        return blast;
    }

    /// <summary>
    /// The lifetime, speed and size arguments are upper limits. Each particle draws its own value
    /// from a range below them.
    /// </summary>
    private static GameObject Burst(string name, Color from, Color to, int count, float lifetime, float speed, float size)
    {
        var effect = GameObject.CreateTemplate(name);
        var system = effect.AddComponent<ParticleSystem>();
        system.sortingOrder = 40;
        var main = system.main;
        main.loop = false;
        main.duration = lifetime;
        main.playOnAwake = true;
        // For the fire, with lifetime 0.6, this gives 0.36 to 0.6 seconds; its speed of 4.5
        // likewise becomes 1.8 to 4.5.
        main.startLifetime = new MinMaxCurve(lifetime * 0.6f, lifetime);
        main.startSpeed = new MinMaxCurve(speed * 0.4f, speed);
        main.startSize = new MinMaxCurve(size * 0.6f, size);
        main.startColor = new MinMaxGradient(from, to);
        // World space leaves particles where they were thrown even if the effect's object moves
        // afterwards.
        main.simulationSpace = ParticleSystemSimulationSpace.World;
        var emission = system.emission;
        emission.rateOverTime = 0f;
        // With the continuous rate at zero, this burst at time 0 is the only emission. The count
        // is narrowed to a short, so it must stay within 32767.
        emission.SetBursts(new[] { new Burst(0f, (short)count) });
        var shape = system.shape;
        shape.shapeType = ParticleSystemShapeType.Circle;
        shape.radius = 0.05f;
        return effect;
    }
}
