namespace Tessaly.Engine;

/// <summary>A live component that the animation system moves on every frame.</summary>
internal interface IAnimationPlayer
{
    /// <summary>True for a player that runs in real time rather than scaled time.</summary>
    bool usesUnscaledTime { get; }

    void Advance(float deltaTime);
}
