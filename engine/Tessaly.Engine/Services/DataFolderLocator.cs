using System;
using System.IO;

namespace Tessaly.Engine;

/// <summary>Finds the folders for progress and screenshots, and for caches, from the environment.</summary>
internal static class DataFolderLocator
{
    internal const string OverrideVariable = "TESSALY_DATA_DIR";
    private const string AppFolderName = "tessaly";

    internal static string Locate(Func<string, string?> environment, string homeFolder)
    {
        string? explicitFolder = environment(OverrideVariable);
        if (!string.IsNullOrEmpty(explicitFolder))
        {
            return Path.GetFullPath(explicitFolder);
        }
        // The XDG rules say a relative XDG_DATA_HOME is invalid and must be ignored.
        string? xdgDataHome = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome))
        {
            return Path.Combine(xdgDataHome, AppFolderName);
        }
        return Path.Combine(homeFolder, ".local", "share", AppFolderName);
    }

    /// <summary>The folder for files that can be made again: $XDG_CACHE_HOME/tessaly or ~/.cache/tessaly.</summary>
    internal static string LocateCache(Func<string, string?> environment, string homeFolder)
    {
        string? xdgCacheHome = environment("XDG_CACHE_HOME");
        if (!string.IsNullOrEmpty(xdgCacheHome) && Path.IsPathRooted(xdgCacheHome))
        {
            return Path.Combine(xdgCacheHome, AppFolderName);
        }
        return Path.Combine(homeFolder, ".cache", AppFolderName);
    }
}
