using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;

namespace TessalyGame.Proving;

/// <summary>How one drag of the grid ended.</summary>
public enum DragOutcome : byte { Lose, Win, ThreeStars, Failed }

/// <summary>
/// The outcome of every on-screen drag of a level's grid, by cell: cell (i, j) is the drag (i, j) × step from
/// the anchor. Levels with the same anchor and step share their cells, so their winning drags can be compared.
/// </summary>
public sealed class DragGrid
{
    /// <summary>A group of winning drags smaller than this is a lucky spot, not a way in.</summary>
    public const int MinRegionCells = 3;

    public DragGrid(Vector2 anchor, float step, IReadOnlyDictionary<(int i, int j), DragOutcome> cells)
    {
        Anchor = anchor;
        Step = step;
        Cells = cells;
        WinCells = cells.Where(c => c.Value is DragOutcome.Win or DragOutcome.ThreeStars).Select(c => c.Key).ToHashSet();
    }

    public Vector2 Anchor { get; }
    public float Step { get; }
    public IReadOnlyDictionary<(int i, int j), DragOutcome> Cells { get; }
    public HashSet<(int i, int j)> WinCells { get; }

    public static Vector2 DragOf((int i, int j) cell, float step) =>
        new(MathF.Round(cell.i * step, 3), MathF.Round(cell.j * step, 3));

    /// <summary>A level whose anchor is this close to another's throws from the same place.</summary>
    public const float SameAnchor = 0.5f;

    /// <summary>
    /// Whether another level's drags compare with these cell by cell: the same step, and an anchor in the same
    /// place (moving it a little does not make a level new).
    /// </summary>
    public bool SharesCells(DragGrid other) => Vector2.Distance(Anchor, other.Anchor) <= SameAnchor && Step == other.Step;

    /// <summary>Shared winning drags over the drags that win either level; 0 when neither has any.</summary>
    public float Overlap(DragGrid other)
    {
        int shared = WinCells.Count(other.WinCells.Contains);
        int either = WinCells.Count + other.WinCells.Count - shared;
        return either == 0 ? 0f : (float)shared / either;
    }

    /// <summary>
    /// The winning regions: groups of winning drags that touch (also across a corner), each of at least
    /// <see cref="MinRegionCells"/> drags; their sizes, largest first.
    /// </summary>
    public List<int> Regions()
    {
        var sizes = new List<int>();
        var seen = new HashSet<(int i, int j)>();
        foreach (var start in WinCells)
        {
            if (!seen.Add(start)) continue;
            int size = 0;
            var open = new Stack<(int i, int j)>();
            open.Push(start);
            while (open.TryPop(out var cell))
            {
                size++;
                for (int di = -1; di <= 1; di++)
                    for (int dj = -1; dj <= 1; dj++)
                    {
                        var next = (cell.i + di, cell.j + dj);
                        if (WinCells.Contains(next) && seen.Add(next)) open.Push(next);
                    }
            }
            if (size >= MinRegionCells) sizes.Add(size);
        }
        sizes.Sort((a, b) => b.CompareTo(a));
        return sizes;
    }
}
