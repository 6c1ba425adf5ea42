/*
 * Checks the overlay as a level starts and what a win or a game over does to it. Tests prepare the
 * outcome on a game manager that never runs, either in the fixture's setUp callback or after
 * loading, then call Win or GameOver and step the host. WinAndShowPanel does the waiting for the
 * win panel, so the assertions after it see a panel that is already showing. Stars and solved
 * levels go through stored progress under the level number, which is why tests read and write keys
 * such as "5".
 */
using System.Linq;
using Tessaly.Engine;
using Xunit;

namespace TessalyGame.Tests.Screens;

public sealed class HudSetUpTests
{
    [Fact]
    public void The_overlay_shows_the_level_and_its_buttons_and_hides_the_alerts_and_the_win_panel()
    {
        var fixture = HudFixture.Load(7);
        var hud = fixture.hud;

        Assert.Equal("level 7", hud.levelText.text);
        Assert.True(hud.btnHint.activeSelf);
        Assert.True(hud.btnRestart.activeSelf);
        Assert.False(hud.hintAlert.activeSelf);
        Assert.False(hud.heartShortageAlert.activeSelf);
        Assert.False(fixture.PanelShown);
        // The fixture sets neither of these links and its game manager never runs, so they have to
        // come from building and waking the HUD.
        Assert.Same(hud, fixture.gm.gameplayUIManager);
        Assert.NotNull(fixture.gm.Timer);
    }

    [Fact]
    public void Hiding_the_heart_shortage_alert_plays_the_hide_state_and_hides_it_after_the_clip()
    {
        var fixture = HudFixture.Load(3);
        var hud = fixture.hud;
        // The alert starts hidden, so it is switched on first to give the hide animation something
        // to play on.
        hud.heartShortageAlert.SetActive(true);
        var animator = hud.heartShortageAlert.GetComponentInChildren<Animator>()!;

        hud.HideHeartShortageAlert();
        fixture.host.Step();

        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName(hud.hideMenuPanel.name));
        Assert.True(hud.heartShortageAlert.activeSelf);
        // Rounds the clip length up to whole frames and adds one for the hiding itself: a clip
        // lasting 2.4 frames gives 3 + 1 = 4.
        int frames = (int)System.MathF.Ceiling(hud.hideMenuPanel.length / HeadlessHost.FrameTime) + 1;
        fixture.host.Step(frames);
        Assert.False(hud.heartShortageAlert.activeSelf);
    }
}

public sealed class HudWinTests
{
    /// <summary>
    /// A win is worth one star, plus one for a headshot and one for more than 5 seconds left.
    /// Exactly 5.0 earns no time star, so a headshot at 5.0 gives 2 and at 5.01 gives 3.
    /// </summary>
    [Theory]
    [InlineData(true, 5.01f, 3)]
    [InlineData(false, 5.0f, 1)]
    [InlineData(false, 6f, 2)]
    [InlineData(true, 5.0f, 2)]
    public void A_win_is_graded_by_headshot_and_more_than_five_seconds_left(bool headshot, float timeLeft, int stars)
    {
        var fixture = HudFixture.Load(4, gm =>
        {
            gm.headshot = headshot;
            gm.currentTime = timeLeft;
        });

        fixture.WinAndShowPanel();

        Assert.Equal(stars, PlayerPrefs.GetInt("4"));
        Assert.Equal(stars, fixture.gm.starController!.ea);
        Assert.True(fixture.hud.btnNext.activeSelf);
    }

    [Fact]
    public void A_weaker_win_keeps_the_better_stars_stored_for_the_level_and_shows_its_own()
    {
        var fixture = HudFixture.Load(5);
        // The better result is stored before the win, so a win that simply overwrote it with its
        // own single star would be caught.
        PlayerPrefs.SetInt("5", 3);

        fixture.WinAndShowPanel();

        Assert.Equal(3, PlayerPrefs.GetInt("5"));
        Assert.Equal(1, fixture.gm.starController!.ea);
    }

    [Fact]
    public void The_win_panel_names_the_level_it_completes()
    {
        var fixture = HudFixture.Load(12);

        fixture.WinAndShowPanel();

        Assert.Equal("level 12 complete", fixture.hud.levelCompleteText.text);
        Assert.True(fixture.hud.levelCompleteText.gameObject.activeInHierarchy);
    }

    [Fact]
    public void The_last_level_offers_home_instead_of_next()
    {
        // 110 is the last level, so there is nothing for Next to lead to.
        var fixture = HudFixture.Load(110);

        fixture.WinAndShowPanel();

        Assert.False(fixture.hud.btnNext.activeSelf);
        Assert.True(fixture.hud.btnHome.activeSelf);
    }

    [Theory]
    [InlineData(false, 1, true)]
    [InlineData(true, 1, false)]
    [InlineData(false, 0, false)]
    public void Only_a_first_win_that_earns_hearts_animates_the_heart_counter(bool solvedBefore, int hearts, bool animated)
    {
        var fixture = HudFixture.Load(8, gm => gm.heartsPerWin = hearts);
        // The level is marked after the HUD has been built, so the first-win check has to happen
        // at the win and not at load time.
        if (solvedBefore) LevelManager.MarkLevelAsSolved(8);

        fixture.WinAndShowPanel();

        var animator = fixture.hud.heartNumber.GetComponent<Animator>()!;
        Assert.Equal(animated, animator.GetCurrentAnimatorStateInfo(0).IsName(GameplayUIManager.HeartIncreaseState));
        // A win worth no hearts still counts as a first win; it just leaves the counter still.
        Assert.Equal(!solvedBefore, fixture.hud.isFirstWin);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void With_sound_off_the_stars_appear_silently(int soundSetting, bool sourcesEnabled)
    {
        var fixture = HudFixture.Load(9);
        fixture.sounds.SetSoundOn(soundSetting == 1);

        fixture.WinAndShowPanel();

        var stars = fixture.gm.starController!.transform;
        var sources = Enumerable.Range(0, 3).Select(i => stars.GetChild(i).GetComponent<AudioSource>()!).ToArray();
        Assert.All(sources, source => Assert.Equal(sourcesEnabled, source.enabled));
    }

    [Fact]
    public void The_stars_fill_one_after_another_once_the_panel_shows()
    {
        var fixture = HudFixture.Load(6, gm =>
        {
            gm.headshot = true;
            gm.currentTime = 9f;
        });
        // In slow motion the panel's 0.2 s of scaled time takes 2 real seconds, about 120 frames,
        // which still fits the 300 frames WinAndShowPanel allows.
        Time.timeScale = 0.1f;

        fixture.WinAndShowPanel();
        var controller = fixture.gm.starController!;
        int shown() => controller.starFX.Count(star => star.activeSelf);

        var seen = new System.Collections.Generic.List<int> { shown() };
        // The condition doubles as a recorder: it runs as the frames pass and notes the count when
        // it changes, before asking whether the controller is done. Two stars filling in the same
        // frame would leave a gap such as 0, 1, 3.
        Assert.True(fixture.host.RunUntil(() =>
        {
            if (shown() != seen[^1]) seen.Add(shown());
            return controller.isEnd;
        }, 300));
        Assert.Equal(new[] { 0, 1, 2, 3 }, seen);
    }

    [Fact]
    public void A_win_within_the_delay_after_a_game_over_shows_the_panel_instead_of_reloading()
    {
        var fixture = HudFixture.Load(10);
        var firstHud = fixture.hud;

        fixture.gm.GameOver();
        fixture.host.Step(3);
        fixture.WinAndShowPanel();
        // The game over alone would reload between 10 and 15 frames after it. These 30 frames, on
        // top of the wait for the panel, go well past that, so a reload that was still pending
        // would have destroyed firstHud.
        fixture.host.Step(30);

        Assert.True(firstHud != null);
        Assert.True(fixture.PanelShown);
    }

    [Fact]
    public void A_game_over_alone_reloads_the_level_after_the_delay()
    {
        var fixture = HudFixture.Load(10);
        var firstHud = fixture.hud;

        fixture.gm.GameOver();
        fixture.host.Step(10);
        Assert.True(firstHud != null);
        fixture.host.Step(5);

        Assert.True(firstHud == null);
        Assert.NotSame(firstHud, fixture.hud);
    }
}
