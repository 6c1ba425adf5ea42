using System.Collections.Generic;
using System.Globalization;
using System.Linq;

namespace TessalyGame.Tools;

/// <summary>
/// Whether the levels get harder pack by pack: a pack's mean share of winning drags may not rise much above
/// the pack before it (a pack that teaches a new family may be a little easier than the end of the last one).
/// </summary>
public static class DifficultyTrend
{
    public const float AllowedRise = 1.5f;
    public const float Slack = 0.01f;

    public static List<string> Faults(IReadOnlyList<LevelReport> reports)
    {
        var faults = new List<string>();
        var means = reports.GroupBy(r => r.Pack).OrderBy(g => g.Key)
            .Select(g => (pack: g.Key, mean: g.Average(r => r.Share))).ToList();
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
            .Select(g => string.Create(CultureInfo.InvariantCulture, $"{g.Key}:{g.Average(r => r.Share):P1}")));
}
