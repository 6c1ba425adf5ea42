using System;
using System.Numerics;
using Tessaly.Engine;
using TessalyGame;
using TessalyGame.Desktop;

namespace Tessaly.Bench.Play;

/// <summary>A headless game on the shipped levels with preferences in memory, as the solver plays it.</summary>
internal static class BenchGame
{
    /// <summary>The busiest shipped level (crates of planks, blocks, walls and the ragdoll) and a shot that wins it.</summary>
    public const int BusyLevel = 6;
    public static readonly Vector2 BusyShot = new(-3f, -3f);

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
