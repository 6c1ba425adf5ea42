/*
 * Stores a local position, angle and scale, and computes world values from them through the parent
 * chain on each read. World setters convert into the parent's space and end in the local setters,
 * which reject non-finite numbers and bump poseVersion. AttachTo and Detach edit the links between
 * parents, children and scene roots; SetParent wraps them with a cycle check, keeps the world pose
 * if asked and lets Lifecycle refresh the moved tree.
 */
using System;
using System.Collections.Generic;
using System.Numerics;

namespace Tessaly.Engine;

/// <summary>
/// Position, rotation about z and scale of an object, relative to its parent. The world pose is derived on
/// demand by walking up the parents, which keeps hierarchies cheap to change.
/// </summary>
public sealed class Transform : Component
{
    internal Transform? parentTransform;
    internal readonly List<Transform> children = new();

    private Vector3 localPos;
    /// <summary>
    /// Degrees, kept unwrapped: two turns of 270 leave 540 here.
    /// </summary>
    private float localAngle;
    private Vector3 localScl = Vector3.One;

    /// <summary>Bumped by every change of this transform's own pose; lets systems notice teleports.</summary>
    internal int poseVersion;

    public Transform? parent
    {
        get => parentTransform;
        set => SetParent(value, true);
    }

    public Transform root
    {
        get
        {
            var t = this;
            while (t.parentTransform != null) t = t.parentTransform;
            return t;
        }
    }

    public int childCount => children.Count;

    public Transform GetChild(int index) => children[index];

    public IReadOnlyList<Transform> Children => children;

    public Vector3 localPosition
    {
        get => localPos;
        // Checked before the assignment, so a rejected value changes neither the pose nor the
        // version.
        set { Check(value); localPos = value; poseVersion++; }
    }

    public Vector3 localScale
    {
        get => localScl;
        set { Check(value); localScl = value; poseVersion++; }
    }

    /// <summary>Rotation about z relative to the parent, in degrees.</summary>
    public float localAngleZ
    {
        get => localAngle;
        set { Check(value); localAngle = value; poseVersion++; }
    }

    public Vector3 localEulerAngles
    {
        get => new(0f, 0f, Angles.Normalize360(localAngle));
        set => localAngleZ = value.Z;
    }

    public Quaternion localRotation
    {
        get => Angles.ToQuaternion(localAngle);
        set => localAngleZ = Angles.FromQuaternion(value);
    }

    /// <summary>World rotation about z in degrees; a mirrored parent turns its children the other way.</summary>
    public float angleZ
    {
        get
        {
            // Works from the inside out, flipping the sum at each mirrored ancestor. A local 30
            // under a parent at 10 gives 40, or 10 - 30 = -20 if that parent is mirrored.
            float angle = localAngle;
            for (var p = parentTransform; p != null; p = p.parentTransform)
                angle = p.localAngle + (p.IsMirrored ? -angle : angle);
            return angle;
        }
        set
        {
            Check(value);
            localAngleZ = parentTransform == null ? value : parentTransform.LocalAngleOf(value);
        }
    }

    public Vector3 eulerAngles
    {
        get => new(0f, 0f, Angles.Normalize360(angleZ));
        set => angleZ = value.Z;
    }

    public Quaternion rotation
    {
        get => Angles.ToQuaternion(angleZ);
        set => angleZ = Angles.FromQuaternion(value);
    }

    public Vector3 position
    {
        get => parentTransform == null ? localPos : parentTransform.TransformPoint(localPos);
        set
        {
            Check(value);
            localPosition = parentTransform == null ? value : parentTransform.InverseTransformPoint(value);
        }
    }

    public Vector3 lossyScale
    {
        get
        {
            var s = localScl;
            // Multiplies axis by axis and takes no account of the rotations between levels.
            for (var p = parentTransform; p != null; p = p.parentTransform) s *= p.localScl;
            return s;
        }
    }

    public Vector3 right => RotateVector(Vector3.UnitX, angleZ);
    public Vector3 up => RotateVector(Vector3.UnitY, angleZ);

    public void SetPositionAndRotation(Vector3 worldPosition, Quaternion worldRotation)
    {
        position = worldPosition;
        rotation = worldRotation;
    }

    /// <summary>Maps a point from this transform's space to world space.</summary>
    public Vector3 TransformPoint(Vector3 local)
    {
        // Each level scales, then turns, then moves. With scale 2, angle 90 and position (5, 0,
        // 0), the point (1, 0, 0) becomes (2, 0, 0), then (0, 2, 0), then (5, 2, 0).
        var p = local;
        for (var t = this; t != null; t = t.parentTransform) p = t.ToParentSpace(p);
        return p;
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        // Undoes the outermost ancestor first by recursion, the reverse order of TransformPoint.
        var p = parentTransform == null ? world : parentTransform.InverseTransformPoint(world);
        return FromParentSpace(p);
    }

    /// <summary>
    /// Turns without scaling or moving, so the length is kept and mirroring has no effect.
    /// </summary>
    public Vector3 TransformDirection(Vector3 direction) => RotateVector(direction, angleZ);

    public Vector3 InverseTransformDirection(Vector3 direction) => RotateVector(direction, -angleZ);

    /// <summary>
    /// The delta is in the parent's space, not along this transform's own turned axes.
    /// </summary>
    public void Translate(Vector3 delta) => localPosition = localPos + delta;

    public void Rotate(Vector3 eulerDegrees) => localAngleZ = localAngle + eulerDegrees.Z;

    /// <summary>
    /// Rotation exists about z alone, so x and y are ignored.
    /// </summary>
    public void Rotate(float x, float y, float z) => localAngleZ = localAngle + z;

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (ReferenceEquals(newParent, parentTransform)) return;
        // A loop in the parent chain would make the walks up to the root endless.
        for (var p = newParent; p != null; p = p.parentTransform)
            if (p == this) throw new InvalidOperationException("a transform cannot become its own descendant");

        // World values and the scene are read before Detach, because they depend on the old parent
        // chain.
        var worldPos = position;
        var worldAngle = angleZ;
        var worldScale = lossyScale;
        var scene = owner.Scene;

        Detach();
        // An object that loses its parent becomes a root of the scene it was in, or of the one for
        // new objects if it had none.
        if (newParent != null) AttachTo(newParent);
        else (scene ?? EngineRuntime.current.scenes.SceneForNewObjects)?.AddRoot(owner);

        if (worldPositionStays)
        {
            position = worldPos;
            angleZ = worldAngle;
            var parentScale = newParent?.lossyScale ?? Vector3.One;
            // World scale 2 under a parent of scale 4 needs local scale 0.5.
            localScale = SafeDivide(worldScale, parentScale);
        }
        // The new ancestors may be active where the old ones were not, or the reverse, so
        // components may have to wake or go dormant.
        EngineRuntime.current.lifecycle.RefreshTree(owner);
    }

    public Transform? Find(string path)
    {
        Transform? current = this;
        // Each part must name a direct child of the one before; among equal names the first
        // sibling is taken.
        foreach (var part in path.Split('/'))
        {
            current = current.FindChild(part);
            if (current == null) return null;
        }
        return current;
    }

    /// <summary>
    /// Roots are numbered by their place in the scene's list; an object with neither parent nor
    /// scene reports 0.
    /// </summary>
    public int GetSiblingIndex() => parentTransform?.children.IndexOf(this) ?? owner.scene?.roots.IndexOf(owner) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (parentTransform != null) Move(parentTransform.children, this, index);
        else if (owner.scene != null) Move(owner.scene.roots, owner, index);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public bool IsChildOf(Transform other)
    {
        // Starts at this transform itself, so a transform counts as a child of itself.
        for (var t = this; t != null; t = t.parentTransform)
            if (t == other) return true;
        return false;
    }

    /// <summary>
    /// Leaves any earlier parent or root list untouched, so a placed transform must be detached
    /// first or it would be listed twice.
    /// </summary>
    internal void AttachTo(Transform newParent)
    {
        parentTransform = newParent;
        newParent.children.Add(this);
    }

    internal void Detach()
    {
        // A destroyed parent compares equal to null and would send this to the root branch, which
        // is why Lifecycle destroys children before their parent.
        if (parentTransform != null) parentTransform.children.Remove(this);
        else owner.scene?.RemoveRoot(owner);
        parentTransform = null;
    }

    internal void CopyLocalPose(Transform from)
    {
        localPos = from.localPos;
        localAngle = from.localAngle;
        localScl = from.localScl;
        poseVersion++;
    }

    /// <summary>
    /// True when exactly one of x and y is negative; two negatives amount to a half turn, not a
    /// mirror image.
    /// </summary>
    private bool IsMirrored => localScl.X * localScl.Y < 0f;

    private Transform? FindChild(string childName)
    {
        foreach (var child in children)
            if (child.owner.name == childName) return child;
        return null;
    }

    /// <summary>
    /// Inverts the angleZ getter for a child of this transform. With this one mirrored at 10, a
    /// wanted world angle of -20 gives -30, flipped to a local 30.
    /// </summary>
    private float LocalAngleOf(float worldAngle)
    {
        float parentWorld = angleZ;
        float relative = worldAngle - parentWorld;
        return IsMirroredInWorld ? -relative : relative;
    }

    private bool IsMirroredInWorld
    {
        get
        {
            bool mirrored = false;
            // Toggles at each mirrored level, so two mirrors cancel out.
            for (var t = this; t != null; t = t.parentTransform) mirrored ^= t.IsMirrored;
            return mirrored;
        }
    }

    /// <summary>This transform's plane mapped into its parent's, with one sine and cosine.</summary>
    internal Rendering.Affine2 ToParentMap()
    {
        float r = localAngle * Angles.Deg2Rad;
        float c = MathF.Cos(r), s = MathF.Sin(r);
        // Passes the images of the x and y axes and of the origin, which gives the same x and y as
        // ToParentSpace.
        return new Rendering.Affine2(new Vector2(c, s) * localScl.X, new Vector2(-s, c) * localScl.Y, new Vector2(localPos.X, localPos.Y));
    }

    /// <summary>The world depth of a point at local depth <paramref name="localZ"/>: rotations about z keep it.</summary>
    internal float ToParentDepth(float localZ) => localZ * localScl.Z + localPos.Z;

    /// <summary>The world depth of this transform's origin, <c>position.Z</c> without the turns.</summary>
    internal float WorldDepth()
    {
        // Starts from this origin's own zero: local z 3 under a parent with z scale 2 and z 1
        // gives 3, then 3 * 2 + 1 = 7.
        float z = 0f;
        for (var t = this; t != null; t = t.parentTransform) z = t.ToParentDepth(z);
        return z;
    }

    private Vector3 ToParentSpace(Vector3 p)
    {
        var scaled = p * localScl;
        var rotated = RotateVector(scaled, localAngle);
        return rotated + localPos;
    }

    /// <summary>
    /// Undoes ToParentSpace step by step in reverse: move, turn, scale.
    /// </summary>
    private Vector3 FromParentSpace(Vector3 p)
    {
        var unrotated = RotateVector(p - localPos, -localAngle);
        return SafeDivide(unrotated, localScl);
    }

    private static Vector3 RotateVector(Vector3 v, float degrees)
    {
        float r = degrees * Angles.Deg2Rad;
        float c = MathF.Cos(r), s = MathF.Sin(r);
        return new Vector3(v.X * c - v.Y * s, v.X * s + v.Y * c, v.Z);
    }

    /// <summary>
    /// An axis scaled to zero has no inverse, so it yields 0 and not an infinity or NaN that the
    /// setters would reject.
    /// </summary>
    private static Vector3 SafeDivide(Vector3 a, Vector3 b) =>
        new(b.X == 0f ? 0f : a.X / b.X, b.Y == 0f ? 0f : a.Y / b.Y, b.Z == 0f ? 0f : a.Z / b.Z);

    private static void Move<T>(List<T> list, T item, int index)
    {
        // The index counts after removal, so it is the final place: moving A to 1 in A, B, C gives
        // B, A, C. The clamp turns int.MaxValue into the end of the list.
        list.Remove(item);
        list.Insert(Math.Clamp(index, 0, list.Count), item);
    }

    private static void Check(Vector3 v)
    {
        if (!float.IsFinite(v.X) || !float.IsFinite(v.Y) || !float.IsFinite(v.Z))
            throw new ArgumentException($"not a finite vector: {v}");
    }

    private static void Check(float f)
    {
        if (!float.IsFinite(f)) throw new ArgumentException($"not a finite angle: {f}");
    }
}
