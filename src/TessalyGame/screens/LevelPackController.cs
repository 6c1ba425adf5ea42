using Tessaly.Engine;

namespace TessalyGame;

/// <summary>A pack button of the menu: opens the level grid.</summary>
public class LevelPackController : MonoBehaviour
{
    public bool isLocked;

    public void HandleLevelPackButton()
    {
        if (isLocked) return;
        FindObjectOfType<LevelSelectionUIManager>()?.HandleLevelPackButton();
        var sound = SoundManager.Instance!;
        sound.PlaySound(sound.button, false, false, 1f);
    }
}
