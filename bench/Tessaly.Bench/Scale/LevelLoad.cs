/*
 * Times loading and retrying generated levels of crates and blocks, and prints a table with one
 * row per kind and object count. Run prepares a temporary folder and warm code, Row repeats Load
 * for one setting, and Median reduces the repeats to one figure per column. Each Load installs its
 * level into the folder, then plays it on a host of its own that it shuts down at the end.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Globalization;
using System.IO;
using Tessaly.Bench.Play;
using TessalyGame;

namespace Tessaly.Bench.Scale;

/// <summary>
/// How long a level of N objects takes to load and how much memory it takes: from the scene load to the end of
/// the first frame, in which the game manager builds the level, on one core, the median of several loads.
/// </summary>
internal static class LevelLoad
{
    private const int Loads = 5;
    private const int WarmUpObjects = 200;
    private static readonly int[] DefaultCounts = { 1000, LevelLimits.MaxObjects };

    /// <summary>
    /// Arguments are object counts, parsed culture-independently; with none given, the default
    /// counts are used.
    /// </summary>
    public static int Run(string[] args)
    {
        var counts = new List<int>();
        foreach (var a in args) counts.Add(int.Parse(a, CultureInfo.InvariantCulture));
        if (counts.Count == 0) counts.AddRange(DefaultCounts);
        var core = SteadyState.PinToOneCore();
        var folder = Directory.CreateTempSubdirectory("tessaly-load-");
        // The folder is removed even when a load throws.
        try
        {
            // Both kinds are warmed at a small size, so the code either one needs is compiled
            // before timing starts.
            int warm = SteadyState.Warm(() =>
            {
                Load(folder.FullName, ScaleSpeed.Kind.Crates, WarmUpObjects);
                Load(folder.FullName, ScaleSpeed.Kind.Blocks, WarmUpObjects);
            });
            // Taken after the warm-up, so the reported difference covers the measured loads alone.
            long compiled = SteadyState.CompiledMethods();
            var rows = new List<string>();
            foreach (var kind in new[] { ScaleSpeed.Kind.Crates, ScaleSpeed.Kind.Blocks })
                foreach (int n in counts)
                    rows.Add(Row(folder.FullName, kind, n));
            BenchGame.Report($"load: from the scene load to the level built (and a retry, which destroys it and builds it again), " +
                $"the median of {Loads} loads; " + SteadyState.Describe(core, warm, SteadyState.CompiledMethods() - compiled));
            BenchGame.Report("| objects | N | ms to load | ms to retry | MB allocated | MB live heap | peak working set MB |");
            BenchGame.Report("| --- | ---: | ---: | ---: | ---: | ---: | ---: |");
            foreach (var row in rows) BenchGame.Report(row);
            return 0;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static string Row(string folder, ScaleSpeed.Kind kind, int n)
    {
        var loads = new List<Measured>();
        for (int i = 0; i < Loads; i++) loads.Add(Load(folder, kind, n));
        // The peak belongs to the whole process and does not fall between rows, so a row also
        // reflects larger levels loaded before it. The other columns are medians of this row's
        // loads.
        using var self = Process.GetCurrentProcess();
        return string.Create(CultureInfo.InvariantCulture,
            $"| {kind.ToString().ToLowerInvariant()} | {n} | {Median(loads, m => m.loadMs):0} | {Median(loads, m => m.retryMs):0} " +
            $"| {Median(loads, m => m.allocated) / (1 << 20):0} | {Median(loads, m => m.live) / (1 << 20):0} | {self.PeakWorkingSet64 / (1 << 20)} |");
    }

    /// <summary>
    /// Times are in milliseconds and memory in bytes; Row divides by 1 &lt;&lt; 20 to print MB.
    /// </summary>
    private record struct Measured(double loadMs, double retryMs, double allocated, double live);

    /// <summary>The first load of the level, then a retry, which destroys the level and builds it again.</summary>
    private static Measured Load(string folder, ScaleSpeed.Kind kind, int n)
    {
        // N objects in all: the pile and the floor, walls and block around it.
        var level = PileLevel.Of(kind, n - PileLevel.FrameObjects);
        // Collects what the previous load left behind, so that this garbage is not charged to the
        // load being timed.
        GC.Collect();
        var host = BenchGame.NewHost();
        PileLevel.Install(folder, level);
        long before = GC.GetTotalAllocatedBytes(precise: true);
        long started = Stopwatch.GetTimestamp();
        host.LoadScene(GameScene.Name);
        // The load alone is not enough: the level is built during the first frame, so the step
        // belongs inside the timed span.
        host.Step();
        double loadMs = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        // Checked after the clock is read. Without it, a level that failed to build would show up
        // as a very fast load.
        if (Tessaly.Engine.Object.FindObjectOfType<GameManager>()?.Level != PileLevel.LevelNumber)
            throw new InvalidOperationException($"the level of {n} {kind} was not built");
        long allocated = GC.GetTotalAllocatedBytes(precise: true) - before;
        // Read while the first build is still loaded, so it includes the level's own objects. The
        // forced collection also falls outside both timed spans.
        long live = GC.GetTotalMemory(forceFullCollection: true);
        started = Stopwatch.GetTimestamp();
        host.LoadScene(GameScene.Name);
        host.Step();
        double retryMs = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        host.runtime.Shutdown();
        return new Measured(loadMs, retryMs, allocated, live);
    }

    private static double Median(List<Measured> loads, Func<Measured, double> figure)
    {
        var values = loads.ConvertAll(m => figure(m));
        values.Sort();
        // With five loads this is index 2, the true middle. An even number would give the upper of
        // the two middle values.
        return values[values.Count / 2];
    }
}
