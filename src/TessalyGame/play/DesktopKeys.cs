using System;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>Keyboard shortcuts a desktop player expects: R retries, Esc leaves to the menu, N or Enter goes on from the win panel.</summary>
public class DesktopKeys : MonoBehaviour
{
    [NonSerialized] private GameplayUIManager? hud;

    protected override void Start() => hud = GetComponent<GameManager>()?.gameplayUIManager;

    protected override void Update()
    {
        if (hud == null) return;
        if (Input.GetKeyDown(KeyCode.R)) hud.Retry();
        else if (Input.GetKeyDown(KeyCode.Escape)) hud.GoToHome();
        else if ((Input.GetKeyDown(KeyCode.N) || Input.GetKeyDown(KeyCode.Return)) && hud.gameEndUI.activeSelf) hud.NextLevel();
    }
}
