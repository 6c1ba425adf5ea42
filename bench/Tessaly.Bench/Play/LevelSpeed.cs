/*
 * Plays the busy level 30 times and reports how much faster than real time it runs and where the
 * time goes. Run pins the process and warms the code first, then adds up the FrameCosts that
 * PlayAfterTheShot returns for each play. Every play gets a new host, and its cost counters are
 * attached only once the drag is over, so loading and aiming are left out.
 */
using System.Collections.Generic;
using System.Diagnostics;
using Tessaly.Engine;
using TessalyGame;
using TessalyGame.Headless;

namespace Tessaly.Bench.Play;

/// <summary>
/// The busy level after the shot, headless on one core, against real time: from the release until the win panel
/// shows its stars, with where the time goes (the physics solver's steps, the game's callbacks, the engine).
/// </summary>
internal static class LevelSpeed
{
    private const int Runs = 30;
    private const int MaxFrames = 1200;

    public static int Run()
    {
        var core = SteadyState.PinToOneCore();
        int warm = SteadyState.Warm(() => PlayAfterTheShot());
        var speeds = new List<double>();
        var total = new FrameCosts();
        // Read before and after the timed plays; the difference is reported so a reader can see
        // whether compilation disturbed the figures.
        long compiled = SteadyState.CompiledMethods();
        for (int run = 0; run < Runs; run++)
        {
            var costs = PlayAfterTheShot();
            // Game seconds divided by clock seconds: 2 s of play computed in 20 ms is 100x.
            speeds.Add(costs.frames * HeadlessHost.FrameTime / (FrameCosts.Milliseconds(costs.frameTicks) / 1000.0));
            total.frames += costs.frames;
            total.frameTicks += costs.frameTicks;
            total.solverTicks += costs.solverTicks;
            total.scriptTicks += costs.scriptTicks;
        }
        compiled = SteadyState.CompiledMethods() - compiled;
        speeds.Sort();
        // Dividing the summed ticks by the summed frames weights each frame equally, so a longer
        // play counts for more.
        double perFrame = FrameCosts.Milliseconds(total.frameTicks) / total.frames;
        BenchGame.Report($"level {BenchGame.BusyLevel} after the shot, " + SteadyState.Describe(core, warm, compiled));
        BenchGame.Report($"{total.frames / Runs} frames a run, {perFrame:0.000} ms a frame");
        BenchGame.Report($"speed against real time over {Runs} plays: min {speeds[0]:0}x, median {speeds[Runs / 2]:0}x, max {speeds[^1]:0}x");
        BenchGame.Report($"physics solver {Share(total.solverTicks, total)}, game code {Share(total.scriptTicks, total)}, engine {Share(total.engineTicks, total)}");
        return 0;
    }

    private static FrameCosts PlayAfterTheShot()
    {
        var host = BenchGame.NewHost();
        GameManager.LevelLoaded = BenchGame.BusyLevel;
        host.LoadScene(GameScene.Name);
        host.Step();
        host.script = ShotScript.Drag(host.frame + 1, BenchGame.BusyShot, HeadlessShot.DragFrames);
        host.Step(HeadlessShot.DragFrames + 3);
        var costs = new FrameCosts();
        // From here the runtime adds its frame, solver and script ticks to this object.
        host.runtime.costs = costs;
        // The level number as text is the preference key whose appearance ends the play, so the
        // key must be absent when the host starts. MaxFrames bounds the wait.
        string stars = BenchGame.BusyLevel.ToString(System.Globalization.CultureInfo.InvariantCulture);
        host.RunUntil(() => PlayerPrefs.HasKey(stars), MaxFrames);
        return costs;
    }

    private static string Share(long ticks, FrameCosts total) => $"{100.0 * ticks / total.frameTicks:0}% ({FrameCosts.Milliseconds(ticks) / total.frames:0.000} ms)";
}
