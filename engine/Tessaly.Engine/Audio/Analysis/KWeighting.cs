using System;

namespace Tessaly.Engine;

/// <summary>
/// The loudness meters' frequency weighting: a high shelf of about +4 dB above 1.5 kHz (the head's effect)
/// followed by a high-pass near 38 Hz. The two stages are designed from their analogue prototypes, so the
/// weighting is the same at any sample rate, not only at 48 kHz where its coefficients are usually quoted.
/// </summary>
public struct KWeighting
{
    private Section shelf;
    private Section highPass;

    public KWeighting(int sampleRate)
    {
        shelf = Section.Shelf(sampleRate, 1681.974450955533, 3.999843853973347, 0.7071752369554196);
        highPass = Section.HighPass(sampleRate, 38.13547087602444, 0.5003270373238773);
    }

    public double Process(double input) => highPass.Process(shelf.Process(input));

    /// <summary>One second-order section, direct form I in double precision.</summary>
    private struct Section
    {
        private readonly double b0, b1, b2, a1, a2;
        private double x1, x2, y1, y2;

        private Section(double b0, double b1, double b2, double a1, double a2)
        {
            this.b0 = b0;
            this.b1 = b1;
            this.b2 = b2;
            this.a1 = a1;
            this.a2 = a2;
            x1 = x2 = y1 = y2 = 0;
        }

        public static Section Shelf(int sampleRate, double frequency, double gainDb, double q)
        {
            double k = Math.Tan(Math.PI * frequency / sampleRate);
            double vh = Math.Pow(10, gainDb / 20);
            double vb = Math.Pow(vh, 0.4996667741545416);
            double a0 = 1 + k / q + k * k;
            return new Section(
                (vh + vb * k / q + k * k) / a0,
                2 * (k * k - vh) / a0,
                (vh - vb * k / q + k * k) / a0,
                2 * (k * k - 1) / a0,
                (1 - k / q + k * k) / a0);
        }

        public static Section HighPass(int sampleRate, double frequency, double q)
        {
            double k = Math.Tan(Math.PI * frequency / sampleRate);
            double a0 = 1 + k / q + k * k;
            return new Section(1, -2, 1, 2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);
        }

        public double Process(double x)
        {
            double y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
            x2 = x1;
            x1 = x;
            y2 = y1;
            y1 = y;
            return y;
        }
    }
}
