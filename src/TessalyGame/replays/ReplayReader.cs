using System.IO;
using System.Numerics;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>Reads a replay for this game: from a code or a file, checked against its rules and its levels.</summary>
public static class ReplayReader
{
    /// <summary>A replay file is a few lines; anything much larger is not one.</summary>
    public const long MaxFileBytes = 4 << 10;

    /// <summary>A replay from a code, or from the file it names (a path that is no file is read as a code).</summary>
    public static ReplayReading FromCodeOrFile(string codeOrPath)
    {
        if (!File.Exists(codeOrPath)) return FromCode(codeOrPath);
        var read = GuardedFile.ReadAll(codeOrPath, MaxFileBytes);
        if (read.Text == null) return ReplayReading.Refused($"The replay file {codeOrPath} cannot be read: {read.Problem ?? "it is missing"}.");
        return FromCode(ReplayFile.CodeIn(read.Text));
    }

    public static ReplayReading FromCode(string? code)
    {
        var reading = ReplayCode.Decode(code);
        return reading.record == null ? reading : Check(reading.record);
    }

    /// <summary>The record, if it can play here the game it was recorded in; otherwise why not.</summary>
    public static ReplayReading Check(ReplayRecord record)
    {
        if (record.Rules > PlayRules.Version) return ReplayReading.Refused("This replay was recorded with a newer version of the game.");
        if (record.Rules < PlayRules.Version) return ReplayReading.Refused(ReplayCode.OlderVersion);
        var level = LevelFile.Find(record.Level);
        if (level == null) return ReplayReading.Refused($"This replay is of level {record.Level}, which this game does not have.");
        if (LevelPrint.Of(level) != record.LevelPrint)
            return ReplayReading.Refused($"Level {record.Level} has changed since this replay was recorded with an older version of the game.");
        if (Vector2.Distance(record.HeldAt, level.point) > MaxPull)
            return ReplayReading.Refused("This replay code holds a shot that the game cannot make.");
        return ReplayReading.Of(record);
    }

    // Further than a pointer can get from the slingshot in the widest window.
    private const float MaxPull = 40f;
}
