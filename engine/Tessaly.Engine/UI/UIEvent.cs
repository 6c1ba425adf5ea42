using System;
using System.Collections.Generic;
using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Tessaly.Engine.UI;

/// <summary>
/// What a control does when used. Bindings made with <see cref="AddPersistentListener"/> name a parameterless
/// method of an object, as a scene binds it, and follow that object into every clone. Listeners added with
/// <see cref="AddListener"/> are plain delegates of this copy only.
/// </summary>
public class UIEvent : IRemapOnClone
{
    private readonly List<(Object target, MethodInfo method)> persistent = new();
    private readonly List<Action> listeners = new();

    public int GetPersistentEventCount() => persistent.Count;

    public void AddListener(Action listener) => listeners.Add(listener);

    public void RemoveListener(Action listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Binds the public or private parameterless method <paramref name="methodName"/> of <paramref name="target"/>.</summary>
    public void AddPersistentListener(Object target, string methodName)
    {
        var method = target.GetType().GetMethod(methodName, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic,
            null, Type.EmptyTypes, null) ?? throw new ArgumentException($"{target.GetType().Name} has no parameterless method \"{methodName}\"");
        persistent.Add((target, method));
    }

    /// <summary>Calls the bindings in order (those whose object was destroyed are skipped), then the listeners.</summary>
    public void Invoke()
    {
        for (int i = 0; i < persistent.Count; i++)
        {
            var (target, method) = persistent[i];
            if (target == null) continue;
            try { method.Invoke(target, null); }
            catch (TargetInvocationException e) when (e.InnerException != null)
            {
                ExceptionDispatchInfo.Capture(e.InnerException).Throw();
            }
        }
        for (int i = 0; i < listeners.Count; i++) listeners[i]();
    }

    object IRemapOnClone.CloneRemapped(Func<Object, Object> remap)
    {
        var copy = (UIEvent)Activator.CreateInstance(GetType())!;
        foreach (var (target, method) in persistent) copy.persistent.Add((remap(target), method));
        return copy;
    }
}
