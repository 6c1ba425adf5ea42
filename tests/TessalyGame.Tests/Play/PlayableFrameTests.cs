/*
 * Compares PlayableFrame with the live camera and HUD of two levels, so that a change to either
 * without the other fails here.
 */
using System.Numerics;
using Tessaly.Engine;
using Tessaly.Engine.UI;
using TessalyGame.Tests.Support;
using Xunit;

namespace TessalyGame.Tests.Play;

/// <summary>The solver's legal drags are those a player can make: the pointer on the level's view, below the HUD's top bar.</summary>
public class PlayableFrameTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(110)]
    public void The_playable_frame_is_what_the_camera_shows_below_the_top_bar_less_the_margin(int level)
    {
        using var session = new LevelSession();
        session.Load(level);
        var camera = Camera.main!;
        var view = camera.ViewRect();
        var bar = GameObject.Find("TopBar")!.GetComponent<RectTransform>()!.WorldRect();
        // The bar's rectangle is in screen pixels with y upwards, so yMin is its lower edge; the
        // camera turns it into the world height the frame uses.
        float barBottom = camera.ScreenToWorldPoint(new Vector3(0f, bar.yMin, 0f)).Y;

        // The bar must touch the top of the screen, or there would be playable view above it.
        Assert.Equal(Screen.height, bar.yMax, 2);
        Assert.Equal(barBottom, PlayableFrame.BarBottom, 3);
        Assert.Equal(barBottom - PlayableFrame.Margin, PlayableFrame.Top, 3);
        Assert.Equal(view.xMin + PlayableFrame.Margin, PlayableFrame.Left, 3);
        Assert.Equal(view.xMax - PlayableFrame.Margin, PlayableFrame.Right, 3);
        Assert.Equal(view.yMin + PlayableFrame.Margin, PlayableFrame.Bottom, 3);
    }
}
