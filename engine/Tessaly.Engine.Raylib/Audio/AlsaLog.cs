using System;
using System.Runtime.InteropServices;

namespace Tessaly.Engine.Raylib;

/// <summary>
/// Silences the Linux sound library's own error lines: on a machine without a sound card it prints dozens of them
/// while the audio device is searched for, though the game says in one line that it runs without sound.
/// </summary>
internal static unsafe class AlsaLog
{
    private const string Library = "libasound.so.2";

    public static void Quiet()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            snd_lib_error_set_handler(&Ignore);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No sound library at all: nothing to silence.
        }
    }

    // The handler is variadic in C; the fixed arguments are all it may read, and it reads none.
    [UnmanagedCallersOnly]
    private static void Ignore(nint file, int line, nint function, int error, nint format) { }

    [DllImport(Library)]
    private static extern int snd_lib_error_set_handler(delegate* unmanaged<nint, int, nint, int, nint, void> handler);
}
