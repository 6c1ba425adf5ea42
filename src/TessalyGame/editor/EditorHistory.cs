using System.Collections.Generic;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>Undo and redo of placement edits, as whole arrangements kept in their level-record form.</summary>
public sealed class EditorHistory
{
    public const int Depth = 200;

    private readonly List<string> undo = new();
    private readonly List<string> redo = new();

    public bool CanUndo => undo.Count > 0;
    public bool CanRedo => redo.Count > 0;

    /// <summary>Keeps the arrangement as it was before an edit; a new edit forgets what was undone.</summary>
    public void Record(LevelData before)
    {
        Push(undo, before);
        redo.Clear();
    }

    /// <summary>The arrangement before the last edit, remembering <paramref name="current"/> for redo; null when there is none.</summary>
    public LevelData? Undo(LevelData current) => Step(undo, redo, current);

    public LevelData? Redo(LevelData current) => Step(redo, undo, current);

    private static LevelData? Step(List<string> from, List<string> to, LevelData current)
    {
        if (from.Count == 0) return null;
        var restored = JsonUtility.FromJson<LevelData>(from[^1]);
        from.RemoveAt(from.Count - 1);
        Push(to, current);
        return restored;
    }

    private static void Push(List<string> stack, LevelData arrangement)
    {
        stack.Add(JsonUtility.ToJson(arrangement));
        if (stack.Count > Depth) stack.RemoveAt(0);
    }
}
