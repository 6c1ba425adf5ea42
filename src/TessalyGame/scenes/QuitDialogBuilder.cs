/*
 * Builds the quit confirmation as a card on a dim and leaves it inactive, returning its QuitDialog
 * so the caller can open it. That component sits on the dim, which it also holds as dialogUI,
 * while the MenuKeys go on the root. Both buttons play the menu's click before they call the
 * dialog.
 */
using System.Numerics;
using Tessaly.Engine;
using Tessaly.Engine.UI;

namespace TessalyGame;

/// <summary>The menu's quit dialog over a dimmed menu, with its Esc key.</summary>
internal static class QuitDialogBuilder
{
    public static QuitDialog Build(Transform root, LevelSelectionUIManager menu)
    {
        var dim = Widgets.Box(root, "QuitDialog", Vector2.Zero, new Vector2(720f + UiStyle.BackdropOverhang * 2f, 1280f), UiStyle.Backdrop.WithAlpha(UiStyle.DialogDim), ImageShape.Rectangle);
        var dialog = dim.gameObject.AddComponent<QuitDialog>();
        dialog.dialogUI = dim.gameObject;
        var card = Widgets.Node(dim.transform, "Card", Vector2.Zero, new Vector2(600f, 360f)).transform;
        Widgets.CardFace(card.gameObject);
        Widgets.Label(card, "Heading", "Quit the game?", new Vector2(0f, 90f), new Vector2(440f, 72f), UiStyle.HeadingSize, bold: true);
        Widgets.TextButton(card, "BtnQuit", "Quit", new Vector2(-110f, -40f), new Vector2(200f, 80f), () =>
        {
            menu.ButtonClickSound();
            dialog.Quit();
        }, style: Widgets.ButtonStyle.Destructive);
        var stay = Widgets.TextButton(card, "BtnStay", "Stay", new Vector2(110f, -40f), new Vector2(200f, 80f), () =>
        {
            menu.ButtonClickSound();
            dialog.Stay();
        });
        // Stay, the harmless choice, is both the callback and the button given to the focus scope,
        // so Quit has to be picked deliberately.
        FocusScope.On(dim.gameObject, dialog.Stay, stay.gameObject);
        Widgets.Label(card, "Keys", "Q  quit     Esc  stay", new Vector2(0f, -130f), new Vector2(440f, 40f), UiStyle.SmallSize, UiStyle.Text);
        dim.gameObject.SetActive(false);

        // Added to the root because the dim has just been made inactive, and the keys must not
        // depend on the dialog being open.
        var keys = root.gameObject.AddComponent<MenuKeys>();
        keys.menu = menu;
        keys.quit = dialog;
        return dialog;
    }
}
