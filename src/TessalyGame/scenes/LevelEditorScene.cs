using System.Numerics;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>
/// The level editor: the level scene's slingshot, ball and catalogue, the target as a scene object named
/// "Stickman", a game manager in level-editor mode on "LevelEditorGameManager", and the editor's tools.
/// The camera stands back from the game's frame to leave room for the panel and the palette.
/// </summary>
public static class LevelEditorScene
{
    public const string Name = LevelManager.EditorSceneName;
    /// <summary>The game's frame exactly fills the screen between the editor's two bands.</summary>
    public const float ViewHeight = GameScene.ViewHeight * Screen.DesignHeight / (Screen.DesignHeight - 2f * EditorPanel.BandHeight);
    public const float DefaultTime = 20f;
    public static readonly Vector2 DefaultTarget = new(1.9f, -2.7f);
    public static readonly Vector2 DefaultAnchor = new(-2.2f, -2.2f);

    public static void Build()
    {
        var catalogue = TemplateCatalogue.Shared;
        var session = EditorSession.Current();
        GameScene.BuildCamera(ViewHeight);
        GameScene.BuildSky();
        var stage = LevelStage.Build(catalogue);
        stage.anchor.transform.position = new Vector3(DefaultAnchor, 0f);
        var stickman = Object.Instantiate(catalogue.Stickman, new Vector3(DefaultTarget, 0f), Quaternion.Identity);
        stickman.name = StickmanTemplate.Name;
        if (session.testPlaying) GameScene.BuildLauncher(stage.ball, catalogue.Dot);

        var managerObject = new GameObject(LevelManager.EditorManagerName);
        var levelManager = managerObject.AddComponent<LevelManager>();
        var manager = managerObject.AddComponent<GameManager>();
        manager.mode = Mode.LevelEditorMode;
        manager.NoUpdate = !session.testPlaying;
        manager.timeLvl = session.arrangement?.timeLvl ?? DefaultTime;
        stage.Equip(manager, catalogue);
        manager.ballsController.AddRange(stickman.GetComponentsInChildren<BallController>(true));
        if (session.arrangement != null) LevelManager.Build(session.arrangement, catalogue.Stickman, stage.obstacleManager);

        var editor = managerObject.AddComponent<LevelEditor>();
        editor.session = session;
        editor.manager = manager;
        editor.levelManager = levelManager;
        editor.catalogue = stage.obstacleManager;
        editor.guides = EditorGuides.Build();
        editor.panel = EditorPanel.Build(editor, stage.obstacleManager.obstacles);
        StartUpObjects.Build();
    }
}
