using System;
using System.Numerics;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>
/// What the editor keeps while its scene is built anew for a test play and again for the reset: the
/// arrangement to build, the level number, the history, the grid and the last message.
/// </summary>
public class EditorSession : MonoBehaviour
{
    public const string ObjectName = "EditorSession";

    [NonSerialized] public LevelData? arrangement;
    [NonSerialized] public int levelNumber = -1;
    /// <summary>A level to load from the file when the editor first opens.</summary>
    [NonSerialized] public int? levelToOpen;
    [NonSerialized] public bool testPlaying;
    [NonSerialized] public bool gridOn;
    [NonSerialized] public float gridStep = LevelEditor.GridSteps[0];
    [NonSerialized] public EditorHistory history = new();
    [NonSerialized] public string message = "";
    [NonSerialized] public bool messageIsError;
    /// <summary>The level the scene was loaded from or last written as; null while it has never been saved.</summary>
    [NonSerialized] public int? sourceLevel;
    /// <summary>The arrangement as last loaded or written, which tells unsaved changes.</summary>
    [NonSerialized] public LevelData? savedArrangement;
    /// <summary>A risky action that asked first: the same action again before the deadline goes ahead.</summary>
    [NonSerialized] public string? pendingAction;
    [NonSerialized] public float pendingUntil;
    /// <summary>The placed objects last copied, kept across loads so that they paste into another level.</summary>
    [NonSerialized] public LevelData? copied;
    /// <summary>The last proof of the level and the arrangement it proved; the map shows while there is one.</summary>
    [NonSerialized] public LevelProof? proof;
    [NonSerialized] public LevelData? provedArrangement;
    /// <summary>A proven drag the next test play makes by itself.</summary>
    [NonSerialized] public Vector2? plannedDrag;
    /// <summary>What was selected when a test play began, to select again after it: an index among the placed objects.</summary>
    [NonSerialized] public int? selectionBeforePlay;

    /// <summary>The session of this run of the editor, made and kept across loads the first time.</summary>
    public static EditorSession Current()
    {
        var session = FindObjectOfType<EditorSession>();
        if (session != null) return session;
        session = new GameObject(ObjectName).AddComponent<EditorSession>();
        DontDestroyOnLoad(session.gameObject);
        return session;
    }

    public void Tell(string text, bool isError = false)
    {
        message = text;
        messageIsError = isError;
    }
}
