using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Numerics;
using System.Threading;
using TessalyGame.Desktop;

namespace Tessaly.Bench.Play;

/// <summary>
/// Shots per second of the busy level played as the solver plays them (one host per shot), on one thread and
/// on one thread per core in this process; each thread's shots run on hosts of its own.
/// </summary>
internal static class SolverSpeed
{
    private const int ShotsPerThread = 40;

    public static int Run(int threads)
    {
        PlayAll(1, 4);
        double one = ShotsPerSecond(1, ShotsPerThread * 2);
        double all = ShotsPerSecond(threads, ShotsPerThread * threads);
        BenchGame.Report($"solver shots of level {BenchGame.BusyLevel}: {one:0.0}/s on one core, {all:0.0}/s on {threads} threads, {all / one:0.0}x");
        return 0;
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
