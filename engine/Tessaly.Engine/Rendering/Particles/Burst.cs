namespace Tessaly.Engine;

/// <summary>A number of particles emitted at once, <see cref="time"/> seconds into the system's cycle.</summary>
public struct Burst
{
    public float time;
    public MinMaxCurve count;
    public int cycleCount;
    public float repeatInterval;

    public Burst(float time, MinMaxCurve count, int cycleCount = 1, float repeatInterval = 0.01f)
    {
        this.time = time;
        this.count = count;
        this.cycleCount = cycleCount;
        this.repeatInterval = repeatInterval;
    }

    public Burst(float time, short count) : this(time, new MinMaxCurve(count)) { }
}
