using System.Collections.Generic;
using System.Numerics;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>The flight of the last shot, by level, kept across the reload that a retry is.</summary>
public sealed class ShotMemory
{
    /// <summary>Enough points for the longest flight at the trail's spacing.</summary>
    public const int MaxPoints = 240;

    private static readonly RuntimeLocal<ShotMemory> current = new(() => new ShotMemory());

    private readonly List<Vector2> points = new();

    public static ShotMemory Current => current.Value;

    /// <summary>The level the points were flown in; 0 before any shot.</summary>
    public int level { get; private set; }

    public IReadOnlyList<Vector2> Points => points;

    public void Begin(int levelNumber)
    {
        level = levelNumber;
        points.Clear();
    }

    public void Add(Vector2 point)
    {
        if (points.Count < MaxPoints) points.Add(point);
    }
}
