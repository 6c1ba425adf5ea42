using System;
using System.IO;
using System.Linq;

namespace Tessaly.Engine;

/// <summary>Text assets by path below the resource folder, without extension: "Json/LevelsData".</summary>
public static class Resources
{
    /// <summary>The largest resource read: far above any level file a designer makes, far below a stray file's size.</summary>
    public const long MostBytes = 8L << 20;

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
        if (FileOf(path) is not string file || ReadText(file) is not string text) return null;
        return new TextAsset(Path.GetFileNameWithoutExtension(file), text);
    }

    /// <summary>The text of a resource file read with <see cref="GuardedFile"/>; null, with a log line, when it is refused.</summary>
    public static string? ReadText(string file)
    {
        GuardedRead read = GuardedFile.ReadAll(file, MostBytes);
        if (read.Problem != null) Debug.LogError($"Resource {file} cannot be read: {read.Problem}");
        return read.Text;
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
