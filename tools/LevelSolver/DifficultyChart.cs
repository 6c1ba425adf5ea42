using System;
using System.Collections.Generic;
using System.Linq;
using ScottPlot;
using TessalyGame.Proving;

namespace TessalyGame.Tools;

/// <summary>
/// The difficulty curve as a picture: one bar per level, as tall as its share of winning drags on a log scale
/// (the last packs are a hundred times harder than the first), coloured by the stars of its best drag (green
/// three, yellow two, orange one); a red mark under a level that is not fair, a purple one under a level its
/// mechanisms do not decide. Each pack shows its band and its mean (teaching levels apart); packs are
/// separated by faint lines and numbered underneath.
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
    public static readonly Color UndecidedColour = Color.FromHex("#8C46B4");
    public static readonly Color BandColour = Color.FromHex("#5A82C8").WithAlpha(0.18);
    private static readonly Color MeanColour = Color.FromHex("#2850A0");
    /// <summary>The bottom of the scale: a level with fewer wins than this share sits on it.</summary>
    private const double FloorPercent = 0.1;
    private static readonly double[] TickPercents = { 0.1, 0.2, 0.5, 1, 2, 5, 10, 20, 50, 100 };
    private static readonly Color PackLine = Color.FromHex("#D7D7D2");

    public static int Width(IReadOnlyList<LevelReport> reports) =>
        Margins + PixelsPerLevel * Math.Max(1, reports.Count == 0 ? 1 : reports.Max(r => r.Level));

    public static void Write(string path, IReadOnlyList<LevelReport> reports)
    {
        var plot = new Plot();
        int levels = reports.Count == 0 ? 1 : reports.Max(r => r.Level);
        double floor = Math.Log10(FloorPercent);
        double top = Math.Log10(Math.Max(50, reports.Select(r => r.Share * 100.0).DefaultIfEmpty(0).Max()));

        for (int pack = 1; (pack - 1) * LevelReport.LevelsPerPack < levels; pack++)
        {
            double left = (pack - 1) * LevelReport.LevelsPerPack + 0.5, right = Math.Min(levels, pack * LevelReport.LevelsPerPack) + 0.5;
            var line = plot.Add.VerticalLine(left, 1, PackLine);
            line.LinePattern = LinePattern.Solid;
            var (low, high) = DifficultyBand.Band(pack);
            var band = plot.Add.Rectangle(left, right, Scale(low), Scale(high));
            band.FillColor = BandColour;
            band.LineWidth = 0;
        }
        plot.Add.Bars(reports.Select(r => new Bar
        {
            Position = r.Level,
            ValueBase = floor,
            Value = Math.Max(Scale(r.Share), floor + 0.01),
            FillColor = StarColours[r.Best?.stars ?? 0],
            LineWidth = 0,
            Size = 0.8,
        }).ToList());
        foreach (var (pack, mean) in reports.GroupBy(r => r.Pack).Select(g => (g.Key, DifficultyBand.Mean(g))))
        {
            double left = (pack - 1) * LevelReport.LevelsPerPack + 0.5, right = Math.Min(levels, pack * LevelReport.LevelsPerPack) + 0.5;
            var line = plot.Add.Line(left, Scale(mean), right, Scale(mean));
            line.LineColor = MeanColour;
            line.LineWidth = 2;
        }
        double span = top - floor;
        bool unfair = Marks(plot, reports.Where(r => !r.Fair), floor - span * 0.03, UnfairColour);
        bool undecided = Marks(plot, reports.Where(r => r.DesignFaults().Count > 0), floor - span * 0.07, UndecidedColour);

        plot.Axes.Left.Label.Text = "winning drags (%)";
        plot.Axes.Left.TickGenerator = ShareTicks();
        plot.Axes.Bottom.Label.Text = "pack";
        plot.Axes.Bottom.TickGenerator = PackTicks(levels);
        plot.Axes.SetLimits(0.3, levels + 0.7, floor - span * 0.1, top);
        plot.Grid.XAxisStyle.IsVisible = false;
        plot.Legend.ManualItems.AddRange(new[] { (3, "three stars"), (2, "two stars"), (1, "one star"), (0, "no win") }
            .Select(s => new LegendItem { LabelText = s.Item2, FillColor = StarColours[s.Item1] }));
        plot.Legend.ManualItems.Add(new LegendItem { LabelText = "pack band", FillColor = BandColour });
        plot.Legend.ManualItems.Add(new LegendItem { LabelText = "pack mean", LineColor = MeanColour, LineWidth = 2 });
        if (unfair) plot.Legend.ManualItems.Add(new LegendItem { LabelText = "not fair", FillColor = UnfairColour });
        if (undecided) plot.Legend.ManualItems.Add(new LegendItem { LabelText = "mechanism not deciding", FillColor = UndecidedColour });
        plot.ShowLegend(Edge.Right);
        plot.SavePng(path, Width(reports), Height);
    }

    private static double Scale(float share) => Math.Log10(Math.Max(share * 100.0, FloorPercent));

    private static bool Marks(Plot plot, IEnumerable<LevelReport> marked, double y, Color colour)
    {
        var levels = marked.Select(r => (double)r.Level).ToArray();
        if (levels.Length > 0) plot.Add.Markers(levels, levels.Select(_ => y).ToArray(), MarkerShape.FilledSquare, 6, colour);
        return levels.Length > 0;
    }

    private static ScottPlot.TickGenerators.NumericManual ShareTicks()
    {
        var ticks = new ScottPlot.TickGenerators.NumericManual();
        foreach (var percent in TickPercents) ticks.AddMajor(Math.Log10(percent), percent.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return ticks;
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
