using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Reflection;

namespace Tessaly.Engine;

/// <summary>
/// Calls of a parameterless method by name after a delay in scaled time, once or repeating. A call scheduled
/// inside a physics step counts physics time and runs after the step that reaches it; any other counts frame
/// time and runs in the frame.
/// </summary>
internal sealed class DelayedCalls
{
    private sealed class Entry
    {
        public MonoBehaviour owner = null!;
        public string method = "";
        public Action call = null!;
        public double due;
        public float repeatRate;
        public bool onPhysicsTime;
        public bool cancelled;
    }

    private readonly List<Entry> entries = new();
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo> methods = new();
    private readonly EngineRuntime runtime;
    private int running;

    public DelayedCalls(EngineRuntime runtime) => this.runtime = runtime;

    public void Schedule(MonoBehaviour owner, string methodName, float delay, float repeatRate)
    {
        if (!float.IsFinite(delay)) throw new ArgumentException("delay must be finite", nameof(delay));
        if (repeatRate == 0f || !float.IsFinite(repeatRate))
            throw new ArgumentException("repeat rate must be finite and not zero", nameof(repeatRate));
        var method = Resolve(owner.GetType(), methodName);
        bool physics = runtime.clock.inFixedTimeStep;
        entries.Add(new Entry
        {
            owner = owner,
            method = methodName,
            call = method.CreateDelegate<Action>(owner),
            due = runtime.clock.TimerTime(physics) + Math.Max(0f, delay),
            repeatRate = repeatRate,
            onPhysicsTime = physics,
        });
    }

    public void Cancel(Component owner, string? methodName)
    {
        foreach (var e in entries)
            if (ReferenceEquals(e.owner, owner) && (methodName == null || e.method == methodName)) e.cancelled = true;
        if (running == 0) entries.RemoveAll(static e => e.cancelled);
    }

    public bool IsPending(Component owner, string? methodName)
    {
        foreach (var e in entries)
            if (!e.cancelled && ReferenceEquals(e.owner, owner) && (methodName == null || e.method == methodName))
                return true;
        return false;
    }

    /// <summary>Runs every frame-time call whose time has come; calls scheduled meanwhile wait for a later frame.</summary>
    public void RunDue() => RunDue(physics: false);

    /// <summary>After a physics step: runs every physics-time call that the step reached.</summary>
    public void RunDueAfterStep() => RunDue(physics: true);

    private void RunDue(bool physics)
    {
        running++;
        try
        {
            int count = entries.Count;
            for (int i = 0; i < count; i++)
                if (entries[i].onPhysicsTime == physics) RunIfDue(entries[i]);
        }
        finally
        {
            running--;
        }
        entries.RemoveAll(static e => e.cancelled);
    }


    private void RunIfDue(Entry e)
    {
        if (e.cancelled || e.due > runtime.clock.TimerTime(e.onPhysicsTime) + Time.Epsilon) return;
        if (e.owner.isDestroyed)
        {
            e.cancelled = true;
            return;
        }
        if (e.repeatRate > 0f) e.due += e.repeatRate;
        else e.cancelled = true;
        runtime.lifecycle.Guard(_ => e.call(), e.owner);
    }

    private static MethodInfo Resolve(Type type, string name) => methods.GetOrAdd((type, name), static key =>
    {
        for (var t = key.Item1; t != null; t = t.BaseType)
        {
            var m = t.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic |
                BindingFlags.DeclaredOnly, null, Type.EmptyTypes, null);
            if (m != null && m.ReturnType == typeof(void)) return m;
        }
        throw new MissingMethodException($"{key.Item1.Name} has no parameterless method \"{key.Item2}\"");
    });
}
