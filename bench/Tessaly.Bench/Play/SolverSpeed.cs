using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Numerics;
using System.Threading;
using TessalyGame.Headless;

namespace Tessaly.Bench.Play;

/// <summary>
/// Shots per second of the busy level played as the solver plays them (one host per shot), on one thread and
/// on one thread per core in this process; each thread's shots run on hosts of its own. The two are measured in
/// turn, five times, and the medians compared, so that a busy machine slows both alike.
/// </summary>
internal static class SolverSpeed
{
    private const int ShotsPerThread = 30;
    private const int Rounds = 5;

    public static int Run(int threads)
    {
        PlayAll(1, 4);
        var one = new List<double>();
        var all = new List<double>();
        for (int round = 0; round < Rounds; round++)
        {
            one.Add(ShotsPerSecond(1, ShotsPerThread));
            all.Add(ShotsPerSecond(threads, ShotsPerThread * threads));
        }
        double a = Median(one), b = Median(all);
        BenchGame.Report($"solver shots of level {BenchGame.BusyLevel} (medians of {Rounds}): {a:0.0}/s on one core, {b:0.0}/s on {threads} threads, {b / a:0.0}x");
        return 0;
    }

    private static double Median(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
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
