using System.Collections;

namespace Tessaly.Engine;

/// <summary>The base of game behaviours: adds delayed calls by method name and coroutines.</summary>
public abstract class MonoBehaviour : Behaviour
{
    /// <summary>Calls the parameterless method <paramref name="methodName"/> after <paramref name="delay"/> scaled seconds.</summary>
    public void Invoke(string methodName, float delay) => DelayedCalls.Schedule(this, methodName, delay, -1f);

    public void InvokeRepeating(string methodName, float delay, float repeatRate) =>
        DelayedCalls.Schedule(this, methodName, delay, repeatRate);

    public void CancelInvoke() => DelayedCalls.Cancel(this, null);

    public void CancelInvoke(string methodName) => DelayedCalls.Cancel(this, methodName);

    public bool IsInvoking() => DelayedCalls.IsPending(this, null);

    public bool IsInvoking(string methodName) => DelayedCalls.IsPending(this, methodName);

    public Coroutine? StartCoroutine(IEnumerator routine) => Coroutines.Start(this, routine);

    public void StopCoroutine(Coroutine? coroutine)
    {
        if (coroutine != null) Coroutines.Stop(coroutine);
    }

    public void StopAllCoroutines() => Coroutines.StopAll(this);
}
