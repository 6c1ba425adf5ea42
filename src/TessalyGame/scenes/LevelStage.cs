using System.Linq;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>What the level scene and the editor both stand on: the slingshot, the ball and the catalogue.</summary>
internal sealed record LevelStage(Rigidbody2D anchor, LineRenderer band, Material bandMaterial, GameObject ball,
    ObstacleManager obstacleManager)
{
    public static LevelStage Build(TemplateCatalogue catalogue)
    {
        var anchor = SlingshotBuilder.BuildAnchor();
        SlingshotBuilder.BuildFrame();
        var band = SlingshotBuilder.BuildBand(out var bandMaterial);
        var ball = Object.Instantiate(catalogue.Ball);
        ball.name = BallTemplate.Name;
        var obstacleManager = new GameObject("ObstacleManager").AddComponent<ObstacleManager>();
        obstacleManager.obstacles = catalogue.Obstacles.ToArray();
        return new LevelStage(anchor, band, bandMaterial, ball, obstacleManager);
    }

    /// <summary>Gives the game manager the stage's pieces and the catalogue's target and kill burst.</summary>
    public void Equip(GameManager manager, TemplateCatalogue catalogue)
    {
        manager.Bullet = ball.GetComponent<Rigidbody2D>()!;
        manager.BulletPos = anchor;
        manager.line = band;
        manager.lineMaterial = bandMaterial;
        manager.lineColor = Palette.Band;
        manager.obstacleManager = obstacleManager;
        manager.blueBallPrefab = catalogue.Stickman;
        manager.explores = catalogue.KillBurst;
    }
}
