/*
 * Drives the reset dialog twice over one set of saved progress, first choosing Keep with the
 * keyboard and then Reset with a click. The order matters, since the second half needs the
 * progress that Keep left in place.
 */
using Tessaly.Engine;
using Xunit;
using Object = Tessaly.Engine.Object;

namespace TessalyGame.Tests.Menu;

public sealed class ResetProgressTests
{
    [Fact]
    public void Reset_progress_names_what_goes_Keep_leaves_it_and_Reset_clears_it_but_not_the_settings()
    {
        using var game = new MenuGame(18);
        // The message below is counted from these values: seven solved levels, 3 + 2 = 5 stars and
        // one heart.
        PlayerPrefs.SetString(Progress.SolvedKey, MenuGame.SolvedList(1, 7));
        PlayerPrefs.SetInt(Progress.StarsKey(1), 3);
        PlayerPrefs.SetInt(Progress.StarsKey(2), 2);
        Progress.Hearts = 1;
        Progress.MarkLessonSeen("bomb");
        Progress.SelectLevel(7);
        Progress.MusicVolume = 0.4f;
        game.OpenMenu();
        var dialog = Object.FindObjectOfType<ResetProgressDialog>()!;

        dialog.Open();
        game.host.Step(2);
        Assert.Equal("This deletes 7 solved levels, 5 stars and 1 heart, and the teaching cards show again. Sound, music and screen settings stay.",
            dialog.message.text);
        Assert.Equal("BtnKeep", FocusNavigator.Focused!.name);
        // Return acts on the focused button, so the focus check above has to come first; the tap
        // is set for the current frame and takes effect in the next Step.
        game.host.script = new ScriptedInput().Tap(game.host.frame, KeyCode.Return);
        game.host.Step(2);
        Assert.False(dialog.isOpen);
        Assert.True(Progress.IsSolved(7));

        dialog.Open();
        game.host.Step(2);
        game.Click(dialog.dialogUI.transform.Find("Card/BtnReset")!.gameObject);
        game.host.Step(2);

        Assert.Equal(MenuGame.MenuScene, game.ActiveScene);
        Assert.Equal(new Progress.Standing(0, 0, Progress.StartingHearts), Progress.Current());
        Assert.False(Progress.HasSeenLesson("bomb"));
        Assert.Equal(1, Progress.ContinueLevel);
        Assert.Equal(0.4f, Progress.MusicVolume, 3);
        Assert.Equal(6, LevelScroller.maxUnlockedLevel);
    }
}
