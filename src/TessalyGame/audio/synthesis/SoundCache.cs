using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Runtime.InteropServices;
using System.Text;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>
/// The synthesised sounds kept in the user's cache folder, one file per sound-bank version (the builds of the
/// code that makes them). Opening the file reads only its table of clips: each clip's samples are read when
/// something first needs them, so a run that plays nothing reads no samples at all.
/// </summary>
public static class SoundCache
{
    private const int Magic = 0x444E5354;
    private const int FormatVersion = 2;
    private const int MostClips = 4096;
    private const string FilePrefix = "sounds-";
    private const string FileSuffix = ".bin";
    private const int KeptVersions = 4;
    /// <summary>Ten times the bank's size today; a larger file is not a cache this game wrote.</summary>
    public const long MostBytes = 256L << 20;

    private sealed record Entry(string name, int frequency, int sampleCount, long offset);

    /// <summary>Changes whenever the game's or the engine's build changes, so a cached sound is never stale.</summary>
    public static string BankVersion { get; } =
        typeof(SoundSynthesizer).Assembly.ManifestModule.ModuleVersionId.ToString("N")
        + typeof(Synthesis).Assembly.ManifestModule.ModuleVersionId.ToString("N");

    public static string FileIn(string folder) => Path.Combine(folder, FilePrefix + BankVersion + FileSuffix);

    /// <summary>The bank from the cache in <paramref name="folder"/>, made and stored there first when it is missing or unusable.</summary>
    public static SoundBank OpenOrCreate(string folder)
    {
        string file = FileIn(folder);
        var cached = TryOpen(file, BankVersion);
        if (cached != null) return cached;
        var bank = SoundSynthesizer.CreateAll();
        Store(folder, file, BankVersion, bank);
        return bank;
    }

    /// <summary>
    /// The bank whose clips read their samples from <paramref name="file"/>; null when it is missing, of another
    /// version, or damaged in any way (the caller then makes it again), with a log line for a damaged one.
    /// </summary>
    public static SoundBank? TryOpen(string file, string version)
    {
        using var stream = GuardedFile.OpenRead(file, MostBytes, out string? problem);
        try
        {
            var entries = stream == null ? null : ReadTable(stream, version);
            if (entries == null)
            {
                if (problem != null) Debug.LogWarning($"the sound cache {file} is not used ({problem}); the sounds are made again");
                return null;
            }
            var clips = new List<AudioClip>(entries.Count);
            foreach (var e in entries) clips.Add(AudioClip.Deferred(e.name, e.sampleCount, e.frequency, () => Samples(file, e)));
            return new SoundBank(clips);
        }
        // A damaged table can make the reader throw almost anything (a bad length prefix is a FormatException).
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            Debug.LogWarning($"the sound cache {file} is damaged ({error.GetType().Name}: {error.Message}); the sounds are made again");
            return null;
        }
    }

    /// <summary>Writes the bank whole under a temporary name and moves it into place; a failure is logged and leaves no file.</summary>
    public static void Store(string folder, string file, string version, SoundBank bank)
    {
        string temporary = $"{file}.{Environment.ProcessId}.tmp";
        try
        {
            Directory.CreateDirectory(folder);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write)) Write(stream, version, bank);
            File.Move(temporary, file, overwrite: true);
            RemoveOtherVersions(folder, file);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"could not keep the sounds in {folder}: {error.Message}");
            TryDelete(temporary);
        }
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException) { }
    }

    // The table gives each clip's samples as an offset from the end of the table, where the samples begin.
    private static void Write(Stream stream, string version, SoundBank bank)
    {
        using var writer = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true);
        writer.Write(Magic);
        writer.Write(FormatVersion);
        writer.Write(version);
        writer.Write(bank.Clips.Count);
        long offset = 0;
        foreach (var clip in bank.Clips)
        {
            writer.Write(clip.name);
            writer.Write(clip.frequency);
            writer.Write(clip.samples);
            writer.Write(offset);
            offset += (long)clip.samples * sizeof(float);
        }
        foreach (var clip in bank.Clips) writer.Write(MemoryMarshal.AsBytes(clip.Data));
    }

    private static List<Entry>? ReadTable(Stream stream, string version)
    {
        using var reader = new BinaryReader(stream, Encoding.UTF8, leaveOpen: true);
        try
        {
            if (reader.ReadInt32() != Magic || reader.ReadInt32() != FormatVersion || reader.ReadString() != version) return null;
            int count = reader.ReadInt32();
            if (count is < 0 or > MostClips) return null;
            var entries = new List<Entry>(count);
            for (int i = 0; i < count; i++)
                entries.Add(new Entry(reader.ReadString(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt64()));
            long samplesStart = stream.Position;
            for (int i = 0; i < count; i++)
            {
                var e = entries[i];
                if (e.frequency <= 0 || e.sampleCount < 0 || e.offset < 0
                    || samplesStart + e.offset + (long)e.sampleCount * sizeof(float) > stream.Length) return null;
                entries[i] = e with { offset = samplesStart + e.offset };
            }
            return entries;
        }
        catch (EndOfStreamException)
        {
            return null;
        }
    }

    // The file may have gone since its table was read: the sound is then made again, with the same result.
    private static float[] Samples(string file, Entry e)
    {
        var samples = new float[e.sampleCount];
        try
        {
            using var stream = GuardedFile.OpenRead(file, MostBytes, out _);
            if (stream == null) return SoundSynthesizer.Render(e.name);
            stream.Position = e.offset;
            stream.ReadExactly(MemoryMarshal.AsBytes(samples.AsSpan()));
            return samples;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return SoundSynthesizer.Render(e.name);
        }
    }

    // A few builds side by side (checkouts, a game and its tools) keep their own; older ones are removed.
    private static void RemoveOtherVersions(string folder, string kept)
    {
        var others = new DirectoryInfo(folder).GetFiles(FilePrefix + "*" + FileSuffix)
            .Where(f => f.FullName != kept)
            .OrderByDescending(f => f.LastWriteTimeUtc);
        foreach (var old in others.Skip(KeptVersions - 1)) TryDelete(old.FullName);
    }
}
