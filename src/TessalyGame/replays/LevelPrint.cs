using System.IO.Hashing;
using System.Text;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>A short print of a level's record: a replay of a level that has changed since is noticed.</summary>
public static class LevelPrint
{
    public static ushort Of(LevelData level) =>
        (ushort)Crc32.HashToUInt32(Encoding.UTF8.GetBytes(JsonUtility.ToJson(level)));
}
