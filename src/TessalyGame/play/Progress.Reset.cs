using System;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>Starting the game over: what the player has won goes, the settings stay.</summary>
public static partial class Progress
{
    /// <summary>The solved levels, the stars won on them, and the hearts; what a reset takes away.</summary>
    public readonly record struct Standing(int solved, int stars, int hearts);

    public static Standing Current()
    {
        var solved = SolvedList;
        int count = solved.Length == 0 ? 0 : solved.Split(SolvedSeparator, StringSplitOptions.RemoveEmptyEntries).Length;
        int stars = 0;
        for (int level = 1; level <= GameManager.LastLevelNumber; level++) stars += StarsOf(level);
        return new Standing(count, stars, Hearts);
    }

    /// <summary>
    /// Forgets every solved level and its stars, the hearts, the place in the game (Continue starts at level 1)
    /// and the teaching cards seen; sound, music, volumes, screen shake and the window stay as they are.
    /// </summary>
    public static void ResetProgress()
    {
        foreach (var key in new[] { SolvedKey, SelectedLevelKey, LastLevelKey, MaxUnlockedLevelKey, HeartsKey, LessonsSeenKey })
            PlayerPrefs.DeleteKey(key);
        for (int level = 1; level <= GameManager.LastLevelNumber; level++) PlayerPrefs.DeleteKey(StarsKey(level));
    }
}
