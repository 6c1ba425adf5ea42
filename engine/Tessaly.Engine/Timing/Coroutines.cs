/*
 * Holds a runtime's unfinished coroutines and steps each when its phase comes. Start runs a
 * routine to its first wait at once and lists it only if it is still waiting. The three Run
 * methods name a phase, and Run steps the coroutines ready in it. Stopping only sets isDone, so it
 * works while the list is being walked; Run drops the entry afterwards.
 */
using System;
using System.Collections;
using System.Collections.Generic;

namespace Tessaly.Engine;

/// <summary>Runs coroutines at their phase of the frame; a coroutine ends with its component or object.</summary>
internal sealed class Coroutines
{
    private readonly List<Coroutine> running = new();
    private readonly EngineRuntime runtime;

    public Coroutines(EngineRuntime runtime) => this.runtime = runtime;

    public Coroutine? Start(MonoBehaviour owner, IEnumerator routine)
    {
        if (owner.isDestroyed || !owner.gameObject.activeInHierarchy)
        {
            Debug.LogWarning($"coroutine refused: \"{owner.gameObject.name}\" is not active");
            return null;
        }
        var co = new Coroutine(owner, routine);
        Step(co);
        if (!co.isDone) running.Add(co);
        return co;
    }

    public void Stop(Coroutine co) => co.isDone = true;

    public void StopAll(Component owner)
    {
        foreach (var co in running)
            if (ReferenceEquals(co.owner, owner)) co.isDone = true;
    }

    public void RunFrame() => Run(Coroutine.Wait.NextFrame);
    public void RunAfterFixedStep() => Run(Coroutine.Wait.FixedStep);
    public void RunEndOfFrame() => Run(Coroutine.Wait.EndOfFrame);


    private void Run(Coroutine.Wait phase)
    {
        // Coroutines started by a step are appended past this count and wait for a later pass.
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var co = running[i];
            if (!co.isDone && co.IsReady(phase)) Step(co);
        }
        running.RemoveAll(static co => co.isDone);
    }

    private void Step(Coroutine co)
    {
        try { co.Advance(); }
        catch (Exception e)
        {
            // A routine that throws ends here, and the loop in Run goes on with the others.
            co.isDone = true;
            runtime.lifecycle.faults.Add(e);
            Debug.LogError($"coroutine of {co.owner.GetType().Name}: {e}");
        }
    }
}
