using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using TessalyGame.Proving;
using Xunit;

namespace TessalyGame.Tools.Tests;

/// <summary>The shipped levels and their kept drags, read from the repository, with each family taken out once.</summary>
public sealed class ShippedLevels : IDisposable
{
    public static readonly string Resources = Path.Combine(Repository(), "Resources");

    public ShippedLevels()
    {
        Levels = LevelFile.ReadAll(File.ReadAllText(Path.Combine(Resources, "Json", "LevelsData.json")));
        Solutions = LevelSolutionFile.Parse(File.ReadAllText(Path.Combine(Resources, "Json", LevelSolutionFile.FileName)))
            .ToDictionary(s => s.levelNumber);
        Teaching = LevelFamilies.TeachingLevels(Levels);
        Removal = new FamilyRemoval(Resources, Levels);
    }

    public List<LevelData> Levels { get; }
    public Dictionary<int, LevelSolution> Solutions { get; }
    public Dictionary<MechanismFamily, int> Teaching { get; }
    public FamilyRemoval Removal { get; }

    public void Dispose() => Removal.Dispose();

    private static string Repository()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "TessalyGame.slnx"))) return folder.FullName;
        throw new DirectoryNotFoundException("no TessalyGame.slnx above the test's folder");
    }
}

/// <summary>The hint teaches a level's idea: its kept drags lose once the level's featured family is taken out.</summary>
public class FeaturedFamilyTests : IClassFixture<ShippedLevels>
{
    private readonly ShippedLevels shipped;

    public FeaturedFamilyTests(ShippedLevels shipped) => this.shipped = shipped;

    /// <summary>
    /// Levels still of the earlier design, whose kept drags go around their family; each leaves this list when it
    /// is redesigned, and none may join it.
    /// </summary>
    private static readonly HashSet<int> EarlierDesigns =
        [46, 47, 48, 51, 55, 56, 59, 60, 67, 73, 74, 75, 76, 77, 78, 79, 81, 84, 103, 104, 105, 106, 107, 108];

    /// <summary>Every level with a mechanism (one of structure only has no idea to teach).</summary>
    public static IEnumerable<object[]> Levels()
    {
        var levels = LevelFile.ReadAll(File.ReadAllText(Path.Combine(ShippedLevels.Resources, "Json", "LevelsData.json")));
        return levels.Where(l => LevelFamilies.Placed(l).Count > 0 && !EarlierDesigns.Contains(l.levelNumber))
            .Select(l => new object[] { l.levelNumber });
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_kept_drags_lose_without_the_featured_family(int number)
    {
        var level = shipped.Levels.Single(l => l.levelNumber == number);
        var featured = LevelFamilies.Featured(level, shipped.Teaching)!.Value;
        var solution = shipped.Solutions[number];
        var without = shipped.Removal.Without(featured);

        foreach (var drag in new[] { solution.win, solution.threeStars })
        {
            var result = ShotWorker.Play(new Shot(number, drag, without), ShippedLevels.Resources);
            Assert.False(result.Failed, $"the game failed on {LevelReport.Drag(drag)}");
            Assert.False(result.Won, $"the kept drag {LevelReport.Drag(drag)} still wins without the {FamilyEffect.Name(featured)}");
        }
    }
}
