using System;
using System.Globalization;
using System.IO;

namespace Tessaly.Engine;

/// <summary>Whole-file replacement that leaves either the old or the new content, whatever moment the process dies.</summary>
public static class DurableFile
{
    public const string BackupSuffix = ".bak";

    /// <summary>Where the new content is written before it is renamed into place: one name per process, so two games never write into each other's.</summary>
    public static string TemporaryPathOf(string path) =>
        path + "." + Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + ".tmp";

    /// <summary>A failure (a full disk, a folder that cannot be written) throws and leaves the old file as it was.</summary>
    public static void Replace(string path, byte[] content)
    {
        string temporaryPath = TemporaryPathOf(path);
        // A leftover, or a link planted there, is removed (never what a link points to); the file is then
        // created new, which fails rather than follow anything put in its place meanwhile.
        File.Delete(temporaryPath);
        WriteFlushed(temporaryPath, content);
        try
        {
            File.Move(temporaryPath, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporaryPath);
            throw;
        }
        DirectorySync.Flush(FolderOf(path));
    }

    /// <summary>Writes a file that must not exist yet, through to the disk; a failure leaves no file.</summary>
    public static void CreateNew(string path, byte[] content)
    {
        WriteFlushed(path, content);
        DirectorySync.Flush(FolderOf(path));
    }

    /// <summary>Like <see cref="Replace"/>, first keeping the file's present content at path + ".bak".</summary>
    public static void ReplaceKeepingBackup(string path, byte[] content)
    {
        if (File.Exists(path)) Replace(path + BackupSuffix, File.ReadAllBytes(path));
        Replace(path, content);
    }

    private static void WriteFlushed(string path, byte[] content)
    {
        // Creating fails before anything is made when the name is taken; a later failure removes the part written.
        var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        try
        {
            using (stream)
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }
        }
        catch
        {
            TryDelete(path);
            throw;
        }
    }

    private static string FolderOf(string path) => Path.GetDirectoryName(Path.GetFullPath(path))!;

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException) { }
    }
}
