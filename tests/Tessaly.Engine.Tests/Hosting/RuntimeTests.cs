/*
 * Checks that engine state belongs to a runtime and not to the process, and that frame costs are
 * split by who spent them. Creating a HeadlessHost makes its runtime current on the calling
 * thread, and stepping a host makes its runtime current again, so static calls such as Time or
 * SceneManager answer for the host used last. The RuntimeLocal fields are static, yet hold a
 * separate value per runtime.
 */
using System.Diagnostics;
using System.Numerics;
using System.Threading;
using Tessaly.Engine.Tests.Physics;
using Xunit;

namespace Tessaly.Engine.Tests.Hosting;

public sealed class RuntimeTests
{
    private static readonly RuntimeLocal<int> counter = new(7);
    private static int listsMade;
    /// <summary>
    /// The delegate runs when a runtime first needs the value. An array shared by two runtimes
    /// would show the 1 written by the first host in the second, which is why a fresh one is made
    /// and counted.
    /// </summary>
    private static readonly RuntimeLocal<int[]> perRuntimeList = new(() =>
    {
        Interlocked.Increment(ref listsMade);
        return new int[1];
    });

    private sealed class Busy : MonoBehaviour
    {
        protected internal override void Update()
        {
            var clock = Stopwatch.StartNew();
            // Spins instead of sleeping, so that every Update costs at least 0.2 ms of measurable
            // script time.
            while (clock.Elapsed.TotalMilliseconds < 0.2) { }
        }
    }

    [Fact]
    public void Each_host_keeps_its_own_time_scenes_and_runtime_locals()
    {
        var first = new HeadlessHost();
        SceneManager.Register("a", () => new GameObject("in a"));
        Time.timeScale = 0.5f;
        counter.Value = 1;
        perRuntimeList.Value[0] = 1;
        first.LoadScene("a");

        var second = new HeadlessHost();
        Assert.Equal(7, counter.Value);
        Assert.Equal(0, perRuntimeList.Value[0]);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(SceneManager.IsRegistered("a"));
        second.Step(3);

        // Stepping switches back to the first runtime. Its frame count is 1, untouched by the
        // three steps of the second host.
        first.Step();
        Assert.Equal(1, counter.Value);
        Assert.Equal(1, perRuntimeList.Value[0]);
        Assert.Equal(0.5f, Time.timeScale);
        Assert.Equal(1, Time.frameCount);
        Assert.NotNull(GameObject.Find("in a"));
    }

    /// <summary>A thread the host never gave a runtime gets none: a fresh empty one would run the code against nothing.</summary>
    [Fact]
    public void Code_on_a_thread_without_a_runtime_fails_loudly()
    {
        var host = new HeadlessHost();
        var failures = new System.Collections.Generic.List<string>();
        var worker = new Thread(() =>
        {
            foreach (var (what, act) in new (string, System.Action)[]
            {
                ("a preference", () => PlayerPrefs.GetInt("n")),
                ("a scene object", () => _ = new GameObject("stray")),
                ("a runtime local", () => _ = counter.Value),
                ("the resource folder", () => _ = Resources.Root),
            })
            {
                // The filter lets through just the missing-runtime error; another exception would
                // go unhandled on this thread. An action that does not throw leaves its name out,
                // and the comparison below fails.
                try { act(); }
                catch (System.InvalidOperationException error) when (error.Message.Contains("No engine runtime")) { failures.Add(what); }
            }
            // Once the thread is given a runtime, the read that failed above must succeed.
            host.runtime.MakeCurrent();
            _ = counter.Value;
        });
        worker.Start();
        // Joining first makes it possible to read the list without a lock.
        worker.Join();

        Assert.Equal(["a preference", "a scene object", "a runtime local", "the resource folder"], failures);
    }

    [Fact]
    public void A_runtime_makes_its_initial_value_once()
    {
        new HeadlessHost();
        int before = listsMade;
        var list = perRuntimeList.Value;
        Assert.Same(list, perRuntimeList.Value);
        Assert.Equal(before + 1, listsMade);
    }

    [Fact]
    public void Frame_costs_split_the_frame_between_solver_callbacks_and_engine()
    {
        var scene = PhysicsScene.Load(() =>
        {
            PhysicsScene.Ball("ball", Vector2.Zero);
            new GameObject("busy").AddComponent<Busy>();
        });
        var costs = new FrameCosts();
        // Attached after the load, so the five steps below are the frames counted.
        scene.host.runtime.costs = costs;

        scene.host.Step(5);

        Assert.Equal(5, costs.frames);
        // Five frames with one Update of at least 0.2 ms each give 1 ms or more.
        Assert.True(FrameCosts.Milliseconds(costs.scriptTicks) >= 5 * 0.2);
        Assert.True(costs.solverTicks > 0);
        Assert.True(costs.engineTicks >= 0 && costs.scriptTicks + costs.solverTicks <= costs.frameTicks);
    }
}
