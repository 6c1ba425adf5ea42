namespace Tessaly.Engine;

/// <summary>
/// Surface settings shared by colliders. Friction mixes as the geometric mean of the two surfaces and
/// bounciness as the larger of the two.
/// </summary>
public sealed class PhysicsMaterial2D : Object
{
    private float frictionValue = DefaultFriction;
    private float bouncinessValue;

    public const float DefaultFriction = 0.4f;

    /// <summary>Bumped on every change, so that colliders using the material pick it up at the next step.</summary>
    internal int version;

    public PhysicsMaterial2D() { }

    public PhysicsMaterial2D(string name) => this.name = name;

    public float friction
    {
        get => frictionValue;
        set { frictionValue = PhysicsChecks.NotNegative(value, nameof(friction)); version++; }
    }

    public float bounciness
    {
        get => bouncinessValue;
        set { bouncinessValue = PhysicsChecks.NotNegative(value, nameof(bounciness)); version++; }
    }
}
