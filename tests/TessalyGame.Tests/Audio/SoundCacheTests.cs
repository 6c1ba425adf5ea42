using System;
using System.IO;
using System.Linq;
using Xunit;

namespace TessalyGame.Tests.Audio;

[Collection(SoundBankCollection.Name)]
public sealed class SoundCacheTests(SoundBankFixture fixture) : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tessaly-sound-cache-").FullName;

    private string File => SoundCache.FileIn(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_stored_bank_opens_with_lengths_at_once_and_the_same_samples_when_read()
    {
        SoundCache.Store(folder, File, SoundCache.BankVersion, fixture.Bank);

        var opened = SoundCache.TryOpen(File, SoundCache.BankVersion)!;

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
    [InlineData("missing")]
    public void A_cache_that_cannot_serve_this_build_is_not_used(string fault)
    {
        SoundCache.Store(folder, File, SoundCache.BankVersion, fixture.Bank);
        string version = SoundCache.BankVersion;
        switch (fault)
        {
            case "another version": version = "0" + version; break;
            case "cut short": using (var f = new FileStream(File, FileMode.Open)) f.SetLength(f.Length / 2); break;
            case "not a cache": System.IO.File.WriteAllText(File, "hello"); break;
            case "a table too long": WriteTableCount(int.MaxValue); break;
            case "missing": System.IO.File.Delete(File); break;
        }
        Assert.Null(SoundCache.TryOpen(File, version));
    }

    // The clip count sits after the magic number, the format version and the length-prefixed bank version.
    private void WriteTableCount(int count)
    {
        using var f = new FileStream(File, FileMode.Open);
        f.Position = 8 + 1 + SoundCache.BankVersion.Length;
        f.Write(BitConverter.GetBytes(count));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_gets_no_file_and_throws_nothing()
    {
        string blocked = Path.Combine(folder, "blocked");
        System.IO.File.WriteAllText(blocked, "a file where the folder should be");

        SoundCache.Store(blocked, SoundCache.FileIn(blocked), SoundCache.BankVersion, fixture.Bank);

        Assert.Equal(["blocked"], Directory.GetFiles(folder).Select(Path.GetFileName));
    }
}
