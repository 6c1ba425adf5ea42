using System;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>
/// The game's shortcuts, beside the focus that every card's controls have (Enter presses, Esc or a gamepad's B
/// goes back), read through the player's bindings (by default: in a level R retries, H buys the hint, W watches
/// it, K skips, P or Start pauses; on the win panel N goes on, H goes home, S shares, W watches the shot; on the
/// pause overlay P resumes, S opens the settings). Esc pauses too, once it has dropped a ball in hand. On the
/// share sheet C copies the text, K the replay code, O shows the folder. A replay leaves on Esc.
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
        else if (pause != null && pause.isOpen)
        {
            if (pause.ownsTheKeys) PausedKeys(pause);
        }
        else if (hud.gameEndUI.activeSelf) WonKeys(hud);
        else if (hud.isTimeUp) TimeUpKeys(hud);
        else if (!FocusNavigator.KeysTaken) PlayingKeys(hud);
    }

    private void PlayingKeys(GameplayUIManager hud)
    {
        if (hud.isReplay) ReplayKeys(hud);
        else if (KeyBindings.Down(GameAction.Retry)) hud.Retry();
        else if (Input.GetKeyDown(KeyCode.Escape) && !DropsTheBall()) pause?.Open();
        else if (KeyBindings.Down(GameAction.Pause)) pause?.Open();
        else if (KeyBindings.Down(GameAction.Hint)) hud.ShowHint();
        else if (KeyBindings.Down(GameAction.WatchHint)) hud.WatchHint();
        else if (KeyBindings.Down(GameAction.Skip)) hud.Skip();
    }

    /// <summary>A replay has one way out, at any moment: Esc (or Retry, which would retry it).</summary>
    private static void ReplayKeys(GameplayUIManager hud)
    {
        if (Input.GetKeyDown(KeyCode.Escape) || KeyBindings.Down(GameAction.Retry) || Input.GetGamepadButtonDown(GamepadButton.East)) hud.LeaveReplay();
    }

    private void WonKeys(GameplayUIManager hud)
    {
        if (KeyBindings.Down(GameAction.Retry)) hud.Retry();
        else if (KeyBindings.Down(GameAction.Next)) hud.NextLevel();
        else if (KeyBindings.Down(GameAction.Home)) hud.GoToHome();
        else if (KeyBindings.Down(GameAction.Share)) shareButton?.Click();
        else if (KeyBindings.Down(GameAction.WatchShot)) hud.WatchShot();
    }

    private static void TimeUpKeys(GameplayUIManager hud)
    {
        if (KeyBindings.Down(GameAction.Retry)) hud.Retry();
        else if (KeyBindings.Down(GameAction.Home)) hud.GoToHome();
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
        if (KeyBindings.Down(GameAction.Pause))
        {
            if (pause.isShowingSettings) pause.CloseSettings();
            else pause.Resume();
        }
        else if (KeyBindings.Down(GameAction.Retry)) pause.Retry();
        else if (KeyBindings.Down(GameAction.PauseSettings)) pause.OpenSettings();
        else if (KeyBindings.Down(GameAction.Home)) pause.Home();
    }
}
