using System;
using System.Collections.Generic;
using System.Numerics;
using System.Runtime.InteropServices;

namespace Tessaly.Engine;

/// <summary>
/// One or more closed outlines in the object's local space. Concave outlines are split into convex pieces,
/// so the shape is what the points say and not their convex hull.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    private List<Vector2[]> paths = new() { new[] { new Vector2(-0.5f, -0.5f), new Vector2(0.5f, -0.5f), new Vector2(0.5f, 0.5f), new Vector2(-0.5f, 0.5f) } };

    public int pathCount
    {
        get => paths.Count;
        set
        {
            if (value < 0) throw new ArgumentOutOfRangeException(nameof(value), value, "a polygon cannot have fewer than 0 paths");
            while (paths.Count > value) paths.RemoveAt(paths.Count - 1);
            while (paths.Count < value) paths.Add(Array.Empty<Vector2>());
            ShapeChanged();
        }
    }

    /// <summary>The first path.</summary>
    public Vector2[] points
    {
        get => paths.Count > 0 ? (Vector2[])paths[0].Clone() : Array.Empty<Vector2>();
        set
        {
            if (paths.Count == 0) paths.Add(Array.Empty<Vector2>());
            SetPath(0, value);
        }
    }

    /// <summary>A copy of path <paramref name="index"/>.</summary>
    public Vector2[] GetPath(int index) => (Vector2[])paths[CheckIndex(index)].Clone();

    /// <summary>Replaces a path; a path beyond the last adds paths up to it.</summary>
    public void SetPath(int index, IReadOnlyList<Vector2> path)
    {
        if (index < 0) throw new ArgumentOutOfRangeException(nameof(index), index, "paths count from 0");
        ArgumentNullException.ThrowIfNull(path);
        var copy = new Vector2[path.Count];
        for (int i = 0; i < copy.Length; i++) copy[i] = PhysicsChecks.Finite(path[i], nameof(path));
        while (paths.Count <= index) paths.Add(Array.Empty<Vector2>());
        paths[index] = copy;
        ShapeChanged();
    }

    public int GetTotalPointCount()
    {
        int n = 0;
        foreach (var p in paths) n += p.Length;
        return n;
    }

    internal override void BuildShapes(ColliderGeometry geometry)
    {
        var o = offset;
        var shifted = new List<Vector2>();
        foreach (var path in paths)
        {
            shifted.Clear();
            foreach (var p in path) shifted.Add(p + o);
            geometry.Polygon(CollectionsMarshal.AsSpan(shifted));
        }
    }

    private int CheckIndex(int index)
    {
        if ((uint)index >= (uint)paths.Count)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"the polygon has {paths.Count} paths");
        return index;
    }
}
