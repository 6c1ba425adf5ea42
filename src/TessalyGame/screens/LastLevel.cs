using Tessaly.Engine;

namespace TessalyGame;

/// <summary>
/// On the level scene's start: normal pitch and time, whichever way the level was entered (Next and Retry
/// after a slow-motion win included), and the level kept for Continue.
/// </summary>
public class LastLevel : MonoBehaviour
{
    protected override void Start()
    {
        SoundManager.Instance?.Normal();
        Time.timeScale = 1f;
        Time.fixedDeltaTime = Time.timeScale * Time.DefaultFixedDeltaTime;
        // 0 means no level was ever selected; keeping it would make Continue start a level that does not exist.
        int level = GameManager.LevelLoaded;
        if (level > 0) PlayerPrefs.SetInt(LevelButtonController.LastLevelKey, level);
    }
}
