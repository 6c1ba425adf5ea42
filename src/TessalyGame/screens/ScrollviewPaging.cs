using System;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>
/// Desktop paging of a snapping scroll view: Page Up and Page Down and the mouse wheel move one element (the
/// arrows move the focus, which turns the page when it crosses an edge).
/// </summary>
public class ScrollviewPaging : MonoBehaviour
{
    public BetterScrollview? scrollview;
    /// <summary>While its settings panel is up, the keys and the wheel belong to the panel.</summary>
    public LevelSelectionUIManager? menu;

    protected override void Update()
    {
        if (SettingsShown()) return;
        int step = RequestedStep();
        if (step == 0 || scrollview == null || scrollview.ElementCount == 0) return;
        scrollview.RestOn(Math.Clamp(scrollview.CurrentIndex() + step, 0, (int)scrollview.ElementCount - 1));
    }

    private static int RequestedStep()
    {
        if (Input.GetKeyDown(KeyCode.PageDown)) return 1;
        if (Input.GetKeyDown(KeyCode.PageUp)) return -1;
        float wheel = Input.mouseScrollDelta.Y;
        return wheel < 0f ? 1 : wheel > 0f ? -1 : 0;
    }

    private bool SettingsShown() => menu != null && menu.menuUI != null && menu.menuUI.activeSelf;
}
