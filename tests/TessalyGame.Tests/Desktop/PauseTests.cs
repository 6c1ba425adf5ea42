/*
 * Checks that a pause freezes a level and that leaving it puts back what was there before. The
 * tests load a level in a LevelSession, open the PauseMenu by key or by call, step frames and
 * compare poses, clock, time scale and sounds. Physics2D, Time and SoundManager.Instance are
 * reached statically, so their state is read while the session that made it is still open.
 */
using System.Numerics;
using Tessaly.Engine;
using TessalyGame.Tests.Support;
using Xunit;

namespace TessalyGame.Tests.Desktop;

public sealed class PauseTests
{
    private static readonly Vector2 Shot = new(-3f, -3f);

    [Fact]
    public void A_paused_flight_stands_still_and_goes_on_to_the_same_poses_as_an_unpaused_one()
    {
        // The reference flight is finished and its session closed before the paused one begins,
        // because both use the same static Physics2D.
        ulong unpaused = PlayBusyLevel(pauseFrames: 0);

        using var session = new LevelSession();
        var manager = session.Load(6);
        session.Drag(Shot);
        session.Host.Step(40);
        var pause = manager.gameplayUIManager!.GetComponent<PauseMenu>()!;
        session.Host.script = new ScriptedInput().Tap(session.Host.frame, KeyCode.Escape);
        session.Host.Step(1);
        Assert.True(pause.isOpen);
        Assert.Equal(GameState.Paused, manager.GameState);
        ulong atPause = Physics2D.PoseHash();
        float clock = manager.currentTime;
        session.Host.Step(90);
        Assert.Equal(atPause, Physics2D.PoseHash());
        Assert.Equal(clock, manager.currentTime);

        session.Host.script = new ScriptedInput().Tap(session.Host.frame, KeyCode.Escape);
        session.Host.Step(1);
        Assert.False(pause.isOpen);
        Assert.Equal(GameState.Playing, manager.GameState);
        // The frames played must come to the 240 of the reference: 40 before the pause, one from
        // the two frames that toggle it, and 199 here. A frame more or less would give other poses
        // while things still move.
        session.Host.Step(240 - 41);
        Assert.Equal(unpaused, Physics2D.PoseHash());
    }

    [Fact]
    public void Pausing_in_the_kills_slow_motion_holds_the_effects_and_resumes_in_slow_motion()
    {
        using var session = new LevelSession();
        var manager = session.Load(1);
        session.Drag(new Vector2(-2.9f, -1.2f));
        Assert.True(session.RunUntilWon(600));
        var pause = manager.gameplayUIManager!.GetComponent<PauseMenu>()!;

        // A clip is started by hand so that an effect is surely sounding when the pause comes.
        var effects = SoundManager.Instance!.sfxSource;
        effects.clip = SoundManager.Instance.timer.clip;
        effects.Play();
        pause.Open();
        session.Host.Step(120);
        Assert.Equal(0f, Time.timeScale);
        Assert.False(effects.isPlaying);
        Assert.False(manager.gameplayUIManager.gameEndUI.activeSelf);

        pause.Resume();
        // The pause sets the scale to 0, so the 0.1 of the slow motion has to be remembered; going
        // back to 1 would cut the slow motion short.
        Assert.Equal(0.1f, Time.timeScale);
        Assert.True(effects.isPlaying);
        session.Host.Step(150);
        Assert.True(manager.gameplayUIManager.gameEndUI.activeSelf);
    }

    [Fact]
    public void The_overlay_retries_goes_home_and_opens_the_settings_over_the_paused_level()
    {
        using var session = new LevelSession();
        var manager = session.Load(2);
        var pause = manager.gameplayUIManager!.GetComponent<PauseMenu>()!;
        pause.Open();

        session.Host.script = new ScriptedInput().Tap(session.Host.frame, KeyCode.S);
        session.Host.Step(30);
        Assert.True(pause.isShowingSettings);
        // Esc closes the settings and leaves the overlay below open, so one press does not resume
        // the level.
        session.Host.script = new ScriptedInput().Tap(session.Host.frame, KeyCode.Escape);
        session.Host.Step(30);
        Assert.False(pause.isShowingSettings);
        Assert.True(pause.isOpen);

        session.Host.script = new ScriptedInput().Tap(session.Host.frame, KeyCode.R);
        Assert.True(session.RunUntilReloaded(5));
        // Time.timeScale is static and outlasts the scene, so the retry has to lift the pause's 0.
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(GameScene.Name, SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void A_sound_held_by_the_pause_starts_afresh_after_the_overlays_retry()
    {
        using var session = new LevelSession();
        var manager = session.Load(2);
        var sounds = SoundManager.Instance!;
        sounds.PlaySfxSound(sounds.headshot);
        // Ten frames move the headshot on, so a clip that merely continued would show a time above
        // 0 at the end.
        session.Host.Step(10);
        var pause = manager.gameplayUIManager!.GetComponent<PauseMenu>()!;
        pause.Open();
        Assert.False(sounds.sfxSource.isPlaying);

        session.Host.script = new ScriptedInput().Tap(session.Host.frame, KeyCode.R);
        Assert.True(session.RunUntilReloaded(5));
        sounds.PlaySfxSound(sounds.headshot);
        Assert.True(sounds.sfxSource.isPlaying);
        Assert.Equal(0f, sounds.sfxSource.time);
    }

    private static ulong PlayBusyLevel(int pauseFrames)
    {
        using var session = new LevelSession();
        session.Load(6);
        session.Drag(Shot);
        session.Host.Step(240 + pauseFrames);
        return Physics2D.PoseHash();
    }
}
