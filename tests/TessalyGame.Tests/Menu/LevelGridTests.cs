/*
 * Checks the menu's level grid and pack buttons: which levels are open, what a tile shows and
 * which level a press or Continue starts. Tests store progress in PlayerPrefs after building a
 * MenuGame, whose constructor clears the preferences, and before OpenMenu, which loads the scene
 * that reads them. Results are then read from the scene through MenuGame's helpers, from
 * LevelScroller or from PlayerPrefs. Levels are grouped in sixes, and solved levels are stored as
 * numbers joined by underscores.
 */
using System.Linq;
using Tessaly.Engine;
using Tessaly.Engine.UI;
using Object = Tessaly.Engine.Object;
using Xunit;

namespace TessalyGame.Tests.Menu;

public sealed class LevelGridTests
{
    /// <summary>
    /// Pairs a stored solved list with the highest level it should open, which is a multiple of six
    /// in each case. Level 6 alone leaves the limit at 6, while 1 and 6 together raise it to 12.
    /// Levels 1 to 11 already open 18, the same as 1 to 12.
    /// </summary>
    public static TheoryData<string, int> WorkedExamples => new()
    {
        { "", 6 },
        { "3", 6 },
        { "6", 6 },
        { "1_6", 12 },
        { MenuGame.SolvedList(1, 5), 6 },
        { MenuGame.SolvedList(1, 11), 18 },
        { MenuGame.SolvedList(1, 12), 18 },
        { MenuGame.SolvedList(1, 17), 24 },
    };

    [Theory]
    [MemberData(nameof(WorkedExamples))]
    public void The_pack_rule_opens_every_level_up_to_the_highest_open_one_and_no_other(string solved, int highestOpen)
    {
        using var game = new MenuGame(110);
        PlayerPrefs.SetString(LevelManager.LEVELSOLVED_KEY, solved);
        game.OpenMenu();

        var open = game.LevelButtons().Where(b => !b.isLocked).Select(MenuGame.Number).ToArray();

        // Comparing with the full range also catches a gap or a wrong order, which a check of the
        // highest number alone would miss.
        Assert.Equal(Enumerable.Range(1, highestOpen), open);
        Assert.Equal(highestOpen, LevelScroller.maxUnlockedLevel);
    }

    [Fact]
    public void A_new_player_sees_the_first_pack_open_the_rest_locked_and_no_stars()
    {
        using var game = new MenuGame(110);
        game.OpenMenu();
        var buttons = game.LevelButtons();

        // The flag and the padlock are checked together, because a tile could refuse presses
        // without looking locked, or the reverse.
        Assert.All(buttons.Take(6), b => Assert.False(b.isLocked || MenuGame.Shows(b, "Lock")));
        Assert.All(buttons.Skip(6), b => Assert.True(b.isLocked && MenuGame.Shows(b, "Lock")));
        Assert.All(buttons, b => Assert.False(MenuGame.Shows(b, "imgSolved")));
        Assert.All(buttons, b => Assert.Equal(0, MenuGame.StarsShown(b)));
        // 110 levels at three stars each make 330.
        Assert.Equal("0/330", game.Grid.starsText!.text);
        Assert.Equal(game.Grid.lockedColor, buttons[6].GetComponent<Image>()!.color);
    }

    /// <summary>WCAG's contrast of two colours, from 1 (none) to 21.</summary>
    private static float Contrast(Color a, Color b)
    {
        static float Channel(float c) => c <= 0.03928f ? c / 12.92f : System.MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
        static float Luminance(Color c) => 0.2126f * Channel(c.r) + 0.7152f * Channel(c.g) + 0.0722f * Channel(c.b);
        float la = Luminance(a), lb = Luminance(b);
        // The brighter colour goes on top, so the order of the arguments does not matter. Black
        // and white give 1.05 / 0.05 = 21, and two equal colours give 1.
        return (System.MathF.Max(la, lb) + 0.05f) / (System.MathF.Min(la, lb) + 0.05f);
    }

    private static Color NumberColour(LevelButtonController button) => button.GetComponentInChildren<Text>(true)!.color;

    [Fact]
    public void Open_and_solved_tiles_show_their_numbers_clearly_and_open_ones_look_unlike_locked_ones()
    {
        using var game = new MenuGame(110);
        PlayerPrefs.SetString(LevelManager.LEVELSOLVED_KEY, "1");
        game.OpenMenu();
        var buttons = game.LevelButtons();
        // With only level 1 solved, index 0 is solved, index 1 is open but unsolved, and index 6
        // is level 7, the first locked one.
        var (solved, open, locked) = (buttons[0], buttons[1], buttons[6]);

        // The ratio 4.5 is WCAG's AA minimum for text of normal size. The message names the level,
        // since the loop would otherwise hide which tile failed.
        foreach (var tile in new[] { solved, open })
            Assert.True(Contrast(NumberColour(tile), tile.GetComponent<Image>()!.color) >= 4.5f, $"level {MenuGame.Number(tile)}");
        var openFace = open.GetComponent<Image>()!;
        var lockedFace = locked.GetComponent<Image>()!;
        Assert.True(openFace.outlineWidth > 0f && openFace.outlineColor.a > 0f);
        // Zero width or zero alpha each make an outline invisible, so either is enough here, while
        // the open tile above needs both above zero.
        Assert.True(lockedFace.outlineWidth == 0f || lockedFace.outlineColor.a == 0f);
        Assert.NotEqual(NumberColour(open), NumberColour(locked));
    }

    /// <summary>Levels 1 to 6 solved opens the first two packs; the rest are dimmed and show a padlock.</summary>
    [Fact]
    public void Pack_buttons_show_whether_their_pack_is_open()
    {
        using var game = new MenuGame(110);
        PlayerPrefs.SetString(LevelManager.LEVELSOLVED_KEY, MenuGame.SolvedList(1, 6));
        game.OpenMenu();
        var packs = Object.FindObjectsOfType<LevelPackController>().OrderBy(p => p.page).ToArray();

        Assert.Equal(19, packs.Length);
        // A pack looks open when its Lock child is inactive, so the flags are the inverse of the
        // padlocks.
        bool[] looksOpen = packs.Select(p => !p.transform.Find("Lock")!.gameObject.activeSelf).ToArray();
        Assert.Equal(new[] { true, true, false, false }, looksOpen.Take(4));
        Assert.All(looksOpen.Skip(2), Assert.False);
        Assert.NotEqual(packs[0].GetComponent<Image>()!.color, packs[2].GetComponent<Image>()!.color);
    }

    /// <summary>
    /// Eighteen full groups hold 108 levels, so the nineteenth shows only 109 and 110 and hides its
    /// other four buttons.
    /// </summary>
    [Fact]
    public void A_hundred_and_ten_levels_fill_nineteen_groups_and_hide_the_last_four_buttons()
    {
        using var game = new MenuGame(110);
        game.OpenMenu();

        var groups = game.Groups;
        Assert.Equal(19, groups.Length);
        Assert.All(groups.Take(18), g => Assert.All(g.Children, b => Assert.True(b.gameObject.activeSelf)));
        Assert.Equal(new[] { true, true, false, false, false, false }, groups[18].Children.Select(b => b.gameObject.activeSelf));
        Assert.Equal(Enumerable.Range(1, 110), game.LevelButtons().Select(MenuGame.Number));
    }

    [Fact]
    public void The_grid_follows_the_level_file_whatever_its_length()
    {
        using var game = new MenuGame(6);
        game.OpenMenu();

        Assert.Single(game.Groups);
        Assert.Equal(Enumerable.Range(1, 6), game.LevelButtons().Select(MenuGame.Number));
    }

    /// <summary>
    /// A grade is stored under the level's bare number. Level 4 holds 0, level 5 holds 4 and level
    /// 6 holds nothing, so all three show no stars, and the total is 3 + 2 + 1 = 6. Their solved
    /// mark must still appear.
    /// </summary>
    [Fact]
    public void Solved_levels_show_the_mark_and_only_stored_grades_of_one_to_three_count()
    {
        using var game = new MenuGame(110);
        PlayerPrefs.SetString(LevelManager.LEVELSOLVED_KEY, "1_2_3_4_5_6");
        PlayerPrefs.SetInt("1", 3);
        PlayerPrefs.SetInt("2", 2);
        PlayerPrefs.SetInt("3", 1);
        PlayerPrefs.SetInt("4", 0);
        PlayerPrefs.SetInt("5", 4);
        game.OpenMenu();
        var buttons = game.LevelButtons();

        Assert.Equal(new[] { 3, 2, 1, 0, 0, 0 }, buttons.Take(6).Select(MenuGame.StarsShown));
        Assert.All(buttons.Take(6), b => Assert.True(MenuGame.Shows(b, "imgSolved") && !MenuGame.Shows(b, "Lock")));
        Assert.Equal("6/330", game.Grid.starsText!.text);
    }

    /// <summary>
    /// The first case has nothing stored and nothing solved, so the limit is 6. A stored 30 stays
    /// although the solved list alone would open 12, and a stored 12 rises to 18.
    /// </summary>
    [Theory]
    [InlineData(null, "", 6)]
    [InlineData(null, "1_2_3_4_5_6_7_8_9_10_11", 18)]
    [InlineData(30, "1_6", 30)]
    [InlineData(12, "1_2_3_4_5_6_7_8_9_10_11", 18)]
    public void The_stored_highest_open_level_is_raised_and_never_lowered(int? stored, string solved, int expected)
    {
        using var game = new MenuGame(110);
        if (stored is int value) PlayerPrefs.SetInt(LevelScroller.MAX_UNLOCKED_LEVEL_PPK, value);
        PlayerPrefs.SetString(LevelManager.LEVELSOLVED_KEY, solved);
        game.OpenMenu();

        Assert.Equal(expected, PlayerPrefs.GetInt(LevelScroller.MAX_UNLOCKED_LEVEL_PPK, 6));
        // The default passed to GetInt above would hide a missing key, so its presence is checked
        // apart: it must exist if it was stored before or if the limit rose above 6, and must not
        // be written for a new player.
        Assert.Equal(stored != null || expected > 6, PlayerPrefs.HasKey(LevelScroller.MAX_UNLOCKED_LEVEL_PPK));
    }

    [Fact]
    public void A_locked_button_ignores_a_press_and_an_open_one_starts_its_level()
    {
        using var game = new MenuGame(110);
        game.OpenMenu();
        var buttons = game.LevelButtons();

        buttons[6].HandleOnClick();
        // A started level would change the scene during this frame, so the check that the menu is
        // still active means something only after it.
        game.host.Step();
        Assert.Equal(MenuGame.MenuScene, game.ActiveScene);

        buttons[4].HandleOnClick();
        game.host.Step();
        Assert.Equal(MenuGame.LevelScene, game.ActiveScene);
        Assert.Equal(5, PlayerPrefs.GetInt(GameManager.LAST_SELECTED_LEVEL_KEY));
    }

    [Theory]
    [InlineData(null, 1)]
    [InlineData(17, 17)]
    public void Continue_starts_the_stored_last_level_or_the_first(int? lastLevel, int expected)
    {
        using var game = new MenuGame(110);
        // Without a stored value the key is absent, since MenuGame clears the preferences, and
        // Continue must fall back to level 1.
        if (lastLevel is int value) PlayerPrefs.SetInt(Progress.LastLevelKey, value);
        game.OpenMenu();

        FindContinue(game).Continue();
        game.host.Step();

        Assert.Equal(MenuGame.LevelScene, game.ActiveScene);
        Assert.Equal(expected, GameManager.LevelLoaded);
    }

    /// <summary>
    /// Continue uses the same component as the level tiles, so it is found as the only one outside
    /// the grid. LevelButtons leaves out the four hidden tiles of the last group, so Single holds
    /// only while the lookup skips inactive objects too.
    /// </summary>
    private static LevelButtonController FindContinue(MenuGame game) =>
        Object.FindObjectsOfType<LevelButtonController>().Single(b => !game.LevelButtons().Contains(b));
}
