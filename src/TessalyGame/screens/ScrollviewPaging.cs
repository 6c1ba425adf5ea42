using System;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>Desktop paging of a snapping scroll view: the arrow keys and the mouse wheel move one element.</summary>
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
        scrollview.RestOn(Math.Clamp(CurrentIndex() + step, 0, (int)scrollview.ElementCount - 1));
    }

    private static int RequestedStep()
    {
        if (Input.GetKeyDown(KeyCode.RightArrow)) return 1;
        if (Input.GetKeyDown(KeyCode.LeftArrow)) return -1;
        float wheel = Input.mouseScrollDelta.Y;
        return wheel < 0f ? 1 : wheel > 0f ? -1 : 0;
    }

    private bool SettingsShown() => menu != null && menu.menuUI != null && menu.menuUI.activeSelf;

    private int CurrentIndex() =>
        (int)MathF.Round(-scrollview!.content!.transform.localPosition.X / scrollview.ItemWidth, MidpointRounding.ToEven);
}
