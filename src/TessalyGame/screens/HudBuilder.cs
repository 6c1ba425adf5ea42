/*
 * Assembles the level's overlay in code under one canvas object, with Build as the entry point. It
 * creates the GameplayUIManager first; the helpers then add boxes, labels and buttons, hand hud or
 * gm the references they need later, and tie button clicks to methods of hud. Creation order
 * matters: later siblings are drawn over earlier ones, and several steps need objects made before
 * them. When gm.replay is set, the lesson card and pause button are left out, Skip is hidden and a
 * badge is added. Panels that open on demand are left inactive.
 */
using System.Globalization;
using System.Numerics;
using Tessaly.Engine;
using Tessaly.Engine.UI;
using static TessalyGame.Widgets;

namespace TessalyGame;

/// <summary>
/// Builds the level overlay: the top bar, the heart counter, the win panel with its three stars and its
/// heading, and the two alert panels; wires the HUD and the game manager's overlay fields.
/// </summary>
public static class HudBuilder
{
    // Every win happens in the kill's slow motion (time scale 0.1), so this scaled delay is 0.4 s of real time.
    private const float StarDelay = 0.04f;
    /// <summary>
    /// Measured from centre to centre: with stars 110 wide, neighbours are 30 apart.
    /// </summary>
    private const float StarSpacing = 140f;
    private const float StarSize = 110f;
    private const int CountdownSize = 40;
    private const int SmallButtonSize = 24;
    /// <summary>The top bar covers the playing field; a drag cannot reach under it.</summary>
    public const float TopBarHeight = 104f;
    public const string NoHintText = "no hint for this level";
    public const string ReplayBadgeText = "Replay";
    public const string WatchHintCaption = "Watch the hint";
    public const string ReplayLeaveText = "Esc leaves the replay";
    public const string TimeUpHeading = "Time's up";
    public const string TimeUpText = "The time ran out before the figure was hit.";
    public const string HeartShortageText = "No hearts left. A hint costs one heart, and every level you win for the first time gives one.";
    /// <summary>
    /// SmallButtonAt steps by this width plus 8, so a wider button also moves its neighbours
    /// further left.
    /// </summary>
    private static readonly Vector2 SmallButton = new(80f, 64f);
    /// <summary>Enough to set the card apart; the limp figure and the blast still show through.</summary>
    private const float WinDimAlpha = 0.45f;

    public static GameplayUIManager Build(GameManager gm)
    {
        var root = new GameObject("HUD");
        root.AddComponent<Canvas>().sortingOrder = 10;
        new GameObject("EventSystem").AddComponent<EventSystem>();
        root.AddComponent<FocusNavigator>();
        root.AddComponent<TextScaling>();
        var hud = root.AddComponent<GameplayUIManager>();
        // Must be set before BuildWinPanel runs, which reads hud.gameManager.replay to caption its
        // first small button.
        hud.gameManager = gm;

        BuildTopBar(root.transform, hud, gm);
        hud.heartNumber = BuildHearts(root.transform, gm);
        // Made before the win panel, whose Share button needs share.Click. The lambda reads
        // hud.lastShot when it is called, so the sheet gets the shot of that moment and not the
        // field's value during building.
        var share = SharePanelBuilder.Build(root.transform, hud.ShareText, () => hud.lastShot);
        // Created just before the win panel, so it lies behind that card but in front of the top
        // bar and the hearts. The dim and the card are siblings: switching one on or off leaves
        // the other as it is.
        hud.winDim = Backdrop("WinDim", root.transform, WinDimAlpha);
        hud.winDim.AddComponent<CanvasGroup>();
        // With no distance to slide, the dim only fades; a moving dim would uncover a strip of the
        // screen at one edge.
        hud.winDim.AddComponent<PanelIntro>().slideDistance = 0f;
        hud.winDim.SetActive(false);
        var stars = BuildWinPanel(root.transform, hud, share);
        hud.timeUpUI = BuildTimeUpCard(root.transform, hud);
        hud.hintAlert = BuildHintAlert(root.transform);
        // One clip serves both sides: hud keeps it as hideMenuPanel, and the shortage alert's
        // animator gets a state named after it. Give both the same clip, or the two names may no
        // longer match.
        var hide = HudAnimations.HidePanel();
        hud.hideMenuPanel = hide;
        hud.heartShortageAlert = BuildHeartShortageAlert(root.transform, hud, hide);
        BuildRestPrompt(root.transform, hud, gm);
        BuildCaption(root.transform);
        // A replay teaches nothing: its card would mark the lesson seen and hold the shot up.
        var lesson = gm.replay == null ? LessonCardBuilder.Build(root.transform, GameManager.LevelLoaded) : null;
        // The pause overlay is built in a replay too, then with a null lesson; only the button
        // that opens it is left out.
        var pause = PauseOverlayBuilder.Build(root.transform, hud, gm, lesson);
        // Finds the bar by the name BuildTopBar gave it, so that call must come first and the two
        // names must stay equal.
        if (gm.replay == null) BuildPauseButton(root.transform.Find("TopBar")!, pause);

        // The share sheet opens over the win panel.
        share.GetComponent<Sharing.SocialSharing>()!.sharePanel!.panelUI.transform.SetAsLastSibling();
        // The game manager gets these two once the builders have filled in hud's references; its
        // Timer was already set in BuildTopBar.
        gm.starController = stars;
        gm.gameplayUIManager = hud;
        return hud;
    }

    /// <summary>
    /// Both texts start empty: they are written later through hud.levelText and gm.Timer, so this
    /// method only places them and passes them on.
    /// </summary>
    private static void BuildTopBar(Transform canvas, GameplayUIManager hud, GameManager gm)
    {
        var bar = Box("TopBar", canvas, Top, Vector2.Zero, new Vector2(Screen.DesignWidth, TopBarHeight));
        Fill(bar, UiStyle.Panel, ImageShape.Rectangle);

        // The offset of 104 leaves room for the pause button, which is added later: it starts at
        // 24 and is 64 wide, so it ends at 88, 16 short of this label.
        var level = Box("Level", bar.transform, TopLeft, new Vector2(104f, -24f), new Vector2(200f, 56f));
        hud.levelText = Label(level, "", UiStyle.HudSize, UiStyle.Text, TextAnchor.MiddleLeft);

        var countdown = Box("Countdown", bar.transform, Top, new Vector2(0f, -20f), new Vector2(160f, 64f));
        var timer = Label(countdown, "", CountdownSize, UiStyle.WarningText, TextAnchor.MiddleCenter);
        timer.fontStyle = FontStyle.Bold;
        countdown.AddComponent<CountdownPulse>();
        // gm.Timer refers to the text on this object, so writing the time alone shows nothing
        // until the object is made active.
        countdown.SetActive(false);
        gm.Timer = timer;

        // The index counts from the right edge: Retry is outermost, then Hint, then Skip.
        hud.btnRestart = SmallButtonAt("Restart", bar.transform, 0, "Retry", hud.Retry);
        hud.btnHint = SmallButtonAt("Hint", bar.transform, 1, "Hint", hud.ShowHint);
        var skip = SmallButtonAt("Skip", bar.transform, 2, "Skip", hud.Skip);
        if (gm.replay == null) return;
        // A replay is watched: nothing on the bar may spend, skip or retry.
        skip.SetActive(false);
        hud.replayBadge = BuildReplayBadge(bar.transform);
    }

    private static GameObject BuildReplayBadge(Transform bar)
    {
        var badge = Box("ReplayBadge", bar, TopRight, new Vector2(-24f, -24f), new Vector2(200f, 56f));
        var face = Fill(badge, UiStyle.SecondaryFill);
        face.outlineColor = UiStyle.Accent;
        face.outlineWidth = UiStyle.ButtonOutline;
        var caption = Stretch("Label", badge.transform);
        Label(caption, ReplayBadgeText, UiStyle.HudSize, UiStyle.Accent, TextAnchor.MiddleCenter).fontStyle = FontStyle.Bold;
        // A child of the bar and not of the badge, so hiding the returned badge leaves this line
        // in place. It hangs below the bar, at -104 - 8 = -112.
        var hint = Box("EscHint", bar, Top, new Vector2(0f, -TopBarHeight - 8f), new Vector2(400f, 40f));
        Label(hint, ReplayLeaveText, UiStyle.BodySize, UiStyle.Text, TextAnchor.MiddleCenter);
        return badge;
    }

    private static void BuildRestPrompt(Transform canvas, GameplayUIManager hud, GameManager gm)
    {
        // The component sits on the canvas object and not on the button, so switching the button
        // off does not switch off the component that refers to it.
        var rest = canvas.gameObject.AddComponent<RestPrompt>();
        rest.gameManager = gm;
        rest.prompt = Button("RestPrompt", canvas, Top, new Vector2(0f, -190f), new Vector2(420f, 72f), RestPrompt.Caption, hud.Retry);
        rest.prompt.SetActive(false);
        // Takes the same place as the rest prompt, so the two would overlap if both were active;
        // each starts hidden.
        hud.btnWatchHint = Button("WatchHint", canvas, Top, new Vector2(0f, -190f), new Vector2(360f, 72f), WatchHintCaption, hud.WatchHint,
            ButtonStyle.Secondary);
        hud.btnWatchHint.SetActive(false);
    }

    private static void BuildCaption(Transform canvas)
    {
        var caption = canvas.gameObject.AddComponent<SoundCaption>();
        // The prompts start at -190 and are 72 high, so they end at -262; the chip at -270 clears
        // them by 8.
        caption.chip = Box("Caption", canvas, Top, new Vector2(0f, -270f), new Vector2(520f, 52f));
        Fill(caption.chip, UiStyle.Card);
        var text = Stretch("Text", caption.chip.transform);
        caption.line = Label(text, "", UiStyle.SmallSize, UiStyle.Text, TextAnchor.MiddleCenter);
        caption.chip.SetActive(false);
    }

    private static void BuildPauseButton(Transform bar, PauseMenu pause)
    {
        var button = Button("Pause", bar, TopLeft, new Vector2(24f, -20f), new Vector2(64f, 64f), "II", pause.Open);
        // The caption is a Text on a child of the button, so its size is changed there after the
        // button is made.
        button.GetComponentInChildren<Text>(true)!.fontSize = SmallButtonSize;
    }

    private static GameObject SmallButtonAt(string name, Transform bar, int fromRight, string caption, System.Action onClick)
    {
        // Each place is 80 + 8 = 88 units wide: fromRight 0, 1 and 2 give x = -24, -112 and -200.
        var position = new Vector2(-24f - fromRight * (SmallButton.X + 8f), -20f);
        var button = Button(name, bar, TopRight, position, SmallButton, caption, onClick);
        button.GetComponentInChildren<Text>(true)!.fontSize = SmallButtonSize;
        return button;
    }

    private static Text BuildHearts(Transform canvas, GameManager gm)
    {
        // Starts 12 units below the bar, which is 104 high; a taller bar needs this offset moved
        // with it.
        var hearts = Box("Hearts", canvas, TopLeft, new Vector2(24f, -116f), new Vector2(160f, 56f));
        var icon = Box("Icon", hearts.transform, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(44f, 44f));
        Fill(icon, UiStyle.Heart, ImageShape.Heart);
        var count = Box("Count", hearts.transform, new Vector2(0f, 0.5f), new Vector2(56f, 0f), new Vector2(104f, 56f));
        var number = Label(count, "", UiStyle.HudSize, UiStyle.Text, TextAnchor.MiddleLeft);
        // The animator sits on the number's box alone and its scale curves have an empty path, so
        // the beat swells the number and leaves the heart icon still.
        count.AddComponent<Animator>().runtimeAnimatorController = HudAnimations.HeartCounter();
        return number;
    }

    private static starFxController BuildWinPanel(Transform canvas, GameplayUIManager hud, Sharing.Example share)
    {
        var panel = ShownPanel("WinPanel", canvas, new Vector2(560f, 600f));
        hud.gameEndUI = panel;

        // Muted stars in the same box and spacing as the bright ones created after them. They stay
        // visible, so a star that is not switched on leaves its grey slot showing.
        var slots = Box("StarSlots", panel.transform, Top, new Vector2(0f, -56f), new Vector2(420f, 140f));
        for (int i = 0; i < 3; i++) StarShape($"Slot{i + 1}", slots.transform, i, UiStyle.Muted);

        var stars = Box("Stars", panel.transform, Top, new Vector2(0f, -56f), new Vector2(420f, 140f));
        var controller = stars.AddComponent<starFxController>();
        controller.delay = StarDelay;
        // The array runs from left to right, so an index stands for both a star's place and its
        // chime.
        controller.starFX = new[]
        {
            StarEffect(stars.transform, 0, SoundNames.Star1),
            StarEffect(stars.transform, 1, SoundNames.Star2),
            StarEffect(stars.transform, 2, SoundNames.Star3),
        };

        // The star row ends at -56 - 140 = -196, so the heading starts 3 units under it.
        var heading = Box("Heading", panel.transform, Top, new Vector2(0f, -199f), new Vector2(520f, 64f));
        hud.levelCompleteText = Label(heading, "", UiStyle.HeadingSize, UiStyle.Text, TextAnchor.MiddleCenter);

        hud.btnNext = Button("Next", panel.transform, Centre, new Vector2(0f, -30f), new Vector2(360f, 96f), "Next", hud.NextLevel);
        hud.btnNext.GetComponentInChildren<Text>(true)!.fontSize = UiStyle.HeadingSize;
        // Centres 130 apart for buttons 122 wide leave gaps of 8. The row spans -256 to 256, which
        // keeps 24 units free on each side of the 560-wide panel.
        var row = new[] { -195f, -65f, 65f, 195f };
        var small = new Vector2(122f, 80f);
        // In a replay only the caption changes to Back; the click still goes to hud.Retry.
        Button("Retry", panel.transform, Centre, new Vector2(row[0], -170f), small, hud.gameManager.replay == null ? "Retry" : "Back", hud.Retry, ButtonStyle.Secondary);
        Button("Watch", panel.transform, Centre, new Vector2(row[1], -170f), small, "Watch", hud.WatchShot, ButtonStyle.Secondary);
        hud.btnHome = Button("Home", panel.transform, Centre, new Vector2(row[2], -170f), small, "Home", hud.GoToHome, ButtonStyle.Secondary);
        Button("Share", panel.transform, Centre, new Vector2(row[3], -170f), small, "Share", share.Click, ButtonStyle.Secondary);
        FocusScope.On(panel, hud.LeaveWinPanel, hud.btnNext);
        return controller;
    }

    private static GameObject StarShape(string name, Transform parent, int index, Color color)
    {
        // Index 1 is the middle: 0, 1 and 2 give x = -140, 0 and 140. Slots and bright stars both
        // come through here, which keeps them aligned.
        var position = new Vector2((index - 1) * StarSpacing, 0f);
        var star = Box(name, parent, Centre, position, new Vector2(StarSize, StarSize));
        Fill(star, color, ImageShape.Star);
        return star;
    }

    private static GameObject StarEffect(Transform stars, int index, string chime)
    {
        var star = StarShape($"Star{index + 1}", stars, index, UiStyle.Accent);
        var source = star.AddComponent<AudioSource>();
        source.clip = SoundManagerBuilder.Clips.Get(chime);
        star.AddComponent<StarChime>();
        star.SetActive(false);
        return star;
    }

    /// <summary>
    /// The card is a child of the dim, so one SetActive on the returned object shows or hides both,
    /// unlike the win panel with its separate dim. The intro sits on the card, so the dim does not
    /// slide with it.
    /// </summary>
    private static GameObject BuildTimeUpCard(Transform canvas, GameplayUIManager hud)
    {
        var dim = Backdrop("TimeUp", canvas, 0.5f);
        var card = Box("Card", dim.transform, Centre, Vector2.Zero, new Vector2(560f, 440f));
        CardFace(card);
        card.AddComponent<CanvasGroup>();
        card.AddComponent<PanelIntro>();
        var heading = Box("Heading", card.transform, Top, new Vector2(0f, -36f), new Vector2(500f, 64f));
        Label(heading, TimeUpHeading, UiStyle.HeadingSize, UiStyle.Text, TextAnchor.MiddleCenter).fontStyle = FontStyle.Bold;
        var text = Box("Text", card.transform, Top, new Vector2(0f, -110f), new Vector2(480f, 80f));
        Label(text, TimeUpText, UiStyle.BodySize, UiStyle.Text, TextAnchor.MiddleCenter);
        var retry = Button("Retry", card.transform, Centre, new Vector2(0f, -40f), new Vector2(360f, 96f), "Retry", hud.RetryAfterTimeUp);
        retry.GetComponentInChildren<Text>(true)!.fontSize = UiStyle.HeadingSize;
        // At -110 and 110 the two 200-wide buttons are 20 apart. Their top edge at -120 lies 32
        // below the bottom of the big Retry button at -88.
        Button("Skip", card.transform, Centre, new Vector2(-110f, -160f), new Vector2(200f, 80f), "Skip", hud.Skip, ButtonStyle.Secondary);
        Button("Home", card.transform, Centre, new Vector2(110f, -160f), new Vector2(200f, 80f), "Home", hud.GoToHome, ButtonStyle.Secondary);
        FocusScope.On(dim, hud.RetryAfterTimeUp, retry);
        dim.SetActive(false);
        return dim;
    }

    private static GameObject BuildHintAlert(Transform canvas)
    {
        var alert = ShownPanel("HintAlert", canvas, new Vector2(560f, 320f));
        var text = Box("Text", alert.transform, Top, new Vector2(0f, -48f), new Vector2(500f, 120f));
        Label(text, NoHintText, UiStyle.HeadingSize, UiStyle.Text, TextAnchor.MiddleCenter);
        // Closing needs nothing from hud: the button and the focus scope both just switch the
        // panel off.
        Button("Close", alert.transform, Centre, new Vector2(0f, -90f), new Vector2(200f, 80f), "OK", () => alert.SetActive(false));
        FocusScope.On(alert, () => alert.SetActive(false));
        return alert;
    }

    private static GameObject BuildHeartShortageAlert(Transform canvas, GameplayUIManager hud, AnimationClip hide)
    {
        var alert = ShownPanel("HeartShortageAlert", canvas, new Vector2(560f, 400f));
        // HudAnimations.Panel puts a still idle state first, so showing the alert does not start
        // the hide clip.
        alert.AddComponent<Animator>().runtimeAnimatorController = HudAnimations.Panel(hide);
        var heart = Box("Heart", alert.transform, Top, new Vector2(0f, -28f), new Vector2(80f, 80f));
        Fill(heart, UiStyle.Heart, ImageShape.Heart);
        // Inside the card's 40-unit margins; the line wraps to fit.
        var text = Box("Text", alert.transform, Top, new Vector2(0f, -120f), new Vector2(480f, 140f));
        Label(text, HeartShortageText, UiStyle.BodySize, UiStyle.Text, TextAnchor.MiddleCenter);
        // Closing goes through hud, which holds the same hide clip, instead of switching the panel
        // off here; the focus scope below uses the same method.
        Button("Close", alert.transform, Centre, new Vector2(0f, -120f), new Vector2(200f, 80f), "OK", hud.HideHeartShortageAlert);
        FocusScope.On(alert, hud.HideHeartShortageAlert);
        return alert;
    }

    /// <summary>A centred card, hidden until shown, that slides and fades in.</summary>
    private static GameObject ShownPanel(string name, Transform canvas, Vector2 size)
    {
        var panel = Box(name, canvas, Centre, Vector2.Zero, size);
        CardFace(panel);
        panel.AddComponent<CanvasGroup>();
        panel.AddComponent<PanelIntro>();
        // Callers add their contents after this, so the panel is already inactive while it is
        // being filled.
        panel.SetActive(false);
        return panel;
    }
}
