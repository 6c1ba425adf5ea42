/*
 * Feeds the level scene one damaged record at a time and expects an empty level with a single log
 * line. Record builds the JSON from good defaults, BadRecords spoils a part of it for each case,
 * and the test writes the result where the level loader reads it. Each case has its own temporary
 * folder, which Dispose deletes.
 */
using System;
using System.IO;
using System.Linq;
using Tessaly.Engine;
using Tessaly.Engine.Tests;
using TessalyGame.Tests.Support;
using Xunit;

namespace TessalyGame.Tests.Play;

/// <summary>Level records of shapes a fuzzer finds: the level scene starts, builds nothing, and says why.</summary>
public sealed class DamagedRecordTests : IDisposable
{
    private const string Block = "{\"id\":\"Block\",\"position\":{\"x\":1.9,\"y\":-3.0},\"rotation\":{\"x\":0,\"y\":0,\"z\":0,\"w\":1},\"scale\":{\"x\":1,\"y\":1}}";
    private static string Crate(float x) => "{\"id\":\"Crate\",\"position\":{\"x\":" + x + ",\"y\":0},\"rotation\":{\"x\":0,\"y\":0,\"z\":0,\"w\":1},\"scale\":{\"x\":1,\"y\":1}}";

    private readonly string folder = Directory.CreateTempSubdirectory("tessaly-records-").FullName;

    /// <summary>
    /// The arguments are raw JSON, pasted in unquoted, so a case can pass null, a string or even a
    /// further key in place of a value.
    /// </summary>
    private static string Record(string time = "20", string target = "{\"x\":1.9,\"y\":-2.7}", string anchor = "{\"x\":-2.2,\"y\":-2.2}",
        string objects = "[" + Block + "]") =>
        $"{{\"levelNumber\":1,\"timeLvl\":{time},\"blueBallPosition\":{target},\"point\":{anchor},\"listObstacleData\":{objects}}}";

    /// <summary>
    /// Pairs each record with the text its log line must contain. 1e39 is too large for a float,
    /// while 1e30 fits one and must still be refused. Where two objects are bad, as with the
    /// crates, the line names the first, at index 0.
    /// </summary>
    public static TheoryData<string, string> BadRecords => new()
    {
        { Record(time: "\"NaN\""), "\"timeLvl\"" },
        { Record(target: "{\"x\":1.9,\"y\":1e39}"), "\"blueBallPosition\"" },
        { Record(anchor: "{\"x\":1e30,\"y\":0}"), "\"point\"" },
        { Record(objects: "[" + Block.Replace("\"x\":1.9", "\"x\":\"Infinity\"") + "]"), "\"listObstacleData\"[0] \"position\"" },
        { Record(objects: "[" + Block.Replace("\"scale\":{\"x\":1", "\"scale\":{\"x\":3.4e38") + "]"), "\"listObstacleData\"[0] \"scale\"" },
        { Record(objects: "[" + Block.Replace("\"z\":0", "\"z\":1e30") + "]"), "\"listObstacleData\"[0] \"rotation\"" },
        { Record(objects: "null"), "\"listObstacleData\" is null" },
        { Record(objects: "[" + Block + ",null]"), "\"listObstacleData\"[1] is null" },
        { Record(objects: "[" + Crate(3000f) + "," + Crate(3000f) + "]"), "\"listObstacleData\"[0] \"position\"" },
        { Record(objects: "[" + string.Join(",", Enumerable.Repeat(Block, LevelLimits.MaxObjects + 1)) + "]"), "holds 5001 objects, more than the 5000" },
        // A key given twice, and the second time limit as text: not even a record to check.
        { Record(time: "20,\"timeLvl\":\"20\""), "(record 1 of the level file) cannot be read" },
    };

    [Theory]
    [MemberData(nameof(BadRecords))]
    public void A_record_that_cannot_be_built_is_skipped_with_one_line_naming_level_and_field(string record, string field)
    {
        using var session = new LevelSession();
        // Set after the session is made, since a new session starts a runtime that reads the
        // shipped resources.
        Resources.Root = Path.Combine(folder, "Resources");
        Directory.CreateDirectory(Path.Combine(Resources.Root, "Json"));
        File.WriteAllText(Path.Combine(Resources.Root, "Json", "LevelsData.json"), record);
        // Opened before Load so that the message logged while the level starts is caught.
        using var log = new LogCapture();

        var manager = session.Load(1);
        // The extra frames show that the level stays in Prepare and that the line isn't logged
        // again.
        session.Host.Step(30);

        Assert.Empty(manager.ballsController);
        Assert.Equal(GameState.Prepare, manager.GameState);
        string line = Assert.Single(log.Lines, l => l.Contains("Level 1"));
        Assert.Contains(field, line);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
