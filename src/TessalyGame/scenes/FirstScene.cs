/*
 * Assembles the menu out of code-made objects: Build calls the helpers and outside builders in
 * turn, and most of them hang their widgets on the transform of one canvas. It then joins the
 * parts by passing earlier results, such as the Continue button, the pack buttons and the banner,
 * to later steps, so the order of its calls is partly fixed. The class keeps no state of its own;
 * what must last lives in the components it adds. GameScenes registers Build with the SceneManager
 * under the scene's name.
 */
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
    /// <summary>The game's name as its logo shows it; the window's title too.</summary>
    public const string Logo = "TESSALY";
    /// <summary>
    /// Half the height the camera shows, in world units: 6.4 gives a view 12.8 units tall.
    /// </summary>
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
        canvas.gameObject.AddComponent<FocusNavigator>();
        canvas.gameObject.AddComponent<TextScaling>();
        // This node carries the two menu components, while the visible parts hang beside it on the
        // canvas root and get the menu or the scroller passed in.
        var menuObject = Widgets.Node(root, "Menu", Vector2.Zero, new Vector2(720f, 1280f)).gameObject;
        var menu = menuObject.AddComponent<LevelSelectionUIManager>();
        var scroller = menuObject.AddComponent<LevelScroller>();
        BuildTitle(root);
        BuildFlight(root);
        var complete = BuildCompleteBanner(root);
        var resume = BuildContinue(root);
        var packs = LevelGridBuilder.BuildPacks(root);
        // Under the level grid, which covers its button; the dialog itself is raised over everything below.
        var playCode = PlayCodeDialogBuilder.Build(root, menu);
        var scrollview = LevelGridBuilder.Build(root, menu, scroller);
        // The pack buttons are made before the grid, so they can only be tied to their pages here,
        // once the scroll view exists.
        foreach (var (button, page) in packs) LevelGridBuilder.BindPack(button, page, scrollview);
        LevelGridBuilder.BuildSwitch(menu);
        BuildMenuButton(root, menu);
        var quit = QuitDialogBuilder.Build(root, menu);
        // Nothing in this method adds MenuKeys by name, so a call above must already have put it
        // on the canvas root; without it this line throws.
        root.GetComponent<MenuKeys>()!.playCode = playCode;
        FocusScope.On(canvas.gameObject, quit.Open, resume);
        SettingsPanelBuilder.Build(root, menu, quit.Open);
        // The order of these two moves counts: the object moved last ends up as the last sibling,
        // so the quit dialog lies over the play-code dialog, and both over the settings panel
        // built just before.
        playCode.transform.SetAsLastSibling();
        quit.transform.SetAsLastSibling();
        BuildGameManager(complete);
    }

    private static void BuildCamera()
    {
        var go = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        var camera = go.AddComponent<Camera>();
        camera.orthographic = true;
        camera.orthographicSize = CameraSize;
        camera.backgroundColor = Palette.SkyTop;
    }

    private static void BuildGameManager(GameObject complete)
    {
        var manager = new GameObject("GameManager").AddComponent<GameManager>();
        manager.NoUpdate = true;
        // The banner arrives inactive and nothing in this class shows it; the manager only gets
        // the reference.
        manager.CompleteGame = complete;
    }

    // A world sprite wider than any window, so letterboxing never shows an edge.
    private static void BuildSky()
    {
        var sky = new GameObject("Sky").AddComponent<SpriteRenderer>();
        // The height is twice the camera's half-height, so the sky fills the view from top to
        // bottom and follows any change to CameraSize.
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
            // The float divisor keeps this from being an integer division, and t runs from 0 to 1
            // in steps of an eighth. With a single dot it would be 0 / 0, so keep at least two.
            float t = i / (dots - 1f);
            // The term 4t(1 - t) is 0 at both ends and 1 in the middle, which makes 90 the height
            // of the arc: it starts at (-220, 255), peaks at (-20, 345) for i = 4 and ends at
            // (180, 255), short of the ball.
            var at = new Vector2(-220f + 400f * t, 255f + 90f * 4f * t * (1f - t));
            float size = 18f - 9f * t;
            Widgets.Box(root, "Dot", at, new Vector2(size, size), UiStyle.Text.WithAlpha(0.8f), ImageShape.Circle).raycastTarget = false;
        }
        Widgets.Box(root, "Ball", new Vector2(230f, 260f), new Vector2(56f, 56f), UiStyle.Accent, ImageShape.Circle).raycastTarget = false;
    }

    private static void BuildTitle(Transform root)
    {
        Widgets.Label(root, "Title", Logo, new Vector2(0f, 470f), new Vector2(640f, 120f), 96, UiStyle.Text, bold: true);
        Widgets.Label(root, "Subtitle", "a physics puzzle", new Vector2(0f, 390f), new Vector2(640f, 48f), UiStyle.BodySize, UiStyle.Accent);
    }

    private static GameObject BuildCompleteBanner(Transform root)
    {
        var banner = Widgets.Box(root, "CompleteGame", new Vector2(0f, -540f), new Vector2(560f, 84f), UiStyle.Solved);
        Widgets.Box(banner.transform, "Star", new Vector2(-230f, 0f), new Vector2(48f, 48f), UiStyle.Ink, ImageShape.Star);
        Widgets.Label(banner.transform, "Text", "Every level solved!", new Vector2(20f, 0f), new Vector2(440f, 84f), 32, UiStyle.Ink, bold: true);
        banner.gameObject.SetActive(false);
        return banner.gameObject;
    }

    private static GameObject BuildContinue(Transform root)
    {
        // The button wants its callback before the controller, which sits on the button's own
        // object, can exist. The lambda captures the variable and not its value, so a click finds
        // the controller assigned below.
        LevelButtonController? resume = null;
        var button = Widgets.TextButton(root, "Continue", "Continue", new Vector2(0f, 130f), new Vector2(480f, 120f),
            () => resume!.Continue(), UiStyle.HeadingSize);
        resume = button.gameObject.AddComponent<LevelButtonController>();
        return button.gameObject;
    }

    private static void BuildMenuButton(Transform root, LevelSelectionUIManager menu)
    {
        var button = Widgets.TextButton(root, "MenuButton", "", new Vector2(290f, 570f), new Vector2(88f, 88f), () =>
        {
            menu.ButtonClickSound();
            menu.Vibration();
            menu.HandleMenuButton();
        });
        // The button has an empty label, so these bars are its picture, at heights -18, 0 and 18.
        // They are no raycast targets, which leaves the presses to the button.
        for (int i = -1; i <= 1; i++)
            Widgets.Box(button.transform, "Bar", new Vector2(0f, i * 18f), new Vector2(48f, 8f), UiStyle.Ink, ImageShape.Rectangle)
                .raycastTarget = false;
    }

}
