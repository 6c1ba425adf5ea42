using System;
using System.Collections.Generic;

namespace Tessaly.Engine;

/// <summary>
/// Integrated loudness of a mono signal in LUFS, as broadcast meters measure it: K-weighted mean square over
/// 400 ms blocks that overlap by three quarters, with blocks under -70 LUFS and then those more than 10 LU
/// under the mean of the rest left out. A sound shorter than one block is measured as one block of it
/// followed by silence, which is how a short effect sits among others in a mix.
/// </summary>
public static class Loudness
{
    public const double AbsoluteGate = -70;
    public const double RelativeGate = -10;
    private const double BlockSeconds = 0.4;
    private const int StepsPerBlock = 4;
    // Makes a full-scale 1 kHz sine read -3.01 LUFS, the level the weighting's gain there implies.
    private const double Offset = -0.691;

    /// <summary>Negative infinity for silence.</summary>
    public static double Integrated(ReadOnlySpan<float> samples, int sampleRate)
    {
        List<double> blocks = BlockPowers(samples, sampleRate);
        double absoluteMean = GatedMean(blocks, PowerOf(AbsoluteGate));
        if (absoluteMean == 0) return double.NegativeInfinity;
        double relativeGate = PowerOf(LevelOf(absoluteMean) + RelativeGate);
        return LevelOf(GatedMean(blocks, Math.Max(relativeGate, PowerOf(AbsoluteGate))));
    }

    // Mean square of the weighted signal per block; the step is a quarter block.
    private static List<double> BlockPowers(ReadOnlySpan<float> samples, int sampleRate)
    {
        int step = (int)Math.Round(BlockSeconds * sampleRate / StepsPerBlock);
        int block = step * StepsPerBlock;
        int length = Math.Max(samples.Length, block);
        int steps = length / step;
        var stepEnergy = new double[steps];
        var weighting = new KWeighting(sampleRate);
        for (int i = 0; i < steps * step; i++)
        {
            double weighted = weighting.Process(i < samples.Length ? samples[i] : 0);
            stepEnergy[i / step] += weighted * weighted;
        }
        var powers = new List<double>(steps);
        for (int first = 0; first + StepsPerBlock <= steps; first++)
        {
            double energy = 0;
            for (int s = first; s < first + StepsPerBlock; s++) energy += stepEnergy[s];
            powers.Add(energy / block);
        }
        return powers;
    }

    private static double GatedMean(List<double> powers, double gate)
    {
        double sum = 0;
        int count = 0;
        foreach (double power in powers)
        {
            if (power <= gate) continue;
            sum += power;
            count++;
        }
        return count == 0 ? 0 : sum / count;
    }

    private static double PowerOf(double lufs) => Math.Pow(10, (lufs - Offset) / 10);

    private static double LevelOf(double power) => power > 0 ? Offset + 10 * Math.Log10(power) : double.NegativeInfinity;
}
