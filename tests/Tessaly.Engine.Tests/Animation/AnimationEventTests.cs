/*
 * Plays clips with events in a headless scene, one fixed 1/60 s frame at a time, and checks which
 * receiver methods run, in which order and on which frame. Looping covers the common case of one
 * looping clip with an EventRecorder beside the Animation; the test of parameters builds its own
 * scene to add a second receiver. The recorder numbers frames from 0, so an event at t seconds is
 * expected on frame t × 60.
 */
using System.Linq;
using Xunit;

namespace Tessaly.Engine.Tests.Animating;

public sealed class AnimationEventTests
{
    /// <summary>
    /// The locals are filled inside the scene callback, so they hold real objects only after
    /// AnimationScene.Load has run it.
    /// </summary>
    private static (HeadlessHost host, EventRecorder recorder, Animation animation) Looping(float length, params AnimationEvent[] events)
    {
        var clip = new AnimationClip("loop") { wrapMode = WrapMode.Loop, length = length };
        foreach (var e in events) clip.AddEvent(e);
        EventRecorder recorder = null!;
        Animation animation = null!;
        var host = AnimationScene.Load(() =>
        {
            var go = new GameObject("Animated");
            recorder = go.AddComponent<EventRecorder>();
            animation = AnimationScene.Animated(go, clip);
        });
        return (host, recorder, animation);
    }

    [Fact]
    public void An_event_fires_once_per_loop_on_the_frame_the_playhead_reaches_it()
    {
        var (host, recorder, _) = Looping(1f, new AnimationEvent(0.25f, "Hit"));

        // 180 frames reach 179/60 s, just short of the end of the third pass, so there are three
        // hits: 0.25 × 60 = 15, then one every 60 frames.
        host.Step(180);

        // The first frame shows time 0, so frame k is at k/60 s.
        Assert.Equal(new[] { 15, 75, 135 }, recorder.frames);
    }

    [Fact]
    public void Events_at_the_start_and_at_the_end_fire_once_in_every_loop()
    {
        // The second event sits exactly on the clip's length, so it shares a frame with the next
        // pass's event at 0.
        var (host, recorder, _) = Looping(0.5f, new AnimationEvent(0f, "Hit"), new AnimationEvent(0.5f, "Other"));

        // The last frame is 119, one short of the seam at 120. That gives four starts but only
        // three ends.
        host.Step(120);

        Assert.Equal(new[] { 0, 30, 60, 90 }, FramesOf(recorder, "Hit"));
        Assert.Equal(new[] { 30, 60, 90 }, FramesOf(recorder, "Other"));
        // At a loop's seam the end of one pass comes before the start of the next.
        Assert.Equal(new[] { "Hit", "Other", "Hit", "Other", "Hit" }, recorder.calls.Take(5));
    }

    [Fact]
    public void A_frame_that_spans_several_loops_fires_each_event_once_per_loop_in_order()
    {
        // Each 1/60 s frame covers a little over four passes of this clip.
        var (host, recorder, _) = Looping(0.004f, new AnimationEvent(0.001f, "Hit"), new AnimationEvent(0.003f, "Other"));

        // The first frame advances nothing, so 61 steps are needed for 60 frames of advance.
        host.Step(61);

        // 60 frames of advance = 1 s = 250 passes.
        Assert.Equal(250, recorder.calls.Count(c => c == "Hit"));
        Assert.Equal(250, recorder.calls.Count(c => c == "Other"));
        // Counts alone would miss a wrong order inside a frame; strict alternation checks it
        // across seams and frame borders too.
        for (int i = 0; i < recorder.calls.Count; i++) Assert.Equal(i % 2 == 0 ? "Hit" : "Other", recorder.calls[i]);
    }

    [Fact]
    public void The_method_is_called_on_every_component_that_has_it_with_the_parameter_it_takes()
    {
        // No length is set, so the last event at 0.3 s ends the clip, well within the 60 frames
        // run below.
        var clip = new AnimationClip("calls");
        clip.AddEvent(new AnimationEvent(0.1f, "Hit"));
        clip.AddEvent(new AnimationEvent(0.1f, "WithInt", intParameter: 7));
        clip.AddEvent(new AnimationEvent(0.1f, "WithFloat", floatParameter: 1.5f));
        clip.AddEvent(new AnimationEvent(0.1f, "WithText", stringParameter: "go"));
        clip.AddEvent(new AnimationEvent(0.2f, "WithEvent"));
        clip.AddEvent(new AnimationEvent(0.3f, "Destroy"));
        EventRecorder recorder = null!;
        SecondRecorder second = null!;
        var host = AnimationScene.Load(() =>
        {
            var go = new GameObject("Animated");
            recorder = go.AddComponent<EventRecorder>();
            second = go.AddComponent<SecondRecorder>();
            AnimationScene.Animated(go, clip);
        });

        host.Step(60);

        // The four events at 0.1 s must fire in the order they were added. Each method receives
        // only the parameter its signature asks for, or the event itself.
        Assert.Equal(new[] { "Hit", "int 7", "float 1.5", "text go", "event WithEvent at 0.2", "Destroy" }, recorder.calls);
        // SecondRecorder has only Hit, so the other five events pass it by.
        Assert.Equal(1, second.hits);
    }

    [Fact]
    public void Disabling_the_animation_from_an_event_stops_later_events_of_the_same_frame_and_pauses_it()
    {
        // One 1/60 s frame covers both events; the first one switches the animation off.
        var (host, recorder, animation) = Looping(1f, new AnimationEvent(0.0101f, "DisableAnimation"), new AnimationEvent(0.0102f, "Hit"));

        host.Step(30);
        Assert.Equal(new[] { "DisableAnimation" }, recorder.calls);

        // The skipped event is postponed, not lost: playback resumes between 0.0101 s and 0.0102
        // s, so the next frame fires Hit.
        animation.enabled = true;
        host.Step(1);
        Assert.Equal(new[] { "DisableAnimation", "Hit" }, recorder.calls);
    }

    [Fact]
    public void A_time_scale_of_a_tenth_makes_events_come_ten_times_later()
    {
        var (host, recorder, _) = Looping(1f, new AnimationEvent(0.25f, "Hit"));
        Time.timeScale = 0.1f;

        // Each frame now advances 1/600 s, so 0.25 s falls on frame 150, and 200 frames end before
        // a second pass.
        host.Step(200);

        Assert.Equal(new[] { 150 }, recorder.frames);
    }

    /// <summary>
    /// calls and frames grow together in the recorder, so the index of a matching call also finds
    /// its frame.
    /// </summary>
    private static int[] FramesOf(EventRecorder recorder, string call) =>
        recorder.calls.Select((c, i) => (c, i)).Where(x => x.c == call).Select(x => recorder.frames[x.i]).ToArray();
}
