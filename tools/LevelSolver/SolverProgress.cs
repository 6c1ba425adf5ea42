using System.Threading;

namespace TessalyGame.Tools;

/// <summary>
/// A run's work counted against totals fixed before it starts: every level's grid drags, and the levels. The
/// region checks that follow a level's grid are not counted, so the totals never grow during the run.
/// </summary>
public sealed class SolverProgress
{
    private long drags;
    private int levels;

    public SolverProgress(long dragsTotal, int levelsTotal)
    {
        DragsTotal = dragsTotal;
        LevelsTotal = levelsTotal;
    }

    public long DragsTotal { get; }
    public int LevelsTotal { get; }
    public long Drags => Interlocked.Read(ref drags);
    public int Levels => Volatile.Read(ref levels);

    public void DragPlayed() => Interlocked.Increment(ref drags);

    public void LevelDone() => Interlocked.Increment(ref levels);

    public string Describe() => $"{Drags}/{DragsTotal} drags played, {Levels}/{LevelsTotal} levels done";
}
