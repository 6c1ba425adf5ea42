/*
 * Puts together the objects behind a Share button and returns the Example that the button calls.
 * Build places the sharing component, the panel's logic and the binding on one holder object,
 * while BuildPanel draws the visible sheet as a separate dim on the canvas. The text and replay
 * arrive as functions and are passed on uncalled, so each share can ask for the values of that
 * moment.
 */
using System;
using System.Numerics;
using Tessaly.Engine;
using Tessaly.Engine.UI;
using TessalyGame.Sharing;
using static TessalyGame.Widgets;

namespace TessalyGame;

/// <summary>Builds the level's sharing: the sharing component, its button binding and the desktop share sheet.</summary>
public static class SharePanelBuilder
{
    /// <summary>
    /// Only the legend at the foot of the card: changing these words changes no shortcut.
    /// </summary>
    public const string Keys = "C  text     K  code     O  folder     Esc  close";
    /// <summary>
    /// The 720 × 1280 screen's shape at a third of its size: 1280 / 3 is 426.7, rounded up to 427.
    /// </summary>
    private static readonly Vector2 PictureSize = new(240f, 427f);

    /// <summary>The binding a Share button calls; the text and the replay are asked for at each share.</summary>
    public static Example Build(Transform canvas, Func<string> shareText, Func<ReplayRecord?> replay)
    {
        var holder = new GameObject("Sharing", canvas);
        holder.AddComponent<RectTransform>();
        var sharing = holder.AddComponent<SocialSharing>();
        sharing.sharePanel = BuildPanel(canvas, holder);
        sharing.sharePanel.replay = replay;
        var example = holder.AddComponent<Example>();
        example.Bind(sharing, shareText, ShareCard.Create);
        return example;
    }

    private static SharePanel BuildPanel(Transform canvas, GameObject holder)
    {
        var panel = holder.AddComponent<SharePanel>();
        var dim = Backdrop("SharePanel", canvas, 0.6f);
        var card = Box("Card", dim.transform, Centre, Vector2.Zero, new Vector2(600f, 1060f));
        CardFace(card);
        card.AddComponent<CanvasGroup>();
        // PanelIntro looks up its CanvasGroup and resting position once, in Awake, so the group
        // and the placed rectangle must exist before it is added; without the group the card would
        // slide but not fade.
        card.AddComponent<PanelIntro>();

        panel.title = Label(Box("Title", card.transform, Top, new Vector2(0f, -32f), new Vector2(520f, 64f)), "",
            UiStyle.HeadingSize, UiStyle.Text, TextAnchor.MiddleCenter);
        panel.title.fontStyle = FontStyle.Bold;
        var frame = Box("Picture", card.transform, Top, new Vector2(0f, -112f), PictureSize);
        panel.picture = frame.AddComponent<RawImage>();
        panel.picture.raycastTarget = false;
        panel.fileName = Label(Box("File", card.transform, Top, new Vector2(0f, -546f), new Vector2(520f, 36f)), "",
            UiStyle.SmallSize, UiStyle.Text, TextAnchor.MiddleCenter);
        // Room for three lines: the text ends with the shot's replay code.
        panel.message = Label(Box("Text", card.transform, Top, new Vector2(0f, -590f), new Vector2(540f, 136f)), "",
            UiStyle.SmallSize, UiStyle.Text, TextAnchor.MiddleCenter);

        // Three buttons 176 wide at steps of 186 leave gaps of 10 and span 548 of the card's 600,
        // so a wider caption has little room to grow into.
        Button("CopyText", card.transform, Top, new Vector2(-186f, -740f), new Vector2(176f, 80f), "Copy text", panel.CopyText);
        Button("CopyCode", card.transform, Top, new Vector2(0f, -740f), new Vector2(176f, 80f), "Copy code", panel.CopyCode, ButtonStyle.Secondary);
        Button("OpenFolder", card.transform, Top, new Vector2(186f, -740f), new Vector2(176f, 80f), "Open folder", panel.OpenFolder, ButtonStyle.Secondary);
        panel.status = Label(Box("Status", card.transform, Top, new Vector2(0f, -832f), new Vector2(520f, 36f)), "",
            UiStyle.SmallSize, UiStyle.Solved, TextAnchor.MiddleCenter);
        Button("Close", card.transform, Top, new Vector2(0f, -880f), new Vector2(240f, 80f), "Close", panel.Close, ButtonStyle.Secondary);
        Label(Box("Keys", card.transform, Top, new Vector2(0f, -984f), new Vector2(540f, 40f)), Keys,
            UiStyle.SmallSize, UiStyle.Text, TextAnchor.MiddleCenter);
        FocusScope.On(dim, panel.Close);
        // Hidden once built, so the sheet does not cover the level until it is shown; the panel
        // component on the holder stays active meanwhile.
        dim.SetActive(false);
        panel.panelUI = dim;
        return panel;
    }
}
