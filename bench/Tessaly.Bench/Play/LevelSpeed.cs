using System.Collections.Generic;
using System.Diagnostics;
using System.Linq;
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
    private const int Warmup = 5;
    private const int MaxFrames = 1200;

    public static int Run()
    {
        var seconds = new List<double>();
        var total = new FrameCosts();
        for (int run = 0; run < Warmup + Runs; run++)
        {
            var costs = PlayAfterTheShot();
            if (run < Warmup) continue;
            seconds.Add(FrameCosts.Milliseconds(costs.frameTicks) / 1000.0 / (costs.frames * HeadlessHost.FrameTime));
            total.frames += costs.frames;
            total.frameTicks += costs.frameTicks;
            total.solverTicks += costs.solverTicks;
            total.scriptTicks += costs.scriptTicks;
        }
        seconds.Sort();
        double median = seconds[seconds.Count / 2];
        double perFrame = FrameCosts.Milliseconds(total.frameTicks) / total.frames;
        BenchGame.Report($"level {BenchGame.BusyLevel} after the shot: {total.frames / Runs} frames a run, {perFrame:0.000} ms a frame");
        BenchGame.Report($"speed against real time (median of {Runs}): {1.0 / median:0.0}x");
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
        host.runtime.costs = costs;
        string stars = BenchGame.BusyLevel.ToString(System.Globalization.CultureInfo.InvariantCulture);
        host.RunUntil(() => PlayerPrefs.HasKey(stars), MaxFrames);
        return costs;
    }

    private static string Share(long ticks, FrameCosts total) => $"{100.0 * ticks / total.frameTicks:0}% ({FrameCosts.Milliseconds(ticks) / total.frames:0.000} ms)";
}
