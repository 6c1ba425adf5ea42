using System.Collections.Generic;

namespace TessalyGame;

/// <summary>
/// The level file read and parsed once: its pieces between separators and the record each one holds (null for
/// a blank or damaged piece, or one that cannot be built). Records are shared by every reader: treat them as
/// read-only.
/// </summary>
public sealed class LevelFileSnapshot
{
    public static readonly LevelFileSnapshot Empty = new("");

    private readonly Dictionary<int, LevelData> byNumber = new();

    public LevelFileSnapshot(string text)
    {
        Text = text;
        Pieces = LevelFile.Split(text);
        Records = new LevelData?[Pieces.Length];
        for (int i = 0; i < Pieces.Length; i++)
        {
            var record = LevelFile.TryParse(Pieces[i]);
            if (record != null && !LevelFile.Buildable(record)) record = null;
            Records[i] = record;
            if (record != null) byNumber.TryAdd(record.levelNumber, record);
        }
    }

    public string Text { get; }

    /// <summary>Every piece between separators, empty ones included, untrimmed.</summary>
    public string[] Pieces { get; }

    /// <summary>The record of each piece, in file order.</summary>
    public LevelData?[] Records { get; }

    /// <summary>The first record with this number; null when there is none.</summary>
    public LevelData? Find(int levelNumber) => byNumber.GetValueOrDefault(levelNumber);
}
