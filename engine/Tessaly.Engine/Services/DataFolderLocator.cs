using System;
using System.IO;

namespace Tessaly.Engine;

/// <summary>
/// Finds the folders for progress and screenshots, and for caches, from the environment and the system's own
/// conventions: XDG folders on Linux, Application Support and Caches on macOS, AppData on Windows.
/// </summary>
internal static class DataFolderLocator
{
    internal const string OverrideVariable = "TESSALY_DATA_DIR";
    private const string AppFolderName = "tessaly";
    private const string SystemAppFolderName = "Tessaly";

    internal static string Locate(Func<string, string?> environment, string homeFolder,
        RuntimePlatform system = RuntimePlatform.LinuxPlayer, Func<string, bool>? folderExists = null)
    {
        string? explicitFolder = environment(OverrideVariable);
        if (!string.IsNullOrEmpty(explicitFolder))
        {
            return Path.GetFullPath(explicitFolder);
        }
        if (AbsoluteVariable(environment, "XDG_DATA_HOME") is string xdgDataHome)
        {
            return Path.Combine(xdgDataHome, AppFolderName);
        }
        string xdgDefault = Path.Combine(homeFolder, ".local", "share", AppFolderName);
        string systemFolder = system switch
        {
            RuntimePlatform.WindowsPlayer => Path.Combine(
                AbsoluteVariable(environment, "APPDATA") ?? Path.Combine(homeFolder, "AppData", "Roaming"), SystemAppFolderName),
            RuntimePlatform.OSXPlayer => Path.Combine(homeFolder, "Library", "Application Support", SystemAppFolderName),
            _ => xdgDefault,
        };
        // Earlier builds kept every system's progress in the XDG folder: a player's existing progress stays found.
        var exists = folderExists ?? Directory.Exists;
        return systemFolder != xdgDefault && !exists(systemFolder) && exists(xdgDefault) ? xdgDefault : systemFolder;
    }

    /// <summary>The folder for files that can be made again, by the same conventions.</summary>
    internal static string LocateCache(Func<string, string?> environment, string homeFolder,
        RuntimePlatform system = RuntimePlatform.LinuxPlayer)
    {
        if (AbsoluteVariable(environment, "XDG_CACHE_HOME") is string xdgCacheHome)
        {
            return Path.Combine(xdgCacheHome, AppFolderName);
        }
        return system switch
        {
            RuntimePlatform.WindowsPlayer => Path.Combine(
                AbsoluteVariable(environment, "LOCALAPPDATA") ?? Path.Combine(homeFolder, "AppData", "Local"), SystemAppFolderName, "Cache"),
            RuntimePlatform.OSXPlayer => Path.Combine(homeFolder, "Library", "Caches", SystemAppFolderName),
            _ => Path.Combine(homeFolder, ".cache", AppFolderName),
        };
    }

    // The XDG rules say a relative folder variable is invalid and must be ignored; the same holds for the others.
    private static string? AbsoluteVariable(Func<string, string?> environment, string name) =>
        environment(name) is { Length: > 0 } value && Path.IsPathRooted(value) ? value : null;
}
