/*
 * Checks that scripted pointer clicks reach scripts as button edges on the right button and for a
 * single frame. ScriptedInput queues clicks by frame, the host plays them while stepping, and
 * ButtonLog polls the buttons in Update and notes what it sees in order.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Xunit;

namespace Tessaly.Engine.Tests.Input;

public class PointerButtonTests
{
    private sealed class ButtonLog : MonoBehaviour
    {
        public readonly List<string> seen = new();

        protected internal override void Update()
        {
            for (int b = 0; b < InputFrame.ButtonCount; b++)
            {
                // Input is qualified because the enclosing test namespace is also called Input and
                // would be found first.
                if (Engine.Input.GetMouseButtonDown(b)) seen.Add($"down {b}");
                if (Engine.Input.GetMouseButtonUp(b)) seen.Add($"up {b}");
            }
        }
    }

    [Fact]
    public void A_scripted_click_of_the_secondary_button_is_down_for_one_frame_and_leaves_the_primary_alone()
    {
        var host = new HeadlessHost();
        ButtonLog log = null!;
        SceneManager.Register("buttons", () =>
        {
            var cam = new GameObject("cam") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
            cam.orthographic = true;
            log = new GameObject("log").AddComponent<ButtonLog>();
        });
        host.LoadScene("buttons");
        // The second click names no button and arrives as button 0.
        host.script = new ScriptedInput().ClickWorld(2, new Vector2(1f, 1f), 1).ClickWorld(5, Vector2.Zero);

        host.Step(8);

        // An edge lasting two frames would appear twice here, and a click leaking to another
        // button would add entries.
        Assert.Equal(new[] { "down 1", "up 1", "down 0", "up 0" }, log.seen);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void A_button_that_does_not_exist_is_refused_when_scripted(int button) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new ScriptedInput().ClickWorld(0, Vector2.Zero, button));
}
