namespace Tessaly.Engine;

/// <summary>Facts shared by every synthesis block.</summary>
public static class Synthesis
{
    /// <summary>The rate every block renders at, in hertz: the usual device rate, so no resampling.</summary>
    public const int SampleRate = 44100;
}
