/*
 * Stores the rendered bank in a temporary folder and checks that it reads back unchanged, and that
 * a damaged, foreign or missing cache is turned down without an exception or a hang. The fault
 * tests first write a valid cache and then spoil one thing, using byte offsets that follow the
 * header layout. OpenOrCreate is tested for recovery, and Store for a folder it cannot write to.
 */
using System;
using System.IO;
using System.Linq;
using Xunit;

namespace TessalyGame.Tests.Audio;

[Collection(SoundBankCollection.Name)]
public sealed class SoundCacheTests(SoundBankFixture fixture) : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so every case has its own folder and Dispose
    /// removes it.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("tessaly-sound-cache-").FullName;

    /// <summary>
    /// This property hides System.IO.File inside the class, which is why that type is written out
    /// in full below.
    /// </summary>
    private string File => SoundCache.FileIn(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_stored_bank_opens_with_lengths_at_once_and_the_same_samples_when_read()
    {
        SoundCache.Store(folder, File, SoundCache.BankVersion, fixture.Bank);

        var opened = SoundCache.TryOpen(File, SoundCache.BankVersion)!;

        // This has to come before the loop, because reading Data there loads the samples.
        Assert.All(opened.Clips, clip => Assert.False(clip.isLoaded));
        foreach (var made in fixture.Bank.Clips)
        {
            var read = opened.Get(made.name);
            Assert.Equal((made.samples, made.frequency), (read.samples, read.frequency));
            Assert.True(made.Data.SequenceEqual(read.Data), $"{made.name} differs after the cache");
        }
    }

    [Theory]
    [InlineData("another version")]
    [InlineData("cut short")]
    [InlineData("not a cache")]
    [InlineData("a table too long")]
    [InlineData("the most clips, then garbage")]
    [InlineData("a bad length before the version")]
    [InlineData("a bad length before the first name")]
    [InlineData("a pipe")]
    [InlineData("missing")]
    public async System.Threading.Tasks.Task A_cache_that_cannot_serve_this_build_is_not_used(string fault)
    {
        SoundCache.Store(folder, File, SoundCache.BankVersion, fixture.Bank);
        string version = SoundCache.BankVersion;
        switch (fault)
        {
            // Here the file stays intact and only the requested version differs.
            case "another version": version = "0" + version; break;
            case "cut short": using (var f = new FileStream(File, FileMode.Open)) f.SetLength(f.Length / 2); break;
            case "not a cache": System.IO.File.WriteAllText(File, "hello"); break;
            // Only the four bytes of the count change here and in the next case. The stored
            // entries stay as they were, so the count promises far more clips than the file holds.
            case "a table too long": WriteAt(CountOffset, BitConverter.GetBytes(int.MaxValue)); break;
            case "the most clips, then garbage": WriteAt(CountOffset, BitConverter.GetBytes(4096)); break;
            case "a bad length before the version": WriteAt(VersionOffset, BadLength); break;
            case "a bad length before the first name": WriteAt(CountOffset + sizeof(int), BadLength); break;
            case "a pipe": ReplaceWithPipe(); break;
            case "missing": System.IO.File.Delete(File); break;
        }
        // A hang fails the test with a timeout instead of stopping the run.
        var opened = await System.Threading.Tasks.Task.Run(() => SoundCache.TryOpen(File, version)).WaitAsync(TimeSpan.FromSeconds(20));
        Assert.Null(opened);
    }

    [Fact]
    public void A_damaged_cache_is_made_again_and_serves_the_next_start()
    {
        SoundCache.Store(folder, File, SoundCache.BankVersion, fixture.Bank);
        WriteAt(VersionOffset, BadLength);

        var bank = SoundCache.OpenOrCreate(folder);

        Assert.Equal(fixture.Bank.Clips.Count, bank.Clips.Count);
        // The file was unreadable before, so opening it now proves that the recovery also replaced
        // it on disk.
        Assert.NotNull(SoundCache.TryOpen(File, SoundCache.BankVersion));
    }

    // The magic number and the format version come first, then the length-prefixed bank version, then the count.
    private const int VersionOffset = 8;
    /// <summary>
    /// The 1 is the length prefix, which takes a single byte only while the version is shorter than
    /// 128 bytes, and Length counts bytes only for ASCII text. A version of 5 characters puts the
    /// count at 8 + 1 + 5 = 14.
    /// </summary>
    private static int CountOffset => VersionOffset + 1 + SoundCache.BankVersion.Length;
    // Five bytes that all say "more follows" make no valid length.
    private static readonly byte[] BadLength = [0xFF, 0xFF, 0xFF, 0xFF, 0xFF];

    private void WriteAt(int offset, byte[] bytes)
    {
        // FileMode.Open overwrites in place and keeps the rest of the file, so the damage is
        // limited to these bytes.
        using var f = new FileStream(File, FileMode.Open);
        f.Position = offset;
        f.Write(bytes);
    }

    /// <summary>
    /// Opening a pipe for reading blocks until someone writes to it, so a reader that does not
    /// check the file type would wait forever. The old file goes first because mkfifo refuses an
    /// existing path. The command has to exist on the machine running the tests.
    /// </summary>
    private void ReplaceWithPipe()
    {
        System.IO.File.Delete(File);
        using var mkfifo = System.Diagnostics.Process.Start("mkfifo", File)!;
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }

    [Fact]
    public void A_folder_that_cannot_be_written_gets_no_file_and_throws_nothing()
    {
        string blocked = Path.Combine(folder, "blocked");
        // A file in the folder's place makes the write fail whatever rights the user has, where a
        // read-only folder would not stop root.
        System.IO.File.WriteAllText(blocked, "a file where the folder should be");

        SoundCache.Store(blocked, SoundCache.FileIn(blocked), SoundCache.BankVersion, fixture.Bank);

        Assert.Equal(["blocked"], Directory.GetFiles(folder).Select(Path.GetFileName));
    }
}
