using Tessaly.Engine;

namespace TessalyGame;

/// <summary>The settings panel's shortcuts while it is open: 1, 2 and 3 switch sound, music and screen shake.</summary>
public sealed class SettingsKeys : MonoBehaviour
{
    public const string Legend = "1 sound   2 music   3 screen shake\n\u2190 \u2192 set a focused volume   Esc close";

    public LevelSelectionUIManager menu = null!;

    protected override void Update()
    {
        // A card over the panel (the Keys page waiting for a key) owns the digits.
        if (FocusNavigator.Top?.gameObject != gameObject) return;
        if (Input.GetKeyDown(KeyCode.Alpha1)) menu.ToggleSound();
        if (Input.GetKeyDown(KeyCode.Alpha2)) menu.ToggleMusic();
        if (Input.GetKeyDown(KeyCode.Alpha3)) menu.ToggleVibration();
    }
}
