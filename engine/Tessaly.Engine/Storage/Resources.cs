using System;
using System.IO;
using System.Linq;

namespace Tessaly.Engine;

/// <summary>Text assets by path below the resource folder, without extension: "Json/LevelsData".</summary>
public static class Resources
{
    private static readonly string[] PreferredExtensions = { ".json", ".txt" };

    internal static readonly string DefaultRoot = Path.Combine(AppContext.BaseDirectory, "Resources");

    /// <summary>The current runtime's resource folder; by default "Resources" next to the program.</summary>
    public static string Root
    {
        get => EngineRuntime.current.application.resourceRoot;
        set => EngineRuntime.current.application.resourceRoot = value;
    }

    /// <summary>
    /// The text asset at <paramref name="path"/>, or null when there is none (or the path leaves the folder);
    /// also null, with a log line, when the file is there but cannot be read.
    /// </summary>
    public static TextAsset? Load(string path)
    {
        string? file = FileOf(path);
        if (file is null)
        {
            return null;
        }
        try
        {
            return new TextAsset(Path.GetFileNameWithoutExtension(file), File.ReadAllText(file));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Resource {file} cannot be read: {error.Message}");
            return null;
        }
    }

    /// <summary>The file behind the asset at <paramref name="path"/>, or null; for callers that cache what they read.</summary>
    public static string? FileOf(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        return FindFile(path);
    }

    public static T? Load<T>(string path) where T : class => Load(path) as T;

    private static string? FindFile(string path)
    {
        string root = Path.GetFullPath(Root);
        string stem = Path.GetFullPath(Path.Combine(root, path));
        string? folder = Path.GetDirectoryName(stem);
        string name = Path.GetFileName(stem);
        if (name.Length == 0 || folder is null || !IsInside(stem, root) || !Directory.Exists(folder))
        {
            return null;
        }
        return Directory.EnumerateFiles(folder, name + ".*")
            .Where(file => Path.GetFileNameWithoutExtension(file) == name && Path.GetExtension(file).Length > 1)
            .OrderBy(file => Rank(Path.GetExtension(file)))
            .ThenBy(file => file, StringComparer.Ordinal)
            .FirstOrDefault();
    }

    private static int Rank(string extension)
    {
        int index = Array.IndexOf(PreferredExtensions, extension);
        return index < 0 ? PreferredExtensions.Length : index;
    }

    private static bool IsInside(string path, string root) =>
        path.StartsWith(Path.TrimEndingDirectorySeparator(root) + Path.DirectorySeparatorChar, StringComparison.Ordinal);
}
