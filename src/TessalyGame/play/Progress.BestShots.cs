using Tessaly.Engine;

namespace TessalyGame;

/// <summary>Each level's best shot, kept as its replay code beside the rest of the progress.</summary>
public static partial class Progress
{
    public const string BestShotKeyPrefix = "BestShot_";

    public static string BestShotKey(int level) => BestShotKeyPrefix + Decimal(level);

    /// <summary>The kept best win of the level; null when there is none (or the stored code is damaged).</summary>
    public static ReplayRecord? BestShotOf(int level)
    {
        var shot = ReplayCode.Decode(PlayerPrefs.GetString(BestShotKey(level), "")).record;
        return shot != null && shot.Level == level && shot.Outcome == ReplayOutcome.Win ? shot : null;
    }

    /// <summary>Of two stored best shots of one level, the code of the one to keep (a damaged one never wins).</summary>
    private static string BetterShot(string? mine, string onDisk)
    {
        var ours = KeepableShot(mine);
        var theirs = KeepableShot(onDisk);
        if (ours == null) return theirs != null || mine == null ? onDisk : mine;
        return theirs != null && theirs.IsBetterThan(ours) ? onDisk : mine!;
    }

    private static ReplayRecord? KeepableShot(string? code)
    {
        var shot = ReplayCode.Decode(code).record;
        return shot != null && shot.Outcome == ReplayOutcome.Win && ReplayReader.Check(shot).record != null ? shot : null;
    }

    /// <summary>
    /// Keeps the win if it beats the kept one (more stars, then the quicker kill); a kept shot that this game
    /// can no longer play (recorded under other rules, or on a level since changed) gives way to any win.
    /// </summary>
    public static bool KeepBestShot(ReplayRecord win)
    {
        if (win.Outcome != ReplayOutcome.Win) return false;
        var kept = BestShotOf(win.Level);
        if (kept != null && ReplayReader.Check(kept).record != null && !win.IsBetterThan(kept)) return false;
        PlayerPrefs.SetString(BestShotKey(win.Level), ReplayCode.Encode(win));
        return true;
    }
}
