using System;
using System.Numerics;
using Tessaly.Engine;
using TessalyGame;
using TessalyGame.Headless;

namespace Tessaly.Bench.Play;

/// <summary>A headless game on the shipped levels with preferences in memory, as the solver plays it.</summary>
internal static class BenchGame
{
    /// <summary>A busy shipped level (crates, planks, walls, a trigger bomb and its detonator, the ragdoll).</summary>
    public const int BusyLevel = 18;

    // The solver's kept winning drag, so that a redesign of the level never leaves the benchmark a losing shot.
    private static readonly Lazy<Vector2> keptWin = new(() =>
        LevelSolutionFile.Find(BusyLevel)?.win ?? throw new InvalidOperationException($"level {BusyLevel} has no kept solution"));

    /// <summary>A drag that wins <see cref="BusyLevel"/>.</summary>
    public static Vector2 BusyShot => keptWin.Value;

    public static HeadlessHost NewHost()
    {
        var host = new HeadlessHost();
        host.runtime.KeepPreferencesInMemory();
        GameScenes.RegisterAll();
        return host;
    }

    public static ShotOutcome PlayShot(int level, Vector2 shot) => new HeadlessShot(NewHost()).Play(level, shot);

    public static void Report(string line) => Console.WriteLine(line);
}
