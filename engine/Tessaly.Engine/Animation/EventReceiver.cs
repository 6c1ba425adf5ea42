/*
 * Holds a delegate bound once to a component, so firing an event needs no reflection. Invoke skips
 * a component destroyed since binding and picks the argument by parameterType.
 */
using System;

namespace Tessaly.Engine;

/// <summary>A component method bound to an event's function name, called with the parameter it takes.</summary>
internal readonly struct EventReceiver
{
    private readonly Component component;
    private readonly Delegate call;
    private readonly Type? parameterType;

    public EventReceiver(Component component, MessageMethod method)
    {
        this.component = component;
        call = method.BindTo(component);
        parameterType = method.parameterType;
    }

    public void Invoke(AnimationEvent e)
    {
        if (component.isDestroyed) return;
        try
        {
            // Each cast must match the delegate type MessageMethod.BindTo creates for that
            // parameterType; a new parameter type needs a branch in both.
            if (parameterType == null) ((Action)call)();
            else if (parameterType == typeof(float)) ((Action<float>)call)(e.floatParameter);
            else if (parameterType == typeof(int)) ((Action<int>)call)(e.intParameter);
            else if (parameterType == typeof(string)) ((Action<string>)call)(e.stringParameter);
            else ((Action<AnimationEvent>)call)(e);
        }
        catch (Exception ex)
        {
            // Recorded and logged but not rethrown, so ClipBinding.Fire goes on to the next
            // receiver.
            EngineRuntime.current.lifecycle.faults.Add(ex);
            Debug.LogError($"animation event \"{e.functionName}\" of {component.GetType().Name} on \"{component.gameObject.name}\": {ex}");
        }
    }
}
