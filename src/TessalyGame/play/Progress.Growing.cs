using System;
using System.Collections.Generic;
using System.Globalization;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>
/// The progress that only grows (the solved levels, each level's best grade and best shot, the highest unlocked
/// level, the teaching cards seen) is merged with what is on disk at every save, so two games that meet on one
/// data folder never lose a win.
/// </summary>
public static partial class Progress
{
    /// <summary>Makes the current runtime's saves merge the growing progress; every game runtime does this once.</summary>
    public static void MergeGrowingValues() => PlayerPrefs.MergeGrowingValues(GrowingValues.Instance);

    private sealed class GrowingValues : IPrefsMerge
    {
        public static readonly GrowingValues Instance = new();

        public int? MergeInt(string key, int? mine, int onDisk) =>
            key == MaxUnlockedLevelKey || IsStarsKey(key) ? Math.Max(mine ?? onDisk, onDisk) : null;

        public string? MergeString(string key, string? mine, string onDisk) =>
            key == SolvedKey ? Union(mine ?? "", onDisk, SolvedSeparator)
            : key == LessonsSeenKey ? Union(mine ?? "", onDisk, LessonSeparator)
            : key.StartsWith(BestShotKeyPrefix, StringComparison.Ordinal) ? BetterShot(mine, onDisk)
            : null;

        private static bool IsStarsKey(string key) =>
            int.TryParse(key, NumberStyles.None, CultureInfo.InvariantCulture, out int level) && StarsKey(level) == key;

        /// <summary>This game's list in its order, then what only the other game has, in theirs.</summary>
        private static string Union(string mine, string onDisk, char separator)
        {
            if (mine.Length == 0) return onDisk;
            var pieces = new List<string>(mine.Split(separator));
            var known = new HashSet<string>(pieces, StringComparer.Ordinal);
            if (onDisk.Length > 0)
                foreach (var piece in onDisk.Split(separator))
                    if (known.Add(piece)) pieces.Add(piece);
            return string.Join(separator, pieces);
        }
    }
}
