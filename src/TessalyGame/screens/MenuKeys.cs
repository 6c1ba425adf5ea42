using Tessaly.Engine;

namespace TessalyGame;

/// <summary>
/// The menu's shortcuts beside its focus: S opens the settings panel, in the quit dialog Q quits, and in Play a
/// code V (with Ctrl or without) pastes. Esc goes
/// back through each screen's focus scope: it closes the settings, leaves the level grid, and on the menu itself
/// asks whether to quit.
/// </summary>
public sealed class MenuKeys : MonoBehaviour
{
    public LevelSelectionUIManager menu = null!;
    public QuitDialog quit = null!;
    public PlayCodeDialog? playCode;

    protected override void Update()
    {
        if (playCode != null && playCode.isOpen)
        {
            if (Input.GetKeyDown(KeyCode.V)) playCode.Paste();
        }
        else if (quit.isOpen)
        {
            if (Input.GetKeyDown(KeyCode.Q)) quit.Quit();
        }
        else if (Input.GetKeyDown(KeyCode.S) && !SettingsShown())
        {
            menu.Vibration();
            menu.HandleMenuButton();
        }
    }

    private bool SettingsShown() => menu.menuUI != null && menu.menuUI.activeSelf;
}
