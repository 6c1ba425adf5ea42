using Tessaly.Engine;

namespace TessalyGame;

/// <summary>The portal room's keys: R builds the room afresh, Esc leaves to the menu.</summary>
public class PortalLabKeys : MonoBehaviour
{
    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.R)) SceneManager.LoadScene(PortalLab.Name);
        else if (Input.GetKeyDown(KeyCode.Escape)) SceneManager.LoadScene(GameScenes.FirstScene);
    }
}
