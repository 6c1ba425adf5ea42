/*
 * Clones in two passes that share one map from originals to copies. CopyTree first builds the game
 * objects and blank components, then CopyFields fills in the fields, with Remap swapping
 * references through the map. Place puts the copy under its parent or into a scene, and
 * RefreshTree wakes it last, so Awake sees wired fields and the final pose.
 */
using System;
using System.Collections;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Numerics;
using System.Reflection;

namespace Tessaly.Engine;

/// <summary>
/// Deep copies of object hierarchies. Every component field is copied; references to objects inside the
/// copied hierarchy are pointed at their copies, references outside it are kept; arrays and lists are copied
/// so that a clone never shares a mutable collection with its original. Fields marked [NonSerialized] hold
/// run-time state and are left at their defaults.
/// </summary>
internal static class ObjectCloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> fieldsByType = new();
    private static readonly FieldInfo enabledField =
        typeof(Behaviour).GetField(nameof(Behaviour.enabledSelf), BindingFlags.Instance | BindingFlags.NonPublic)!;

    public static T Clone<T>(T original, Transform? parent, Vector3? position, Quaternion? rotation) where T : Object
    {
        if (original == null) throw new ArgumentNullException(nameof(original), "cannot clone a missing or destroyed object");
        // A component is cloned along with its game object and the children below it; the caller
        // gets back the copy of the very object passed in.
        var source = Object.OwnerOf(original);
        var map = new Dictionary<Object, Object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(source, map);
        copy.name = source.name + "(Clone)";
        // Fields wait until the map is complete, since a component can refer to an object that
        // CopyTree reaches later.
        foreach (var (from, to) in map)
            if (from is Component c && c is not Transform) CopyFields(c, (Component)to, map);

        Place(copy, parent, position, rotation);
        EngineRuntime.current.lifecycle.RefreshTree(copy);
        return (T)map[original];
    }

    private static GameObject CopyTree(GameObject source, Dictionary<Object, Object> map)
    {
        var copy = GameObject.CreateDetached(source.name);
        copy.tag = source.tag;
        copy.layer = source.layer;
        copy.activeSelfFlag = source.activeSelfFlag;
        copy.transform.CopyLocalPose(source.transform);
        map[source] = copy;
        // CreateDetached gives the copy its own transform, so that one is mapped here and skipped
        // in the component loop.
        map[source.transform] = copy.transform;
        foreach (var c in source.components)
        {
            if (c is Transform || c.isDestroyed) continue;
            var clone = (Component)Activator.CreateInstance(c.GetType(), nonPublic: true)!;
            clone.owner = copy;
            clone.name = copy.name;
            copy.components.Add(clone);
            map[c] = clone;
        }
        copy.NoteComponentsChanged();
        foreach (var child in source.transform.children)
            CopyTree(child.owner, map).transform.AttachTo(copy.transform);
        return copy;
    }

    private static void Place(GameObject copy, Transform? parent, Vector3? position, Quaternion? rotation)
    {
        // A destroyed parent compares equal to null, so the copy then becomes a root.
        if (parent != null) copy.transform.AttachTo(parent);
        else EngineRuntime.current.scenes.SceneForNewObjects?.AddRoot(copy);
        // The world setters convert through the parent, so they must follow the attaching. Without
        // a position the local pose stays: local (1, 0, 0) under an unturned, unscaled parent at
        // (5, 0, 0) lands at (6, 0, 0).
        if (position.HasValue) copy.transform.position = position.Value;
        if (rotation.HasValue) copy.transform.rotation = rotation.Value;
    }

    private static void CopyFields(Component from, Component to, Dictionary<Object, Object> map)
    {
        foreach (var field in FieldsOf(from.GetType()))
            field.SetValue(to, Remap(field.GetValue(from), map));
    }

    /// <summary>
    /// A value of a kind not listed here passes through as it is, so other reference types are
    /// shared by original and copy. Collections are not entered in the map: two fields holding one
    /// array end up with two arrays.
    /// </summary>
    private static object? Remap(object? value, Dictionary<Object, Object> map)
    {
        switch (value)
        {
            case null: return null;
            case Object o: return map.TryGetValue(o, out var inside) ? inside : o;
            case IRemapOnClone remappable: return remappable.CloneRemapped(o => map.TryGetValue(o, out var copy) ? copy : o);
            case Array array: return RemapArray(array, map);
            case IList list when IsGenericList(list.GetType()): return RemapList(list, map);
            default: return value;
        }
    }

    private static Array RemapArray(Array array, Dictionary<Object, Object> map)
    {
        var copy = Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
        // Each element goes through Remap, so arrays and lists nested inside are copied as well.
        for (int i = 0; i < array.Length; i++) copy.SetValue(Remap(array.GetValue(i), map), i);
        return copy;
    }

    private static IList RemapList(IList list, Dictionary<Object, Object> map)
    {
        // The count is passed as the capacity, so the list starts empty and Add keeps the order.
        var copy = (IList)Activator.CreateInstance(list.GetType(), list.Count)!;
        foreach (var item in list) copy.Add(Remap(item, map));
        return copy;
    }

    /// <summary>
    /// Matches List itself, whose capacity constructor RemapList relies on, and not classes derived
    /// from it.
    /// </summary>
    private static bool IsGenericList(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);

    private static FieldInfo[] FieldsOf(Type type) => fieldsByType.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        // GetFields omits private fields of base classes, so each level is asked for its own.
        // Stopping before Component and Behaviour keeps the original's life state out of the
        // clone, which therefore gets its own Awake; enabledSelf is added back by hand.
        for (var level = t; level != null && level != typeof(Component) && level != typeof(Behaviour); level = level.BaseType)
            foreach (var f in level.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!IsRunTimeState(f)) fields.Add(f);
        if (typeof(Behaviour).IsAssignableFrom(t)) fields.Add(enabledField);
        return fields.ToArray();
    });

    // [NonSerialized] is the familiar way to mark run-time state; it is read here, not used for serialization.
#pragma warning disable SYSLIB0050
    private static bool IsRunTimeState(FieldInfo field) => field.IsNotSerialized;
#pragma warning restore SYSLIB0050
}
