/*
 * Exercises drag and drop on a world with one mob whose view is built from a template holding
 * ProbeDraggableView. The tests hand pointer events straight to the DragEventHandler, then run a
 * pass in which the view systems act on them. Results are read from the drag entity, found by the
 * mob's id, and from what the two probes recorded. Which events fall between two passes is the
 * point of most cases, so moving a Pass call changes what a test proves.
 */
using System.Numerics;
using Platform.Engine;
using Trn.Game.View;

namespace Game.Tests.BattleView;

public sealed class DragAndDropTests : IDisposable
{
    private readonly ViewWorld _world = new();
    private readonly GameEntity _mob;
    private readonly ProbeDraggableView _draggable;
    private readonly DragEventHandler _handler;

    /// <summary>
    /// Runs before an instance is built, so the type name in the template text can be resolved when
    /// the constructor parses it.
    /// </summary>
    static DragAndDropTests() => TemplateComponentTypes.Register(typeof(ProbeDraggableView));

    public DragAndDropTests()
    {
        var template = ViewWorld.Template("""{"name": "Card", "components": [{"type": "ProbeDraggableView"}]}""");
        // The link stands before the mob is made, and the pass after it creates the view instance
        // that the next lines pick up.
        _world.Systems.Link(GameMatcher.Mob, _ => true, _ => template, null);
        _mob = _world.Mob();
        _world.Pass();
        var instance = Assert.Single(_world.Instances());
        _draggable = instance.GetComponent<ProbeDraggableView>()!;
        // The template lists just the draggable view, so the presence of this handler already
        // shows that showing the draggable brings it along.
        _handler = instance.GetComponent<DragEventHandler>()!;
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The x coordinate marks an event, so a test can tell from the drag's position which event was
    /// handled last. The hovered objects keep the order given.
    /// </summary>
    private static PointerEventData Pointer(float x, params SceneObject[] hovered)
    {
        var data = new PointerEventData(null) { position = new Vector2(x, 0) };
        data.hovered.AddRange(hovered);
        return data;
    }

    private static (SceneObject sceneObject, ProbeDropAreaView area) Area(bool accepts = true)
    {
        var sceneObject = new SceneObject("area");
        var area = sceneObject.AddComponent<ProbeDropAreaView>();
        area.accepts = accepts;
        return (sceneObject, area);
    }

    private ViewEntity? Drag => _world.View.GetEntityWithDrag(_mob.id.value);

    private bool Dragging => _world.View.GetEntityWithView(_draggable)!.isDragging;

    [Fact]
    public void A_begin_and_an_end_between_two_passes_make_one_drag_in_that_pass_that_drops_nowhere()
    {
        var (_, area) = Area();
        var begin = Pointer(1);
        _handler.OnBeginDrag(begin);
        // With begin and end waiting for the same pass, the drag must still be started, since the
        // draggable is asked to fill it, and must already be flagged destroyed. The position 2
        // comes from the end event, not from the begin at 1.
        _handler.OnEndDrag(Pointer(2));

        _world.Pass();

        var drag = Assert.Single(_draggable.started);
        Assert.False(Dragging);
        Assert.Equal((_mob.id.value, true, 2f), (drag.drag.gameEntityId, drag.isDestroyed, drag.pointerEventData.value.position.X));
        Assert.Null(drag.hoveredDropArea.value);
        Assert.Equal(0, area.asked);
        // The flagged drag entity is gone from the lookup after one more pass.
        _world.Pass();
        Assert.Null(Drag);
    }

    [Fact]
    public void A_refusing_draggable_starts_no_drag_and_its_begin_is_dropped_at_the_clean_up()
    {
        _draggable.canStart = false;
        _handler.OnBeginDrag(Pointer(1));
        _world.Pass();
        // Permission returns after the refused begin was handled. If that begin were kept, the
        // drag event at 2 would now start a drag.
        _draggable.canStart = true;
        _handler.OnDrag(Pointer(2));
        _world.Pass();

        Assert.Empty(_draggable.started);
        Assert.False(Dragging);
        Assert.Null(Drag);
    }

    [Fact]
    public void The_area_of_the_last_handled_drag_event_gets_the_drop_wherever_the_drag_ends_and_sees_it_destroyed()
    {
        var (areaObject, area) = Area();
        _handler.OnBeginDrag(Pointer(1));
        _handler.OnDrag(Pointer(2, areaObject));
        _world.Pass();
        Assert.Same(area, Drag!.hoveredDropArea.value);

        // The end hovers nothing, yet the area seen at x = 2 gets the drop, while the position
        // still moves on to 3.
        _handler.OnEndDrag(Pointer(3));
        _world.Pass();

        var (drag, destroyed) = Assert.Single(area.accepted);
        Assert.Same(_draggable.started[0], drag);
        Assert.True(destroyed);
        Assert.Equal(3f, drag.pointerEventData.value.position.X);
    }

    [Fact]
    public void A_refusing_area_is_asked_and_gets_no_drop()
    {
        var (areaObject, area) = Area(accepts: false);
        _handler.OnBeginDrag(Pointer(1));
        _handler.OnDrag(Pointer(2, areaObject));
        _handler.OnEndDrag(Pointer(2, areaObject));
        _world.Pass();

        // The area was hovered in two events but is asked once, for the drop.
        Assert.Equal(1, area.asked);
        Assert.Empty(area.accepted);
    }

    [Fact]
    public void Of_several_drag_events_between_passes_the_last_counts_and_the_first_area_of_the_first_hovered_object_that_has_one_wins()
    {
        var plain = new SceneObject("outer");
        var (first, firstArea) = Area();
        // A second area on the same object makes the test fail if the search returned anything but
        // the first component.
        first.AddComponent<ProbeDropAreaView>();
        var (later, _) = Area();
        _handler.OnBeginDrag(Pointer(1));
        _world.Pass();

        _handler.OnDrag(Pointer(2, later));
        // The plain object has no area, so the search must pass over it to reach the first one.
        // The later object is hovered in both events and must not win.
        _handler.OnDrag(Pointer(3, plain, first, later));
        _world.Pass();

        Assert.Equal(3f, Drag!.pointerEventData.value.position.X);
        Assert.Same(firstArea, Drag.hoveredDropArea.value);
    }

    [Fact]
    public void A_destroyed_draggable_no_longer_receives_events()
    {
        _mob.Destroy();
        _world.FrameAndPass();
        _world.FrameAndPass();

        _handler.OnBeginDrag(Pointer(1));

        // No entities are left on the handler to pass the event to, so the begin has no effect.
        Assert.Empty(_handler.entities);
    }
}
