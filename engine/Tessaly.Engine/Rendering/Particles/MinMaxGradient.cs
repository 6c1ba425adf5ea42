/*
 * Holds one or two colours and hands out a start colour for each particle through Pick, which
 * draws from the caller's generator.
 */
namespace Tessaly.Engine;

public enum ParticleSystemGradientMode { Color, TwoColors }

/// <summary>A particle colour that is fixed, or blended at random between two colours.</summary>
public struct MinMaxGradient
{
    public ParticleSystemGradientMode mode;
    public Color colorMin;
    public Color colorMax;

    public MinMaxGradient(Color color)
    {
        mode = ParticleSystemGradientMode.Color;
        colorMin = colorMax = color;
    }

    public MinMaxGradient(Color min, Color max)
    {
        mode = ParticleSystemGradientMode.TwoColors;
        colorMin = min;
        colorMax = max;
    }

    public Color color
    {
        get => colorMax;
        set => colorMin = colorMax = value;
    }

    public static implicit operator MinMaxGradient(Color color) => new(color);

    /// <summary>
    /// Takes a random number only in TwoColors mode, so switching mode shifts every later choice
    /// from the same generator.
    /// </summary>
    internal Color Pick(ref ParticleRandom random) =>
        mode == ParticleSystemGradientMode.Color ? colorMax : Color.Lerp(colorMin, colorMax, random.Next01());
}
