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
        var faults = new List<string>();
        if (!PlayableFrame.ShowsFigureAt(level.blueBallPosition))
            faults.Add("the target is not in full view below the top bar");
        faults.AddRange(level.listObstacleData
            .Where(o => !PlayableFrame.ShowsObjectAt(o.position))
            .Select(o => string.Create(CultureInfo.InvariantCulture, $"{o.id} at {o.position.X:0.##},{o.position.Y:0.##} is hidden")));
        return faults;
    }
}
