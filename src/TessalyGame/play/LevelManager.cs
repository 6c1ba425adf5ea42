using System.IO;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>Reads the level file and answers for the solved levels (kept by <see cref="Progress"/>); the editor operations are in LevelManager.Editor.cs.</summary>
public partial class LevelManager : MonoBehaviour
{
    public static readonly string LEVELSOLVED_KEY = Progress.SolvedKey;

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

    public static bool IsLevelSolved(int levelNumber) => Progress.IsSolved(levelNumber);

    public static void MarkLevelAsSolved(int level) => Progress.MarkSolved(level);
}
