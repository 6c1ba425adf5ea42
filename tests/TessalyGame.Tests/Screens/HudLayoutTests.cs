/*
 * Checks the geometry of the built HUD by comparing world rectangles on level 2. Both tests win
 * first, so the panel is showing when its parts are measured.
 */
using System.Linq;
using Tessaly.Engine.UI;
using Xunit;

namespace TessalyGame.Tests.Screens;

public sealed class HudLayoutTests
{
    [Fact]
    public void Every_button_caption_fills_its_button()
    {
        var fixture = HudFixture.Load(2);
        fixture.WinAndShowPanel();

        // Passing true takes in inactive buttons as well, so hidden ones are measured too.
        var buttons = fixture.hud.GetComponentsInChildren<Button>(true);
        Assert.NotEmpty(buttons);
        foreach (var button in buttons)
        {
            var face = button.GetComponent<RectTransform>()!.WorldRect();
            var caption = button.GetComponentInChildren<Text>(true)!.GetComponent<RectTransform>()!.WorldRect();
            Assert.Equal(face, caption);
        }
    }

    [Fact]
    public void The_win_panel_keeps_its_stars_and_buttons_on_the_card()
    {
        var fixture = HudFixture.Load(2);
        fixture.WinAndShowPanel();

        var card = fixture.hud.gameEndUI.GetComponent<RectTransform>()!.WorldRect();
        // The search also returns the card's own rectangle, which is filtered out here. Testing
        // the min and max corners is enough to place a whole box on the card.
        var parts = fixture.hud.gameEndUI.GetComponentsInChildren<RectTransform>(true).Where(rt => rt.gameObject != fixture.hud.gameEndUI);
        Assert.All(parts, part =>
        {
            var box = part.WorldRect();
            Assert.True(card.Contains(box.min) && card.Contains(box.max), $"{part.gameObject.name} leaves the card");
        });
    }
}
