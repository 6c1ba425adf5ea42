using System;
using System.Threading.Tasks;
using Tessaly.Engine;
using Xunit;

namespace TessalyGame.Tests;

public class AppIconTests
{
    [Fact]
    public async Task The_icon_is_the_ball_in_the_slingshot_against_the_sky()
    {
        var icon = await AppIcon.DrawInBackground();

        Assert.Equal((AppIcon.Size, AppIcon.Size), (icon.width, icon.height));
        // Textures keep their bottom row first: the ball sits high in the middle, the handle runs down to the foot.
        Close(Palette.Ball, icon.GetPixel(AppIcon.Size / 2 + 10, AppIcon.Size * 3 / 4));
        Close(Palette.Wood, icon.GetPixel(AppIcon.Size / 2, AppIcon.Size / 6));
        Close(Palette.SkyTop, icon.GetPixel(2, AppIcon.Size - 3), slack: 0.08f);
        Close(Palette.SkyBottom, icon.GetPixel(2, 2), slack: 0.08f);
    }

    private static void Close(Color expected, Color actual, float slack = 0.03f) =>
        Assert.True(MathF.Abs(expected.r - actual.r) <= slack && MathF.Abs(expected.g - actual.g) <= slack && MathF.Abs(expected.b - actual.b) <= slack,
            $"expected {expected}, got {actual}");
}
