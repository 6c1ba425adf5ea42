using System;
using System.Globalization;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>
/// Everything the game keeps between runs, in one place: every key of the preference store and how its value
/// is written. The player's settings are in Progress.Settings.cs.
/// </summary>
public static partial class Progress
{
    public const string SolvedKey = "LevelSolved";
    public const string SelectedLevelKey = "LAST_SELECTED_LEVEL";
    public const string LastLevelKey = "LastLvl";
    public const string MaxUnlockedLevelKey = "KORVA_MAX_UNLOCKED_LEVEL";
    public const string HeartsKey = "Hearts";

    public const char SolvedSeparator = '_';
    public const int DefaultMaxUnlockedLevel = 6;
    /// <summary>A new player can ask for a few hints before winning anything.</summary>
    public const int StartingHearts = 3;
    public const int MaxStars = 3;

    /// <summary>The solved levels in their stored form, in the order first solved: "1_2_5".</summary>
    public static string SolvedList => PlayerPrefs.GetString(SolvedKey, "");

    /// <summary>Pieces are compared whole: "12" does not make level 1 solved, nor " 1" or "01".</summary>
    public static bool IsSolved(int level)
    {
        var solved = SolvedList;
        if (solved.Length == 0) return false;
        var wanted = Decimal(level);
        foreach (var piece in solved.Split(SolvedSeparator))
            if (string.Equals(piece, wanted, StringComparison.Ordinal)) return true;
        return false;
    }

    public static void MarkSolved(int level)
    {
        if (IsSolved(level)) return;
        var solved = SolvedList;
        var text = Decimal(level);
        PlayerPrefs.SetString(SolvedKey, solved.Length == 0 ? text : solved + SolvedSeparator + text);
    }

    /// <summary>The level's star key: its number in plain decimal.</summary>
    public static string StarsKey(int level) => Decimal(level);

    /// <summary>The best grade won on the level, 1 to 3; 0 when it has none (or the stored one is out of range).</summary>
    public static int StarsOf(int level)
    {
        int stars = PlayerPrefs.GetInt(StarsKey(level), 0);
        return stars is >= 1 and <= MaxStars ? stars : 0;
    }

    /// <summary>A replay with fewer stars never takes away what the player earned before.</summary>
    public static void KeepBestStars(int level, int stars)
    {
        string key = StarsKey(level);
        PlayerPrefs.SetInt(key, Math.Max(stars, PlayerPrefs.GetInt(key, 0)));
    }

    /// <summary>The level the player chose last, 0 before any choice.</summary>
    public static int SelectedLevel => PlayerPrefs.GetInt(SelectedLevelKey, 0);

    /// <summary>
    /// The player chooses a level to play: it is loaded next and kept for Continue. A level opened any other way
    /// (the command line, a test, a replay) is only loaded, so it leaves the player's progress alone.
    /// </summary>
    public static void SelectLevel(int level)
    {
        GameManager.LevelLoaded = level;
        PlayerPrefs.SetInt(SelectedLevelKey, level);
        // 0 means no level: keeping it would make Continue start a level that does not exist.
        if (level > 0) PlayerPrefs.SetInt(LastLevelKey, level);
    }

    /// <summary>The level Continue resumes: the last one the player chose, or the first for a new player.</summary>
    public static int ContinueLevel => PlayerPrefs.HasKey(LastLevelKey) ? PlayerPrefs.GetInt(LastLevelKey, 1) : 1;

    /// <summary>The highest unlocked level the grid has seen; only ever raised.</summary>
    public static int MaxUnlockedLevel => PlayerPrefs.GetInt(MaxUnlockedLevelKey, DefaultMaxUnlockedLevel);

    public static void RaiseMaxUnlockedLevel(int level)
    {
        if (level > MaxUnlockedLevel) PlayerPrefs.SetInt(MaxUnlockedLevelKey, level);
    }

    public static int Hearts
    {
        get => PlayerPrefs.GetInt(HeartsKey, StartingHearts);
        set => PlayerPrefs.SetInt(HeartsKey, value);
    }

    private static string Decimal(int number) => number.ToString(CultureInfo.InvariantCulture);
}
