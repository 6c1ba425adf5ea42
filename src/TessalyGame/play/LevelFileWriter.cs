using System.IO;
using System.Text;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>
/// Writes a level file whole: through a temporary file, keeping the last few versions beside it, and so that
/// the game reads the new content at once.
/// </summary>
public static class LevelFileWriter
{
    /// <summary>How many earlier versions of a level file a rewrite keeps beside it.</summary>
    public const int BackupVersions = 5;

    private const string RecordSeparator = ";\n";

    /// <summary>Adds one record after the file's last, or makes the file of it.</summary>
    public static void Append(string path, string record)
    {
        var text = File.Exists(path) ? File.ReadAllText(path) + RecordSeparator + record : record;
        Write(path, text);
    }

    /// <summary>Writes the pieces joined by the record separator, none after the last.</summary>
    public static void Rewrite(string path, string[] pieces) => Write(path, string.Join(LevelFile.Separator, pieces));

    private static void Write(string path, string text)
    {
        long bytes = new UTF8Encoding(false).GetByteCount(text);
        if (bytes > LevelLimits.MaxFileBytes)
            throw new System.InvalidOperationException($"the level file would be {LevelLimits.Megabytes(bytes)}, more than the " +
                $"{LevelLimits.Megabytes(LevelLimits.MaxFileBytes)} the game reads");
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder != null) Directory.CreateDirectory(folder);
        BackupRotation.Replace(path, new UTF8Encoding(false).GetBytes(text), BackupVersions);
        // The game may have parsed the file already; a save in the same tick of the file clock must still show.
        LevelFile.Invalidate(path);
    }
}
