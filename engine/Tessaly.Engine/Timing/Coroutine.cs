/*
 * Drives one routine as a stack of iterators. Advance runs the top iterator until it yields
 * something that is not an iterator, and WaitOn turns that value into a wait kind plus the one
 * field that kind needs. IsReady then tells the scheduler whether the wait is over in the phase
 * being run. isDone turns true when the stack empties, or from outside to stop the routine.
 */
using System;
using System.Collections;
using System.Collections.Generic;

namespace Tessaly.Engine;

/// <summary>A running routine: a stack of iterators (a yielded iterator runs nested) and what it waits on.</summary>
public sealed class Coroutine : YieldInstruction
{
    internal enum Wait { NextFrame, ScaledTime, RealTime, EndOfFrame, FixedStep, Condition, Other }

    internal readonly MonoBehaviour owner;
    internal readonly Stack<IEnumerator> stack = new();
    internal Wait wait;
    internal int resumeFrame;
    internal double resumeAt;
    internal Func<bool>? condition;
    internal Coroutine? awaited;

    public bool isDone { get; internal set; }

    internal Coroutine(MonoBehaviour owner, IEnumerator routine)
    {
        this.owner = owner;
        stack.Push(routine);
    }

    /// <summary>
    /// Time, condition and coroutine waits are polled only in the NextFrame phase; EndOfFrame and
    /// FixedStep end as soon as their own phase runs.
    /// </summary>
    internal bool IsReady(Wait phase) => wait switch
    {
        Wait.NextFrame => phase == Wait.NextFrame && Time.frameCount >= resumeFrame,
        Wait.ScaledTime => phase == Wait.NextFrame && EngineRuntime.current.clock.timeAsDouble + Time.Epsilon >= resumeAt,
        Wait.RealTime => phase == Wait.NextFrame && Time.unscaledTime + Time.Epsilon >= resumeAt,
        Wait.Condition => phase == Wait.NextFrame && condition!(),
        Wait.Other => phase == Wait.NextFrame && awaited!.isDone,
        _ => phase == wait,
    };

    /// <summary>Runs the routine up to its next wait; finished routines are marked done.</summary>
    internal void Advance()
    {
        while (stack.Count > 0)
        {
            var top = stack.Peek();
            if (!top.MoveNext())
            {
                // The iterator that yielded the finished one continues in this same call, without
                // losing a frame.
                stack.Pop();
                continue;
            }
            if (top.Current is IEnumerator nested)
            {
                stack.Push(nested);
                continue;
            }
            WaitOn(top.Current);
            return;
        }
        isDone = true;
    }

    private void WaitOn(object? instruction)
    {
        switch (instruction)
        {
            case WaitForSeconds w: wait = Wait.ScaledTime; resumeAt = EngineRuntime.current.clock.timeAsDouble + w.seconds; break;
            case WaitForSecondsRealtime w: wait = Wait.RealTime; resumeAt = Time.unscaledTime + w.seconds; break;
            case WaitForEndOfFrame: wait = Wait.EndOfFrame; break;
            case WaitForFixedUpdate: wait = Wait.FixedStep; break;
            case WaitUntil w: wait = Wait.Condition; condition = w.condition; break;
            case Coroutine other: wait = Wait.Other; awaited = other; break;
            // Null and unknown values land here. Yielded in frame 10, they set 11, so a pass later
            // in frame 10 does not resume the routine.
            default: wait = Wait.NextFrame; resumeFrame = Time.frameCount + 1; break;
        }
    }
}
