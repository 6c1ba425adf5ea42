using System.Diagnostics;

namespace Tessaly.Engine;

/// <summary>
/// One frame of a runtime, the same for every host: input, Start of new components, the physics steps that
/// the scaled time holds, Update, delayed calls and coroutines, LateUpdate, visibility, destruction. The host
/// draws between <see cref="Tick"/> and <see cref="EndFrame"/>. Each physics step is whole in itself
/// (FixedUpdate, physics-driven animation, the solver and contacts, the timers on physics time, the
/// destruction it caused), so a run of steps plays the same whether one frame or many hold it.
/// </summary>
public sealed class FrameLoop
{
    private readonly FixedStepClock fixedClock = new();

    public FrameLoop(EngineRuntime runtime) => this.runtime = runtime;

    public EngineRuntime runtime { get; }

    public void Tick(float unscaledDelta, InputFrame devices)
    {
        var r = runtime;
        r.MakeCurrent();
        long started = r.costs != null ? Stopwatch.GetTimestamp() : 0;
        r.clock.BeginFrame(unscaledDelta);
        r.input.BeginFrame(devices, r.clock.unscaledDeltaTime);
        r.lifecycle.RunStarts();
        RunFixedSteps(r);
        r.lifecycle.RunUpdate();
        r.delayedCalls.RunDue();
        r.coroutines.RunFrame();
        r.systems.AfterUpdate();
        r.lifecycle.RunLateUpdate();
        r.systems.LateFrame();
        r.lifecycle.ProcessDestruction();
        if (r.costs != null) r.costs.frameTicks += Stopwatch.GetTimestamp() - started;
    }

    /// <summary>After drawing: end-of-frame coroutines, destruction, any scene load asked for, changed preferences.</summary>
    public void EndFrame()
    {
        var r = runtime;
        r.MakeCurrent();
        long started = r.costs != null ? Stopwatch.GetTimestamp() : 0;
        r.coroutines.RunEndOfFrame();
        r.lifecycle.ProcessDestruction();
        r.scenes.ProcessPendingLoad();
        r.prefs.Save();
        if (r.costs == null) return;
        r.costs.frameTicks += Stopwatch.GetTimestamp() - started;
        r.costs.frames++;
    }

    private void RunFixedSteps(EngineRuntime r)
    {
        int steps = fixedClock.StepsFor(r.clock.deltaTime, r.clock.fixedDeltaTime);
        for (int i = 0; i < steps; i++)
        {
            r.clock.BeginFixedStep();
            r.lifecycle.RunFixedUpdate();
            r.animation.AdvancePhysicsStep();
            r.systems.FixedStep();
            r.delayedCalls.RunDueAfterStep();
            r.coroutines.RunAfterFixedStep();
            r.lifecycle.ProcessDestructionAfterStep();
            r.clock.EndFixedStep();
            // A pause made inside a step (the time running out) holds the world at once.
            if (r.clock.timeScale == 0f) break;
        }
    }
}
