using System;
using System.Collections.Generic;
using Tessaly.Engine;

namespace TessalyGame.SoundCheck;

/// <summary>Effects the game starts at the same moment, over a music track where it is loudest.</summary>
public sealed record Overlap(string Name, IReadOnlyList<string> Effects, string Track, bool TrackSlowed)
{
    // The kick falls on the beat: trying every sixteenth finds the effects' worst landing place.
    private const int PlacesPerBar = 16;

    /// <summary>The overlaps the game makes at its loudest.</summary>
    public static IReadOnlyList<Overlap> Worst(IEnumerable<string> everyEffect) =>
    [
        new("a bomb's double blast over the drive track", [SoundNames.Explosion, SoundNames.Explosion], SoundNames.MusicDrive, false),
        new("a head kill (gameOver and headshot) over the slowed drive track", [SoundNames.GameOver, SoundNames.Headshot], SoundNames.MusicDrive, true),
        new("two ricochets of one contact over the drive track", [SoundNames.Ricochet, SoundNames.Ricochet], SoundNames.MusicDrive, false),
        new("every effect at once over the drive track", [.. everyEffect], SoundNames.MusicDrive, false),
    ];

    /// <summary>The peaks of the plain sum and of the sum through the output limiter, in dBFS.</summary>
    public (double Summed, double Limited) Peaks(SoundBank bank, float musicLevel, int samplesPerBar)
    {
        float[] effects = SumOfEffects(bank);
        float[] track = bank.Get(Track).Data.ToArray();
        if (TrackSlowed) track = SignalFigures.HalfSpeed(track);
        int step = samplesPerBar * (TrackSlowed ? 2 : 1) / PlacesPerBar;
        int worstPlace = 0;
        float worstPeak = 0;
        for (int place = 0; place + effects.Length <= track.Length; place += step)
        {
            float peak = PeakNormalizer.Peak(Mix(effects, track, place, musicLevel));
            if (peak <= worstPeak) continue;
            worstPeak = peak;
            worstPlace = place;
        }
        float[] mix = Mix(effects, track, worstPlace, musicLevel);
        var limiter = new PeakLimiter(SignalFigures.SampleRate, 1);
        limiter.Process(mix);
        return (SignalFigures.Decibels(worstPeak), SignalFigures.PeakDecibels(mix));
    }

    private float[] SumOfEffects(SoundBank bank)
    {
        int length = 0;
        foreach (string name in Effects) length = Math.Max(length, bank.Get(name).samples);
        var sum = new float[length];
        foreach (string name in Effects) Mixer.Add(sum, bank.Get(name).Data, 0, 1f);
        return sum;
    }

    // The effects start at place; a little of the track before them lets the limiter settle as it would in play.
    private static float[] Mix(float[] effects, float[] track, int place, float musicLevel)
    {
        int lead = Math.Min(place, SignalFigures.SampleRate / 10);
        var mix = new float[lead + effects.Length];
        Mixer.Add(mix, track.AsSpan(place - lead, mix.Length), 0, musicLevel);
        Mixer.Add(mix, effects, lead, 1f);
        return mix;
    }
}
