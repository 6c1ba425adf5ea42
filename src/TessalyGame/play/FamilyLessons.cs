using System;
using System.Collections.Generic;
using System.Text.Json;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>
/// The teaching lines of the mechanism families, from the resource "Json/FamilyLessons":
/// {"bomb": {"level": 13, "line": "..."}, …}, one family per key, the level that teaches it and its one line.
/// </summary>
public static class FamilyLessons
{
    public const string ResourcePath = "Json/FamilyLessons";

    /// <summary>One family's lesson.</summary>
    public sealed record Lesson(string family, int level, string line);

    private sealed class Record
    {
        public int level { get; set; }
        public string? line { get; set; }
    }

    private static readonly RuntimeLocal<(string? file, List<Lesson> lessons)?> cache = new();

    /// <summary>The families' names as a card heads them, by the lesson file's keys.</summary>
    private static readonly Dictionary<string, (string title, MechanismFamily family)> Families = new()
    {
        ["bomb"] = ("Bombs", MechanismFamily.Bombs),
        ["detonator"] = ("The detonator", MechanismFamily.Bombs),
        ["enemy"] = ("Armed enemies", MechanismFamily.ArmedEnemies),
        ["wire"] = ("Wires and switch", MechanismFamily.Wires),
        ["slime"] = ("Slime", MechanismFamily.Slime),
        ["magnet"] = ("The magnet", MechanismFamily.Magnets),
        ["fan"] = ("Fans", MechanismFamily.Fans),
        ["conveyor"] = ("Conveyors", MechanismFamily.Conveyors),
        ["blade"] = ("Saw blades", MechanismFamily.Blades),
        ["button"] = ("Button and barrier", MechanismFamily.ButtonAndBarrier),
        ["zone"] = ("Zone and line", MechanismFamily.ZoneAndLine),
        ["portal"] = ("Portals", MechanismFamily.Portals),
    };

    /// <summary>The lesson that level <paramref name="level"/> teaches, or null.</summary>
    public static Lesson? For(int level) => All().Find(l => l.level == level);

    public static string TitleOf(string family) =>
        Families.TryGetValue(family, out var known) ? known.title : char.ToUpperInvariant(family[0]) + family[1..];

    /// <summary>A family's name as a heading gives it.</summary>
    public static string TitleOf(MechanismFamily family)
    {
        foreach (var (title, known) in Families.Values)
            if (known == family) return title;
        return family.ToString();
    }

    /// <summary>The placed objects' family a lesson is about; null for a key the game does not know.</summary>
    public static MechanismFamily? FamilyOf(string family) => Families.TryGetValue(family, out var known) ? known.family : null;

    /// <summary>Every lesson; none, with one log line, when the file is damaged.</summary>
    public static List<Lesson> All()
    {
        var file = Resources.FileOf(ResourcePath);
        if (cache.Value is { } cached && cached.file == file) return cached.lessons;
        var lessons = Read(Resources.Load(ResourcePath)?.text);
        cache.Value = (file, lessons);
        return lessons;
    }

    private static List<Lesson> Read(string? text)
    {
        var lessons = new List<Lesson>();
        if (string.IsNullOrWhiteSpace(text)) return lessons;
        try
        {
            var records = JsonSerializer.Deserialize<Dictionary<string, Record>>(text) ?? new();
            foreach (var (family, record) in records)
                if (family.Length > 0 && record is { level: > 0, line.Length: > 0 }) lessons.Add(new Lesson(family, record.level, record.line!));
                else Debug.LogError($"Lessons \"{ResourcePath}\": \"{family}\" needs a level and a line; left out.");
        }
        catch (JsonException error)
        {
            Debug.LogError($"Lessons \"{ResourcePath}\" are damaged ({error.Message}): no teaching cards.");
        }
        return lessons;
    }
}
