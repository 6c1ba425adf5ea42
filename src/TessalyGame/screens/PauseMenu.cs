using Tessaly.Engine;

namespace TessalyGame;

/// <summary>
/// The pause overlay of a level: it stops the level's time and goes on from exactly there, and offers
/// Retry, the settings panel and Home. A level that is ending (won, or on its way out) is not paused.
/// </summary>
public sealed class PauseMenu : MonoBehaviour
{
    public GameManager gameManager = null!;
    public GameplayUIManager hud = null!;
    public GameObject pauseUI = null!;
    public LevelSelectionUIManager settings = null!;

    public bool isOpen => pauseUI.activeSelf;

    public bool isShowingSettings => settings.menuUI != null && settings.menuUI.activeSelf;

    /// <summary>The pause or its settings panel is the card on top: not a dialog or the Keys page over them.</summary>
    public bool ownsTheKeys
    {
        get
        {
            var top = FocusNavigator.Top?.gameObject;
            return top == null || top == pauseUI || (isShowingSettings && top == settings.menuUI);
        }
    }

    public void Open()
    {
        if (isOpen || hud.isLeaving || hud.gameEndUI.activeSelf || hud.isTimeUp) return;
        gameManager.Pause();
        pauseUI.SetActive(true);
    }

    public void Resume()
    {
        if (!isOpen) return;
        if (isShowingSettings) settings.menuUI!.SetActive(false);
        pauseUI.SetActive(false);
        gameManager.Resume();
    }

    public void Retry() => hud.Retry();

    public void Home() => hud.GoToHome();

    public void OpenSettings()
    {
        if (!isOpen || isShowingSettings) return;
        settings.Vibration();
        settings.HandleMenuButton();
    }

    public void CloseSettings()
    {
        if (isShowingSettings) settings.HandleExitButton();
    }
}
