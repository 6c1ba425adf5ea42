using System.Collections.Generic;
using System.Linq;

namespace TessalyGame;

/// <summary>
/// The mechanism families a level places, the level that first shows each family (it teaches it), and the
/// level a family leaves behind when its objects are taken out.
/// </summary>
public static class LevelFamilies
{
    /// <summary>The mechanism families the level places (structure left out), in the order of the enumeration.</summary>
    public static List<MechanismFamily> Placed(LevelData level) => level.listObstacleData
        .Select(o => TemplateCatalogue.FamilyOf(o.id))
        .OfType<MechanismFamily>()
        .Where(f => f != MechanismFamily.Structure)
        .Distinct().Order().ToList();

    /// <summary>The first level, by number, that places each family.</summary>
    public static Dictionary<MechanismFamily, int> TeachingLevels(IEnumerable<LevelData> levels)
    {
        var first = new Dictionary<MechanismFamily, int>();
        foreach (var level in levels.OrderBy(l => l.levelNumber))
            foreach (var family in Placed(level))
                first.TryAdd(family, level.levelNumber);
        return first;
    }

    /// <summary>
    /// The family a level is about: the newest idea it uses, the family whose teaching level comes last (on
    /// its teaching level, the family it teaches). Null for a level of structure only.
    /// </summary>
    public static MechanismFamily? Featured(LevelData level, IReadOnlyDictionary<MechanismFamily, int> teaching)
    {
        var placed = Placed(level);
        if (placed.Count == 0) return null;
        return placed.OrderByDescending(f => teaching.GetValueOrDefault(f, level.levelNumber)).ThenBy(f => f).First();
    }

    /// <summary>A copy of the level without the objects of <paramref name="family"/>; the rest stays in order.</summary>
    public static LevelData Without(LevelData level, MechanismFamily family) => new()
    {
        levelNumber = level.levelNumber,
        timeLvl = level.timeLvl,
        blueBallPosition = level.blueBallPosition,
        point = level.point,
        listObstacleData = level.listObstacleData.Where(o => TemplateCatalogue.FamilyOf(o.id) != family).ToList(),
    };
}
