/*
 * Looks for near-duplicate levels by two independent routes. Overlaps compares the drag grids of
 * solved levels, while Layouts compares the objects placed in level records and needs only one
 * level of a pair to be solved. CompareLayouts does the work for a single pair, counting matches
 * template by template through MatchedWithin. Faults keeps the pairs past the limits, and Describe
 * takes the head of the same sorted lists, so it names a closest pair even when nothing is at
 * fault.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using System.Numerics;
using TessalyGame.Proving;

namespace TessalyGame.Tools;

/// <summary>
/// Whether two levels play alike: thrown from the same place, most of their winning drags are shared; or
/// they place the same templates at mostly the same places.
/// </summary>
public static class LevelComparison
{
    /// <summary>
    /// The limit itself is allowed: Faults reports only an overlap strictly above it.
    /// </summary>
    public const float MaxOverlap = 0.5f;
    public const float SamePlace = 0.5f;

    /// <summary>How alike two layouts are: objects of one that have one of the same template within <see cref="SamePlace"/> in the other.</summary>
    public readonly record struct Layout(int First, int Second, bool SameTemplates, int Matched, int Objects)
    {
        /// <summary>
        /// Two empty layouts count as fully shared, which also avoids dividing by zero.
        /// </summary>
        public float Share => Objects == 0 ? 1f : (float)Matched / Objects;
        /// <summary>
        /// Needs a strict majority: of 6 objects, 4 matched are alike but 3 are not. Two empty
        /// layouts are not alike, since 0 &gt; 0 fails, although their Share is 1.
        /// </summary>
        public bool Alike => SameTemplates && Matched * 2 > Objects;
    }

    public static Layout CompareLayouts(LevelData a, LevelData b)
    {
        // Sorting makes the comparison ignore placement order yet still count repeats, so two of
        // one template and one of another differ from one and two.
        var templatesA = a.listObstacleData.Select(o => o.id).Order(StringComparer.Ordinal);
        var templatesB = b.listObstacleData.Select(o => o.id).Order(StringComparer.Ordinal);
        bool same = templatesA.SequenceEqual(templatesB);
        int matched = 0;
        foreach (var group in a.listObstacleData.GroupBy(o => o.id))
        {
            var others = b.listObstacleData.Where(o => o.id == group.Key).Select(o => o.position).ToList();
            matched += MatchedWithin(group.Select(o => o.position).ToList(), others);
        }
        // Dividing by the larger count makes extra objects in either level lower the share,
        // including templates found only in b, which the loop never visits.
        return new Layout(a.levelNumber, b.levelNumber, same, matched, Math.Max(a.listObstacleData.Count, b.listObstacleData.Count));
    }

    /// <summary>Pairs of positions within <see cref="SamePlace"/>, each used once, nearest pairs first.</summary>
    private static int MatchedWithin(List<Vector2> ours, List<Vector2> theirs)
    {
        // Nearest first decides who gets a contested position: with ours at x = 0 and 0.6 and
        // theirs at 0.4, the pair 0.2 apart is taken, the one 0.4 apart is then refused, and the
        // count is 1.
        var pairs = from i in Enumerable.Range(0, ours.Count)
                    from j in Enumerable.Range(0, theirs.Count)
                    let d = Vector2.Distance(ours[i], theirs[j])
                    where d <= SamePlace
                    orderby d
                    select (i, j);
        var usedOurs = new HashSet<int>();
        var usedTheirs = new HashSet<int>();
        int matched = 0;
        foreach (var (i, j) in pairs)
            if (!usedOurs.Contains(i) && !usedTheirs.Contains(j))
            {
                usedOurs.Add(i);
                usedTheirs.Add(j);
                matched++;
            }
        return matched;
    }

    /// <summary>Every layout pair of a solved level with another level of the file, the closest first.</summary>
    public static List<Layout> Layouts(IReadOnlyList<LevelReport> reports, IReadOnlyList<LevelData> file)
    {
        var solved = reports.Select(r => r.Level).ToHashSet();
        var layouts = new List<Layout>();
        for (int i = 0; i < file.Count; i++)
            for (int j = i + 1; j < file.Count; j++)
                if (solved.Contains(file[i].levelNumber) || solved.Contains(file[j].levelNumber))
                    layouts.Add(CompareLayouts(file[i], file[j]));
        // True sorts before false, so a pair with the same templates outranks one with different
        // templates even at a lower share.
        return layouts.OrderByDescending(l => l.Alike).ThenByDescending(l => l.SameTemplates).ThenByDescending(l => l.Share).ToList();
    }

    /// <summary>Every pair of solved levels that share their drags, the most overlapping first.</summary>
    public static List<(int first, int second, float overlap)> Overlaps(IReadOnlyList<LevelReport> reports)
    {
        var pairs = new List<(int, int, float)>();
        for (int i = 0; i < reports.Count; i++)
            for (int j = i + 1; j < reports.Count; j++)
                if (reports[i].Grid is { } a && reports[j].Grid is { } b && a.SharesCells(b))
                    pairs.Add((reports[i].Level, reports[j].Level, a.Overlap(b)));
        return pairs.OrderByDescending(p => p.Item3).ToList();
    }

    /// <summary>
    /// The two checks are separate, so one pair of levels can yield two messages.
    /// </summary>
    public static List<string> Faults(IReadOnlyList<LevelReport> reports, IReadOnlyList<LevelData> file)
    {
        var faults = Overlaps(reports).Where(p => p.overlap > MaxOverlap)
            .Select(p => Invariant($"levels {p.first} and {p.second} share {p.overlap:P0} of their winning drags (at most {MaxOverlap:P0})"))
            .ToList();
        faults.AddRange(Layouts(reports, file).Where(l => l.Alike)
            .Select(l => Invariant($"levels {l.First} and {l.Second} place the same templates, {l.Matched} of {l.Objects} within {SamePlace} units")));
        return faults;
    }

    public static string Describe(IReadOnlyList<LevelReport> reports, IReadOnlyList<LevelData> file)
    {
        var overlap = Overlaps(reports).FirstOrDefault();
        var layout = Layouts(reports, file).FirstOrDefault();
        // An empty list gives the all-zero default, which no pair with a nonzero level number can
        // equal.
        var byDrags = overlap == default ? "no two levels throw from the same place"
            : Invariant($"levels {overlap.first} and {overlap.second}, {overlap.overlap:P0} of their winning drags shared");
        var byLayout = layout == default ? "no other level"
            : Invariant($"levels {layout.First} and {layout.Second}, {(layout.SameTemplates ? "the same templates" : "other templates")}, {layout.Matched} of {layout.Objects} objects in the same place");
        return $"closest pair by winning drags: {byDrags}\nclosest pair by layout: {byLayout}";
    }

    /// <summary>
    /// Taking a FormattableString delays formatting until the culture is given; a plain string
    /// parameter would arrive already formatted in the current culture.
    /// </summary>
    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
