using System;
using System.Collections.Generic;
using System.IO;
using System.Numerics;
using Tessaly.Engine;
using TessalyGame;

namespace Tessaly.Bench.Scale;

/// <summary>
/// Level 1's layout with N objects added: a heap of loose crates between two walls on a wide floor, or static
/// blocks spread on a grid above it. The slingshot throws the ball gently into the objects, so it never leaves
/// the view, and the target stands out of reach, so the level neither ends nor reloads while it is measured.
/// </summary>
internal static class PileLevel
{
    // Above the shipped levels, below the numbers of the player's own levels in the data folder.
    public const int LevelNumber = 900;
    public static readonly Vector2 Shot = new(-0.6f, -0.1f);

    /// <summary>The objects of every such level besides the N: the floor, the target's block and two walls.</summary>
    public const int FrameObjects = 4;

    private const float FloorTop = -3.3f;
    private const float HeapLeft = 0f;
    private const float CrateSpacing = ObstacleTemplates.CrateSize + 0.01f;
    private const float BlockSpacing = 2f;

    /// <summary>Makes <paramref name="level"/> the only level of a level file in <paramref name="folder"/>, which the current runtime reads.</summary>
    public static void Install(string folder, LevelData level)
    {
        Resources.Root = folder;
        var file = Path.Combine(folder, "Json", "LevelsData.json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, LevelFile.Join(level));
        LevelFile.Invalidate(file);
        GameManager.LevelLoaded = LevelNumber;
    }

    public static LevelData Of(ScaleSpeed.Kind kind, int count) => kind == ScaleSpeed.Kind.Crates ? Crates(count) : Blocks(count);

    public static LevelData Crates(int count)
    {
        int columns = Math.Max(8, (int)MathF.Ceiling(MathF.Sqrt(count * 2f)));
        int rows = (count + columns - 1) / columns;
        float width = columns * CrateSpacing;
        var level = Frame(width, rows * CrateSpacing);
        for (int i = 0; i < count; i++)
        {
            float x = HeapLeft + (i % columns + 0.5f) * CrateSpacing;
            float y = FloorTop + (i / columns + 0.5f) * CrateSpacing;
            level.listObstacleData.Add(Placed("Crate", new Vector2(x, y), Vector2.One));
        }
        return level;
    }

    public static LevelData Blocks(int count)
    {
        int columns = Math.Max(8, (int)MathF.Ceiling(MathF.Sqrt(count)));
        var level = Frame(columns * BlockSpacing, 4f);
        for (int i = 0; i < count; i++)
        {
            float x = HeapLeft + (i % columns + 0.5f) * BlockSpacing;
            float y = FloorTop + 1f + (i / columns) * BlockSpacing;
            level.listObstacleData.Add(Placed("BlockSmall", new Vector2(x, y), Vector2.One));
        }
        return level;
    }

    /// <summary>The floor under the objects, a wall at either side as high as they stand, the target far off.</summary>
    private static LevelData Frame(float width, float height)
    {
        var level = new LevelData
        {
            levelNumber = LevelNumber,
            timeLvl = LevelRecordCheck.MaxTimeLimit,
            blueBallPosition = new Vector2(-3f, -2.7f),
            point = new Vector2(-1f, -2.2f),
        };
        float floorScale = MathF.Min(LevelRecordCheck.MaxScale, (width + 12f) / ObstacleTemplates.GroundSize.X);
        level.listObstacleData.Add(Placed("Ground", new Vector2(HeapLeft + width / 2f, FloorTop - ObstacleTemplates.GroundSize.Y / 2f), new Vector2(floorScale, 1f)));
        level.listObstacleData.Add(Placed("Block", new Vector2(-3f, -3f), Vector2.One));
        float wallScale = (height + 6f) / 3f;
        foreach (float x in new[] { -4.5f, HeapLeft + width + 0.15f })
            level.listObstacleData.Add(Placed("Wall", new Vector2(x, FloorTop + 1.5f * wallScale), new Vector2(1f, wallScale)));
        return level;
    }

    private static ObstacleData Placed(string id, Vector2 position, Vector2 scale) => new()
    {
        id = id,
        position = position,
        rotation = Quaternion.Identity,
        scale = scale,
    };
}
