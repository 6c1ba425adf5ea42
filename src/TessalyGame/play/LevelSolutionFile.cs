using System.Collections.Generic;
using System.Text.Json;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>The kept solutions beside the level file: one JSON record per line, looked up by level number.</summary>
public static class LevelSolutionFile
{
    public const string ResourcePath = "Json/LevelSolutions";
    public const string FileName = "LevelSolutions.json";

    /// <summary>The solution kept for this level; null when the file or the record is missing or damaged.</summary>
    public static LevelSolution? Find(int levelNumber)
    {
        var text = Resources.Load<TextAsset>(ResourcePath)?.text ?? "";
        foreach (var solution in Parse(text))
            if (solution.levelNumber == levelNumber) return solution;
        return null;
    }

    /// <summary>Every readable record of the text; a blank or damaged line is skipped.</summary>
    public static List<LevelSolution> Parse(string text)
    {
        var solutions = new List<LevelSolution>();
        foreach (var line in text.Split('\n'))
        {
            if (string.IsNullOrWhiteSpace(line)) continue;
            try { solutions.Add(JsonUtility.FromJson<LevelSolution>(line)); }
            catch (JsonException) { }
        }
        return solutions;
    }

    public static string Join(IEnumerable<LevelSolution> solutions)
    {
        var lines = new List<string>();
        foreach (var solution in solutions) lines.Add(JsonUtility.ToJson(solution));
        return string.Join("\n", lines) + "\n";
    }
}
