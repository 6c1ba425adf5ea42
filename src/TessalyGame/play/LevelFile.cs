using System;
using System.Text.Json;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>The level file: JSON level records separated by ";", read whole on every use.</summary>
public static class LevelFile
{
    public const string ResourcePath = "Json/LevelsData";
    public const char Separator = ';';

    /// <summary>The text of the level resource; empty when the resource is missing.</summary>
    public static string ReadText() => Resources.Load<TextAsset>(ResourcePath)?.text ?? "";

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
            if (record == null || record.levelNumber != levelNumber) continue;
            var problem = LevelRecordCheck.Problem(record);
            if (problem == null) return record;
            Debug.LogError(FormattableString.Invariant($"Level {levelNumber}: {problem}; the record is skipped."));
        }
        return null;
    }

    public static LevelData? Find(int levelNumber) => Find(ReadText(), levelNumber);

    // A blank or damaged piece must not end the lookup of the levels after it.
    private static LevelData? TryParse(string piece)
    {
        if (string.IsNullOrWhiteSpace(piece)) return null;
        try
        {
            return JsonUtility.FromJson<LevelData>(piece);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>The file form the editor writes: records joined by ";" and a line feed.</summary>
    public static string Join(params LevelData[] levels)
    {
        var records = new string[levels.Length];
        for (int i = 0; i < levels.Length; i++) records[i] = JsonUtility.ToJson(levels[i]);
        return string.Join(Separator + "\n", records);
    }
}
