using System;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>
/// The menu's keys: S opens the settings panel, Esc closes it when it is open, else goes back from the level
/// grid, and otherwise asks whether to quit; in that dialog Enter or Q quits and Esc stays.
/// </summary>
public sealed class MenuKeys : MonoBehaviour
{
    public LevelSelectionUIManager menu = null!;
    public QuitDialog quit = null!;

    protected override void Update()
    {
        if (quit.isOpen)
        {
            if (Input.GetKeyDown(KeyCode.Escape)) quit.Stay();
            else if (DesktopKeys.EnterAlone() || Input.GetKeyDown(KeyCode.Q)) quit.Quit();
        }
        else if (Input.GetKeyDown(KeyCode.Escape))
        {
            if (SettingsShown()) menu.HandleExitButton();
            else if (GridShown()) menu.btnSwitch!.onClick.Invoke();
            else quit.Open();
        }
        else if (Input.GetKeyDown(KeyCode.S) && !SettingsShown())
        {
            menu.Vibration();
            menu.HandleMenuButton();
        }
    }

    private bool GridShown() =>
        menu.levelDetailScrollview != null && menu.levelDetailScrollview.activeSelf && menu.btnSwitch != null;

    private bool SettingsShown() => menu.menuUI != null && menu.menuUI.activeSelf;
}
