/*
 * Forwards delayed calls and coroutines to the current runtime with this component as their owner,
 * which is how Lifecycle can cancel them when it retires the component.
 */
using System.Collections;

namespace Tessaly.Engine;

/// <summary>The base of game behaviours: adds delayed calls by method name and coroutines.</summary>
public abstract class MonoBehaviour : Behaviour
{
    /// <summary>Calls the parameterless method <paramref name="methodName"/> after <paramref name="delay"/> scaled seconds.</summary>
    public void Invoke(string methodName, float delay) => EngineRuntime.current.delayedCalls.Schedule(this, methodName, delay, -1f);

    public void InvokeRepeating(string methodName, float delay, float repeatRate) =>
        EngineRuntime.current.delayedCalls.Schedule(this, methodName, delay, repeatRate);

    /// <summary>
    /// A null name stands for any method of this component, so all its delayed calls go.
    /// </summary>
    public void CancelInvoke() => EngineRuntime.current.delayedCalls.Cancel(this, null);

    public void CancelInvoke(string methodName) => EngineRuntime.current.delayedCalls.Cancel(this, methodName);

    public bool IsInvoking() => EngineRuntime.current.delayedCalls.IsPending(this, null);

    public bool IsInvoking(string methodName) => EngineRuntime.current.delayedCalls.IsPending(this, methodName);

    public Coroutine? StartCoroutine(IEnumerator routine) => EngineRuntime.current.coroutines.Start(this, routine);

    public void StopCoroutine(Coroutine? coroutine)
    {
        // StartCoroutine can return null, so its result may be passed back here unchecked.
        if (coroutine != null) EngineRuntime.current.coroutines.Stop(coroutine);
    }

    public void StopAllCoroutines() => EngineRuntime.current.coroutines.StopAll(this);
}
