using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Linq;
using System.CommandLine;
using System.CommandLine.Invocation;
using TessalyGame.Cli;
using System.Threading.Tasks;
using Tessaly.Engine;
using TessalyGame.Proving;

namespace TessalyGame.Tools;

/// <summary>
/// The level designer's instrument: searches the drags a player can make on one level, a range or all levels,
/// reports how fair each level is, and keeps a winning drag and a three-star drag per level for the hint.
/// </summary>
public static class Program
{
    public const int Unfair = 1;
    public const int BadArguments = UsageErrors.ExitCode;

    public static Task<int> Main(string[] args) => Run(args, Console.Out, Console.Error);

    /// <summary>Parses and checks the arguments, then searches; every fault of the arguments exits 2 before a game is played.</summary>
    public static async Task<int> Run(string[] args, TextWriter output, TextWriter errors)
    {
        var parsed = SolverOptions.Parse(args);
        if (UsageErrors.Any(parsed)) return UsageErrors.Report(parsed, "LevelSolver", errors);
        // The root command has no action of its own: one here is --help's.
        if (parsed.Action is not null) return await parsed.InvokeAsync(new InvocationConfiguration { Output = output, Error = errors });
        try { return await Solve(SolverOptions.From(parsed), output, errors); }
        catch (InvalidOperationException e)
        {
            errors.WriteLine($"LevelSolver: {e.Message}");
            return Unfair;
        }
    }

    private static async Task<int> Solve(SolverOptions options, TextWriter output, TextWriter errors)
    {
        // This thread reads the level file; each worker plays in a runtime of its own.
        EngineRuntime.StartNew();
        Resources.Root = options.resources;
        var file = LevelFile.ReadAll(LevelFile.ReadText());
        var levels = file
            .Where(l => options.all || (l.levelNumber >= options.first && l.levelNumber <= options.last))
            .GroupBy(l => l.levelNumber).Select(g => g.First()).OrderBy(l => l.levelNumber).ToList();
        if (levels.Count == 0)
        {
            errors.WriteLine(options.first == options.last
                ? $"LevelSolver: the level file has no level {options.first}"
                : $"LevelSolver: the level file has no level from {options.first} to {options.last}");
            return BadArguments;
        }

        var teachingByFamily = LevelFamilies.TeachingLevels(file);
        var teaching = teachingByFamily.Values.Where(l => l > 1).ToHashSet();
        var reports = new List<LevelReport>();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        long played;
        using var removal = new FamilyRemoval(options.resources, file);
        await using (var pool = new WorkerPool(options.jobs, options.resources))
        {
            var progress = new SolverProgress(levels.Sum(l => (long)LevelSearch.GridSize(l, options.step)), levels.Count);
            var search = new LevelSearch(pool, options.step, removal, teachingByFamily, progress.DragPlayed);
            var display = new ProgressDisplay(progress, output, errors);
            var solving = levels.Select(l => Solved(search.Solve(l), teaching.Contains(l.levelNumber), progress)).ToList();
            var all = ReportInOrder(solving, display);
            await display.Show(all);
            reports.AddRange(await all);
            played = pool.Played;
        }

        var numbers = file.Select(l => l.levelNumber).ToHashSet();
        var curve = DifficultyBand.Faults(reports, numbers);
        var alike = LevelComparison.Faults(reports, file);
        // The set's rules are about the whole file, so only a run over all of it judges them.
        var set = options.all ? LevelSet.Faults(file) : [];
        output.WriteLine(DifficultyBand.Describe(reports, numbers));
        output.WriteLine(LevelComparison.Describe(reports, file));
        if (options.all) output.WriteLine(LevelSet.Describe(file));
        foreach (var fault in curve) output.WriteLine($"CURVE: {fault}");
        foreach (var fault in alike) output.WriteLine($"ALIKE: {fault}");
        foreach (var fault in set) output.WriteLine($"SET: {fault}");
        int unfair = reports.Count(r => !r.Fair);
        int undesigned = reports.Count(r => r.DesignFaults().Count > 0);
        output.WriteLine($"{reports.Count} levels, {unfair} not fair, {undesigned} not decided by their mechanisms, " +
            $"{curve.Count} faults in the curve, {alike.Count} pairs alike" + (options.all ? $", {set.Count} faults in the set" : ""));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{played} shots played in {clock.Elapsed:m\\:ss} on {options.jobs} threads (load average {LoadAverage()})"));

        if (options.all || options.keep)
        {
            KeepSolutions(options, reports, output);
            foreach (var report in reports) HeatMap.Write(options.heatMaps, report);
            output.WriteLine($"heat maps: {options.heatMaps}");
        }
        if (options.all)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(options.chart)!);
            DifficultyChart.Write(options.chart, reports);
            output.WriteLine($"chart: {options.chart}");
        }
        return unfair == 0 && undesigned == 0 && curve.Count == 0 && alike.Count == 0 && set.Count == 0 ? 0 : Unfair;
    }

    /// <summary>The machine's one-minute load average where the system tells it (a shared machine's figures need it).</summary>
    private static string LoadAverage()
    {
        try { return File.ReadAllText("/proc/loadavg").Split(' ')[0]; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return "unknown"; }
    }

    private static async Task<LevelReport> Solved(Task<LevelReport> solving, bool teaches, SolverProgress progress)
    {
        var report = await solving with { Teaches = teaches };
        progress.LevelDone();
        return report;
    }

    /// <summary>Each level's lines as soon as it and every level before it are done: the report reads in level order.</summary>
    private static async Task<LevelReport[]> ReportInOrder(List<Task<LevelReport>> solving, ProgressDisplay display)
    {
        var reports = new LevelReport[solving.Count];
        for (int i = 0; i < solving.Count; i++)
        {
            reports[i] = await solving[i];
            display.Report(reports[i].Describe());
        }
        return reports;
    }

    /// <summary>Replaces the searched levels' records in the kept file (all of them with --all), sorted by level.</summary>
    private static void KeepSolutions(SolverOptions options, List<LevelReport> reports, TextWriter output)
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
        output.WriteLine($"kept solutions: {path}");
    }
}
