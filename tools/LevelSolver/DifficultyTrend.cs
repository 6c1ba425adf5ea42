using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using TessalyGame.Proving;

namespace TessalyGame.Tools;

/// <summary>
/// Whether the levels get harder pack by pack: a pack's mean share of winning drags may not rise much above
/// the pack before it. A level that teaches a family is meant to be easy, so it is left out of its pack's mean
/// (unless the pack has nothing else).
/// </summary>
public static class DifficultyTrend
{
    public const float AllowedRise = 1.5f;
    public const float Slack = 0.01f;

    public static List<string> Faults(IReadOnlyList<LevelReport> reports)
    {
        var faults = new List<string>();
        var means = reports.GroupBy(r => r.Pack).OrderBy(g => g.Key)
            .Select(g => (pack: g.Key, mean: Mean(g))).ToList();
        for (int i = 1; i < means.Count; i++)
        {
            var (pack, mean) = means[i];
            var (previousPack, previous) = means[i - 1];
            if (previousPack == pack - 1 && mean > previous * AllowedRise + Slack)
                faults.Add(string.Create(CultureInfo.InvariantCulture,
                    $"pack {pack} (mean share {mean:P1}) is easier than pack {previousPack} ({previous:P1})"));
        }
        return faults;
    }

    public static string Describe(IReadOnlyList<LevelReport> reports) => string.Join("  ",
        reports.GroupBy(r => r.Pack).OrderBy(g => g.Key)
            .Select(g => string.Create(CultureInfo.InvariantCulture, $"{g.Key}:{Mean(g):P1}")));

    private static float Mean(IEnumerable<LevelReport> pack)
    {
        var practice = pack.Where(r => !r.Teaches).ToList();
        return (practice.Count > 0 ? practice : pack).Average(r => r.Share);
    }
}
