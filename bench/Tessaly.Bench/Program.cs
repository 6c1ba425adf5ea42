using System;
using BenchmarkDotNet.Running;
using Tessaly.Bench.Play;

namespace Tessaly.Bench;

/// <summary>
/// "level", "solver [THREADS]", "garbage [LEVEL DX DY]" and "scale [crates|blocks] [N ...]", "load [N ...]" play the game itself (each in a fresh process, timed by the clock);
/// anything else goes to BenchmarkDotNet.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        // Reads the kept solutions; every game measured plays in a host of its own.
        Engine.EngineRuntime.StartNew();
        switch (args.Length > 0 ? args[0] : "")
        {
            case "level": return LevelSpeed.Run();
            case "solver": return SolverSpeed.Run(args.Length > 1 ? int.Parse(args[1]) : Environment.ProcessorCount);
            case "garbage": return PlayGarbage.Run(args[1..]);
            case "scale": return Scale.ScaleSpeed.Run(args[1..]);
            case "load": return Scale.LevelLoad.Run(args[1..]);
            default:
                BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
                return 0;
        }
    }
}
