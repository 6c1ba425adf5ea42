using System.IO;

namespace Tessaly.Engine;

/// <summary>Whole-file replacement that leaves either the old or the new content, whatever moment the process dies.</summary>
internal static class DurableFile
{
    internal static void Replace(string path, byte[] content)
    {
        string temporaryPath = path + ".tmp";
        using (var stream = new FileStream(temporaryPath, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(content);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temporaryPath, path, overwrite: true);
        DirectorySync.Flush(Path.GetDirectoryName(Path.GetFullPath(path))!);
    }
}
