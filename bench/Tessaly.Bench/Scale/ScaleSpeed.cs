using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Globalization;
using System.IO;
using nkast.Aether.Physics2D.Dynamics;
using Tessaly.Bench.Play;
using Tessaly.Engine;
using TessalyGame;
using TessalyGame.Headless;

namespace Tessaly.Bench.Scale;

/// <summary>
/// The cost of a frame against the number of objects in a level, beside the bare physics library stepping the
/// same bodies: from the release of a shot into a heap of N loose crates (or among N static blocks), the
/// game's whole frame headless, and a copy of its solver world made at that moment, stepped by the library
/// alone with the same steps. The ratio of the two says how much the engine and the game add to the pile.
/// </summary>
internal static class ScaleSpeed
{
    private const int Frames = 300;
    private const int Passes = 3;
    private const int WarmUpObjects = 200;
    private static readonly int[] DefaultCounts = { 100, 200, 400, 800, 1600 };

    internal enum Kind { Crates, Blocks }

    private static long compiledWhileTiming;

    private record struct Pass(double engineMs, double engineP99, double bareMs, double bareP99, long compiled);

    public static int Run(string[] args)
    {
        var kinds = new List<Kind>();
        var counts = new List<int>();
        foreach (var a in args)
        {
            if (a == "crates") kinds.Add(Kind.Crates);
            else if (a == "blocks") kinds.Add(Kind.Blocks);
            else counts.Add(int.Parse(a, CultureInfo.InvariantCulture));
        }
        if (kinds.Count == 0) kinds.AddRange(new[] { Kind.Crates, Kind.Blocks });
        if (counts.Count == 0) counts.AddRange(DefaultCounts);

        // The game's ball keeps its speed through every bounce, so a heap it lands in never rests while the
        // bare copy would: with sleeping off both do the full work of every step, and the ratio compares like with like.
        nkast.Aether.Physics2D.Settings.AllowSleep = false;
        var core = SteadyState.PinToOneCore();
        var folder = Directory.CreateTempSubdirectory("tessaly-scale-");
        try
        {
            int warm = SteadyState.Warm(() =>
            {
                foreach (var kind in kinds) Play(folder.FullName, kind, WarmUpObjects);
            });
            var rows = new List<string>();
            foreach (var kind in kinds)
                foreach (int n in counts)
                    rows.Add(Row(folder.FullName, kind, n));
            BenchGame.Report($"scale: {Frames} frames after a shot into N objects, the median of {Passes} passes after one more at that N; sleeping off; " +
                SteadyState.Describe(core, warm, compiledWhileTiming));
            BenchGame.Report("| objects | N | ms a frame | p99 | bare library | p99 | ratio |");
            BenchGame.Report("| --- | ---: | ---: | ---: | ---: | ---: | ---: |");
            foreach (var row in rows) BenchGame.Report(row);
            return 0;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static string Row(string folder, Kind kind, int n)
    {
        Play(folder, kind, n);
        var passes = new List<Pass>();
        for (int i = 0; i < Passes; i++) passes.Add(Play(folder, kind, n));
        foreach (var pass in passes) compiledWhileTiming += pass.compiled;
        return string.Create(CultureInfo.InvariantCulture,
            $"| {kind.ToString().ToLowerInvariant()} | {n} | {Median(passes, p => p.engineMs):0.000} | {Median(passes, p => p.engineP99):0.00} " +
            $"| {Median(passes, p => p.bareMs):0.000} | {Median(passes, p => p.bareP99):0.00} | {Median(passes, p => p.engineMs / p.bareMs):0.00} |");
    }

    /// <summary>One pass: the level built, the shot released, then the game's frames and the bare copy's steps timed.</summary>
    private static Pass Play(string folder, Kind kind, int n)
    {
        var level = PileLevel.Of(kind, n);
        var host = BenchGame.NewHost();
        PileLevel.Install(folder, level);
        host.LoadScene(GameScene.Name);
        host.Step();
        var manager = Tessaly.Engine.Object.FindObjectOfType<GameManager>();
        host.script = ShotScript.Drag(host.frame + 1, PileLevel.Shot, HeadlessShot.DragFrames);
        host.Step(HeadlessShot.DragFrames + 3);

        var log = new StepLog();
        host.runtime.systems.Register(log);
        var bare = BareWorld.CopyOf(host.runtime.physics.Solver!);
        var engineTimes = new double[Frames];
        var bareTimes = new double[Frames];
        long compiled = SteadyState.CompiledMethods();
        // Frame by frame in turn, so that a machine shared with other work slows both alike.
        for (int f = 0; f < Frames; f++)
        {
            log.BeginFrame();
            long started = Stopwatch.GetTimestamp();
            host.Step();
            engineTimes[f] = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            started = Stopwatch.GetTimestamp();
            foreach (float dt in log.frames[f]) bare.Step(dt);
            bareTimes[f] = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        }
        if (!ReferenceEquals(manager, Tessaly.Engine.Object.FindObjectOfType<GameManager>()))
            throw new InvalidOperationException($"the level with {n} {kind} reloaded while it was measured");
        return new Pass(Mean(engineTimes), Percentile99(engineTimes), Mean(bareTimes), Percentile99(bareTimes),
            SteadyState.CompiledMethods() - compiled);
    }

    private static double Mean(double[] values)
    {
        double sum = 0;
        foreach (double v in values) sum += v;
        return sum / values.Length;
    }

    private static double Percentile99(double[] values)
    {
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        return sorted[(int)Math.Ceiling(sorted.Length * 0.99) - 1];
    }

    private static double Median(List<Pass> passes, Func<Pass, double> figure)
    {
        var values = passes.ConvertAll(p => figure(p));
        values.Sort();
        return values[values.Count / 2];
    }
}
