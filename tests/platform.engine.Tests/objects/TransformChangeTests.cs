/*
 * Checks that hasChanged is set by a change to a transform or to one above it, and stays set until
 * it is cleared by hand. Tree builds a chain of grandparent, parent and own; the theory applies
 * one change per row to it, and the other test checks that the flags are separate.
 */
using System.Numerics;

namespace Platform.Engine.Tests.Objects;

public class TransformChangeTests
{
    /// <summary>
    /// Tree sets no positions, so the SetParent(null) rows test that a change of ancestors counts
    /// by itself, without any move.
    /// </summary>
    public static TheoryData<string, Action<Transform, Transform>> Changes => new()
    {
        { "own position", static (own, _) => own.position = Vector3.One },
        { "own rotation", static (own, _) => own.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f) },
        { "own scale", static (own, _) => own.localScale = new Vector3(2f) },
        { "own parent", static (own, _) => own.SetParent(null) },
        { "parent's position", static (_, parent) => parent.localPosition = Vector3.UnitX },
        { "grandparent's scale", static (_, parent) => parent.parent!.localScale = new Vector3(3f) },
        { "parent's parent", static (_, parent) => parent.SetParent(null) },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_of_the_transform_or_an_ancestor_sets_the_flag_until_it_is_cleared(string change, Action<Transform, Transform> apply)
    {
        using var test = new TestRuntime();
        var (own, parent) = Tree();
        // New transforms start with the flag set, so it must be cleared before the change can be
        // seen.
        own.hasChanged = false;
        Assert.False(own.hasChanged, change);

        apply(own, parent);

        Assert.True(own.hasChanged, change);
        // Passing frames must not clear the flag.
        test.Step(2);
        Assert.True(own.hasChanged, change);
        own.hasChanged = false;
        Assert.False(own.hasChanged, change);
    }

    [Fact]
    public void Clearing_one_transform_leaves_the_others_flags_alone()
    {
        using var test = new TestRuntime();
        var (own, parent) = Tree();
        Assert.True(own.hasChanged && parent.hasChanged);

        own.hasChanged = false;
        Assert.True(parent.hasChanged);
        parent.hasChanged = false;
        parent.parent!.hasChanged = false;
        // Changes spread downwards only: own is flagged, its parent is not.
        own.localPosition = Vector3.UnitZ;

        Assert.True(own.hasChanged);
        Assert.False(parent.hasChanged);
    }

    private static (Transform Own, Transform Parent) Tree()
    {
        var grandparent = new SceneObject("grandparent").transform;
        var parent = new SceneObject("parent").transform;
        parent.SetParent(grandparent);
        var own = new SceneObject("own").transform;
        own.SetParent(parent);
        return (own, parent);
    }
}
