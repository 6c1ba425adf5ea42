using System.Collections.Generic;
using System.Globalization;
using System.Linq;

namespace TessalyGame.Proving;

/// <summary>
/// What a level puts where the player cannot see it: under the HUD's top bar or beside the view. The target
/// must stand in full view; a placed object must have its centre in view (a wall may run on behind the bar).
/// </summary>
public static class HiddenUnderBar
{
    public static List<string> Faults(LevelData level)
    {
        float top = PlayableFrame.BarBottom, side = GameScene.ViewWidth * 0.5f, bottom = -GameScene.ViewHeight * 0.5f;
        var faults = new List<string>();
        var feet = level.blueBallPosition;
        if (feet.Y + StickmanTemplate.Height > top || feet.X < -side || feet.X > side || feet.Y < bottom)
            faults.Add("the target is not in full view below the top bar");
        faults.AddRange(level.listObstacleData
            .Where(o => o.position.Y > top || o.position.X < -side || o.position.X > side || o.position.Y < bottom)
            .Select(o => string.Create(CultureInfo.InvariantCulture, $"{o.id} at {o.position.X:0.##},{o.position.Y:0.##} is hidden")));
        return faults;
    }
}
