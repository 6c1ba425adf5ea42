using Tessaly.Engine;

namespace TessalyGame;

/// <summary>
/// On the level scene's start: normal pitch and time, whichever way the level was entered (Next and Retry
/// after a slow-motion win included).
/// </summary>
public class LastLevel : MonoBehaviour
{
    protected override void Start()
    {
        SoundManager.Instance?.Normal();
        Time.timeScale = 1f;
        Time.fixedDeltaTime = Time.timeScale * Time.DefaultFixedDeltaTime;
    }
}
