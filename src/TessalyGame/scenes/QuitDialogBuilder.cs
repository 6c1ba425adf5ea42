using System.Numerics;
using Tessaly.Engine;
using Tessaly.Engine.UI;

namespace TessalyGame;

/// <summary>The menu's quit dialog over a dimmed menu, with its Esc key.</summary>
internal static class QuitDialogBuilder
{
    public static QuitDialog Build(Transform root, LevelSelectionUIManager menu)
    {
        var dim = MenuWidgets.Box(root, "QuitDialog", Vector2.Zero, new Vector2(720f + UiStyle.BackdropOverhang * 2f, 1280f), UiStyle.Backdrop.WithAlpha(UiStyle.DialogDim), ImageShape.Rectangle);
        var dialog = dim.gameObject.AddComponent<QuitDialog>();
        dialog.dialogUI = dim.gameObject;
        var card = MenuWidgets.Box(dim.transform, "Card", Vector2.Zero, new Vector2(600f, 360f), UiStyle.Backdrop).transform;
        MenuWidgets.Label(card, "Heading", "Quit the game?", new Vector2(0f, 90f), new Vector2(440f, 72f), MenuWidgets.Heading, bold: true);
        MenuWidgets.TextButton(card, "BtnQuit", "Quit", new Vector2(-110f, -40f), new Vector2(200f, 80f), () =>
        {
            menu.ButtonClickSound();
            dialog.Quit();
        });
        var stay = MenuWidgets.TextButton(card, "BtnStay", "Stay", new Vector2(110f, -40f), new Vector2(200f, 80f), () =>
        {
            menu.ButtonClickSound();
            dialog.Stay();
        }, fill: UiStyle.Muted, ink: UiStyle.Text);
        FocusScope.On(dim.gameObject, dialog.Stay, stay.gameObject);
        MenuWidgets.Label(card, "Keys", "Q  quit     Esc  stay", new Vector2(0f, -130f), new Vector2(440f, 40f), 20, UiStyle.Text.WithAlpha(0.8f));
        dim.gameObject.SetActive(false);

        var keys = root.gameObject.AddComponent<MenuKeys>();
        keys.menu = menu;
        keys.quit = dialog;
        return dialog;
    }
}
