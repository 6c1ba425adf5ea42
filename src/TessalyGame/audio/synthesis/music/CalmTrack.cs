using System;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>
/// The calm track: 84 BPM in D major, 16 bars (about 46 s). Soft triangle pad, a plucked
/// arpeggio, a round bass and a flute-like melody; no drums, only a quiet shaker in sixteenths for
/// pulse, so that an octave down in slow motion the track still moves instead of droning.
/// Every register sits high enough to stay clear when played an octave down.
/// </summary>
internal sealed class CalmTrack
{
    private const int Bars = 16;
    private static readonly Tempo Beat = new(31500, 4);

    private static readonly Chord D = new(50, 54, 57, 61, 64);
    private static readonly Chord Bm = new(47, 54, 57, 62, 66);
    private static readonly Chord G = new(43, 55, 59, 62, 66);
    private static readonly Chord A = new(45, 52, 57, 61, 64);
    private static readonly Chord Em = new(52, 55, 59, 62, 64);
    private static readonly Chord Fsm = new(54, 57, 61, 64, 66);

    private static readonly Chord[] Progression = [D, Bm, G, A, D, Bm, G, A, Em, Fsm, G, A, Bm, G, Em, A];

    private static readonly int[] RisingArpeggio = [0, 1, 2, 3, 2, 1, 2, 1];
    private static readonly int[] WeavingArpeggio = [0, 2, 1, 3, 0, 2, 1, 3];

    private static readonly Note[] Verse =
    [
        new(0, 1.5f, 78), new(1.5f, 0.5f, 76), new(2, 1, 74), new(3, 1, 69),
        new(4, 1.5f, 71), new(5.5f, 0.5f, 73), new(6, 1, 74), new(7, 1, 78),
        new(8, 2, 79), new(10, 1, 78), new(11, 1, 74),
        new(12, 3, 76),
        new(16, 1.5f, 78), new(17.5f, 0.5f, 81), new(18, 1, 83), new(19, 1, 81),
        new(20, 1.5f, 78), new(21.5f, 0.5f, 76), new(22, 1, 74), new(23, 1, 71),
        new(24, 1, 74), new(25, 1, 76), new(26, 1, 79), new(27, 1, 78),
        new(28, 2, 76), new(30, 2, 73),
    ];

    private static readonly Note[] Bridge =
    [
        new(0, 1.5f, 83), new(1.5f, 0.5f, 81), new(2, 2, 79),
        new(4, 1.5f, 81), new(5.5f, 0.5f, 79), new(6, 2, 78),
        new(8, 1, 79), new(9, 1, 78), new(10, 1, 76), new(11, 1, 74),
        new(12, 2, 73), new(14, 2, 76),
        new(16, 1.5f, 78), new(17.5f, 0.5f, 76), new(18, 1, 74), new(19, 1, 78),
        new(20, 2, 83), new(22, 1, 81), new(23, 1, 79),
        new(24, 1, 79), new(25, 1, 78), new(26, 1, 76), new(27, 1, 71),
        new(28, 2, 73),
    ];

    // Kept under the pluck and the shaker, whose notes carry the movement.
    private readonly Instrument pad = new(Waveform.Triangle, new Envelope(0.35f, 1.2f, 0.7f, 0.9f), 1400, 0.11f, 7);
    private readonly Instrument pluck = new(Waveform.Triangle, new Envelope(0.004f, 0.35f, 0, 0.2f), 2500, 0.16f, 3);
    private readonly Instrument bass = new(Waveform.Triangle, new Envelope(0.01f, 0.5f, 0.6f, 0.15f), 900, 0.45f);
    private readonly DrumKit drums = new(8484);
    private readonly Instrument flute = new(Waveform.Triangle, new Envelope(0.03f, 0.4f, 0.6f, 0.35f), 3000, 0.32f, 4, 10);

    public static float[] Render() => new CalmTrack().Compose();

    private float[] Compose()
    {
        float[] track = new float[Beat.Samples(Bars * Beat.BeatsPerBar)];
        for (int bar = 0; bar < Bars; bar++)
        {
            bool last = bar == Bars - 1;
            float start = Beat.BarStart(bar);
            Chord chord = Progression[bar];
            // The last bar lets every voice die away before the loop point.
            Sequencer.Chord(track, Beat, pad, chord, start, last ? 2.7f : 4.2f);
            PlayBass(track, chord, start, last);
            PlayArpeggio(track, chord, start, bar < Bars / 2 ? RisingArpeggio : WeavingArpeggio, last ? 4 : 8);
            if (bar is >= 4 and < Bars - 1) PlayShaker(track, start);
        }
        Sequencer.Phrase(track, Beat, flute, Verse, 0);
        Sequencer.Phrase(track, Beat, flute, Bridge, Beat.BarStart(Bars / 2));
        return track;
    }

    private void PlayBass(Span<float> track, Chord chord, float start, bool last)
    {
        var line = last
            ? (ReadOnlySpan<Note>)[new(0, 2.5f, chord.Root)]
            : [new(0, 1.5f, chord.Root), new(1.5f, 1, chord.Root, 0.7f), new(3, 1, chord.Root + 7, 0.8f)];
        Sequencer.Phrase(track, Beat, bass, line, start);
    }

    private void PlayArpeggio(Span<float> track, Chord chord, float start, int[] pattern, int eighths)
    {
        for (int i = 0; i < eighths; i++)
        {
            int key = chord.Voicing[pattern[i]] + 12;
            float velocity = i % 2 == 0 ? 1f : 0.7f;
            pluck.Play(track, Beat.Samples(start + i * 0.5f), key, Beat.Seconds(0.5f), velocity);
        }
    }

    // Accented on the off-beats, lighter on the other sixteenths.
    private void PlayShaker(Span<float> track, float start)
    {
        for (int i = 0; i < 16; i++)
            drums.HiHat(track, Beat.Samples(start + i * 0.25f), i % 4 == 2 ? 0.12f : 0.05f, false);
    }
}
