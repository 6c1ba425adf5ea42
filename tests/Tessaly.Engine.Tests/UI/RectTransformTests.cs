/*
 * Checks that RectTransform turns anchors, pivot and anchored position into the right place on
 * screen, also after a change of resolution. Each test builds one corner-anchored child on the
 * fixture's canvas, steps the host so that the layout is current, and compares WorldRect, whose y
 * grows upwards from the bottom of the screen.
 */
using System.Numerics;
using Tessaly.Engine.UI;
using Xunit;

namespace Tessaly.Engine.Tests.UI;

public class RectTransformTests
{
    [Fact]
    public void AnchoredPositionAndLocalPositionMoveTogether()
    {
        RectTransform child = null!;
        var host = UIFixture.Host(() =>
        {
            var canvas = UIFixture.Canvas();
            child = new GameObject("corner", canvas).AddComponent<RectTransform>();
            // Both anchors are one point, the top-left corner, so sizeDelta is the size itself and
            // not a difference from the parent's.
            child.anchorMin = child.anchorMax = new Vector2(0f, 1f);
            child.pivot = new Vector2(0f, 1f);
            child.sizeDelta = new Vector2(100f, 40f);
            child.anchoredPosition = new Vector2(20f, -30f);
        });
        host.Step();
        // The top edge is 30 below 1280 and the height is 40, so the bottom edge, which Rect takes
        // as its y, is 1280 - 70 = 1210.
        Assert.Equal(new Rect(20f, 1280f - 70f, 100f, 40f), child.WorldRect());

        // Only localPosition is changed; anchoredPosition must follow from 20 to 25 rather than
        // keep a stale value.
        child.transform.localPosition += new Vector3(5f, 0f, 0f);
        Assert.Equal(new Vector2(25f, -30f), child.anchoredPosition);
    }

    [Fact]
    public void AScreenOfAnotherShapeKeepsCornerAnchoredElementsInTheirCorner()
    {
        RectTransform child = null!;
        var host = UIFixture.Host(() =>
        {
            var canvas = UIFixture.Canvas();
            child = new GameObject("corner", canvas).AddComponent<RectTransform>();
            child.anchorMin = child.anchorMax = child.pivot = new Vector2(1f, 1f);
            child.sizeDelta = new Vector2(100f, 40f);
            child.anchoredPosition = new Vector2(-10f, -10f);
        });
        host.Step();
        // Resized after a first layout, so positions worked out for the old screen have to be
        // replaced.
        host.Resize(1440, 3120);
        host.Step();
        // Scale 2 (width fits), so the canvas is 720 × 1560 units and the corner sits 20 px in from the screen's.
        var r = child.WorldRect();
        // The offset of 10 units is doubled by the scale to 20 pixels, and the width of 100 units
        // to 200.
        Assert.Equal(1440f - 20f, r.xMax, 2);
        Assert.Equal(3120f - 20f, r.yMax, 2);
        Assert.Equal(200f, r.width, 2);
    }
}
