using System;
using System.Linq;
using System.Numerics;
using System.Threading.Tasks;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>
/// Prove: the solver's search runs on the level as it stands, in the background, and paints its heat map of
/// drags around the slingshot (lose, win, three stars) with the verdict. An edit marks the map stale; while the
/// map is up and fresh, a click on a cell test-plays that drag. Esc puts the map away.
/// </summary>
public partial class LevelEditor
{
    private static readonly RuntimeLocal<ILevelProver?> prover = new();

    /// <summary>What proves levels for this game; the desktop program supplies the solver's.</summary>
    public static ILevelProver? Prover
    {
        get => prover.Value;
        set => prover.Value = value;
    }

    [NonSerialized] private Task<LevelProof>? proving;
    [NonSerialized] private volatile float provingDone;

    public bool IsProving => proving != null;

    public float ProvingDone => provingDone;

    public void Prove()
    {
        if (proving != null) return;
        if (Prover == null)
        {
            session.Tell("Proving needs the desktop game's solver, which this build lacks.", isError: true);
            return;
        }
        var level = Arrangement();
        provingDone = 0f;
        session.proof = null;
        session.provedArrangement = level;
        proving = Prover.Prove(level, done => provingDone = done);
    }

    // Picks up a finished proof in the frame it ends; a failed one says why and leaves the editor as it was.
    private void FollowProving()
    {
        if (proving == null) return;
        if (!proving.IsCompleted)
        {
            session.Tell(FormattableString.Invariant($"Proving: {provingDone:P0} of the drags played, on the machine's cores."));
            return;
        }
        var finished = proving;
        proving = null;
        if (finished.IsFaulted)
        {
            session.Tell($"The proof failed: {finished.Exception!.GetBaseException().Message}", isError: true);
            return;
        }
        session.proof = finished.Result;
        session.Tell(ProofSummary(finished.Result), isError: !finished.Result.Fair);
    }

    private static string ProofSummary(LevelProof proof) =>
        $"Proved: {proof.Verdict}. Click a cell to play it; Esc hides the map.";

    /// <summary>True while the map shows the scene as it stands.</summary>
    public bool ProofIsFresh => session.proof != null && session.provedArrangement is LevelData proved && RecordDrift.Same(Arrangement(), proved);

    private void ShowProof()
    {
        guides.HeatMap(session.proof, PositionOf(Anchor), ProofIsFresh);
    }

    // With the map up, a click plays the drag of the cell under it instead of selecting.
    private bool PlayProvenCell(Vector2 pointer)
    {
        if (session.proof is not LevelProof proof) return false;
        if (!ProofIsFresh)
        {
            session.Tell("The map is stale: the level changed since it was proved. Prove again, or Esc hides the map.", isError: true);
            return true;
        }
        var drag = pointer - PositionOf(Anchor);
        var cell = proof.Drags.OrderBy(d => Vector2.DistanceSquared(d.drag, drag)).FirstOrDefault();
        if (Vector2.Distance(cell.drag, drag) > proof.Step)
        {
            session.Tell("No drag there: the map covers the drags a player can make.", isError: true);
            return true;
        }
        session.plannedDrag = cell.drag;
        StartTestPlay();
        return true;
    }

    public void HideProof()
    {
        session.proof = null;
        guides.HeatMap(null, Vector2.Zero, false);
        session.Tell("Map hidden; Prove draws it again.");
    }
}
