using Tessaly.Engine;
using Tessaly.Engine.UI;

namespace TessalyGame;

/// <summary>A pack button of the menu: opens the level grid, and shows whether its pack is open yet.</summary>
public class LevelPackController : MonoBehaviour
{
    public bool isLocked;
    /// <summary>The pack's page of the level grid; the pack is open when a level on it can be played.</summary>
    public int page;

    public void HandleLevelPackButton()
    {
        if (isLocked) return;
        FindObjectOfType<LevelSelectionUIManager>()?.HandleLevelPackButton();
        var sound = SoundManager.Instance!;
        sound.PlaySound(sound.button, false, false, 1f);
    }

    /// <summary>An open pack stands out with a gold rim; a closed one is dimmed and shows a padlock.</summary>
    public void ShowOpen(bool open)
    {
        var face = GetComponent<Image>()!;
        face.color = open ? UiStyle.Muted : UiStyle.Locked;
        face.outlineColor = open ? UiStyle.Accent : Color.clear;
        face.outlineWidth = open ? UiStyle.OpenOutline : 0f;
        var caption = GetComponentInChildren<Text>(true);
        if (caption != null) caption.color = open ? UiStyle.Text : UiStyle.Dimmed;
        transform.Find("Lock")?.gameObject.SetActive(!open);
    }
}
