using System.Numerics;

namespace TessalyGame;

/// <summary>How a replayed shot ended.</summary>
public enum ReplayOutcome : byte
{
    Win = 1,
    Lose = 2,
    Timeout = 3,
}

/// <summary>
/// One shot, enough to play it again exactly: the level (and a print of its record, so a changed level is
/// noticed), the rules it was played under, the point the ball was held at when it was let go, and how it
/// ended. The world stands as built until the launch, and the launch (the ball's place and its push) depends
/// only on that held point, so the rest of the drag's path adds nothing.
/// </summary>
public sealed record ReplayRecord(
    int Level,
    ushort LevelPrint,
    byte Rules,
    Vector2 HeldAt,
    ReplayOutcome Outcome,
    int Stars,
    bool Headshot,
    int Steps,
    uint Pose)
{
    /// <summary>The levels a code can name; level numbers are small.</summary>
    public const int MaxLevel = ushort.MaxValue;
    /// <summary>Physics steps from the launch to the outcome fit in three bytes.</summary>
    public const int MaxSteps = (1 << 24) - 1;

    /// <summary>Between two wins of a level, the one to keep: more stars, then the quicker kill.</summary>
    public bool IsBetterThan(ReplayRecord other)
    {
        if (Stars != other.Stars) return Stars > other.Stars;
        return Steps < other.Steps;
    }

    /// <summary>The short form of a 64-bit pose hash that a code carries: its high half.</summary>
    public static uint ShortPose(ulong pose) => (uint)(pose >> 32);
}
