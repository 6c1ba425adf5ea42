/*
 * Renders short signals from the synthesis parts (oscillators, noise, envelope, sweep, filter,
 * leveller, trim and fade) and measures them against known values. Oscillator, noise, filter and
 * the two cursors carry state between calls, so samples are pulled in order, one per step of
 * 1/44100 second. The leveller and the fade change the array they are given, while the tail trim
 * returns its result. BelowHz supplies the spectral energy for the two aliasing tests.
 */
using System;
using Xunit;

namespace Tessaly.Engine.Tests.Audio;

public sealed class SynthesisTests
{
    private const int SampleRate = 44100;

    [Theory]
    [InlineData(nameof(Waveform.Sine))]
    [InlineData(nameof(Waveform.Triangle))]
    [InlineData(nameof(Waveform.Square))]
    [InlineData(nameof(Waveform.Saw))]
    public void OscillatorRunsAtItsFrequencyWithinRange(string waveform)
    {
        var oscillator = new Oscillator(Enum.Parse<Waveform>(waveform), SampleRate);
        var samples = new float[SampleRate];
        for (int i = 0; i < samples.Length; i++) samples[i] = oscillator.Next(440);
        // Each cycle crosses zero twice, so 440 Hz over one second gives 880, with two to spare
        // for the ends.
        Assert.InRange(SignalMeasures.ZeroCrossings(samples), 878, 882);
        // Band-limiting smooths the steps; it must not overshoot into clipping.
        Assert.InRange(PeakNormalizer.Peak(samples), 0.9f, 1.1f);
    }

    [Fact]
    public void BandLimitedSawAliasesLessThanANaiveOne()
    {
        // A 5 kHz saw has harmonics far above Nyquist; naive ones fold back below the fundamental.
        var oscillator = new Oscillator(Waveform.Saw, SampleRate);
        var band = new float[2048];
        var naive = new float[2048];
        for (int i = 0; i < band.Length; i++)
        {
            band[i] = oscillator.Next(5000);
            double phase = i * 5000.0 / SampleRate;
            naive[i] = (float)(2 * (phase - Math.Floor(phase)) - 1);
        }
        // The ninth harmonic, 45 kHz, folds to 900 Hz. The saw's own lowest partial is at 5000 Hz,
        // so energy under 4500 is nearly all aliasing.
        Assert.True(BelowHz(band, 4500) < BelowHz(naive, 4500) * 0.3);
    }

    [Fact]
    public void TriangleFoldsNothingBackBelowItsFundamental()
    {
        // The timer's top note: a naive triangle's 17th harmonic folds back to 1.9 kHz, 49 dB down.
        const float pitch = 2480;
        var oscillator = new Oscillator(Waveform.Triangle, SampleRate);
        var band = new float[4096];
        var naive = new float[4096];
        for (int i = 0; i < band.Length; i++)
        {
            band[i] = oscillator.Next(pitch);
            // The quarter-cycle offset makes the naive triangle start at zero and rise: phase 0.25
            // gives 1 - 4 * 0.25 = 0.
            double phase = i * pitch / SampleRate + 0.25;
            naive[i] = (float)(1 - 4 * Math.Abs(phase - Math.Floor(phase) - 0.5));
        }
        double fundamental = BelowHz(band, pitch + 200);
        // BelowHz returns energy, so 1e-6 is 60 dB down and 1e-7 is 70 dB down. The 200 Hz margins
        // put the fundamental clearly inside the reference measure and outside the other two.
        Assert.True(BelowHz(naive, pitch - 200) > fundamental * 1e-6, "the naive triangle should alias");
        Assert.True(BelowHz(band, pitch - 200) < fundamental * 1e-7, "the triangle aliases below its fundamental");
    }

    [Theory]
    [InlineData(0.004f, 0.1f, 0.5f, 0.2f, 0.3f)]
    [InlineData(0.35f, 1.2f, 0.7f, 0.9f, 1f)]
    [InlineData(0.002f, 0.05f, 0f, 0.01f, 0.5f)]
    public void EnvelopeRisesFromSilenceAndReleasesToExactlyZero(float attack, float decay, float sustain, float release, float gate)
    {
        EnvelopeCursor cursor = new Envelope(attack, decay, sustain, release).Start(gate, SampleRate);
        int length = cursor.LengthInSamples;
        // Gate and release are truncated separately. The first case gives 13230 + 8820 = 22050
        // samples; attack and decay run inside the gate and add nothing.
        Assert.Equal((int)(gate * SampleRate) + (int)(release * SampleRate), length);
        // Ten samples past the end check that a finished cursor goes on giving zero.
        var levels = new float[length + 10];
        for (int i = 0; i < levels.Length; i++) levels[i] = cursor.Next();
        Assert.Equal(0f, levels[0]);
        Assert.InRange(levels[(int)(attack * SampleRate)], 0.95f, 1f);
        Assert.All(levels, level => Assert.InRange(level, 0f, 1f));
        Assert.All(levels[length..], level => Assert.Equal(0f, level));
        // This is the last sample before the release. In the second case attack plus decay take
        // 1.55 seconds but the gate closes after 1, so the level is still above sustain; hence a
        // range.
        float held = levels[(int)(gate * SampleRate) - 1];
        Assert.InRange(held, sustain, 1f);
    }

    [Theory]
    [InlineData(nameof(FilterKind.LowPass), 100f, 0.9f, 1.1f)]
    [InlineData(nameof(FilterKind.LowPass), 10000f, 0f, 0.05f)]
    [InlineData(nameof(FilterKind.HighPass), 100f, 0f, 0.05f)]
    [InlineData(nameof(FilterKind.HighPass), 10000f, 0.9f, 1.1f)]
    [InlineData(nameof(FilterKind.BandPass), 1000f, 0.9f, 1.1f)]
    [InlineData(nameof(FilterKind.BandPass), 100f, 0f, 0.2f)]
    public void BiquadPassesAndStopsTheRightBands(string kind, float toneHz, float lowestGain, float highestGain)
    {
        // Tones a decade from 1000 Hz fall by about 40 dB, to 0.01, in the low and high pass. The
        // band pass loses only about 17 dB there, to roughly 0.14, which is why its limit is 0.2.
        var filter = new BiquadFilter(Enum.Parse<FilterKind>(kind), 1000, 0.707f, SampleRate);
        var oscillator = new Oscillator(Waveform.Sine, SampleRate);
        var output = new float[SampleRate / 2];
        for (int i = 0; i < output.Length; i++) output[i] = filter.Process(oscillator.Next(toneHz));
        // Skip the settling time, then compare the steady amplitude with the unit input.
        Assert.InRange(PeakNormalizer.Peak(output.AsSpan(SampleRate / 4)), lowestGain, highestGain);
    }

    [Fact]
    public void SweepGlidesExponentiallyAndHoldsItsEnd()
    {
        SweepCursor cursor = new PitchSweep(100, 400, 1f).Start(SampleRate);
        var frequencies = new float[SampleRate * 2];
        for (int i = 0; i < frequencies.Length; i++) frequencies[i] = cursor.Next();
        Assert.Equal(100f, frequencies[0]);
        // Halfway in time is the geometric mean, sqrt(100 * 400) = 200; a linear glide would read
        // 250.
        Assert.Equal(200f, frequencies[SampleRate / 2], 0.5f);
        Assert.Equal(400f, frequencies[SampleRate], 0.5f);
        Assert.Equal(400f, frequencies[^1]);
    }

    [Fact]
    public void NoiseIsReproducibleBySeedAndCentred()
    {
        var first = new NoiseGenerator(7);
        var same = new NoiseGenerator(7);
        var other = new NoiseGenerator(8);
        double sum = 0;
        int differences = 0;
        for (int i = 0; i < 100000; i++)
        {
            float value = first.Next();
            Assert.Equal(value, same.Next());
            Assert.InRange(value, -1f, 1f);
            if (value != other.Next()) differences++;
            sum += value;
        }
        Assert.True(differences > 99000);
        Assert.InRange(sum / 100000, -0.01, 0.01);
    }

    [Theory]
    // A soft tone reaches its target by gain alone; a sharp click over a quiet hum needs its peak rounded off.
    [InlineData(0.05f, 0f, -20.0)]
    [InlineData(0.02f, 0.9f, -12.0)]
    public void LevellerReachesTheTargetWithoutPassingTheCeiling(float hum, float click, double target)
    {
        var signal = new float[SampleRate];
        for (int i = 0; i < signal.Length; i++) signal[i] = hum * MathF.Sin(2 * MathF.PI * 440 * i / SampleRate);
        signal[SampleRate / 2] += click;
        // The 0.02 hum reads near -37, so reaching -12 takes about 25 dB of gain. That would lift
        // the 0.9 click to around 16, far past the -3 dB ceiling, so gain alone can't do it.
        LoudnessLeveller.Level(signal, SampleRate, target, -3f);
        Assert.Equal(target, Loudness.Integrated(signal, SampleRate), 0.1);
        Assert.True(SignalMeasures.PeakDecibels(signal) <= -3f, $"peaks at {SignalMeasures.PeakDecibels(signal)} dBFS");

        // Silence measures minus infinity, so no finite gain reaches the target; the samples have
        // to stay zero and not turn into NaN.
        float[] silence = new float[SampleRate];
        LoudnessLeveller.Level(silence, SampleRate, target, -3f);
        Assert.All(silence, sample => Assert.Equal(0f, sample));
    }

    [Fact]
    public void TailEndsWhereTheSoundHasDiedAwayAndFadesToZero()
    {
        // Decays by 60 dB in 0.3 s, rendered into a second.
        var ringing = new float[SampleRate];
        for (int i = 0; i < ringing.Length; i++)
            ringing[i] = MathF.Exp(-i * 6.9f / (0.3f * SampleRate)) * MathF.Sin(2 * MathF.PI * 880 * i / SampleRate);
        float[] kept = Tail.TrimToSilence(ringing, 100);
        Assert.InRange(kept.Length / (float)SampleRate, 0.29f, 0.31f);
        Assert.Equal(0f, kept[^1]);
        Assert.Equal(ringing[1000], kept[1000]);
    }

    [Fact]
    public void FadeOutEndsOnZeroAndLeavesTheRestUntouched()
    {
        float[] signal = [1f, 1f, 1f, 1f, 1f, 1f];
        Fade.Out(signal, 3);
        Assert.Equal([1f, 1f, 1f], signal[..3]);
        Assert.True(signal[3] > signal[4] && signal[4] > 0);
        Assert.Equal(0f, signal[5]);
    }

    // Energy below a frequency: a direct DFT over the low bins of a Hann-windowed frame.
    private static double BelowHz(float[] frame, float hz)
    {
        // Bin 0 is left out, as is the bin at the limit: 4500 Hz in 2048 samples gives 208, so
        // bins 1 to 207 are summed. The sum isn't scaled by length, so compare only frames of the
        // same size.
        int bins = (int)(hz * frame.Length / SampleRate);
        double energy = 0;
        for (int k = 1; k < bins; k++)
        {
            double re = 0, im = 0;
            for (int t = 0; t < frame.Length; t++)
            {
                // The window keeps the strong fundamental from leaking into the low bins, where it
                // would pass for aliasing.
                double windowed = frame[t] * (0.5 - 0.5 * Math.Cos(2 * Math.PI * t / frame.Length));
                re += windowed * Math.Cos(2 * Math.PI * k * t / frame.Length);
                im -= windowed * Math.Sin(2 * Math.PI * k * t / frame.Length);
            }
            energy += re * re + im * im;
        }
        return energy;
    }
}
