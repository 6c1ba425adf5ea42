using System.Numerics;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>The shots a level can be watched again by: the one just made, and the kept solution a hint shows.</summary>
public partial class GameManager
{
    /// <summary>The shot just made, as a replay; null when no level was built.</summary>
    public ReplayRecord? RecordShot(ReplayOutcome outcome, int stars)
    {
        var level = LevelFile.Find(Level);
        if (level == null) return null;
        bool won = outcome == ReplayOutcome.Win;
        return new ReplayRecord(Level, LevelPrint.Of(level), PlayRules.Version, heldAt, outcome, won ? stars : 0,
            won && headshot, stepsToOutcome, ReplayRecord.ShortPose(outcomePose));
    }

    /// <summary>The level's kept winning drag as a replay; null when the level has none.</summary>
    public ReplayRecord? KeptSolutionShot()
    {
        var level = LevelFile.Find(Level);
        var solution = LevelSolutionFile.Find(Level);
        if (level == null || solution == null) return null;
        var anchor = BulletPos.transform.position;
        return new ReplayRecord(Level, LevelPrint.Of(level), PlayRules.Version, new Vector2(anchor.X, anchor.Y) + solution.win,
            ReplayOutcome.Win, solution.winStars, false, 0, 0);
    }
}
