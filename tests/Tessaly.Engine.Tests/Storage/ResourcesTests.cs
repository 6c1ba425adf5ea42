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
        File.WriteAllText(Path.Combine(Resources.Root, "Json", "LevelsData.json"), "{\"levelNumber\":1};\n{\"levelNumber\":2}");
        File.WriteAllText(Path.Combine(Resources.Root, "Json", "LevelsData.json.orig"), "stale copy");
        File.WriteAllText(Path.Combine(Resources.Root, "Json", "Notes.md"), "notes");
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

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
