/*
 * Drives a DragSource with a simulated pointer and checks its dragged root: shown and moved with
 * the pointer during the drag, then hidden and put back on release. The first test uses a canvas
 * without a camera, with and without a DragEnvironment that names another parent, and also records
 * the events. The second repeats the movement on a camera canvas, where positions have to be
 * compared in screen space.
 */
using System.Numerics;
using Game.Tests.Mvvm.Binder;
using Orn.RxMvvm;
using Platform.Engine;

namespace Game.Tests.Mvvm.Controls;

public sealed class DragSourceTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_root_follows_the_pointer_under_the_dragging_parent_and_ends_hidden_back_where_it_was(bool withEnvironment)
    {
        using var scene = new MvvmScene();
        var overlay = SceneObject.CreateUI(scene.Runtime, "Overlay", scene.Canvas.transform);
        if (withEnvironment)
        {
            scene.Canvas.AddComponent<DragEnvironment>().draggingParent = overlay.transform;
        }

        var list = SceneObject.CreateUI(scene.Runtime, "List", scene.Canvas.transform);
        var sourceObject = SceneObject.CreateUI(scene.Runtime, "Source", list.transform);
        sourceObject.AddComponent<Image>();
        var root = SceneObject.CreateUI(scene.Runtime, "Root", list.transform);
        // The component is added while its object is inactive, so _draggedRoot is already assigned
        // when the object becomes active.
        sourceObject.SetActive(false);
        var source = sourceObject.AddComponent<DragSource>();
        source._draggedRoot = root;
        sourceObject.SetActive(true);
        var events = new List<string>();
        source.beginDrag += () => events.Add("begin");
        source.dragOver += over => events.Add("over " + over?.name);
        source.endDrag += over => events.Add("end " + over?.name);
        scene.Step();
        Assert.False(root.activeSelf);
        // Placed off the press point on purpose: a root that snapped to the pointer would end at
        // (500, 250).
        root.transform.position = new Vector3(420f, 310f, 0f);

        scene.Pointer.MoveTo(new Vector2(400f, 300f));
        scene.Pointer.Press();
        // Five steps of (20, -10). The drag begins after the first, where the root is (0, 20) away
        // from the pointer, and that offset carries it to (500, 270).
        scene.Pointer.MoveTo(new Vector2(500f, 250f), 5);

        Assert.True(root.activeSelf);
        // With no DragEnvironment the root stays under its own parent for the whole drag.
        Assert.Same(withEnvironment ? overlay.transform : list.transform, root.transform.parent);
        // The drag begins one step in, at (420, 290): the root keeps its offset from the pointer there.
        Assert.Equal(new Vector3(500f, 270f, 0f), root.transform.position);

        scene.Pointer.Release();

        Assert.False(root.activeSelf);
        Assert.Same(list.transform, root.transform.parent);
        Assert.Equal(new Vector3(420f, 310f, 0f), root.transform.position);
        Assert.Equal("begin", events[0]);
        // A null target adds nothing to the text, so a bare "over " records a report with nothing
        // under the pointer.
        Assert.Contains("over ", events);
        Assert.StartsWith("end", events[^1]);
    }

    [Fact]
    public void On_a_canvas_seen_through_a_camera_the_root_follows_the_pointer_at_its_own_depth()
    {
        using var scene = new MvvmScene();
        var canvas = scene.Canvas.GetComponent<Canvas>()!;
        canvas.renderMode = RenderMode.ScreenSpaceCamera;
        var camera = new SceneObject(scene.Runtime, "Camera").AddComponent<Camera>();
        canvas.worldCamera = camera;
        var sourceObject = SceneObject.CreateUI(scene.Runtime, "Source", scene.Canvas.transform);
        sourceObject.AddComponent<Image>();
        var root = SceneObject.CreateUI(scene.Runtime, "Root", scene.Canvas.transform);
        sourceObject.SetActive(false);
        var source = sourceObject.AddComponent<DragSource>();
        source._draggedRoot = root;
        sourceObject.SetActive(true);
        scene.Step();
        // Read after the step, so any placing of the canvas for its camera during that frame is
        // included.
        var start = root.transform.position;
        var startOnScreen = camera.WorldToScreenPoint(start);

        scene.Pointer.MoveTo(new Vector2(400f, 300f));
        scene.Pointer.Press();
        scene.Pointer.MoveTo(new Vector2(500f, 250f), 5);

        var onScreen = camera.WorldToScreenPoint(root.transform.position);
        // The pointer travels (100, -50), but the first step only starts the drag, which leaves
        // four steps of (20, -10) for the root.
        Assert.Equal(startOnScreen.X + 80f, onScreen.X, 2);
        Assert.Equal(startOnScreen.Y - 40f, onScreen.Y, 2);
        Assert.Equal(start.Z, root.transform.position.Z, 3);

        scene.Pointer.Release();

        Assert.Equal(start, root.transform.position);
    }
}
