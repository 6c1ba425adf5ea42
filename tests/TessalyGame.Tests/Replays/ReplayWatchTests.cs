/*
 * Follows each button that starts a replay and checks that the right record ends up playing. The
 * tests drive the real screens with clicks, key taps and the clipboard, stepping the host so that
 * scene changes and new buttons can take effect. AssertWatching is the common end point: game
 * scene, expected record, badge visible. Progress is noted before a replay and compared after it.
 */
using System.Linq;
using System.Numerics;
using Tessaly.Engine;
using TessalyGame.Tests.Support;
using Xunit;
using Object = Tessaly.Engine.Object;

namespace TessalyGame.Tests.Replays;

/// <summary>Every way into a replay: the win panel's Watch, a solved tile's, the bought hint's, and Play a code.</summary>
public sealed class ReplayWatchTests
{
    /// <summary>
    /// An offset from the level's point, as session.Drag takes it; a record's HeldAt needs the
    /// point added.
    /// </summary>
    private static readonly Vector2 LevelOneWin = new(-2.4f, -1.5f);

    /// <summary>
    /// Looked up on each use, because loading a scene replaces the manager and its HUD.
    /// </summary>
    private static GameplayUIManager Hud => Object.FindObjectOfType<GameManager>()!.gameplayUIManager!;

    private static void AssertWatching(LevelSession session, ReplayRecord shot)
    {
        Assert.Equal(GameScene.Name, SceneManager.GetActiveScene().name);
        Assert.Equal(shot, session.Manager.replay!.record);
        Assert.True(Hud.replayBadge!.activeInHierarchy);
    }

    [Fact]
    public void The_win_panel_and_the_solved_tile_watch_the_kept_best_shot_and_change_no_progress()
    {
        using var session = new LevelSession();
        var manager = session.Load(1);
        session.Drag(LevelOneWin);
        Assert.True(session.Host.RunUntil(() => Hud.gameEndUI.activeSelf, 600));
        var shot = Hud.lastShot!;
        Assert.Equal(shot, Progress.BestShotOf(1));
        Assert.Equal(manager.starController!.ea, shot.Stars);
        // Joins the solved list, stars and hearts into one string to compare later: "1", 3 and 5
        // would give "135". It is taken after the win, so the win's own changes are already in it.
        string progress = PlayerPrefs.GetString(Progress.SolvedKey) + Progress.StarsOf(1) + Progress.Hearts;

        UiClick.Click(session.Host, Hud.gameEndUI.transform.Find("Watch")!.gameObject);
        AssertWatching(session, shot);
        Assert.True(session.Host.RunUntil(() => Hud.gameEndUI.activeSelf, 600));
        Assert.Equal(shot.Stars, session.Manager.starController!.ea);
        // The same held point and stars show that the replay repeated the shot and did not just
        // open the level.
        Assert.Equal(shot.HeldAt, session.Manager.heldAt);
        Assert.Equal(progress, PlayerPrefs.GetString(Progress.SolvedKey) + Progress.StarsOf(1) + Progress.Hearts);
        Assert.Equal(shot, Progress.BestShotOf(1));

        session.Host.LoadScene(GameScenes.FirstScene);
        session.Host.Step(2);
        Object.FindObjectOfType<LevelSelectionUIManager>()!.HandleLevelPackButton();
        session.Host.Step(2);
        // Some tiles may have no Watch child at all, so those are dropped before asking which
        // Watch is active.
        var tiles = Object.FindObjectsOfType<LevelButtonController>().Where(t => t.transform.Find(LevelButtonGroupTemplate.WatchName) != null).ToList();
        var watching = tiles.Where(t => t.transform.Find(LevelButtonGroupTemplate.WatchName)!.gameObject.activeSelf).ToList();
        // Only level 1 has been won, so exactly one tile may offer Watch.
        Assert.Equal("1", Assert.Single(watching).GetComponentInChildren<Tessaly.Engine.UI.Text>(true)!.text);
        UiClick.Click(session.Host, watching[0].transform.Find(LevelButtonGroupTemplate.WatchName)!.gameObject);
        AssertWatching(session, shot);
    }

    [Fact]
    public void The_bought_hint_watches_the_kept_solution_and_comes_back_with_its_ghost_for_no_second_heart()
    {
        const int level = 8;
        using var session = new LevelSession();
        var manager = session.Load(level);
        UiClick.Click(session.Host, Hud.btnHint);
        session.Host.Step();
        Assert.True(Hud.btnWatchHint!.activeSelf);
        // Read after the hint was paid for, so the check at the end catches a second charge.
        int hearts = Progress.Hearts;

        UiClick.Click(session.Host, Hud.btnWatchHint);
        var kept = session.Manager.replay!.record;
        Assert.Equal(LevelFile.Find(level)!.point + LevelSolutionFile.Find(level)!.win, kept.HeldAt);
        // Waits until the shot is under way, so that Esc interrupts a running replay.
        Assert.True(session.Host.RunUntil(() => session.Manager.timeStart, 240));
        session.Host.script = new ScriptedInput().Tap(session.Host.frame, KeyCode.Escape);
        session.Host.Step(3);

        // Back in normal play, with the hint's ghost shown again without another click on the hint
        // button.
        Assert.Null(session.Manager.replay);
        Assert.NotNull(session.Manager.hintTemp);
        Assert.Equal(hearts, Progress.Hearts);
    }

    [Fact]
    public void Play_a_code_refuses_a_damaged_code_in_words_and_watches_a_good_one()
    {
        using var session = new LevelSession();
        var level = LevelFile.Find(1)!;
        // The steps and pose are made up: the reader does not play the shot, so a matching print,
        // rules version and point are enough.
        var shot = new ReplayRecord(1, LevelPrint.Of(level), PlayRules.Version, level.point + LevelOneWin, ReplayOutcome.Win, 3, true, 20, 0);
        string code = ReplayCode.Encode(shot);
        session.Host.LoadScene(GameScenes.FirstScene);
        session.Host.Step(2);
        UiClick.Click(session.Host, GameObject.Find("PlayCode")!);
        var dialog = Object.FindObjectOfType<PlayCodeDialog>()!;
        Assert.True(dialog.isOpen);

        // Overwrites the letter at index 12 and leaves the rest, checksum included, as it was.
        Clipboard.text = code[..12] + "Z" + code[13..];
        // This paste uses the V key and the later one the button, so both ways are covered.
        session.Host.script = new ScriptedInput().Tap(session.Host.frame, KeyCode.V);
        session.Host.Step(2);
        Assert.Contains("damaged", dialog.message.text);
        // Play must do nothing with a refused code: the scene stays and the reason remains
        // readable.
        UiClick.Click(session.Host, dialog.dialogUI.transform.Find("Card/BtnPlay")!.gameObject);
        Assert.Equal(GameScenes.FirstScene, SceneManager.GetActiveScene().name);
        Assert.Contains("damaged", dialog.message.text);

        // Spaces, a line end and small letters must not matter, as with text copied from a
        // message.
        Clipboard.text = " " + code.ToLowerInvariant() + "\n";
        UiClick.Click(session.Host, dialog.dialogUI.transform.Find("Card/BtnPaste")!.gameObject);
        Assert.Equal("Level 1, won with 3 stars, a headshot. Play shows it.", dialog.message.text);
        UiClick.Click(session.Host, dialog.dialogUI.transform.Find("Card/BtnPlay")!.gameObject);
        // The scene change needs a step before the game manager can be found.
        session.Host.Step();
        AssertWatching(session, shot);
    }
}
