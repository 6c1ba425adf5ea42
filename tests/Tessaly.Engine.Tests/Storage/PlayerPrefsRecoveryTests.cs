/*
 * Checks how PlayerPrefs recovers when its main file is damaged, partly readable, missing,
 * unwritable or replaced by a pipe. A typical test saves versions, spoils a file in the
 * DataFolderSandbox, calls Restart and reads again; loading happens at the first read after that,
 * so the spoiling must come before it. The outcome is judged by the value read, the lines in the
 * sandbox log and the copies kept aside. Restart does not empty the log, so a count that is still
 * one after a second start means that start had nothing to report.
 */
using System;
using System.Diagnostics;
using System.IO;
using System.Linq;
using System.Text;
using System.Threading.Tasks;
using Xunit;

namespace Tessaly.Engine.Tests.Storage;

public sealed class PlayerPrefsRecoveryTests
{
    /// <summary>
    /// The names are the keys of the switch in Damage; a name added here without an arm there makes
    /// the test throw.
    /// </summary>
    public static TheoryData<string> Damages => new()
    {
        "truncated",
        "garbage",
        "empty",
        "not an object",
        "too large",
    };

    /// <summary>
    /// Derives the bad bytes from the good file. Half of a JSON object lacks its closing brackets,
    /// while the padded case stays valid JSON and passes the limit by the length of the good file,
    /// because MostBytes spaces are added to it.
    /// </summary>
    private static byte[] Damage(string kind, byte[] good) => kind switch
    {
        "truncated" => good[..(good.Length / 2)],
        "garbage" => new byte[] { 0x00, 0xFF, 0x13, 0x37, 0x7B, 0x22 },
        "empty" => Array.Empty<byte>(),
        "not an object" => Encoding.UTF8.GetBytes("[1,2,3]"),
        // Valid, but far beyond any store: reading it would make every save rewrite all of it.
        "too large" => good.Concat(Enumerable.Repeat((byte)' ', (int)PrefsStore.MostBytes)).ToArray(),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedFileIsKeptAsideAndTheBackupIsUsed(string kind)
    {
        using var sandbox = new DataFolderSandbox();
        // Leaves n = 2 in the main file and n = 1 in the backup, so the 1 read below shows which
        // of the two was used.
        SaveVersions(1, 2);
        byte[] damaged = Damage(kind, File.ReadAllBytes(sandbox.MainFile));
        File.WriteAllBytes(sandbox.MainFile, damaged);
        sandbox.Restart();

        Assert.Equal(1, PlayerPrefs.GetInt("n"));
        string line = Assert.Single(sandbox.Log.Lines);
        Assert.Contains("damaged", line);
        Assert.Contains("restored the backup", line);
        string aside = Assert.Single(sandbox.DamagedFiles());
        // The copy must match byte for byte: it is what remains of the player's newer data, so
        // recovery may move it but not rewrite it.
        Assert.Equal(damaged, File.ReadAllBytes(aside));

        // The restored state is written back at the end of the frame; the damaged copy stays untouched.
        PlayerPrefs.Save();
        // This start reads the main file written by the Save above. Finding 1 again without a
        // second log line shows that the recovery is complete and is not repeated at later starts.
        sandbox.Restart();
        Assert.Equal(1, PlayerPrefs.GetInt("n"));
        Assert.Equal(damaged, File.ReadAllBytes(aside));
        Assert.Single(sandbox.Log.Lines);
    }

    [Fact]
    public void ADamagedFileWithoutBackupGivesAnEmptyStore()
    {
        using var sandbox = new DataFolderSandbox();
        // The JSON breaks off in the middle of an entry. No Restart is needed, because nothing has
        // read the preferences yet and HasKey below triggers the load.
        File.WriteAllText(sandbox.MainFile, "{\"int\":{\"n\":");

        Assert.False(PlayerPrefs.HasKey("n"));
        Assert.Contains("no backup, starting empty", Assert.Single(sandbox.Log.Lines));
        Assert.Single(sandbox.DamagedFiles());

        // An empty store after a failed recovery must still be usable: a new value has to be saved
        // and outlive a restart.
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
        // With both versions unreadable there is nothing to restore, and both failures are to be
        // reported in one line, not two.
        File.WriteAllText(sandbox.BackupFile, "more garbage");
        sandbox.Restart();

        Assert.False(PlayerPrefs.HasKey("n"));
        Assert.Contains("backup is damaged too", Assert.Single(sandbox.Log.Lines));
        // Sorted by content, so the test does not depend on the names of the copies or the order
        // in which they are listed.
        string[] asideContents = sandbox.DamagedFiles().Select(File.ReadAllText).Order().ToArray();
        Assert.Equal(new[] { "garbage", "more garbage" }, asideContents);
    }

    /// <summary>Files with one bad entry beside the good ones "n" = 5 and "LevelSolved" = "1_2".</summary>
    public static TheoryData<string, byte[]> PartlyDamaged => new()
    {
        { "a grade written as a real number", Bytes("{\"int\":{\"1\":3.0,\"n\":5},\"string\":{\"LevelSolved\":\"1_2\"}}") },
        { "a number where text belongs", Bytes("{\"int\":{\"n\":5},\"string\":{\"LevelSolved\":\"1_2\",\"Name\":12}}") },
        { "a byte that is not UTF-8 in a text", Bytes("{\"int\":{\"n\":5},\"string\":{\"LevelSolved\":\"1_2\",\"Name\":\"a\u0001b\"}}", 0x01, 0xFF) },
        { "a key in two sections", Bytes("{\"int\":{\"n\":5},\"string\":{\"n\":\"five\",\"LevelSolved\":\"1_2\"}}") },
        { "a section that is not an object", Bytes("{\"int\":{\"n\":5},\"float\":[1],\"string\":{\"LevelSolved\":\"1_2\"}}") },
    };

    /// <summary>
    /// Encodes the JSON as UTF-8 and, when find is not 0, swaps the first byte equal to find for
    /// replace. A C# string cannot be encoded into invalid UTF-8 this way, so the test text carries
    /// U+0001, which becomes the single byte 0x01 and is then turned into 0xFF, a byte UTF-8 does
    /// not use.
    /// </summary>
    private static byte[] Bytes(string json, byte find = 0, byte replace = 0)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(json);
        // If find does not occur, IndexOf gives -1 and the indexing throws, so a mistyped case
        // fails instead of passing with undamaged bytes.
        if (find != 0) bytes[Array.IndexOf(bytes, find)] = replace;
        return bytes;
    }

    [Theory]
    [MemberData(nameof(PartlyDamaged))]
    public void AFileWithABadEntryKeepsEveryReadableEntryAndIsKeptAside(string kind, byte[] content)
    {
        using var sandbox = new DataFolderSandbox();
        File.WriteAllBytes(sandbox.MainFile, content);

        Assert.Equal(5, PlayerPrefs.GetInt("n"));
        Assert.Equal("1_2", PlayerPrefs.GetString("LevelSolved"));
        Assert.Contains("cannot be read", Assert.Single(sandbox.Log.Lines));
        // The bad entry is dropped from the loaded store, so the full original has to survive in
        // the copy kept aside.
        Assert.Equal(content, File.ReadAllBytes(Assert.Single(sandbox.DamagedFiles())));

        PlayerPrefs.Save();
        sandbox.Restart();
        // The case name is passed as the failure message, because the values alone do not tell
        // which kind of damage was being tested.
        Assert.True(PlayerPrefs.GetInt("n") == 5, kind);
        Assert.Equal("1_2", PlayerPrefs.GetString("LevelSolved"));
        Assert.Single(sandbox.Log.Lines);
    }

    /// <summary>
    /// The readable entries reach the disk before anything else happens: a game killed before its first save, or
    /// whose write-back meets a full disk, still finds them at the next start, never the older backup.
    /// </summary>
    [Theory]
    [InlineData("killed before the first save")]
    [InlineData("the disk is full at the write-back")]
    public void TheReadableEntriesOfAFileWithABadEntrySurviveAKillOrAFullDisk(string fault)
    {
        using var sandbox = new DataFolderSandbox();
        // The backup holds an older n = 1, so falling back to it would show as 1 instead of 5.
        File.WriteAllText(sandbox.BackupFile, "{\"int\":{\"n\":1}}");
        byte[] content = Bytes("{\"int\":{\"Hearts\":4.5,\"n\":5},\"string\":{\"LevelSolved\":\"1_2\"}}");
        File.WriteAllBytes(sandbox.MainFile, content);
        // A folder where the new file is written first makes every write fail, as a full disk does.
        string blocker = DurableFile.TemporaryPathOf(sandbox.MainFile);
        // The child folder keeps the blocker from being empty, so a plain, non-recursive delete
        // cannot clear it out of the way.
        if (fault.Contains("full")) Directory.CreateDirectory(Path.Combine(blocker, "inside"));

        Assert.Equal(5, PlayerPrefs.GetInt("n"));
        string line = Assert.Single(sandbox.Log.Lines);
        // No Save is called before this restart. Whatever the next read finds must have been put
        // on disk, or left there, by the load itself.
        sandbox.Restart();

        Assert.Equal(5, PlayerPrefs.GetInt("n"));
        Assert.Equal("1_2", PlayerPrefs.GetString("LevelSolved"));
        // The number of copies is left open here; those that exist must hold the exact original.
        Assert.All(sandbox.DamagedFiles(), aside => Assert.Equal(content, File.ReadAllBytes(aside)));
        // The kill case ends here. The rest checks that a store whose write-back failed can save
        // again once the obstacle is gone.
        if (!fault.Contains("full")) return;
        Assert.Contains("could not be written back", line);
        Directory.Delete(blocker, recursive: true);
        PlayerPrefs.SetInt("n", 6);
        PlayerPrefs.Save();
        sandbox.Restart();
        Assert.Equal(6, PlayerPrefs.GetInt("n"));
    }

    [Fact]
    public void AFailedSaveKeepsTheOldFileAndSaysSoOnceUntilASaveSucceeds()
    {
        using var sandbox = new DataFolderSandbox();
        SaveVersions(1);
        string blocker = DurableFile.TemporaryPathOf(sandbox.MainFile);
        Directory.CreateDirectory(Path.Combine(blocker, "inside"));
        for (int n = 2; n <= 4; n++)
        {
            // A new value on each turn gives each Save a change to write, so the write is
            // attempted and fails three times.
            PlayerPrefs.SetInt("n", n);
            PlayerPrefs.Save();
        }
        // Three failures give one line: a game that keeps saving on a full disk must not flood its
        // log.
        Assert.Contains("not saved", Assert.Single(sandbox.Log.Lines));
        Directory.Delete(blocker, recursive: true);
        PlayerPrefs.SetInt("n", 5);
        PlayerPrefs.Save();
        sandbox.Restart();

        Assert.Equal(5, PlayerPrefs.GetInt("n"));
        Assert.Single(sandbox.Log.Lines);
        // The successful save must also leave no temporary file behind.
        Assert.Empty(Directory.GetFiles(sandbox.Folder, "*.tmp"));
    }

    [Fact]
    public void AByteOrderMarkIsReadPast()
    {
        using var sandbox = new DataFolderSandbox();
        // The three leading bytes are the UTF-8 byte order mark, which some editors add. The file
        // counts as healthy, so neither a log line nor a copy kept aside is expected.
        File.WriteAllBytes(sandbox.MainFile, new byte[] { 0xEF, 0xBB, 0xBF }.Concat(Bytes("{\"int\":{\"n\":5}}")).ToArray());

        Assert.Equal(5, PlayerPrefs.GetInt("n"));
        Assert.Empty(sandbox.Log.Lines);
        Assert.Empty(sandbox.DamagedFiles());
    }

    /// <summary>A start killed after moving a damaged file aside leaves the backup alone; it must not be lost.</summary>
    [Fact]
    public void AMissingFileIsRestoredFromTheBackupAndLaterSavesKeepIt()
    {
        using var sandbox = new DataFolderSandbox();
        SaveVersions(1, 2);
        File.Delete(sandbox.MainFile);
        sandbox.Restart();

        Assert.Equal(1, PlayerPrefs.GetInt("n"));
        Assert.Contains("missing: restored the backup", Assert.Single(sandbox.Log.Lines));
        // The first save ensures that a main file exists, and the second can turn that file into
        // the backup. After the main file is deleted again, n must still be found in whatever the
        // backup then holds.
        for (int m = 1; m <= 2; m++)
        {
            PlayerPrefs.SetInt("m", m);
            PlayerPrefs.Save();
        }
        File.Delete(sandbox.MainFile);
        sandbox.Restart();
        Assert.Equal(1, PlayerPrefs.GetInt("n"));
    }

    [Fact]
    public async Task APipeInPlaceOfTheFileIsKeptAsideWithoutBlockingTheStart()
    {
        using var sandbox = new DataFolderSandbox();
        SaveVersions(1, 2);
        File.Delete(sandbox.MainFile);
        // Opening a pipe for reading normally waits until someone opens it for writing, which
        // nobody does here. The test needs the mkfifo command on the machine.
        using (var mkfifo = Process.Start("mkfifo", sandbox.MainFile)) mkfifo.WaitForExit();
        sandbox.Restart();

        // Read on another thread, so that a read that blocks fails the test instead of hanging it.
        var runtime = EngineRuntime.current;
        // The worker is handed this thread's runtime and log output, so that it reads the
        // sandbox's store and its line arrives in sandbox.Log.
        var log = Debug.Output;
        var read = Task.Run(() =>
        {
            runtime.MakeCurrent();
            Debug.Output = log;
            return PlayerPrefs.GetInt("n");
        });
        // WhenAny returns whichever task ends first; if that is the ten-second delay, the read is
        // stuck and the message says so.
        Assert.True(await Task.WhenAny(read, Task.Delay(TimeSpan.FromSeconds(10))) == read, "reading the preferences blocked on a pipe");
        Assert.Equal(1, await read);
        Assert.Contains("restored the backup", Assert.Single(sandbox.Log.Lines));
        Assert.Single(sandbox.DamagedFiles());
    }

    [Fact]
    public void ALinkPlantedAtTheTemporaryFileIsNotWrittenThrough()
    {
        using var sandbox = new DataFolderSandbox();
        string victim = Path.Combine(sandbox.Folder, "elsewhere.txt");
        File.WriteAllText(victim, "keep");
        // Opening this path for writing in the ordinary way would follow the link and overwrite
        // the victim.
        File.CreateSymbolicLink(DurableFile.TemporaryPathOf(sandbox.MainFile), victim);

        PlayerPrefs.SetInt("n", 7);
        PlayerPrefs.Save();
        sandbox.Restart();

        Assert.Equal("keep", File.ReadAllText(victim));
        Assert.Equal(7, PlayerPrefs.GetInt("n"));
        // File.Exists follows links and the victim still exists, so false means that the link
        // itself is gone.
        Assert.False(File.Exists(DurableFile.TemporaryPathOf(sandbox.MainFile)));
        Assert.Empty(sandbox.Log.Lines);
    }

    /// <summary>
    /// Saves the values one after another under "n". Each write turns the previous main file into
    /// the backup: (1, 2) leaves 2 in the main file and 1 in the backup, while (1) alone leaves no
    /// backup. Neighbouring values must differ, since an unchanged store is not written.
    /// </summary>
    private static void SaveVersions(params int[] values)
    {
        foreach (int value in values)
        {
            PlayerPrefs.SetInt("n", value);
            PlayerPrefs.Save();
        }
    }
}
