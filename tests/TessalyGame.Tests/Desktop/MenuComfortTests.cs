/*
 * Covers the quit dialog, the volume sliders, the win stars' chime and the screen shake switch.
 * The menu tests drive a MenuGame through scripted keys and clicks, sent by Tap and ClickAt at the
 * host's current frame, and then read the dialog, PlayerPrefs and SoundManager. The chime and
 * shake tests load a level instead and call the game's objects directly.
 */
using System.Numerics;
using Tessaly.Engine;
using Tessaly.Engine.UI;
using TessalyGame.Tests.Menu;
using TessalyGame.Tests.Support;
using Xunit;
using Object = Tessaly.Engine.Object;

namespace TessalyGame.Tests.Desktop;

public sealed class MenuComfortTests
{
    /// <summary>
    /// Esc closes the topmost thing that is open, and asks about quitting when nothing is left to
    /// close. The test takes the layers in turn: dialog over the bare menu, dialog over the menu
    /// card, the card alone, the level list, and the bare menu again.
    /// </summary>
    [Fact]
    public void Esc_in_the_menu_asks_before_quitting_Stay_keeps_the_game_and_Quit_ends_it()
    {
        using var game = new MenuGame(6);
        game.OpenMenu();
        var dialog = Object.FindObjectOfType<MenuKeys>()!.quit;
        Assert.False(dialog.isOpen);

        Tap(game, KeyCode.Escape);
        Assert.True(dialog.isOpen);
        game.Click(dialog.transform.Find("Card/BtnStay")!.gameObject);
        Assert.False(dialog.isOpen);
        Assert.False(Application.QuitRequested);

        game.Menu.HandleMenuButton();
        game.host.Step(20);
        game.Click(game.Menu.menuUI!.transform.Find("Card/BtnQuit")!.gameObject);
        Assert.True(dialog.isOpen);
        Tap(game, KeyCode.Escape);
        Assert.False(dialog.isOpen);
        Assert.True(game.Menu.menuUI.activeSelf);

        // With the dialog gone, the same key now reaches the card. The card gets 30 frames to
        // become inactive, while the dialog is checked straight after its tap.
        Tap(game, KeyCode.Escape);
        game.host.Step(30);
        Assert.False(game.Menu.menuUI.activeSelf);

        game.Menu.HandleLevelPackButton();
        Tap(game, KeyCode.Escape);
        Assert.False(game.Menu.levelDetailScrollview!.activeSelf);
        Assert.False(game.Menu.btnSwitch!.gameObject.activeSelf);
        Assert.False(dialog.isOpen);

        Tap(game, KeyCode.Escape);
        // Focus starts on Stay, so a player who hits Return without looking keeps the game.
        Assert.Equal("BtnStay", FocusNavigator.Focused!.name);
        Tap(game, KeyCode.Return);
        Assert.False(dialog.isOpen);
        Assert.False(Application.QuitRequested);

        Tap(game, KeyCode.Escape);
        Tap(game, KeyCode.Q);
        Assert.True(Application.QuitRequested);
    }

    [Fact]
    public void The_volume_sliders_set_the_sources_at_once_are_stored_and_follow_their_keys()
    {
        using var game = new MenuGame(6);
        game.OpenMenu();
        var sounds = SoundManager.Instance!;
        // Taken before a slider moves: the music source has its own level at full volume, so later
        // values are checked as shares of it, while the effects sources are compared with the
        // share itself.
        float musicAtFull = sounds.bgmSource.volume;
        game.Menu.HandleMenuButton();
        game.host.Step(20);
        var card = game.Menu.menuUI!.transform.Find("Card")!;

        ClickAt(game, card.Find("MusicVolume")!.gameObject, 0.25f);
        Assert.Equal(25, PlayerPrefs.GetInt(Progress.MusicVolumeKey));
        Assert.Equal(musicAtFull * 0.25f, sounds.bgmSource.volume, 3);

        ClickAt(game, card.Find("EffectsVolume")!.gameObject, 0.6f);
        Assert.Equal(60, PlayerPrefs.GetInt(Progress.EffectsVolumeKey));
        Assert.Equal(0.6f, sounds.sfxSource.volume, 3);
        Assert.Equal(0.6f, sounds.specialSfxSource!.volume, 3);

        FocusNavigator.FocusOn(FocusNavigator.Top!, card.Find("MusicVolume")!.gameObject);
        Tap(game, KeyCode.LeftArrow);
        FocusNavigator.FocusOn(FocusNavigator.Top!, card.Find("EffectsVolume")!.gameObject);
        Tap(game, KeyCode.RightArrow);
        // One arrow tap moves a slider by 10 points: music goes from 25 to 15 and effects from 60
        // to 70.
        Assert.Equal((15, 70), (PlayerPrefs.GetInt(Progress.MusicVolumeKey), PlayerPrefs.GetInt(Progress.EffectsVolumeKey)));
        Assert.Equal(0.15f, card.Find("MusicVolume")!.GetComponent<Slider>()!.value, 3);
        Assert.Equal(musicAtFull * 0.15f, sounds.bgmSource.volume, 3);
    }

    [Fact]
    public void Stored_volumes_are_applied_when_the_game_starts_and_out_of_range_ones_are_clamped()
    {
        using var game = new MenuGame(6);
        // Both values must be stored before OpenMenu, because the test is about what gets applied
        // at the start: 40 becomes 0.4, and 250 is cut to 1.
        PlayerPrefs.SetInt(Progress.MusicVolumeKey, 40);
        PlayerPrefs.SetInt(Progress.EffectsVolumeKey, 250);
        game.OpenMenu();
        var sounds = SoundManager.Instance!;
        Assert.Equal(0.4f, sounds.MusicVolume, 3);
        Assert.Equal(1f, sounds.sfxSource.volume, 3);
    }

    [Fact]
    public void The_win_stars_chime_at_the_effects_volume()
    {
        var fixture = Screens.HudFixture.Load(2);
        fixture.sounds.SetEffectsVolume(0.3f);
        fixture.WinAndShowPanel();
        Assert.True(fixture.host.RunUntil(() => fixture.gm.starController!.starFX[0].activeSelf, 300));
        Assert.Equal(0.3f, fixture.gm.starController!.starFX[0].GetComponent<AudioSource>()!.volume, 3);
    }

    [Fact]
    public void The_toggle_reads_Screen_shake_and_switched_off_stops_every_camera_shake()
    {
        using var session = new LevelSession();
        var manager = session.Load(1);
        var settings = manager.gameplayUIManager!.GetComponent<PauseMenu>()!.settings.menuUI!;
        var label = settings.GetComponentsInChildren<Text>(true);
        Assert.Contains(label, t => t.gameObject.name == "VibrationLabel" && t.text == "Screen shake");
        var shake = Camera.main!.GetComponent<CameraShake>()!;

        PlayerPrefs.SetInt(Progress.VibrationKey, Progress.VibrationOffValue);
        shake.Shake();
        Vibration.Vibrate();
        Assert.False(shake.IsShaking);

        // Zero counts as switched on; VibrationOffValue is what stops the shake. No frame runs
        // between the calls, so IsShaking shows the effect of Shake alone.
        PlayerPrefs.SetInt(Progress.VibrationKey, 0);
        shake.Shake();
        Assert.True(shake.IsShaking);
    }

    /// <summary>
    /// The key goes down in the host's current frame, and two steps let the game act on it before
    /// the caller asserts.
    /// </summary>
    private static void Tap(MenuGame game, KeyCode key)
    {
        game.host.script = new ScriptedInput().Tap(game.host.frame, key);
        game.host.Step(2);
    }

    /// <summary>A click at <paramref name="share"/> of the slider's width from its left end.</summary>
    private static void ClickAt(MenuGame game, GameObject slider, float share)
    {
        var box = slider.GetComponent<RectTransform>()!.WorldRect();
        // X depends on the share, Y stays at mid-height: a box from x 100 with width 200 and a
        // share of 0.25 is clicked at 150.
        var at = new Vector2(box.x + box.width * share, box.center.Y);
        int f = game.host.frame;
        game.host.script = new ScriptedInput().Press(f, at).Release(f + 1, at);
        game.host.Step(3);
    }
}
