/*
 * Checks where DataFolderLocator places the data and cache folders, and how Application creates
 * its data folder and records a request to quit. The locator receives the environment lookup, the
 * home folder and, in some tests, the platform and a folder check as arguments, so the path cases
 * touch neither real variables nor the disk. Tests that go through Application start a new
 * EngineRuntime first.
 */
using System.Collections.Generic;
using System.IO;
using Xunit;

namespace Tessaly.Engine.Tests.Services;

public sealed class ApplicationTests
{
    /// <summary>
    /// TESSALY_DATA_DIR wins and is used as it stands, while XDG_DATA_HOME gets "tessaly" appended.
    /// An empty or relative XDG value counts as unset and leads to .local/share under the home
    /// folder.
    /// </summary>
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

    /// <summary>
    /// The columns are the platform, APPDATA, whether the XDG-style folder exists, and the expected
    /// path. An existing XDG-style folder wins even when APPDATA is set; without it, a missing
    /// APPDATA leads to AppData/Roaming under the home folder.
    /// </summary>
    public static TheoryData<RuntimePlatform, string?, bool, string> SystemFolders => new()
    {
        { RuntimePlatform.WindowsPlayer, "/users/ann/roaming", false, "/users/ann/roaming/Tessaly" },
        { RuntimePlatform.WindowsPlayer, null, false, "/home/ann/AppData/Roaming/Tessaly" },
        { RuntimePlatform.OSXPlayer, null, false, "/home/ann/Library/Application Support/Tessaly" },
        // Progress an earlier build kept in the XDG folder is still found, until the system's folder exists.
        { RuntimePlatform.OSXPlayer, null, true, "/home/ann/.local/share/tessaly" },
        { RuntimePlatform.WindowsPlayer, "/users/ann/roaming", true, "/home/ann/.local/share/tessaly" },
        { RuntimePlatform.LinuxPlayer, null, true, "/home/ann/.local/share/tessaly" },
    };

    [Theory]
    [MemberData(nameof(SystemFolders))]
    public void EachSystemKeepsProgressInItsOwnPlace(RuntimePlatform system, string? appData, bool earlierFolder, string expected)
    {
        // Any other name looks up as null, so the XDG-style path here comes from the home folder
        // alone.
        var environment = new Dictionary<string, string?> { ["APPDATA"] = appData };
        // Only the XDG-style folder can ever exist here, so the platform's own folder is missing
        // in every row.
        bool Exists(string folder) => earlierFolder && folder == "/home/ann/.local/share/tessaly";
        Assert.Equal(expected, DataFolderLocator.Locate(name => environment.GetValueOrDefault(name), "/home/ann", system, Exists));
    }

    [Theory]
    [InlineData(RuntimePlatform.WindowsPlayer, "/users/ann/local/Tessaly/Cache")]
    [InlineData(RuntimePlatform.OSXPlayer, "/home/ann/Library/Caches/Tessaly")]
    public void EachSystemKeepsItsCacheInItsOwnPlace(RuntimePlatform system, string expected)
    {
        // Set for both platforms, so the macOS row also shows that the variable has no effect
        // there.
        var environment = new Dictionary<string, string?> { ["LOCALAPPDATA"] = "/users/ann/local" };
        Assert.Equal(expected, DataFolderLocator.LocateCache(name => environment.GetValueOrDefault(name), "/home/ann", system));
    }

    /// <summary>
    /// A relative path is treated like a missing one: both lead to .cache under the home folder.
    /// </summary>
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
        // Two levels are missing below the temporary folder, so creating the data folder has to
        // create its parent too.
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
        // The process must live on to reach the assertion, so this also shows that Quit does not
        // end it.
        Application.Quit();
        Assert.True(Application.QuitRequested);
    }
}
