/*
 * Composes the driving music track as one buffer of raw samples. Render builds a fresh DriveTrack,
 * so nothing carries over between renders, and Compose walks the bars, choosing a chord and
 * letting the pad, bass, drums and arpeggio play into the shared buffer. The lead phrases go in
 * afterwards, placed by the section constants. Times are in beats from the track's start until
 * Beat turns them into sample positions. SoundSynthesizer then saturates, filters, fades and
 * levels the result.
 */
using System;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>
/// The driving track: 126 BPM in A minor, 32 bars (about 61 s): intro, verse, bridge, verse
/// again and an outro ending in a drum fill that leads back into the intro. Four-on-the-floor
/// kick, filtered saw bass in eighths, a soft square lead, and a sixteenth arpeggio for lift.
/// </summary>
internal sealed class DriveTrack
{
    private const int Bars = 32;
    /// <summary>
    /// Section starts are zero-based bars and multiples of 4, so that bar % 4 restarts the chord
    /// cycle at each section. A start moved to bar 13 would enter on the second chord.
    /// </summary>
    private const int VerseStart = 4;
    private const int BridgeStart = 12;
    private const int RepriseStart = 20;
    private const int OutroStart = 28;
    // Below full level so the kick's peaks do not set the whole track's loudness.
    private const float KickLevel = 0.7f;
    /// <summary>
    /// A beat is 21000 samples and a sixteenth 5250, both whole, so the grid gathers no rounding
    /// error over the loop.
    /// </summary>
    public const int SamplesPerBar = 4 * 21000;
    private static readonly Tempo Beat = new(SamplesPerBar / 4, 4);

    private static readonly Chord Am = new(45, 57, 60, 64);
    private static readonly Chord F = new(41, 57, 60, 65);
    private static readonly Chord C = new(48, 55, 60, 64);
    private static readonly Chord G = new(43, 55, 59, 62);
    private static readonly Chord Dm = new(50, 57, 62, 65);
    private static readonly Chord E = new(40, 56, 59, 64);

    private static readonly Chord[] VerseChords = [Am, F, C, G];
    private static readonly Chord[] BridgeChords = [Dm, Am, F, E];

    /// <summary>
    /// Semitones above the chord's root, one for each eighth of a bar: over Am (root 45) the line
    /// runs 45, 45, 57, 45, 45, 57, 45, 52.
    /// </summary>
    private static readonly int[] BassOctaves = [0, 0, 12, 0, 0, 12, 0, 7];
    private static readonly int[] ArpeggioSteps = [0, 1, 2, 1];

    /// <summary>
    /// Each note gives its start in beats from the beginning of the phrase, its length in beats and
    /// its key. The hook fills 16 beats, one round of VerseChords.
    /// </summary>
    private static readonly Note[] HookA =
    [
        new(0, 0.5f, 69), new(0.5f, 0.5f, 72), new(1, 1, 76), new(2, 0.5f, 74), new(2.5f, 0.5f, 72), new(3, 1, 76),
        new(4, 1.5f, 77), new(5.5f, 0.5f, 76), new(6, 1, 72), new(7, 1, 69),
        new(8, 0.5f, 67), new(8.5f, 0.5f, 72), new(9, 1, 76), new(10, 1, 79), new(11, 1, 76),
        new(12, 1.5f, 74), new(13.5f, 0.5f, 71), new(14, 2, 67),
    ];

    private static readonly Note[] HookB =
    [
        new(0, 0.5f, 69), new(0.5f, 0.5f, 72), new(1, 1, 76), new(2, 1, 81), new(3, 1, 79),
        new(4, 1, 77), new(5, 0.5f, 76), new(5.5f, 0.5f, 77), new(6, 1, 81), new(7, 1, 77),
        new(8, 1, 76), new(9, 0.5f, 79), new(9.5f, 0.5f, 76), new(10, 1, 72), new(11, 1, 76),
        new(12, 1, 74), new(13, 1, 79), new(14, 2, 74),
    ];

    /// <summary>
    /// Spans 32 beats, two rounds of BridgeChords, and is written to fit them: the 80 at beat 12 is
    /// the 56 of the E chord two octaves up.
    /// </summary>
    private static readonly Note[] Bridge =
    [
        new(0, 1.5f, 77), new(1.5f, 0.5f, 76), new(2, 2, 74),
        new(4, 1.5f, 76), new(5.5f, 0.5f, 72), new(6, 2, 69),
        new(8, 0.5f, 69), new(8.5f, 0.5f, 72), new(9, 1, 77), new(10, 1, 81), new(11, 1, 79),
        new(12, 2, 80), new(14, 1, 76), new(15, 1, 71),
        new(16, 0.5f, 74), new(16.5f, 0.5f, 77), new(17, 1.5f, 81), new(18.5f, 0.5f, 79), new(19, 1, 77),
        new(20, 1, 76), new(21, 1, 81), new(22, 1, 84), new(23, 1, 83),
        new(24, 1.5f, 81), new(25.5f, 0.5f, 77), new(26, 1, 74), new(27, 1, 77),
        new(28, 1.5f, 76), new(29.5f, 0.5f, 80), new(30, 2, 83),
    ];

    private readonly Instrument bass = new(Waveform.Saw, new Envelope(0.003f, 0.15f, 0.5f, 0.06f), 650, 0.5f, 4);
    private readonly Instrument pad = new(Waveform.Saw, new Envelope(0.08f, 0.6f, 0.6f, 0.4f), 1500, 0.1f, 10);
    private readonly Instrument lead = new(Waveform.Square, new Envelope(0.005f, 0.3f, 0.6f, 0.12f), 2600, 0.2f, 5, 12);
    private readonly DrumKit drums = new(12621);
    private readonly Instrument arpeggio = new(Waveform.Saw, new Envelope(0.002f, 0.12f, 0, 0.08f), 2200, 0.12f);

    public static float[] Render() => new DriveTrack().Compose();

    private float[] Compose()
    {
        float[] track = new float[Beat.Samples(Bars * Beat.BeatsPerBar)];
        for (int bar = 0; bar < Bars; bar++)
        {
            bool bridge = bar is >= BridgeStart and < RepriseStart;
            // Intro, verse, reprise and outro share one progression; bars 12 to 19 alone take the
            // bridge's.
            Chord chord = bridge ? BridgeChords[bar % 4] : VerseChords[bar % 4];
            float start = Beat.BarStart(bar);
            bool last = bar == Bars - 1;
            // The last bar stops on beat 3 so every tail has died out at the loop point.
            float length = last ? 3 : 4;
            Sequencer.Chord(track, Beat, pad, chord, start, length);
            // Eight eighths in a full bar and six in the last. More than eight would run past the
            // end of BassOctaves.
            PlayBass(track, chord, start, (int)(length * 2));
            PlayDrums(track, bar, start);
            if (bar is >= BridgeStart and < OutroStart) PlayArpeggio(track, chord, start, bridge ? 1f : 0.6f);
        }
        // The lead rests in bars 0 to 3 and from bar 28 on. The reprise swaps the hooks, so HookB
        // follows straight on from the bridge.
        Sequencer.Phrase(track, Beat, lead, HookA, Beat.BarStart(VerseStart));
        Sequencer.Phrase(track, Beat, lead, HookB, Beat.BarStart(VerseStart + 4));
        Sequencer.Phrase(track, Beat, lead, Bridge, Beat.BarStart(BridgeStart));
        Sequencer.Phrase(track, Beat, lead, HookB, Beat.BarStart(RepriseStart));
        Sequencer.Phrase(track, Beat, lead, HookA, Beat.BarStart(RepriseStart + 4));
        return track;
    }

    private void PlayBass(Span<float> track, Chord chord, float start, int eighths)
    {
        for (int i = 0; i < eighths; i++)
        {
            // Notes on the beat are louder than those between, and the 0.4-beat length leaves a
            // gap before the next eighth.
            float velocity = i % 2 == 0 ? 1f : 0.75f;
            int key = chord.Root + BassOctaves[i];
            bass.Play(track, Beat.Samples(start + i * 0.5f), key, Beat.Seconds(0.4f), velocity);
        }
    }

    private void PlayDrums(Span<float> track, int bar, float start)
    {
        // The fill replaces the whole pattern here, hats included, so nothing is struck after beat
        // 3 and the loop point stays clear.
        if (bar == Bars - 1)
        {
            PlayFill(track, start);
            return;
        }
        for (int beat = 0; beat < 4; beat++)
        {
            drums.Kick(track, Beat.Samples(start + beat), KickLevel);
            // The snare waits for the third bar, then falls on the second and fourth beats.
            if (bar >= 2 && beat % 2 == 1) drums.Snare(track, Beat.Samples(start + beat), 0.9f);
            drums.HiHat(track, Beat.Samples(start + beat + 0.5f), 0.35f, beat == 3);
            // With the hat on the half beat and the kick on the beat, these two quieter hats
            // complete the sixteenths, over the same bars as the arpeggio.
            if (bar is >= BridgeStart and < OutroStart)
            {
                drums.HiHat(track, Beat.Samples(start + beat + 0.25f), 0.12f, false);
                drums.HiHat(track, Beat.Samples(start + beat + 0.75f), 0.12f, false);
            }
        }
    }

    // Kick on the first three beats, then a rising snare run that hands over to the intro's downbeat.
    private void PlayFill(Span<float> track, float start)
    {
        for (int beat = 0; beat < 3; beat++) drums.Kick(track, Beat.Samples(start + beat), KickLevel);
        // Hits fall at beats 2, 2.25, 2.5, 2.75 and 3, with velocities climbing from 0.5 to 0.9.
        for (int step = 0; step < 5; step++)
        {
            float velocity = 0.5f + step * 0.1f;
            drums.Snare(track, Beat.Samples(start + 2 + step * 0.25f), velocity);
        }
    }

    private void PlayArpeggio(Span<float> track, Chord chord, float start, float level)
    {
        for (int i = 0; i < 16; i++)
        {
            // The steps reach index 2, so a chord used here needs at least three voiced notes;
            // they sound an octave above the pad.
            int key = chord.Voicing[ArpeggioSteps[i % ArpeggioSteps.Length]] + 12;
            float velocity = (i % 4 == 0 ? 1f : 0.65f) * level;
            arpeggio.Play(track, Beat.Samples(start + i * 0.25f), key, Beat.Seconds(0.2f), velocity);
        }
    }
}
