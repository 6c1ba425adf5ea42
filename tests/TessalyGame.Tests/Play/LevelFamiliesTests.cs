/*
 * Checks how obstacle ids are grouped into mechanism families, and which family a level is said to
 * feature. Hand-made levels hold nothing but a number and obstacle ids, since the family calls
 * tested here get no other data.
 */
using System.Linq;
using TessalyGame.Tests.Support;
using Xunit;

namespace TessalyGame.Tests.Play;

public class LevelFamiliesTests
{
    private static LevelData Level(int number, params string[] ids)
    {
        var level = new LevelData { levelNumber = number };
        level.listObstacleData.AddRange(ids.Select(id => new ObstacleData { id = id }));
        return level;
    }

    [Fact]
    public void Every_template_of_the_catalogue_has_a_family_and_the_table_names_no_other()
    {
        using var session = new LevelSession();
        var names = TemplateCatalogue.Shared.Obstacles.Select(t => t.name).ToHashSet();

        Assert.Equal(names.Order(), TemplateCatalogue.Families.Keys.Order());
    }

    [Fact]
    public void A_level_features_its_newest_family_and_loses_only_that_family_when_it_is_taken_out()
    {
        var levels = new[]
        {
            Level(1, "Ground", "Wall"),
            Level(2, "Ground", "Bomb"),
            Level(3, "Wall", "PortalPair", "Bomb", "Detonator"),
            Level(4, "PortalPairUp", "BombTrigger", "Crate"),
        };
        // The table maps a family to the first level that places it: Bombs to 2, Portals to 3.
        // Level 4 holds both and features Portals, whose first level is the later one; level 1 has
        // neither, so it features null.
        var teaching = LevelFamilies.TeachingLevels(levels);

        Assert.Equal(new[] { (MechanismFamily.Bombs, 2), (MechanismFamily.Portals, 3) },
            teaching.Select(t => (t.Key, t.Value)).Order());
        Assert.Equal(new MechanismFamily?[] { null, MechanismFamily.Bombs, MechanismFamily.Portals, MechanismFamily.Portals },
            levels.Select(l => LevelFamilies.Featured(l, teaching)));
        Assert.Equal(new[] { MechanismFamily.Bombs, MechanismFamily.Portals }, LevelFamilies.Placed(levels[2]));

        // Detonator goes along with Bomb because both belong to Bombs. The source level must still
        // have its four obstacles afterwards, so the result has to be a separate list.
        var withoutBombs = LevelFamilies.Without(levels[2], MechanismFamily.Bombs);
        Assert.Equal(new[] { "Wall", "PortalPair" }, withoutBombs.listObstacleData.Select(o => o.id));
        Assert.Equal(4, levels[2].listObstacleData.Count);
    }
}
