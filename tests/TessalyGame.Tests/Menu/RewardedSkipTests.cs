/*
 * Follows the skip of a level by rewarded ad from the button or the reward callback to the level
 * that comes next. The tests start in a level reached through the menu, then either call the
 * reward handler directly or press Skip and step the host until the card has done its work.
 * Progress is read from static and saved state, while a changed GameManager instance shows that
 * the scene was loaded again. Other cases cover input behind the card, its layout, a skip pressed
 * too early and start-up objects that outlive scene changes.
 */
using Tessaly.Engine;
using Tessaly.Engine.Rendering;
using Tessaly.Engine.UI;
using Object = Tessaly.Engine.Object;
using Xunit;

namespace TessalyGame.Tests.Menu;

public sealed class RewardedSkipTests
{
    /// <summary>
    /// Turns seconds into host steps, so a limit of 5 seconds is 300 steps.
    /// </summary>
    private const int FramesPerSecond = 60;

    /// <summary>From the menu into level <paramref name="level"/>, with the surviving start-up objects made.</summary>
    private static MenuGame InLevel(int level)
    {
        var game = new MenuGame(110);
        game.OpenMenu();
        // Set before the load, so that the level scene comes up with this level; the steps after
        // it let the load finish before a test searches the scene.
        GameManager.LevelLoaded = level;
        SceneManager.LoadScene(MenuGame.LevelScene);
        game.host.Step(2);
        return game;
    }

    /// <summary>
    /// Steps until the ad is loaded or 300 frames have passed, and fails the test in the second
    /// case. It needs the StartManager that opening the menu makes.
    /// </summary>
    private static void WaitForLoadedAd(MenuGame game) =>
        Assert.True(game.host.RunUntil(() => StartManager.Instance!.rewardedAd!.IsLoaded(), 5 * FramesPerSecond));

    private static void EarnReward()
    {
        // Calls the handler itself, with no card shown, so tests of what a reward does need not
        // wait for an ad.
        var manager = StartManager.Instance!;
        manager.HandleUserEarnedReward(manager.rewardedAd, new Reward("Reward", 1));
    }

    [Fact]
    public void A_reward_on_level_37_loads_level_38_after_half_a_second_and_leaves_37_unsolved()
    {
        using var game = InLevel(37);
        // Slow motion at a tenth of normal speed, with the physics step scaled alike (0.02 × 0.1 =
        // 0.002), so that the checks below can see both put back.
        Time.timeScale = 0.1f;
        Time.fixedDeltaTime = 0.002f;
        var level = Object.FindObjectOfType<GameManager>();

        EarnReward();
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(0.02f, Time.fixedDeltaTime);
        Assert.Equal(38, PlayerPrefs.GetInt(GameManager.LAST_SELECTED_LEVEL_KEY));
        // Half a second is 30 frames: after 28 the old level must still be there, and after 31 it
        // must be gone.
        game.host.Step(FramesPerSecond / 2 - 2);
        Assert.Same(level, Object.FindObjectOfType<GameManager>());
        game.host.Step(3);

        Assert.NotSame(level, Object.FindObjectOfType<GameManager>());
        Assert.Equal(MenuGame.LevelScene, game.ActiveScene);
        Assert.Equal(38, Object.FindObjectOfType<GameManager>()!.Level);
        Assert.False(LevelManager.IsLevelSolved(37));
        Assert.False(PlayerPrefs.HasKey("37"));
    }

    [Fact]
    public void A_reward_on_the_last_level_marks_it_solved_and_returns_to_the_menu_at_once()
    {
        using var game = InLevel(110);

        EarnReward();
        // One step is enough for the menu to become the active scene, as this path has no
        // half-second delay; the step after it lets the menu show its completion object.
        game.host.Step();

        Assert.True(LevelManager.IsLevelSolved(110));
        Assert.Equal(MenuGame.MenuScene, game.ActiveScene);
        game.host.Step();
        Assert.True(Object.FindObjectOfType<GameManager>()!.CompleteGame!.activeSelf);
    }

    [Fact]
    public void The_skip_button_shows_the_sponsor_card_and_watching_it_to_the_end_skips_the_level()
    {
        using var game = InLevel(12);
        WaitForLoadedAd(game);

        Object.FindObjectOfType<GameplayUIManager>()!.Skip();
        Assert.True(game.host.RunUntil(() => GameManager.LevelLoaded == 13, 10 * FramesPerSecond));
        // LevelLoaded changes before the new scene has to be ready, so a further second passes
        // before its GameManager is looked up.
        game.host.Step(FramesPerSecond);

        Assert.Equal(13, Object.FindObjectOfType<GameManager>()!.Level);
        // The ad just watched is used up, so another must load for the next skip.
        WaitForLoadedAd(game);
    }

    /// <summary>R, N and P behind the card would retry, go on or pause; only the card may take them.</summary>
    [Theory]
    [InlineData(KeyCode.P)]
    [InlineData(KeyCode.R)]
    [InlineData(KeyCode.N)]
    public void Keys_pressed_while_the_sponsor_card_is_up_reach_nothing_underneath(KeyCode key)
    {
        using var game = InLevel(12);
        WaitForLoadedAd(game);
        var level = Object.FindObjectOfType<GameManager>();

        Object.FindObjectOfType<GameplayUIManager>()!.Skip();
        game.host.Step();
        // One tap comes right after the card opens and one well into its showing, both within the
        // 60 frames stepped next.
        game.host.script = new ScriptedInput().Tap(game.host.frame + 1, key).Tap(game.host.frame + 20, key);
        game.host.Step(FramesPerSecond);

        // The same instance rules out a reload by R or N, and the closed pause menu below rules
        // out P.
        Assert.Same(level, Object.FindObjectOfType<GameManager>());
        Assert.Equal(MenuGame.LevelScene, game.ActiveScene);
        Assert.False(Object.FindObjectOfType<PauseMenu>()!.isOpen);
        // The keys must not have stopped the card either, so it still has to run on to its reward.
        Assert.True(game.host.RunUntil(() => GameManager.LevelLoaded == 13, 10 * FramesPerSecond));
        game.host.Step(FramesPerSecond);
        Assert.Equal(13, Object.FindObjectOfType<GameManager>()!.Level);
    }

    /// <summary>The card answers the keys and a gamepad: closing it early forgoes the reward and reaches nothing behind it.</summary>
    [Theory]
    [InlineData(KeyCode.Escape, null)]
    [InlineData(KeyCode.Return, null)]
    [InlineData(KeyCode.None, GamepadButton.East)]
    public void Esc_Enter_or_B_close_the_sponsor_card_without_the_reward(KeyCode key, GamepadButton? pad)
    {
        using var game = InLevel(12);
        WaitForLoadedAd(game);
        var level = Object.FindObjectOfType<GameManager>();
        Object.FindObjectOfType<GameplayUIManager>()!.Skip();
        game.host.Step();
        Assert.True(CardShown());

        var script = new ScriptedInput();
        int f = game.host.frame + 1;
        // A row with a gamepad button sends that and ignores its key; the button goes up a frame
        // later to make one full press.
        game.host.script = pad is { } button ? script.GamepadDown(f, button).GamepadUp(f + 1, button) : script.Tap(f, key);
        game.host.Step(3);

        Assert.False(CardShown());
        // Waits the full 600 frames in which a watched card would have skipped the level, so that
        // a reward arriving late would be caught.
        game.host.Step(10 * FramesPerSecond);
        Assert.Same(level, Object.FindObjectOfType<GameManager>());
        Assert.Equal(12, GameManager.LevelLoaded);
        Assert.False(Object.FindObjectOfType<PauseMenu>()!.isOpen);
    }

    private static bool CardShown() => GameObject.Find("SponsorCard") != null;

    /// <summary>
    /// At 150 % every text of the card asks for one and a half times its size, and its box is inside the card (the
    /// screen for the lines around it) with room for it at that size, by a generous half-em-plus glyph width.
    /// </summary>
    [Fact]
    public void The_sponsor_card_follows_the_text_size_with_room_inside_the_card()
    {
        using var game = InLevel(12);
        // Chosen before Skip, so the card is shown with the larger size already in force.
        Progress.TextScalePercent = 150;
        WaitForLoadedAd(game);
        Object.FindObjectOfType<GameplayUIManager>()!.Skip();
        game.host.Step();

        var root = GameObject.Find("SponsorCard")!;
        var card = root.transform.Find("Card")!.GetComponent<RectTransform>()!.WorldRect();
        var screen = new Rect(0f, 0f, Screen.width, Screen.height);
        // Composed runs are matched to the card by their string alone, so both sets hold text
        // content, and equal strings would fall together into one entry.
        var onCard = new System.Collections.Generic.HashSet<string>();
        foreach (var text in root.transform.Find("Card")!.gameObject.GetComponentsInChildren<Text>()) onCard.Add(text.text);
        var cardTexts = new System.Collections.Generic.HashSet<string>();
        foreach (var text in root.GetComponentsInChildren<Text>()) cardTexts.Add(text.text);
        Assert.Equal(3, onCard.Count);

        int checkedRuns = 0;
        foreach (var run in new FrameComposer().Compose().Texts)
        {
            if (!cardTexts.Contains(run.text)) continue;
            checkedRuns++;
            // The run's minFontSize is taken as the size at 100 %, so 20 must come out as 30.
            Assert.Equal(1.5f * run.minFontSize, run.fontSize, 0.01f);
            AssertInside(onCard.Contains(run.text) ? card : screen, run.box, run.text);
            // Estimates the wrapped lines from 0.55 em a glyph. For example, 40 characters at 30
            // px take 660 px, which is two lines in a box 500 px wide; at 1.2 line spacing without
            // the last gap they need 2 × 36 − 6 = 66 px of height.
            int lines = (int)System.MathF.Ceiling(run.text.Length * 0.55f * run.fontSize / run.box.width);
            Assert.True(lines * run.fontSize * 1.2f - run.fontSize * 0.2f <= run.box.height,
                $"\"{run.text}\" needs {lines} lines at {run.fontSize:0} px in a box {run.box.height:0} px high");
        }
        // Without this count, a text missing from the composed frame would pass unchecked.
        Assert.Equal(cardTexts.Count, checkedRuns);
    }

    /// <summary>
    /// Touching edges count as inside.
    /// </summary>
    private static void AssertInside(Rect outer, Rect inner, string what) =>
        Assert.True(inner.xMin >= outer.xMin && inner.xMax <= outer.xMax && inner.yMin >= outer.yMin && inner.yMax <= outer.yMax,
            $"\"{what}\" at {inner} runs out of {outer}");

    /// <summary>A level opened straight away has no ad loaded yet: Skip then waits for it, in that level only.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_skip_pressed_before_the_ad_has_loaded_shows_it_once_loaded_unless_the_level_was_left(bool retryFirst)
    {
        using var game = InLevel(12);
        // Proves the starting point: had the ad been loaded already, Skip would show the card at
        // once and the waiting would go untested.
        Assert.False(StartManager.Instance!.rewardedAd!.IsLoaded());

        Object.FindObjectOfType<GameplayUIManager>()!.Skip();
        Assert.False(CardShown());
        // Retry loads level 12 again, so LevelLoaded stays the same and only the missing card
        // shows that the waiting skip was dropped.
        if (retryFirst) Object.FindObjectOfType<GameplayUIManager>()!.Retry();
        // 120 frames are enough for the ad to load and still leave the card up in the case without
        // a retry.
        game.host.Step(2 * FramesPerSecond);

        Assert.Equal(!retryFirst, CardShown());
        Assert.Equal(12, GameManager.LevelLoaded);
        if (retryFirst) return;
        Assert.True(game.host.RunUntil(() => GameManager.LevelLoaded == 13, 10 * FramesPerSecond));
    }

    [Fact]
    public void Returning_to_the_menu_keeps_one_of_each_start_up_object_and_the_loaded_ad()
    {
        using var game = new MenuGame(110);
        game.OpenMenu();
        var start = StartManager.Instance;
        var sound = SoundManager.Instance;
        var info = AppInfo.Instance;
        WaitForLoadedAd(game);
        var ad = start!.rewardedAd;

        // Three round trips, because each return to the menu scene is a chance for a second copy
        // of a start-up object to stay behind.
        for (int i = 0; i < 3; i++)
        {
            SceneManager.LoadScene(MenuGame.LevelScene);
            game.host.Step(2);
            SceneManager.LoadScene(MenuGame.MenuScene);
            game.host.Step(2);
        }

        Assert.Same(start, Assert.Single(Object.FindObjectsOfType<StartManager>()));
        Assert.Same(sound, Assert.Single(Object.FindObjectsOfType<SoundManager>()));
        Assert.Same(info, Assert.Single(Object.FindObjectsOfType<AppInfo>()));
        Assert.Same(ad, start.rewardedAd);
        Assert.True(ad!.IsLoaded());
        Assert.False(Input.multiTouchEnabled);
        Assert.Equal(60, Application.targetFrameRate);
    }
}
