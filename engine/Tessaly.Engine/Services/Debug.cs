using System;
using System.IO;

namespace Tessaly.Engine;

/// <summary>The log: one line per call on the standard error stream.</summary>
public static class Debug
{
    [ThreadStatic] private static TextWriter? output;

    /// <summary>Where the calling thread's log lines go (standard error unless swapped, as tests do).</summary>
    internal static TextWriter Output
    {
        get => output ?? Console.Error;
        set => output = value;
    }

    public static void Log(object? message) => Write(string.Empty, message);

    public static void LogWarning(object? message) => Write("Warning: ", message);

    public static void LogError(object? message) => Write("Error: ", message);

    private static void Write(string prefix, object? message)
    {
        string text = message?.ToString() ?? "Null";
        // Line breaks inside a message would make one call look like several log lines.
        Output.WriteLine(prefix + text.ReplaceLineEndings(" "));
    }
}
