using System;
using System.Globalization;
using System.Numerics;
using Tessaly.Engine.UI;

namespace Tessaly.Engine;

/// <summary>
/// The desktop's full-screen stand-in for an advertisement: a sponsor message, a countdown, a close button
/// that also answers Esc, Enter and Space and a gamepad's B and A (closing early forgoes the reward).
/// </summary>
internal sealed class SponsorCard
{
    public const string ObjectName = "SponsorCard";
    private const int TopMost = short.MaxValue;

    private static readonly Color Backdrop = Color.FromHex("#10131C");
    private static readonly Color CardFill = Color.FromHex("#1E2A44");
    private static readonly Color Accent = Color.FromHex("#F2C14E");
    private static readonly Color Ink = Color.FromHex("#151821");
    private static readonly Color Paper = Color.FromHex("#F4F1EA");

    private readonly GameObject root;
    private readonly Text countdown;
    private int shownSeconds = -1;

    private SponsorCard(GameObject root, Text countdown)
    {
        this.root = root;
        this.countdown = countdown;
    }

    /// <summary>Opens the card; until it closes, only the card takes input.</summary>
    public static SponsorCard Open(float seconds, float textScale, Action onClose)
    {
        EngineRuntime.current.input.pointerOnly = true;
        var root = new GameObject(ObjectName);
        Object.DontDestroyOnLoad(root);
        var canvas = root.AddComponent<Canvas>();
        canvas.sortingOrder = TopMost;
        canvas.textScale = textScale;
        var countdown = Build(root.transform, onClose);
        var card = new SponsorCard(root, countdown);
        card.ShowSecondsLeft(seconds);
        return card;
    }

    /// <summary>Rewrites the countdown only when its whole second changes.</summary>
    public void ShowSecondsLeft(float seconds)
    {
        int whole = (int)MathF.Ceiling(seconds);
        if (whole == shownSeconds) return;
        shownSeconds = whole;
        countdown.text = "Reward in " + whole.ToString(CultureInfo.InvariantCulture) + " s";
    }

    /// <summary>True in the frame a key or gamepad button asks to close the card.</summary>
    public static bool CloseAsked()
    {
        var input = EngineRuntime.current.input;
        return input.ModalKeyDown(KeyCode.Escape) || input.ModalKeyDown(KeyCode.Return) || input.ModalKeyDown(KeyCode.Space)
            || input.ModalButtonDown(GamepadButton.East) || input.ModalButtonDown(GamepadButton.South);
    }

    public void Close()
    {
        EngineRuntime.current.input.pointerOnly = false;
        Object.Destroy(root);
    }

    // Full screen and raycast-catching, so nothing underneath can be pressed while the card is up. Each text's box
    // holds it at one and a half times its size, so a larger text scale grows it instead of squeezing it.
    private static Text Build(Transform parent, Action onClose)
    {
        Box(parent, "Backdrop", Vector2.Zero, new Vector2(720f, 1280f), Backdrop, ImageShape.Rectangle);
        Label(parent, "Sponsored", "SPONSORED", new Vector2(-190f, 580f), new Vector2(300f, 60f), 24, Accent);
        var card = Box(parent, "Card", new Vector2(0f, 40f), new Vector2(620f, 680f), CardFill, ImageShape.RoundedRectangle).transform;
        Box(card, "Badge", new Vector2(0f, 200f), new Vector2(200f, 200f), Accent, ImageShape.Circle);
        Box(card, "BadgeStar", new Vector2(0f, 200f), new Vector2(120f, 120f), Ink, ImageShape.Star);
        Label(card, "Heading", "A word from our sponsor", new Vector2(0f, 10f), new Vector2(580f, 140f), 40, Paper, bold: true);
        Label(card, "Body", "Stay to the end for your reward.", new Vector2(0f, -120f), new Vector2(560f, 110f), 28, Paper);
        var countdown = Label(card, "Countdown", "", new Vector2(0f, -250f), new Vector2(520f, 80f), 36, Accent, bold: true);
        var close = Box(parent, "Close", new Vector2(250f, 580f), new Vector2(170f, 80f), Accent, ImageShape.RoundedRectangle);
        Label(close.transform, "Text", "Close", Vector2.Zero, new Vector2(150f, 70f), 28, Ink, bold: true);
        // The only control, so it always has the focus ring the game's own cards show.
        close.outlineColor = Paper;
        close.outlineWidth = 3f;
        close.gameObject.AddComponent<Button>().onClick.AddListener(onClose);
        Label(parent, "Keys", "Esc or Enter closes (the reward needs the full countdown)", new Vector2(0f, -410f),
            new Vector2(660f, 100f), 24, Paper);
        return countdown;
    }

    private static Image Box(Transform parent, string name, Vector2 position, Vector2 size, Color color, ImageShape shape)
    {
        var image = Node(parent, name, position, size).AddComponent<Image>();
        image.color = color;
        image.shape = shape;
        return image;
    }

    private static Text Label(Transform parent, string name, string text, Vector2 position, Vector2 size, int fontSize,
        Color color, bool bold = false)
    {
        var label = Node(parent, name, position, size).AddComponent<Text>();
        label.text = text;
        label.fontSize = fontSize;
        label.color = color;
        label.alignment = TextAnchor.MiddleCenter;
        label.fontStyle = bold ? FontStyle.Bold : FontStyle.Normal;
        return label;
    }

    private static GameObject Node(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, parent);
        var rect = go.AddComponent<RectTransform>();
        rect.anchoredPosition = position;
        rect.sizeDelta = size;
        return go;
    }
}
