namespace Tessaly.Engine;

/// <summary>
/// Beat grid of a track. The beat is a whole number of samples, so a track of whole bars has an
/// exact length and its loop point falls on the grid.
/// </summary>
public readonly struct Tempo(int samplesPerBeat, int beatsPerBar)
{
    public int SamplesPerBeat { get; } = samplesPerBeat;

    public int BeatsPerBar { get; } = beatsPerBar;

    public int Samples(float beats) => (int)(beats * SamplesPerBeat);

    public float Seconds(float beats) => beats * SamplesPerBeat / (float)Synthesis.SampleRate;

    public float BarStart(int bar) => bar * BeatsPerBar;
}
