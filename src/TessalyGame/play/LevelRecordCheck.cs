using System;
using System.Numerics;

namespace TessalyGame;

/// <summary>
/// Whether a level record can be built: every number finite and of a size the world can hold, the object
/// list and its entries present. A record that fails is treated like a damaged one.
/// </summary>
public static class LevelRecordCheck
{
    /// <summary>Farther than any level reaches, near enough that floats still place objects finely.</summary>
    public const float WorldReach = 1000f;
    public const float MaxScale = 100f;
    public const float MaxTimeLimit = 3600f;
    public const float MaxRotatingSpeed = 10000f;
    // A unit quaternion has components within 1; the all-zero one stands for no rotation.
    private const float MaxRotationComponent = 2f;

    /// <summary>The first field that cannot be built, in words; null for a sound record.</summary>
    public static string? Problem(LevelData level)
    {
        if (!InRange(level.timeLvl, 0f, MaxTimeLimit)) return Field("timeLvl", level.timeLvl);
        if (!InWorld(level.blueBallPosition)) return Field("blueBallPosition", level.blueBallPosition);
        if (!InWorld(level.point)) return Field("point", level.point);
        if (level.listObstacleData == null) return "\"listObstacleData\" is null";
        if (level.listObstacleData.Count > LevelLimits.MaxObjects)
            return $"\"listObstacleData\" holds {level.listObstacleData.Count} objects, more than the {LevelLimits.MaxObjects} a level may hold";
        for (int i = 0; i < level.listObstacleData.Count; i++)
        {
            var problem = Problem(level.listObstacleData[i]);
            if (problem != null) return $"\"listObstacleData\"[{i}]{problem}";
        }
        return null;
    }

    private static string? Problem(ObstacleData? placed)
    {
        if (placed == null) return " is null";
        if (placed.id == null) return " \"id\" is null";
        if (!InWorld(placed.position)) return " " + Field("position", placed.position);
        if (!IsRotation(placed.rotation)) return " " + Field("rotation", placed.rotation);
        if (!InRange(placed.scale.X, -MaxScale, MaxScale) || !InRange(placed.scale.Y, -MaxScale, MaxScale)) return " " + Field("scale", placed.scale);
        if (!IsRotation(placed.EnemyRotation)) return " " + Field("EnemyRotation", placed.EnemyRotation);
        if (!Enum.IsDefined(placed.rotateDirection)) return " " + Field("rotateDirection", (int)placed.rotateDirection);
        if (!InRange(placed.rotatingSpeed, -MaxRotatingSpeed, MaxRotatingSpeed)) return " " + Field("rotatingSpeed", placed.rotatingSpeed);
        return null;
    }

    private static string Field(string name, object value) =>
        FormattableString.Invariant($"\"{name}\" is out of range ({value})");

    private static bool InRange(float value, float min, float max) => float.IsFinite(value) && value >= min && value <= max;

    private static bool InWorld(Vector2 p) => InRange(p.X, -WorldReach, WorldReach) && InRange(p.Y, -WorldReach, WorldReach);

    private static bool IsRotation(Quaternion q) =>
        InRange(q.X, -MaxRotationComponent, MaxRotationComponent) && InRange(q.Y, -MaxRotationComponent, MaxRotationComponent)
        && InRange(q.Z, -MaxRotationComponent, MaxRotationComponent) && InRange(q.W, -MaxRotationComponent, MaxRotationComponent);
}
