using System;
using System.Globalization;
using System.Numerics;
using TessalyGame.Headless;

namespace Tessaly.Bench.Play;

/// <summary>
/// Gen-0 collections from the launch of this process to the win on the busy level (or LEVEL DX DY), headless:
/// the level built from the level file, the drag, the flight and the kill, as `--headless --shot` plays it.
/// </summary>
internal static class PlayGarbage
{
    public static int Run(string[] args)
    {
        int level = args.Length == 3 ? int.Parse(args[0], CultureInfo.InvariantCulture) : BenchGame.BusyLevel;
        var shot = args.Length == 3
            ? new Vector2(float.Parse(args[1], CultureInfo.InvariantCulture), float.Parse(args[2], CultureInfo.InvariantCulture))
            : BenchGame.BusyShot;
        long before = GC.GetTotalAllocatedBytes(precise: true);
        var outcome = BenchGame.PlayShot(level, shot);
        long allocated = GC.GetTotalAllocatedBytes(precise: true) - before;
        BenchGame.Report($"launch to {outcome.Outcome} on level {level} ({outcome.Steps} physics steps): " +
            $"{GC.CollectionCount(0)} gen-0 collections, {allocated / 1024.0:0} KiB allocated");
        return outcome.Outcome == ShotOutcome.Win ? 0 : 1;
    }
}
