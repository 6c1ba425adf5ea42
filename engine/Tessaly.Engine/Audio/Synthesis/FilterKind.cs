namespace Tessaly.Engine;

internal enum FilterKind
{
    LowPass,
    HighPass,
    BandPass,
}
