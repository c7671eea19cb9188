/*
 * Exercises scene object helpers against a live test scene: destruction with an optional delay,
 * path names, the search for a root canvas, and walks over lists with null or destroyed entries.
 * The scene is stepped where a result depends on frames passing.
 */
using Game.Tests.Mvvm.Binder;
using Orn.RxMvvm;
using Platform.Engine;

namespace Game.Tests.Mvvm.Rx;

public sealed class SceneObjectExtensionTests : IDisposable
{
    private readonly MvvmScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void Destroy_goes_through_the_first_destruction_behaviour_or_destroys_at_once()
    {
        var delayed = new SceneObject(_scene.Runtime, "Delayed");
        delayed.AddComponent<DelayedDestruction>().delay = 0.5f;
        // Which of the two delays is obeyed decides whether the object is gone after the steps
        // below: the first, 0.5, must win over this 5.
        delayed.AddComponent<DelayedDestruction>().delay = 5f;
        var plain = new SceneObject(_scene.Runtime, "Plain");

        SceneObjectExtension.Destroy(delayed);
        SceneObjectExtension.Destroy(plain);
        _scene.Step();
        Assert.True(plain.IsDestroyed);
        Assert.False(delayed.IsDestroyed);
        _scene.Step(31);
        Assert.True(delayed.IsDestroyed);
    }

    [Fact]
    public void Full_names_root_canvases_and_safe_walks()
    {
        var root = new SceneObject(_scene.Runtime, "Root");
        var leaf = new SceneObject(_scene.Runtime, "Leaf");
        var child = new SceneObject(_scene.Runtime, "Child");
        child.transform.SetParent(root.transform, false);
        leaf.transform.SetParent(child.transform, false);
        var nested = SceneObject.CreateUI(_scene.Runtime, "Nested", _scene.Canvas.transform);
        // Puts a nearer canvas between Inside and the scene's own, so a search that stopped at the
        // first canvas found would return the wrong one.
        nested.AddComponent<Canvas>();
        var inside = SceneObject.CreateUI(_scene.Runtime, "Inside", nested.transform);
        var gone = new SceneObject(_scene.Runtime, "Gone");
        // The variable still holds a reference after this, so the walks below must skip a
        // destroyed object as well as a plain null.
        EngineObject.DestroyImmediate(gone);
        var seen = new List<string>();

        Assert.Equal("/Root/Child/Leaf", SceneObjectExtension.GetFullName(leaf));
        Assert.Equal("/Root", SceneObjectExtension.GetFullName(root));
        Assert.True(SceneObjectExtension.FindRootCanvas(inside.transform, out var canvas));
        Assert.Same(_scene.Canvas.GetComponent<Canvas>(), canvas);
        // No canvas lies above Leaf, and the variable still holds the one found before, so a
        // failed search must set it to null.
        Assert.False(SceneObjectExtension.FindRootCanvas(leaf.transform, out canvas));
        Assert.Null(canvas);
        SceneObjectExtension.SafeForEach([root, null, gone, leaf], o => seen.Add(o.name));
        Assert.Equal(["Root", "Leaf"], seen);
        Assert.True(SceneObjectExtension.TryFindFirstNotNull([null, gone, child], out var first));
        Assert.Same(child, first);
        Assert.False(SceneObjectExtension.TryFindFirstNotNull(Array.Empty<SceneObject>(), out _));
    }
}
