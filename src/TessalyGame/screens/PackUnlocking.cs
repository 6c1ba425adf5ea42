using System;
using System.Collections.Generic;
using System.Globalization;

namespace TessalyGame;

/// <summary>
/// Which unsolved levels the grid opens, decided from the stored list of solved levels: the first pack is
/// always open, the pack after the top solved level's pack opens, and the one after that opens once enough of
/// the recent pack is solved.
/// </summary>
public sealed class PackUnlocking
{
    public const int LevelsPerPack = 6;

    /// <summary>Top solved level; 0 while fewer than two levels are solved.</summary>
    public int TopSolvedLevel { get; }

    /// <summary>The top solved level's pack, counted from 0.</summary>
    public int PackBase { get; }

    /// <summary>Solved levels that fall in the top pack (its next level included).</summary>
    public int RecentSolvedCount { get; }

    private PackUnlocking(int topSolvedLevel, int recentSolvedCount)
    {
        TopSolvedLevel = topSolvedLevel;
        PackBase = topSolvedLevel / LevelsPerPack;
        RecentSolvedCount = recentSolvedCount;
    }

    /// <summary>Reads the solved list in its stored form ("1_2_5").</summary>
    public static PackUnlocking FromSolvedList(string solvedList)
    {
        var pieces = SolvedNumbers(solvedList.Split(Progress.SolvedSeparator));
        int top = pieces.Count > 0 ? Max(pieces) : 0;
        return new PackUnlocking(top, CountRecent(pieces, top));
    }

    /// <summary>Whether unsolved <paramref name="level"/> is open, given the highest open level seen so far.</summary>
    public bool IsOpen(int level, int maxUnlockedLevel, int packCompletePercentage)
    {
        if (level < LevelsPerPack + 1) return true;
        if (level <= maxUnlockedLevel) return true;
        float packBase = PackBase;
        if (level <= LevelsPerPack * (packBase + 1f)) return true;
        float needed = MathF.Ceiling(LevelsPerPack * packCompletePercentage / 100f);
        return level <= LevelsPerPack * (packBase + 2f) && needed <= RecentSolvedCount;
    }

    // A single piece means no level or exactly one, which both count as "top 0". A piece that is not a
    // number (a damaged store) is left out instead of ending the build of the grid.
    private static List<int> SolvedNumbers(string[] pieces)
    {
        var numbers = new List<int>(pieces.Length);
        if (pieces.Length == 1) return numbers;
        for (int i = 0; i < pieces.Length; i++)
        {
            var text = i == 0 ? pieces[i].Trim() : pieces[i];
            if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n)) numbers.Add(n);
        }
        return numbers;
    }

    private static int Max(List<int> numbers)
    {
        int max = int.MinValue;
        foreach (int n in numbers) max = Math.Max(max, n);
        return max;
    }

    private static int CountRecent(List<int> solved, int top)
    {
        if (top == 0) return 0;
        if (top < LevelsPerPack) return solved.Count;
        int first = LevelsPerPack * (top / LevelsPerPack);
        int count = 0;
        foreach (int v in solved)
            if (v >= first && v <= first + LevelsPerPack) count++;
        return count;
    }
}
