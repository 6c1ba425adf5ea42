using System;
using System.IO;

namespace Tessaly.Engine;

/// <summary>
/// One running game per data folder: an exclusive lock on a file in the folder, held until disposed or until
/// the process ends (a killed game leaves no stale lock: the system drops it with the process).
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "instance.lock";

    private readonly FileStream? held;

    private DataFolderLock(FileStream? held) => this.held = held;

    /// <summary>The lock on <paramref name="folder"/>; null when another game holds it.</summary>
    public static DataFolderLock? TryTake(string folder)
    {
        string path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            // Nothing is ever written to the file: it is only there to be locked (flock on Unix).
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException) when (File.Exists(path))
        {
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A folder the lock cannot be made in cannot be written by a second game either; whether it can be
            // used at all is the caller's question, answered once.
            return new DataFolderLock(null);
        }
    }

    public void Dispose() => held?.Dispose();
}
