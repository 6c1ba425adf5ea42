/*
 * Covers the level file from text to cached records. The text tests pass strings straight to
 * LevelFile, which joins, splits and searches records divided by semicolons. The file tests go
 * through Resources.Root or LevelManager.ProjectFolder and check the level count and when a file
 * is parsed again. Level and Placed build the sample data, and most comparisons use JSON text or a
 * single field.
 */
using System.Numerics;
using Tessaly.Engine;
using TessalyGame.Tests.Support;
using Xunit;

namespace TessalyGame.Tests.Play;

[Collection(ProcessStateCollection.Name)]
public class LevelFileTests
{
    private static LevelData Level(int number, float time, params ObstacleData[] placed)
    {
        var level = new LevelData { levelNumber = number, timeLvl = time, blueBallPosition = new Vector2(1.5f, -2f), point = new Vector2(-2f, -3f) };
        level.listObstacleData.AddRange(placed);
        return level;
    }

    /// <summary>
    /// Gives nearly every field a value other than its default, so that a field lost in writing or
    /// reading shows. The rotation is 30 degrees about z (sine and cosine of 15 degrees).
    /// EnemyRotation is left out and is therefore written as four zeros.
    /// </summary>
    private static ObstacleData Placed(string id) => new()
    {
        id = id, position = new Vector2(0.25f, -1.5f), rotation = new Quaternion(0f, 0f, 0.2588190f, 0.9659258f),
        scale = new Vector2(1f, 2f), rotateDirection = RotateDirection.Left, rotatingSpeed = 3.5f,
    };

    [Fact]
    public void Records_written_by_the_editor_read_back_with_the_same_values()
    {
        var written = new[] { Level(1, 20f, Placed("Wall")), Level(2, 25f), Level(3, 30f, Placed("Crate"), Placed("Ramp")) };
        // The editor also writes a record replaced in place with a line feed in front of it.
        var text = "\n" + LevelFile.Join(written);

        foreach (var expected in written)
        {
            var read = LevelFile.Find(text, expected.levelNumber)!;
            // Comparing the JSON of both sides covers every written field at once, nested
            // obstacles included, without needing equality on LevelData.
            Assert.Equal(JsonUtility.ToJson(expected), JsonUtility.ToJson(read));
        }
    }

    [Fact]
    public void A_record_is_compact_with_its_keys_in_field_order()
    {
        var json = JsonUtility.ToJson(Level(4, 12.5f, Placed("Plank")));

        Assert.StartsWith("{\"levelNumber\":4,\"timeLvl\":12.5,\"blueBallPosition\":{\"x\":1.5,\"y\":-2},\"point\":", json);
        Assert.Contains("\"listObstacleData\":[{\"id\":\"Plank\",\"position\":", json);
        // The enum is written as its number, so Left appears as 1, and whole floats carry no
        // decimal point.
        Assert.Contains("\"scale\":{\"x\":1,\"y\":2},\"EnemyRotation\":{\"x\":0,\"y\":0,\"z\":0,\"w\":0},\"rotateDirection\":1,\"rotatingSpeed\":3.5}", json);
        Assert.DoesNotContain(" ", json);
    }

    /// <summary>
    /// The rows cover a number used twice, where the first record wins and the time is 1 and not 2;
    /// an empty piece in front; and a piece that is no JSON before a record with an unknown key,
    /// neither of which may stop the search.
    /// </summary>
    [Theory]
    [InlineData("{\"levelNumber\":5,\"timeLvl\":1};\n{\"levelNumber\":5,\"timeLvl\":2}", 5, 1f)]
    [InlineData(";\n{\"levelNumber\":7,\"timeLvl\":3}", 7, 3f)]
    [InlineData("{\"levelNumber\":1,\"timeLvl\":4};not json;\n{\"levelNumber\":8,\"timeLvl\":9,\"extra\":true}", 8, 9f)]
    public void The_lookup_takes_the_first_record_with_the_number_and_passes_over_blank_or_broken_pieces(string text, int number, float time)
    {
        Assert.Equal(time, LevelFile.Find(text, number)!.timeLvl);
    }

    [Fact]
    public void Absent_keys_leave_defaults_and_a_missing_number_finds_nothing()
    {
        var text = "{\"levelNumber\":3,\"listObstacleData\":[{\"id\":\"EnemyRPG\"}]};\n{\"levelNumber\":4}";

        Assert.Empty(LevelFile.Find(text, 4)!.listObstacleData);
        // A missing EnemyRotation reads as all zeros and not as the identity rotation, whose w
        // would be 1.
        Assert.Equal(new Quaternion(0f, 0f, 0f, 0f), LevelFile.Find(text, 3)!.listObstacleData[0].EnemyRotation);
        Assert.Null(LevelFile.Find(text, 9));
    }

    /// <summary>
    /// Split keeps empty pieces, so the result is one more than the number of semicolons: "a;;b;"
    /// gives a, empty, b, empty. Even an empty text gives one piece.
    /// </summary>
    [Theory]
    [InlineData("", 1)]
    [InlineData("{\"levelNumber\":1}", 1)]
    [InlineData("{\"levelNumber\":1};\n{\"levelNumber\":2};\n{\"levelNumber\":3}", 3)]
    [InlineData("a;;b;", 4)]
    public void Pieces_are_counted_with_empty_ones(string text, int pieces)
    {
        Assert.Equal(pieces, LevelFile.Split(text).Length);
    }

    [Fact]
    public void Every_record_of_the_shipped_file_is_found_by_its_own_number()
    {
        using var session = new LevelSession();

        var pieces = LevelFile.Split(LevelFile.ReadText());
        // Split counts empty pieces while the level count leaves them out, so the two agree only
        // if the shipped file has no stray separator, not even at its end.
        Assert.Equal(pieces.Length, LevelManager.GetTotalLevelCount());
        foreach (var piece in pieces)
        {
            var record = JsonUtility.FromJson<LevelData>(piece);
            Assert.Equal(record.levelNumber, LevelFile.Find(record.levelNumber)!.levelNumber);
        }
    }

    [Fact]
    public void The_level_file_is_parsed_once_and_again_only_after_it_changes()
    {
        using var session = new LevelSession();
        var root = System.IO.Directory.CreateTempSubdirectory("tessaly-levels-").FullName;
        var file = System.IO.Path.Combine(root, "Json", "LevelsData.json");
        System.IO.Directory.CreateDirectory(System.IO.Path.GetDirectoryName(file)!);
        System.IO.File.WriteAllText(file, LevelFile.Join(Level(1, 20f), Level(2, 25f)));
        Resources.Root = root;

        var first = LevelFile.Find(2);
        // Getting the same object, and not just equal values, shows that the second lookup did not
        // parse again.
        Assert.Same(first, LevelFile.Find(2));

        // The third record makes the file longer, so the change is noticed even if both writes
        // fall within one clock tick.
        System.IO.File.WriteAllText(file, LevelFile.Join(Level(1, 20f), Level(2, 40f), Level(3, 30f)));
        Assert.Equal(40f, LevelFile.Find(2)!.timeLvl);
        Assert.Equal(3, LevelManager.GetTotalLevelCount());

        // A rewrite of the same length within the same clock tick looks unchanged: the editor says so itself.
        var before = System.IO.File.GetLastWriteTimeUtc(file);
        System.IO.File.WriteAllText(file, LevelFile.Join(Level(1, 20f), Level(2, 50f), Level(3, 30f)));
        // Putting the old write time back makes the unnoticed case certain instead of a matter of
        // timing; only Invalidate then brings the new 50 into view.
        System.IO.File.SetLastWriteTimeUtc(file, before);
        LevelFile.Invalidate(file);
        Assert.Equal(50f, LevelFile.Find(2)!.timeLvl);
        System.IO.Directory.Delete(root, recursive: true);
    }

    [Fact]
    public void Without_a_level_file_at_the_editor_path_the_count_is_zero()
    {
        using var session = new LevelSession();
        var folder = System.IO.Directory.CreateTempSubdirectory("tessaly-no-levels-").FullName;
        // The folder is empty, so the count has to come out as zero without an exception for the
        // missing file.
        LevelManager.ProjectFolder = folder;
        Assert.Equal(0, new GameObject("levels").AddComponent<LevelManager>().GetTotalLevelNumber());
    }
}
