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
        var choice = canvas.gameObject.AddComponent<FolderInUse>();
        var card = MenuWidgets.Box(canvas.transform, "Card", Vector2.Zero, new Vector2(620f, 440f), UiStyle.Backdrop).transform;
        MenuWidgets.Label(card, "Heading", "Already running", new Vector2(0f, 150f), new Vector2(540f, 72f), MenuWidgets.Heading, bold: true);
        MenuWidgets.Label(card, "Message", FolderInUse.Message, new Vector2(0f, 40f), new Vector2(540f, 140f), MenuWidgets.Body);
        var readOnly = MenuWidgets.TextButton(card, "BtnReadOnly", "Open read-only", new Vector2(-130f, -120f), new Vector2(250f, 80f), choice.OpenReadOnly);
        MenuWidgets.TextButton(card, "BtnQuit", "Quit", new Vector2(150f, -120f), new Vector2(200f, 80f), choice.Quit,
            fill: UiStyle.Muted, ink: UiStyle.Text);
        FocusScope.On(canvas.gameObject, choice.Quit, readOnly.gameObject);
    }
}
