using System;
using System.Diagnostics;
using System.IO;

namespace TessalyGame.Tests;

/// <summary>Starts the built desktop program (copied beside the tests) and collects what it printed.</summary>
internal static class DesktopProgram
{
    public static (int exitCode, string stdout, string stderr) Run(bool underVirtualScreen, params string[] args) =>
        RunIn(null, underVirtualScreen, args);

    /// <summary>Runs the program with <paramref name="workingFolder"/> as its working folder (null: the tests' own).</summary>
    public static (int exitCode, string stdout, string stderr) RunIn(string? workingFolder, bool underVirtualScreen, params string[] args)
    {
        string program = Path.Combine(AppContext.BaseDirectory, "TessalyGame.Desktop.dll");
        var start = new ProcessStartInfo(underVirtualScreen ? "xvfb-run" : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = workingFolder ?? "",
        };
        if (underVirtualScreen)
        {
            foreach (var a in new[] { "-a", "-s", "-screen 0 1280x1024x24", "dotnet" }) start.ArgumentList.Add(a);
        }
        start.ArgumentList.Add(program);
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start) ?? throw new InvalidOperationException("could not start the desktop program");
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("the desktop program did not finish within two minutes");
        }
        return (process.ExitCode, stdout.Result, stderr.Result);
    }
}
