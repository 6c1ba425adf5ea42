using System;
using System.Runtime.InteropServices;

namespace Tessaly.Engine;

/// <summary>Flushes a folder's entries to disk so that a finished rename survives a power cut.</summary>
internal static partial class DirectorySync
{
    // O_DIRECTORY differs between CPU architectures; a plain read-only open works on a folder too.
    private const int ReadOnly = 0;

    internal static void Flush(string folder)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS() && !OperatingSystem.IsFreeBSD())
        {
            return;
        }
        int descriptor = Open(folder, ReadOnly);
        if (descriptor < 0)
        {
            return;
        }
        // Some file systems refuse fsync on a folder; the data file itself is already on disk then.
        _ = Fsync(descriptor);
        _ = Close(descriptor);
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync")]
    private static partial int Fsync(int descriptor);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int descriptor);
}
