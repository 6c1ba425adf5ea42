/*
 * Checks how solved levels and the selected level are kept in PlayerPrefs. Solved levels are one
 * string of numbers joined by underscores, read and extended by LevelManager. The selected level
 * is held in memory after its first read and written only by Progress.SelectLevel.
 */
using Tessaly.Engine;
using TessalyGame.Tests.Support;
using Xunit;

namespace TessalyGame.Tests.Play;

public class SolvedLevelsTests
{
    /// <summary>
    /// Pieces are compared as text and whole: "12" does not contain level 1, and neither "01" nor "
    /// 3" with its space is a match. Empty pieces, as in "__5", are passed over. A null row leaves
    /// the key unset.
    /// </summary>
    [Theory]
    [InlineData(null, 1, false)]
    [InlineData("", 1, false)]
    [InlineData("1_12", 1, true)]
    [InlineData("1_12", 12, true)]
    [InlineData("1_12", 2, false)]
    [InlineData("12", 1, false)]
    [InlineData("01_ 3", 1, false)]
    [InlineData("01_ 3", 3, false)]
    [InlineData("__5", 5, true)]
    public void A_level_is_solved_only_when_a_whole_piece_matches(string? stored, int level, bool solved)
    {
        using var session = new LevelSession();
        if (stored != null) PlayerPrefs.SetString(LevelManager.LEVELSOLVED_KEY, stored);

        Assert.Equal(solved, LevelManager.IsLevelSolved(level));
    }

    /// <summary>
    /// "01" does not count as level 1, so 1 is appended behind it, and the old text stays as it
    /// was.
    /// </summary>
    [Theory]
    [InlineData(null, 7, "7")]
    [InlineData("1_12", 12, "1_12")]
    [InlineData("1_12", 2, "1_12_2")]
    [InlineData("01", 1, "01_1")]
    public void Marking_appends_a_level_once(string? stored, int level, string expected)
    {
        using var session = new LevelSession();
        if (stored != null) PlayerPrefs.SetString(LevelManager.LEVELSOLVED_KEY, stored);

        LevelManager.MarkLevelAsSolved(level);
        LevelManager.MarkLevelAsSolved(level);

        Assert.Equal(expected, PlayerPrefs.GetString(LevelManager.LEVELSOLVED_KEY));
    }

    [Fact]
    public void The_selected_level_is_read_from_the_store_once_and_only_the_players_choice_is_stored()
    {
        using var session = new LevelSession();
        PlayerPrefs.SetInt(GameManager.LAST_SELECTED_LEVEL_KEY, 4);
        Assert.Equal(4, GameManager.LevelLoaded);

        PlayerPrefs.SetInt(GameManager.LAST_SELECTED_LEVEL_KEY, 9);
        Assert.Equal(4, GameManager.LevelLoaded);

        // Setting the property changes the level in memory alone: the store keeps the 9 written
        // above.
        GameManager.LevelLoaded = 5;
        Assert.Equal(9, PlayerPrefs.GetInt(GameManager.LAST_SELECTED_LEVEL_KEY));
        Assert.False(PlayerPrefs.HasKey(Progress.LastLevelKey));

        Progress.SelectLevel(6);
        Assert.Equal(6, GameManager.LevelLoaded);
        Assert.Equal(6, PlayerPrefs.GetInt(GameManager.LAST_SELECTED_LEVEL_KEY));
        Assert.Equal(6, PlayerPrefs.GetInt(Progress.LastLevelKey));
    }
}
