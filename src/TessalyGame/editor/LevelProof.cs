using System;
using System.Collections.Generic;
using System.Numerics;
using System.Threading.Tasks;

namespace TessalyGame;

/// <summary>How one drag of a proof ended.</summary>
public enum ProvenDrag : byte { Lose, Win, ThreeStars }

/// <summary>
/// What proving a level found: every on-screen drag of a grid around the slingshot with its outcome, the
/// fairness verdict, and a line per mechanism family on how much of the level it decides.
/// </summary>
public sealed record LevelProof(float Step, IReadOnlyList<(Vector2 drag, ProvenDrag outcome)> Drags, bool Fair, string Verdict, IReadOnlyList<string> Details)
{
    public int Wins => Count(d => d != ProvenDrag.Lose);

    public int ThreeStars => Count(d => d == ProvenDrag.ThreeStars);

    private int Count(Func<ProvenDrag, bool> which)
    {
        int count = 0;
        foreach (var (_, outcome) in Drags)
            if (which(outcome)) count++;
        return count;
    }
}

/// <summary>Plays a level's drags in the background and tells its proof; the desktop program supplies one.</summary>
public interface ILevelProver
{
    /// <param name="done">told the share of the work done, from any thread</param>
    Task<LevelProof> Prove(LevelData level, Action<float> done);
}
