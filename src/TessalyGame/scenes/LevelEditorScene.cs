using System.Linq;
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
    public const float ViewHeight = 17.2f;
    public const float DefaultTime = 20f;
    public static readonly Vector2 DefaultTarget = new(1.9f, -2.7f);
    public static readonly Vector2 DefaultAnchor = new(-2.2f, -2.2f);

    public static void Build()
    {
        var catalogue = TemplateCatalogue.Shared;
        var session = EditorSession.Current();
        GameScene.BuildCamera(ViewHeight);
        GameScene.BuildSky();
        var anchor = SlingshotBuilder.BuildAnchor();
        anchor.transform.position = new Vector3(DefaultAnchor, 0f);
        SlingshotBuilder.BuildFrame();
        var band = SlingshotBuilder.BuildBand(out var bandMaterial);
        var ball = Object.Instantiate(catalogue.Ball);
        ball.name = BallTemplate.Name;
        var stickman = Object.Instantiate(catalogue.Stickman, new Vector3(DefaultTarget, 0f), Quaternion.Identity);
        stickman.name = StickmanTemplate.Name;
        var obstacleManager = new GameObject("ObstacleManager").AddComponent<ObstacleManager>();
        obstacleManager.obstacles = catalogue.Obstacles.ToArray();
        if (session.testPlaying) GameScene.BuildLauncher(ball, catalogue.Dot);

        var managerObject = new GameObject(LevelManager.EditorManagerName);
        var levelManager = managerObject.AddComponent<LevelManager>();
        var manager = managerObject.AddComponent<GameManager>();
        manager.mode = Mode.LevelEditorMode;
        manager.NoUpdate = !session.testPlaying;
        manager.timeLvl = session.arrangement?.timeLvl ?? DefaultTime;
        manager.Bullet = ball.GetComponent<Rigidbody2D>()!;
        manager.BulletPos = anchor;
        manager.line = band;
        manager.lineMaterial = bandMaterial;
        manager.lineColor = Palette.Band;
        manager.obstacleManager = obstacleManager;
        manager.blueBallPrefab = catalogue.Stickman;
        manager.explores = catalogue.KillBurst;
        manager.ballsController.AddRange(stickman.GetComponentsInChildren<BallController>(true));
        if (session.arrangement != null) LevelManager.Build(session.arrangement, catalogue.Stickman, obstacleManager);

        var editor = managerObject.AddComponent<LevelEditor>();
        editor.session = session;
        editor.manager = manager;
        editor.levelManager = levelManager;
        editor.catalogue = obstacleManager;
        editor.guides = EditorGuides.Build();
        editor.panel = EditorPanel.Build(editor, obstacleManager.obstacles);
        StartUpObjects.Build();
    }
}
