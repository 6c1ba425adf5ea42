using System.Numerics;
using Tessaly.Engine;
using Tessaly.Engine.UI;
using static TessalyGame.HudWidgets;

namespace TessalyGame;

/// <summary>Builds the pause overlay (its buttons and the keys of the game) and the settings panel it opens.</summary>
public static class PauseOverlayBuilder
{
    public const string Keys =
        "Esc or P  resume     R  retry     S  settings     H  home\n" +
        "Space  pick up / let go     arrows  pull     Shift  fine\n" +
        "right-click or Esc  drop the ball     gamepad  stick, A, B, Start\n" +
        "win panel:  N or Enter  next     H  home     S  share\n" +
        "share sheet:  C  copy     O  folder     settings:  1 2 3, arrows\n" +
        "F11 or Alt+Enter  fullscreen";
    private const int KeysSize = 18;
    private static readonly Vector2 Wide = new(360f, 84f);

    public static PauseMenu Build(Transform canvas, GameplayUIManager hud, GameManager gm)
    {
        var menu = hud.gameObject.AddComponent<PauseMenu>();
        menu.gameManager = gm;
        menu.hud = hud;

        var overlay = Backdrop("PauseOverlay", canvas, 0.6f);
        var card = Box("Card", overlay.transform, Centre, Vector2.Zero, new Vector2(600f, 780f));
        // Opaque, so the small print of the keys reads clearly over any level.
        Fill(card, UiStyle.Backdrop);
        card.AddComponent<CanvasGroup>();
        card.AddComponent<PanelIntro>();

        var heading = Box("Heading", card.transform, Top, new Vector2(0f, -40f), new Vector2(520f, 72f));
        Label(heading, "Paused", UiStyle.HeadingSize, UiStyle.Text, TextAnchor.MiddleCenter).fontStyle = FontStyle.Bold;
        Button("Resume", card.transform, Top, new Vector2(0f, -140f), new Vector2(360f, 96f), "Resume", menu.Resume);
        Button("Retry", card.transform, Top, new Vector2(0f, -256f), Wide, "Retry", menu.Retry);
        Button("Settings", card.transform, Top, new Vector2(0f, -360f), Wide, "Settings", menu.OpenSettings);
        Button("Home", card.transform, Top, new Vector2(0f, -464f), Wide, "Home", menu.Home);
        var keys = Box("Keys", card.transform, Top, new Vector2(0f, -560f), new Vector2(570f, 200f));
        Label(keys, Keys, KeysSize, UiStyle.Text.WithAlpha(0.8f), TextAnchor.MiddleCenter);
        overlay.SetActive(false);
        menu.pauseUI = overlay;

        var settingsHolder = new GameObject("Settings", canvas);
        settingsHolder.AddComponent<RectTransform>();
        menu.settings = settingsHolder.AddComponent<LevelSelectionUIManager>();
        SettingsPanelBuilder.Build(canvas, menu.settings);
        return menu;
    }
}
