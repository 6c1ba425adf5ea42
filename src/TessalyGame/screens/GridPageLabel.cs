/*
 * Follows a paged scroll view from Update: the page index it reports picks the name shown and the
 * one filled dot. Work is done only when that page differs from the last one painted, or after the
 * page count changes, when BuildDots replaces the row and forces a repaint.
 */
using System;
using System.Numerics;
using Tessaly.Engine;
using Tessaly.Engine.UI;

namespace TessalyGame;

/// <summary>Names the grid's page at rest and marks it in a row of dots, one per page.</summary>
public sealed class GridPageLabel : MonoBehaviour
{
    private const float DotSize = 14f;
    private const float DotPitch = 26f;

    public BetterScrollview scrollview = null!;
    public Text packName = null!;
    public RectTransform marker = null!;
    [NonSerialized] public string[] names = Array.Empty<string>();

    [NonSerialized] private Image[] dots = Array.Empty<Image>();
    [NonSerialized] private int shown = -1;

    protected override void Update()
    {
        if (scrollview.content == null || scrollview.ElementCount == 0) return;
        if (dots.Length != (int)scrollview.ElementCount) BuildDots((int)scrollview.ElementCount);
        int page = Math.Clamp(scrollview.CurrentIndex(), 0, dots.Length - 1);
        if (page == shown) return;
        shown = page;
        packName.text = page < names.Length ? names[page] : "";
        for (int i = 0; i < dots.Length; i++)
        {
            dots[i].color = i == page ? UiStyle.Accent : Color.clear;
            dots[i].outlineColor = i == page ? UiStyle.Accent : UiStyle.Text.WithAlpha(0.6f);
        }
    }

    private void BuildDots(int pages)
    {
        foreach (var dot in dots) Destroy(dot.gameObject);
        dots = new Image[pages];
        // Centres the row on the marker: 3 pages give -2 × 26 × 0.5 = -26, so the dots sit at -26,
        // 0 and 26.
        float first = -(pages - 1) * DotPitch * 0.5f;
        for (int i = 0; i < pages; i++)
        {
            dots[i] = Widgets.Box(marker.transform, "Dot", new Vector2(first + i * DotPitch, 0f), new Vector2(DotSize, DotSize), Color.clear, ImageShape.Circle);
            dots[i].outlineWidth = 2f;
            dots[i].raycastTarget = false;
        }
        // No page has index -1, so the comparison that follows in Update fails and the new, still
        // clear dots get painted.
        shown = -1;
    }
}
