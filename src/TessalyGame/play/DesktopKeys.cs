using System;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>
/// Keyboard shortcuts a desktop player expects, beside the focus that every card's controls have (Enter
/// presses, Esc or a gamepad's B goes back). In a level: R retries, H buys the hint, W watches it, Esc or P
/// pauses (Esc first drops a ball in hand; a gamepad's Start pauses too). On the win panel: N goes on, H goes
/// home, S shares, W watches the shot, R retries. On the pause overlay: P or Start resumes (or closes its
/// settings), R retries, S opens the settings, H goes home. On the share sheet: C copies the text, K the replay
/// code, O shows the folder. A replay leaves on Esc.
/// </summary>
public class DesktopKeys : MonoBehaviour
{
    [NonSerialized] private GameplayUIManager? hud;
    [NonSerialized] private PauseMenu? pause;
    [NonSerialized] private SlingshotAim? aim;
    [NonSerialized] private Sharing.SharePanel? share;
    [NonSerialized] private Sharing.Example? shareButton;

    protected override void Start()
    {
        var manager = GetComponent<GameManager>();
        hud = manager?.gameplayUIManager;
        pause = hud?.GetComponent<PauseMenu>();
        aim = manager?.aim;
        share = hud?.GetComponentInChildren<Sharing.SharePanel>();
        shareButton = hud?.GetComponentInChildren<Sharing.Example>();
    }

    protected override void Update()
    {
        if (hud == null) return;
        if (share != null && share.isOpen) ShareKeys(share);
        else if (pause != null && pause.isOpen) PausedKeys(pause);
        else if (hud.gameEndUI.activeSelf) WonKeys(hud);
        else if (hud.isTimeUp) TimeUpKeys(hud);
        else if (!FocusNavigator.KeysTaken) PlayingKeys(hud);
    }

    private void PlayingKeys(GameplayUIManager hud)
    {
        if (hud.isReplay) ReplayKeys(hud);
        else if (Input.GetKeyDown(KeyCode.R)) hud.Retry();
        else if (Input.GetKeyDown(KeyCode.Escape) && !DropsTheBall()) pause?.Open();
        else if (Input.GetKeyDown(KeyCode.P) || Input.GetGamepadButtonDown(GamepadButton.Start)) pause?.Open();
        else if (Input.GetKeyDown(KeyCode.H)) hud.ShowHint();
        else if (Input.GetKeyDown(KeyCode.W)) hud.WatchHint();
    }

    /// <summary>A replay has one way out, at any moment: Esc (or R, which would retry it).</summary>
    private static void ReplayKeys(GameplayUIManager hud)
    {
        if (Input.GetKeyDown(KeyCode.Escape) || Input.GetKeyDown(KeyCode.R) || Input.GetGamepadButtonDown(GamepadButton.East)) hud.LeaveReplay();
    }

    private void WonKeys(GameplayUIManager hud)
    {
        if (Input.GetKeyDown(KeyCode.R)) hud.Retry();
        else if (Input.GetKeyDown(KeyCode.N)) hud.NextLevel();
        else if (Input.GetKeyDown(KeyCode.H)) hud.GoToHome();
        else if (Input.GetKeyDown(KeyCode.S)) shareButton?.Click();
        else if (Input.GetKeyDown(KeyCode.W)) hud.WatchShot();
    }

    private static void TimeUpKeys(GameplayUIManager hud)
    {
        if (Input.GetKeyDown(KeyCode.R)) hud.Retry();
        else if (Input.GetKeyDown(KeyCode.H)) hud.GoToHome();
    }

    private static void ShareKeys(Sharing.SharePanel share)
    {
        if (Input.GetKeyDown(KeyCode.C)) share.CopyText();
        else if (Input.GetKeyDown(KeyCode.K)) share.CopyCode();
        else if (Input.GetKeyDown(KeyCode.O)) share.OpenFolder();
    }

    /// <summary>Enter without Alt: Alt+Enter is the window's fullscreen switch, not the game's Enter.</summary>
    internal static bool EnterAlone() =>
        Input.GetKeyDown(KeyCode.Return) && !Input.GetKey(KeyCode.LeftAlt) && !Input.GetKey(KeyCode.RightAlt);

    // Esc with the ball in hand drops it (the aim's cancel); only the next Esc pauses.
    private bool DropsTheBall() => aim != null && (aim.isHolding || aim.Read().cancelled);

    private static void PausedKeys(PauseMenu pause)
    {
        if (Input.GetKeyDown(KeyCode.P) || Input.GetGamepadButtonDown(GamepadButton.Start))
        {
            if (pause.isShowingSettings) pause.CloseSettings();
            else pause.Resume();
        }
        else if (Input.GetKeyDown(KeyCode.R)) pause.Retry();
        else if (Input.GetKeyDown(KeyCode.S)) pause.OpenSettings();
        else if (Input.GetKeyDown(KeyCode.H)) pause.Home();
    }
}
