using System;
using System.Collections.Generic;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>
/// The level file read and parsed once: its pieces between separators that are not blank, and the record each
/// one holds (null for a damaged piece, or one that cannot be built). Records are shared by every reader: treat
/// them as read-only.
/// </summary>
public sealed class LevelFileSnapshot
{
    public static readonly LevelFileSnapshot Empty = new("");

    private readonly Dictionary<int, LevelData> byNumber = new();

    public LevelFileSnapshot(string text)
    {
        Text = text;
        Pieces = NonBlankPieces(text);
        Records = new LevelData?[Pieces.Length];
        for (int i = 0; i < Pieces.Length; i++)
        {
            var record = LevelFile.TryParse(Pieces[i], out string? problem);
            // Parsed once per version of the file, so each skipped record is told once.
            if (problem != null) Debug.LogError(FormattableString.Invariant($"{LevelFile.NameOf(Pieces[i])} (record {i + 1} of the level file) cannot be read: {problem}; the record is skipped."));
            if (record != null && !LevelFile.Buildable(record)) record = null;
            Records[i] = record;
            if (record != null) byNumber.TryAdd(record.levelNumber, record);
        }
    }

    public string Text { get; }

    /// <summary>Every piece between separators that holds more than white space, untrimmed: one per level.</summary>
    public string[] Pieces { get; }

    /// <summary>The record of each piece, in file order.</summary>
    public LevelData?[] Records { get; }

    // A blank piece holds no level, and a file of nothing but separators must not make a grid page of each.
    private static string[] NonBlankPieces(string text)
    {
        var pieces = new List<string>();
        var all = text.AsSpan();
        foreach (var range in all.Split(LevelFile.Separator))
        {
            var piece = all[range];
            if (!piece.IsWhiteSpace()) pieces.Add(piece.ToString());
        }
        return pieces.ToArray();
    }

    /// <summary>The first record with this number; null when there is none.</summary>
    public LevelData? Find(int levelNumber) => byNumber.GetValueOrDefault(levelNumber);
}
