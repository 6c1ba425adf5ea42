using System;
using System.Numerics;
using Tessaly.Engine;
using Tessaly.Engine.UI;

namespace TessalyGame;

/// <summary>
/// The menu panel: sound, music and screen-shake toggles with the effects and music volume sliders, rate and
/// social links, its keys, and its close button. The same panel opens over a paused level.
/// </summary>
internal static class SettingsPanelBuilder
{
    private static readonly Vector2 SliderSize = new(420f, 14f);

    /// <summary>With <paramref name="quit"/> (the menu's) the card also offers Quit beside Close.</summary>
    public static void Build(Transform root, LevelSelectionUIManager menu, Action? quit = null)
    {
        var panel = MenuWidgets.Box(root, "MenuPanel", Vector2.Zero, new Vector2(720f + UiStyle.BackdropOverhang * 2f, 1280f), UiStyle.Panel, ImageShape.Rectangle);
        var card = MenuWidgets.Box(panel.transform, "Card", Vector2.Zero, new Vector2(560f, 1040f), Palette.SkyTop).transform;
        MenuWidgets.Label(card, "Heading", "Settings", new Vector2(0f, 450f), new Vector2(400f, 72f), MenuWidgets.Heading, bold: true);

        menu.btnSoundOff = Toggle(card, "BtnSoundOff", "Off", 350f, false, () => menu.ToggleSound(), menu);
        menu.btnSoundOn = Toggle(card, "BtnSoundOn", "On", 350f, true, () => menu.ToggleSound(), menu);
        MenuWidgets.Label(card, "SoundLabel", "Sound", new Vector2(-120f, 350f), new Vector2(240f, 72f));
        var effects = MenuWidgets.Slider(card, "EffectsVolume", new Vector2(0f, 272f), SliderSize);
        menu.btnMusicOff = Toggle(card, "BtnMusicOff", "Off", 180f, false, () => menu.ToggleMusic(), menu);
        menu.btnMusicOn = Toggle(card, "BtnMusicOn", "On", 180f, true, () => menu.ToggleMusic(), menu);
        MenuWidgets.Label(card, "MusicLabel", "Music", new Vector2(-120f, 180f), new Vector2(240f, 72f));
        var music = MenuWidgets.Slider(card, "MusicVolume", new Vector2(0f, 102f), SliderSize);
        menu.btnVibroOff = Toggle(card, "BtnVibroOff", "Off", 10f, false, () => menu.ToggleVibration(), menu).gameObject;
        menu.btnVibroOn = Toggle(card, "BtnVibroOn", "On", 10f, true, () => menu.ToggleVibration(), menu).gameObject;
        MenuWidgets.Label(card, "VibrationLabel", VibrationCaption(), new Vector2(-120f, 10f), new Vector2(240f, 72f));

        MenuWidgets.TextButton(card, "BtnRate", "Rate the game", new Vector2(0f, -110f), new Vector2(420f, 72f), () =>
        {
            menu.ButtonClickSound();
            menu.RateApp();
        });
        MenuWidgets.TextButton(card, "BtnFacebook", "Community", new Vector2(-110f, -210f), new Vector2(200f, 72f), () =>
        {
            menu.ButtonClickSound();
            menu.OpenFacebookPage();
        }, fill: Palette.SkyBottom, ink: UiStyle.Text);
        MenuWidgets.TextButton(card, "BtnTwitter", "News", new Vector2(110f, -210f), new Vector2(200f, 72f), () =>
        {
            menu.ButtonClickSound();
            menu.OpenTwitterPage();
        }, fill: Palette.SkyBottom, ink: UiStyle.Text);
        MenuWidgets.Label(card, "Keys", SettingsKeys.Legend, new Vector2(0f, -310f), new Vector2(520f, 80f), 20, UiStyle.Text.WithAlpha(0.8f));
        BuildCloseAndQuit(card, menu, quit);

        var volumes = panel.gameObject.AddComponent<VolumeSettings>();
        volumes.music = music;
        volumes.effects = effects;
        var keys = panel.gameObject.AddComponent<SettingsKeys>();
        keys.menu = menu;

        menu.showMenuPanel = MenuPanelAnimation.Show();
        menu.hideMenuPanel = MenuPanelAnimation.Hide();
        MenuPanelAnimation.Attach(panel.gameObject, menu.showMenuPanel, menu.hideMenuPanel);
        menu.menuUI = panel.gameObject;
        FocusScope.On(panel.gameObject, menu.HandleExitButton);
        panel.gameObject.SetActive(false);
    }

    // The phone's vibration setting stands for the camera shake on a desktop.
    private static string VibrationCaption() =>
        Application.platform is RuntimePlatform.Android or RuntimePlatform.IPhonePlayer ? "Vibration" : "Screen shake";

    private static void BuildCloseAndQuit(Transform card, LevelSelectionUIManager menu, Action? quit)
    {
        bool withQuit = quit != null;
        MenuWidgets.TextButton(card, "BtnClose", "Close", new Vector2(withQuit ? -110f : 0f, -420f), new Vector2(withQuit ? 200f : 240f, 72f), () =>
        {
            menu.ButtonClickSound();
            menu.HandleExitButton();
        }, fill: UiStyle.Muted, ink: UiStyle.Text);
        if (quit == null) return;
        MenuWidgets.TextButton(card, "BtnQuit", "Quit", new Vector2(110f, -420f), new Vector2(200f, 72f), () =>
        {
            menu.ButtonClickSound();
            quit();
        }, fill: UiStyle.Warning, ink: UiStyle.Text);
    }

    private static Button Toggle(Transform card, string name, string caption, float y, bool on, Action toggle, LevelSelectionUIManager menu) =>
        MenuWidgets.TextButton(card, name, caption, new Vector2(150f, y), new Vector2(160f, 72f), () =>
        {
            menu.ButtonClickSound();
            toggle();
        }, fill: on ? UiStyle.Accent : UiStyle.Muted, ink: on ? UiStyle.Ink : UiStyle.Text);
}
