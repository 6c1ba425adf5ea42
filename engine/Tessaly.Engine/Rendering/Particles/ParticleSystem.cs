/*
 * Keeps live particles packed at the front of one array and steps them once per LateFrame: emit
 * what is due, move and retire, then leave the playing state when nothing is left. Play resets the
 * cycle and the generator, while Stop only ends emission. Particles are stored in simulation
 * space, local or world, and SimulationToWorld bridges the two for bounds and drawing. Random
 * picks share one generator, so their order is part of what makes a run repeatable.
 */
using System;
using System.Numerics;
using Tessaly.Engine.Rendering;

namespace Tessaly.Engine;

/// <summary>
/// Emits small shapes that fly, fall and fade in scaled time. Settings sit in the <see cref="main"/>,
/// <see cref="emission"/> and <see cref="shape"/> modules; random choices come from a seeded generator, so a
/// run is repeatable.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    private const float StandardGravity = 9.81f;

    /// <summary>
    /// The settings stay fields because the modules call SetMultiplier on the curves in place;
    /// through a property it would change only a copy.
    /// </summary>
    internal float duration = 5f;
    internal bool loop = true;
    internal MinMaxCurve startLifetime = 5f;
    internal MinMaxCurve startSpeed = 5f;
    internal MinMaxCurve startSize = 1f;
    internal MinMaxCurve startRotation = 0f;
    internal bool startRotation3D;
    internal MinMaxCurve startRotationX = 0f;
    internal MinMaxCurve startRotationY = 0f;
    internal MinMaxCurve startRotationZ = 0f;
    internal MinMaxGradient startColor = Color.white;
    internal MinMaxCurve gravityModifier = 0f;
    internal ParticleSystemSimulationSpace simulationSpace = ParticleSystemSimulationSpace.Local;
    internal bool playOnAwake = true;
    internal int maxParticles = 1000;
    internal bool emissionEnabled = true;
    internal MinMaxCurve rateOverTime = 10f;
    internal Burst[] bursts = Array.Empty<Burst>();
    internal ParticleSystemShapeType shapeType = ParticleSystemShapeType.Cone;
    internal float shapeAngle = 25f;
    internal float shapeRadius = 1f;

    /// <summary>The seed of the generator; chosen from a running count when <see cref="useAutoRandomSeed"/> is set.</summary>
    public uint randomSeed;
    public bool useAutoRandomSeed = true;
    public ParticleLook look = ParticleLook.Circle;
    /// <summary>Particles fade to transparent towards the end of their life.</summary>
    public bool fadeOut = true;
    /// <summary>Particles shrink to nothing over their life.</summary>
    public bool shrink;

    /// <summary>
    /// Entries below alive are live, in no lasting order; the rest are leftovers to overwrite.
    /// </summary>
    [NonSerialized] private Particle[] particles = Array.Empty<Particle>();
    /// <summary>
    /// How many repeats of each burst have fired in this cycle, by the burst's index.
    /// </summary>
    [NonSerialized] private int[] burstCyclesDone = Array.Empty<int>();
    [NonSerialized] private int alive;
    [NonSerialized] private float cycleTime;
    /// <summary>
    /// The fraction of a particle owed by the steady rate, carried to the next frame.
    /// </summary>
    [NonSerialized] private float rateDebt;
    /// <summary>
    /// Stays true after emission ends until the last particle dies; emittingNow is never true
    /// without it.
    /// </summary>
    [NonSerialized] private bool playing;
    [NonSerialized] private bool emittingNow;
    [NonSerialized] private ParticleRandom random;
    [NonSerialized] private bool seeded;

    public MainModule main => new(this);
    public EmissionModule emission => new(this);
    public ShapeModule shape => new(this);

    public bool isPlaying => playing;
    public bool isEmitting => emittingNow;
    public bool isStopped => !playing && alive == 0;
    public int particleCount => alive;
    /// <summary>Seconds into the current cycle.</summary>
    public float time => cycleTime;

    /// <summary>Starts emitting from the beginning of the cycle; does nothing while already emitting.</summary>
    public void Play(bool withChildren = true)
    {
        // Children get false because ForChildren already reaches deeper levels; passing true would
        // visit them repeatedly.
        if (withChildren) ForChildren(static c => c.Play(false));
        if (emittingNow) return;
        playing = emittingNow = true;
        cycleTime = 0f;
        rateDebt = 0f;
        // Restarting with a fixed seed repeats the same random sequence. Particles still out from
        // an earlier run are kept.
        Seed();
        if (burstCyclesDone.Length != bursts.Length) burstCyclesDone = new int[bursts.Length];
        Array.Clear(burstCyclesDone);
    }

    /// <summary>Stops emitting; particles already out live on.</summary>
    public void Stop(bool withChildren = true)
    {
        if (withChildren) ForChildren(static c => c.Stop(false));
        emittingNow = false;
    }

    /// <summary>
    /// Drops the live particles but leaves emission running and the array allocated.
    /// </summary>
    public void Clear(bool withChildren = true)
    {
        if (withChildren) ForChildren(static c => c.Clear(false));
        alive = 0;
    }

    /// <summary>Emits <paramref name="count"/> particles now, playing or not.</summary>
    public void Emit(int count)
    {
        // A system that was never played has no seeded generator yet.
        if (!seeded) Seed();
        for (int i = 0; i < count; i++) Spawn();
    }

    public override bool TryGetBounds(out Rect bounds)
    {
        bounds = default;
        if (alive == 0) return false;
        var map = SimulationToWorld();
        // Starts inverted so the first particle sets both corners; at least one is alive here.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int i = 0; i < alive; i++)
        {
            var p = map.Apply(particles[i].position);
            float r = particles[i].size * 0.5f;
            min = Vector2.Min(min, p - new Vector2(r));
            max = Vector2.Max(max, p + new Vector2(r));
        }
        bounds = Rect.MinMaxRect(min.X, min.Y, max.X, max.Y);
        return true;
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        // Children are left out, as each one's own OnEnable follows its own playOnAwake.
        if (playOnAwake) Play(false);
    }

    internal override void LateFrame()
    {
        float dt = Time.deltaTime;
        // The float overload, which advances the cycle, not the public one that takes a count. New
        // particles are moved in the same frame.
        if (emittingNow) Emit(dt);
        // Runs even when not playing, so particles from a manual Emit still fly and die.
        Move(dt);
        if (playing && !emittingNow && alive == 0) playing = false;
    }

    internal override void Draw(Painter painter, in WorldView view)
    {
        if (alive == 0) return;
        var world = SimulationToWorld();
        var screen = view.WorldToScreen(transform.position.Z);
        var map = screen.After(world);
        float pixelsPerUnit = map.MaxScale;
        for (int i = 0; i < alive; i++) DrawParticle(painter, particles[i], map, pixelsPerUnit);
    }

    private void Seed()
    {
        // The product wraps at 32 bits, so neighbouring counts give distant seeds: 1 gives
        // 2654435761 and 2 gives 1013904226.
        random = new ParticleRandom(useAutoRandomSeed ? ++EngineRuntime.current.particleSeeds * 2654435761u : randomSeed);
        seeded = true;
    }

    private void Emit(float dt)
    {
        float previous = cycleTime;
        cycleTime += dt;
        for (int b = 0; b < bursts.Length; b++)
        {
            var burst = bursts[b];
            int cycles = Math.Max(burst.cycleCount, 1);
            // A long frame catches up on several repeats: time 0 and interval 0.01 with the cycle
            // at 0.016 fires twice, at 0 and 0.01.
            while (burstCyclesDone[b] < cycles && burst.time + burstCyclesDone[b] * burst.repeatInterval <= cycleTime)
            {
                // Counted even with emission off, so bursts missed meanwhile do not all fire when
                // it is turned on again.
                burstCyclesDone[b]++;
                if (emissionEnabled) SpawnMany((int)MathF.Round(burst.count.Pick(ref random)));
            }
        }
        if (emissionEnabled)
        {
            // At rate 10 and 0.016 s a frame adds 0.16; the seventh reaches 1.12, spawns one and
            // keeps 0.12. Time past the cycle's end earns nothing.
            rateDebt += rateOverTime.Pick(ref random) * (MathF.Min(cycleTime, duration) - previous);
            int due = (int)rateDebt;
            rateDebt -= due;
            SpawnMany(due);
        }
        if (cycleTime < duration) return;
        if (loop)
        {
            // Keeps the overshoot so that the cycle does not drift with the frame rate.
            cycleTime -= duration;
            Array.Clear(burstCyclesDone);
        }
        else emittingNow = false;
    }

    private void SpawnMany(int count)
    {
        for (int i = 0; i < count; i++) Spawn();
    }

    private void Spawn()
    {
        // At the cap new particles are dropped, not queued.
        if (alive >= maxParticles) return;
        // Doubles from 16 up to the cap; with 1000 the last steps are 512, then 1000.
        if (alive == particles.Length) Array.Resize(ref particles, Math.Min(Math.Max(16, particles.Length * 2), Math.Max(maxParticles, 1)));
        var origin = Vector2.Zero;
        var direction = StartDirection(ref origin);
        if (simulationSpace == ParticleSystemSimulationSpace.World)
        {
            var toWorld = LocalToWorld(out _);
            origin = toWorld.Apply(origin);
            // Normalizing keeps the object's scale out of the speed, which is then in world units.
            direction = Vector2.Normalize(toWorld.ApplyVector(direction));
        }
        // The initializers run top to bottom, each drawing from the generator, so reordering them
        // changes what a seed produces. The lifetime floor keeps the later division by it valid.
        particles[alive++] = new Particle
        {
            position = origin,
            velocity = direction * startSpeed.Pick(ref random),
            lifetime = MathF.Max(startLifetime.Pick(ref random), 1e-4f),
            size = startSize.Pick(ref random),
            rotation = startRotation3D ? startRotationZ.Pick(ref random) : startRotation.Pick(ref random),
            color = startColor.Pick(ref random),
            gravity = gravityModifier.Pick(ref random) * StandardGravity,
        };
    }

    /// <summary>A unit direction in local space; moves <paramref name="origin"/> to the birth point.</summary>
    private Vector2 StartDirection(ref Vector2 origin)
    {
        if (shapeType == ParticleSystemShapeType.Circle)
        {
            float a = random.Range(0f, MathF.Tau);
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // The birth point lies on the ray the particle flies along, so it heads straight away
            // from the centre.
            origin = dir * (shapeRadius * random.Next01());
            return dir;
        }
        float spread = shapeAngle * Angles.Deg2Rad;
        // Up is a quarter turn; an angle of 25 gives directions from 65 to 115 degrees.
        float angle = MathF.PI / 2f + random.Range(-spread, spread);
        origin = new Vector2(random.Range(-shapeRadius, shapeRadius), 0f);
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle));
    }

    private void Move(float dt)
    {
        var down = simulationSpace == ParticleSystemSimulationSpace.World ? -Vector2.UnitY : LocalDown();
        // Backwards, because a dead particle's slot is filled by the last live one, which has then
        // already been stepped this frame.
        for (int i = alive - 1; i >= 0; i--)
        {
            ref var p = ref particles[i];
            p.age += dt;
            if (p.age >= p.lifetime)
            {
                particles[i] = particles[--alive];
                continue;
            }
            // Velocity changes before position, so gravity acts on the same frame's movement.
            p.velocity += down * (p.gravity * dt);
            p.position += p.velocity * dt;
        }
    }

    private Vector2 LocalDown()
    {
        var toWorld = LocalToWorld(out _);
        float det = toWorld.x.X * toWorld.y.Y - toWorld.x.Y * toWorld.y.X;
        // A transform squashed flat has no inverse, so plain local down stands in.
        if (MathF.Abs(det) < 1e-9f) return -Vector2.UnitY;
        // The inverse map applied to world down (0, -1).
        return new Vector2(toWorld.y.X, -toWorld.x.X) / det;
    }

    private Affine2 SimulationToWorld() =>
        simulationSpace == ParticleSystemSimulationSpace.World ? Affine2.Identity : LocalToWorld(out _);

    private void DrawParticle(Painter painter, in Particle p, in Affine2 map, float pixelsPerUnit)
    {
        // From 0 up to just under 1, since Move retires a particle on reaching its lifetime. At
        // 0.5 fading leaves 75% of the alpha and shrinking half the size.
        float life = p.age / p.lifetime;
        float size = shrink ? p.size * (1f - life) : p.size;
        // Fading late keeps a burst bright for most of its life.
        Color32 color = Tinted(fadeOut ? p.color.WithAlpha(p.color.a * (1f - life * life)) : p.color);
        if (size <= 0f || color.a == 0) return;
        var center = map.Apply(p.position);
        float half = size * 0.5f * pixelsPerUnit;
        var buffer = painter.OutlineBuffer(128);
        switch (look)
        {
            case ParticleLook.Square:
            {
                // The rotation is applied in screen space, so turning the object does not turn the
                // squares.
                var spin = new Affine2(new Vector2(MathF.Cos(p.rotation), MathF.Sin(p.rotation)) * half,
                    new Vector2(-MathF.Sin(p.rotation), MathF.Cos(p.rotation)) * half, center);
                painter.Fill(buffer[..Outlines.Rectangle(buffer, -Vector2.One, Vector2.One)], spin, color);
                break;
            }
            case ParticleLook.Spark:
            {
                var along = map.ApplyVector(p.velocity);
                // A particle almost at rest has no usable heading, so it points along x.
                var dir = along.LengthSquared() > 1e-8f ? Vector2.Normalize(along) : Vector2.UnitX;
                painter.LineBuffers(2, out var ends, out var widths, out var colors);
                // The streak spans two sizes: a half of 10 pixels reaches 20 behind and 20 ahead,
                // 5 wide, clear at the tail.
                ends[0] = center - dir * (half * 2f);
                ends[1] = center + dir * (half * 2f);
                widths[0] = widths[1] = MathF.Max(half * 0.5f, 1f);
                colors[0] = color.WithAlpha(0);
                colors[1] = color;
                painter.Polyline(ends, widths, colors, closed: false);
                break;
            }
            default:
            {
                int segments = Outlines.SegmentsFor(half);
                var circle = buffer[..Outlines.Ellipse(buffer, Vector2.Zero, Vector2.One, segments)];
                // One radius for both axes keeps the circle round even when the map stretches
                // unevenly.
                painter.Fill(circle, new Affine2(new Vector2(half, 0f), new Vector2(0f, half), center), color);
                break;
            }
        }
    }

    private void ForChildren(Action<ParticleSystem> action)
    {
        var children = transform.Children;
        for (int i = 0; i < children.Count; i++)
            foreach (var system in children[i].gameObject.GetComponentsInChildren<ParticleSystem>())
                action(system);
    }

    /// <summary>
    /// Position, velocity and size are in simulation space; gravity is already an acceleration,
    /// multiplied out at birth.
    /// </summary>
    private struct Particle
    {
        public Vector2 position;
        public Vector2 velocity;
        public float age;
        public float lifetime;
        public float size;
        public float rotation;
        public float gravity;
        public Color color;
    }
}
