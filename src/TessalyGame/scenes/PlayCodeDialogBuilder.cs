/*
 * Builds the dialog for entering a level code, and the menu button that opens it. Build puts a
 * PlayCodeDialog on the dim box, hands it the code and message labels to write to, and wires the
 * card's buttons to its methods. The dialog starts hidden, and the opener's click calls Open on
 * it.
 */
using System.Numerics;
using Tessaly.Engine;
using Tessaly.Engine.UI;

namespace TessalyGame;

/// <summary>The menu's Play a code button and its dialog over a dimmed menu.</summary>
internal static class PlayCodeDialogBuilder
{
    public const string Caption = "Play a code";
    public const string Keys = "V  paste     Enter  play     Esc  close";

    public static PlayCodeDialog Build(Transform root, LevelSelectionUIManager menu)
    {
        // The overhang is added twice, once for each side of the 720-unit canvas width, because
        // the box is centred.
        var dim = Widgets.Box(root, "PlayCodeDialog", Vector2.Zero, new Vector2(720f + UiStyle.BackdropOverhang * 2f, 1280f),
            UiStyle.Backdrop.WithAlpha(UiStyle.DialogDim), ImageShape.Rectangle);
        var dialog = dim.gameObject.AddComponent<PlayCodeDialog>();
        dialog.dialogUI = dim.gameObject;
        var card = Widgets.Node(dim.transform, "Card", Vector2.Zero, new Vector2(640f, 560f)).transform;
        Widgets.CardFace(card.gameObject);
        Widgets.Label(card, "Heading", Caption, new Vector2(0f, 220f), new Vector2(560f, 72f), UiStyle.HeadingSize, bold: true);
        var field = Widgets.Box(card, "Code", new Vector2(0f, 120f), new Vector2(580f, 72f), UiStyle.SecondaryFill);
        field.outlineColor = UiStyle.Muted;
        field.outlineWidth = UiStyle.ButtonOutline;
        dialog.codeText = Widgets.Label(field.transform, "Text", "", Vector2.Zero, new Vector2(560f, 72f), UiStyle.SmallSize, bold: true);
        dialog.message = Widgets.Label(card, "Message", "", new Vector2(0f, 20f), new Vector2(580f, 110f), UiStyle.BodySize);
        // Three 180-wide buttons at x -200, 0 and 200 leave gaps of 20 and end at 290, inside the
        // card's half width of 320.
        Widgets.TextButton(card, "BtnPaste", "Paste", new Vector2(-200f, -110f), new Vector2(180f, 80f), () =>
        {
            menu.ButtonClickSound();
            dialog.Paste();
        }, style: Widgets.ButtonStyle.Secondary);
        var play = Widgets.TextButton(card, "BtnPlay", "Play", new Vector2(0f, -110f), new Vector2(180f, 80f), () =>
        {
            menu.ButtonClickSound();
            dialog.Play();
        });
        Widgets.TextButton(card, "BtnClose", "Close", new Vector2(200f, -110f), new Vector2(180f, 80f), () =>
        {
            menu.ButtonClickSound();
            dialog.Close();
        }, style: Widgets.ButtonStyle.Secondary);
        Widgets.Label(card, "Keys", Keys, new Vector2(0f, -220f), new Vector2(560f, 40f), UiStyle.SmallSize, UiStyle.Text.WithAlpha(0.8f));
        // Takes dialog.Close directly rather than the Close button's handler, so the click sound
        // in that handler does not run on this route.
        FocusScope.On(dim.gameObject, dialog.Close, play.gameObject);
        dim.gameObject.SetActive(false);

        // Parented to root, not to the dim box, so it stays on show while the dialog is inactive.
        Widgets.TextButton(root, "PlayCode", Caption, new Vector2(-230f, 570f), new Vector2(220f, 72f), () =>
        {
            menu.ButtonClickSound();
            dialog.Open();
        }, style: Widgets.ButtonStyle.Secondary);
        return dialog;
    }
}
