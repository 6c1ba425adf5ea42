/*
 * Runs particle systems and trails under a HeadlessHost and checks counts, bounds and play state
 * after a set number of frames. Each scene builder runs during LoadScene and assigns its component
 * to a captured local, so that local is null until the scene has been loaded. Step then moves the
 * game on, at 60 frames to the second.
 */
using System.Numerics;
using Xunit;

namespace Tessaly.Engine.Tests.Rendering;

public class EffectsTests
{
    /// <summary>
    /// The single burst of 25 at time 0, with steady emission off, makes the particle count exact.
    /// Auto seeding is turned off so that the given seed alone decides the random lifetimes, speeds
    /// and directions.
    /// </summary>
    private static ParticleSystem Burst(uint seed)
    {
        var ps = new GameObject("burst").AddComponent<ParticleSystem>();
        var main = ps.main;
        main.loop = false;
        main.duration = 0.5f;
        main.startLifetime = new MinMaxCurve(0.2f, 1.0f);
        main.startSpeed = new MinMaxCurve(1f, 3f);
        main.gravityModifier = 1f;
        var emission = ps.emission;
        emission.rateOverTime = 0f;
        emission.SetBursts(new[] { new Burst(0f, 25) });
        var shape = ps.shape;
        shape.shapeType = ParticleSystemShapeType.Circle;
        ps.useAutoRandomSeed = false;
        ps.randomSeed = seed;
        return ps;
    }

    [Fact]
    public void ABurstEmitsItsCountAndEndsAfterTheLongestLifetime()
    {
        var host = new HeadlessHost();
        ParticleSystem ps = null!;
        SceneManager.Register("s", () => ps = Burst(3));
        host.LoadScene("s");
        host.Step();
        Assert.Equal(25, ps.particleCount);
        Assert.True(ps.isPlaying);
        // With the first step this makes 61 frames, just over the longest lifetime of 1.0 s and
        // well past the 0.5 s duration.
        host.Step(60);
        Assert.Equal(0, ps.particleCount);
        Assert.False(ps.isPlaying);
        Assert.Equal(1.0f, ps.main.startLifetimeMultiplier);
    }

    [Fact]
    public void TheSameSeedGivesTheSameParticles()
    {
        // Ten frames are about 0.17 s, less than the shortest lifetime of 0.2 s, so all 25
        // particles still shape the bounds.
        Rect Run(uint seed)
        {
            var host = new HeadlessHost();
            ParticleSystem ps = null!;
            SceneManager.Register("s", () => ps = Burst(seed));
            host.LoadScene("s");
            host.Step(10);
            Assert.True(ps.TryGetBounds(out var bounds));
            return bounds;
        }
        Assert.Equal(Run(11), Run(11));
        Assert.NotEqual(Run(11), Run(12));
    }

    [Fact]
    public void ParticlesMoveInScaledTime()
    {
        var host = new HeadlessHost();
        ParticleSystem ps = null!;
        SceneManager.Register("s", () => ps = Burst(5));
        host.LoadScene("s");
        host.Step();
        Time.timeScale = 0f;
        ps.TryGetBounds(out var before);
        // In unscaled time, half a second would move the particles and end the shorter-lived ones.
        host.Step(30);
        ps.TryGetBounds(out var after);
        Assert.Equal(before, after);
        Assert.Equal(25, ps.particleCount);
    }

    [Fact]
    public void ATrailForgetsPointsOlderThanItsTime()
    {
        var host = new HeadlessHost();
        TrailRenderer trail = null!;
        SceneManager.Register("s", () =>
        {
            trail = new GameObject("ball").AddComponent<TrailRenderer>();
            trail.time = 0.5f;
            trail.minVertexDistance = 0.1f;
        });
        host.LoadScene("s");
        for (int i = 0; i < 20; i++)
        {
            // Each move of 0.2 exceeds minVertexDistance, so every frame adds a point.
            trail.transform.position = new Vector3(i * 0.2f, 0f, 0f);
            host.Step();
        }
        // 0.5 s at 60 frames per second keeps the last 30 frames: all 20 points.
        Assert.Equal(20, trail.positionCount);
        // 40 frames are about 0.67 s, longer than the trail's 0.5 s. While emitting, the trail
        // still keeps one point; only with emitting off does it empty.
        host.Step(40);
        Assert.Equal(1, trail.positionCount);
        trail.emitting = false;
        host.Step(40);
        Assert.Equal(0, trail.positionCount);
        Assert.Equal(new Vector3(3.8f, 0f, 0f), trail.transform.position);
    }
}
