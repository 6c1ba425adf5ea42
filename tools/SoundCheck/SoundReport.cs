/*
 * Measures a whole sound bank and lays the figures out as three Markdown tables. Measure splits
 * the bank into effects and the two music tracks, takes each track at normal and at half speed,
 * and has Overlap mix the loudest combinations. The signal maths sits in SignalFigures; here the
 * figures are only gathered into records, which ToMarkdown later formats without touching the
 * sounds again.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using System.Text;
using Tessaly.Engine;

namespace TessalyGame.SoundCheck;

/// <summary>
/// Peak is in dBFS, TailDb is relative to the clip's own peak, and LostThrough200Hz is a loss, so a
/// larger number means more is taken away.
/// </summary>
public sealed record ClipFigures(string Name, SoundRole Role, double Seconds, double Peak, double Lufs,
    double AttackMs, double TailDb, double LostThrough200Hz);

/// <summary>
/// Lufs and Peak are taken after the music level is applied, unlike those of ClipFigures, which
/// describe the clip as the bank holds it.
/// </summary>
public sealed record TrackFigures(string Name, bool Slowed, double Lufs, double Peak, double Below40Hz);

public sealed record OverlapFigures(string Name, double Summed, double Limited);

/// <summary>Every clip and both tracks rendered and measured, and the game's worst overlaps mixed.</summary>
public sealed class SoundReport
{
    /// <summary>
    /// The tail is measured just before this closing fade, so it has to match the fade the effects
    /// are rendered with.
    /// </summary>
    public const float FadeSeconds = SoundSynthesizer.EffectFadeSeconds;
    private static readonly string[] Tracks = [SoundNames.MusicCalm, SoundNames.MusicDrive];

    public required IReadOnlyList<ClipFigures> Clips { get; init; }
    public required IReadOnlyList<TrackFigures> Music { get; init; }
    public required IReadOnlyList<OverlapFigures> Overlaps { get; init; }

    public static SoundReport Measure(SoundBank bank)
    {
        // Whatever isn't listed in Tracks counts as an effect, so a new music track must be added
        // there or it lands in the clip table and in the overlap of all effects.
        var effects = bank.Clips.Select(c => c.name).Where(n => !Tracks.Contains(n)).ToList();
        return new SoundReport
        {
            Clips = effects.Select(n => Clip(n, bank.Get(n).Data)).ToList(),
            Music = Tracks.SelectMany(n => new[] { Track(bank, n, false), Track(bank, n, true) }).ToList(),
            Overlaps = Overlap.Worst(effects)
                .Select(o =>
                {
                    // The drive track's bar length fits because each overlap in Worst plays over
                    // that track; Peaks itself doubles the step for a slowed one.
                    var (summed, limited) = o.Peaks(bank, SoundManagerBuilder.MusicLevel, DriveTrack.SamplesPerBar);
                    return new OverlapFigures(o.Name, summed, limited);
                })
                .ToList(),
        };
    }

    public static ClipFigures Clip(string name, ReadOnlySpan<float> samples) => new(
        name,
        SoundSynthesizer.RoleOf(name),
        samples.Length / (double)SignalFigures.SampleRate,
        SignalFigures.PeakDecibels(samples),
        SignalFigures.Lufs(samples),
        SignalFigures.AttackMilliseconds(samples),
        SignalFigures.TailDecibels(samples, FadeSeconds),
        SignalFigures.LostThroughHighPassDecibels(samples, 200f));

    // Measured as the player hears the track: at the music source's level.
    private static TrackFigures Track(SoundBank bank, string name, bool slowed)
    {
        // ToArray makes a new array, so the scaling below leaves the bank's samples alone.
        float[] samples = bank.Get(name).Data.ToArray();
        // Half speed halves each frequency: a tone at 70 Hz falls to 35 Hz and then counts as
        // energy below 40 Hz.
        if (slowed) samples = SignalFigures.HalfSpeed(samples);
        foreach (ref float s in samples.AsSpan()) s *= SoundManagerBuilder.MusicLevel;
        return new TrackFigures(name, slowed, SignalFigures.Lufs(samples), SignalFigures.PeakDecibels(samples),
            SignalFigures.EnergyBelowDecibels(samples, 40f));
    }

    public string ToMarkdown()
    {
        var text = new StringBuilder();
        text.AppendLine("| clip | role | target LUFS | loudness LUFS | peak dBFS | length s | attack ms | tail at the end dB | lost through a 200 Hz high-pass dB |");
        text.AppendLine("| --- | --- | ---: | ---: | ---: | ---: | ---: | ---: | ---: |");
        foreach (var c in Clips)
            text.AppendLine($"| {c.Name} | {c.Role} | {F(SoundLevels.Target(c.Role))} | {F(c.Lufs)} | {F(c.Peak)} | {F(c.Seconds, 2)} | {F(c.AttackMs)} | {F(c.TailDb)} | {F(c.LostThrough200Hz)} |");
        // The blank line ends the table, so that Markdown doesn't read the next header as another
        // row.
        text.AppendLine();
        text.AppendLine($"| track (target {F(SoundLevels.Target(SoundRole.Music))} LUFS as played) | speed | loudness as played LUFS | peak dBFS | energy below 40 Hz dB |");
        text.AppendLine("| --- | --- | ---: | ---: | ---: |");
        foreach (var t in Music)
            text.AppendLine($"| {t.Name} | {(t.Slowed ? "half" : "normal")} | {F(t.Lufs)} | {F(t.Peak)} | {F(t.Below40Hz)} |");
        text.AppendLine();
        text.AppendLine("| overlap | summed peak dBFS | after the output limiter dBFS |");
        text.AppendLine("| --- | ---: | ---: |");
        foreach (var o in Overlaps) text.AppendLine($"| {o.Name} | {F(o.Summed)} | {F(o.Limited)} |");
        return text.ToString();
    }

    // A filter's ripple can leave a figure a hair under zero; it reads as zero.
    private static string F(double value, int decimals = 1)
    {
        // Silence has a level of minus infinity, since the logarithm of zero has no finite value.
        if (double.IsNegativeInfinity(value)) return "-inf";
        // With one decimal, -0.04 rounds to zero and prints as 0.0 instead of -0.0, while -0.06
        // stays and prints as -0.1.
        if (Math.Round(value, decimals) == 0) value = 0;
        return value.ToString("F" + decimals, CultureInfo.InvariantCulture);
    }
}
