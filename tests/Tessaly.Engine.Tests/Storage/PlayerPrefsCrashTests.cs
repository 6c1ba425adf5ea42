using System;
using System.Diagnostics;
using System.IO;
using System.Linq;
using System.Threading;
using System.Threading.Tasks;
using Xunit;

namespace Tessaly.Engine.Tests.Storage;

[Collection(ProcessEnvironmentCollection.Name)]
public sealed class PlayerPrefsCrashTests
{
    private const int Kills = 40;
    private const string CounterKey = PrefsWriter.Program.CounterKey;

    [Fact]
    public void AProcessKilledWhileSavingLeavesTheOldOrTheNewValue()
    {
        using var sandbox = new DataFolderSandbox();
        var random = new System.Random(7301);
        int onDisk = -1;
        int killsDuringSaving = 0;

        for (int kill = 0; kill < Kills; kill++)
        {
            // Every other kill waits for a finished save first, so that a slow, busy machine still puts
            // the loop of renames under fire instead of only the first save.
            bool afterFirstSave = kill % 2 == 1;
            int? lastReported = RunWriterAndKill(sandbox.Folder, TimeSpan.FromMilliseconds(random.Next(2, 50)), afterFirstSave);
            if (lastReported is int reported)
            {
                killsDuringSaving++;
                onDisk = Math.Max(onDisk, reported);
            }

            sandbox.Restart();
            int stored = PlayerPrefs.GetInt(CounterKey, -1);
            // The save after the last reported one may have finished just before the kill.
            Assert.InRange(stored, onDisk, onDisk + 1);
            Assert.Empty(sandbox.DamagedFiles());
            Assert.Empty(sandbox.Log.Lines);
            onDisk = stored;
        }
        Assert.True(killsDuringSaving >= Kills / 8, $"only {killsDuringSaving} of {Kills} kills came after a completed save");
    }

    /// <summary>
    /// Runs the writer, kills it after <paramref name="delay"/> (counted from its first finished save when
    /// <paramref name="afterFirstSave"/>), and returns the last value it reported saved.
    /// </summary>
    private static int? RunWriterAndKill(string dataFolder, TimeSpan delay, bool afterFirstSave)
    {
        using Process writer = StartWriter(dataFolder);
        string? greeting = writer.StandardOutput.ReadLine();
        Assert.StartsWith("start ", greeting);
        string firstSaved = "";
        if (afterFirstSave)
        {
            firstSaved = writer.StandardOutput.ReadLine() + "\n";
            Assert.StartsWith("saved ", firstSaved);
        }
        Task<string> output = writer.StandardOutput.ReadToEndAsync();
        Task<string> errors = writer.StandardError.ReadToEndAsync();
        Thread.Sleep(delay);
        writer.Kill();
        writer.WaitForExit();
        Assert.Equal("", errors.Result);
        return LastSaved(firstSaved + output.Result);
    }

    private static int? LastSaved(string output)
    {
        // The final piece may be a line cut off by the kill; only finished lines count.
        string[] finishedLines = output.Split('\n')[..^1];
        return finishedLines.Length == 0 ? null : int.Parse(finishedLines.Last()["saved ".Length..]);
    }

    private static Process StartWriter(string dataFolder)
    {
        string writerDll = Path.Combine(AppContext.BaseDirectory, "Tessaly.Engine.PrefsWriter.dll");
        var startInfo = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["TESSALY_DATA_DIR"] = dataFolder },
        };
        startInfo.ArgumentList.Add(writerDll);
        return Process.Start(startInfo)!;
    }
}
