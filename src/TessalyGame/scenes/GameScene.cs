/*
 * Puts a level scene together and wires its parts: the stage supplies the ball, the launcher is
 * built around it, and the aim, launcher and game manager are then linked through their fields.
 * Build reads GameManager.LevelLoaded to claim a waiting replay, so the level must be chosen
 * before the scene is loaded. The camera, sky and launcher helpers are internal and can be used on
 * their own by other code of the assembly. The class itself holds only constants.
 */
using System.Numerics;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>The level scene: camera, sky, slingshot, ball, launcher and preview, catalogue and game manager.</summary>
public static class GameScene
{
    public const string Name = "GameScene";
    /// <summary>
    /// World units: 7.2 by 12.8 is an upright 9:16 view.
    /// </summary>
    public const float ViewWidth = 7.2f;
    public const float ViewHeight = 12.8f;
    private const float SkyWidths = 8f;
    private const int DotsNumber = 20;
    private const float DotSpacing = 0.05f;

    public static void Build()
    {
        var catalogue = TemplateCatalogue.Shared;
        BuildCamera(ViewHeight);
        BuildSky();
        var stage = LevelStage.Build(catalogue);
        var launcher = BuildLauncher(stage.ball, catalogue.Dot);

        var managerObject = new GameObject("GameManager");
        managerObject.AddComponent<LevelManager>();
        managerObject.AddComponent<DesktopKeys>();
        var aim = managerObject.AddComponent<SlingshotAim>();
        var manager = managerObject.AddComponent<GameManager>();
        // These parts refer to one another, so the links can only be set once all of them exist.
        manager.aim = aim;
        aim.gameManager = manager;
        launcher.aim = aim;
        manager.mode = Mode.GameplayMode;
        stage.Equip(manager, catalogue);
        manager.heartsPerWin = 1;
        // The hint draws its flight with the launcher's own push force, so its dots stay in step
        // when that force changes. It comes back inactive.
        manager.hint1lvl = HintBuilder.Build(launcher.PushForce);
        // Take empties the waiting slot even when the levels differ: a replay of level 7 met by
        // level 3 gives null here and is gone, so call it once for each build.
        manager.replay = ReplayPlayback.Take(GameManager.LevelLoaded);
        HudBuilder.Build(manager);
        new GameObject("ShotTrail").AddComponent<ShotTrail>().gameManager = manager;
        StartUpObjects.Build();
        new GameObject("LastLevel").AddComponent<LastLevel>();
    }

    internal static Camera BuildCamera(float viewHeight)
    {
        var cameraObject = new GameObject("Main Camera");
        cameraObject.tag = Camera.MainCameraTag;
        cameraObject.transform.position = new Vector3(0f, 0f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.orthographic = true;
        // The orthographic size is half the visible height, so 12.8 becomes 6.4.
        camera.orthographicSize = viewHeight * 0.5f;
        camera.backgroundColor = Palette.SkyBottom;
        cameraObject.AddComponent<CameraConstantWidth>();
        cameraObject.AddComponent<CameraShake>();
        return camera;
    }

    // Taller than the view so a wide screen that shows more height still sees sky, and wide enough for the
    // side margins of the widest window.
    internal static void BuildSky()
    {
        var sky = new GameObject("Background");
        var sprite = sky.AddComponent<SpriteRenderer>();
        // This comes to 57.6 by 20.48 units.
        sprite.size = new Vector2(ViewWidth * SkyWidths, ViewHeight * 1.6f);
        sprite.useGradient = true;
        sprite.color = Palette.SkyTop;
        sprite.bottomColor = Palette.SkyBottom;
        sprite.sortingOrder = -100;
    }

    /// <summary>The throw and its dotted preview, for the ball that sits in the slingshot.</summary>
    internal static SawManager BuildLauncher(GameObject ball, GameObject dot)
    {
        var launcher = new GameObject("SawManager").AddComponent<SawManager>();
        // The object passed in must carry a Ball; if it did not, null would be stored here without
        // an error. The launcher is returned with no aim, which Build sets afterwards.
        launcher.ball = ball.GetComponent<Ball>()!;
        launcher.trajectory = BuildTrajectory(dot);
        return launcher;
    }

    private static Trajectory BuildTrajectory(GameObject dot)
    {
        var owner = new GameObject("Trajectory");
        var dots = new GameObject("Dots", owner.transform);
        var trajectory = owner.AddComponent<Trajectory>();
        trajectory.dotsNumber = DotsNumber;
        trajectory.dotsParent = dots;
        // This is the template and not a dot on show; only the count, spacing and scale range are
        // set here.
        trajectory.dotPrefab = dot;
        trajectory.dotSpacing = DotSpacing;
        trajectory.dotMinScale = 0.05f;
        trajectory.dotMaxScale = 0.16f;
        return trajectory;
    }
}
