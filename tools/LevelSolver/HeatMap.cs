using System;
using System.Globalization;
using System.IO;
using System.Linq;
using ScottPlot;
using TessalyGame.Proving;

namespace TessalyGame.Tools;

/// <summary>
/// One level's grid of drags as a picture: every on-screen drag, by where the pointer is let go relative to the
/// anchor, coloured by how it ends (lose, win, three stars); the anchor, the ball's reach and the kept drags
/// marked. A designer sees the ways in at a glance.
/// </summary>
public static class HeatMap
{
    public static readonly Color Lose = Color.FromHex("#3E4350");
    public static readonly Color Win = Color.FromHex("#EBC828");
    public static readonly Color ThreeStars = Color.FromHex("#46AA50");
    public static readonly Color Failed = Color.FromHex("#D72828");
    private static readonly Color OffScreen = Color.FromHex("#FAFAF6");
    private static readonly Color Ink = Color.FromHex("#1E1E24");
    private const int PixelsPerUnit = 40;
    private const int Margins = 90;
    private const int LegendHeight = 60;
    /// <summary>How far the ball follows the pointer from the anchor: beyond it a drag only sets the direction.</summary>
    private const float Reach = 0.7f;

    public static string FileName(int level) => string.Create(CultureInfo.InvariantCulture, $"level-{level:000}.png");

    public static void Write(string folder, LevelReport report)
    {
        if (report.Grid is not { } grid) return;
        int iMin = grid.Cells.Keys.Min(c => c.i), iMax = grid.Cells.Keys.Max(c => c.i);
        int jMin = grid.Cells.Keys.Min(c => c.j), jMax = grid.Cells.Keys.Max(c => c.j);
        var values = new double[jMax - jMin + 1, iMax - iMin + 1];
        for (int j = jMin; j <= jMax; j++)
            for (int i = iMin; i <= iMax; i++)
                values[jMax - j, i - iMin] = grid.Cells.TryGetValue((i, j), out var outcome) ? (int)outcome : double.NaN;

        var plot = new Plot();
        double half = grid.Step / 2;
        var map = plot.Add.Heatmap(values);
        map.Colormap = new Outcomes();
        map.ManualRange = new ScottPlot.Range(0, 3);
        map.NaNCellColor = OffScreen;
        map.Rectangle = new CoordinateRect(iMin * grid.Step - half, iMax * grid.Step + half, jMin * grid.Step - half, jMax * grid.Step + half);

        var reach = plot.Add.Circle(0, 0, Reach);
        reach.LineColor = Colors.White;
        reach.LineWidth = 1;
        reach.FillColor = Colors.Transparent;
        var anchor = plot.Add.Marker(0, 0, MarkerShape.Cross, 14, Colors.White);
        anchor.MarkerLineWidth = 2;
        if (report.Win is { } win) Mark(plot, win.drag, MarkerShape.OpenCircle, "kept win");
        if (report.ThreeStars is { } three) Mark(plot, three.drag, MarkerShape.OpenDiamond, "kept three stars");

        plot.Title(string.Create(CultureInfo.InvariantCulture,
            $"level {report.Level}: {report.Share:P1} win, {report.Regions.Count} region{(report.Regions.Count == 1 ? "" : "s")}"));
        plot.Axes.Bottom.Label.Text = "drag x from the anchor";
        plot.Axes.Left.Label.Text = "drag y";
        plot.Axes.SetLimits(iMin * grid.Step - half, iMax * grid.Step + half, jMin * grid.Step - half, jMax * grid.Step + half);
        plot.Legend.ManualItems.AddRange(new[] { (Lose, "lose"), (Win, "win"), (ThreeStars, "three stars") }
            .Select(i => new LegendItem { LabelText = i.Item2, FillColor = i.Item1 }));
        plot.ShowLegend(Edge.Bottom);

        int width = Margins + (int)((iMax - iMin + 1) * grid.Step * PixelsPerUnit);
        int height = Margins + LegendHeight + (int)((jMax - jMin + 1) * grid.Step * PixelsPerUnit);
        Directory.CreateDirectory(folder);
        plot.SavePng(Path.Combine(folder, FileName(report.Level)), width, height);
    }

    private static void Mark(Plot plot, System.Numerics.Vector2 drag, MarkerShape shape, string label)
    {
        var marker = plot.Add.Marker(drag.X, drag.Y, shape, 12, Ink);
        marker.MarkerLineWidth = 2;
        marker.LegendText = label;
    }

    /// <summary>The outcome of a drag (its <see cref="DragOutcome"/> over three) as its colour.</summary>
    private sealed class Outcomes : IColormap
    {
        public string Name => "drag outcomes";

        public Color GetColor(double position) => (int)Math.Round(position * 3) switch
        {
            0 => Lose,
            1 => Win,
            2 => ThreeStars,
            _ => Failed,
        };
    }
}
