using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;

namespace TessalyGame.Proving;

/// <summary>
/// A throwaway resource folder per mechanism family, each a copy of the solved one whose level file holds every
/// level without that family's objects: a shot played there asks what the level is without the family.
/// </summary>
public sealed class FamilyRemoval : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), $"tessaly-solver-{Environment.ProcessId}-{Guid.NewGuid():N}");
    private readonly Dictionary<MechanismFamily, string> folders = new();

    public FamilyRemoval(string resources, IReadOnlyList<LevelData> levels)
    {
        foreach (var family in levels.SelectMany(LevelFamilies.Placed).Distinct())
        {
            var folder = Path.Combine(root, family.ToString());
            Copy(resources, folder);
            var without = levels.Select(l => LevelFamilies.Without(l, family)).ToArray();
            File.WriteAllText(Path.Combine(folder, "Json", "LevelsData.json"), LevelFile.Join(without));
            folders[family] = folder;
        }
    }

    /// <summary>The resource folder whose levels lack <paramref name="family"/>.</summary>
    public string Without(MechanismFamily family) => folders[family];

    internal static void Copy(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (var folder in Directory.GetDirectories(from)) Copy(folder, Path.Combine(to, Path.GetFileName(folder)));
    }

    public void Dispose()
    {
        try { Directory.Delete(root, recursive: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
