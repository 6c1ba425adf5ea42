namespace Tessaly.Engine;

/// <summary>Response shapes of the <see cref="BiquadFilter"/>.</summary>
public enum FilterKind
{
    LowPass,
    HighPass,
    BandPass,
}
