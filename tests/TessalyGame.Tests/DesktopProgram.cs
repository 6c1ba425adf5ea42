/*
 * Launches TessalyGame.Desktop.dll from the test output folder as a child process and returns its
 * exit code with the text of both output streams. The three public methods differ only in the
 * settings they hand to Start, which does the work: it builds the command line, collects the
 * output while the program runs, and throws if the program cannot be started or outlasts two
 * minutes.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;

namespace TessalyGame.Tests;

/// <summary>Starts the built desktop program (copied beside the tests) and collects what it printed.</summary>
internal static class DesktopProgram
{
    public static (int exitCode, string stdout, string stderr) Run(bool underVirtualScreen, params string[] args) =>
        Start(null, null, underVirtualScreen, args);

    /// <summary>Runs the program with <paramref name="workingFolder"/> as its working folder (null: the tests' own).</summary>
    public static (int exitCode, string stdout, string stderr) RunIn(string? workingFolder, bool underVirtualScreen, params string[] args) =>
        Start(workingFolder, null, underVirtualScreen, args);

    /// <summary>Runs the program with these variables set (or, when null, removed) in its environment.</summary>
    public static (int exitCode, string stdout, string stderr) RunWith(IDictionary<string, string?> environment, bool underVirtualScreen, params string[] args) =>
        Start(null, environment, underVirtualScreen, args);

    private static (int exitCode, string stdout, string stderr) Start(string? workingFolder, IDictionary<string, string?>? environment,
        bool underVirtualScreen, string[] args)
    {
        string program = Path.Combine(AppContext.BaseDirectory, "TessalyGame.Desktop.dll");
        var start = new ProcessStartInfo(underVirtualScreen ? "xvfb-run" : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = workingFolder ?? "",
        };
        // The options of xvfb-run must come before the command it wraps, so dotnet closes this
        // list and the program with its arguments follows. The -a option picks a free display
        // number, so parallel runs do not collide.
        if (underVirtualScreen)
        {
            foreach (var a in new[] { "-a", "-s", "-screen 0 1280x1024x24", "dotnet" }) start.ArgumentList.Add(a);
        }
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>()) start.Environment[name] = value;
        start.ArgumentList.Add(program);
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start) ?? throw new InvalidOperationException("could not start the desktop program");
        // Both reads start before the wait: a child that fills a pipe nobody drains blocks on its
        // next write and would not exit.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            // Under xvfb-run the program is a descendant of the started process, so killing that
            // process alone could leave the game running.
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("the desktop program did not finish within two minutes");
        }
        return (process.ExitCode, stdout.Result, stderr.Result);
    }
}
