using System;
using System.Collections.Generic;
using System.Linq;
using ScottPlot;
using TessalyGame.Proving;

namespace TessalyGame.Tools;

/// <summary>
/// The difficulty curve as a picture: one bar per level, as tall as its share of winning drags, coloured by
/// the stars of its best drag (green three, yellow two, orange one), a red mark under a level that is not fair;
/// packs are separated by faint lines and numbered underneath.
/// </summary>
public static class DifficultyChart
{
    public const int Height = 420;
    private const int PixelsPerLevel = 10;
    private const int Margins = 140;

    public static readonly Color[] StarColours =
    {
        Color.FromHex("#B4B4B4"), Color.FromHex("#F08C28"), Color.FromHex("#EBC828"), Color.FromHex("#46AA50"),
    };
    public static readonly Color UnfairColour = Color.FromHex("#D72828");
    private static readonly Color PackLine = Color.FromHex("#D7D7D2");

    public static int Width(IReadOnlyList<LevelReport> reports) =>
        Margins + PixelsPerLevel * Math.Max(1, reports.Count == 0 ? 1 : reports.Max(r => r.Level));

    public static void Write(string path, IReadOnlyList<LevelReport> reports)
    {
        var plot = new Plot();
        int levels = reports.Count == 0 ? 1 : reports.Max(r => r.Level);
        double top = Math.Max(10, Math.Ceiling(reports.Select(r => r.Share * 100.0).DefaultIfEmpty(0).Max() / 10) * 10);

        for (int pack = 1; (pack - 1) * LevelReport.LevelsPerPack < levels; pack++)
        {
            var line = plot.Add.VerticalLine((pack - 1) * LevelReport.LevelsPerPack + 0.5, 1, PackLine);
            line.LinePattern = LinePattern.Solid;
        }
        plot.Add.Bars(reports.Select(r => new Bar
        {
            Position = r.Level,
            Value = Math.Max(r.Share * 100.0, top / 300),
            FillColor = StarColours[r.Best?.stars ?? 0],
            LineWidth = 0,
            Size = 0.8,
        }).ToList());
        var unfair = reports.Where(r => !r.Fair).ToList();
        if (unfair.Count > 0)
            plot.Add.Markers(unfair.Select(r => (double)r.Level).ToArray(), unfair.Select(_ => -top * 0.03).ToArray(),
                MarkerShape.FilledSquare, 6, UnfairColour);

        plot.Axes.Left.Label.Text = "winning drags (%)";
        plot.Axes.Bottom.Label.Text = "pack";
        plot.Axes.Bottom.TickGenerator = PackTicks(levels);
        plot.Axes.SetLimits(0.3, levels + 0.7, -top * 0.06, top);
        plot.Grid.XAxisStyle.IsVisible = false;
        plot.Legend.ManualItems.AddRange(new[] { (3, "three stars"), (2, "two stars"), (1, "one star"), (0, "no win") }
            .Select(s => new LegendItem { LabelText = s.Item2, FillColor = StarColours[s.Item1] }));
        if (unfair.Count > 0) plot.Legend.ManualItems.Add(new LegendItem { LabelText = "not fair", FillColor = UnfairColour });
        plot.Legend.Alignment = Alignment.UpperRight;
        plot.ShowLegend();
        plot.SavePng(path, Width(reports), Height);
    }

    /// <summary>Pack numbers under the middle of each pack's levels (the last pack may be short).</summary>
    private static ScottPlot.TickGenerators.NumericManual PackTicks(int levels)
    {
        var ticks = new ScottPlot.TickGenerators.NumericManual();
        for (int pack = 1; (pack - 1) * LevelReport.LevelsPerPack < levels; pack++)
        {
            int first = (pack - 1) * LevelReport.LevelsPerPack + 1;
            int last = Math.Min(levels, pack * LevelReport.LevelsPerPack);
            ticks.AddMajor((first + last) / 2.0, pack.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        return ticks;
    }
}
