namespace Tessaly.Engine;

/// <summary>A live component that the animation system moves on every frame.</summary>
internal interface IAnimationPlayer
{
    void Advance(float deltaTime);
}
