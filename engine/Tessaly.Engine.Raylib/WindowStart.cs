using System;
using System.Linq;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Tessaly.Engine.Raylib;

/// <summary>
/// Watches the graphics library's log while the window opens. The library carries on after a failed start (no
/// display, no OpenGL driver) and crashes in its next call, so the failure is caught where it is logged and the
/// process ends there, with one line saying why instead of a segmentation fault.
/// </summary>
internal static unsafe class WindowStart
{
    public const int ExitCode = 1;
    private const string FailedStart = "GLFW: Failed to initialize";
    private const string WindowSystemError = "GLFW: Error: ";
    private const string Description = "Description: ";
    // The window system's codes for an unavailable graphics API, its version, a pixel format, or the platform.
    private static readonly string[] FatalErrors = { "65542 ", "65543 ", "65545 ", "65550 " };
    // The sound device's search: the game says in one line of its own when it runs without sound.
    private const string Audio = "AUDIO: ";

    private static Action<string>? report;
    private static bool verbose;
    private static bool starting;
    private static string? startError;

    /// <summary>Before anything logs: only warnings and errors until <see cref="Watch"/> says otherwise.</summary>
    public static void Quiet() => RL.SetTraceLogLevel(TraceLogLevel.Warning);

    /// <summary>Routes the library's log through here while the window opens, and after it: lines on standard error.</summary>
    public static void Watch(bool verbose, Action<string>? unavailable)
    {
        report = unavailable;
        WindowStart.verbose = verbose;
        starting = true;
        RL.SetTraceLogLevel(verbose ? TraceLogLevel.Info : TraceLogLevel.Warning);
        RL.SetTraceLogCallback(&Log);
    }

    /// <summary>The window is open: the window system's errors are its log lines again.</summary>
    public static void Opened() => starting = false;

    /// <summary>Reports why no window opens and ends the process.</summary>
    public static void Fail(string reason, Action<string>? unavailable)
    {
        (unavailable ?? (r => Console.Error.WriteLine(r))).Invoke(reason);
        Environment.Exit(ExitCode);
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void Log(int level, sbyte* format, sbyte* arguments)
    {
        string message = Logging.GetLogMessage((IntPtr)format, (IntPtr)arguments);
        if (message.StartsWith(FailedStart, StringComparison.Ordinal))
            Fail($"no window could be opened: {startError ?? message}", report);
        if (starting && message.StartsWith(WindowSystemError, StringComparison.Ordinal))
        {
            int description = message.IndexOf(Description, StringComparison.Ordinal);
            startError = description < 0 ? message[WindowSystemError.Length..] : message[(description + Description.Length)..];
            // No OpenGL, or no display: the library would crash before it says it failed.
            if (FatalErrors.Any(code => message.AsSpan(WindowSystemError.Length).StartsWith(code))) Fail($"no window could be opened: {startError}", report);
            // Kept for the one line that a failed start ends with; a start that goes on needs no word of it.
            if (!verbose) return;
        }
        if (!verbose && message.StartsWith(Audio, StringComparison.Ordinal)) return;
        Console.Error.WriteLine($"{Prefix((TraceLogLevel)level)}{message}");
    }

    private static string Prefix(TraceLogLevel level) => level switch
    {
        TraceLogLevel.Debug => "DEBUG: ",
        TraceLogLevel.Info => "INFO: ",
        TraceLogLevel.Warning => "WARNING: ",
        TraceLogLevel.Error => "ERROR: ",
        TraceLogLevel.Fatal => "FATAL: ",
        _ => "",
    };
}
