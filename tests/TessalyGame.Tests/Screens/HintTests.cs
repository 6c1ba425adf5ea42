/*
 * Checks the hint button through the HUD: what it shows, what it costs and when it refuses. A hint
 * costs one heart and draws the kept drag, and winning gives a heart back; without hearts or kept
 * drags an alert appears instead. Each test opens a LevelSession, prepares hearts or resources,
 * and then loads the level. The last test covers a level number that has no record.
 */
using System.IO;
using System.Numerics;
using Tessaly.Engine;
using TessalyGame.Tests.Support;
using Xunit;

namespace TessalyGame.Tests.Screens;

public class HintTests
{
    private const int Level = 8;

    [Fact]
    public void Hint_shows_the_kept_drag_for_a_heart_and_performing_it_wins_and_earns_the_heart_back()
    {
        using var session = new LevelSession();
        var manager = session.Load(Level);
        var hud = manager.gameplayUIManager!;
        Assert.Equal(Progress.StartingHearts.ToString(), hud.heartNumber.text);

        UiClick.Click(session.Host, hud.btnHint);
        // The second click finds the hint already shown and must not take another heart.
        UiClick.Click(session.Host, hud.btnHint);

        Assert.NotNull(manager.hintTemp);
        Assert.Equal(Progress.StartingHearts - 1, Hearts.Count);
        Assert.Equal((Progress.StartingHearts - 1).ToString(), hud.heartNumber.text);
        var pullTo = manager.hintTemp!.transform.Find(HintBuilder.PullToName)!.position;
        // The marker is a world position; taking the anchor away gives the drag that session.Drag
        // expects.
        var drag = new Vector2(pullTo.X, pullTo.Y) - session.Anchor;
        // Compared with a small tolerance, because adding and subtracting the anchor in floats can
        // lose the last digits.
        Assert.True(Vector2.Distance(LevelSolutionFile.Find(Level)!.win, drag) < 1e-4f);

        session.Drag(drag);

        Assert.True(manager.hintTemp == null);
        Assert.True(session.Host.RunUntil(() => hud.gameEndUI.activeSelf, 1200));
        // One heart was spent and one earned, so the count is back at its start.
        Assert.Equal(Progress.StartingHearts, Hearts.Count);
        Assert.Equal(Progress.StartingHearts.ToString(), hud.heartNumber.text);
    }

    [Fact]
    public void Without_a_heart_the_shortage_alert_explains_and_its_close_button_hides_it()
    {
        using var session = new LevelSession();
        // Set before the level loads, so the game starts with no heart to spend.
        PlayerPrefs.SetInt(Progress.HeartsKey, 0);
        var manager = session.Load(Level);
        var hud = manager.gameplayUIManager!;

        UiClick.Click(session.Host, hud.btnHint);

        Assert.True(manager.hintTemp == null);
        Assert.True(hud.heartShortageAlert.activeSelf);
        Assert.Equal(0, Hearts.Count);
        UiClick.Click(session.Host, hud.heartShortageAlert.transform.Find("Close")!.gameObject);
        // The alert is given up to 120 frames to disappear, so the test does not depend on it
        // closing at once.
        Assert.True(session.Host.RunUntil(() => !hud.heartShortageAlert.activeSelf, 120));
    }

    [Fact]
    public void A_level_file_without_kept_drags_says_there_is_no_hint_and_takes_no_heart()
    {
        using var session = new LevelSession();
        var folder = Directory.CreateTempSubdirectory("tessaly-nohint-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(folder, "Json"));
            // Copies the levels without the kept drags, so the level loads but has no solution.
            // The copy must come before the root is changed, as it reads from the old one.
            File.Copy(Path.Combine(Resources.Root, "Json", "LevelsData.json"), Path.Combine(folder, "Json", "LevelsData.json"));
            Resources.Root = folder;
            var manager = session.Load(Level);
            var hud = manager.gameplayUIManager!;

            UiClick.Click(session.Host, hud.btnHint);

            Assert.True(manager.hintTemp == null);
            Assert.True(hud.hintAlert.activeSelf);
            // A hint that cannot be given must cost nothing.
            Assert.Equal(Progress.StartingHearts, Hearts.Count);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void A_level_number_without_a_record_returns_to_the_menu()
    {
        using var session = new LevelSession();
        // Sets the number directly and loads the scene, so the game itself has to cope with a
        // level it cannot find.
        GameManager.LevelLoaded = 999;
        session.Host.LoadScene(GameScene.Name);

        Assert.True(session.Host.RunUntil(() => SceneManager.GetActiveScene().name == GameScenes.FirstScene, 10));
    }
}
