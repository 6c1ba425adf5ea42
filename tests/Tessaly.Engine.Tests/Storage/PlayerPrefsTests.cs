/*
 * Checks the everyday contract of PlayerPrefs: defaults, round trips, deletions and when the disk
 * is touched. Setters change the store in memory, Save writes it if something changed, and Restart
 * on the sandbox forces the next read to come from the file. A test that skips Restart therefore
 * sees memory, not what was saved. Several tests look at the main and backup files directly,
 * because an unwanted write cannot be seen through the getters.
 */
using System.IO;
using Xunit;

namespace Tessaly.Engine.Tests.Storage;

public sealed class PlayerPrefsTests
{
    [Fact]
    public void AbsentKeysGiveTheirDefaults()
    {
        using var sandbox = new DataFolderSandbox();

        // Without a given default the getters fall back to 0, 0f and the empty string, not to null
        // or an exception.
        Assert.Equal(0, PlayerPrefs.GetInt("missing"));
        Assert.Equal(6, PlayerPrefs.GetInt("missing", 6));
        Assert.Equal(0f, PlayerPrefs.GetFloat("missing"));
        Assert.Equal(0.5f, PlayerPrefs.GetFloat("missing", 0.5f));
        Assert.Equal("", PlayerPrefs.GetString("missing"));
        Assert.Equal("x", PlayerPrefs.GetString("missing", "x"));
        Assert.False(PlayerPrefs.HasKey("missing"));
        // Reading absent keys must not create the file, since nothing was changed.
        Assert.False(File.Exists(sandbox.MainFile));
    }

    [Fact]
    public void ValuesSurviveARestart()
    {
        using var sandbox = new DataFolderSandbox();
        // The values are picked for their edges: the lowest int, a key that looks like a number,
        // and below them floats and texts that a careless format would lose.
        PlayerPrefs.SetInt("LAST_SELECTED_LEVEL", int.MinValue);
        PlayerPrefs.SetInt("12", 3);
        // 0.1 has no exact binary form, so the text in the file needs enough digits to give back
        // the very same float; the check below allows no tolerance.
        PlayerPrefs.SetFloat("volume", 0.1f);
        // JSON has no number for NaN or the infinities, so the store needs some other way to write
        // them.
        PlayerPrefs.SetFloat("odd", float.NaN);
        PlayerPrefs.SetFloat("far", float.NegativeInfinity);
        PlayerPrefs.SetString("LevelSolved", "1_2_5");
        // Quotes, a line break and non-ASCII letters must survive escaping, in the key as well as
        // in the value.
        PlayerPrefs.SetString("quoted \"key\"", "line\nbreak, \"quotes\", ünïcødé");
        PlayerPrefs.SetString("empty", "");
        PlayerPrefs.Save();

        sandbox.Restart();

        Assert.Equal(int.MinValue, PlayerPrefs.GetInt("LAST_SELECTED_LEVEL"));
        Assert.Equal(3, PlayerPrefs.GetInt("12"));
        Assert.Equal(0.1f, PlayerPrefs.GetFloat("volume"));
        Assert.True(float.IsNaN(PlayerPrefs.GetFloat("odd")));
        Assert.Equal(float.NegativeInfinity, PlayerPrefs.GetFloat("far"));
        Assert.Equal("1_2_5", PlayerPrefs.GetString("LevelSolved"));
        Assert.Equal("line\nbreak, \"quotes\", ünïcødé", PlayerPrefs.GetString("quoted \"key\""));
        Assert.True(PlayerPrefs.HasKey("empty"));
        // A stored empty string is a value and not an absence, so the default must not replace it.
        Assert.Equal("", PlayerPrefs.GetString("empty", "default"));
        Assert.Empty(sandbox.Log.Lines);
    }

    [Fact]
    public void AKeyHoldsOneKindAtATime()
    {
        using var sandbox = new DataFolderSandbox();
        PlayerPrefs.SetInt("k", 5);
        PlayerPrefs.SetString("k", "five");
        PlayerPrefs.Save();
        sandbox.Restart();

        // Setting the text removed the int of the same key. A getter of another kind then treats
        // the key as absent and gives its default, even though HasKey-style storage under "k"
        // still exists as text.
        Assert.Equal(-1, PlayerPrefs.GetInt("k", -1));
        Assert.Equal(-1f, PlayerPrefs.GetFloat("k", -1f));
        Assert.Equal("five", PlayerPrefs.GetString("k"));
    }

    [Fact]
    public void DeletionsAreSavedToo()
    {
        using var sandbox = new DataFolderSandbox();
        PlayerPrefs.SetInt("a", 1);
        PlayerPrefs.SetInt("b", 2);
        PlayerPrefs.SetString("c", "3");
        PlayerPrefs.Save();

        // A deletion alone must count as a change; otherwise Save would skip the write and "a"
        // would return after the restart.
        PlayerPrefs.DeleteKey("a");
        PlayerPrefs.Save();
        sandbox.Restart();
        Assert.False(PlayerPrefs.HasKey("a"));
        Assert.Equal(2, PlayerPrefs.GetInt("b"));

        PlayerPrefs.DeleteAll();
        PlayerPrefs.Save();
        sandbox.Restart();
        Assert.False(PlayerPrefs.HasKey("b"));
        Assert.False(PlayerPrefs.HasKey("c"));
    }

    [Fact]
    public void AChangeIsWrittenAtTheEndOfTheFrameAndOnlyWhenSomethingChanged()
    {
        using var sandbox = new DataFolderSandbox();
        PlayerPrefs.SetInt("Vibro", 1);
        // The setter alone leaves the disk untouched; the file appears with the Save below.
        Assert.False(File.Exists(sandbox.MainFile));

        PlayerPrefs.Save();
        Assert.True(File.Exists(sandbox.MainFile));

        // Writing the same value again must not rewrite the file (a rewrite would create the backup).
        PlayerPrefs.SetInt("Vibro", 1);
        PlayerPrefs.Save();
        Assert.False(File.Exists(sandbox.BackupFile));
    }

    [Fact]
    public void TheBackupHoldsThePreviousVersion()
    {
        using var sandbox = new DataFolderSandbox();
        PlayerPrefs.SetInt("n", 1);
        PlayerPrefs.Save();
        // The first version is kept as raw bytes, so the backup is compared as an exact copy and
        // not merely as an equal value.
        byte[] first = File.ReadAllBytes(sandbox.MainFile);
        PlayerPrefs.SetInt("n", 2);
        PlayerPrefs.Save();

        Assert.Equal(first, File.ReadAllBytes(sandbox.BackupFile));
        Assert.Empty(Directory.GetFiles(sandbox.Folder, "*.tmp"));
    }

    [Fact]
    public void PreferencesKeptInMemoryNeitherReadNorWriteTheDisk()
    {
        using var sandbox = new DataFolderSandbox();
        PlayerPrefs.SetInt("n", 1);
        PlayerPrefs.Save();
        byte[] onDisk = File.ReadAllBytes(sandbox.MainFile);

        // Switches the running store after n = 1 was loaded and saved. The old value disappears
        // from view, and from here on Save leaves both files as they are.
        EngineRuntime.current.KeepPreferencesInMemory();
        Assert.False(PlayerPrefs.HasKey("n"));
        PlayerPrefs.SetInt("n", 2);
        PlayerPrefs.Save();

        Assert.Equal(2, PlayerPrefs.GetInt("n"));
        // The file still holds n = 1 although memory says 2, and the missing backup shows that no
        // write took place.
        Assert.Equal(onDisk, File.ReadAllBytes(sandbox.MainFile));
        Assert.False(File.Exists(sandbox.BackupFile));
    }
}
