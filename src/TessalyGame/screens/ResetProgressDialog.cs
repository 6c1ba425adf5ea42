/*
 * Confirms and carries out a progress reset. Open writes the current counts into the message
 * before showing the card, and Keep only hides it. Reset clears the progress and the
 * unlocked-level static before it leaves for the menu, so the next scene starts from the cleared
 * state.
 */
using System.Globalization;
using Tessaly.Engine;
using Tessaly.Engine.UI;

namespace TessalyGame;

/// <summary>Asks before progress is reset, naming what goes: Keep closes, Reset starts the game over from the menu.</summary>
public sealed class ResetProgressDialog : MonoBehaviour
{
    public GameObject dialogUI = null!;
    public Text message = null!;

    public bool isOpen => dialogUI.activeSelf;

    public void Open()
    {
        message.text = WhatIsLost(Progress.Current());
        dialogUI.transform.SetAsLastSibling();
        dialogUI.SetActive(true);
    }

    public void Keep() => dialogUI.SetActive(false);

    public void Reset()
    {
        Progress.ResetProgress();
        LevelScroller.maxUnlockedLevel = 0;
        dialogUI.SetActive(false);
        // With a gameplay HUD in the scene, its GoToHome does the leaving; without one, the first
        // scene is loaded directly.
        var hud = FindObjectOfType<GameplayUIManager>();
        if (hud != null) hud.GoToHome();
        else SceneManager.LoadScene(GameScenes.FirstScene);
    }

    public static string WhatIsLost(Progress.Standing standing) =>
        "This deletes " + Count(standing.solved, "solved level") + ", " + Count(standing.stars, "star") + " and "
        + Count(standing.hearts, "heart") + ", and the teaching cards show again. Sound, music and screen settings stay.";

    /// <summary>
    /// Every number but 1 takes the s: 0 gives "0 stars", 1 gives "1 star".
    /// </summary>
    private static string Count(int n, string thing) =>
        n.ToString(CultureInfo.InvariantCulture) + " " + thing + (n == 1 ? "" : "s");
}
