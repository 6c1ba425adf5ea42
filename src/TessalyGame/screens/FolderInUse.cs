using Tessaly.Engine;

namespace TessalyGame;

/// <summary>
/// Stands in front of the game when another game holds the data folder: the player opens it read-only
/// (progress is shown but nothing is kept) or quits.
/// </summary>
public sealed class FolderInUse : MonoBehaviour
{
    public const string Message = "Tessaly is already open with the same progress. Read-only shows it here, but keeps nothing you do.";

    private static readonly RuntimeLocal<string> sceneAfter = new(GameScenes.FirstScene);

    /// <summary>The scene to open in its place once the player has chosen read-only; returns this one's name.</summary>
    public static string Before(string scene)
    {
        sceneAfter.Value = scene;
        return FolderInUseScene.Name;
    }

    public void OpenReadOnly()
    {
        EngineRuntime.current.KeepPreferencesReadOnly();
        SceneManager.LoadScene(sceneAfter.Value);
    }

    public void Quit() => Application.Quit();
}
