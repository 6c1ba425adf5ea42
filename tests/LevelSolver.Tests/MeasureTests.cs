/*
 * Pins the design measures to small hand-made inputs whose results can be worked out on paper.
 * Grid, Layout, Level and Packs build the inputs: a grid of drags, a level with placed objects, a
 * report with a chosen share of wins, and whole packs of such reports. The tests go from measures
 * of a single grid, through the comparison of two layouts and the difficulty curve over packs, to
 * the faults found in one level's design and in what its view hides.
 */
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Xunit;
using TessalyGame.Proving;

namespace TessalyGame.Tools.Tests;

/// <summary>The measures that judge a level's design from its grid of drags and its record.</summary>
public class MeasureTests
{
    /// <summary>
    /// Fills a 21 by 21 square of cells, indices -10 to 10 on both axes, with losses and then
    /// overwrites the listed wins, so a test names only its winning drags.
    /// </summary>
    private static DragGrid Grid(Vector2 anchor, params (int i, int j)[] wins)
    {
        var cells = new Dictionary<(int, int), DragOutcome>();
        for (int i = -10; i <= 10; i++)
            for (int j = -10; j <= 10; j++) cells[(i, j)] = DragOutcome.Lose;
        foreach (var w in wins) cells[w] = DragOutcome.Win;
        return new DragGrid(anchor, 0.1f, cells);
    }

    [Fact]
    public void Winning_drags_that_touch_across_a_corner_are_one_region_and_a_lone_pair_is_none()
    {
        var grid = Grid(Vector2.Zero,
            (0, 0), (1, 1), (2, 2), (2, 3),     // a diagonal line: one region of four
            (-5, -5), (-5, -4), (-6, -5),       // an L of three: a region
            (8, 8), (8, 9));                    // two drags: a lucky spot

        // Sizes come largest first, and the pair is dropped because three cells are the smallest
        // region counted here.
        Assert.Equal(new[] { 4, 3 }, grid.Regions());
    }

    [Fact]
    public void Overlap_is_the_shared_wins_over_the_wins_of_either_and_only_from_one_place()
    {
        // Both grids have four wins and share (0, 2) and (0, 3), so the overlap is 2 of 4 + 4 - 2
        // = 6.
        var a = Grid(new Vector2(-2f, -3f), (0, 0), (0, 1), (0, 2), (0, 3));
        var b = Grid(new Vector2(-2f, -3f), (0, 2), (0, 3), (0, 4), (0, 5));
        // An anchor moved by 0.3 and 0.2 still counts as the same place; one 4 units away does
        // not.
        var nudged = Grid(new Vector2(-1.7f, -3.2f), (0, 0));
        var elsewhere = Grid(new Vector2(2f, -3f), (0, 0));

        Assert.Equal(2f / 6f, a.Overlap(b), 4);
        Assert.True(a.SharesCells(b));
        Assert.True(a.SharesCells(nudged));
        Assert.False(a.SharesCells(elsewhere));
        // With no wins on either side the ratio would be 0 / 0, so the expected answer is a plain
        // 0.
        Assert.Equal(0f, Grid(Vector2.Zero).Overlap(Grid(Vector2.Zero)));
    }

    private static LevelData Layout(int number, params (string id, float x, float y)[] placed)
    {
        var level = new LevelData { levelNumber = number };
        level.listObstacleData.AddRange(placed.Select(p => new ObstacleData { id = p.id, position = new Vector2(p.x, p.y) }));
        return level;
    }

    [Theory]
    // Same templates, three of four within 0.5 (the walls swap sides, which is the same layout): alike.
    [InlineData(new[] { 3.4f, -3.4f, 0.3f, 2f }, true, 3)]
    // Same templates, only the walls in place: two of four is not most.
    [InlineData(new[] { -3.4f, 3.4f, 1.5f, -1f }, false, 2)]
    public void Two_levels_are_alike_when_they_place_the_same_templates_mostly_in_the_same_places(float[] xs, bool alike, int matched)
    {
        // Heights are equal in both layouts, so only x decides a match. In the first row the bomb
        // is 0.3 off and matches while the crate is 2 off; in the second they are 1.5 and 1 off
        // and both miss. The third layout keeps the places but swaps the bomb for a magnet, which
        // alone makes it unlike.
        var first = Layout(1, ("Wall", -3.4f, 0f), ("Wall", 3.4f, 0f), ("Bomb", 0f, 1f), ("Crate", 0f, -2f));
        var second = Layout(2, ("Wall", xs[0], 0f), ("Wall", xs[1], 0f), ("Bomb", xs[2], 1f), ("Crate", xs[3], -2f));

        var layout = LevelComparison.CompareLayouts(first, second);

        Assert.True(layout.SameTemplates);
        Assert.Equal(matched, layout.Matched);
        Assert.Equal(alike, layout.Alike);
        var another = Layout(3, ("Wall", -3.4f, 0f), ("Wall", 3.4f, 0f), ("Magnet", 0f, 1f), ("Crate", 0f, -2f));
        Assert.False(LevelComparison.CompareLayouts(first, another).Alike);
    }

    private static LevelReport Level(int level, float share, bool teaches = false, int regions = 1)
    {
        // Each region is a column of three wins, the smallest size that counts, and columns stand
        // four cells apart so that they cannot touch and merge.
        var wins = Enumerable.Range(0, regions).Select(r => (r * 4, 0)).SelectMany(c => new[] { c, (c.Item1, 1), (c.Item1, 2) }).ToArray();
        return new LevelReport(level, 10000, (int)(share * 10000), (Vector2.One, 3), (Vector2.One, 3), ThreeStarReach.ThreeStarRegion, 0)
        {
            Teaches = teaches,
            Grid = Grid(new Vector2(level, 0f), wins),
        };
    }

    /// <summary>
    /// Six levels per pack, numbered on from 1 and all with the pack's mean as their share. The
    /// first two of each six get two regions, a third of the pack, which clears the 25 % that later
    /// packs need.
    /// </summary>
    private static List<LevelReport> Packs(params float[] means) =>
        means.SelectMany((mean, p) => Enumerable.Range(1, 6).Select(k => Level(p * 6 + k, mean, regions: k <= 2 ? 2 : 1))).ToList();

    [Fact]
    public void A_curve_inside_its_bands_that_falls_pack_by_pack_passes_and_a_flat_one_does_not()
    {
        var levels = Enumerable.Range(1, 24).ToList();

        Assert.Empty(DifficultyBand.Faults(Packs(0.30f, 0.20f, 0.10f, 0.08f), levels));
        // Equal means break the rule that each pack is harder than the last, and 25 % also lies
        // above the bands of packs 3 and 4.
        var flat = DifficultyBand.Faults(Packs(0.25f, 0.25f, 0.25f, 0.25f), levels);
        Assert.Contains(flat, f => f.StartsWith("pack 2 (mean share 25.0 %) is no harder than pack 1"));
        Assert.Contains(flat, f => f.StartsWith("pack 3's mean share 25.0 % is outside its band 7.0 %-16.0 %"));
        Assert.Contains(flat, f => f.StartsWith("pack 4's mean share 25.0 % is outside"));
        // A pack the run only partly solved says nothing about its mean.
        Assert.Empty(DifficultyBand.Faults(Packs(0.30f, 0.20f, 0.10f, 0.08f).Take(20).ToList(), levels));
    }

    [Fact]
    public void A_teaching_level_must_be_the_easiest_of_its_pack_and_later_packs_need_second_ways_in()
    {
        // Indices 12 to 14 are levels 13 to 15, the start of pack 3; the rest of that pack stays
        // at 10 %.
        var pack = Packs(0.30f, 0.20f, 0.10f);
        pack[12] = Level(13, 0.11f, teaches: true);
        pack[13] = Level(14, 0.105f);
        pack[14] = Level(15, 0.05f, teaches: true);

        var faults = DifficultyBand.Faults(pack, Enumerable.Range(1, 18).ToList());

        // Level 15 is measured against level 14, the easiest that does not teach, although level
        // 13 is easier still at 11 %. Further down, each report gets a single region; 18 levels
        // hold only pack 3 from the third on, hence 0 of 6.
        Assert.Contains("level 15 teaches but is no easier (5.0 %) than level 14 (10.5 %)", faults);
        Assert.DoesNotContain(faults, f => f.StartsWith("level 13"));
        var oneWay = Packs(0.30f, 0.20f, 0.10f).Select(r => r with { Grid = Grid(r.Grid!.Anchor, (0, 0), (0, 1), (0, 2)) }).ToList();
        Assert.Contains(DifficultyBand.Faults(oneWay, Enumerable.Range(1, 18).ToList()),
            f => f == "only 0 of 6 levels from pack 3 on have two ways in or more (at least 25 %)");
    }

    [Theory]
    // Needed by 30 of 100 wins, and 24 sampled drags on a stride of 2 win only without it: 30 % + 96 %.
    [InlineData(100, 30, 24, 2, true)]
    [InlineData(100, 30, 4, 2, false)]
    [InlineData(100, 50, null, 2, true)]
    [InlineData(100, 49, null, 2, false)]
    public void A_family_decides_the_wins_it_is_needed_for_plus_those_it_keeps_from_winning(int wins, int needed, int? winOnlyWithout, int stride, bool decisive)
    {
        // A stride of 2 on both axes makes each sampled drag stand for 4: 24 samples count as 96,
        // but 4 count as 16, and 30 % + 16 % = 46 % falls short. The rows with null rest on the
        // needed wins alone and put the limit at 50 %.
        Assert.Equal(decisive, new FamilyEffect(MechanismFamily.Portals, wins, needed, winOnlyWithout, stride).Decisive);
    }

    [Fact]
    public void The_design_verdict_names_an_idle_family_and_kept_drags_that_go_around_the_featured_one()
    {
        // Wires are needed by 40 of 50 wins and pass, blades by none. Only the kept winning drag
        // is marked as needing the featured family, so the three-star drag is the one named.
        var report = Level(30, 0.05f) with
        {
            Featured = MechanismFamily.Wires,
            Families = new[] { new FamilyEffect(MechanismFamily.Wires, 50, 40, null, 2), new FamilyEffect(MechanismFamily.Blades, 50, 0, 0, 2) },
            KeptWinNeedsFeatured = true,
        };

        Assert.Equal(new[] { "blades decide only 0 % of the wins", "the kept three-star drag goes around the wires" }, report.DesignFaults());
    }

    /// <summary>
    /// The first row hides nothing, and each later row changes one coordinate of it, so its single
    /// fault has a single cause.
    /// </summary>
    [Theory]
    [InlineData(0f, -3f, 0f, 0f, 0)]
    [InlineData(0f, 4f, 0f, 0f, 1)]     // the head reaches behind the bar
    [InlineData(0f, -3f, 0f, 5.5f, 1)]  // a centre behind the bar
    [InlineData(0f, -3f, 3.7f, 0f, 1)]  // a centre beside the view
    public void What_the_top_bar_or_the_frame_hides_is_named(float targetX, float targetY, float objectX, float objectY, int faults)
    {
        var level = Layout(1, ("Bomb", objectX, objectY));
        level.blueBallPosition = new Vector2(targetX, targetY);

        Assert.Equal(faults, HiddenUnderBar.Faults(level).Count);
    }
}
