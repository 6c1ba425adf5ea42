/*
 * Checks the transform hierarchy with small poses that can be worked out by hand: composing world
 * poses, reparenting, angle conversion and active state. Each test creates a HeadlessHost before
 * its first GameObject, because scene objects need a current runtime on the thread. AssertNear
 * compares positions with a small tolerance, since rotation leaves rounding errors.
 */
using System.Numerics;
using Xunit;

namespace Tessaly.Engine.Tests.Core;

public sealed class TransformTests
{
    /// <summary>
    /// A NaN coordinate fails too, because a comparison with NaN is false.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void World_pose_composes_parent_translation_rotation_and_scale()
    {
        new HeadlessHost();
        var parent = new GameObject("p").transform;
        parent.position = new Vector3(1, 2, 0);
        parent.angleZ = 90f;
        parent.localScale = new Vector3(2, 2, 1);
        var child = new GameObject("c", parent).transform;
        child.localPosition = new Vector3(1, 0, 0);
        child.localAngleZ = 10f;

        // Scale, then rotation, then translation: (1, 0) doubles to (2, 0), turns by 90 degrees to
        // (0, 2) and moves by (1, 2) to (1, 4).
        AssertNear(new Vector3(1, 4, 0), child.position);
        Assert.Equal(100f, child.eulerAngles.Z, 3);
        // The setter runs the same chain backwards: minus the parent position gives (-2, 0),
        // turned back by 90 degrees (0, 2), halved (0, 1).
        child.position = new Vector3(-1, 2, 0);
        AssertNear(new Vector3(0, 1, 0), child.localPosition);
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_and_keeps_child_order()
    {
        new HeadlessHost();
        var a = new GameObject("a").transform;
        a.position = new Vector3(5, 0, 0);
        a.angleZ = 30f;
        var b = new GameObject("b").transform;
        b.position = new Vector3(2, 3, 0);
        // The world pose is kept, so b's local pose must absorb a's offset and its 30 degrees.
        b.SetParent(a);
        AssertNear(new Vector3(2, 3, 0), b.position);
        Assert.Equal(0f, b.angleZ, 3);

        var c = new GameObject("c", a).transform;
        // c joined after b and so starts at index 1; moving it to the front pushes b from 0 to 1.
        c.SetAsFirstSibling();
        Assert.Equal(new[] { "c", "b" }, new[] { a.GetChild(0).gameObject.name, a.GetChild(1).gameObject.name });
        Assert.Equal(1, b.GetSiblingIndex());
        Assert.Same(b, a.Find("b"));
    }

    [Fact]
    public void Rotation_round_trips_through_quaternions_and_refuses_bad_values()
    {
        new HeadlessHost();
        var t = new GameObject("t").transform;
        t.rotation = Angles.ToQuaternion(-45f);
        // World angles read back between 0 and 360, so -45 becomes 315.
        Assert.Equal(315f, t.eulerAngles.Z, 3);
        Assert.Throws<System.ArgumentException>(() => t.position = new Vector3(float.NaN, 0, 0));
        Assert.Throws<System.ArgumentException>(() => t.localAngleZ = float.PositiveInfinity);
    }

    [Fact]
    public void Active_in_hierarchy_follows_every_ancestor()
    {
        new HeadlessHost();
        var root = new GameObject("r");
        var mid = new GameObject("m", root.transform);
        var leaf = new GameObject("l", mid.transform);
        Assert.True(leaf.activeInHierarchy);
        root.SetActive(false);
        Assert.False(leaf.activeInHierarchy);
        Assert.True(leaf.activeSelf);
        // A template counts as inactive in the hierarchy even though nothing has deactivated it.
        Assert.False(GameObject.CreateTemplate("t").activeInHierarchy);
    }
}
