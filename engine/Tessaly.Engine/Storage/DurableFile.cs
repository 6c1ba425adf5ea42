using System.IO;

namespace Tessaly.Engine;

/// <summary>Whole-file replacement that leaves either the old or the new content, whatever moment the process dies.</summary>
public static class DurableFile
{
    public const string BackupSuffix = ".bak";

    public static void Replace(string path, byte[] content)
    {
        string temporaryPath = path + ".tmp";
        // A leftover, or a link planted there, is removed (never what a link points to); the file is then
        // created new, which fails rather than follow anything put in its place meanwhile.
        File.Delete(temporaryPath);
        using (var stream = new FileStream(temporaryPath, FileMode.CreateNew, FileAccess.Write, FileShare.None))
        {
            stream.Write(content);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temporaryPath, path, overwrite: true);
        DirectorySync.Flush(Path.GetDirectoryName(Path.GetFullPath(path))!);
    }

    /// <summary>Like <see cref="Replace"/>, first keeping the file's present content at path + ".bak".</summary>
    public static void ReplaceKeepingBackup(string path, byte[] content)
    {
        if (File.Exists(path)) Replace(path + BackupSuffix, File.ReadAllBytes(path));
        Replace(path, content);
    }
}
