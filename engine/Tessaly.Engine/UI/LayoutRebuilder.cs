namespace Tessaly.Engine.UI;

/// <summary>Lays out a part of the UI now instead of before the next drawing.</summary>
public static class LayoutRebuilder
{
    public static void ForceRebuildLayoutImmediate(RectTransform root) => Canvases.Layout(root.transform);
}
