using System;
using System.Numerics;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>
/// Tells a record captured from the scene from the record it was loaded from by what the designer changed,
/// not by the float noise of a load and a capture, so that an unchanged level is written back as it was.
/// </summary>
public static class RecordDrift
{
    public const float Tolerance = 1e-5f;

    /// <summary>
    /// The text to write for <paramref name="captured"/> in place of <paramref name="originalPiece"/>: the original
    /// text when nothing changed; otherwise the new record, in which every value the designer did not change
    /// keeps its written form, after a line feed.
    /// </summary>
    public static string Rewrite(string originalPiece, LevelData captured)
    {
        var original = JsonUtility.FromJson<LevelData>(originalPiece);
        var settled = Settle(captured, original);
        if (JsonUtility.ToJson(settled) == JsonUtility.ToJson(original)) return originalPiece;
        return "\n" + JsonUtility.ToJson(settled);
    }

    /// <summary>True when the two arrangements differ only by float noise (the level number aside).</summary>
    public static bool Same(LevelData a, LevelData b)
    {
        var settled = Settle(a, b);
        settled.levelNumber = b.levelNumber;
        return JsonUtility.ToJson(settled) == JsonUtility.ToJson(b);
    }

    // A copy of the captured record in which each value within the tolerance of the original's takes the original's.
    private static LevelData Settle(LevelData captured, LevelData original)
    {
        var settled = new LevelData
        {
            levelNumber = captured.levelNumber,
            timeLvl = Near(captured.timeLvl, original.timeLvl) ? original.timeLvl : captured.timeLvl,
            blueBallPosition = Near(captured.blueBallPosition, original.blueBallPosition) ? original.blueBallPosition : captured.blueBallPosition,
            point = Near(captured.point, original.point) ? original.point : captured.point,
        };
        for (int i = 0; i < captured.listObstacleData.Count; i++)
        {
            var placed = captured.listObstacleData[i];
            bool kept = i < original.listObstacleData.Count && Same(placed, original.listObstacleData[i]);
            settled.listObstacleData.Add(kept ? original.listObstacleData[i] : placed);
        }
        return settled;
    }

    private static bool Same(ObstacleData a, ObstacleData b) =>
        string.Equals(a.id.Trim(), b.id.Trim(), StringComparison.Ordinal)
        && Near(a.position, b.position) && Near(a.scale, b.scale)
        && Near(a.rotation, b.rotation) && Near(a.EnemyRotation, b.EnemyRotation)
        && a.rotateDirection == b.rotateDirection && Near(a.rotatingSpeed, b.rotatingSpeed);

    private static bool Near(float a, float b) => MathF.Abs(a - b) <= Tolerance * MathF.Max(1f, MathF.Abs(b));

    private static bool Near(Vector2 a, Vector2 b) => Near(a.X, b.X) && Near(a.Y, b.Y);

    // A rotation and its negation turn the same way.
    private static bool Near(Quaternion a, Quaternion b) =>
        (Near(a.X, b.X) && Near(a.Y, b.Y) && Near(a.Z, b.Z) && Near(a.W, b.W))
        || (Near(-a.X, b.X) && Near(-a.Y, b.Y) && Near(-a.Z, b.Z) && Near(-a.W, b.W));
}
