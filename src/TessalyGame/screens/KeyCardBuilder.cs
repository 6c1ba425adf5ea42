using System.Numerics;
using Tessaly.Engine;
using Tessaly.Engine.UI;
using static TessalyGame.Widgets;

namespace TessalyGame;

/// <summary>The pause's key card: every key of the game at body size, grouped by where it works.</summary>
public static class KeyCardBuilder
{
    /// <summary>Each group's heading and its lines, key first.</summary>
    public static readonly (string heading, string[] lines)[] Groups =
    {
        ("Aiming", new[]
        {
            "Space or A     pick up the ball, let it go",
            "arrows or stick     pull (tap: one step, Shift: fine)",
            "Esc, right-click or B     drop the ball",
        }),
        ("In a level", new[]
        {
            "R     retry        H     hint",
            "Esc, P or Start     pause",
        }),
        ("Menus and cards", new[]
        {
            "arrows, Tab or d-pad     move the focus",
            "Enter or A     press        Esc or B     back",
            "win panel:  N  next    H  home    S  share",
        }),
        ("Window", new[] { "F11 or Alt+Enter     fullscreen" }),
    };

    private const float LineHeight = 40f;
    private const float GroupGap = 24f;

    public static GameObject Build(Transform canvas)
    {
        var overlay = Backdrop("KeyCard", canvas, UiStyle.DialogDim);
        var card = Box("Card", overlay.transform, Centre, Vector2.Zero, new Vector2(640f, 1000f));
        CardFace(card);
        card.AddComponent<CanvasGroup>();
        card.AddComponent<PanelIntro>();
        var heading = Box("Heading", card.transform, Top, new Vector2(0f, -36f), new Vector2(560f, 64f));
        Label(heading, "Keys", UiStyle.HeadingSize, UiStyle.Text, TextAnchor.MiddleCenter).fontStyle = FontStyle.Bold;

        float y = -124f;
        foreach (var (title, lines) in Groups)
        {
            var groupHeading = Box(title, card.transform, Top, new Vector2(0f, y), new Vector2(560f, LineHeight));
            Label(groupHeading, title, UiStyle.BodySize, UiStyle.Accent, TextAnchor.MiddleLeft).fontStyle = FontStyle.Bold;
            y -= LineHeight;
            foreach (var line in lines)
            {
                var row = Box("Line", card.transform, Top, new Vector2(0f, y), new Vector2(560f, LineHeight));
                Label(row, line, UiStyle.SmallSize, UiStyle.Text, TextAnchor.MiddleLeft);
                y -= LineHeight;
            }
            y -= GroupGap;
        }
        var close = Button("Close", card.transform, Top, new Vector2(0f, y - 8f), new Vector2(240f, 80f), "Close", () => overlay.SetActive(false));
        card.GetComponent<RectTransform>()!.sizeDelta = new Vector2(640f, -y + 128f);
        FocusScope.On(overlay, () => overlay.SetActive(false), close);
        overlay.SetActive(false);
        return overlay;
    }
}
