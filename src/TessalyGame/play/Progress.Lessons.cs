using System;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>The teaching cards the player has closed with "Got it": each shows by itself once.</summary>
public static partial class Progress
{
    public const string LessonsSeenKey = "LessonsSeen";
    private const char LessonSeparator = ',';

    public static bool HasSeenLesson(string family) =>
        Array.IndexOf(PlayerPrefs.GetString(LessonsSeenKey, "").Split(LessonSeparator), family) >= 0;

    public static void MarkLessonSeen(string family)
    {
        if (family.Length == 0 || family.Contains(LessonSeparator) || HasSeenLesson(family)) return;
        var seen = PlayerPrefs.GetString(LessonsSeenKey, "");
        PlayerPrefs.SetString(LessonsSeenKey, seen.Length == 0 ? family : seen + LessonSeparator + family);
    }
}
