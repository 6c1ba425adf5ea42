/*
 * Checks that Resources.Load finds a text file under Resources.Root by a path without extension,
 * and gives null for whatever it cannot or may not read. The constructor starts a fresh runtime,
 * points Root into a temporary folder and fills it; Dispose deletes that folder. xUnit builds a
 * new instance for each test case, so files added by one case do not reach another. Paths that
 * name no file are only expected to give null, while files that exist but are refused must also
 * leave one log line.
 */
using System;
using System.IO;
using Xunit;

namespace Tessaly.Engine.Tests.Storage;

public sealed class ResourcesTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tessaly-resources-").FullName;

    public ResourcesTests()
    {
        EngineRuntime.StartNew();
        Resources.Root = Path.Combine(folder, "Resources");
        Directory.CreateDirectory(Path.Combine(Resources.Root, "Json"));
        // Two objects joined by a semicolon are not one valid JSON document, so getting this text
        // back unchanged shows that it is not parsed.
        File.WriteAllText(Path.Combine(Resources.Root, "Json", "LevelsData.json"), "{\"levelNumber\":1};\n{\"levelNumber\":2}");
        // Shares the start of its name with the real asset; loading "Json/LevelsData" must not
        // pick it.
        File.WriteAllText(Path.Combine(Resources.Root, "Json", "LevelsData.json.orig"), "stale copy");
        File.WriteAllText(Path.Combine(Resources.Root, "Json", "Notes.md"), "notes");
        // Lies beside Root, not inside it, as the target for paths that climb out.
        File.WriteAllText(Path.Combine(folder, "Secret.txt"), "outside");
    }

    [Fact]
    public void ATextAssetLoadsByPathWithoutExtension()
    {
        TextAsset? levels = Resources.Load<TextAsset>("Json/LevelsData");

        Assert.NotNull(levels);
        Assert.Equal("LevelsData", levels.name);
        Assert.Equal("{\"levelNumber\":1};\n{\"levelNumber\":2}", levels.text);
        Assert.Equal("notes", Resources.Load("Json/Notes")?.text);
    }

    /// <summary>
    /// The cases are an absent file, a wrong letter case, a folder, an empty path and two climbs
    /// out of Root. In the last one "Json/.." leads back to Root and the second ".." to its parent,
    /// where Secret.txt exists.
    /// </summary>
    [Theory]
    [InlineData("Json/Missing")]
    [InlineData("json/levelsdata")]
    [InlineData("Json")]
    [InlineData("")]
    [InlineData("../Secret")]
    [InlineData("Json/../../Secret")]
    public void AnythingElseGivesNull(string path)
    {
        Assert.Null(Resources.Load(path));
    }

    /// <summary>A link that points at itself cannot be opened, like a file without read permission, even by root.</summary>
    [Fact]
    public void AFileThatCannotBeReadGivesNullAndOneLogLine()
    {
        string looping = Path.Combine(Resources.Root, "Json", "Looping.json");
        File.CreateSymbolicLink(looping, looping);
        using var log = new LogCapture();

        Assert.Null(Resources.Load("Json/Looping"));
        Assert.Contains("Looping.json cannot be read", Assert.Single(log.Lines));
    }

    /// <summary>A pipe would block the start for ever, a device or a huge file would never end or fill memory.</summary>
    [Theory]
    [InlineData("a pipe", "not a regular file")]
    [InlineData("a link to a readable file", "a link")]
    [InlineData("too large", "larger than the 8 MiB")]
    [InlineData("empty", "empty")]
    public async System.Threading.Tasks.Task OnlyARegularFileWithinTheLimitIsReadTheRestGivesNullAndOneLogLine(string kind, string said)
    {
        string settings = Path.Combine(Resources.Root, "Json", "AppSettings.json");
        switch (kind)
        {
            case "a pipe": using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", settings)!) mkfifo.WaitForExit(); break;
            // The target is readable, so a null result comes from refusing the link and not from a
            // failed read.
            case "a link to a readable file": File.CreateSymbolicLink(settings, Path.Combine(folder, "Secret.txt")); break;
            // SetLength gives the file its size without writing content, one byte over the limit,
            // which is the smallest size to be refused.
            case "too large": using (var f = File.Create(settings)) f.SetLength(Resources.MostBytes + 1); break;
            case "empty": File.WriteAllText(settings, ""); break;
        }
        var runtime = EngineRuntime.current;

        // On a worker, so that a read that blocks fails the test instead of stopping the run.
        var (loaded, lines) = await System.Threading.Tasks.Task.Run(() =>
        {
            runtime.MakeCurrent();
            // Created on the worker after MakeCurrent, so it captures what the load logs there;
            // its lines are handed back with the result.
            using var log = new LogCapture();
            return (Resources.Load("Json/AppSettings"), log.Lines);
        }).WaitAsync(TimeSpan.FromSeconds(20));

        // WaitAsync throws a TimeoutException after 20 seconds, so reaching this point means that
        // the load did return.
        Assert.Null(loaded);
        Assert.Contains(said, Assert.Single(lines));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
