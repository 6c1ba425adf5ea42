using Tessaly.Engine;
using Tessaly.Engine.UI;

namespace TessalyGame;

/// <summary>
/// The menu's Play a code: the player pastes a replay code, sees what it holds or why it cannot play, and
/// watches it. Nothing starts from a code that is refused.
/// </summary>
public sealed class PlayCodeDialog : MonoBehaviour
{
    public const string Prompt = "Copy a replay code, then paste it here.";
    private const int ShownLetters = 48;

    public GameObject dialogUI = null!;
    public Text codeText = null!;
    public Text message = null!;

    private string pasted = "";

    public bool isOpen => dialogUI.activeSelf;

    public void Open()
    {
        pasted = "";
        codeText.text = "";
        Say(Prompt, UiStyle.Text);
        dialogUI.SetActive(true);
    }

    public void Close() => dialogUI.SetActive(false);

    /// <summary>Takes the clipboard's text as the code and says at once whether it plays.</summary>
    public void Paste()
    {
        pasted = Clipboard.text.Trim();
        codeText.text = pasted.Length > ShownLetters ? pasted[..ShownLetters] + "…" : pasted;
        var reading = ReplayReader.FromCode(pasted);
        if (reading.record is { } shot) Say($"Level {shot.Level}, {ReplayFile.Describe(shot)}. Play shows it.", UiStyle.Solved);
        else Say(reading.problem!, UiStyle.WarningText);
    }

    /// <summary>Plays the pasted code; a code that cannot play only says why.</summary>
    public void Play()
    {
        var reading = ReplayReader.FromCode(pasted);
        if (reading.record == null)
        {
            Say(reading.problem!, UiStyle.WarningText);
            return;
        }
        Close();
        ReplayPlayback.Watch(reading.record);
    }

    private void Say(string words, Color color)
    {
        message.text = words;
        message.color = color;
    }
}
