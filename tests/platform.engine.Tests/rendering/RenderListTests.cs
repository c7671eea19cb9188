/*
 * Checks what RenderList.Collect takes from a scene and in which order: primitives that are
 * enabled, active and alive, cameras by depth, and screen graphics in hierarchy order. The tests
 * build scene objects in a TestRuntime, collect once the scene is complete, and compare the lists
 * with the components themselves. No device is involved, since nothing is drawn.
 */
using System.Numerics;
using Platform.Engine;

namespace Platform.Engine.Tests.Rendering;

public class RenderListTests
{
    [Fact]
    public void Disabled_components_and_inactive_objects_are_left_out()
    {
        using var test = new TestRuntime();
        var shown = new SceneObject("shown").AddComponent<PrimitiveRenderer>();
        new SceneObject("disabled").AddComponent<PrimitiveRenderer>().enabled = false;
        var parent = new SceneObject("hidden parent");
        var child = new SceneObject("child of hidden");
        child.transform.SetParent(parent.transform);
        child.AddComponent<PrimitiveRenderer>();
        // The child stays active itself; it is left out because its parent is not.
        parent.SetActive(false);
        var destroyed = new SceneObject("destroyed").AddComponent<PrimitiveRenderer>();
        // Destroyed at once, so the component is already gone when the list is collected on the
        // next step.
        EngineObject.DestroyImmediate(destroyed.sceneObject);

        var list = RenderList.Collect(test.Runtime.Scene);

        Assert.Equal([shown], list.Primitives);
        Assert.Empty(list.Cameras);
    }

    [Fact]
    public void Cameras_draw_by_depth_and_keep_scene_order_between_equal_depths()
    {
        using var test = new TestRuntime();
        var overlay = AddCamera("overlay", 5f);
        var main = AddCamera("main", 0f);
        var second = AddCamera("second", 0f);
        var background = AddCamera("background", -1f);

        // The cameras were added in another order, so the depths must be sorted: -1, 0, 0, 5. Main
        // and second share depth 0 and keep the order in which they were added, which needs a
        // stable sort.
        Assert.Equal([background, main, second, overlay], RenderList.Collect(test.Runtime.Scene).Cameras);
    }

    [Fact]
    public void Screen_graphics_follow_scene_order_children_after_their_parent()
    {
        using var test = new TestRuntime();
        var panel = new SceneObject("panel").AddComponent<ScreenRect>();
        var label = new SceneObject("label").AddComponent<ScreenText>();
        label.transform.SetParent(panel.transform);
        var banner = new SceneObject("banner").AddComponent<ScreenRect>();
        // Banner is created last but moved to the front, so the list must follow sibling order,
        // not creation order. Label comes right after panel as its child.
        banner.transform.SetAsFirstSibling();

        Assert.Equal<ScreenGraphic>([banner, panel, label], RenderList.Collect(test.Runtime.Scene).ScreenGraphics);
    }

    [Fact]
    public void A_clone_draws_the_same_graphics_as_its_original()
    {
        using var test = new TestRuntime();
        var original = new SceneObject("label");
        var text = original.AddComponent<ScreenText>();
        text.text = "Hello";
        text.position = new Vector2(4, 8);
        text.color = Color.red;
        var cube = original.AddComponent<PrimitiveRenderer>();
        cube.primitive = PrimitiveType.Sphere;

        var clone = EngineObject.Instantiate(original);

        var clonedText = clone.GetComponent<ScreenText>()!;
        Assert.NotSame(text, clonedText);
        Assert.Equal(("Hello", new Vector2(4, 8), Color.red), (clonedText.text, clonedText.position, clonedText.color));
        Assert.Equal(PrimitiveType.Sphere, clone.GetComponent<PrimitiveRenderer>()!.primitive);
        // The original and the clone each add one primitive, so the clone is part of the scene
        // without any further step.
        Assert.Equal(2, RenderList.Collect(test.Runtime.Scene).Primitives.Count);
    }

    /// <summary>
    /// Cameras become root objects in the order of the calls, which decides between equal depths.
    /// </summary>
    private static Camera AddCamera(string name, float depth)
    {
        var camera = new SceneObject(name).AddComponent<Camera>();
        camera.depth = depth;
        return camera;
    }
}
