using System;
using System.Collections.Generic;

namespace Tessaly.Engine;

/// <summary>
/// Curves that drive values of an object and its descendants, and events that call its methods by name.
/// A curve is bound to a path relative to the animated object ("" for the object itself, "child/grandchild"
/// below it) and a property. Clips are shared assets: cloning an object keeps pointing at the same clip.
/// </summary>
public sealed class AnimationClip : Object
{
    private readonly List<ClipCurve> curves = new();
    private readonly List<AnimationEvent> eventList = new();
    private float minimumLength;

    /// <summary>Bumped by every change of curves or events, so that bindings know to rebuild.</summary>
    internal int version;

    public WrapMode wrapMode = WrapMode.Once;

    public AnimationClip(string name)
    {
        this.name = name;
    }

    public bool isLooping => wrapMode == WrapMode.Loop;

    /// <summary>Seconds; never shorter than the last key or event, and settable to hold a pause at the end.</summary>
    public float length
    {
        get
        {
            float end = minimumLength;
            for (int i = 0; i < curves.Count; i++) end = Math.Max(end, curves[i].curve.lastKeyTime);
            if (eventList.Count > 0) end = Math.Max(end, eventList[^1].time);
            return end;
        }
        set
        {
            if (!float.IsFinite(value) || value < 0f) throw new ArgumentOutOfRangeException(nameof(value), value, "a clip length is finite and not negative");
            minimumLength = value;
        }
    }

    /// <summary>Events in time order; events at the same time keep the order they were added in.</summary>
    public IReadOnlyList<AnimationEvent> events => eventList;

    internal IReadOnlyList<ClipCurve> Curves => curves;

    /// <summary>Drives <paramref name="property"/> of the object at <paramref name="relativePath"/>; replaces a curve bound to the same.</summary>
    public void SetCurve(string relativePath, AnimatedProperty property, AnimationCurve curve)
    {
        ArgumentNullException.ThrowIfNull(relativePath);
        ArgumentNullException.ThrowIfNull(curve);
        int existing = curves.FindIndex(c => c.path == relativePath && c.property == property);
        var entry = new ClipCurve(relativePath, property, curve);
        if (existing >= 0) curves[existing] = entry;
        else curves.Add(entry);
        version++;
    }

    public void ClearCurves()
    {
        curves.Clear();
        version++;
    }

    public void AddEvent(AnimationEvent animationEvent)
    {
        ArgumentNullException.ThrowIfNull(animationEvent);
        int at = eventList.Count;
        while (at > 0 && eventList[at - 1].time > animationEvent.time) at--;
        eventList.Insert(at, animationEvent);
        version++;
    }
}
