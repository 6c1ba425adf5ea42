/*
 * Ties one clip to one object so that playing it needs no lookup by path or method name on each
 * frame. The constructor resolves curves and event receivers through Bind; after that Playhead
 * calls Fire for the events it passes and then Sample with the time it reached. Both compare the
 * clip's version with the one last bound and resolve again when it differs. A curve without a
 * target is dropped with a warning, while an event without a receiver keeps an empty slot.
 */
using System;
using System.Collections.Generic;

namespace Tessaly.Engine;

/// <summary>
/// A clip resolved against one animated object: each curve's target found by path, each event's receivers
/// found among the object's components. Built once; rebuilt only when the clip changes, and the receivers
/// again when components are added or removed.
/// </summary>
internal sealed class ClipBinding
{
    private readonly GameObject root;
    private readonly AnimationClip clip;
    private int clipVersion;
    private int componentCount;
    private CurveBinding[] curves = Array.Empty<CurveBinding>();
    private EventReceiver[][] receivers = Array.Empty<EventReceiver[]>();

    public ClipBinding(GameObject root, AnimationClip clip)
    {
        this.root = root;
        this.clip = clip;
        Bind();
    }

    public AnimationClip Clip => clip;

    public void Sample(float time)
    {
        if (clipVersion != clip.version) Bind();
        for (int i = 0; i < curves.Length; i++) curves[i].Apply(time);
    }

    public void Fire(int eventIndex)
    {
        // Bind also refreshes the receivers, so the component count matters only when the version
        // still matches. Either way the arrays are current before eventIndex is used.
        if (clipVersion != clip.version) Bind();
        else if (componentCount != root.components.Count) BindReceivers();
        var e = clip.events[eventIndex];
        // Held in a local because a handler can cause a rebind that replaces the field; this loop
        // then finishes on the array it began with.
        var targets = receivers[eventIndex];
        for (int i = 0; i < targets.Length; i++) targets[i].Invoke(e);
    }

    private void Bind()
    {
        clipVersion = clip.version;
        BindCurves();
        BindReceivers();
    }

    private void BindCurves()
    {
        var bound = new List<CurveBinding>();
        foreach (var c in clip.Curves)
        {
            var target = c.path.Length == 0 ? root.transform : root.transform.Find(c.path);
            if (target == null) Warn($"no object at \"{c.path}\" for its {c.property} curve");
            else if (c.property >= AnimatedProperty.ColorR) BindColor(bound, c, target);
            else bound.Add(new CurveBinding(c.curve, c.property, target));
        }
        curves = bound.ToArray();
    }

    private void BindColor(List<CurveBinding> bound, ClipCurve c, Transform target)
    {
        // The first component in list order whose type has a usable colour takes the curve; later
        // ones on the same object are left alone.
        foreach (var component in target.gameObject.components)
        {
            var member = ColorMember.Of(component.GetType());
            if (member == null) continue;
            bound.Add(new CurveBinding(c.curve, c.property, target, component, member));
            return;
        }
        Warn($"\"{target.gameObject.name}\" has no component with a colour for its {c.property} curve");
    }

    private void BindReceivers()
    {
        componentCount = root.components.Count;
        var events = clip.events;
        // Indexed in step with clip.events, which is what lets Fire use one index for both.
        receivers = new EventReceiver[events.Count][];
        for (int i = 0; i < events.Count; i++)
        {
            receivers[i] = ReceiversOf(events[i].functionName);
            if (receivers[i].Length == 0) Warn($"no component has a method \"{events[i].functionName}\" for its event");
        }
    }

    private EventReceiver[] ReceiversOf(string functionName)
    {
        var found = new List<EventReceiver>();
        // Only the root's own components are searched, and each contributes at most one method, so
        // one event can call several components in list order.
        foreach (var component in root.components)
        {
            if (component.isDestroyed) continue;
            var method = MessageMethod.Find(component.GetType(), functionName);
            if (method != null) found.Add(new EventReceiver(component, method));
        }
        return found.ToArray();
    }

    private void Warn(string problem) =>
        Debug.LogWarning($"animation clip \"{clip.name}\" on \"{root.name}\": {problem}");
}
