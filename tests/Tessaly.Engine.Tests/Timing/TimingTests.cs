/*
 * Checks delayed calls, coroutines and physics steps against the frame counter. HeadlessHost
 * advances the engine by whole frames, 60 to the second, so times turn into exact frame numbers:
 * 0.5 s is frame 30 at normal speed. The Clocked component notes the frame in which something
 * happens to it, and the tests compare those notes after stepping. The host must be created first,
 * then the component, then the time settings.
 */
using System.Collections;
using System.Collections.Generic;
using Xunit;

namespace Tessaly.Engine.Tests.Timing;

public sealed class TimingTests
{
    /// <summary>
    /// Probe whose methods only record. The nullable frame numbers stay null until the event
    /// happens, which lets a test prove that a call never came.
    /// </summary>
    private sealed class Clocked : MonoBehaviour
    {
        public int? invokedAt;
        public int? waitedAt;
        public int fixedSteps;
        public readonly List<int> repeats = new();
        public List<string> phases = new();

        public void Ring() => invokedAt = Time.frameCount;
        public void Tick() => repeats.Add(Time.frameCount);
        /// <summary>
        /// Called by the engine once per physics step, which can be several times in one frame or
        /// not at all.
        /// </summary>
        protected internal override void FixedUpdate() => fixedSteps++;

        public IEnumerator WaitHalfSecond()
        {
            yield return new WaitForSeconds(0.5f);
            waitedAt = Time.frameCount;
        }

        public IEnumerator Phases()
        {
            phases.Add("start");
            yield return null;
            phases.Add("next frame " + Time.frameCount);
            yield return new WaitForEndOfFrame();
            phases.Add("end of frame " + Time.frameCount);
            // Yielding another IEnumerator makes this coroutine wait until the nested one has run
            // to its end.
            yield return Nested();
            phases.Add("after nested " + Time.frameCount);
        }

        private IEnumerator Nested()
        {
            yield return null;
            phases.Add("nested " + Time.frameCount);
        }
    }

    [Fact]
    public void Half_a_second_of_scaled_delay_takes_five_real_seconds_in_slow_motion()
    {
        var host = new HeadlessHost();
        var c = new GameObject("clock").AddComponent<Clocked>();
        Time.timeScale = 0.1f;
        host.Step();
        // Frames are counted from here, because a step has already been made when the delays
        // start.
        int begin = Time.frameCount;
        c.Invoke(nameof(Clocked.Ring), 0.5f);
        c.StartCoroutine(c.WaitHalfSecond());
        // 0.5 scaled seconds at scale 0.1 take 5 real seconds, and 5 × 60 = 300 frames. Stepping
        // 400 leaves room for a late call to be noted with its wrong frame.
        host.Step(400);
        Assert.Equal(begin + 300, c.invokedAt);
        Assert.Equal(begin + 300, c.waitedAt);
    }

    /// <summary>
    /// The expected count is scale / step for one real second: 1 / 0.02 = 50, 0.1 / 0.002 = 50, 0.1
    /// / 0.02 = 5, and none when time stands still. Shrinking the step along with the scale keeps
    /// the physics rate.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.02f, 50)]
    [InlineData(0.1f, 0.002f, 50)]
    [InlineData(0.1f, 0.02f, 5)]
    [InlineData(0f, 0.02f, 0)]
    public void One_real_second_makes_the_physics_steps_the_scaled_time_holds(float scale, float step, int expected)
    {
        var host = new HeadlessHost();
        var c = new GameObject("clock").AddComponent<Clocked>();
        Time.timeScale = scale;
        Time.fixedDeltaTime = step;
        host.Step(60);
        Assert.Equal(expected, c.fixedSteps);
    }

    [Fact]
    public void Repeating_calls_run_at_their_rate_until_cancelled()
    {
        var host = new HeadlessHost();
        var c = new GameObject("clock").AddComponent<Clocked>();
        c.InvokeRepeating(nameof(Clocked.Tick), 0.5f, 0.25f);
        Assert.True(c.IsInvoking(nameof(Clocked.Tick)));
        host.Step(60);
        // The first call comes after 0.5 s, at frame 30, and the next ones every 0.25 s, which is
        // 15 frames.
        Assert.Equal(new[] { 30, 45, 60 }, c.repeats);
        c.CancelInvoke(nameof(Clocked.Tick));
        Assert.False(c.IsInvoking());
        // Another second would bring four more calls if the cancellation had not worked.
        host.Step(60);
        Assert.Equal(3, c.repeats.Count);
    }

    [Fact]
    public void Coroutines_resume_at_their_phase_and_nest()
    {
        var host = new HeadlessHost();
        var c = new GameObject("clock").AddComponent<Clocked>();
        c.StartCoroutine(c.Phases());
        // StartCoroutine runs the body up to its first yield at once, before any frame is stepped.
        Assert.Equal(new[] { "start" }, c.phases);
        host.Step(4);
        // The null yield resumes in frame 1 and the end-of-frame wait still within it. The nested
        // coroutine then starts and yields, resumes in frame 2, and its parent continues in that
        // same frame without losing another.
        Assert.Equal(new[] { "start", "next frame 1", "end of frame 1", "nested 2", "after nested 2" }, c.phases);
    }

    [Fact]
    public void Delayed_calls_and_coroutines_end_with_their_component()
    {
        var host = new HeadlessHost();
        var c = new GameObject("clock").AddComponent<Clocked>();
        c.Invoke(nameof(Clocked.Ring), 0.1f);
        c.StartCoroutine(c.WaitHalfSecond());
        Object.Destroy(c);
        // 60 frames are well past both deadlines, 6 for the call and 30 for the coroutine, so null
        // means that they were dropped and not merely pending.
        host.Step(60);
        Assert.Null(c.invokedAt);
        Assert.Null(c.waitedAt);
    }

    [Fact]
    public void Deactivating_the_object_stops_its_coroutines()
    {
        var host = new HeadlessHost();
        var c = new GameObject("clock").AddComponent<Clocked>();
        c.StartCoroutine(c.WaitHalfSecond());
        c.gameObject.SetActive(false);
        // Switching the object on again must not revive the coroutine; it would have to be started
        // anew.
        c.gameObject.SetActive(true);
        host.Step(60);
        Assert.Null(c.waitedAt);
    }
}
