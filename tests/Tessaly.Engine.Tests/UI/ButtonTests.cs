/*
 * Checks how a Button reacts to a scripted pointer: clicks, the pressed state, hovering and
 * cloning. Scene builds a canvas with one button whose persistent listener counts clicks, and
 * stores both in static fields. Pointer events are queued in host.script by frame number and take
 * effect while the host steps. A test must therefore call Scene first, queue its events, step past
 * the last one and only then look at the counter.
 */
using System.Numerics;
using Tessaly.Engine.UI;
using Xunit;

namespace Tessaly.Engine.Tests.UI;

public class ButtonTests
{
    private sealed class Counter : MonoBehaviour
    {
        public int clicks;
        public void Count() => clicks++;
    }

    /// <summary>
    /// Static, but replaced by each call of Scene; xUnit runs the tests of one class one after
    /// another, so they do not disturb each other.
    /// </summary>
    private static Counter counter = null!;
    private static Button button = null!;

    // The button's rectangle on a 720 × 1280 screen: centre (360 + 100, 640 - 200), 200 × 80.
    private static readonly Vector2 Centre = new(460f, 440f);
    /// <summary>
    /// 120 to the right of the centre, while the button reaches 100, so the point lies 20 outside
    /// its edge.
    /// </summary>
    private static readonly Vector2 Beside = new(460f + 120f, 440f);

    private static HeadlessHost Scene() => UIFixture.Host(() =>
    {
        var canvas = UIFixture.Canvas();
        button = UIFixture.Element<Image>(canvas, "Button", new Vector2(100f, -200f), new Vector2(200f, 80f)).gameObject.AddComponent<Button>();
        counter = button.gameObject.AddComponent<Counter>();
        // Registered as a target and a method name rather than a delegate, which is what allows a
        // clone to point the call at its own Counter.
        button.onClick.AddPersistentListener(counter, nameof(Counter.Count));
    });

    /// <summary>
    /// A press that slides off before release and a release that began elsewhere both count as no
    /// click.
    /// </summary>
    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(true, false, 0)]
    [InlineData(false, true, 0)]
    public void AClickNeedsPressAndReleaseOverTheButton(bool pressOver, bool releaseOver, int expected)
    {
        var host = Scene();
        host.script.Press(1, pressOver ? Centre : Beside).Release(3, releaseOver ? Centre : Beside);
        host.Step(5);
        Assert.Equal(expected, counter.clicks);
    }

    [Fact]
    public void ADisabledButtonIgnoresTheClick()
    {
        var host = Scene();
        button.interactable = false;
        host.script.Press(1, Centre).Release(2, Centre);
        host.Step(4);
        Assert.Equal(0, counter.clicks);
    }

    [Fact]
    public void PressedButtonShrinksAndTintsUntilReleased()
    {
        var host = Scene();
        host.script.Press(1, Centre).Release(3, Centre);
        // Two steps pass the press in frame 1 but not the release in frame 3, so the button is
        // held at this moment; the next two steps pass the release.
        host.Step(2);
        Assert.True(button.isPressed);
        Assert.Equal(button.colors.pressedColor, button.targetGraphic!.stateTint);
        host.Step(2);
        Assert.False(button.isPressed);
    }

    [Fact]
    public void PointerIsOverTheButtonButNotBesideIt()
    {
        var host = Scene();
        host.Step();
        host.SetPointer(Centre, false);
        // The hover result is refreshed by a step, so each SetPointer needs one before it can be
        // checked.
        host.Step();
        Assert.True(EventSystem.current!.IsPointerOverGameObject());
        host.SetPointer(Beside, false);
        host.Step();
        Assert.False(EventSystem.current!.IsPointerOverGameObject());
    }

    [Fact]
    public void AClonedButtonCallsItsOwnCopy()
    {
        var host = Scene();
        var copy = Object.Instantiate(button.gameObject, button.transform.parent);
        // Measured from the screen centre, this puts the copy at (360 - 200, 640 + 300) = (160,
        // 940), the point pressed below and clear of the original.
        copy.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(-200f, 300f);
        host.Step();
        // One step has already been made, so the script begins with frame 2.
        host.script.Press(2, new Vector2(160f, 940f)).Release(3, new Vector2(160f, 940f));
        host.Step(3);
        Assert.Equal(0, counter.clicks);
        Assert.Equal(1, copy.GetComponent<Counter>()!.clicks);
    }
}
