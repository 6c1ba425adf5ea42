using System.Collections.Generic;
using System.IO;
using Xunit;

namespace Tessaly.Engine.Tests.Services;

public sealed class ApplicationTests
{
    public static TheoryData<string?, string?, string> Folders => new()
    {
        { "/srv/tessaly-data", "/home/ann/.data", "/srv/tessaly-data" },
        { null, "/home/ann/.data", "/home/ann/.data/tessaly" },
        { "", "", "/home/ann/.local/share/tessaly" },
        { null, "relative/data", "/home/ann/.local/share/tessaly" },
        { null, null, "/home/ann/.local/share/tessaly" },
    };

    [Theory]
    [MemberData(nameof(Folders))]
    public void TheDataFolderFollowsTheEnvironment(string? tessalyDataDir, string? xdgDataHome, string expected)
    {
        var environment = new Dictionary<string, string?>
        {
            ["TESSALY_DATA_DIR"] = tessalyDataDir,
            ["XDG_DATA_HOME"] = xdgDataHome,
        };
        Assert.Equal(expected, DataFolderLocator.Locate(name => environment.GetValueOrDefault(name), "/home/ann"));
    }

    [Theory]
    [InlineData("/var/cache/ann", "/var/cache/ann/tessaly")]
    [InlineData("relative/cache", "/home/ann/.cache/tessaly")]
    [InlineData(null, "/home/ann/.cache/tessaly")]
    public void TheCacheFolderFollowsTheEnvironment(string? xdgCacheHome, string expected)
    {
        var environment = new Dictionary<string, string?> { ["XDG_CACHE_HOME"] = xdgCacheHome };
        Assert.Equal(expected, DataFolderLocator.LocateCache(name => environment.GetValueOrDefault(name), "/home/ann"));
    }

    [Fact]
    public void TheDataFolderIsCreatedOnFirstUse()
    {
        EngineRuntime.StartNew();
        string parent = Directory.CreateTempSubdirectory("tessaly-app-").FullName;
        string folder = Path.Combine(parent, "nested", "data");
        Application.SetPersistentDataPath(folder);

        Assert.Equal(folder, Application.persistentDataPath);
        Assert.True(Directory.Exists(folder));
        Directory.Delete(parent, recursive: true);
    }

    [Fact]
    public void QuitOnlyRaisesTheFlagForTheHost()
    {
        EngineRuntime.StartNew();
        Application.Quit();
        Assert.True(Application.QuitRequested);
    }
}
