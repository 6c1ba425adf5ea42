using System.IO.Hashing;
using System.Runtime.CompilerServices;
using System.Text;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>A short print of a level's record: a replay of a level that has changed since is noticed.</summary>
public static class LevelPrint
{
    // Records are parsed once and shared, so a solver's thousands of shots print each level once.
    private static readonly ConditionalWeakTable<LevelData, StrongBox<ushort>> prints = new();

    public static ushort Of(LevelData level) =>
        prints.GetValue(level, l => new StrongBox<ushort>(Compute(l))).Value;

    private static ushort Compute(LevelData level) =>
        (ushort)Crc32.HashToUInt32(Encoding.UTF8.GetBytes(JsonUtility.ToJson(level)));
}
