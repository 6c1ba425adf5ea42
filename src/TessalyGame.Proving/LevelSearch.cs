using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using System.Threading.Tasks;

namespace TessalyGame.Proving;

/// <summary>
/// Searches one level: plays every on-screen drag of a grid, then checks the most promising wins for a
/// region (their neighbours 0.05 units away win too) and keeps a winning drag and a three-star drag.
/// </summary>
public sealed class LevelSearch
{
    public const float NeighbourDistance = 0.05f;
    private const int CandidatesPerRound = 12;
    private const int Rounds = 4;
    private static readonly Vector2[] Neighbours =
    {
        new(NeighbourDistance, 0f), new(-NeighbourDistance, 0f), new(0f, NeighbourDistance), new(0f, -NeighbourDistance),
    };

    /// <summary>The in-the-way count plays every second losing drag in each direction: a quarter of them.</summary>
    private const int InTheWayStride = 2;

    private readonly WorkerPool pool;
    private readonly float step;
    private readonly FamilyRemoval removal;
    private readonly IReadOnlyDictionary<MechanismFamily, int> teaching;
    private readonly Action? gridDragPlayed;

    /// <param name="gridDragPlayed">told of every grid drag played, whose total <see cref="GridSize"/> knows up front</param>
    public LevelSearch(WorkerPool pool, float step, FamilyRemoval removal, IReadOnlyDictionary<MechanismFamily, int> teaching,
        Action? gridDragPlayed = null)
    {
        this.pool = pool;
        this.step = step;
        this.removal = removal;
        this.teaching = teaching;
        this.gridDragPlayed = gridDragPlayed;
    }

    /// <summary>How many grid drags <see cref="Solve"/> plays on the level (the checks that follow come on top).</summary>
    public static int GridSize(LevelData level, float step) => Grid(level.point, step).Count;

    public async Task<LevelReport> Solve(LevelData level)
    {
        var drags = Grid(level.point, step);
        var results = await pool.PlayAll(drags.Select(d => new Shot(level.levelNumber, d.drag)).ToList(), gridDragPlayed);
        var byCell = new Dictionary<(int, int), ShotResult>();
        for (int i = 0; i < drags.Count; i++) byCell[drags[i].cell] = results[i];
        var cellOf = drags.ToDictionary(d => d.drag, d => d.cell);

        var wins = drags.Where(d => byCell[d.cell].Won).ToList();
        var featured = LevelFamilies.Featured(level, teaching);
        var measured = await Task.WhenAll(LevelFamilies.Placed(level).Select(f => Measure(level, f, drags, byCell, wins)));
        var needsFeatured = measured.FirstOrDefault(m => m.effect.Family == featured).needed ?? new HashSet<(int, int)>();

        // The hint shows the kept drags, so they go through the level's idea wherever a region of such drags exists.
        var winOrder = wins
            .OrderByDescending(d => needsFeatured.Contains(d.cell))
            .ThenByDescending(d => Around(byCell, d.cell, r => r.Won))
            .ThenByDescending(d => byCell[d.cell].Stars)
            .ThenByDescending(d => byCell[d.cell].TimeLeft)
            .Select(d => d.drag).ToList();
        var threeStarOrder = wins.Where(d => byCell[d.cell].Stars == 3)
            .OrderByDescending(d => needsFeatured.Contains(d.cell))
            .ThenByDescending(d => Around(byCell, d.cell, r => r.Stars == 3))
            .ThenByDescending(d => byCell[d.cell].TimeLeft)
            .Select(d => d.drag).ToList();

        var win = await FirstWithRegion(level, winOrder, r => r.Won);
        var reach = ThreeStarReach.ThreeStarRegion;
        var threeStars = await FirstWithRegion(level, threeStarOrder, r => r.Stars == 3);
        if (threeStars == null)
        {
            reach = ThreeStarReach.WinningRegion;
            threeStars = await FirstWithRegion(level, threeStarOrder, r => r.Won);
        }
        if (threeStars == null && threeStarOrder.Count > 0)
        {
            reach = ThreeStarReach.Point;
            threeStars = (threeStarOrder[0], 3);
        }

        int failed = results.Count(r => r.Failed) + measured.Sum(m => m.failed);
        var grid = new DragGrid(level.point, step, drags.ToDictionary(d => d.cell, d => Outcome(byCell[d.cell])));
        return new LevelReport(level.levelNumber, drags.Count, wins.Count, win, threeStars, reach, failed)
        {
            Featured = featured,
            Families = measured.Select(m => m.effect).ToList(),
            KeptWinNeedsFeatured = win is { } w && needsFeatured.Contains(cellOf[w.drag]),
            KeptThreeStarsNeedFeatured = threeStars is { } t && needsFeatured.Contains(cellOf[t.drag]),
            Grid = grid,
            Hidden = HiddenUnderBar.Faults(level),
        };
    }

    /// <summary>
    /// Replays the winning drags without the family; when fewer than half of them then lose, also counts the
    /// drags that win only without it, on a sample of the losing ones.
    /// </summary>
    private async Task<(FamilyEffect effect, HashSet<(int, int)> needed, int failed)> Measure(LevelData level, MechanismFamily family,
        List<(Vector2 drag, (int, int) cell)> drags, Dictionary<(int, int), ShotResult> byCell, List<(Vector2 drag, (int, int) cell)> wins)
    {
        var folder = removal.Without(family);
        var without = await pool.PlayAll(wins.Select(d => new Shot(level.levelNumber, d.drag, folder)).ToList());
        var needed = wins.Where((_, k) => !without[k].Won).Select(d => d.cell).ToHashSet();
        int failed = without.Count(r => r.Failed);
        int? winOnlyWithout = null;
        if (wins.Count > 0 && needed.Count < wins.Count * FamilyEffect.DecidingShare)
        {
            var sample = drags.Where(d => !byCell[d.cell].Won && OnStride(d.cell, InTheWayStride)).ToList();
            var played = await pool.PlayAll(sample.Select(d => new Shot(level.levelNumber, d.drag, folder)).ToList());
            winOnlyWithout = played.Count(r => r.Won);
            failed += played.Count(r => r.Failed);
        }
        return (new FamilyEffect(family, wins.Count, needed.Count, winOnlyWithout, InTheWayStride), needed, failed);
    }

    private static bool OnStride((int i, int j) cell, int stride) =>
        ((cell.i % stride) + stride) % stride == 0 && ((cell.j % stride) + stride) % stride == 0;

    private static DragOutcome Outcome(ShotResult result) =>
        result.Failed ? DragOutcome.Failed : !result.Won ? DragOutcome.Lose : result.Stars == 3 ? DragOutcome.ThreeStars : DragOutcome.Win;

    /// <summary>Every grid drag from the anchor that a player can make and that is long enough to launch.</summary>
    private static List<(Vector2 drag, (int, int) cell)> Grid(Vector2 anchor, float step)
    {
        var drags = new List<(Vector2, (int, int))>();
        int left = (int)MathF.Floor((PlayableFrame.Left - anchor.X) / step);
        int right = (int)MathF.Ceiling((PlayableFrame.Right - anchor.X) / step);
        int bottom = (int)MathF.Floor((PlayableFrame.Bottom - anchor.Y) / step);
        int top = (int)MathF.Ceiling((PlayableFrame.Top - anchor.Y) / step);
        for (int i = left; i <= right; i++)
            for (int j = bottom; j <= top; j++)
            {
                var drag = DragGrid.DragOf((i, j), step);
                if (drag.Length() >= SlingshotAim.LaunchThreshold && PlayableFrame.HoldsDrag(anchor, drag)) drags.Add((drag, (i, j)));
            }
        return drags;
    }

    private static int Around(Dictionary<(int, int), ShotResult> byCell, (int i, int j) cell, Func<ShotResult, bool> good)
    {
        int count = 0;
        for (int di = -1; di <= 1; di++)
            for (int dj = -1; dj <= 1; dj++)
                if ((di, dj) != (0, 0) && byCell.TryGetValue((cell.i + di, cell.j + dj), out var r) && good(r)) count++;
        return count;
    }

    /// <summary>The first candidate, in order, whose four neighbours are on screen and all pass; with its stars.</summary>
    private async Task<(Vector2 drag, int stars)?> FirstWithRegion(LevelData level, List<Vector2> candidates, Func<ShotResult, bool> good)
    {
        for (int round = 0; round < Rounds; round++)
        {
            var batch = candidates.Skip(round * CandidatesPerRound).Take(CandidatesPerRound)
                .Where(c => Neighbours.All(n => PlayableFrame.HoldsDrag(level.point, c + n))).ToList();
            if (batch.Count == 0) return null;
            var shots = new List<Shot>();
            foreach (var candidate in batch)
            {
                shots.Add(new Shot(level.levelNumber, candidate));
                shots.AddRange(Neighbours.Select(n => new Shot(level.levelNumber, candidate + n)));
            }
            var results = await pool.PlayAll(shots);
            int per = Neighbours.Length + 1;
            for (int k = 0; k < batch.Count; k++)
                if (results.Skip(k * per).Take(per).All(good)) return (batch[k], results[k * per].Stars);
        }
        return null;
    }
}
