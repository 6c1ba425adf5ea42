using System;
using System.Numerics;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>
/// Where a player's pointer can be during a drag: the camera's view (centred on the origin) less the HUD's top
/// bar, pulled in by a small margin since nobody aims at the very edge of the screen.
/// </summary>
public static class PlayableFrame
{
    public const float Margin = 0.1f;
    // The HUD is laid out on the design screen, which shows exactly the camera's view.
    private static float PixelsPerUnit => Screen.DesignHeight / GameScene.ViewHeight;

    public static float Left => -GameScene.ViewWidth * 0.5f + Margin;
    public static float Right => GameScene.ViewWidth * 0.5f - Margin;
    public static float Bottom => -GameScene.ViewHeight * 0.5f + Margin;
    public static float Top => BarBottom - Margin;

    /// <summary>The lower edge of the HUD's top bar in the world: anything above it is hidden.</summary>
    public static float BarBottom => GameScene.ViewHeight * 0.5f - HudBuilder.TopBarHeight / PixelsPerUnit;

    public static bool Contains(Vector2 point) =>
        point.X >= Left && point.X <= Right && point.Y >= Bottom && point.Y <= Top;

    /// <summary>
    /// Whether a placed object's middle is where the player sees it: in the view and below the bar (a wall may
    /// run on behind the bar, but an object whose middle is hidden plays a part nobody can read).
    /// </summary>
    public static bool ShowsObjectAt(Vector2 centre) =>
        MathF.Abs(centre.X) <= GameScene.ViewWidth * 0.5f && centre.Y >= -GameScene.ViewHeight * 0.5f && centre.Y <= BarBottom;

    /// <summary>Whether the whole figure, standing with its feet at <paramref name="feet"/>, is in view below the bar.</summary>
    public static bool ShowsFigureAt(Vector2 feet) => ShowsObjectAt(feet) && feet.Y + StickmanTemplate.Height <= BarBottom;

    /// <summary>A straight drag from the anchor stays on screen when both of its ends do (the frame is convex).</summary>
    public static bool HoldsDrag(Vector2 anchor, Vector2 offset) => Contains(anchor) && Contains(anchor + offset);
}
