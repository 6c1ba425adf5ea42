namespace Tessaly.Engine;

/// <summary>A one-shot sounding on the device, until its clip has played through at the source's pitch.</summary>
internal struct OneShotVoice(int voice, float remaining, float volumeScale)
{
    public readonly int voice = voice;
    public readonly float volumeScale = volumeScale;
    public float remaining = remaining;
}
