/*
 * Assembles the pause screen under a level's canvas and returns the PauseMenu that runs it. Build
 * wires both directions: the buttons get callbacks into the menu, the HUD or the lesson card, and
 * the menu gets the HUD, game manager, overlay and settings manager as fields. The callbacks read
 * those fields only when pressed, so the later ones can be filled after the buttons exist.
 */
using System.Numerics;
using Tessaly.Engine;
using Tessaly.Engine.UI;
using static TessalyGame.Widgets;

namespace TessalyGame;

/// <summary>Builds the pause overlay (its buttons), the key card and the settings panel it opens.</summary>
public static class PauseOverlayBuilder
{
    private static readonly Vector2 Wide = new(360f, 84f);
    /// <summary>
    /// Two of these take the room of one Wide button: centred at -95 and 95 they span -180 to -10
    /// and 10 to 180, a gap of 20 inside the same 360.
    /// </summary>
    private static readonly Vector2 HalfWide = new(170f, 84f);

    /// <summary>With <paramref name="lesson"/> (a level that teaches a family) the pause can show its card again.</summary>
    public static PauseMenu Build(Transform canvas, GameplayUIManager hud, GameManager gm, LessonCard? lesson = null)
    {
        var menu = hud.gameObject.AddComponent<PauseMenu>();
        menu.gameManager = gm;
        menu.hud = hud;

        var overlay = Backdrop("PauseOverlay", canvas, 0.6f);
        var card = Box("Card", overlay.transform, Centre, Vector2.Zero, new Vector2(600f, 760f));
        CardFace(card);
        card.AddComponent<CanvasGroup>();
        card.AddComponent<PanelIntro>();

        var heading = Box("Heading", card.transform, Top, new Vector2(0f, -40f), new Vector2(520f, 72f));
        Label(heading, "Paused", UiStyle.HeadingSize, UiStyle.Text, TextAnchor.MiddleCenter).fontStyle = FontStyle.Bold;
        var resume = Button("Resume", card.transform, Top, new Vector2(0f, -136f), new Vector2(360f, 96f), "Resume", menu.Resume);
        Button("Retry", card.transform, Top, new Vector2(0f, -252f), Wide, "Retry", menu.Retry, ButtonStyle.Secondary);
        Button("Skip", card.transform, Top, new Vector2(0f, -348f), Wide, "Skip level", hud.Skip, ButtonStyle.Secondary);
        Button("Settings", card.transform, Top, new Vector2(0f, -444f), Wide, "Settings", menu.OpenSettings, ButtonStyle.Secondary);
        var keyCard = KeyCardBuilder.Build(canvas);
        if (lesson == null) Button("Keys", card.transform, Top, new Vector2(0f, -540f), Wide, "Keys", () => keyCard.SetActive(true), ButtonStyle.Secondary);
        else
        {
            Button("Keys", card.transform, Top, new Vector2(-95f, -540f), HalfWide, "Keys", () => keyCard.SetActive(true), ButtonStyle.Secondary);
            Button("Lesson", card.transform, Top, new Vector2(95f, -540f), HalfWide, "Lesson", lesson.Show, ButtonStyle.Secondary);
        }
        Button("Home", card.transform, Top, new Vector2(0f, -636f), Wide, "Home", menu.Home, ButtonStyle.Secondary);
        FocusScope.On(overlay, menu.Resume, resume);
        // PauseMenu takes the overlay's active flag as its open state, so it must start hidden:
        // left active, Open would return early and never pause the game.
        overlay.SetActive(false);
        menu.pauseUI = overlay;

        // The settings manager gets its own object on the canvas, outside the overlay, so hiding
        // the overlay does not switch it off; Resume closes an open settings panel itself.
        var settingsHolder = new GameObject("Settings", canvas);
        settingsHolder.AddComponent<RectTransform>();
        menu.settings = settingsHolder.AddComponent<LevelSelectionUIManager>();
        SettingsPanelBuilder.Build(canvas, menu.settings);
        return menu;
    }
}
