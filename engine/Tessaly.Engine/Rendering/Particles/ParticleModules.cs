namespace Tessaly.Engine;

public enum ParticleSystemSimulationSpace { Local, World }

public enum ParticleSystemShapeType { Cone, Circle }

/// <summary>How each particle looks.</summary>
public enum ParticleLook { Circle, Square, Spark }

/// <summary>The system's main settings; a view that writes straight through to the system.</summary>
public readonly struct MainModule
{
    private readonly ParticleSystem system;

    internal MainModule(ParticleSystem system) => this.system = system;

    public float duration { get => system.duration; set => system.duration = value; }
    public bool loop { get => system.loop; set => system.loop = value; }
    public MinMaxCurve startLifetime { get => system.startLifetime; set => system.startLifetime = value; }
    public float startLifetimeMultiplier { get => system.startLifetime.constantMax; set => system.startLifetime.SetMultiplier(value); }
    public MinMaxCurve startSpeed { get => system.startSpeed; set => system.startSpeed = value; }
    public float startSpeedMultiplier { get => system.startSpeed.constantMax; set => system.startSpeed.SetMultiplier(value); }
    public MinMaxCurve startSize { get => system.startSize; set => system.startSize = value; }
    public float startSizeMultiplier { get => system.startSize.constantMax; set => system.startSize.SetMultiplier(value); }
    /// <summary>Rotation about z in radians, used unless <see cref="startRotation3D"/> is set.</summary>
    public MinMaxCurve startRotation { get => system.startRotation; set => system.startRotation = value; }
    public bool startRotation3D { get => system.startRotation3D; set => system.startRotation3D = value; }
    public MinMaxCurve startRotationX { get => system.startRotationX; set => system.startRotationX = value; }
    public MinMaxCurve startRotationY { get => system.startRotationY; set => system.startRotationY = value; }
    /// <summary>With <see cref="startRotation3D"/>, the rotation about z in radians (the one a flat particle shows).</summary>
    public MinMaxCurve startRotationZ { get => system.startRotationZ; set => system.startRotationZ = value; }
    public MinMaxGradient startColor { get => system.startColor; set => system.startColor = value; }
    /// <summary>Share of the standard gravity (9.81 units/s² downwards) that pulls the particles.</summary>
    public MinMaxCurve gravityModifier { get => system.gravityModifier; set => system.gravityModifier = value; }
    public float gravityModifierMultiplier { get => system.gravityModifier.constantMax; set => system.gravityModifier.SetMultiplier(value); }
    public ParticleSystemSimulationSpace simulationSpace { get => system.simulationSpace; set => system.simulationSpace = value; }
    public bool playOnAwake { get => system.playOnAwake; set => system.playOnAwake = value; }
    public int maxParticles { get => system.maxParticles; set => system.maxParticles = value; }
}

/// <summary>When particles are born: a steady rate and bursts.</summary>
public readonly struct EmissionModule
{
    private readonly ParticleSystem system;

    internal EmissionModule(ParticleSystem system) => this.system = system;

    public bool enabled { get => system.emissionEnabled; set => system.emissionEnabled = value; }
    public MinMaxCurve rateOverTime { get => system.rateOverTime; set => system.rateOverTime = value; }
    public float rateOverTimeMultiplier { get => system.rateOverTime.constantMax; set => system.rateOverTime.SetMultiplier(value); }
    public int burstCount => system.bursts.Length;

    public void SetBursts(Burst[] newBursts) => system.bursts = (Burst[])newBursts.Clone();

    public Burst GetBurst(int index) => system.bursts[index];

    public void SetBurst(int index, Burst burst) => system.bursts[index] = burst;
}

/// <summary>Where particles are born and which way they fly.</summary>
public readonly struct ShapeModule
{
    private readonly ParticleSystem system;

    internal ShapeModule(ParticleSystem system) => this.system = system;

    public ParticleSystemShapeType shapeType { get => system.shapeType; set => system.shapeType = value; }
    /// <summary>Half-angle of the cone around the object's up direction, in degrees.</summary>
    public float angle { get => system.shapeAngle; set => system.shapeAngle = value; }
    public float radius { get => system.shapeRadius; set => system.shapeRadius = value; }
}
