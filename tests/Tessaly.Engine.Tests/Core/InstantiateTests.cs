/*
 * Clones templates and checks what a copy shares with its source. References to objects inside the
 * cloned hierarchy are redirected to the matching copies, references to objects outside it stay as
 * they are, and plain values are copied. Each test builds a HeadlessHost first and drops the
 * instance, using just what its construction sets up.
 */
using System.Collections.Generic;
using System.Numerics;
using Xunit;

namespace Tessaly.Engine.Tests.Core;

public sealed class InstantiateTests
{
    /// <summary>
    /// Holds references in the shapes a clone has to handle: in a list, alone and in an array. The
    /// counter tells a woken copy from a dormant template.
    /// </summary>
    private sealed class Squad : MonoBehaviour
    {
        public List<GameObject> members = new();
        public GameObject? leader;
        public GameObject? outsider;
        public Transform[] marks = System.Array.Empty<Transform>();
        public int strength;
        [System.NonSerialized] public int awakeCount;
        protected internal override void Awake() => awakeCount++;
    }

    [Fact]
    public void A_clone_points_at_its_own_parts_and_keeps_outside_references()
    {
        new HeadlessHost();
        var outsider = new GameObject("outsider");
        var template = GameObject.CreateTemplate("Squad");
        var a = new GameObject("a", template.transform);
        var b = new GameObject("b", template.transform);
        var squad = template.AddComponent<Squad>();
        squad.members = new List<GameObject> { a, b };
        squad.leader = a;
        squad.outsider = outsider;
        squad.marks = new[] { b.transform };
        squad.strength = 7;
        // The template isn't active, so Awake hasn't run on it; the count of 1 further down comes
        // from the copy's own wake.
        Assert.Equal(0, squad.awakeCount);

        // Cloning a component clones its whole object with the children and returns the matching
        // component.
        var copy = Object.Instantiate(squad, new Vector3(3, 4, 0), Angles.ToQuaternion(90f));

        Assert.Equal("Squad(Clone)", copy.gameObject.name);
        Assert.Equal(new[] { "a", "b" }, copy.members.ConvertAll(m => m.name));
        Assert.Same(copy.transform.GetChild(0).gameObject, copy.members[0]);
        Assert.Same(copy.members[0], copy.leader);
        Assert.Same(copy.transform.GetChild(1), copy.marks[0]);
        Assert.Same(outsider, copy.outsider);
        Assert.NotSame(squad.members, copy.members);
        Assert.Equal(7, copy.strength);
        Assert.Equal(1, copy.awakeCount);
        Assert.Equal(new Vector3(3, 4, 0), copy.transform.position);
        Assert.Equal(90f, copy.transform.eulerAngles.Z, 3);
        Assert.Same(squad.members[0], a);
    }

    [Fact]
    public void A_clone_under_a_parent_keeps_the_template_local_pose()
    {
        new HeadlessHost();
        var parent = new GameObject("parent").transform;
        parent.position = new Vector3(10, 0, 0);
        var template = GameObject.CreateTemplate("Spark");
        template.transform.localPosition = new Vector3(1, 0, 0);
        var copy = Object.Instantiate(template, parent);
        Assert.Same(parent, copy.transform.parent);
        // 10 + 1 = 11: the template's pose is taken as local to the parent. Kept as a world pose
        // it would read 1.
        Assert.Equal(new Vector3(11, 0, 0), copy.transform.position);
        Assert.True(copy.activeInHierarchy);
        Assert.False(template.activeInHierarchy);
    }

    [Fact]
    public void Every_object_and_every_copy_has_an_instance_id_of_its_own()
    {
        new HeadlessHost();
        var template = GameObject.CreateTemplate("Wall");
        var box = template.AddComponent<BoxCollider2D>();

        var copy = Object.Instantiate(template);
        var copiedBox = copy.GetComponent<BoxCollider2D>()!;

        var ids = new[] { template.GetInstanceID(), box.GetInstanceID(), copy.GetInstanceID(), copiedBox.GetInstanceID(), copy.transform.GetInstanceID() };
        // A set drops duplicates, so the counts match only if the five ids differ.
        Assert.Equal(ids.Length, new HashSet<int>(ids).Count);
        Assert.Equal(ids[3], copiedBox.GetInstanceID());
    }
}
