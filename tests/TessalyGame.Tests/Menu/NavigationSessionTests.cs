/*
 * Plays one game across several scene changes on the shipped levels and checks after each that the
 * scene, the stored progress, the time settings and the music pitch agree. Clicks, the shot and
 * the keys all run as scripted input on the host. Each stage builds on what the one before left
 * behind, so the steps cannot be reordered. Waits use RunUntil with a frame limit, so a transition
 * that does not happen fails the test instead of hanging it.
 */
using System.Numerics;
using Tessaly.Engine;
using Xunit;
using Object = Tessaly.Engine.Object;

namespace TessalyGame.Tests.Menu;

/// <summary>One player's way through the scenes with real input: menu, pack, level 1, win, Next, level 2, Home.</summary>
public sealed class NavigationSessionTests
{
    /// <summary>
    /// An offset from the anchor that wins the shipped level 1, so a change to that level may call
    /// for another shot.
    /// </summary>
    private static readonly Vector2 LevelOneShot = new(-2f, 2f);
    private const int FramesPerSecond = 60;

    [Fact]
    public void Menu_pack_level_one_win_next_level_two_and_home()
    {
        using var game = MenuGame.WithShippedLevels();
        game.OpenMenu();
        Assert.Equal(MenuGame.MenuScene, game.ActiveScene);
        Assert.False(PlayerPrefs.HasKey(Progress.LastLevelKey));

        game.Click(Object.FindObjectOfType<LevelPackController>()!.gameObject);
        Assert.True(game.Menu.levelDetailScrollview!.activeSelf);

        game.Click(game.LevelButtons()[0].gameObject);
        Assert.Equal(MenuGame.LevelScene, game.ActiveScene);
        Assert.Equal(1, PlayerPrefs.GetInt(GameManager.LAST_SELECTED_LEVEL_KEY));
        Assert.Equal(1, Level().Level);

        Shoot(game, LevelOneShot);
        var hud = Object.FindObjectOfType<GameplayUIManager>()!;
        Assert.True(game.host.RunUntil(() => hud.gameEndUI.activeInHierarchy, 20 * FramesPerSecond));
        Assert.Equal(0.1f, Time.timeScale);
        Assert.True(SoundManager.Instance!.bgmSource.pitch < 1f);
        Assert.Equal("1", PlayerPrefs.GetString(LevelManager.LEVELSOLVED_KEY));
        Assert.InRange(PlayerPrefs.GetInt("1"), 1, 3);

        // Kept so the wait below can tell when the old scene is gone. The variable itself is not
        // reassigned, so the comparison turns true through the engine's own equality, once the
        // object is destroyed.
        var levelOne = Level();
        game.Click(hud.btnNext);
        Assert.True(game.host.RunUntil(() => levelOne == null, FramesPerSecond));
        game.host.Step();
        Assert.Equal(MenuGame.LevelScene, game.ActiveScene);
        Assert.Equal(2, Level().Level);
        Assert.Equal(2, PlayerPrefs.GetInt(GameManager.LAST_SELECTED_LEVEL_KEY));
        // The win slowed time to 0.1, and without this reset level 2 would run in slow motion.
        Assert.Equal((1f, 0.02f), (Time.timeScale, Time.fixedDeltaTime));
        Assert.Equal(1f, SoundManager.Instance!.bgmSource.pitch);
        Assert.Equal(2, PlayerPrefs.GetInt(Progress.LastLevelKey));

        // Home on the desktop, mid-level: Escape pauses, H on the pause overlay goes home.
        game.host.script = new ScriptedInput().Tap(game.host.frame, KeyCode.Escape).Tap(game.host.frame + 2, KeyCode.H);
        Assert.True(game.host.RunUntil(() => game.ActiveScene == MenuGame.MenuScene, FramesPerSecond));
        game.host.Step();
        // Going home must keep the level that was left, because Continue starts from this value.
        Assert.Equal(2, PlayerPrefs.GetInt(Progress.LastLevelKey));
        Assert.Equal((1f, 0.02f), (Time.timeScale, Time.fixedDeltaTime));
        var first = game.LevelButtons()[0];
        Assert.True(MenuGame.Shows(first, "imgSolved"));
        // The grade depends on how the shot went, so the tile is compared with the stored value
        // instead of a fixed number.
        Assert.Equal(PlayerPrefs.GetInt("1"), MenuGame.StarsShown(first));
        Assert.Single(Object.FindObjectsOfType<StartManager>());
    }

    /// <summary>
    /// Looked up afresh on each call, because a level change replaces the manager.
    /// </summary>
    private static GameManager Level() => Object.FindObjectOfType<GameManager>()!;

    /// <summary>Presses on the anchor, drags to anchor + <paramref name="offset"/> and lets go.</summary>
    private static void Shoot(MenuGame game, Vector2 offset)
    {
        // The anchor's body takes its place in the level's first physics steps.
        game.host.Step(2);
        var anchor = Level().BulletPos.position;
        var from = new Vector2(anchor.X, anchor.Y);
        // The drag starts on the next frame, and the 13 steps below must cover the press, the drag
        // and the release.
        game.host.script = new ScriptedInput().DragWorld(game.host.frame + 1, from, from + offset, 10);
        game.host.Step(13);
    }
}
