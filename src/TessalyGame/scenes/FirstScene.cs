using System;
using System.Collections.Generic;
using System.Globalization;
using System.Numerics;
using Tessaly.Engine;
using Tessaly.Engine.UI;

namespace TessalyGame;

/// <summary>
/// The menu scene: title, Continue, the pack buttons, the level grid, the settings panel, the game-complete
/// banner, and the start-up objects that live on through every later scene.
/// </summary>
public static class FirstScene
{
    private static readonly Vector2 GridPitchSpacing = new(120f, 0f);
    private static readonly Vector2 PackChipSize = new(150f, 64f);
    private const int PackColumns = 4;
    private const float CameraSize = 6.4f;
    private const float SkyWidth = 30f;

    public static void Build()
    {
        BuildCamera();
        BuildSky();
        new GameObject("EventSystem").AddComponent<EventSystem>();
        StartUpObjects.Build();
        var canvas = new GameObject("MenuCanvas").AddComponent<Canvas>();
        var root = canvas.transform;
        var menuObject = MenuWidgets.Node(root, "Menu", Vector2.Zero, new Vector2(720f, 1280f)).gameObject;
        var menu = menuObject.AddComponent<LevelSelectionUIManager>();
        var scroller = menuObject.AddComponent<LevelScroller>();
        BuildTitle(root);
        BuildFlight(root);
        var complete = BuildCompleteBanner(root);
        BuildContinue(root);
        var packs = BuildPacks(root);
        var scrollview = BuildLevelGrid(root, menu, scroller);
        foreach (var (button, page) in packs) BindPack(button, page, scrollview);
        BuildSwitch(root, menu);
        BuildMenuButton(root, menu);
        BuildMenuPanel(root, menu);
        BuildGameManager(complete);
        new GameObject("LastLevel").AddComponent<LastLevel>();
    }

    private static void BuildCamera()
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        var camera = go.AddComponent<Camera>();
        camera.orthographic = true;
        camera.orthographicSize = CameraSize;
        camera.backgroundColor = Palette.SkyTop;
    }

    private static void BuildGameManager(GameObject complete)
    {
        var manager = new GameObject("GameManager").AddComponent<GameManager>();
        manager.NoUpdate = true;
        manager.CompleteGame = complete;
    }

    // A world sprite wider than any window, so letterboxing never shows an edge.
    private static void BuildSky()
    {
        var sky = new GameObject("Sky").AddComponent<SpriteRenderer>();
        sky.size = new Vector2(SkyWidth, CameraSize * 2f);
        sky.color = Palette.SkyTop;
        sky.useGradient = true;
        sky.bottomColor = Palette.SkyBottom;
    }

    /// <summary>A ball on a dotted flight, the game in one picture.</summary>
    private static void BuildFlight(Transform root)
    {
        const int dots = 9;
        for (int i = 0; i < dots; i++)
        {
            float t = i / (dots - 1f);
            var at = new Vector2(-220f + 400f * t, 255f + 90f * 4f * t * (1f - t));
            float size = 18f - 9f * t;
            MenuWidgets.Box(root, "Dot", at, new Vector2(size, size), MenuPalette.Paper.WithAlpha(0.8f), ImageShape.Circle).raycastTarget = false;
        }
        MenuWidgets.Box(root, "Ball", new Vector2(230f, 260f), new Vector2(56f, 56f), MenuPalette.Accent, ImageShape.Circle).raycastTarget = false;
    }

    private static void BuildTitle(Transform root)
    {
        MenuWidgets.Label(root, "Title", "TESSALY", new Vector2(0f, 470f), new Vector2(640f, 120f), 96, MenuPalette.Paper, bold: true);
        MenuWidgets.Label(root, "Subtitle", "a physics puzzle", new Vector2(0f, 390f), new Vector2(640f, 48f), MenuWidgets.Body, MenuPalette.Accent);
    }

    private static GameObject BuildCompleteBanner(Transform root)
    {
        var banner = MenuWidgets.Box(root, "CompleteGame", new Vector2(0f, -540f), new Vector2(560f, 84f), MenuPalette.Solved);
        MenuWidgets.Box(banner.transform, "Star", new Vector2(-230f, 0f), new Vector2(48f, 48f), MenuPalette.Ink, ImageShape.Star);
        MenuWidgets.Label(banner.transform, "Text", "Every level solved!", new Vector2(20f, 0f), new Vector2(440f, 84f), 32, MenuPalette.Ink, bold: true);
        banner.gameObject.SetActive(false);
        return banner.gameObject;
    }

    private static void BuildContinue(Transform root)
    {
        LevelButtonController? resume = null;
        var button = MenuWidgets.TextButton(root, "Continue", "Continue", new Vector2(0f, 130f), new Vector2(480f, 120f),
            () => resume!.Continue(), MenuWidgets.Heading);
        resume = button.gameObject.AddComponent<LevelButtonController>();
    }

    private static BetterScrollview BuildLevelGrid(Transform root, LevelSelectionUIManager menu, LevelScroller scroller)
    {
        var panel = MenuWidgets.Box(root, "LevelDetailScrollview", Vector2.Zero, new Vector2(720f, 1280f), MenuPalette.Backdrop, ImageShape.Rectangle);
        var t = panel.transform;
        MenuWidgets.Label(t, "Heading", "Levels", new Vector2(0f, 560f), new Vector2(400f, 72f), MenuWidgets.Heading, bold: true);
        MenuWidgets.Box(t, "StarIcon", new Vector2(-70f, 470f), new Vector2(44f, 44f), MenuPalette.Accent, ImageShape.Star);
        var starsText = MenuWidgets.Label(t, "StarsText", "", new Vector2(30f, 470f), new Vector2(160f, 56f), 32, bold: true);

        var view = MenuWidgets.Node(t, "ScrollView", new Vector2(0f, 60f), new Vector2(720f, 560f));
        // Clear but hit, so a drag that starts between two buttons still moves the grid.
        view.gameObject.AddComponent<Image>().color = Color.clear;
        var content = MenuWidgets.Node(view.transform, "Content", Vector2.Zero, LevelButtonGroupTemplate.PageSize);
        var layout = content.gameObject.AddComponent<GridLayoutGroup>();
        layout.cellSize = LevelButtonGroupTemplate.PageSize;
        layout.spacing = GridPitchSpacing;
        layout.constraint = GridLayoutGroup.Constraint.FixedRowCount;
        layout.constraintCount = 1;
        var scrollRect = view.gameObject.AddComponent<ScrollRect>();
        scrollRect.content = content;
        scrollRect.horizontal = true;
        scrollRect.vertical = false;
        scrollRect.scrollSensitivity = 0f;
        var snapping = view.gameObject.AddComponent<BetterScrollview>();
        view.gameObject.AddComponent<ScrollviewPaging>().scrollview = snapping;
        MenuWidgets.Label(t, "Hint", "Drag, scroll or use the arrow keys", new Vector2(0f, -300f), new Vector2(640f, 48f), MenuWidgets.Body, MenuPalette.Paper.WithAlpha(0.6f));

        scroller.levelDetailContent = content.gameObject;
        scroller.buttonGroupPrefab = LevelButtonGroupTemplate.Get();
        scroller.starsText = starsText;
        scroller.lockedColor = MenuPalette.Locked;
        menu.levelDetailScrollview = panel.gameObject;
        panel.gameObject.SetActive(false);
        return snapping;
    }

    /// <summary>One pack button per page of the grid, under the grid so the open grid covers them.</summary>
    private static List<(Button button, int page)> BuildPacks(Transform root)
    {
        MenuWidgets.Label(root, "PacksHeading", "Packs", new Vector2(0f, 0f), new Vector2(400f, 56f), 36, bold: true);
        int levels = LevelFile.Split(LevelFile.ReadText()).Length;
        int packs = (levels + LevelScroller.LEVELS_PER_PACK - 1) / LevelScroller.LEVELS_PER_PACK;
        var buttons = new List<(Button, int)>(packs);
        for (int i = 0; i < packs; i++)
        {
            int column = i % PackColumns;
            int row = i / PackColumns;
            var position = new Vector2((column - (PackColumns - 1) / 2f) * (PackChipSize.X + 16f), -80f - row * (PackChipSize.Y + 16f));
            var button = MenuWidgets.Chip(root, "Pack", PackCaption(i, levels), position, PackChipSize, 26, MenuPalette.Muted, MenuPalette.Paper);
            button.gameObject.AddComponent<LevelPackController>();
            buttons.Add((button, i));
        }
        return buttons;
    }

    /// <summary>A pack button opens the grid on its own page.</summary>
    private static void BindPack(Button button, int page, BetterScrollview scrollview)
    {
        var pack = button.GetComponent<LevelPackController>()!;
        button.onClick.AddListener(() =>
        {
            pack.HandleLevelPackButton();
            scrollview.DisableInvisibleItems(page);
            scrollview.SnapToElement(page);
        });
    }

    private static string PackCaption(int pack, int levels)
    {
        int first = pack * LevelScroller.LEVELS_PER_PACK + 1;
        int last = Math.Min(first + LevelScroller.LEVELS_PER_PACK - 1, levels);
        return first.ToString(CultureInfo.InvariantCulture) + "-" + last.ToString(CultureInfo.InvariantCulture);
    }

    private static void BuildSwitch(Transform root, LevelSelectionUIManager menu)
    {
        Button? back = null;
        back = MenuWidgets.TextButton(root, "BtnSwitch", "Back", new Vector2(-250f, 560f), new Vector2(160f, 72f), () =>
        {
            menu.ButtonClickSound();
            menu.levelDetailScrollview!.SetActive(false);
            back!.gameObject.SetActive(false);
        });
        back.gameObject.SetActive(false);
        menu.btnSwitch = back;
    }

    private static void BuildMenuButton(Transform root, LevelSelectionUIManager menu)
    {
        var button = MenuWidgets.TextButton(root, "MenuButton", "", new Vector2(290f, 570f), new Vector2(88f, 88f), () =>
        {
            menu.ButtonClickSound();
            menu.Vibration();
            menu.HandleMenuButton();
        });
        for (int i = -1; i <= 1; i++)
            MenuWidgets.Box(button.transform, "Bar", new Vector2(0f, i * 18f), new Vector2(48f, 8f), MenuPalette.Ink, ImageShape.Rectangle)
                .raycastTarget = false;
    }

    private static void BuildMenuPanel(Transform root, LevelSelectionUIManager menu)
    {
        var panel = MenuWidgets.Box(root, "MenuPanel", Vector2.Zero, new Vector2(720f, 1280f), MenuPalette.Panel, ImageShape.Rectangle);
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
        }, fill: Palette.SkyBottom, ink: MenuPalette.Paper);
        MenuWidgets.TextButton(card, "BtnTwitter", "News", new Vector2(110f, -210f), new Vector2(200f, 72f), () =>
        {
            menu.ButtonClickSound();
            menu.OpenTwitterPage();
        }, fill: Palette.SkyBottom, ink: MenuPalette.Paper);
        MenuWidgets.TextButton(card, "BtnClose", "Close", new Vector2(0f, -320f), new Vector2(240f, 72f), () =>
        {
            menu.ButtonClickSound();
            menu.HandleExitButton();
        }, fill: MenuPalette.Muted, ink: MenuPalette.Paper);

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
        }, fill: on ? MenuPalette.Accent : MenuPalette.Muted, ink: on ? MenuPalette.Ink : MenuPalette.Paper);
}
