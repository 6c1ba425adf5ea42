using System;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>
/// Keyboard shortcuts a desktop player expects. In a level: R retries, H buys the hint, Esc or P pauses (Esc
/// first drops a ball in hand; a gamepad's Start pauses too). On the win panel: N or Enter goes on, H goes home,
/// S shares.
/// On the pause overlay: Esc resumes (or closes its settings), R retries, S opens the settings, H goes home.
/// On the share sheet: C copies the text, O shows the folder, Esc closes it.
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
        else PlayingKeys(hud);
    }

    private void PlayingKeys(GameplayUIManager hud)
    {
        bool won = hud.gameEndUI.activeSelf;
        if (Input.GetKeyDown(KeyCode.R)) hud.Retry();
        else if (Input.GetKeyDown(KeyCode.Escape) && !DropsTheBall()) Leave(hud, won);
        else if ((Input.GetKeyDown(KeyCode.P) || Input.GetGamepadButtonDown(GamepadButton.Start)) && !won) pause?.Open();
        else if ((Input.GetKeyDown(KeyCode.N) || EnterAlone()) && won) hud.NextLevel();
        else if (Input.GetKeyDown(KeyCode.H) && won) hud.GoToHome();
        else if (Input.GetKeyDown(KeyCode.H)) hud.ShowHint();
        else if (Input.GetKeyDown(KeyCode.S) && won) shareButton?.Click();
    }

    private static void ShareKeys(Sharing.SharePanel share)
    {
        if (Input.GetKeyDown(KeyCode.Escape)) share.Close();
        else if (Input.GetKeyDown(KeyCode.C)) share.CopyText();
        else if (Input.GetKeyDown(KeyCode.O)) share.OpenFolder();
    }

    /// <summary>Enter without Alt: Alt+Enter is the window's fullscreen switch, not the game's Enter.</summary>
    internal static bool EnterAlone() =>
        Input.GetKeyDown(KeyCode.Return) && !Input.GetKey(KeyCode.LeftAlt) && !Input.GetKey(KeyCode.RightAlt);

    // Esc with the ball in hand drops it (the aim's cancel); only the next Esc pauses.
    private bool DropsTheBall() => aim != null && (aim.isHolding || aim.Read().cancelled);

    private void Leave(GameplayUIManager hud, bool won)
    {
        if (won || pause == null) hud.GoToHome();
        else pause.Open();
    }

    private static void PausedKeys(PauseMenu pause)
    {
        if (Input.GetKeyDown(KeyCode.Escape) || Input.GetKeyDown(KeyCode.P) || Input.GetGamepadButtonDown(GamepadButton.Start))
        {
            if (pause.isShowingSettings) pause.CloseSettings();
            else pause.Resume();
        }
        else if (Input.GetKeyDown(KeyCode.R)) pause.Retry();
        else if (Input.GetKeyDown(KeyCode.S)) pause.OpenSettings();
        else if (Input.GetKeyDown(KeyCode.H)) pause.Home();
    }
}
