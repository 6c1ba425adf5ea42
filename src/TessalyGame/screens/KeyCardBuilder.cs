/*
 * Builds the key card in two stages that both rely on Groups. Build takes the headings and the
 * number of lines from it to lay out empty rows, and KeyCard writes the texts into those rows, in
 * the same order, each time the card is enabled. Groups must therefore return the same groups and
 * line counts whatever the bindings are; only the wording may vary.
 */
using System.Numerics;
using Tessaly.Engine;
using Tessaly.Engine.UI;
using static TessalyGame.Widgets;

namespace TessalyGame;

/// <summary>The pause's key card: every key of the game at body size, grouped by where it works, as bound now.</summary>
public static class KeyCardBuilder
{
    /// <summary>Each group's heading and its lines, key first, with the player's bindings.</summary>
    public static (string heading, string[] lines)[] Groups()
    {
        static string Key(GameAction action) => KeyBindings.KeyName(action);
        // Adds " or " and the button's name when the action has a pad button, and nothing
        // otherwise, so a line reads well in both cases.
        static string Pad(GameAction action) => Progress.PadOf(action) is { } button ? " or " + KeyBindings.Name(button) : "";
        string pulls = Key(GameAction.PullLeft) + " " + Key(GameAction.PullRight) + " " + Key(GameAction.PullUp) + " " + Key(GameAction.PullDown);
        return new[]
        {
            ("Aiming", new[]
            {
                Key(GameAction.Shoot) + Pad(GameAction.Shoot) + "     pick up the ball, let it go",
                pulls + " or stick     pull (tap: one step, " + Key(GameAction.FineStep) + ": fine)",
                "Esc, right-click or B     drop the ball",
            }),
            ("In a level", new[]
            {
                Key(GameAction.Retry) + "  retry     " + Key(GameAction.Hint) + "  hint     " + Key(GameAction.Skip) + "  skip",
                "Esc, " + Key(GameAction.Pause) + Pad(GameAction.Pause) + "     pause",
            }),
            ("Menus and cards", new[]
            {
                "arrows, Tab or d-pad     move the focus",
                "Enter or A     press        Esc or B     back",
                "win panel:  " + Key(GameAction.Next) + "  next    " + Key(GameAction.Home) + "  home    " + Key(GameAction.Share) + "  share",
            }),
            ("Window", new[] { "F11 or Alt+Enter     fullscreen", "Settings, then Keys, changes them" }),
        };
    }

    private const float LineHeight = 40f;
    private const float GroupGap = 24f;

    public static GameObject Build(Transform canvas)
    {
        var overlay = Backdrop("KeyCard", canvas, UiStyle.DialogDim);
        // The height of 1000 is provisional; it is replaced below once the rows have been placed.
        var cardFace = Box("Card", overlay.transform, Centre, Vector2.Zero, new Vector2(640f, 1000f));
        CardFace(cardFace);
        cardFace.AddComponent<CanvasGroup>();
        cardFace.AddComponent<PanelIntro>();
        var heading = Box("Heading", cardFace.transform, Top, new Vector2(0f, -36f), new Vector2(560f, 64f));
        Label(heading, "Keys", UiStyle.HeadingSize, UiStyle.Text, TextAnchor.MiddleCenter).fontStyle = FontStyle.Bold;

        // The heading ends at -36 - 64 = -100, so the first group starts 24 below it. From here y
        // is the top of the next free row and only goes down.
        float y = -124f;
        var card = overlay.AddComponent<KeyCard>();
        foreach (var (title, lines) in Groups())
        {
            var groupHeading = Box(title, cardFace.transform, Top, new Vector2(0f, y), new Vector2(560f, LineHeight));
            Label(groupHeading, title, UiStyle.BodySize, UiStyle.Accent, TextAnchor.MiddleLeft).fontStyle = FontStyle.Bold;
            y -= LineHeight;
            // Only the count matters here: the row stays empty until KeyCard fills it by its
            // position in the list.
            foreach (var _ in lines)
            {
                var row = Box("Line", cardFace.transform, Top, new Vector2(0f, y), new Vector2(560f, LineHeight));
                card.lines.Add(Label(row, "", UiStyle.SmallSize, UiStyle.Text, TextAnchor.MiddleLeft));
                y -= LineHeight;
            }
            y -= GroupGap;
        }
        var close = Button("Close", cardFace.transform, Top, new Vector2(0f, y - 8f), new Vector2(240f, 80f), "Close", () => overlay.SetActive(false));
        // Fits the card to its contents: 8 of gap, the 80-high button and 40 of margin make 128.
        // Four headings and ten lines bring y from -124 to -780, so the height becomes 908.
        cardFace.GetComponent<RectTransform>()!.sizeDelta = new Vector2(640f, -y + 128f);
        FocusScope.On(overlay, () => overlay.SetActive(false), close);
        overlay.SetActive(false);
        return overlay;
    }
}
