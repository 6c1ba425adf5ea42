using System.Diagnostics;

namespace Tessaly.Engine;

/// <summary>
/// Where a runtime's frames spend their time, kept while <see cref="EngineRuntime.costs"/> is set: the whole
/// frame, the physics solver's own steps, and the game's callbacks (lifecycle, delayed calls, contacts,
/// animation events); the rest is the engine's. Counted in <see cref="Stopwatch"/> ticks.
/// </summary>
public sealed class FrameCosts
{
    public int frames;
    public long frameTicks;
    public long solverTicks;
    public long scriptTicks;

    public long engineTicks => frameTicks - solverTicks - scriptTicks;

    public static double Milliseconds(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
}
