/*
 * Resizes the object's rectangle, on the axes set to PreferredSize, to the padded size that
 * GridLayoutGroup.PreferredSize reports, and does nothing without a grid.
 */
namespace Tessaly.Engine.UI;

/// <summary>Sizes its rectangle to what the grid layout on the same object needs.</summary>
public sealed class ContentSizeFitter : Behaviour
{
    public enum FitMode { Unconstrained, PreferredSize }

    public FitMode horizontalFit = FitMode.Unconstrained;
    public FitMode verticalFit = FitMode.Unconstrained;

    public void SetLayout()
    {
        var grid = GetComponent<GridLayoutGroup>();
        if (grid == null) return;
        var rt = UIObject.RectOf(gameObject);
        // Read once before either write, so a flexible grid's height belongs to the columns that
        // fitted the old width.
        var preferred = grid.PreferredSize();
        if (horizontalFit == FitMode.PreferredSize) rt.SetSizeWithCurrentAnchors(Axis.Horizontal, preferred.X);
        if (verticalFit == FitMode.PreferredSize) rt.SetSizeWithCurrentAnchors(Axis.Vertical, preferred.Y);
    }
}
