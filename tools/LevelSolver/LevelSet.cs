using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using TessalyGame.Proving;

namespace TessalyGame.Tools;

/// <summary>
/// What the whole level file owes the player, read from the records alone: every template put to use, levels that
/// grow busier pack by pack, and targets that use the upper half of the frame.
/// </summary>
public static class LevelSet
{
    public const int LevelsPerTemplate = 3;
    public const int BusyObjects = 8;
    public const int BusyFromPack = 12;
    public const float RaisedShare = 1f / 3f;

    public static List<string> Faults(IReadOnlyList<LevelData> file)
    {
        var faults = new List<string>();
        foreach (var (template, count) in TemplateUse(file).Where(t => t.levels < LevelsPerTemplate))
            faults.Add(Invariant($"template {template} is placed in {count} levels (at least {LevelsPerTemplate})"));
        var medians = PackMedians(file);
        foreach (var (pack, median) in medians.Where(p => p.Key >= BusyFromPack && p.Value < BusyObjects))
            faults.Add(Invariant($"pack {pack}'s levels place a median of {median} objects (at least {BusyObjects} from pack {BusyFromPack} on)"));
        var thirds = Thirds(medians);
        for (int i = 1; i < thirds.Count; i++)
            if (thirds[i] <= thirds[i - 1])
                faults.Add(Invariant($"the levels of the game's {Ordinal(i)} third are no busier than the one before (median {thirds[i]} objects against {thirds[i - 1]})"));
        int raised = file.Count(Raised);
        if (raised < file.Count * RaisedShare)
            faults.Add(Invariant($"only {raised} of {file.Count} levels put the target off the ground in the upper half of the frame (at least a third)"));
        return faults;
    }

    public static string Describe(IReadOnlyList<LevelData> file)
    {
        var medians = PackMedians(file);
        var rare = TemplateUse(file).OrderBy(t => t.levels).Take(4).Select(t => Invariant($"{t.template} {t.levels}"));
        return Invariant($"median objects per pack: {string.Join("  ", medians.Select(p => $"{p.Key}:{p.Value}"))}\n") +
            Invariant($"targets raised into the upper half: {file.Count(Raised)} of {file.Count}; rarest templates (levels): {string.Join(", ", rare)}");
    }

    /// <summary>The figure stands clear of the ground, feet in the upper half of the frame (its middle is y = 0).</summary>
    public static bool Raised(LevelData level) => level.blueBallPosition.Y > 0f;

    private static IEnumerable<(string template, int levels)> TemplateUse(IReadOnlyList<LevelData> file) =>
        TemplateCatalogue.Families.Keys.Select(t => (t, file.Count(l => l.listObstacleData.Any(o => o.id == t))));

    private static SortedDictionary<int, float> PackMedians(IReadOnlyList<LevelData> file) =>
        new(file.GroupBy(l => (l.levelNumber - 1) / LevelReport.LevelsPerPack + 1)
            .ToDictionary(g => g.Key, g => Median(g.Select(l => (float)l.listObstacleData.Count))));

    /// <summary>The median of the pack medians in each third of the game, first to last.</summary>
    private static List<float> Thirds(SortedDictionary<int, float> medians)
    {
        var packs = medians.Values.ToList();
        int size = (int)Math.Ceiling(packs.Count / 3.0);
        return packs.Chunk(Math.Max(1, size)).Select(Median).ToList();
    }

    private static float Median(IEnumerable<float> values)
    {
        var sorted = values.Order().ToList();
        int middle = sorted.Count / 2;
        return sorted.Count % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2f;
    }

    private static string Ordinal(int index) => index == 1 ? "second" : "last";

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
