using Tessaly.Engine;

namespace TessalyGame;

/// <summary>
/// The game's own rows of the layer table: bombs, walls that take portals, what sets off a trigger bomb, and what
/// kills on touch. Killing objects meet each other like any others (the ball bounces off a blade, a rocket
/// meets the ball); only a weapon's own rounds pass through each other and their shooter.
/// </summary>
public static class GameLayers
{
    public const int Bomb = 3;
    /// <summary>Walls that take a portal-gun shot, and the kit's portals.</summary>
    public const int PortalWall = 4;
    public const int Detonator = 8;
    public const int Dead = 9;

    public static void Name()
    {
        LayerMask.SetLayerName(Bomb, "Bomb");
        LayerMask.SetLayerName(PortalWall, "PortalWall");
        LayerMask.SetLayerName(Detonator, "Detonator");
        LayerMask.SetLayerName(Dead, BallController.KillingLayer);
    }
}
