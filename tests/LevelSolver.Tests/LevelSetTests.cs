/*
 * Checks LevelSet.Faults against made-up files of 72 levels. File builds one from a count of
 * objects per pack and a rule for raised targets; the well-formed file must give no faults, and
 * each variant spoils one input and must give the fault that names it.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Xunit;

namespace TessalyGame.Tools.Tests;

/// <summary>The rules the whole level file keeps: templates put to use, busier packs, raised targets.</summary>
public class LevelSetTests
{
    private static readonly string[] Templates = TemplateCatalogue.Families.Keys.ToArray();

    /// <summary>Twelve packs whose levels place <paramref name="objects"/>(pack) objects, the templates in turn.</summary>
    private static List<LevelData> File(Func<int, int> objects, Func<int, bool> raised, string? unused = null)
    {
        var levels = new List<LevelData>();
        int next = 0;
        for (int number = 1; number <= 72; number++)
        {
            var level = new LevelData { levelNumber = number, blueBallPosition = new Vector2(0f, raised(number) ? 1f : -4f) };
            // Six levels make a pack: level 6 gives 5 / 6 + 1 = 1, level 7 gives 6 / 6 + 1 = 2.
            for (int i = 0; i < objects((number - 1) / 6 + 1); i++)
            {
                // The counter runs on across levels, so the names keep cycling instead of
                // restarting in each level.
                string id = Templates[next++ % Templates.Length];
                level.listObstacleData.Add(new ObstacleData { id = id == unused ? "Wall" : id });
            }
            levels.Add(level);
        }
        return levels;
    }

    /// <summary>
    /// Whole division makes steps: packs 1 and 2 get 4 objects, packs 3 to 5 get 5, and pack 12
    /// gets 8.
    /// </summary>
    private static int Growing(int pack) => 4 + pack / 3;
    private static bool EveryThird(int level) => level % 3 == 0;

    [Fact]
    public void A_file_that_grows_uses_every_template_and_raises_a_third_of_its_targets_passes()
    {
        Assert.Empty(LevelSet.Faults(File(Growing, EveryThird)));
    }

    public static TheoryData<string, string> Faults => new()
    {
        { "hill unused", "template Hill is placed in 0 levels" },
        { "flat", "no busier than the one before" },
        { "sparse late", "pack 12's levels place a median of 7 objects" },
        { "low targets", "only 0 of 72 levels put the target off the ground" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void Each_rule_of_the_set_names_what_falls_short(string fault, string expected)
    {
        // The sparse variant cuts pack 12 from 8 objects to 7, no more than pack 11 has; the last
        // arm serves "low targets".
        var file = fault switch
        {
            "hill unused" => File(Growing, EveryThird, unused: "Hill"),
            "flat" => File(_ => 9, EveryThird),
            "sparse late" => File(pack => pack == 12 ? 7 : Growing(pack), EveryThird),
            _ => File(Growing, _ => false),
        };
        // Other faults may be reported too; only the expected one is required.
        Assert.Contains(LevelSet.Faults(file), f => f.Contains(expected));
    }
}
