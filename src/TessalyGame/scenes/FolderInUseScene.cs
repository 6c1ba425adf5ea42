/*
 * Sets up a bare scene of a camera, an event system and a canvas with one card. The FolderInUse
 * component on the canvas supplies the message and the handlers of both buttons, so this class
 * only lays things out and holds no state.
 */
using System.Numerics;
using Tessaly.Engine;
using Tessaly.Engine.UI;

namespace TessalyGame;

/// <summary>The card that says another game holds the data folder, with its two ways on.</summary>
public static class FolderInUseScene
{
    public const string Name = "FolderInUse";

    public static void Build()
    {
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.orthographic = true;
        camera.backgroundColor = Palette.SkyTop;
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        canvas.gameObject.AddComponent<FocusNavigator>();
        canvas.gameObject.AddComponent<TextScaling>();
        // Added before the card, because the buttons below bind to methods of this very instance.
        var choice = canvas.gameObject.AddComponent<FolderInUse>();
        var card = Widgets.Node(canvas.transform, "Card", Vector2.Zero, new Vector2(620f, 440f)).transform;
        Widgets.CardFace(card.gameObject);
        Widgets.Label(card, "Heading", "Already running", new Vector2(0f, 150f), new Vector2(540f, 72f), UiStyle.HeadingSize, bold: true);
        Widgets.Label(card, "Message", FolderInUse.Message, new Vector2(0f, 40f), new Vector2(540f, 140f));
        var readOnly = Widgets.TextButton(card, "BtnReadOnly", "Open read-only", new Vector2(-130f, -120f), new Vector2(250f, 80f), choice.OpenReadOnly);
        Widgets.TextButton(card, "BtnQuit", "Quit", new Vector2(150f, -120f), new Vector2(200f, 80f), choice.Quit,
            style: Widgets.ButtonStyle.Secondary);
        // The scope gets the same Quit as the button, so a change to how the game is left belongs
        // in FolderInUse, where it reaches both.
        FocusScope.On(canvas.gameObject, choice.Quit, readOnly.gameObject);
    }
}
