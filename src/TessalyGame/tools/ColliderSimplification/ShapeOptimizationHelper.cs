using System;
using System.Collections.Generic;
using System.Numerics;

namespace ColliderSimplification;

/// <summary>Thins an outline with the Ramer–Douglas–Peucker algorithm, keeping every point that lies farther than a tolerance off it.</summary>
public static class ShapeOptimizationHelper
{
    /// <summary>
    /// The points to keep, in order. Fewer than three points come back as the same list. A closed outline
    /// (last point equal to the first) is simplified against its last distinct point, which survives only
    /// when a split chooses it; the closing point is always kept.
    /// </summary>
    public static List<Vector2> DouglasPeuckerReduction(List<Vector2> Points, double Tolerance)
    {
        if (Points == null || Points.Count < 3) return Points!;
        int firstPoint = 0;
        int lastPoint = Points.Count - 1;
        var pointIndexsToKeep = new List<int> { firstPoint, lastPoint };
        // An outline of one repeated point has no distinct end; stop at the first point rather than run below it.
        while (lastPoint > firstPoint && Points[firstPoint].Equals(Points[lastPoint])) lastPoint--;
        DouglasPeuckerReductionRecursive(Points, firstPoint, lastPoint, Tolerance, ref pointIndexsToKeep);
        pointIndexsToKeep.Sort();
        var returnPoints = new List<Vector2>(pointIndexsToKeep.Count);
        foreach (int index in pointIndexsToKeep) returnPoints.Add(Points[index]);
        return returnPoints;
    }

    /// <summary>Marks the indices to keep between two kept indices; the second half of each split is a loop, not a call.</summary>
    public static void DouglasPeuckerReductionRecursive(List<Vector2> points, int firstPoint, int lastPoint, double tolerance,
        ref List<int> pointIndexsToKeep)
    {
        while (true)
        {
            double maxDistance = 0;
            int indexFarthest = 0;
            for (int index = firstPoint; index < lastPoint; index++)
            {
                double distance = PerpendicularDistance(points[firstPoint], points[lastPoint], points[index]);
                if (distance > maxDistance)
                {
                    maxDistance = distance;
                    indexFarthest = index;
                }
            }
            if (!(maxDistance > tolerance) || indexFarthest == 0) return;
            pointIndexsToKeep.Add(indexFarthest);
            DouglasPeuckerReductionRecursive(points, firstPoint, indexFarthest, tolerance, ref pointIndexsToKeep);
            firstPoint = indexFarthest;
        }
    }

    /// <summary>
    /// The distance of <paramref name="Point"/> from the line through the other two: twice the triangle's
    /// area (in single precision) over the base (in double). Not a number when the line points coincide.
    /// </summary>
    public static double PerpendicularDistance(Vector2 Point1, Vector2 Point2, Vector2 Point)
    {
        float area = MathF.Abs(0.5f * (Point1.X * Point2.Y + Point2.X * Point.Y + Point.X * Point1.Y
            - Point2.X * Point1.Y - Point.X * Point2.Y - Point1.X * Point.Y));
        double bottom = Math.Sqrt(Math.Pow(Point1.Y - Point2.Y, 2) + Math.Pow(Point1.X - Point2.X, 2));
        return area / bottom * 2;
    }
}
