/*
 * Renders one small DrawList of overlapping quads and checks single pixels for fill, blending,
 * interpolation and clipping. The array starts at the bottom row, and a pixel's index is row * 8 +
 * column.
 */
using System.Numerics;
using Tessaly.Engine.Rendering;
using Xunit;

namespace Tessaly.Engine.Tests.Rendering;

public sealed class SoftwareRasterizerTests
{
    private static readonly Color32 Clear = new(10, 20, 30, 255);
    private static readonly Color32 Red = new(255, 0, 0, 255);

    [Fact]
    public void Quads_fill_their_area_blend_by_alpha_interpolate_colours_and_stop_at_the_clip()
    {
        var list = new DrawList();
        list.Begin(8, 4, Clear);
        Quad(list, 0, 0, 4, 4, Red, Red);
        Quad(list, 2, 0, 6, 4, new Color32(0, 0, 255, 128), new Color32(0, 0, 255, 128));
        list.SetClip(new Rect(6, 0, 1, 4));
        Quad(list, 6, 0, 8, 4, new Color32(0, 255, 0, 255), new Color32(0, 0, 0, 255));
        list.ClearClip();
        var pixels = new Color32[8 * 4];

        new SoftwareRasterizer().Render(list, pixels);

        Assert.Equal(Red, pixels[0]);
        // Blue at alpha 128 over red: 255 * 127 / 255 = 127 red remains, plus 128 blue.
        Assert.Equal(new Color32(127, 0, 128, 255), pixels[3]);
        // The same blue over the clear colour: 30 * 127 / 255 is about 15, plus 128 gives 143.
        Assert.Equal(new Color32(5, 10, 143, 255), pixels[5]);
        // Column 7 lies inside the third quad but outside the clip, which covers column 6 only.
        Assert.Equal(Clear, pixels[7]);
        // Vertical gradient from green at the bottom row to black at the top one, sampled at pixel centres.
        Assert.Equal(new Color32(0, 223, 0, 255), pixels[6]);
        // The top row's centre is at 3.5 of 4, leaving an eighth of the green: 255 / 8 is about
        // 32.
        Assert.Equal(new Color32(0, 32, 0, 255), pixels[3 * 8 + 6]);
    }

    private static void Quad(DrawList list, float x0, float y0, float x1, float y1, Color32 bottom, Color32 top) =>
        list.AddQuad(new Vector2(x0, y0), new Vector2(x1, y0), new Vector2(x1, y1), new Vector2(x0, y1), bottom, bottom, top, top);
}
