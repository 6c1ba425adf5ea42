using System;
using System.Numerics;
using Tessaly.Engine;
using Tessaly.Engine.UI;

namespace TessalyGame;

/// <summary>The menu panel: sound, music and vibration toggles, rate and social links, and its close button.</summary>
internal static class SettingsPanelBuilder
{
    public static void Build(Transform root, LevelSelectionUIManager menu)
    {
        var panel = MenuWidgets.Box(root, "MenuPanel", Vector2.Zero, new Vector2(720f, 1280f), UiStyle.Panel, ImageShape.Rectangle);
        var card = MenuWidgets.Box(panel.transform, "Card", Vector2.Zero, new Vector2(560f, 800f), Palette.SkyTop).transform;
        MenuWidgets.Label(card, "Heading", "Settings", new Vector2(0f, 330f), new Vector2(400f, 72f), MenuWidgets.Heading, bold: true);

        menu.btnSoundOff = Toggle(card, "BtnSoundOff", "Off", 210f, false, () => menu.ToggleSound(), menu);
        menu.btnSoundOn = Toggle(card, "BtnSoundOn", "On", 210f, true, () => menu.ToggleSound(), menu);
        MenuWidgets.Label(card, "SoundLabel", "Sound", new Vector2(-120f, 210f), new Vector2(240f, 72f));
        menu.btnMusicOff = Toggle(card, "BtnMusicOff", "Off", 110f, false, () => menu.ToggleMusic(), menu);
        menu.btnMusicOn = Toggle(card, "BtnMusicOn", "On", 110f, true, () => menu.ToggleMusic(), menu);
        MenuWidgets.Label(card, "MusicLabel", "Music", new Vector2(-120f, 110f), new Vector2(240f, 72f));
        menu.btnVibroOff = Toggle(card, "BtnVibroOff", "Off", 10f, false, () => menu.ToggleVibration(), menu).gameObject;
        menu.btnVibroOn = Toggle(card, "BtnVibroOn", "On", 10f, true, () => menu.ToggleVibration(), menu).gameObject;
        MenuWidgets.Label(card, "VibrationLabel", "Vibration", new Vector2(-120f, 10f), new Vector2(240f, 72f));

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
        MenuWidgets.TextButton(card, "BtnClose", "Close", new Vector2(0f, -320f), new Vector2(240f, 72f), () =>
        {
            menu.ButtonClickSound();
            menu.HandleExitButton();
        }, fill: UiStyle.Muted, ink: UiStyle.Text);

        menu.showMenuPanel = MenuPanelAnimation.Show();
        menu.hideMenuPanel = MenuPanelAnimation.Hide();
        MenuPanelAnimation.Attach(panel.gameObject, menu.showMenuPanel, menu.hideMenuPanel);
        menu.menuUI = panel.gameObject;
        panel.gameObject.SetActive(false);
    }

    private static Button Toggle(Transform card, string name, string caption, float y, bool on, Action toggle, LevelSelectionUIManager menu) =>
        MenuWidgets.TextButton(card, name, caption, new Vector2(150f, y), new Vector2(160f, 72f), () =>
        {
            menu.ButtonClickSound();
            toggle();
        }, fill: on ? UiStyle.Accent : UiStyle.Muted, ink: on ? UiStyle.Ink : UiStyle.Text);
}
