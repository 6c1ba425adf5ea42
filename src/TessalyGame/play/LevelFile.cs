using System;
using System.Collections.Generic;
using System.IO;
using System.Text.Json;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>
/// The level file: JSON level records separated by ";". It is parsed once per process and parsed again only
/// when the file itself changes (another path, write time or length), as when the editor saves it.
/// </summary>
public static class LevelFile
{
    public const string ResourcePath = "Json/LevelsData";
    public const char Separator = ';';

    private sealed record Stamp(string path, DateTime writtenUtc, long length);

    private static readonly object gate = new();
    // One entry per file, so that hosts reading different level files never make each other parse again.
    private static readonly Dictionary<string, (Stamp stamp, LevelFileSnapshot snapshot)> cached = new();

    /// <summary>The level resource as last written, parsed; empty when the resource is missing.</summary>
    public static LevelFileSnapshot Current() => Read(Resources.FileOf(ResourcePath));

    /// <summary>The level file at <paramref name="path"/> as last written, parsed; empty when there is none.</summary>
    public static LevelFileSnapshot Read(string? path)
    {
        var stamp = StampOf(path);
        if (stamp == null) return LevelFileSnapshot.Empty;
        if (stamp.length > LevelLimits.MaxFileBytes) return Refused(stamp);

        lock (gate)
        {
            if (cached.TryGetValue(stamp.path, out var c) && c.stamp == stamp) return c.snapshot;
            var text = Resources.ReadText(stamp.path);
            if (text == null) return LevelFileSnapshot.Empty;
            var snapshot = new LevelFileSnapshot(text);
            cached[stamp.path] = (stamp, snapshot);
            return snapshot;
        }
    }

    // Told once per version of the file: the menu and every level start ask again.
    private static Stamp? lastRefused;

    private static LevelFileSnapshot Refused(Stamp stamp)
    {
        lock (gate)
        {
            if (stamp == lastRefused) return LevelFileSnapshot.Empty;
            lastRefused = stamp;
        }
        Debug.LogError($"The level file {stamp.path} is {LevelLimits.Megabytes(stamp.length)}, more than the " +
            $"{LevelLimits.Megabytes(LevelLimits.MaxFileBytes)} a level file may hold: it is not read, and no level is shown.");
        return LevelFileSnapshot.Empty;
    }

    /// <summary>Forgets the parsed file at <paramref name="path"/>, so the next use reads it again even if its stamp looks the same.</summary>
    public static void Invalidate(string path)
    {
        lock (gate) cached.Remove(Path.GetFullPath(path));
    }

    /// <summary>The text of the level resource; empty when the resource is missing.</summary>
    public static string ReadText() => Current().Text;

    /// <summary>Every piece between separators, empty ones included, untrimmed.</summary>
    public static string[] Split(string text) => text.Split(Separator);

    /// <summary>
    /// The first record with this number that can be built, parsing no record after it; null when there is
    /// none. A record with the number that cannot be built is passed over with a log line naming the field.
    /// </summary>
    public static LevelData? Find(string text, int levelNumber)
    {
        foreach (var piece in Split(text))
        {
            var record = TryParse(piece);
            if (record != null && record.levelNumber == levelNumber && Buildable(record)) return record;
        }
        return null;
    }

    /// <summary>False, with a log line naming the level and the field, for a record that cannot be built.</summary>
    internal static bool Buildable(LevelData record)
    {
        var problem = LevelRecordCheck.Problem(record);
        if (problem == null) return true;
        Debug.LogError(FormattableString.Invariant($"Level {record.levelNumber}: {problem}; the record is skipped."));
        return false;
    }

    /// <summary>The record with this number among the shipped levels or the player's own; shared, so treat it as read-only.</summary>
    public static LevelData? Find(int levelNumber) =>
        OwnLevels.Holds(levelNumber) ? OwnLevels.Current().Find(levelNumber) : Current().Find(levelNumber);

    /// <summary>Every readable record, in file order.</summary>
    public static List<LevelData> ReadAll(string text)
    {
        var records = new List<LevelData>();
        foreach (var piece in Split(text))
            if (TryParse(piece) is LevelData record) records.Add(record);
        return records;
    }

    // A blank or damaged piece must not end the lookup of the levels after it.
    internal static LevelData? TryParse(string piece) => TryParse(piece, out _);

    /// <summary>The record of the piece; null, with the reason in words, for one that cannot be read.</summary>
    internal static LevelData? TryParse(string piece, out string? problem)
    {
        problem = null;
        if (string.IsNullOrWhiteSpace(piece)) return null;
        try
        {
            return JsonUtility.FromJson<LevelData>(piece);
        }
        catch (JsonException error)
        {
            problem = error.Message;
            return null;
        }
    }

    /// <summary>The level a piece that cannot be read says it is, for its log line: "level 7", or "a record" when not even that is readable.</summary>
    internal static string NameOf(string piece)
    {
        try
        {
            using var document = JsonDocument.Parse(piece);
            if (document.RootElement.ValueKind == JsonValueKind.Object
                && document.RootElement.TryGetProperty(nameof(LevelData.levelNumber), out var number) && number.TryGetInt32(out int level))
                return FormattableString.Invariant($"Level {level}");
        }
        catch (JsonException) { }
        return "A record";
    }

    private static Stamp? StampOf(string? path)
    {
        if (path == null) return null;
        var info = new FileInfo(path);
        return info.Exists ? new Stamp(info.FullName, info.LastWriteTimeUtc, info.Length) : null;
    }

    /// <summary>The file form the editor writes: records joined by ";" and a line feed.</summary>
    public static string Join(params LevelData[] levels)
    {
        var records = new string[levels.Length];
        for (int i = 0; i < levels.Length; i++) records[i] = JsonUtility.ToJson(levels[i]);
        return string.Join(Separator + "\n", records);
    }
}
