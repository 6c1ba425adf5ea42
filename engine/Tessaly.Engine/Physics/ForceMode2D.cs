namespace Tessaly.Engine;

/// <summary>Force acts over one physics step (Δv = F·dt/m); Impulse changes the velocity at once (Δv = J/m).</summary>
public enum ForceMode2D
{
    Force = 0,
    Impulse = 1,
}
