using System;
using System.Collections.Generic;
using Tessaly.Engine;
using Tessaly.Engine.UI;

namespace TessalyGame;

/// <summary>
/// The Keys page of the settings: every action with its key and its gamepad button. Pressing one waits for the
/// new key or button (Esc or B cancels); a key another action of the same place already has is refused with a
/// message naming that action, so no key is ever bound twice. Restore defaults brings every binding back.
/// </summary>
public sealed class KeysPage : MonoBehaviour
{
    public const string Prompt = "Choose a key or button to change it.";

    public GameObject pageUI = null!;
    /// <summary>Shown while the page waits for a key: it owns the keys, so the arrows do not move the focus.</summary>
    public GameObject listening = null!;
    public Text message = null!;
    [NonSerialized] public readonly Dictionary<GameAction, (Text key, Text pad)> captions = new();

    [NonSerialized] private GameAction waitingFor;
    [NonSerialized] private bool waitingForPad;
    [NonSerialized] private int waitFrom = -1;

    public bool isOpen => pageUI.activeSelf;
    public bool isListening => listening.activeSelf;

    public void Open()
    {
        Show(Prompt);
        pageUI.transform.SetAsLastSibling();
        pageUI.SetActive(true);
    }

    public void Close()
    {
        listening.SetActive(false);
        pageUI.SetActive(false);
    }

    public void Listen(GameAction action, bool pad)
    {
        waitingFor = action;
        waitingForPad = pad;
        waitFrom = Time.frameCount + 1;
        var (key, button) = captions[action];
        (pad ? button : key).text = "\u2026";
        message.text = (pad ? "Press a gamepad button for " : "Press a key for ") + Named(action) + ". Esc cancels.";
        listening.SetActive(true);
    }

    public void Cancel()
    {
        if (!isListening) return;
        listening.SetActive(false);
        Show(Prompt);
    }

    public void RestoreDefaults()
    {
        Progress.RestoreDefaultKeys();
        Show("Every key and button is back to its default.");
    }

    protected override void Update()
    {
        // The press that started the wait is not the new key.
        if (!isListening || Time.frameCount < waitFrom) return;
        if (waitingForPad) TryButtons();
        else TryKeys();
    }

    private void TryKeys()
    {
        foreach (var key in Enum.GetValues<KeyCode>())
        {
            // Esc is the scope's own: it cancels.
            if (key == KeyCode.Escape || !Input.GetKeyDown(key)) continue;
            Finish(Progress.BindKey(waitingFor, key), KeyBindings.Name(key));
            return;
        }
    }

    private void TryButtons()
    {
        foreach (var button in Enum.GetValues<GamepadButton>())
        {
            if (button == GamepadButton.East || !Input.GetGamepadButtonDown(button)) continue;
            Finish(Progress.BindPad(waitingFor, button), KeyBindings.Name(button));
            return;
        }
    }

    private void Finish(Progress.Rebinding result, string name)
    {
        if (result.outcome == Progress.RebindOutcome.Reserved)
        {
            message.text = name + " moves through menus and cards, so it stays as it is. Press another, or Esc.";
            return;
        }
        listening.SetActive(false);
        Show(result.outcome switch
        {
            Progress.RebindOutcome.Taken => name + " is already for " + Named(result.holder) + ". Change that one first, or choose another.",
            Progress.RebindOutcome.Unchanged => Named(waitingFor) + " stays on " + name + ".",
            _ => Named(waitingFor) + " is now " + name + ".",
        });
    }

    private void Show(string text)
    {
        message.text = text;
        foreach (var (action, (key, pad)) in captions)
        {
            key.text = KeyBindings.KeyName(action);
            pad.text = KeyBindings.PadName(action);
        }
    }

    private static string Named(GameAction action) => GameActions.Of(action).name;
}
