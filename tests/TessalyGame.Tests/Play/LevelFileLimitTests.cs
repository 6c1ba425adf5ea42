/*
 * Puts hand-made level files under a temporary resource root, opens the menu on them and checks
 * the level count, the lookup and the log. Each test starts a session, writes its file, then loads
 * the first scene. The class belongs to the process state collection and deletes its folder in
 * Dispose.
 */
using System;
using System.IO;
using Tessaly.Engine;
using Tessaly.Engine.Tests;
using TessalyGame.Tests.Support;
using Xunit;
using Object = Tessaly.Engine.Object;

namespace TessalyGame.Tests.Play;

/// <summary>Level files a stray write or a fuzzer makes: the menu opens at once, says why, and the file stays as it was.</summary>
[Collection(ProcessStateCollection.Name)]
public sealed class LevelFileLimitTests : IDisposable
{
    private const string Level1 = "{\"levelNumber\":1,\"timeLvl\":20,\"blueBallPosition\":{\"x\":1.9,\"y\":-2.7},\"point\":{\"x\":-2.2,\"y\":-2.2},\"listObstacleData\":[]}";
    private const string Level2 = "{\"levelNumber\":2,\"timeLvl\":20,\"blueBallPosition\":{\"x\":1.9,\"y\":-2.7},\"point\":{\"x\":-2.2,\"y\":-2.2},\"listObstacleData\":[]}";

    private readonly string folder = Directory.CreateTempSubdirectory("tessaly-limits-").FullName;

    /// <summary>
    /// Points Resources.Root at the temporary folder first, so the path written here is the one the
    /// game reads its levels from.
    /// </summary>
    private string WriteLevelFile(string text)
    {
        Resources.Root = folder;
        var file = Path.Combine(folder, "Json", "LevelsData.json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
        return file;
    }

    private static void OpenTheMenu(LevelSession session)
    {
        session.Host.LoadScene(GameScenes.FirstScene);
        session.Host.Step(3);
    }

    [Fact]
    public void A_file_beyond_the_size_limit_is_refused_with_one_line_and_kept_as_it_is()
    {
        using var session = new LevelSession();
        // 50 MB of separators once made the menu build a grid page for each empty piece.
        var text = Level1 + new string(';', 50 << 20);
        var file = WriteLevelFile(text);
        using var log = new LogCapture();

        OpenTheMenu(session);
        // The second opening must add no second log line, which the Assert.Single below checks.
        OpenTheMenu(session);

        Assert.Equal(0, LevelManager.GetTotalLevelCount());
        Assert.Null(LevelFile.Find(1));
        string line = Assert.Single(log.Lines, l => l.Contains("level file"));
        Assert.Contains("more than the 8 MB a level file may hold", line);
        // The text is plain ASCII, one byte a character, so an untouched file is exactly as long
        // as the string.
        Assert.Equal(text.Length, new FileInfo(file).Length);
    }

    [Fact]
    public void Separators_around_the_records_count_no_levels_of_their_own()
    {
        using var session = new LevelSession();
        // About 2 MB in all, well below the limit, so the file is read. Between the two records
        // lie an empty line and a blank piece, and neither may count as a level.
        WriteLevelFile(new string(';', 1 << 20) + Level1 + ";\n;  ;\n" + Level2 + new string(';', 1 << 20));

        OpenTheMenu(session);

        Assert.Equal(2, LevelManager.GetTotalLevelCount());
        Assert.True(LevelManager.IsMaxLevel(2));
        Assert.Equal(2, LevelFile.Find(2)!.levelNumber);
        Assert.Single(Object.FindObjectsOfType<LevelPackController>());
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
