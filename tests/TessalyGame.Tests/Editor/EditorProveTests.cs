/*
 * Follows one proof through the editor: a small level is built, Ctrl+P starts the search, and
 * frames are stepped until it ends. The resulting map is checked, then a winning cell is clicked
 * to play its drag. Returning to the editor must keep the proof fresh, and moving an object must
 * make it stale.
 */
using System.Diagnostics;
using System.Linq;
using System.Numerics;
using System.Threading;
using Tessaly.Engine;
using TessalyGame.Proving;
using Xunit;

namespace TessalyGame.Tests.Editor;

/// <summary>Prove in the editor: the solver's search paints the heat map, and a click on a cell plays its drag.</summary>
public class EditorProveTests
{
    [Fact]
    public void Prove_paints_a_map_whose_winning_cell_wins_when_clicked_and_an_edit_makes_it_stale()
    {
        using var project = new EditorProject();
        var editor = project.Open();
        project.Place("Ground", new Vector2(0f, -5.3f));
        project.Place("Block", new Vector2(1.9f, -3f));
        LevelEditor.Prover = new EditorProver(step: 0.5f);

        project.Keys(KeyCode.LeftControl, KeyCode.P);
        var clock = Stopwatch.StartNew();
        // The search advances alongside the game, so frames are stepped until it reports an end;
        // the clock keeps a hung search from blocking the test run.
        while (editor.IsProving && clock.Elapsed.TotalMinutes < 3)
        {
            project.Host.Step();
            Thread.Sleep(5);
        }

        Assert.True(editor.session.proof != null, editor.session.message);
        var proof = editor.session.proof!;
        Assert.StartsWith("Proved: ", editor.session.message);
        // At least one drag must win and at least one must lose, or the map would show no
        // contrast.
        Assert.InRange(proof.Wins, 1, proof.Drags.Count - 1);
        Assert.Equal(proof.Drags.Count, editor.guides.heatMap.transform.childCount);
        Assert.True(editor.ProofIsFresh);

        // The cell with most winning neighbours: a drag inside a winning region, not on its edge.
        var wins = proof.Drags.Where(d => d.outcome != ProvenDrag.Lose).Select(d => d.drag).ToList();
        // A radius of 1.5 steps takes in the cell and its eight neighbours, since a diagonal one
        // is about 1.41 steps away. At step 0.5 that is 0.707 against 0.75.
        var inside = wins.OrderByDescending(w => wins.Count(o => Vector2.Distance(o, w) < proof.Step * 1.5f)).First();
        var anchor = EditorProject.PositionOf(editor.manager.BulletPos.gameObject);
        project.Click(anchor + inside);
        // The editor is looked up again after each switch between editing and playing, so the
        // checks read the one now in the scene.
        var playing = project.Editor;
        Assert.True(playing.session.testPlaying);
        Assert.True(project.Host.RunUntil(() => playing.manager.win, 1200), playing.session.message);

        project.Keys(KeyCode.R);
        var editing = project.Editor;
        Assert.True(editing.ProofIsFresh);
        editing.Select(GameObject.FindGameObjectsWithTag("Obstacle").First(o => o.name.StartsWith("Block")));
        project.Keys(KeyCode.UpArrow);
        project.Host.Step();
        Assert.False(editing.ProofIsFresh);
        // The same click that played the drag before must now be refused with a message.
        project.Click(anchor + inside);
        Assert.Contains("stale", editing.session.message);
    }
}
