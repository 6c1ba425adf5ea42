using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Runtime;
using System.Threading;
using TessalyGame.Headless;

namespace Tessaly.Bench.Play;

/// <summary>
/// Shots per second of the busy level played as the solver plays them (one host per shot), on one thread and
/// on one thread per core in this process; each thread's shots run on hosts of its own. Once the code is warm the
/// two are measured in turn, five times, and each round's pair compared, so that a busy machine slows both alike.
/// </summary>
internal static class SolverSpeed
{
    private const int ShotsPerThread = 30;
    private const int Rounds = 5;

    public static int Run(int threads)
    {
        int warm = SteadyState.Warm(() => PlayAll(1, ShotsPerThread / 3));
        var one = new List<double>();
        var all = new List<double>();
        var gains = new List<double>();
        for (int round = 0; round < Rounds; round++)
        {
            one.Add(ShotsPerSecond(1, ShotsPerThread));
            all.Add(ShotsPerSecond(threads, ShotsPerThread * threads));
            gains.Add(all[^1] / one[^1]);
        }
        BenchGame.Report($"solver shots of level {BenchGame.BusyLevel}, {Rounds} rounds of one thread then {threads} in turn, steady state: " +
            $"{warm} warm-up passes until two in a row compiled no method; {(GCSettings.IsServerGC ? "server" : "workstation")} collector");
        BenchGame.Report($"one thread {Spread(one, "0")} shots/s, {threads} threads {Spread(all, "0")} shots/s, gain {Spread(gains, "0.0")}x (min / median / max)");
        return 0;
    }

    private static string Spread(List<double> values, string format)
    {
        var sorted = new List<double>(values);
        sorted.Sort();
        var c = CultureInfo.InvariantCulture;
        return $"{sorted[0].ToString(format, c)} / {sorted[sorted.Count / 2].ToString(format, c)} / {sorted[^1].ToString(format, c)}";
    }

    private static double ShotsPerSecond(int threads, int shots)
    {
        var clock = Stopwatch.StartNew();
        PlayAll(threads, shots);
        return shots / clock.Elapsed.TotalSeconds;
    }

    private static void PlayAll(int threads, int shots)
    {
        int next = -1;
        var workers = new List<Thread>();
        for (int t = 0; t < threads; t++)
        {
            var worker = new Thread(() =>
            {
                for (int i = Interlocked.Increment(ref next); i < shots; i = Interlocked.Increment(ref next))
                    BenchGame.PlayShot(BenchGame.BusyLevel, Shot(i));
            });
            worker.Start();
            workers.Add(worker);
        }
        foreach (var w in workers) w.Join();
    }

    // Neighbouring drags around the winning one, so shots differ as a solver's grid does.
    private static Vector2 Shot(int i) => BenchGame.BusyShot + new Vector2(i % 5 * 0.05f, i / 5 % 5 * 0.05f);
}
