/*
 * Checks when the card that teaches a new level element appears. The tests write their own
 * FamilyLessons.json into the resource folder before loading the level scene, so the lesson text
 * and its level are under their control. A level without a usable lesson gets no card object,
 * while one whose lesson should not open now has a card that stays closed. Play chooses a level as
 * the player would and returns the card of the newly loaded scene.
 */
using System.IO;
using Tessaly.Engine;
using TessalyGame.Tests.Menu;
using Xunit;
using Object = Tessaly.Engine.Object;

namespace TessalyGame.Tests.Screens;

public sealed class LessonCardTests
{
    /// <summary>
    /// The outer name, bomb, is also the key under which the lesson is remembered as seen.
    /// </summary>
    private const string Lessons = """{"bomb": {"level": 13, "line": "A bomb blows at the ball's touch."}}""";

    [Fact]
    public void A_teaching_card_opens_its_level_once_and_again_only_from_the_pause()
    {
        using var game = MenuGame.WithShippedLevels();
        File.WriteAllText(Path.Combine(Resources.Root, "Json", "FamilyLessons.json"), Lessons);

        var card = Play(game, 13);
        Assert.True(card.isOpen);
        Assert.Equal(LessonCardBuilder.GotItCaption, FocusNavigator.Focused!.GetComponentInChildren<Tessaly.Engine.UI.Text>()!.text);
        Assert.True(card.spotlight.gameObject.activeSelf);

        // Space presses "Got it" and does not pick up the ball behind the card.
        Tap(game, KeyCode.Space);
        Assert.False(card.isOpen);
        Assert.False(Object.FindObjectOfType<SlingshotAim>()!.isHolding);
        Assert.True(Progress.HasSeenLesson("bomb"));

        // The scene is loaded anew, so the card is fetched again. It exists but stays closed,
        // because the lesson has been seen.
        card = Play(game, 13);
        Assert.False(card.isOpen);
        Object.FindObjectOfType<PauseMenu>()!.Open();
        game.host.Step();
        // Show opens the card even for a seen lesson. Escape then closes the card alone and leaves
        // the pause menu open beneath it.
        card.Show();
        game.host.Step(2);
        Assert.True(card.isOpen);
        Tap(game, KeyCode.Escape);
        Assert.False(card.isOpen);
        Assert.True(Object.FindObjectOfType<PauseMenu>()!.isOpen);
    }

    /// <summary>
    /// The cases are a lesson for another level, an empty line beside a missing one, and JSON that
    /// cannot be parsed.
    /// </summary>
    [Theory]
    [InlineData(12, """{"bomb": {"level": 13, "line": "x"}}""")]
    [InlineData(13, """{"bomb": {"level": 13, "line": ""}, "fan": {"level": 13}}""")]
    [InlineData(13, "{ damaged")]
    public void A_level_without_a_good_lesson_has_no_card(int level, string lessons)
    {
        using var game = MenuGame.WithShippedLevels();
        File.WriteAllText(Path.Combine(Resources.Root, "Json", "FamilyLessons.json"), lessons);
        Progress.SelectLevel(level);
        game.host.LoadScene(MenuGame.LevelScene);
        game.host.Step(3);
        Assert.Null(Object.FindObjectOfType<LessonCard>());
    }

    [Fact]
    public void A_level_opened_without_the_player_choosing_it_shows_no_card()
    {
        using var game = MenuGame.WithShippedLevels();
        File.WriteAllText(Path.Combine(Resources.Root, "Json", "FamilyLessons.json"), Lessons);
        // Setting the level directly skips Progress.SelectLevel, which marks the player's choice;
        // the card is built but does not open.
        GameManager.LevelLoaded = 13;
        game.host.LoadScene(MenuGame.LevelScene);
        game.host.Step(3);
        Assert.False(Object.FindObjectOfType<LessonCard>()!.isOpen);
    }

    /// <summary>
    /// Goes through SelectLevel because a level merely loaded keeps its card closed. Three frames
    /// let the scene build before the search.
    /// </summary>
    private static LessonCard Play(MenuGame game, int level)
    {
        Progress.SelectLevel(level);
        game.host.LoadScene(MenuGame.LevelScene);
        game.host.Step(3);
        return Object.FindObjectOfType<LessonCard>()!;
    }

    private static void Tap(MenuGame game, KeyCode key)
    {
        game.host.script = new ScriptedInput().Tap(game.host.frame, key);
        game.host.Step(3);
    }
}
