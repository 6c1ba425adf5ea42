/*
 * Builds the Keys page once and returns it hidden. Each action's row gets two buttons that call
 * the page's Listen, and their captions go into the page's dictionary, which Listen and every text
 * refresh read. The captions start empty, so the page has to be shown through Open, which fills
 * them in.
 */
using System.Numerics;
using Tessaly.Engine;
using Tessaly.Engine.UI;
using static TessalyGame.Widgets;

namespace TessalyGame;

/// <summary>Builds the Keys page over a deep dim: a row per action, its key and its gamepad button.</summary>
internal static class KeysPageBuilder
{
    private const float RowHeight = 52f;
    /// <summary>
    /// Columns are placed by their centres: names span -300 to -50, keys -30 to 120, pads 130 to
    /// 300, which leaves 40 on either side of the 680 wide card.
    /// </summary>
    private const float NameX = -175f;
    private const float KeyX = 45f;
    private const float PadX = 215f;
    private static readonly Vector2 NameSize = new(250f, RowHeight);
    private static readonly Vector2 KeySize = new(150f, RowHeight - 8f);
    private static readonly Vector2 PadSize = new(170f, RowHeight - 8f);

    public static KeysPage Build(Transform root)
    {
        var dim = Backdrop("KeysPage", root, UiStyle.DialogDim);
        var page = dim.AddComponent<KeysPage>();
        page.pageUI = dim;
        // The 420 is 170 above the first row's centre plus 250 below the last step of y, so with
        // 10 actions the card is 940 high and y ends at -220, where the message and buttons still
        // fit.
        float height = GameActions.All.Length * RowHeight + 420f;
        var card = Node(dim.transform, "Card", Vector2.Zero, new Vector2(680f, height)).transform;
        CardFace(card.gameObject);
        float top = height * 0.5f;
        Label(card, "Heading", "Keys", new Vector2(0f, top - 60f), new Vector2(560f, 72f), UiStyle.HeadingSize, bold: true);
        Label(card, "KeyColumn", "Key", new Vector2(KeyX, top - 120f), new Vector2(KeySize.X, 40f), UiStyle.SmallSize, UiStyle.Accent, bold: true);
        Label(card, "PadColumn", "Gamepad", new Vector2(PadX, top - 120f), new Vector2(PadSize.X, 40f), UiStyle.SmallSize, UiStyle.Accent, bold: true);

        float y = top - 170f;
        GameObject? first = null;
        foreach (var info in GameActions.All)
        {
            var action = info.action;
            var name = Label(card, info.action + "Name", info.name, new Vector2(NameX, y), NameSize, UiStyle.SmallSize);
            name.alignment = TextAnchor.MiddleLeft;
            var key = TextButton(card, "Key" + action, "", new Vector2(KeyX, y), KeySize, () => page.Listen(action, pad: false),
                UiStyle.SmallSize, ButtonStyle.Secondary);
            var pad = TextButton(card, "Pad" + action, "", new Vector2(PadX, y), PadSize, () => page.Listen(action, pad: true),
                UiStyle.SmallSize, ButtonStyle.Secondary);
            page.captions[action] = (key.GetComponentInChildren<Text>(true)!, pad.GetComponentInChildren<Text>(true)!);
            // Focus starts on the first row's key button; with no actions it stays null.
            first ??= key.gameObject;
            y -= RowHeight;
        }
        page.message = Label(card, "Message", KeysPage.Prompt, new Vector2(0f, y - 30f), new Vector2(600f, 80f), UiStyle.SmallSize);
        Label(card, "Fixed", "Esc, Enter, Tab and the pad's B always move through menus and cards.",
            new Vector2(0f, y - 100f), new Vector2(600f, 50f), UiStyle.SmallSize, UiStyle.Dimmed);
        TextButton(card, "BtnDefaults", "Restore defaults", new Vector2(-130f, -top + 60f), new Vector2(300f, 80f), page.RestoreDefaults,
            style: ButtonStyle.Secondary);
        TextButton(card, "BtnClose", "Close", new Vector2(170f, -top + 60f), new Vector2(220f, 80f), page.Close);
        FocusScope.On(dim, page.Close, first);

        // Created after the card and stretched over the whole page. Its own scope makes Esc cancel
        // the wait instead of closing the page.
        page.listening = Stretch("Listening", dim.transform);
        FocusScope.On(page.listening, page.Cancel);
        page.listening.SetActive(false);
        dim.SetActive(false);
        return page;
    }
}
