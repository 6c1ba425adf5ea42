namespace Tessaly.Engine;

/// <summary>Continuous makes a body a bullet: swept against every other body so it cannot tunnel through.</summary>
public enum CollisionDetectionMode2D
{
    Discrete = 0,
    Continuous = 1,
}
