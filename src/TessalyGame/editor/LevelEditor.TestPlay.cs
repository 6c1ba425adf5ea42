using System;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>
/// Test play: the scene is built anew from the arrangement as it stands, with the slingshot live; one key
/// builds it again as it was before the shot.
/// </summary>
public partial class LevelEditor
{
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
        if (Input.GetKeyDown(KeyCode.R) || Input.GetKeyDown(KeyCode.P) || Input.GetKeyDown(KeyCode.Escape)) ResetTestPlay();
        else if (manager.win && !session.message.StartsWith("Hit", System.StringComparison.Ordinal))
            session.Tell(manager.headshot ? "Hit: a headshot. R puts everything back." : "Hit: the target is down. R puts everything back.");
        else if (manager.gameOver && !manager.win) session.Tell("The ball is lost. R puts everything back.", isError: true);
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
