using System;
using System.Collections.Generic;
using System.Numerics;
using ColliderSimplification;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>
/// A grassy hill with a finely drawn, bumpy top. Its colliders are thinned from the drawn outline with the
/// tolerances below, which a designer tunes in the editor's panel and then writes here.
/// </summary>
public static class TerrainTemplates
{
    public const string HillName = "Hill";
    public const int HillSurfacePoints = 96;
    public const double HillPolygonTolerance = 0.01;
    public const double HillEdgeTolerance = 0.01;
    private const float HalfWidth = 1.6f;
    private const float Base = -0.6f;
    private static readonly Color Grass = Color.FromHex("#4E7A3A");
    private static readonly Color Soil = Color.FromHex("#5A4332");

    public static GameObject Hill()
    {
        var hill = ObstacleTemplates.Placeable(HillName);
        var surface = HillSurface();
        var outline = new List<Vector2>(surface) { new(HalfWidth, Base), new(-HalfWidth, Base) };

        var polygon = hill.AddComponent<PolygonCollider2D>();
        polygon.points = outline.ToArray();
        var polygonOptimizer = hill.AddComponent<PolygonColliderOptimizer>();
        polygonOptimizer.tolerance = HillPolygonTolerance;
        polygonOptimizer.NotifyValuesChanged();

        hill.AddComponent<EdgeCollider2D>().points = ShapeOptimizationHelper.DouglasPeuckerReduction(surface, HillEdgeTolerance).ToArray();
        hill.AddComponent<EdgeColliderOptimizer>().tolerance = HillEdgeTolerance;

        var soil = hill.AddComponent<SpriteRenderer>();
        soil.shape = SpriteShape.Polygon;
        soil.points = outline.ToArray();
        soil.color = Soil;
        soil.outlineColor = Palette.Outline;
        soil.outlineWidth = Palette.OutlinePixels;
        soil.sortingOrder = 5;
        var grass = new GameObject("Grass", hill.transform).AddComponent<SpriteRenderer>();
        grass.shape = SpriteShape.Line;
        grass.points = surface.ToArray();
        grass.lineWidth = 0.08f;
        grass.color = Grass;
        grass.sortingOrder = 6;
        return hill;
    }

    // Two slow swells with small ripples on them: many vertices that lie almost on a line, the case thinning is for.
    private static List<Vector2> HillSurface()
    {
        var surface = new List<Vector2>(HillSurfacePoints);
        for (int i = 0; i < HillSurfacePoints; i++)
        {
            float t = (float)i / (HillSurfacePoints - 1);
            float x = -HalfWidth + 2f * HalfWidth * t;
            float swell = 0.45f * MathF.Sin(MathF.PI * t) + 0.12f * MathF.Sin(3f * MathF.PI * t);
            float ripple = 0.015f * MathF.Sin(40f * MathF.PI * t);
            surface.Add(new Vector2(x, swell + ripple - 0.05f));
        }
        return surface;
    }
}
