namespace Tessaly.Engine;

public enum ParticleSystemCurveMode { Constant, TwoConstants }

/// <summary>A particle setting that is one number, or a number picked at random between two.</summary>
public struct MinMaxCurve
{
    public ParticleSystemCurveMode mode;
    public float constantMin;
    public float constantMax;

    public MinMaxCurve(float constant)
    {
        mode = ParticleSystemCurveMode.Constant;
        constantMin = constantMax = constant;
    }

    public MinMaxCurve(float min, float max)
    {
        mode = ParticleSystemCurveMode.TwoConstants;
        constantMin = min;
        constantMax = max;
    }

    public float constant
    {
        get => constantMax;
        set => constantMin = constantMax = value;
    }

    public static implicit operator MinMaxCurve(float constant) => new(constant);

    internal float Pick(ref ParticleRandom random) =>
        mode == ParticleSystemCurveMode.Constant ? constantMax : constantMin + (constantMax - constantMin) * random.Next01();

    /// <summary>Scales the curve so that its largest value becomes <paramref name="value"/>.</summary>
    internal void SetMultiplier(float value)
    {
        if (mode == ParticleSystemCurveMode.Constant || constantMax == 0f) constant = value;
        else
        {
            constantMin *= value / constantMax;
            constantMax = value;
        }
    }
}
