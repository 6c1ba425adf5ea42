using Tessaly.Engine;

namespace TessalyGame;

/// <summary>The one place that sets up a runtime for the game: every scene by name, the layer names they use, how progress is saved.</summary>
public static class GameScenes
{
    public const string FirstScene = "FirstScene";

    public static void RegisterAll()
    {
        GameLayers.Name();
        Progress.MergeGrowingValues();
        SceneManager.Register(GameScene.Name, GameScene.Build);
        SceneManager.Register(FirstScene, TessalyGame.FirstScene.Build);
        SceneManager.Register(LevelEditorScene.Name, LevelEditorScene.Build);
        SceneManager.Register(PortalLab.Name, PortalLab.Build);
        SceneManager.Register(FolderInUseScene.Name, FolderInUseScene.Build);
    }
}
