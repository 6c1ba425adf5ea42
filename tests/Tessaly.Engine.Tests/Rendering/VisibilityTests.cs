/*
 * Checks when a renderer counts as visible and which visibility callbacks reach the scripts on its
 * object. TwoCameras builds two separate views and a ball whose Watcher records callbacks in
 * order; the tests then move the ball or switch its renderer and step the host. The event lists
 * are read after a step, while isVisible must also be right between steps.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Xunit;

namespace Tessaly.Engine.Tests.Rendering;

public class VisibilityTests
{
    private sealed class Watcher : MonoBehaviour
    {
        public readonly List<string> events = new();
        protected internal override void OnBecameVisible() => events.Add("visible");
        protected internal override void OnBecameInvisible() => events.Add("invisible");
    }

    /// <summary>
    /// Throws only on leaving the view, so the step in which the ball first appears passes without
    /// a fault.
    /// </summary>
    private sealed class FailingWatcher : MonoBehaviour
    {
        protected internal override void OnBecameInvisible() => throw new InvalidOperationException("handler failed");
    }

    /// <summary>
    /// The ball starts at the origin, in the main view only. The side camera stands 20 units to the
    /// right, which leaves a gap between the views where no camera sees the ball.
    /// </summary>
    private static (HeadlessHost host, GameObject ball, Watcher watcher) TwoCameras()
    {
        var host = new HeadlessHost();
        GameObject ball = null!;
        SceneManager.Register("s", () =>
        {
            Cam("main", new Vector3(0f, 0f, -10f), Camera.MainCameraTag);
            Cam("side", new Vector3(20f, 0f, -10f), "Untagged");
            ball = new GameObject("ball");
            ball.AddComponent<SpriteRenderer>().shape = SpriteShape.Circle;
            ball.AddComponent<Watcher>();
        });
        host.LoadScene("s");
        return (host, ball, ball.GetComponent<Watcher>()!);
    }

    private static void Cam(string name, Vector3 at, string tag)
    {
        var go = new GameObject(name) { tag = tag };
        go.transform.position = at;
        // Half the view's height is 5, so at 720 × 1280 half its width is 5 * 720 / 1280 = 2.8125.
        go.AddComponent<Camera>().orthographicSize = 5f;
    }

    [Fact]
    public void LeavingOneCameraIsNotLeavingTheView()
    {
        var (host, ball, watcher) = TwoCameras();
        host.Step();
        Assert.Equal(new[] { "visible" }, watcher.events);

        // Out of the main view (half width 2.8125 at 720 × 1280), but inside the side one (17.19 to 22.81).
        ball.transform.position = new Vector3(18f, 0f, 0f);
        host.Step();
        Assert.Equal(new[] { "visible" }, watcher.events);
        Assert.True(ball.GetComponent<SpriteRenderer>()!.isVisible);

        ball.transform.position = new Vector3(10f, 0f, 0f);
        // x = 10 lies in the gap between the views. Three steps show that the callback comes once,
        // on the change, and not in every frame out of view.
        host.Step(3);
        Assert.Equal(new[] { "visible", "invisible" }, watcher.events);
        Assert.False(ball.GetComponent<SpriteRenderer>()!.isVisible);

        ball.transform.position = Vector3.Zero;
        host.Step();
        Assert.Equal(new[] { "visible", "invisible", "visible" }, watcher.events);
    }

    [Fact]
    public void ARendererNoOneWatchesStillKnowsWhetherItIsSeen()
    {
        var (host, ball, watcher) = TwoCameras();
        // Removes the only script with visibility callbacks, so isVisible has to be right without
        // any listener.
        Object.DestroyImmediate(watcher);
        var sprite = ball.GetComponent<SpriteRenderer>()!;
        host.Step();
        Assert.True(sprite.isVisible);

        ball.transform.position = new Vector3(10f, 0f, 0f);
        // No step comes between the changes and the reads below, so isVisible must follow the
        // current position and enabled flag, not the result of the last frame.
        Assert.False(sprite.isVisible);
        ball.transform.position = new Vector3(18f, 0f, 0f);
        Assert.True(sprite.isVisible);
        sprite.enabled = false;
        Assert.False(sprite.isVisible);
    }

    [Fact]
    public void BoundsNotJustTheCentreDecideVisibility()
    {
        var (host, ball, watcher) = TwoCameras();
        host.Step();
        // Half of the view's width is 2.8125; a unit circle centred just outside still overlaps it.
        ball.transform.position = new Vector3(3.2f, 0f, 0f);
        host.Step();
        Assert.Equal(new[] { "visible" }, watcher.events);
        // The circle's radius is 0.5. At 3.2 its edge reaches in to 2.7, inside 2.8125; at 3.4 the
        // edge is at 2.9 and nothing overlaps.
        ball.transform.position = new Vector3(3.4f, 0f, 0f);
        host.Step();
        Assert.Equal(new[] { "visible", "invisible" }, watcher.events);
    }

    [Fact]
    public void ASwitchedOffRendererStopsBeingVisibleWithoutACallback()
    {
        var (host, ball, watcher) = TwoCameras();
        host.Step();
        var sprite = ball.GetComponent<SpriteRenderer>()!;
        // Switching off clears the visible state without recording "invisible". Switching on again
        // counts as a new appearance, hence the second "visible" at the end.
        sprite.enabled = false;
        host.Step();
        Assert.False(sprite.isVisible);
        Assert.Equal(new[] { "visible" }, watcher.events);
        sprite.enabled = true;
        host.Step();
        Assert.Equal(new[] { "visible", "visible" }, watcher.events);
    }

    [Fact]
    public void AFailingHandlerIsBlamedOnItselfAndTheOthersStillRun()
    {
        var (host, ball, watcher) = TwoCameras();
        // Lets the step run on past the handler's exception, which is then read from the
        // lifecycle's faults.
        host.throwOnCallbackErrors = false;
        var failing = ball.AddComponent<FailingWatcher>();
        ball.AddComponent<Watcher>();
        // The components were added in the order watcher, failing, watcher, so there is a working
        // handler on either side of the one that throws.
        var second = ball.GetComponents<Watcher>()[1];
        host.Step();

        using var log = new LogCapture();
        ball.transform.position = new Vector3(10f, 0f, 0f);
        host.Step();

        Assert.Equal(new[] { "visible", "invisible" }, watcher.events);
        Assert.Equal(new[] { "visible", "invisible" }, second.events);
        var fault = Assert.Single(EngineRuntime.current.lifecycle.faults);
        Assert.Equal("handler failed", fault.Message);
        // The log line must name the script that threw and its object, not the renderer whose
        // change of visibility led to the call.
        Assert.Contains(log.Lines, line => line.Contains("FailingWatcher on \"ball\""));
        Assert.DoesNotContain(log.Lines, line => line.Contains("SpriteRenderer"));
    }
}
