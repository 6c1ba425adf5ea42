/*
 * Builds the settings panel under the given root, inactive, and ties it to the
 * LevelSelectionUIManager, which receives the panel, its show and hide clips and the paired toggle
 * buttons through its fields. Small helpers lay out one row each at a height the caller passes.
 * Button presses go through Clicked, which sounds the click before the action. Sound, music and
 * vibration are switched by the menu's own methods, while reduced motion and text size go straight
 * to Progress. The volume sliders are handed to a VolumeSettings component on the panel.
 */
using System;
using System.Numerics;
using Tessaly.Engine;
using Tessaly.Engine.UI;
using static TessalyGame.Widgets;

namespace TessalyGame;

/// <summary>
/// The settings panel: one row per setting (sound, the effects volume, music, the music volume, screen shake,
/// reduced motion, the text size), its name on the left and its control and value on the right; the Keys page,
/// the rate and social links, Reset progress behind a confirmation, its keys, and Close. The same panel opens
/// over a paused level.
/// </summary>
internal static class SettingsPanelBuilder
{
    private static readonly Vector2 SliderSize = new(210f, 14f);
    /// <summary>
    /// Rows are 90 apart, so a control 72 high leaves a gap of 18 to the next; a taller one eats
    /// into that.
    /// </summary>
    private static readonly Vector2 ToggleSize = new(160f, 72f);
    /// <summary>
    /// Centre of the caption column: a caption 240 wide runs from -270 to -30, inside the card's
    /// left edge at -300.
    /// </summary>
    private const float LabelX = -150f;
    /// <summary>
    /// Base of the control column, offset per kind of control: toggles are centred 60 to its right,
    /// at 190, and so run from 110 to 270.
    /// </summary>
    private const float ControlX = 130f;

    /// <summary>With <paramref name="quit"/> (the menu's) the card also offers Quit beside Close.</summary>
    public static void Build(Transform root, LevelSelectionUIManager menu, Action? quit = null)
    {
        // The overhang is doubled because the box is centred and has to extend past the 720 width
        // on both sides.
        var panel = Box(root, "MenuPanel", Vector2.Zero, new Vector2(720f + UiStyle.BackdropOverhang * 2f, 1280f), UiStyle.Backdrop.WithAlpha(UiStyle.DialogDim), ImageShape.Rectangle);
        var card = Node(panel.transform, "Card", Vector2.Zero, new Vector2(600f, 1240f)).transform;
        CardFace(card.gameObject);
        Label(card, "Heading", "Settings", new Vector2(0f, 550f), new Vector2(400f, 72f), UiStyle.HeadingSize, bold: true);

        // The off and on buttons share one spot and run the same toggle. Neither is hidden here;
        // the menu gets both through its fields, so a new pair needs fields there too.
        menu.btnSoundOff = Toggle(card, "BtnSoundOff", 450f, false, menu.ToggleSound, menu);
        menu.btnSoundOn = Toggle(card, "BtnSoundOn", 450f, true, menu.ToggleSound, menu);
        RowLabel(card, "SoundLabel", "Sound", 450f);
        var effects = VolumeRow(card, "EffectsVolume", "Effects volume", 360f);
        menu.btnMusicOff = Toggle(card, "BtnMusicOff", 270f, false, menu.ToggleMusic, menu);
        menu.btnMusicOn = Toggle(card, "BtnMusicOn", 270f, true, menu.ToggleMusic, menu);
        RowLabel(card, "MusicLabel", "Music", 270f);
        var music = VolumeRow(card, "MusicVolume", "Music volume", 180f);
        menu.btnVibroOff = Toggle(card, "BtnVibroOff", 90f, false, menu.ToggleVibration, menu).gameObject;
        menu.btnVibroOn = Toggle(card, "BtnVibroOn", 90f, true, menu.ToggleVibration, menu).gameObject;
        RowLabel(card, "VibrationLabel", VibrationCaption(), 90f);
        // Unlike the paired toggles this is a single button whose state is read and written
        // through the two delegates, so the menu needs no field for it.
        Switch(card, "BtnReducedMotion", 0f, () => Progress.ReducedMotion, on => Progress.ReducedMotion = on, menu);
        RowLabel(card, "ReducedMotionLabel", "Reduced motion", 0f);
        TextSizeRow(card, -90f, menu);

        // Built under the root, beside the panel and not inside it, so hiding the panel does not
        // by itself hide this page. It must exist before the button below can bind its Open.
        var keys = KeysPageBuilder.Build(root);
        TextButton(card, "BtnKeys", "Keys", new Vector2(-125f, -190f), new Vector2(230f, 72f), Clicked(menu, keys.Open), style: ButtonStyle.Secondary);
        TextButton(card, "BtnRate", "Rate the game", new Vector2(125f, -190f), new Vector2(230f, 72f), Clicked(menu, menu.RateApp), style: ButtonStyle.Secondary);
        TextButton(card, "BtnFacebook", "Community", new Vector2(-125f, -280f), new Vector2(230f, 72f), Clicked(menu, menu.OpenFacebookPage), style: ButtonStyle.Secondary);
        TextButton(card, "BtnTwitter", "News", new Vector2(125f, -280f), new Vector2(230f, 72f), Clicked(menu, menu.OpenTwitterPage), style: ButtonStyle.Secondary);
        var reset = ResetProgressBuilder.Build(root);
        TextButton(card, "BtnReset", "Reset progress", new Vector2(0f, -370f), new Vector2(480f, 72f), Clicked(menu, reset.Open), style: ButtonStyle.Destructive);
        Label(card, "Keys", SettingsKeys.Legend, new Vector2(0f, -460f), new Vector2(540f, 70f), UiStyle.SmallSize, UiStyle.Text);
        BuildCloseAndQuit(card, menu, quit);

        // The slider and value references are filled in only after AddComponent returns, so
        // nothing that runs while the component is being added can use them.
        var volumes = panel.gameObject.AddComponent<VolumeSettings>();
        volumes.music = music.slider;
        volumes.musicValue = music.value;
        volumes.effects = effects.slider;
        volumes.effectsValue = effects.value;
        panel.gameObject.AddComponent<SettingsKeys>().menu = menu;

        // The same two clip instances go to the menu and onto the panel, so what the menu plays is
        // what the panel has attached.
        menu.showMenuPanel = MenuPanelAnimation.Show();
        menu.hideMenuPanel = MenuPanelAnimation.Hide();
        MenuPanelAnimation.Attach(panel.gameObject, menu.showMenuPanel, menu.hideMenuPanel);
        menu.menuUI = panel.gameObject;
        FocusScope.On(panel.gameObject, menu.HandleExitButton);
        // Comes last, once the children, components and menu references are all in place.
        panel.gameObject.SetActive(false);
    }

    // The phone's vibration setting stands for the camera shake on a desktop.
    private static string VibrationCaption() =>
        Application.platform is RuntimePlatform.Android or RuntimePlatform.IPhonePlayer ? "Vibration" : "Screen shake";

    /// <summary>
    /// Returns a new delegate and runs nothing yet; on a press the sound comes first, so it is
    /// requested even when the action goes on to leave the scene.
    /// </summary>
    private static Action Clicked(LevelSelectionUIManager menu, Action action) => () =>
    {
        menu.ButtonClickSound();
        action();
    };

    private static void RowLabel(Transform card, string name, string caption, float y)
    {
        var label = Label(card, name, caption, new Vector2(LabelX, y), new Vector2(240f, 60f));
        label.alignment = TextAnchor.MiddleLeft;
    }

    /// <summary>A volume's name, its slider and its value in percent, on one row.</summary>
    private static (Slider slider, Text value) VolumeRow(Transform card, string name, string caption, float y)
    {
        // Written out instead of using RowLabel because volume captions take the small text size.
        // The name is a prefix: "MusicVolume" gives "MusicVolumeLabel" and "MusicVolumeValue".
        var label = Label(card, name + "Label", caption, new Vector2(LabelX, y), new Vector2(240f, 60f), UiStyle.SmallSize);
        label.alignment = TextAnchor.MiddleLeft;
        // The slider's handle stops short of the value, which ends inside the card at any text size.
        var slider = Slider(card, name, new Vector2(ControlX - 60f, y), SliderSize);
        // Starts empty; the text goes back to Build in the tuple and on to VolumeSettings.
        var value = Label(card, name + "Value", "", new Vector2(ControlX + 115f, y), new Vector2(90f, 60f), UiStyle.SmallSize);
        value.alignment = TextAnchor.MiddleRight;
        return (slider, value);
    }

    private static void BuildCloseAndQuit(Transform card, LevelSelectionUIManager menu, Action? quit)
    {
        // With Quit present, two buttons 230 wide at -125 and 125 leave a gap of 20 between them;
        // alone, Close is centred and 260 wide.
        bool withQuit = quit != null;
        TextButton(card, "BtnClose", "Close", new Vector2(withQuit ? -125f : 0f, -555f), new Vector2(withQuit ? 230f : 260f, 80f), Clicked(menu, menu.HandleExitButton));
        // Tests quit itself and not withQuit, because the compiler's null analysis does not follow
        // the flag and would warn at the use below.
        if (quit == null) return;
        TextButton(card, "BtnQuit", "Quit", new Vector2(125f, -555f), new Vector2(230f, 80f), Clicked(menu, quit), style: ButtonStyle.Destructive);
    }

    private static void Switch(Transform card, string name, float y, Func<bool> read, Action<bool> write, LevelSelectionUIManager menu)
    {
        // The press handler needs the component, but the component can only be added once the
        // button exists. The lambda captures the variable, not its value, so it sees the
        // assignment made after the button is built.
        SettingSwitch? setting = null;
        var button = TextButton(card, name, "Off", new Vector2(ControlX + 60f, y), ToggleSize, Clicked(menu, () => setting!.Flip()),
            style: ButtonStyle.Secondary);
        setting = button.gameObject.AddComponent<SettingSwitch>();
        setting.read = read;
        setting.write = write;
    }

    /// <summary>The text size: each press takes the next size, after the largest the smallest again.</summary>
    private static void TextSizeRow(Transform card, float y, LevelSelectionUIManager menu)
    {
        RowLabel(card, "TextSizeLabel", "Text size", y);
        Text? caption = null;
        var button = TextButton(card, "BtnTextSize", Percent(), new Vector2(ControlX + 60f, y), ToggleSize, Clicked(menu, () =>
        {
            Progress.NextTextScale();
            caption!.text = Percent();
        }), style: ButtonStyle.Secondary);
        // Fetched after the button is built, for the handler above to rewrite on each press.
        // Passing true includes inactive objects, so the text is found even if the root is
        // inactive while building.
        caption = button.GetComponentInChildren<Text>(true)!;
    }

    /// <summary>
    /// Reads Progress anew at each call, so calling it after NextTextScale gives the new size; a
    /// percent of 120 reads "120 %".
    /// </summary>
    private static string Percent() => Progress.TextScalePercent + " %";

    /// <summary>
    /// The on flag picks only the caption and style of this half of a pair; it neither reads the
    /// setting nor changes what a press does.
    /// </summary>
    private static Button Toggle(Transform card, string name, float y, bool on, Action toggle, LevelSelectionUIManager menu) =>
        TextButton(card, name, on ? "On" : "Off", new Vector2(ControlX + 60f, y), ToggleSize, Clicked(menu, toggle),
            style: on ? ButtonStyle.Primary : ButtonStyle.Secondary);
}
