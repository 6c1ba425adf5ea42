/*
 * Checks the main menu's controls: the vibration, sound and music toggles, the panel's hide
 * animation and the pack button. Each test opens a six-level MenuGame, calls the handlers directly
 * instead of clicking, and reads the effect from active flags, PlayerPrefs, the camera shake or
 * the recorded sounds. The number of frames stepped is part of what is tested, because some
 * changes show only after a frame or a whole animation.
 */
using Tessaly.Engine;
using Object = Tessaly.Engine.Object;
using Xunit;

namespace TessalyGame.Tests.Menu;

public sealed class MainMenuTests
{
    [Fact]
    public void The_vibration_toggle_goes_off_silently_and_back_on_with_one_vibration()
    {
        using var game = new MenuGame(6);
        game.OpenMenu();
        var menu = game.Menu;

        menu.ToggleVibration();
        // The stored value is inverted: 1 means vibration is off and 0 means it is on.
        Assert.Equal(1, PlayerPrefs.GetInt(Progress.VibrationKey));
        Assert.False(menu.btnVibroOn!.activeSelf);
        Assert.False(Shaking());

        menu.ToggleVibration();
        Assert.Equal(0, PlayerPrefs.GetInt(Progress.VibrationKey));
        Assert.True(menu.btnVibroOn.activeSelf);
        Assert.True(Shaking());
    }

    [Theory]
    [InlineData(2)]
    [InlineData(-1)]
    public void A_vibration_setting_other_than_on_or_off_is_left_alone(int stored)
    {
        using var game = new MenuGame(6);
        PlayerPrefs.SetInt(Progress.VibrationKey, stored);
        game.OpenMenu();
        // Noted before the calls, so the test demands only that the button does not change,
        // whichever way it is shown for such a value.
        bool shown = game.Menu.btnVibroOn!.activeSelf;

        game.Menu.ToggleVibration();
        game.Menu.Vibration();

        Assert.Equal(stored, PlayerPrefs.GetInt(Progress.VibrationKey));
        Assert.Equal(shown, game.Menu.btnVibroOn.activeSelf);
    }

    [Fact]
    public void The_sound_and_music_pairs_follow_a_change_made_elsewhere_at_the_next_frame()
    {
        using var game = new MenuGame(6);
        game.OpenMenu();
        var menu = game.Menu;
        Assert.Equal((true, false, true, false), Pairs(menu));

        SoundManager.Instance!.SetSoundOn(false);
        SoundManager.Instance.SetMusicOn(false);
        // Still the old state: the buttons are brought up to date during a frame, not by the sound
        // manager's setters.
        Assert.Equal((true, false, true, false), Pairs(menu));
        game.host.Step();
        Assert.Equal((false, true, false, true), Pairs(menu));

        menu.ToggleSound();
        game.host.Step();
        // Only the sound pair turns back, which shows that the two settings do not affect each
        // other.
        Assert.Equal((true, false, false, true), Pairs(menu));
    }

    [Fact]
    public void The_menu_panel_hides_only_after_the_whole_hide_animation()
    {
        using var game = new MenuGame(6);
        game.OpenMenu();
        var menu = game.Menu;
        menu.HandleMenuButton();
        Assert.True(menu.menuUI!.activeSelf);

        menu.HandleExitButton();
        // Turns the clip's seconds into frames at 60 a second, dropping any fraction. A clip of
        // half a second would give 30: the panel must still show after 29 frames and be gone after
        // 31.
        int frames = (int)(menu.hideMenuPanel!.length * 60f);
        game.host.Step(frames - 1);
        Assert.True(menu.menuUI.activeSelf);
        game.host.Step(2);
        Assert.False(menu.menuUI.activeSelf);
    }

    [Fact]
    public void A_pack_button_shows_the_grid_and_the_switch_button_and_a_locked_one_does_nothing()
    {
        using var game = new MenuGame(6);
        game.OpenMenu();
        var menu = game.Menu;
        var pack = Object.FindObjectOfType<LevelPackController>()!;
        Assert.False(menu.levelDetailScrollview!.activeSelf);

        var click = SoundManager.Instance!.button.clip;

        pack.isLocked = true;
        pack.HandleLevelPackButton();
        Assert.False(menu.levelDetailScrollview.activeSelf);
        Assert.Equal(0, game.sounds.Count(click));

        pack.isLocked = false;
        pack.HandleLevelPackButton();
        // The second press must leave the grid open rather than toggle it, yet still play the
        // click, hence the count of two.
        pack.HandleLevelPackButton();
        Assert.True(menu.levelDetailScrollview.activeSelf);
        Assert.True(menu.btnSwitch!.gameObject.activeSelf);
        Assert.Equal(2, game.sounds.Count(click));
    }

    private static (bool, bool, bool, bool) Pairs(LevelSelectionUIManager menu) =>
        (menu.btnSoundOn!.gameObject.activeSelf, menu.btnSoundOff!.gameObject.activeSelf,
         menu.btnMusicOn!.gameObject.activeSelf, menu.btnMusicOff!.gameObject.activeSelf);

    /// <summary>
    /// A camera without the shake component counts as not shaking.
    /// </summary>
    private static bool Shaking() => Camera.main!.GetComponent<CameraShake>()?.IsShaking ?? false;
}
