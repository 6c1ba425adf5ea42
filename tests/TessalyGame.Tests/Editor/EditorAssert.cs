using System.Numerics;
using Tessaly.Engine;
using Xunit;

namespace TessalyGame.Tests.Editor;

internal static class EditorAssert
{
    // A rotation goes through the transform's angle, so it may come back a unit in the last place off.
    private const float RotationSlack = 1e-6f;

    /// <summary>Two level records place the same objects in the same order at the same poses.</summary>
    public static void SameArrangement(string expectedJson, string actualJson)
    {
        var expected = JsonUtility.FromJson<LevelData>(expectedJson);
        var actual = JsonUtility.FromJson<LevelData>(actualJson);
        Assert.Equal((expected.levelNumber, expected.timeLvl, expected.blueBallPosition, expected.point),
            (actual.levelNumber, actual.timeLvl, actual.blueBallPosition, actual.point));
        Assert.Equal(expected.listObstacleData.Count, actual.listObstacleData.Count);
        for (int i = 0; i < expected.listObstacleData.Count; i++)
        {
            var e = expected.listObstacleData[i];
            var a = actual.listObstacleData[i];
            Assert.Equal((e.id, e.position, e.scale, e.rotateDirection, e.rotatingSpeed), (a.id, a.position, a.scale, a.rotateDirection, a.rotatingSpeed));
            Assert.True(Close(e.rotation, a.rotation) && Close(e.EnemyRotation, a.EnemyRotation), $"{e.id}: {e.rotation} against {a.rotation}");
        }
    }

    private static bool Close(Quaternion a, Quaternion b) =>
        Vector4.Distance(new Vector4(a.X, a.Y, a.Z, a.W), new Vector4(b.X, b.Y, b.Z, b.W)) <= RotationSlack;
}
