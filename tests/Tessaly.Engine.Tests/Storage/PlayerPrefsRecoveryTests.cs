using System;
using System.IO;
using System.Linq;
using System.Text;
using Xunit;

namespace Tessaly.Engine.Tests.Storage;

public sealed class PlayerPrefsRecoveryTests
{
    public static TheoryData<string> Damages => new()
    {
        "truncated",
        "garbage",
        "empty",
        "not an object",
        "wrong value kind",
    };

    private static byte[] Damage(string kind, byte[] good) => kind switch
    {
        "truncated" => good[..(good.Length / 2)],
        "garbage" => new byte[] { 0x00, 0xFF, 0x13, 0x37, 0x7B, 0x22 },
        "empty" => Array.Empty<byte>(),
        "not an object" => Encoding.UTF8.GetBytes("[1,2,3]"),
        "wrong value kind" => Encoding.UTF8.GetBytes("{\"int\":{\"n\":\"two\"}}"),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedFileIsKeptAsideAndTheBackupIsUsed(string kind)
    {
        using var sandbox = new DataFolderSandbox();
        SaveVersions(1, 2);
        byte[] damaged = Damage(kind, File.ReadAllBytes(sandbox.MainFile));
        File.WriteAllBytes(sandbox.MainFile, damaged);
        sandbox.Restart();

        Assert.Equal(1, PlayerPrefs.GetInt("n"));
        string line = Assert.Single(sandbox.Log.Lines);
        Assert.Contains("damaged", line);
        Assert.Contains("restored the backup", line);
        string aside = Assert.Single(sandbox.DamagedFiles());
        Assert.Equal(damaged, File.ReadAllBytes(aside));

        // The restored state is written back at the end of the frame; the damaged copy stays untouched.
        PlayerPrefs.Save();
        sandbox.Restart();
        Assert.Equal(1, PlayerPrefs.GetInt("n"));
        Assert.Equal(damaged, File.ReadAllBytes(aside));
        Assert.Single(sandbox.Log.Lines);
    }

    [Fact]
    public void ADamagedFileWithoutBackupGivesAnEmptyStore()
    {
        using var sandbox = new DataFolderSandbox();
        File.WriteAllText(sandbox.MainFile, "{\"int\":{\"n\":");

        Assert.False(PlayerPrefs.HasKey("n"));
        Assert.Contains("no backup, starting empty", Assert.Single(sandbox.Log.Lines));
        Assert.Single(sandbox.DamagedFiles());

        PlayerPrefs.SetInt("n", 9);
        PlayerPrefs.Save();
        sandbox.Restart();
        Assert.Equal(9, PlayerPrefs.GetInt("n"));
    }

    [Fact]
    public void WhenTheBackupIsDamagedTooBothAreKeptAside()
    {
        using var sandbox = new DataFolderSandbox();
        SaveVersions(1, 2);
        File.WriteAllText(sandbox.MainFile, "garbage");
        File.WriteAllText(sandbox.BackupFile, "more garbage");
        sandbox.Restart();

        Assert.False(PlayerPrefs.HasKey("n"));
        Assert.Contains("backup is damaged too", Assert.Single(sandbox.Log.Lines));
        string[] asideContents = sandbox.DamagedFiles().Select(File.ReadAllText).Order().ToArray();
        Assert.Equal(new[] { "garbage", "more garbage" }, asideContents);
    }

    private static void SaveVersions(params int[] values)
    {
        foreach (int value in values)
        {
            PlayerPrefs.SetInt("n", value);
            PlayerPrefs.Save();
        }
    }
}
