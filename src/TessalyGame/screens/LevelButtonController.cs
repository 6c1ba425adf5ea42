using System.Globalization;
using Tessaly.Engine;
using Tessaly.Engine.UI;

namespace TessalyGame;

/// <summary>A numbered level button of the grid; the menu's Continue button uses it too.</summary>
public class LevelButtonController : MonoBehaviour
{
    public bool isLocked;
    public GameObject? star;
    public GameObject? star2;
    public GameObject? star3;

    public const string LevelSceneName = "GameScene";

    public void HandleOnClick()
    {
        if (isLocked) return;
        Progress.SelectLevel(Number());
        ButtonClick();
        SceneManager.LoadScene(LevelSceneName);
    }

    /// <summary>A solved tile's Watch: the level's kept best shot, as a replay that returns to the menu.</summary>
    public void WatchBestShot()
    {
        var shot = Progress.BestShotOf(Number());
        if (shot == null || ReplayReader.Check(shot).record == null) return;
        ButtonClick();
        ReplayPlayback.Watch(shot);
    }

    private int Number() => int.Parse(GetComponentInChildren<Text>(true)!.text, NumberStyles.Integer, CultureInfo.InvariantCulture);

    public void ButtonClick()
    {
        var sound = SoundManager.Instance!;
        sound.PlaySound(sound.button, false, false, 1f);
    }

    /// <summary>Resumes the level last started, or the first level for a new player.</summary>
    public void Continue()
    {
        Progress.SelectLevel(Progress.ContinueLevel);
        SceneManager.LoadScene(LevelSceneName);
    }
}
