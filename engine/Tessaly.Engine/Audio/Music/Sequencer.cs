using System;

namespace Tessaly.Engine;

/// <summary>Places phrases and chords on a track's beat grid.</summary>
public static class Sequencer
{
    // Notes are released a little before their written length, so repeated keys stay distinct.
    private const float Articulation = 0.9f;

    /// <summary>Plays <paramref name="notes"/> from <paramref name="startBeat"/>, each a little shorter than written.</summary>
    public static void Phrase(Span<float> track, Tempo tempo, Instrument instrument, ReadOnlySpan<Note> notes,
        float startBeat)
    {
        foreach (Note note in notes)
        {
            int start = tempo.Samples(startBeat + note.Beat);
            float gate = tempo.Seconds(note.Length) * Articulation;
            instrument.Play(track, start, note.Key, gate, note.Velocity);
        }
    }

    /// <summary>Holds every key of <paramref name="chord"/> for <paramref name="beats"/>.</summary>
    public static void Chord(Span<float> track, Tempo tempo, Instrument instrument, Chord chord,
        float startBeat, float beats)
    {
        int start = tempo.Samples(startBeat);
        float gate = tempo.Seconds(beats);
        foreach (int key in chord.Voicing) instrument.Play(track, start, key, gate);
    }
}
