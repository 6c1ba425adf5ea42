/*
 * Checks how a ScrollRect answers pointer and wheel input on the 720 × 1280 headless screen. Each
 * test calls Scene, which builds one horizontal scroll view and leaves its parts in the static
 * fields. The test then scripts pointer events by frame number, steps the host past the last of
 * them, and reads the content's anchoredPosition. Zero there means the row's start is at the
 * view's left edge, positive that it is pulled right past the start, negative that it is scrolled
 * onward.
 */
using System.Collections.Generic;
using System.Numerics;
using Tessaly.Engine.UI;
using Xunit;

namespace Tessaly.Engine.Tests.UI;

public class ScrollRectTests
{
    /// <summary>
    /// Records drag events beside the ScrollRect. It copies the two positions into a tuple when the
    /// event arrives, so later pointer moves cannot alter an entry.
    /// </summary>
    private sealed class DragLog : MonoBehaviour, IBeginDragHandler, IEndDragHandler
    {
        public readonly List<(string what, Vector2 press, Vector2 position)> events = new();
        public void OnBeginDrag(PointerEventData d) => events.Add(("begin", d.pressPosition, d.position));
        public void OnEndDrag(PointerEventData d) => events.Add(("end", d.pressPosition, d.position));
    }

    private sealed class Clicks : MonoBehaviour
    {
        public int count;
        public void Click() => count++;
    }

    /// <summary>
    /// Filled by Scene and overwritten by its next call, so a test must build its scene before it
    /// reads them. xUnit runs the tests of one class one after another, which keeps them from
    /// mixing.
    /// </summary>
    private static ScrollRect scroll = null!;
    private static RectTransform content = null!;
    private static Clicks clicks = null!;

    /// <summary>A 600 × 400 view at the screen's centre holding a 1800-wide row with a button at its left.</summary>
    private static HeadlessHost Scene(ScrollRect.MovementType movement, bool inertia) => UIFixture.Host(() =>
    {
        var canvas = UIFixture.Canvas();
        var view = UIFixture.Element<Image>(canvas, "View", Vector2.Zero, new Vector2(600f, 400f));
        view.gameObject.AddComponent<RectMask2D>();
        scroll = view.gameObject.AddComponent<ScrollRect>();
        // It has to share the view's GameObject: the drag test finds it through
        // scroll.GetComponent.
        view.gameObject.AddComponent<DragLog>();
        var row = new GameObject("Content", view.transform).AddComponent<RectTransform>();
        // With anchors and pivot all at the left middle, anchoredPosition.X is the distance from
        // the view's left edge to the row's. The row is 1200 wider than the view, so it fills the
        // view from 0 down to -1200.
        row.anchorMin = row.anchorMax = row.pivot = new Vector2(0f, 0.5f);
        row.sizeDelta = new Vector2(1800f, 400f);
        row.anchoredPosition = Vector2.Zero;
        content = row;
        scroll.content = row;
        scroll.vertical = false;
        scroll.movementType = movement;
        scroll.inertia = inertia;
        var button = UIFixture.Element<Image>(row.transform, "Item", Vector2.Zero, new Vector2(100f, 100f)).gameObject.AddComponent<Button>();
        var rt = button.GetComponent<RectTransform>()!;
        // Element anchors at the parent's centre, which would put the button 900 units into the
        // row. Anchored to the left edge instead, its centre lies 100 units in, at screen x = 160.
        rt.anchorMin = rt.anchorMax = new Vector2(0f, 0.5f);
        rt.anchoredPosition = new Vector2(100f, 0f);
        clicks = button.gameObject.AddComponent<Clicks>();
        button.onClick.AddPersistentListener(clicks, nameof(Clicks.Click));
    });

    [Fact]
    public void DragNotificationsCarryPressAndCurrentPositions()
    {
        var host = Scene(ScrollRect.MovementType.Unrestricted, inertia: false);
        var press = new Vector2(460f, 640f);
        host.script.Press(1, press).Move(2, new Vector2(440f, 640f)).Move(3, new Vector2(400f, 645f)).Release(4, new Vector2(380f, 650f));
        host.Step(6);
        var log = scroll.GetComponent<DragLog>()!.events;
        Assert.Equal(2, log.Count);
        Assert.Equal(("begin", press, new Vector2(440f, 640f)), log[0]);
        Assert.Equal(("end", press, new Vector2(380f, 650f)), log[1]);
        // The drag starts where the pointer passed the threshold (440) and follows it to 400; the release
        // frame reports its position but drags no further.
        Assert.Equal(-40f, content.anchoredPosition.X, 3);
        // The pointer also rose from 640 to 645 during the drag, but vertical scrolling is off.
        Assert.Equal(0f, content.anchoredPosition.Y);
    }

    [Fact]
    public void DraggingAcrossAButtonScrollsInsteadOfClicking()
    {
        var host = Scene(ScrollRect.MovementType.Unrestricted, inertia: false);
        // The button sits 100 units into the content, whose left edge is the view's left edge (x = 60).
        host.script.Press(1, new Vector2(160f, 640f)).Move(2, new Vector2(100f, 640f)).Release(3, new Vector2(160f, 640f));
        // The release is back over the button, so a plain press and release there would click. The
        // 60-unit move in between has made it a drag.
        host.Step(5);
        Assert.Equal(0, clicks.count);
        // The drag began at 100 and the release frame moves nothing, so the row is still at 0 and
        // the button still at 160. Frame numbers count from the host's start, hence 6 and 7 after
        // five steps.
        host.script.Press(6, new Vector2(160f, 640f)).Release(7, new Vector2(160f, 640f));
        host.Step(3);
        Assert.Equal(1, clicks.count);
    }

    [Fact]
    public void ClampedContentStopsAtItsEnd()
    {
        var host = Scene(ScrollRect.MovementType.Clamped, inertia: false);
        // From the drag's start at 320 to 600 asks for +280, which would open a gap before the
        // row's start, so clamping holds it at 0.
        host.script.Press(1, new Vector2(300f, 640f)).Move(2, new Vector2(320f, 640f)).Move(3, new Vector2(600f, 640f)).Release(4, new Vector2(600f, 640f));
        host.Step(6);
        Assert.Equal(0f, content.anchoredPosition.X, 3);
        Assert.Equal(0f, scroll.horizontalNormalizedPosition, 3);
    }

    [Fact]
    public void ElasticContentSpringsBackAndInertiaGlidesOn()
    {
        var host = Scene(ScrollRect.MovementType.Elastic, inertia: true);
        host.script.Press(1, new Vector2(300f, 640f)).Move(2, new Vector2(320f, 640f)).Move(3, new Vector2(420f, 640f)).Release(4, new Vector2(420f, 640f));
        // Stops right after the release, before the spring has had time to bring the row back.
        host.Step(4);
        Assert.True(content.anchoredPosition.X > 0f, "pulled past the left end");
        host.Step(120);
        Assert.Equal(0f, content.anchoredPosition.X, 1);

        // 124 frames have run by now, so the second gesture is scripted from frame 130 on.
        host.script.Press(130, new Vector2(400f, 640f)).Move(131, new Vector2(380f, 640f)).Move(132, new Vector2(300f, 640f)).Release(133, new Vector2(300f, 640f));
        host.Step(10);
        // Ten steps reach frame 134, one past the release, so movement after this reading comes
        // from inertia and not from the pointer.
        float afterRelease = content.anchoredPosition.X;
        host.Step(5);
        Assert.True(content.anchoredPosition.X < afterRelease, "keeps gliding after release");
    }

    [Fact]
    public void TheWheelScrollsTheViewUnderThePointer()
    {
        var host = Scene(ScrollRect.MovementType.Unrestricted, inertia: false);
        // The pointer is put at the view's centre one frame ahead, so the wheel turn finds the
        // view under it.
        host.SetPointer(new Vector2(360f, 640f), false);
        host.Step();
        host.script.Wheel(host.frame, -2f);
        host.Step();
        Assert.Equal(-2f * scroll.scrollSensitivity, content.anchoredPosition.X, 3);
        // A further frame without a wheel event must add nothing: one turn is applied once.
        host.Step();
        Assert.Equal(-2f * scroll.scrollSensitivity, content.anchoredPosition.X, 3);
    }
}
