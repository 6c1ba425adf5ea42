using System;
using System.Threading;
using Tessaly.Engine;
using TessalyGame.Headless;

namespace TessalyGame.Proving;

/// <summary>
/// Plays one shot headless on a host of its own, with preferences kept in memory: the shots neither touch the
/// player's progress nor wait for the disk, and any number of them run side by side on their own threads.
/// </summary>
public static class ShotWorker
{
    private static int reported;

    /// <summary>Plays one shot; a game that throws while playing it is reported once, on the error stream.</summary>
    public static ShotResult Play(Shot shot, string resources)
    {
        if (shot.Drag.Length() < SlingshotAim.LaunchThreshold) return default;
        try
        {
            var host = new HeadlessHost();
            host.runtime.KeepPreferencesInMemory();
            // The resource folder belongs to the host's runtime, fresh for every shot.
            Resources.Root = shot.Resources ?? resources;
            GameScenes.RegisterAll();
            var outcome = new HeadlessShot(host).Play(shot.Level, shot.Drag);
            return outcome.Outcome == ShotOutcome.Win ? new ShotResult(true, outcome.Stars, outcome.TimeLeft) : default;
        }
        catch (Exception e)
        {
            if (Interlocked.Exchange(ref reported, 1) == 0)
                Console.Error.WriteLine($"level {shot.Level}, drag {shot.ToLine()}: {e}");
            return ShotResult.Failure;
        }
    }
}
