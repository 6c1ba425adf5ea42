using Tessaly.Engine;

namespace TessalyGame;

/// <summary>The one place that registers every scene of the game by name, with the layer names they use.</summary>
public static class GameScenes
{
    public const string FirstScene = "FirstScene";

    public static void RegisterAll()
    {
        GameLayers.Name();
        SceneManager.Register(GameScene.Name, GameScene.Build);
        SceneManager.Register(FirstScene, TessalyGame.FirstScene.Build);
        SceneManager.Register(LevelEditorScene.Name, LevelEditorScene.Build);
        SceneManager.Register(PortalLab.Name, PortalLab.Build);
    }
}
