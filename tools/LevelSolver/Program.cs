using System;
using System.Globalization;
using System.IO;
using System.Numerics;
using Tessaly.Engine;
using TessalyGame.Desktop;

namespace TessalyGame.Tools;

/// <summary>
/// Finds winning drags for a level: plays a grid of shots headless, as `--headless --level N --shot DX,DY`
/// does, and prints every win with its stars. Usage: LevelSolver LEVEL [STEP] [REACH].
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length is < 1 or > 3 || !int.TryParse(args[0], out int level))
        {
            Console.Error.WriteLine("usage: LevelSolver LEVEL [STEP] [REACH]");
            return 2;
        }
        float step = args.Length > 1 ? float.Parse(args[1], CultureInfo.InvariantCulture) : 0.25f;
        float reach = args.Length > 2 ? float.Parse(args[2], CultureInfo.InvariantCulture) : 3f;
        // The shots save progress like the game does; a throwaway folder keeps the player's own out of it.
        var prefsFolder = Directory.CreateTempSubdirectory("tessaly-solver-");
        try
        {
            int wins = CountWins(level, step, reach, prefsFolder.FullName);
            Console.Error.WriteLine($"level {level}: {wins} winning shots");
            return 0;
        }
        finally
        {
            prefsFolder.Delete(recursive: true);
        }
    }

    private static int CountWins(int level, float step, float reach, string prefsFolder)
    {
        int wins = 0;
        for (float dx = -reach; dx <= reach + 1e-4f; dx += step)
            for (float dy = -reach; dy <= reach + 1e-4f; dy += step)
                if (TryShot(level, new Vector2(dx, dy), prefsFolder)) wins++;
        return wins;
    }

    private static bool TryShot(int level, Vector2 shot, string prefsFolder)
    {
        if (shot.Length() < GameManager.LaunchThreshold) return false;
        // Each host starts a runtime of its own, so the throwaway folder is set on every one.
        var host = new HeadlessHost();
        Application.SetPersistentDataPath(prefsFolder);
        GameScenes.RegisterAll();
        PlayerPrefs.DeleteAll();
        var outcome = new HeadlessShot(host).Play(level, shot);
        if (outcome.Outcome != ShotOutcome.Win) return false;
        Console.WriteLine(FormattableString.Invariant($"{shot.X:0.00},{shot.Y:0.00} {outcome.ToJson()}"));
        return true;
    }
}
