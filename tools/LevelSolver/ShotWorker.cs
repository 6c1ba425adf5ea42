using System;
using System.IO;
using Tessaly.Engine;
using TessalyGame.Desktop;

namespace TessalyGame.Tools;

/// <summary>
/// A worker process: reads one shot per line on its input, plays it headless and answers with one line. One
/// game runs per process, so the solver starts one worker per core.
/// </summary>
public static class ShotWorker
{
    public static int Run(string resources)
    {
        // The shots save progress like the game does; a throwaway folder keeps the player's own out of it.
        var prefsFolder = Directory.CreateTempSubdirectory("tessaly-solver-");
        try
        {
            // Every shot's host starts a fresh runtime, which finds its data folder through the environment.
            Environment.SetEnvironmentVariable(TessalyGame.Desktop.Program.DataDirVariable, prefsFolder.FullName);
            while (Console.In.ReadLine() is string line)
            {
                Console.Out.WriteLine(Play(Shot.FromLine(line), resources).ToLine());
                Console.Out.Flush();
            }
            return 0;
        }
        finally
        {
            prefsFolder.Delete(recursive: true);
        }
    }

    /// <summary>Plays one shot; a game that throws while playing it is reported (once per worker, on its error stream).</summary>
    public static ShotResult Play(Shot shot, string resources)
    {
        if (shot.Drag.Length() < GameManager.LaunchThreshold) return default;
        try
        {
            var host = new HeadlessHost();
            // The resource folder belongs to the host's runtime, fresh for every shot.
            Resources.Root = resources;
            GameScenes.RegisterAll();
            PlayerPrefs.DeleteAll();
            var outcome = new HeadlessShot(host).Play(shot.Level, shot.Drag);
            return outcome.Outcome == ShotOutcome.Win ? new ShotResult(true, outcome.Stars, outcome.TimeLeft) : default;
        }
        catch (Exception e)
        {
            if (!reported)
            {
                reported = true;
                Console.Error.WriteLine($"level {shot.Level}, drag {shot.ToLine()}: {e}");
            }
            return ShotResult.Failure;
        }
    }

    private static bool reported;
}
