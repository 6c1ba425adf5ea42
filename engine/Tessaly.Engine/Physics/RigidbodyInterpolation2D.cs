namespace Tessaly.Engine;

/// <summary>Accepted for familiarity; poses are written to transforms after every step, so nothing is smoothed.</summary>
public enum RigidbodyInterpolation2D
{
    None = 0,
    Interpolate = 1,
    Extrapolate = 2,
}
