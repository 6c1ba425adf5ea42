/*
 * Checks how the overlay leaves a level: on to the next one, by a retry, or home to the menu. The
 * tests load a level through HudFixture, call an exit method on the HUD directly and step the
 * headless host to see when the scene is replaced. A reload runs the fixture's builder again,
 * which overwrites fixture.hud and fixture.gm, so a test that still needs the old objects must
 * copy them first.
 */
using Tessaly.Engine;
using Xunit;

namespace TessalyGame.Tests.Screens;

public sealed class HudExitTests
{
    [Fact]
    public void Next_from_level_12_stores_13_and_builds_it_half_a_second_later()
    {
        var fixture = HudFixture.Load(12);
        // The old HUD is kept here because the reload puts a new one in fixture.hud. Comparing it
        // with null turns true once the engine has destroyed it, though the variable is never
        // reassigned.
        var level12 = fixture.hud;
        Time.timeScale = 0.1f;
        Time.fixedDeltaTime = 0.002f;

        fixture.hud.NextLevel();

        Assert.Equal(13, GameManager.LevelLoaded);
        Assert.Equal(13, PlayerPrefs.GetInt(GameManager.LAST_SELECTED_LEVEL_KEY));
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(0.02f, Time.fixedDeltaTime);
        // At 60 frames a second the half second is 30 frames: after 28 the old HUD must still
        // stand, after 32 it must be gone.
        fixture.host.Step(28);
        Assert.True(level12 != null);
        fixture.host.Step(4);
        Assert.True(level12 == null);
        Assert.Equal(13, fixture.gm.Level);
        Assert.Equal("level 13", fixture.hud.levelText.text);
    }

    [Fact]
    public void Pressing_next_twice_goes_on_by_one_level_only()
    {
        var fixture = HudFixture.Load(20);

        // Both calls come before a frame runs, while the first exit is still waiting. Counting
        // both would give level 22.
        fixture.hud.NextLevel();
        fixture.hud.NextLevel();
        fixture.host.Step(40);

        Assert.Equal(21, GameManager.LevelLoaded);
        Assert.Equal(21, fixture.gm.Level);
    }

    [Theory]
    [InlineData(nameof(GameplayUIManager.Retry), false)]
    [InlineData(nameof(GameplayUIManager.RetryAfterTimeUp), true)]
    public void Retrying_reloads_at_once_and_only_the_retry_button_cuts_the_timer_warning(string exit, bool timerPlaysOn)
    {
        var fixture = HudFixture.Load(2);
        var before = fixture.hud;
        var gm = fixture.gm;
        gm.timeStart = true;
        fixture.sounds.PlaySfxSound(fixture.sounds.timer);

        if (exit == nameof(GameplayUIManager.Retry)) fixture.hud.Retry();
        else fixture.hud.RetryAfterTimeUp();

        // Checked before the step, on the saved manager, because a single frame is enough to
        // reload the scene and replace fixture.gm.
        Assert.False(gm.timeStart);
        Assert.Equal(timerPlaysOn, fixture.sounds.sfxSource.isPlaying);
        fixture.host.Step();
        Assert.True(before == null);
        Assert.Equal(2, fixture.gm.Level);
    }

    [Fact]
    public void Going_home_from_slow_motion_restores_pitch_and_time_before_the_menu_loads()
    {
        var fixture = HudFixture.Load(15);
        var sounds = fixture.sounds;
        Time.timeScale = 0.1f;
        Time.fixedDeltaTime = 0.002f;
        sounds.Slow();
        sounds.PlaySfxSound(sounds.headshot);

        fixture.hud.GoToHome();

        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(0.02f, Time.fixedDeltaTime);
        Assert.Equal(1f, sounds.bgmSource.pitch);
        Assert.Equal(1f, sounds.specialSfxSource!.pitch);
        Assert.False(sounds.sfxSource.isPlaying);
        fixture.host.Step(28);
        Assert.Equal(HudFixture.LevelScene, SceneManager.GetActiveScene().name);
        fixture.host.Step(4);
        Assert.Equal(HudFixture.MenuScene, SceneManager.GetActiveScene().name);
    }
}
