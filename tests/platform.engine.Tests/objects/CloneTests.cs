/*
 * Checks how EngineObject.Instantiate copies an object tree and how SetParent treats positions.
 * The clone tests build a small hierarchy with a Holder on it, instantiate the root and compare
 * the two trees. Holder carries a reference into the tree, one outside it and a list, and its
 * Awake counter shows when a copy wakes. Each test makes its TestRuntime before its first
 * SceneObject.
 */
using System.Numerics;
using Platform.Engine;

namespace Platform.Engine.Tests.Objects;

public class CloneTests
{
    private sealed class Holder : Behaviour
    {
        public Transform? Target;
        public SceneObject? Outside;
        public List<Transform> Items = new();
        public int Awakened;
        protected override void Awake() => Awakened++;
    }

    [Fact]
    public void A_clone_points_inner_references_at_its_own_objects_and_keeps_outer_ones()
    {
        using var test = new TestRuntime();
        var outside = new SceneObject("outside");
        var original = new SceneObject("unit");
        var gun = new SceneObject("gun");
        gun.transform.SetParent(original.transform);
        gun.transform.localPosition = new Vector3(1, 2, 3);
        gun.layer = 31;
        var holder = original.AddComponent<Holder>();
        holder.Target = gun.transform;
        holder.Outside = outside;
        holder.Items.Add(gun.transform);

        var clone = EngineObject.Instantiate(original);
        var cloneHolder = clone.GetComponent<Holder>()!;

        Assert.Equal("unit(Clone)", clone.name);
        Assert.NotSame(gun.transform, cloneHolder.Target);
        Assert.Same(clone.transform.GetChild(0), cloneHolder.Target);
        Assert.Equal(new Vector3(1, 2, 3), cloneHolder.Target!.localPosition);
        Assert.Equal(31, cloneHolder.Target.sceneObject.layer);
        Assert.Same(outside, cloneHolder.Outside);
        Assert.NotSame(holder.Items, cloneHolder.Items);
        Assert.Same(cloneHolder.Target, cloneHolder.Items[0]);
        // Awakened is copied like the other fields: the original woke once, so the clone starts
        // from 1 and its own Awake makes it 2.
        Assert.Equal(holder.Awakened + 1, cloneHolder.Awakened);
    }

    [Fact]
    public void An_inactive_part_of_a_clone_stays_asleep_until_activated()
    {
        using var test = new TestRuntime();
        var original = new SceneObject("root");
        var child = new SceneObject("child");
        child.transform.SetParent(original.transform);
        // The child is switched off before Holder is added, so the original's Awake has not run
        // and the copied counter is 0.
        child.SetActive(false);
        child.AddComponent<Holder>();

        var clone = EngineObject.Instantiate(original);
        var sleeping = clone.transform.GetChild(0).sceneObject;

        Assert.False(sleeping.activeInHierarchy);
        Assert.Equal(0, sleeping.GetComponent<Holder>()!.Awakened);
        sleeping.SetActive(true);
        Assert.Equal(1, sleeping.GetComponent<Holder>()!.Awakened);
    }

    [Fact]
    public void Reparenting_keeps_the_world_position_unless_told_otherwise()
    {
        using var test = new TestRuntime();
        var parent = new SceneObject("parent");
        parent.transform.localPosition = new Vector3(10, 0, 0);
        parent.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        var child = new SceneObject("child");
        // Relative to the turned parent this point is (-3, 2, -9), so the next check fails if
        // SetParent leaves the local position as it was.
        child.transform.position = new Vector3(1, 2, 3);

        child.transform.SetParent(parent.transform);
        AssertClose(new Vector3(1, 2, 3), child.transform.position);

        // Here the local position is kept instead, and without a parent it becomes the world
        // position, so the child jumps to about (-3, 2, -9).
        child.transform.SetParent(null, worldPositionStays: false);
        AssertClose(child.transform.localPosition, child.transform.position);
        // A transform cannot be its own parent, as a walk up its ancestors would not end.
        Assert.Throws<InvalidOperationException>(() => parent.transform.SetParent(parent.transform));
    }

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
