using Tessaly.Engine;

namespace TessalyGame;

/// <summary>The one place that registers every scene of the game by name.</summary>
public static class GameScenes
{
    public const string FirstScene = "FirstScene";

    public static void RegisterAll()
    {
        SceneManager.Register(GameScene.Name, GameScene.Build);
        SceneManager.Register(FirstScene, TessalyGame.FirstScene.Build);
    }
}
