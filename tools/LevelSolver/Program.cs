using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Threading;
using System.Threading.Tasks;
using Tessaly.Engine;

namespace TessalyGame.Tools;

/// <summary>
/// The level designer's instrument: searches the drags a player can make on one level, a range or all levels,
/// reports how fair each level is, and keeps a winning drag and a three-star drag per level for the hint.
/// </summary>
public static class Program
{
    private static readonly TimeSpan ProgressEvery = TimeSpan.FromMilliseconds(500);
    // Keeps a report line and the progress line apart. Not Console.Out itself: the console's writers take
    // that lock inside their own, and the shots log to standard error from their threads (a deadlock).
    private static readonly object ConsoleGate = new();

    public static async Task<int> Main(string[] args)
    {
        SolverOptions options;
        try { options = SolverOptions.Parse(args); }
        catch (FormatException e)
        {
            Console.Error.WriteLine($"LevelSolver: {e.Message}; see --help");
            return 2;
        }
        if (options.help)
        {
            Console.WriteLine(SolverOptions.Help);
            return 0;
        }
        try { return await Solve(options); }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine($"LevelSolver: {e.Message}");
            return 1;
        }
    }

    private static async Task<int> Solve(SolverOptions options)
    {
        Resources.Root = options.resources;
        var levels = LevelFile.ReadAll(LevelFile.ReadText())
            .Where(l => options.all || (l.levelNumber >= options.first && l.levelNumber <= options.last))
            .GroupBy(l => l.levelNumber).Select(g => g.First()).OrderBy(l => l.levelNumber).ToList();
        if (levels.Count == 0)
        {
            Console.Error.WriteLine($"LevelSolver: the level file has no level from {options.first} to {options.last}");
            return 1;
        }

        var file = LevelFile.ReadAll(LevelFile.ReadText());
        var teachingByFamily = LevelFamilies.TeachingLevels(file);
        var teaching = teachingByFamily.Values.Where(l => l > 1).ToHashSet();
        var reports = new List<LevelReport>();
        using var removal = new FamilyRemoval(options.resources, file);
        await using (var pool = new WorkerPool(options.jobs, options.resources))
        {
            var search = new LevelSearch(pool, options.step, removal, teachingByFamily);
            var solving = levels.Select(l => Report(search.Solve(l), teaching.Contains(l.levelNumber))).ToList();
            using var progress = new CancellationTokenSource();
            var shown = ShowProgress(pool, solving, progress.Token);
            reports.AddRange(await Task.WhenAll(solving));
            progress.Cancel();
            await shown;
        }

        var numbers = file.Select(l => l.levelNumber).ToHashSet();
        var curve = DifficultyBand.Faults(reports, numbers);
        var alike = LevelComparison.Faults(reports, file);
        Console.WriteLine(DifficultyBand.Describe(reports, numbers));
        Console.WriteLine(LevelComparison.Describe(reports, file));
        foreach (var fault in curve) Console.WriteLine($"CURVE: {fault}");
        foreach (var fault in alike) Console.WriteLine($"ALIKE: {fault}");
        int unfair = reports.Count(r => !r.Fair);
        int undesigned = reports.Count(r => r.DesignFaults().Count > 0);
        Console.WriteLine($"{reports.Count} levels, {unfair} not fair, {undesigned} not decided by their mechanisms, " +
            $"{curve.Count} faults in the curve, {alike.Count} pairs alike");

        if (options.all || options.keep) KeepSolutions(options, reports);
        if (options.all)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(options.chart)!);
            DifficultyChart.Write(options.chart, reports);
            Console.WriteLine($"chart: {options.chart}");
        }
        return unfair == 0 && undesigned == 0 && curve.Count == 0 && alike.Count == 0 ? 0 : 1;
    }

    private static async Task<LevelReport> Report(Task<LevelReport> solving, bool teaches)
    {
        var report = await solving with { Teaches = teaches };
        lock (ConsoleGate)
        {
            Console.Error.Write("\r\u001b[K");
            Console.WriteLine(report.Describe());
        }
        return report;
    }

    private static async Task ShowProgress(WorkerPool pool, List<Task<LevelReport>> solving, CancellationToken stop)
    {
        try
        {
            while (!stop.IsCancellationRequested)
            {
                await Task.Delay(ProgressEvery, stop);
                lock (ConsoleGate)
                    Console.Error.Write($"\r\u001b[K{pool.Played}/{pool.Queued} drags played, {solving.Count(t => t.IsCompleted)}/{solving.Count} levels done");
            }
        }
        catch (TaskCanceledException) { }
        Console.Error.Write("\r\u001b[K");
    }

    /// <summary>Replaces the searched levels' records in the kept file (all of them with --all), sorted by level.</summary>
    private static void KeepSolutions(SolverOptions options, List<LevelReport> reports)
    {
        var path = Path.Combine(options.resources, "Json", LevelSolutionFile.FileName);
        var kept = options.all || !File.Exists(path)
            ? new Dictionary<int, LevelSolution>()
            : LevelSolutionFile.Parse(File.ReadAllText(path)).ToDictionary(s => s.levelNumber);
        foreach (var report in reports)
        {
            kept.Remove(report.Level);
            if (report.Win is not { } win || report.ThreeStars is not { } three) continue;
            kept[report.Level] = new LevelSolution
            {
                levelNumber = report.Level, win = win.drag, winStars = win.stars, threeStars = three.drag,
            };
        }
        File.WriteAllText(path, LevelSolutionFile.Join(kept.Values.OrderBy(s => s.levelNumber)));
        Console.WriteLine($"kept solutions: {path}");
    }
}
