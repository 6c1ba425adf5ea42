using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Linq;
using Tessaly.Engine;
using Tessaly.Engine.Raylib;

namespace Tessaly.RenderBench;

/// <summary>
/// Frames per second and frame times (median, 99th percentile) of the engine drawing 300 sprites and 50 texts
/// in its window, beside a plain raylib loop drawing the same shapes; both uncapped, without vsync. Run it
/// under a virtual X screen: xvfb-run -a -s "-screen 0 1280x1024x24" dotnet run -c Release --project bench/Tessaly.RenderBench
/// </summary>
public static class Program
{
    private const int Frames = 900;
    private const int Warmup = 100;

    public static int Main()
    {
        var engine = Summarise(RunEngine());
        var plain = Summarise(PlainLoop.Run(Frames));
        Console.WriteLine($"{"",-8} {"fps",8} {"median ms",10} {"p99 ms",8}");
        Print("engine", engine);
        Print("raylib", plain);
        Console.WriteLine($"ratio (engine / raylib): median frame time {engine.median / plain.median:0.00}, p99 {engine.p99 / plain.p99:0.00}, fps {plain.fps / engine.fps:0.00}");
        return 0;
    }

    private static List<long> RunEngine()
    {
        var host = new WindowHost { vsync = false, targetFrameRate = 0 };
        SceneManager.Register("bench", BenchScene.Build);
        FrameClock.stamps.Clear();
        host.Run("bench", Frames + 1);
        return FrameClock.stamps;
    }

    private static (double fps, double median, double p99) Summarise(List<long> stamps)
    {
        var gaps = new List<double>();
        for (int i = Warmup + 1; i < stamps.Count; i++) gaps.Add((stamps[i] - stamps[i - 1]) * 1000.0 / Stopwatch.Frequency);
        gaps.Sort();
        double total = gaps.Sum();
        return (gaps.Count / (total / 1000.0), gaps[gaps.Count / 2], gaps[(int)(gaps.Count * 0.99)]);
    }

    private static void Print(string name, (double fps, double median, double p99) s) =>
        Console.WriteLine($"{name,-8} {s.fps,8:0.0} {s.median,10:0.00} {s.p99,8:0.00}");
}
