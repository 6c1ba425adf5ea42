using System;
using System.IO;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>Reads the level file and keeps the list of solved levels in the preference store; the editor operations are in LevelManager.Editor.cs.</summary>
public partial class LevelManager : MonoBehaviour
{
    public static string LEVELSOLVED_KEY = "LevelSolved";

    internal const char SolvedSeparator = '_';

    public static int GetTotalLevelCount() => LevelFile.Current().Pieces.Length;

    public static bool IsMaxLevel(int levelNumber) => levelNumber == GetTotalLevelCount();

    private static readonly RuntimeLocal<string> projectFolder = new("");

    /// <summary>The folder the designer's mode finds the shipped level file in; the working folder unless set (per running game).</summary>
    public static string ProjectFolder
    {
        get => projectFolder.Value;
        set => projectFolder.Value = value;
    }

    private static readonly RuntimeLocal<bool> editsShippedLevels = new(false);

    /// <summary>The designer's mode: the editor writes the repository's shipped levels instead of the player's own.</summary>
    public static bool EditsShippedLevels
    {
        get => editsShippedLevels.Value;
        set => editsShippedLevels.Value = value;
    }

    /// <summary>The level file the editor works on: the player's own, or in the designer's mode the repository's, below the project folder.</summary>
    public static string JsonPath() =>
        EditsShippedLevels ? Path.Combine(ProjectFolder, "Resources", "Json", "LevelsData.json") : OwnLevels.FilePath;

    public int GetTotalLevelNumber()
    {
        var path = JsonPath();
        if (!File.Exists(path)) return 0;
        return LevelFile.Split(File.ReadAllText(path)).Length;
    }

    public static bool IsLevelSolved(int levelNumber)
    {
        var solved = PlayerPrefs.GetString(LEVELSOLVED_KEY, "");
        if (solved.Length == 0) return false;
        var wanted = levelNumber.ToString(System.Globalization.CultureInfo.InvariantCulture);
        foreach (var piece in solved.Split(SolvedSeparator))
            if (string.Equals(piece, wanted, StringComparison.Ordinal)) return true;
        return false;
    }

    public static void MarkLevelAsSolved(int level)
    {
        if (IsLevelSolved(level)) return;
        var solved = PlayerPrefs.GetString(LEVELSOLVED_KEY, "");
        var text = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        PlayerPrefs.SetString(LEVELSOLVED_KEY, solved.Length == 0 ? text : solved + SolvedSeparator + text);
    }
}
