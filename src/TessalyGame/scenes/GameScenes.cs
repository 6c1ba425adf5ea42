using Tessaly.Engine;

namespace TessalyGame;

/// <summary>The one place that registers every scene of the game by name.</summary>
public static class GameScenes
{
    public const string FirstScene = "FirstScene";

    public static void RegisterAll()
    {
        SceneManager.Register(GameScene.Name, GameScene.Build);
        SceneManager.Register(FirstScene, BuildFirstScene);
    }

    // The menu is built by its own screens; until then it is a camera over an empty sky.
    private static void BuildFirstScene()
    {
        var cameraObject = new GameObject("Main Camera");
        cameraObject.tag = Camera.MainCameraTag;
        var camera = cameraObject.AddComponent<Camera>();
        camera.orthographicSize = GameScene.ViewHeight * 0.5f;
        camera.backgroundColor = Palette.SkyTop;
    }
}
