using Tessaly.Engine;

namespace TessalyGame;

/// <summary>
/// The settings panel's keys while it is open: 1, 2 and 3 switch sound, music and screen shake; Left and Right
/// set the music volume, Down and Up the effects volume.
/// </summary>
public sealed class SettingsKeys : MonoBehaviour
{
    public const string Legend = "1 sound   2 music   3 screen shake\n\u2190 \u2192 music volume   \u2193 \u2191 effects volume   Esc close";

    public LevelSelectionUIManager menu = null!;
    public VolumeSettings volumes = null!;

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Alpha1)) menu.ToggleSound();
        if (Input.GetKeyDown(KeyCode.Alpha2)) menu.ToggleMusic();
        if (Input.GetKeyDown(KeyCode.Alpha3)) menu.ToggleVibration();
        if (Input.GetKeyDown(KeyCode.LeftArrow)) volumes.StepMusic(-1);
        if (Input.GetKeyDown(KeyCode.RightArrow)) volumes.StepMusic(1);
        if (Input.GetKeyDown(KeyCode.DownArrow)) volumes.StepEffects(-1);
        if (Input.GetKeyDown(KeyCode.UpArrow)) volumes.StepEffects(1);
    }
}
