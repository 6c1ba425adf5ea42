using System;
using System.Diagnostics;
using System.IO;
using System.Threading.Tasks;
using Xunit;

namespace TessalyGame.Tests;

/// <summary>The system asking the game to stop (a logout, kill) closes the window as its close button does.</summary>
public class SignalTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tessaly-signal-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public async Task A_terminated_window_saves_its_place_and_exits_cleanly()
    {
        string pidFile = Path.Combine(folder, "pid");
        var start = new ProcessStartInfo("xvfb-run") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in new[] { "-a", "-s", "-screen 0 1280x1024x24", "sh", "-c", "echo $$ > \"$0\"; exec dotnet \"$@\"", pidFile,
            Path.Combine(AppContext.BaseDirectory, "TessalyGame.Desktop.dll"), "--window", "600x900", "--data-dir", folder, "--verbose" })
            start.ArgumentList.Add(a);
        using var game = Process.Start(start)!;
        var output = game.StandardOutput.ReadToEndAsync();
        // The graphics library says so once the window is open; the signal must come after the game is running.
        string? line;
        while ((line = await game.StandardError.ReadLineAsync()) != null && !line.Contains("DISPLAY: Device initialized successfully")) { }
        Assert.NotNull(line);
        var errors = game.StandardError.ReadToEndAsync();
        Process.Start("kill", new[] { "-TERM", File.ReadAllText(pidFile).Trim() }).WaitForExit();

        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)), "the game did not end after SIGTERM");
        Assert.True(game.ExitCode == 0, $"exit code {game.ExitCode}: {await errors}{await output}");
        string prefs = File.ReadAllText(Path.Combine(folder, "prefs.json"));
        Assert.Contains("\"WindowWidth\":600", prefs);
        Assert.Contains("\"WindowHeight\":900", prefs);
    }
}
