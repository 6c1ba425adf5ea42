using System;
using System.IO;
using System.Linq;
using System.Threading;
using System.Threading.Tasks;
using Tessaly.Engine;

namespace TessalyGame.Proving;

/// <summary>
/// Proves the level being edited with the solver's own search, on the machine's cores: the level goes into a
/// throwaway copy of the game's resources as its only record, so the search plays exactly the arrangement.
/// </summary>
public sealed class EditorProver : ILevelProver
{
    /// <summary>Coarser than the solver's proof of a shipped level, so an answer comes in seconds.</summary>
    public const float DefaultStep = 0.2f;
    private const int ProvedNumber = 1;

    private readonly float step;

    public EditorProver(float step = DefaultStep) => this.step = step;

    public Task<LevelProof> Prove(LevelData level, Action<float> done)
    {
        // Read on the caller's thread: the resources and the shipped levels belong to the editor's game.
        var resources = Resources.Root;
        var teaching = LevelFamilies.TeachingLevels(LevelFile.ReadAll(LevelFile.ReadText()));
        var record = JsonUtility.FromJson<LevelData>(JsonUtility.ToJson(level));
        record.levelNumber = ProvedNumber;
        return Task.Run(() => Search(record, level.levelNumber, resources, teaching, done));
    }

    // Played under a number of the throwaway file, judged under its own: the early packs' rules follow the number.
    private async Task<LevelProof> Search(LevelData record, int number, string resources, System.Collections.Generic.IReadOnlyDictionary<MechanismFamily, int> teaching,
        Action<float> done)
    {
        var folder = Path.Combine(Path.GetTempPath(), $"tessaly-prove-{Environment.ProcessId}-{Guid.NewGuid():N}");
        try
        {
            // A new project may have no resources yet: the level on its own is all a shot needs.
            if (Directory.Exists(resources)) FamilyRemoval.Copy(resources, folder);
            Directory.CreateDirectory(Path.Combine(folder, "Json"));
            File.WriteAllText(Path.Combine(folder, "Json", "LevelsData.json"), LevelFile.Join(record));
            using var removal = new FamilyRemoval(folder, new[] { record });
            int total = LevelSearch.GridSize(record, step), played = 0;
            await using var pool = new WorkerPool(Math.Max(1, Environment.ProcessorCount - 1), folder);
            var search = new LevelSearch(pool, step, removal, teaching,
                () => done(Math.Min(0.99f, Interlocked.Increment(ref played) / (float)Math.Max(1, total))));
            var report = await search.Solve(record) with { Level = number };
            done(1f);
            return ProofOf(report);
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
    }

    private LevelProof ProofOf(LevelReport report)
    {
        var drags = report.Grid!.Cells
            .Where(c => c.Value != DragOutcome.Failed)
            .Select(c => (DragGrid.DragOf(c.Key, step), c.Value switch
            {
                DragOutcome.ThreeStars => ProvenDrag.ThreeStars,
                DragOutcome.Win => ProvenDrag.Win,
                _ => ProvenDrag.Lose,
            }))
            .ToList();
        var faults = report.Faults().Concat(report.DesignFaults()).ToList();
        string verdict = string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"{report.Share:P1} of drags win, {report.Regions.Count} ways in: ") + (faults.Count == 0 ? "fair" : string.Join("; ", faults));
        var details = report.Families.Select(f => f.Describe() + (f.Family == report.Featured ? " (featured)" : "")).ToList();
        return new LevelProof(step, drags, faults.Count == 0, verdict, details);
    }
}
