using System;
using System.Numerics;

namespace Tessaly.Engine.UI;

public enum Axis { Horizontal, Vertical }

/// <summary>
/// The rectangle of a UI object, laid out in its parent's rectangle by anchors (fractions of the parent), a
/// pivot (fraction of itself), an anchored position and a size delta. It lives beside the object's
/// <see cref="Transform"/>: the anchored position is kept in step with the transform's local position, so
/// moving either moves the rectangle, and a parent's change of size re-anchors the children.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 anchorMinValue = new(0.5f);
    private Vector2 anchorMaxValue = new(0.5f);
    private Vector2 pivotValue = new(0.5f);
    private Vector2 sizeDeltaValue = new(100f);
    private Vector2 anchoredValue;

    [NonSerialized] private bool synced;
    [NonSerialized] private int appliedPose;
    [NonSerialized] private Vector2 appliedReference;

    public Vector2 anchorMin { get => anchorMinValue; set => Change(ref anchorMinValue, value); }
    public Vector2 anchorMax { get => anchorMaxValue; set => Change(ref anchorMaxValue, value); }
    public Vector2 pivot { get => pivotValue; set => Change(ref pivotValue, value); }
    public Vector2 sizeDelta { get => sizeDeltaValue; set => Change(ref sizeDeltaValue, value); }

    /// <summary>The pivot's position relative to the anchors' reference point.</summary>
    public Vector2 anchoredPosition
    {
        get
        {
            Sync();
            return anchoredValue;
        }
        set
        {
            Sync();
            anchoredValue = value;
            Apply();
        }
    }

    /// <summary>The rectangle in local units, relative to the pivot.</summary>
    public Rect rect
    {
        get
        {
            var size = Size();
            return new Rect(-pivotValue.X * size.X, -pivotValue.Y * size.Y, size.X, size.Y);
        }
    }

    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        var parentSize = ParentSize();
        int i = (int)axis;
        var delta = sizeDeltaValue;
        float span = i == 0 ? parentSize.X * (anchorMaxValue.X - anchorMinValue.X) : parentSize.Y * (anchorMaxValue.Y - anchorMinValue.Y);
        if (i == 0) delta.X = size - span;
        else delta.Y = size - span;
        sizeDelta = delta;
    }

    /// <summary>The four corners in world space (screen pixels under a canvas), from the bottom left clockwise.</summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        if (corners.Length < 4) throw new ArgumentException("four corners need an array of four");
        var r = rect;
        corners[0] = transform.TransformPoint(new Vector3(r.xMin, r.yMin, 0f));
        corners[1] = transform.TransformPoint(new Vector3(r.xMin, r.yMax, 0f));
        corners[2] = transform.TransformPoint(new Vector3(r.xMax, r.yMax, 0f));
        corners[3] = transform.TransformPoint(new Vector3(r.xMax, r.yMin, 0f));
    }

    /// <summary>The axis-aligned box around this rectangle in world space.</summary>
    public Rect WorldRect()
    {
        var r = rect;
        var a = transform.TransformPoint(new Vector3(r.xMin, r.yMin, 0f));
        var b = transform.TransformPoint(new Vector3(r.xMax, r.yMax, 0f));
        var c = transform.TransformPoint(new Vector3(r.xMin, r.yMax, 0f));
        var d = transform.TransformPoint(new Vector3(r.xMax, r.yMin, 0f));
        return Rect.MinMaxRect(MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)),
            MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)), MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)));
    }

    /// <summary>
    /// Brings position and anchors into agreement: a local position written through the transform becomes the
    /// new anchored position; a moved anchor reference (the parent changed size) moves the transform.
    /// </summary>
    internal void Sync()
    {
        var local = transform.localPosition;
        var flat = new Vector2(local.X, local.Y);
        if (!synced)
        {
            appliedReference = AnchorReference();
            anchoredValue = flat - appliedReference;
            appliedPose = transform.poseVersion;
            synced = true;
            return;
        }
        if (transform.poseVersion != appliedPose) anchoredValue = flat - appliedReference;
        appliedPose = transform.poseVersion;
        if (AnchorReference() != appliedReference) Apply();
    }

    internal RectTransform? ParentRect => transform.parent?.gameObject.GetComponent<RectTransform>();

    private void Change(ref Vector2 field, Vector2 value)
    {
        Sync();
        field = value;
        Apply();
    }

    private void Apply()
    {
        appliedReference = AnchorReference();
        var z = transform.localPosition.Z;
        transform.localPosition = new Vector3(appliedReference + anchoredValue, z);
        appliedPose = transform.poseVersion;
    }

    private Vector2 Size() => ParentSize() * (anchorMaxValue - anchorMinValue) + sizeDeltaValue;

    private Vector2 ParentSize() => ParentRect?.Size() ?? Vector2.Zero;

    /// <summary>Where an anchored position of zero puts the pivot, in the parent's local units.</summary>
    private Vector2 AnchorReference()
    {
        var parent = ParentRect;
        if (parent == null) return Vector2.Zero;
        var r = parent.rect;
        var anchor = anchorMinValue + (anchorMaxValue - anchorMinValue) * pivotValue;
        return r.min + r.size * anchor;
    }
}
