using Tessaly.Engine;

namespace TessalyGame;

/// <summary>Asks before the game closes: Quit ends the program, Stay goes back to the menu.</summary>
public sealed class QuitDialog : MonoBehaviour
{
    public GameObject dialogUI = null!;

    public bool isOpen => dialogUI.activeSelf;

    public void Open() => dialogUI.SetActive(true);

    public void Stay() => dialogUI.SetActive(false);

    public void Quit() => Application.Quit();
}
