using System;
using System.Numerics;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>
/// Test play: the scene is built anew from the arrangement as it stands, with the slingshot live and the
/// level's clock running from the launch as in the game; a hit says the stars it would earn. One key builds
/// the scene again as it was before the shot.
/// </summary>
public partial class LevelEditor
{
    [NonSerialized] private float playedFor;
    [NonSerialized] private bool playEnded;

    public void StartTestPlay()
    {
        session.selectionBeforePlay = SelectedIndex();
        session.arrangement = Arrangement();
        session.testPlaying = true;
        session.Tell("Test play: drag the ball back and let go. R puts everything back.");
        SceneManager.LoadScene(LevelEditorScene.Name);
    }

    public void ResetTestPlay()
    {
        session.testPlaying = false;
        SoundManager.Instance?.Normal();
        Time.timeScale = 1f;
        Time.fixedDeltaTime = Time.DefaultFixedDeltaTime;
        session.Tell("Back to editing; everything is where it was before the shot.");
        SceneManager.LoadScene(LevelEditorScene.Name);
    }

    private void HandleTestPlayKeys()
    {
        PlayPlannedDrag();
        if (Input.GetKeyDown(KeyCode.R) || Input.GetKeyDown(KeyCode.P) || Input.GetKeyDown(KeyCode.Escape)) ResetTestPlay();
        else if (!playEnded) FollowTestPlay();
    }

    // The clock runs in the level's scaled time from the launch, like the game's, so slow motion after a hit costs nothing.
    private void FollowTestPlay()
    {
        float left = manager.timeLvl - playedFor;
        if (manager.win)
        {
            playEnded = true;
            int stars = StarRule.For(manager.headshot, left);
            string how = manager.headshot ? "a headshot" : "the target is down";
            session.Tell(FormattableString.Invariant($"Hit: {how}, {stars} {(stars == 1 ? "star" : "stars")} with {left:0.0} s left. R puts everything back."));
        }
        else if (manager.gameOver)
        {
            playEnded = true;
            session.Tell("The ball is lost. R puts everything back.", isError: true);
        }
        else if (manager.timeStart)
        {
            playedFor += Time.deltaTime;
            if (playedFor < manager.timeLvl)
                session.Tell(FormattableString.Invariant($"Test play: {manager.timeLvl - playedFor:0.0} s left. R puts everything back."));
            else
            {
                playEnded = true;
                session.Tell("Time's up: in the game the level would start again. R puts everything back.", isError: true);
            }
        }
    }

    // A drag picked on the proof's map is made by the aim itself, as a player's hand would make it.
    private void PlayPlannedDrag()
    {
        if (session.plannedDrag is not Vector2 drag) return;
        session.plannedDrag = null;
        manager.aim.PlayDrag(drag);
        session.Tell(FormattableString.Invariant($"Test play of the drag {drag.X:0.00}, {drag.Y:0.00}. R puts everything back."));
    }

    // Placed objects are built again in the order they are captured, so an index finds the same object after the play.
    private int? SelectedIndex() =>
        Selected == null ? null : Array.IndexOf(GameObject.FindGameObjectsWithTag(ObstacleTemplates.ObstacleTag), Selected) is int i && i >= 0 ? i : null;

    private void RestoreSelection()
    {
        if (session.selectionBeforePlay is not int index) return;
        session.selectionBeforePlay = null;
        var placed = GameObject.FindGameObjectsWithTag(ObstacleTemplates.ObstacleTag);
        if (index < placed.Length) Select(placed[index]);
    }
}
