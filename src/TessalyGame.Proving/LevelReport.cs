using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using System.Numerics;

namespace TessalyGame.Proving;

/// <summary>What the search found on one level, and how it measures against the fairness rules.</summary>
public sealed record LevelReport(
    int Level, int Drags, int Wins, (Vector2 drag, int stars)? Win, (Vector2 drag, int stars)? ThreeStars, ThreeStarReach ThreeStarReach,
    int Failed)
{
    /// <summary>The level shows a template no earlier level has: it teaches a family and may be easy.</summary>
    public bool Teaches { get; init; }

    /// <summary>The family the level is about (null for structure only); the kept drags must need it.</summary>
    public MechanismFamily? Featured { get; init; }
    public IReadOnlyList<FamilyEffect> Families { get; init; } = [];
    public bool KeptWinNeedsFeatured { get; init; }
    public bool KeptThreeStarsNeedFeatured { get; init; }
    public DragGrid? Grid { get; init; }
    /// <summary>What the level shows under the top bar or outside the view.</summary>
    public IReadOnlyList<string> Hidden { get; init; } = [];

    public const int LevelsPerPack = 6;
    public const int GenerousPacks = 2;
    public const float GenerousShare = 0.03f;

    public int Pack => (Level - 1) / LevelsPerPack + 1;
    public float Share => Drags == 0 ? 0f : (float)Wins / Drags;
    public (Vector2 drag, int stars)? Best => ThreeStars ?? Win;

    public List<string> Faults()
    {
        var faults = new List<string>();
        if (Win == null) faults.Add("no winning region");
        if (ThreeStars == null) faults.Add("no three-star drag");
        else if (ThreeStarReach == ThreeStarReach.Point) faults.Add("three stars only at a point");
        if (Failed > 0) faults.Add($"the game failed on {Failed} drags");
        if (Pack <= GenerousPacks && Share < GenerousShare) faults.Add($"share below {GenerousShare:P0} in an early pack");
        faults.AddRange(Hidden);
        return faults;
    }

    public bool Fair => Faults().Count == 0;

    /// <summary>The level's winning regions, largest first: each a way in.</summary>
    public List<int> Regions => Grid?.Regions() ?? [];

    /// <summary>Whether the level's mechanisms decide it: every family most of the wins, the featured one the kept drags.</summary>
    public List<string> DesignFaults()
    {
        var faults = Families.Where(f => f.Wins > 0 && !f.Decisive)
            .Select(f => string.Create(CultureInfo.InvariantCulture, $"{FamilyEffect.Name(f.Family)} decide only {f.Decides:P0} of the wins"))
            .ToList();
        if (Featured is { } featured)
        {
            string name = FamilyEffect.Name(featured);
            if (Win != null && !KeptWinNeedsFeatured) faults.Add($"the kept win goes around the {name}");
            if (ThreeStars != null && !KeptThreeStarsNeedFeatured) faults.Add($"the kept three-star drag goes around the {name}");
        }
        return faults;
    }

    public string Describe()
    {
        var best = Best is { } b ? string.Create(CultureInfo.InvariantCulture, $"{Drag(b.drag)} {b.stars}*") : "none";
        var win = Win is { } w ? Drag(w.drag) : "none";
        var verdict = Fair ? "fair" : "UNFAIR: " + string.Join("; ", Faults());
        var design = DesignFaults();
        var designed = design.Count == 0 ? "" : "  DESIGN: " + string.Join("; ", design);
        var region = ThreeStars != null && ThreeStarReach == ThreeStarReach.WinningRegion ? " (three stars at the edge of a winning region)" : "";
        var line = string.Create(CultureInfo.InvariantCulture,
            $"level {Level,3}{(Teaches ? " (teaches)" : "")}  pack {Pack,2}  share {Share,6:P1} ({Wins}/{Drags})  regions {Regions.Count}  best {best}  kept win {win}{region}  {verdict}{designed}");
        return string.Join("\n", Families.Select(f => "      " + f.Describe() + (f.Family == Featured ? " (featured)" : "")).Prepend(line));
    }

    public static string Drag(Vector2 drag) => string.Create(CultureInfo.InvariantCulture, $"{drag.X:0.00},{drag.Y:0.00}");
}
