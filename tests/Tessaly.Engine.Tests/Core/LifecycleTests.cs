/*
 * Records the lifecycle callbacks of probe components in one static log and compares their order
 * with what a frame should give. HostWith clears the log, registers a scene with one probe per
 * label and loads it, so entries from loading are included; a test that wants only later ones
 * clears the log again. Sharing the log works because xUnit runs the tests of one class one after
 * another.
 */
using System.Collections.Generic;
using Xunit;

namespace Tessaly.Engine.Tests.Core;

public sealed class LifecycleTests
{
    private static readonly List<string> log = new();

    private sealed class Probe : MonoBehaviour
    {
        public string label = "";
        protected internal override void Awake() => log.Add(label + ".Awake");
        protected internal override void OnEnable() => log.Add(label + ".OnEnable");
        protected internal override void Start() => log.Add(label + ".Start");
        protected internal override void FixedUpdate() => log.Add(label + ".FixedUpdate");
        protected internal override void Update() => log.Add(label + ".Update");
        protected internal override void LateUpdate() => log.Add(label + ".LateUpdate");
        protected internal override void OnDisable() => log.Add(label + ".OnDisable");
        protected internal override void OnDestroy() => log.Add(label + ".OnDestroy");
    }

    private static HeadlessHost HostWith(params string[] labels)
    {
        log.Clear();
        var host = new HeadlessHost();
        SceneManager.Register("probe", () =>
        {
            foreach (var label in labels)
            {
                // AddComponent comes before the label is set, yet the log is expected to show
                // "a.Awake": objects made by a scene builder wake after it has filled in their
                // fields.
                var p = new GameObject(label).AddComponent<Probe>();
                p.label = label;
            }
        });
        host.LoadScene("probe");
        return host;
    }

    [Fact]
    public void Callbacks_run_in_frame_order_and_builders_wire_fields_before_awake()
    {
        var host = HostWith("a", "b");
        // Matches the fixed step to the frame, so one Step runs FixedUpdate once.
        Time.fixedDeltaTime = 1f / 60f;
        host.Step();
        Assert.Equal(new[]
        {
            "a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable",
            "a.Start", "b.Start",
            "a.FixedUpdate", "b.FixedUpdate",
            "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate",
        }, log);
    }

    [Theory]
    [InlineData("deactivate", new[] { "a.OnDisable" })]
    [InlineData("disable", new[] { "a.OnDisable" })]
    [InlineData("destroy", new[] { "a.OnDisable", "a.OnDestroy" })]
    public void Switching_off_and_destroying_call_the_right_callbacks_once(string how, string[] expected)
    {
        var host = HostWith("a");
        host.Step();
        var probe = GameObject.Find("a")!.GetComponent<Probe>()!;
        log.Clear();
        switch (how)
        {
            case "deactivate": probe.gameObject.SetActive(false); break;
            case "disable": probe.enabled = false; break;
            default: Object.Destroy(probe.gameObject); break;
        }
        host.Step(3);
        // A frame may still run Update before the shutdown takes effect, so the comparison starts
        // at the first OnDisable. An Update or a second OnDisable after it would make the lists
        // differ.
        int off = log.IndexOf("a.OnDisable");
        Assert.True(off >= 0, string.Join(", ", log));
        Assert.Equal(expected, log.GetRange(off, log.Count - off));
    }

    [Fact]
    public void An_object_made_inactive_wakes_only_when_activated_and_starts_once()
    {
        var host = HostWith();
        var go = new GameObject("late");
        // Switched off before the component is added, so the probe has no active moment until
        // SetActive(true).
        go.SetActive(false);
        var p = go.AddComponent<Probe>();
        p.label = "late";
        host.Step();
        Assert.Empty(log);
        // The second activation repeats OnEnable but not Awake. Start waits for the step, so it
        // comes once, after both.
        go.SetActive(true);
        go.SetActive(false);
        go.SetActive(true);
        host.Step();
        Assert.Equal(new[] { "late.Awake", "late.OnEnable", "late.OnDisable", "late.OnEnable", "late.Start", "late.FixedUpdate", "late.Update", "late.LateUpdate" }, log);
    }

    [Fact]
    public void A_destroyed_object_compares_equal_to_null_and_is_no_longer_found()
    {
        var host = HostWith("a");
        var go = GameObject.Find("a")!;
        Object.Destroy(go);
        // Destroy takes effect during the next step, so the object still counts as alive here.
        Assert.True(go != null);
        host.Step();
        // Compared with == and not Assert.Null, because the variable still holds a reference and
        // the type's own operator is what reports it as null.
        Assert.True(go == null);
        Assert.Null(GameObject.Find("a"));
    }

    [Fact]
    public void Find_sees_only_active_objects_and_takes_the_first_in_hierarchy_order()
    {
        HostWith();
        var first = new GameObject("x");
        var hidden = new GameObject("y");
        hidden.SetActive(false);
        var child = new GameObject("y", first.transform);
        new GameObject("x");
        Assert.Same(first, GameObject.Find("x"));
        Assert.Same(child, GameObject.Find("y"));
        hidden.tag = "Ball";
        child.tag = "Ball";
        Assert.Equal(new[] { child }, GameObject.FindGameObjectsWithTag("Ball"));
    }

    [Fact]
    public void Delayed_destruction_waits_in_scaled_time()
    {
        var host = HostWith("a");
        var go = GameObject.Find("a")!;
        // One second at half speed takes two real seconds, 120 frames of 1/60: after 119 the
        // scaled clock has run 0.992 seconds, and the next frame completes it.
        Time.timeScale = 0.5f;
        Object.Destroy(go, 1f);
        host.Step(119);
        Assert.True(go != null);
        host.Step();
        Assert.True(go == null);
    }
}
