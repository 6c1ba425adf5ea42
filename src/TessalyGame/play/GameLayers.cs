using Tessaly.Engine;

namespace TessalyGame;

/// <summary>
/// The game's own rows of the layer table: bombs, walls that take portals, what sets off a trigger bomb, and what
/// kills on touch. Killing objects pass through each other, so a burst of shots never knocks its own rounds back
/// at the shooter.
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
        Physics2D.IgnoreLayerCollision(Dead, Dead);
    }
}
