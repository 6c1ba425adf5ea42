/*
 * Keeps each component's live state in step with its enabled flag and its object's activity.
 * Refresh compares the wanted state with life.isLive and moves the component through GoLive or
 * GoDormant, which also edit the callback lists that the Run methods work through. Destruction
 * happens at once through DestroyNow, or waits in pendingDestruction and delayedDestruction until
 * ProcessDestruction runs; for components both ways end in Retire. Awake, Start, OnEnable,
 * OnDisable and OnDestroy are called through Guard, so an exception lands in faults and does not
 * stop the caller.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics;

namespace Tessaly.Engine;

/// <summary>
/// Wakes, enables, starts, updates and destroys components. A component is live while it is enabled and its
/// object is active in a loaded scene; becoming live calls Awake (once) and OnEnable, and queues Start.
/// </summary>
internal sealed class Lifecycle
{
    private readonly CallbackList updates = new();
    private readonly CallbackList fixedUpdates = new();
    private readonly CallbackList lateUpdates = new();
    private readonly List<Component> startQueue = new();
    private readonly List<Component> startBatch = new();
    private readonly List<Object> pendingDestruction = new();
    private readonly List<(Object target, double dueTime, bool onPhysicsTime)> delayedDestruction = new();

    /// <summary>Exceptions thrown by callbacks, logged and kept so that a test host can fail on them.</summary>
    public readonly List<Exception> faults = new();

    private readonly EngineRuntime runtime;

    // A callback's own callbacks (a destroy inside an Update) are already inside its measured time.
    private bool inCallback;

    public Lifecycle(EngineRuntime runtime) => this.runtime = runtime;

    public void Refresh(Component c)
    {
        if (c.isDestroyed) return;
        bool shouldLive = c.IsEnabledSelf && c.owner.activeInHierarchy;
        if (shouldLive == c.life.isLive) return;
        if (shouldLive) GoLive(c);
        else GoDormant(c);
    }

    public void RefreshTree(GameObject go)
    {
        if (go.isDestroyed) return;
        var list = go.components;
        // Count is read again on each pass, so components or children that a callback adds are
        // visited too; a foreach would throw on the changed list.
        for (int i = 0; i < list.Count; i++) Refresh(list[i]);
        var children = go.transform.children;
        for (int i = 0; i < children.Count; i++) RefreshTree(children[i].owner);
    }

    public void RunStarts()
    {
        if (startQueue.Count == 0) return;
        // Works on a copy, because a Start that brings another component to life appends to
        // startQueue; that one waits for the next RunStarts.
        startBatch.AddRange(startQueue);
        startQueue.Clear();
        foreach (var c in startBatch)
        {
            // Cleared even when Start is skipped, so a component that went dormant while queued is
            // queued again by its next GoLive.
            c.life.startQueued = false;
            if (!c.life.isLive || c.life.started) continue;
            // Set before the call, so a Start that throws is not run again.
            c.life.started = true;
            Guard(static x => x.Start(), c);
        }
        startBatch.Clear();
    }

    public void RunFixedUpdate() => fixedUpdates.ForEach(this, static c => c.FixedUpdate());
    public void RunUpdate() => updates.ForEach(this, static c => c.Update());
    public void RunLateUpdate() => lateUpdates.ForEach(this, static c => c.LateUpdate());

    public void MarkForDestruction(Object obj)
    {
        if (obj is GameObject go)
        {
            // A game object is listed once; a component may be listed twice, and DestroyNow
            // ignores the second entry.
            if (go.pendingDestroy) return;
            go.pendingDestroy = true;
        }
        pendingDestruction.Add(obj);
    }

    /// <summary>Inside a physics step the delay counts physics time, as delayed calls do.</summary>
    public void DestroyLater(Object obj, float delay)
    {
        bool physics = runtime.clock.inFixedTimeStep;
        delayedDestruction.Add((obj, runtime.clock.TimerTime(physics) + delay, physics));
    }

    /// <summary>Destroys what is due: frame-time destructions whose time has come, then everything marked.</summary>
    public void ProcessDestruction() => ProcessDestruction(physics: false);

    /// <summary>
    /// After a physics step: destroys what the step marked or brought due on physics time, so that a body
    /// removed by a contact takes part in no further step, whatever the frame rate.
    /// </summary>
    public void ProcessDestructionAfterStep() => ProcessDestruction(physics: true);

    private void ProcessDestruction(bool physics)
    {
        // Runs backwards so that RemoveAt does not shift entries still to be checked.
        for (int i = delayedDestruction.Count - 1; i >= 0; i--)
        {
            var (target, due, onPhysicsTime) = delayedDestruction[i];
            if (onPhysicsTime != physics || due > runtime.clock.TimerTime(physics) + Time.Epsilon) continue;
            delayedDestruction.RemoveAt(i);
            MarkForDestruction(target);
        }
        // Objects marked by an OnDestroy inside this loop extend the list and are destroyed in the
        // same pass.
        for (int i = 0; i < pendingDestruction.Count; i++) DestroyNow(pendingDestruction[i]);
        pendingDestruction.Clear();
    }

    public void DestroyNow(Object obj)
    {
        if (obj.isDestroyed) return;
        switch (obj)
        {
            case GameObject go: DestroyObject(go); break;
            case Transform: throw new InvalidOperationException("destroy the game object, not its transform");
            case Component c: DestroyComponent(c); break;
            default: obj.isDestroyed = true; break;
        }
    }

    public void Guard(CallbackList.Call call, Component c)
    {
        // Time is measured when runtime.costs is set and no outer callback is running; a nested
        // call would otherwise count its ticks twice.
        var costs = runtime.costs;
        if (costs == null || inCallback)
        {
            Call(call, c);
            return;
        }
        long started = Stopwatch.GetTimestamp();
        inCallback = true;
        try { Call(call, c); }
        finally
        {
            inCallback = false;
            costs.scriptTicks += Stopwatch.GetTimestamp() - started;
        }
    }

    private void Call(CallbackList.Call call, Component c)
    {
        try { call(c); }
        catch (Exception e) { ReportFault(e, c); }
    }

    public void ReportFault(Exception e, Component c)
    {
        faults.Add(e);
        Debug.LogError($"{c.GetType().Name} on \"{c.owner.name}\": {e}");
    }


    private void GoLive(Component c)
    {
        if (!c.life.awoken)
        {
            c.life.awoken = true;
            Guard(static x => x.Awake(), c);
            // Awake may have destroyed or disabled the component, or toggled it so that a nested
            // Refresh already made it live; going on would register it wrongly or twice.
            if (c.isDestroyed || !c.IsEnabledSelf || !c.owner.activeInHierarchy || c.life.isLive) return;
        }
        c.life.isLive = true;
        var kinds = CallbackTable.Of(c.GetType());
        if ((kinds & Callbacks.Update) != 0) updates.Add(c);
        if ((kinds & Callbacks.FixedUpdate) != 0) fixedUpdates.Add(c);
        if ((kinds & Callbacks.LateUpdate) != 0) lateUpdates.Add(c);
        if (!c.life.started && !c.life.startQueued)
        {
            c.life.startQueued = true;
            startQueue.Add(c);
        }
        Guard(static x => x.OnEnable(), c);
    }

    private void GoDormant(Component c)
    {
        // Cleared before OnDisable, so a Refresh made inside that callback sees the component as
        // dormant.
        c.life.isLive = false;
        updates.Remove(c);
        fixedUpdates.Remove(c);
        lateUpdates.Remove(c);
        // Disabling the component alone leaves its coroutines running; they stop here when its
        // object is inactive.
        if (!c.owner.activeInHierarchy) runtime.coroutines.StopAll(c);
        Guard(static x => x.OnDisable(), c);
    }

    private void DestroyObject(GameObject go)
    {
        var children = go.transform.children;
        // Children go first and in reverse, since each one's Detach removes it from this list and
        // needs a parent that is not yet destroyed.
        for (int i = children.Count - 1; i >= 0; i--) DestroyObject(children[i].owner);
        for (int i = go.components.Count - 1; i >= 0; i--) Retire(go.components[i]);
        go.transform.Detach();
        go.isDestroyed = true;
    }

    private void DestroyComponent(Component c)
    {
        Retire(c);
        // Remove still finds the destroyed component, because List compares with Equals, which
        // tests the reference, and not with the == operator.
        c.owner.components.Remove(c);
        c.owner.NoteComponentsChanged();
    }

    /// <summary>
    /// Runs OnDisable if live and OnDestroy if Awake ever ran, then stops coroutines and delayed
    /// calls, including those these callbacks started. isDestroyed is set last, so the component
    /// does not compare equal to null during its own callbacks.
    /// </summary>
    private void Retire(Component c)
    {
        if (c.isDestroyed) return;
        if (c.life.isLive) GoDormant(c);
        if (c.life.awoken) Guard(static x => x.OnDestroy(), c);
        runtime.coroutines.StopAll(c);
        runtime.delayedCalls.Cancel(c, null);
        c.isDestroyed = true;
    }
}
