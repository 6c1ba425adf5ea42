using System.Collections;
using Tessaly.Engine;
using Tessaly.Engine.UI;

namespace TessalyGame;

/// <summary>
/// The menu's controller: keeps the sound, music and vibration buttons in step with the settings, opens and
/// closes the menu panel, opens the level grid, and forwards the link buttons.
/// </summary>
public class LevelSelectionUIManager : MonoBehaviour
{
    public GameObject? levelDetailScrollview;
    public Button? btnSoundOn;
    public Button? btnSoundOff;
    public Button? btnMusicOn;
    public Button? btnMusicOff;
    public GameObject? btnVibroOff;
    public GameObject? btnVibroOn;
    public Button? btnSwitch;
    public GameObject? menuUI;
    public AnimationClip? showMenuPanel;
    public AnimationClip? hideMenuPanel;

    private Animator? menuAnimator => menuUI!.GetComponentInChildren<Animator>(true);

    protected override void Update()
    {
        UpdateSoundButtons();
        UpdateMusicButtons();
    }

    public void ToggleSound() => SoundManager.Instance!.ToggleSound();

    public void ToggleMusic() => SoundManager.Instance!.ToggleMusic();

    /// <summary>Switching on vibrates once as its only feedback; switching off is silent.</summary>
    public void ToggleVibration()
    {
        if (Progress.VibrationOn)
        {
            btnVibroOn!.SetActive(false);
            Progress.SetVibrationOn(false);
        }
        else if (Progress.VibrationOff)
        {
            // Stored first: the shake that stands for the vibration only runs while the setting is on.
            Progress.SetVibrationOn(true);
            global::TessalyGame.Vibration.Vibrate();
            btnVibroOn!.SetActive(true);
        }
    }

    /// <summary>Shows the vibration button that matches the stored setting.</summary>
    public void Vibration()
    {
        if (Progress.VibrationOff) btnVibroOn!.SetActive(false);
        else if (Progress.VibrationOn) btnVibroOn!.SetActive(true);
    }

    public void HandleMenuButton()
    {
        menuUI!.SetActive(true);
        menuAnimator?.Play(showMenuPanel!.name);
    }

    public void HandleExitButton() => StartCoroutine(HideMenuPanel());

    public void HandleLevelPackButton()
    {
        levelDetailScrollview!.SetActive(true);
        btnSwitch!.gameObject.SetActive(true);
    }

    public void ButtonClickSound() => Utilities.ButtonClickSound();

    public void RateApp() => Utilities.RateApp();

    public void OpenFacebookPage() => Utilities.OpenFacebookPage();

    public void OpenTwitterPage() => Utilities.OpenTwitterPage();

    private void UpdateSoundButtons()
    {
        bool off = SoundManager.Instance!.IsSoundOff();
        btnSoundOn!.gameObject.SetActive(!off);
        btnSoundOff!.gameObject.SetActive(off);
    }

    private void UpdateMusicButtons()
    {
        bool off = SoundManager.Instance!.IsMusicOff();
        btnMusicOff!.gameObject.SetActive(off);
        btnMusicOn!.gameObject.SetActive(!off);
    }

    private IEnumerator HideMenuPanel()
    {
        menuAnimator?.Play(hideMenuPanel!.name);
        // Real time, like the panel's animator: over a paused level scaled time does not pass.
        yield return new WaitForSecondsRealtime(hideMenuPanel!.length);
        menuUI!.SetActive(false);
    }
}
