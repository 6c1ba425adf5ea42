/*
 * Lays a card with two buttons over a dim, and puts the dialog component on the root, so hiding
 * the dim does not deactivate it. The message stays empty here because ResetProgressDialog.Open
 * writes it from the current progress each time.
 */
using System.Numerics;
using Tessaly.Engine;
using Tessaly.Engine.UI;
using static TessalyGame.Widgets;

namespace TessalyGame;

/// <summary>Builds the confirmation of Reset progress over a deep dim.</summary>
internal static class ResetProgressBuilder
{
    public static ResetProgressDialog Build(Transform root)
    {
        var dim = Backdrop("ResetProgress", root, UiStyle.DialogDim);
        var dialog = root.gameObject.AddComponent<ResetProgressDialog>();
        dialog.dialogUI = dim;
        var card = Node(dim.transform, "Card", Vector2.Zero, new Vector2(600f, 440f)).transform;
        CardFace(card.gameObject);
        Label(card, "Heading", "Reset progress?", new Vector2(0f, 150f), new Vector2(540f, 72f), UiStyle.HeadingSize, bold: true);
        dialog.message = Label(card, "Text", "", new Vector2(0f, 30f), new Vector2(520f, 150f));
        var keep = TextButton(card, "BtnKeep", "Keep", new Vector2(-130f, -140f), new Vector2(230f, 80f), dialog.Keep);
        TextButton(card, "BtnReset", "Reset", new Vector2(130f, -140f), new Vector2(230f, 80f), dialog.Reset, style: ButtonStyle.Destructive);
        // The scope is handed Keep as both its action and its button, so the choice that deletes
        // nothing is the one it works with.
        FocusScope.On(dim, dialog.Keep, keep.gameObject);
        dim.SetActive(false);
        return dialog;
    }
}
