/*
 * Renders the difficulty chart and a heat map to PNG files in the temp folder, decodes them with
 * SkiaSharp and checks which colours occur, then checks how a report line is wrapped for the
 * terminal. Pixels are gathered into a set of RGB triples, so the image tests prove that a colour
 * is present or absent, not where it lies. Level builds the reports for the image tests, and a
 * finally block deletes what each of them wrote.
 */
using System.IO;
using System.Linq;
using System.Numerics;
using SkiaSharp;
using Xunit;
using TessalyGame.Proving;

namespace TessalyGame.Tools.Tests;

public class ReportTests
{
    [Fact]
    public void The_chart_colours_each_level_by_its_best_stars_and_marks_the_unfair_ones()
    {
        // One level for each star count from 3 down to 1 and one without wins, so each colour
        // asserted below has a level that calls for it.
        var reports = new[]
        {
            Level(1, wins: 50, stars: 3), Level(2, wins: 30, stars: 2), Level(3, wins: 20, stars: 1), Level(7, wins: 0, stars: 0),
        };
        string path = Path.Combine(Path.GetTempPath(), $"chart-{System.Guid.NewGuid():N}.png");
        try
        {
            DifficultyChart.Write(path, reports);

            using var chart = SKBitmap.Decode(path);
            Assert.Equal(DifficultyChart.Width(reports), chart.Width);
            Assert.Equal(DifficultyChart.Height, chart.Height);
            var colours = Enumerable.Range(0, chart.Width).SelectMany(x => Enumerable.Range(0, chart.Height).Select(y => chart.GetPixel(x, y)))
                .Select(c => (c.Red, c.Green, c.Blue)).ToHashSet();
            foreach (var colour in DifficultyChart.StarColours.Append(DifficultyChart.UnfairColour))
                Assert.Contains((colour.R, colour.G, colour.B), colours);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void A_heat_map_colours_each_drag_by_how_it_ends()
    {
        var cells = new System.Collections.Generic.Dictionary<(int, int), DragOutcome>();
        // Columns -20 to -6 win, -5 to 5 lose and 6 to 20 earn three stars; no cell is Failed,
        // which the last assertion relies on.
        for (int i = -20; i <= 20; i++)
            for (int j = -20; j <= 20; j++)
                cells[(i, j)] = i < -5 ? DragOutcome.Win : i > 5 ? DragOutcome.ThreeStars : DragOutcome.Lose;
        var report = Level(7, wins: 50, stars: 3) with { Grid = new DragGrid(Vector2.Zero, 0.1f, cells) };
        string folder = Path.Combine(Path.GetTempPath(), $"maps-{System.Guid.NewGuid():N}");
        try
        {
            HeatMap.Write(folder, report);

            // The level number is padded to three digits in the file name, so 7 becomes 007.
            using var map = SKBitmap.Decode(Path.Combine(folder, "level-007.png"));
            var colours = Enumerable.Range(0, map.Width).SelectMany(x => Enumerable.Range(0, map.Height).Select(y => map.GetPixel(x, y)))
                .Select(c => (c.Red, c.Green, c.Blue)).ToHashSet();
            foreach (var colour in new[] { HeatMap.Lose, HeatMap.Win, HeatMap.ThreeStars })
                Assert.Contains((colour.R, colour.G, colour.B), colours);
            Assert.DoesNotContain((HeatMap.Failed.R, HeatMap.Failed.G, HeatMap.Failed.B), colours);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData(40)]
    [InlineData(200)]
    public void A_long_line_on_the_terminal_is_cut_at_spaces_and_loses_no_word(int width)
    {
        // At roughly 120 characters this must be split at width 40 but stay whole at 200. Its
        // double spaces test that runs of spaces do not upset the cutting.
        string line = "level  12 (teaches)  pack  2  share  12.5 % (100/800)  best 1.00,-2.00 3*  kept win 1.10,-2.00  UNFAIR: no winning region";

        var pieces = TessalyGame.Cli.TextWrap.Wrap(line, width).ToList();

        Assert.All(pieces, p => Assert.True(p.Length <= width, p));
        // Empty entries are dropped on both sides because a cut may swallow spaces; the words and
        // their order must survive.
        Assert.Equal(line.Split(' ').Where(w => w != ""), pieces.SelectMany(p => p.Split(' ')).Where(w => w != ""));
        if (width >= line.Length) Assert.Equal(line, Assert.Single(pieces));
    }

    /// <summary>
    /// The best drag is null without wins and the three-star drag is null unless stars is 3:
    /// Level(2, 30, 2) has a best of two stars and no three-star drag.
    /// </summary>
    private static LevelReport Level(int level, int wins, int stars) =>
        new(level, 100, wins, wins > 0 ? (new Vector2(1, -1), stars) : null, stars == 3 ? (new Vector2(1, -1), 3) : null,
            ThreeStarReach.ThreeStarRegion, 0);
}
