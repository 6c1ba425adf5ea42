using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using TessalyGame.Proving;

namespace TessalyGame.Tools;

/// <summary>
/// The difficulty curve the levels must climb. Each pack's mean share of winning drags (teaching levels apart)
/// lies inside the pack's band and below the pack before it; each teaching level is easier than every other
/// level of its pack; and from the third pack on, enough levels have more than one way in.
/// </summary>
public static class DifficultyBand
{
    /// <summary>The first two packs teach aiming: generous, in bands of their own.</summary>
    private static readonly (float low, float high)[] OpeningPacks = { (0.20f, 0.40f), (0.12f, 0.30f) };
    /// <summary>Pack 3's band; each later pack's band is <see cref="FallPerPack"/> of the one before.</summary>
    private static readonly (float low, float high) ThirdPack = (0.07f, 0.16f);
    public const float FallPerPack = 0.86f;
    public const int RegionsFromPack = 3;
    public const float ShareWithTwoWaysIn = 0.25f;
    /// <summary>A quarter of fewer levels says nothing.</summary>
    private const int LevelsForRegionRule = 4;

    /// <summary>The lowest and highest mean share that pack <paramref name="pack"/> (from 1) may have.</summary>
    public static (float low, float high) Band(int pack)
    {
        if (pack <= OpeningPacks.Length) return OpeningPacks[pack - 1];
        float fall = MathF.Pow(FallPerPack, pack - OpeningPacks.Length - 1);
        return (ThirdPack.low * fall, ThirdPack.high * fall);
    }

    /// <summary>The packs of the run whose levels are all solved: only their mean says how hard the pack is.</summary>
    public static List<(int pack, float mean)> Means(IReadOnlyList<LevelReport> reports, IReadOnlyCollection<int> levelsInFile) =>
        reports.GroupBy(r => r.Pack).OrderBy(g => g.Key)
            .Where(g => levelsInFile.Where(l => (l - 1) / LevelReport.LevelsPerPack + 1 == g.Key).All(l => g.Any(r => r.Level == l)))
            .Select(g => (g.Key, Mean(g))).ToList();

    public static List<string> Faults(IReadOnlyList<LevelReport> reports, IReadOnlyCollection<int> levelsInFile)
    {
        var faults = new List<string>();
        var means = Means(reports, levelsInFile);
        for (int k = 0; k < means.Count; k++)
        {
            var (pack, mean) = means[k];
            var (low, high) = Band(pack);
            if (mean < low || mean > high)
                faults.Add(Invariant($"pack {pack}'s mean share {mean:P1} is outside its band {low:P1}-{high:P1}"));
            if (k > 0 && means[k - 1].pack == pack - 1 && mean >= means[k - 1].mean)
                faults.Add(Invariant($"pack {pack} (mean share {mean:P1}) is no harder than pack {pack - 1} ({means[k - 1].mean:P1})"));
        }
        foreach (var pack in reports.GroupBy(r => r.Pack))
        {
            var practice = pack.Where(r => !r.Teaches).ToList();
            if (practice.Count == 0) continue;
            var hardest = practice.MaxBy(r => r.Share)!;
            foreach (var teacher in pack.Where(r => r.Teaches && r.Share <= hardest.Share))
                faults.Add(Invariant($"level {teacher.Level} teaches but is no easier ({teacher.Share:P1}) than level {hardest.Level} ({hardest.Share:P1})"));
        }
        var later = reports.Where(r => r.Pack >= RegionsFromPack).ToList();
        int several = later.Count(r => r.Regions.Count >= 2);
        if (later.Count >= LevelsForRegionRule && several < later.Count * ShareWithTwoWaysIn)
            faults.Add(Invariant($"only {several} of {later.Count} levels from pack {RegionsFromPack} on have two ways in or more (at least {ShareWithTwoWaysIn:P0})"));
        return faults;
    }

    public static string Describe(IReadOnlyList<LevelReport> reports, IReadOnlyCollection<int> levelsInFile)
    {
        var later = reports.Where(r => r.Pack >= RegionsFromPack).ToList();
        var packs = string.Join("  ", Means(reports, levelsInFile).Select(m =>
        {
            var (low, high) = Band(m.pack);
            return Invariant($"{m.pack}:{m.mean:P1} [{low * 100:0.#}-{high * 100:0.#}]");
        }));
        if (packs == "") packs = "no pack solved whole";
        return Invariant($"pack mean shares [band %]: {packs}\nlevels from pack {RegionsFromPack} on with two ways in or more: {later.Count(r => r.Regions.Count >= 2)} of {later.Count}");
    }

    /// <summary>A pack's mean share without its teaching levels (unless it has nothing else).</summary>
    public static float Mean(IEnumerable<LevelReport> pack)
    {
        var practice = pack.Where(r => !r.Teaches).ToList();
        return (practice.Count > 0 ? practice : pack.ToList()).Average(r => r.Share);
    }

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
