using System;
using System.Numerics;
using Tessaly.Engine;
using Object = Tessaly.Engine.Object;

namespace TessalyGame.Headless;

/// <summary>The drag that plays a shot: press on the slingshot's anchor, pull to anchor + shot, let go.</summary>
public static class ShotScript
{
    /// <summary>The anchor is looked up at the press, so the script may be made before the level is built.</summary>
    public static ScriptedInput Drag(int pressFrame, Vector2 shot, int dragFrames) =>
        new ScriptedInput().DragWorld(pressFrame, Anchor, shot, dragFrames);

    private static Vector2 Anchor()
    {
        var manager = Object.FindObjectOfType<GameManager>() ?? throw new InvalidOperationException("a shot needs a level");
        var p = manager.BulletPos.transform.position;
        return new Vector2(p.X, p.Y);
    }
}
