/*
 * Plays replays in the game scene and checks that they leave the player's progress alone. Each
 * test writes known progress with SomeProgress, hands a record to ReplayPlayback.Prepare and only
 * then loads the scene, which picks the replay up. After the win or an Esc,
 * AssertProgressUnchanged reads every piece back. The two helpers must be kept in step: a value
 * changed in one has to be changed in the other.
 */
using System.Numerics;
using Tessaly.Engine;
using TessalyGame.Tests.Support;
using Xunit;

namespace TessalyGame.Tests.Replays;

public sealed class ReplayPlaybackTests
{
    private const int Level = 8;

    /// <summary>The kept winning drag of <see cref="Level"/> as a replay, as the hint's Watch makes it.</summary>
    private static ReplayRecord KeptSolution()
    {
        var level = LevelFile.Find(Level)!;
        var solution = LevelSolutionFile.Find(Level)!;
        // The kept win is an offset from the level's point, so the two are added. Steps and pose
        // are 0 because this record is built without playing a shot.
        return new ReplayRecord(Level, LevelPrint.Of(level), PlayRules.Version, level.point + solution.win,
            ReplayOutcome.Win, solution.winStars, false, 0, 0);
    }

    /// <summary>Progress that a replay must leave as it is, each piece different from what a win would write.</summary>
    private static void SomeProgress(ReplayRecord bestShot)
    {
        PlayerPrefs.SetString(Progress.SolvedKey, "1_2");
        PlayerPrefs.SetInt(Progress.StarsKey(Level), 1);
        PlayerPrefs.SetString(Progress.BestShotKey(Level), ReplayCode.Encode(bestShot));
        Progress.Hearts = 2;
        // Level 3 differs from the replayed level 8, so a replay that selected its own level would
        // be noticed.
        Progress.SelectLevel(3);
    }

    private static void AssertProgressUnchanged(ReplayRecord bestShot)
    {
        Assert.Equal("1_2", Progress.SolvedList);
        Assert.Equal(1, Progress.StarsOf(Level));
        Assert.Equal(bestShot, Progress.BestShotOf(Level));
        Assert.Equal(2, Progress.Hearts);
        Assert.Equal(3, Progress.SelectedLevel);
        Assert.Equal(3, Progress.ContinueLevel);
    }

    [Fact]
    public void A_replay_plays_its_held_point_under_the_badge_to_its_win_and_keeps_nothing()
    {
        using var session = new LevelSession();
        var replay = KeptSolution();
        // Held one unit further right and with 500 steps, so the kept best shot cannot be mistaken
        // for the replay if that were saved over it.
        var bestShot = replay with { HeldAt = replay.HeldAt + Vector2.UnitX, Steps = 500 };
        SomeProgress(bestShot);

        ReplayPlayback.Prepare(replay);
        session.Host.LoadScene(GameScene.Name);
        session.Host.Step();
        var manager = session.Manager;
        var hud = manager.gameplayUIManager!;

        Assert.True(hud.replayBadge!.activeInHierarchy);
        Assert.False(hud.btnHint.activeSelf);
        Assert.False(hud.btnRestart.activeSelf);
        // Called directly because the button is hidden: even then a replay must show no hint.
        hud.ShowHint();
        Assert.True(manager.hintTemp == null);
        Assert.True(session.Host.RunUntil(() => hud.gameEndUI.activeSelf, 2400));
        Assert.Equal(replay.HeldAt, manager.heldAt);
        Assert.Equal(replay.Stars, manager.starController!.ea);
        Assert.False(hud.btnNext.activeSelf);
        // Checked at the win panel and again after leaving, since either moment could write
        // progress.
        AssertProgressUnchanged(bestShot);

        session.Host.script = new ScriptedInput().Tap(session.Host.frame, KeyCode.Escape);
        session.Host.Step(3);
        Assert.Equal(GameScenes.FirstScene, SceneManager.GetActiveScene().name);
        AssertProgressUnchanged(bestShot);
    }

    [Theory]
    [InlineData(0, GameScenes.FirstScene)]
    [InlineData(Level, GameScene.Name)]
    public void Esc_leaves_a_replay_mid_flight_for_where_it_was_watched_from(int returnLevel, string scene)
    {
        using var session = new LevelSession();
        var replay = KeptSolution();
        SomeProgress(replay);
        // The second argument says where Esc leads: 0 goes to the first scene, a level number to
        // that level in the game scene.
        ReplayPlayback.Prepare(replay, returnLevel);
        session.Host.LoadScene(GameScene.Name);
        session.Host.Step();
        var manager = session.Manager;
        Assert.True(session.Host.RunUntil(() => manager.timeStart, 240));

        // The tap comes five frames ahead, and eight steps leave a few frames for the scene to
        // change.
        session.Host.script = new ScriptedInput().Tap(session.Host.frame + 5, KeyCode.Escape);
        session.Host.Step(8);

        Assert.Equal(scene, SceneManager.GetActiveScene().name);
        Assert.Equal(1f, Time.timeScale);
        // The manager is fetched again because the scene was loaded anew; only the game scene has
        // one to ask, and it must now be in normal play.
        if (scene == GameScene.Name) Assert.Null(session.Manager.replay);
        AssertProgressUnchanged(replay);
    }
}
