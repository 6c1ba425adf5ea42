using System;
using TessalyGame.Desktop;

namespace Tessaly.Bench.Play;

/// <summary>
/// Gen-0 collections from the launch of this process to the win on the busy level, headless: the level built
/// from the level file, the drag, the flight and the kill, as `--headless --shot` plays it.
/// </summary>
internal static class PlayGarbage
{
    public static int Run()
    {
        long before = GC.GetTotalAllocatedBytes(precise: true);
        var outcome = BenchGame.PlayShot(BenchGame.BusyLevel, BenchGame.BusyShot);
        long allocated = GC.GetTotalAllocatedBytes(precise: true) - before;
        BenchGame.Report($"launch to {outcome.Outcome} on level {BenchGame.BusyLevel} ({outcome.Frames} frames): " +
            $"{GC.CollectionCount(0)} gen-0 collections, {allocated / 1024.0:0} KiB allocated");
        return outcome.Outcome == ShotOutcome.Win ? 0 : 1;
    }
}
