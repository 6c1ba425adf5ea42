using System;
using System.IO;

namespace Tessaly.Engine;

/// <summary>The log: one line per call on the standard error stream.</summary>
public static class Debug
{
    /// <summary>Where log lines go; tests swap it for a StringWriter.</summary>
    internal static TextWriter Output { get; set; } = Console.Error;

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
