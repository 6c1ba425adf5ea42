namespace Tessaly.Engine;

/// <summary>A live component that the animation system moves on every frame.</summary>
internal interface IAnimationPlayer
{
    /// <summary>True for a player that runs in real time rather than scaled time.</summary>
    bool usesUnscaledTime { get; }

    /// <summary>True for a player that moves with the physics steps instead of the frames.</summary>
    bool animatesPhysics { get; }

    void Advance(float deltaTime);
}
