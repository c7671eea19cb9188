/*
 * Tests the debug shapes that two gizmo views draw for a unit. Unit<T> puts a view on layer 9 and
 * links it to a mob at (1, 0, 2); Draw then collects the shapes seen by a camera with a given
 * culling mask. Tests change the entity between draws and compare whole lists, so a surplus shape
 * fails as much as a missing one.
 */
using System.Numerics;
using Platform.Engine;
using Trn.Game;
using Trn.Game.View;

namespace Game.Tests.BattleView;

public sealed class GizmosViewTests : IDisposable
{
    private const int UnitLayer = 9;

    private readonly ViewWorld _world = new();

    public void Dispose() => _world.Dispose();

    private (GameEntity Unit, T View) Unit<T>() where T : GizmosView, new()
    {
        var unit = _world.Mob();
        unit.AddPosition(new Vector3(1f, 0f, 2f));
        var view = new SceneObject(_world.Runtime, "unit") { layer = UnitLayer }.AddComponent<T>();
        (view.contexts, view.gameEntity) = (_world.Contexts, unit);
        return (unit, view);
    }

    private List<GizmoShape> Draw(int cullingMask)
    {
        // Every call adds another camera to the same world, but shapes are collected for the new
        // one alone.
        var camera = new SceneObject(_world.Runtime, "camera").AddComponent<Camera>();
        camera.cullingMask = cullingMask;
        _world.Frame();
        var shapes = new List<GizmoShape>();
        Gizmos.Collect(_world.Runtime, camera, shapes);
        return shapes;
    }

    [Fact]
    public void An_overlapped_unit_gets_a_red_sphere_over_it_and_a_line_up_to_it_only_from_a_camera_that_draws_its_layer()
    {
        var (unit, _) = Unit<OverlappedGizmosView>();
        Assert.Empty(Draw(LayerMask.Everything));

        _world.View.CreateOverlappedFlag(unit);

        // Two units above the mob's feet: the sphere's centre and the line's upper end.
        var top = new Vector3(1f, 2f, 2f);
        Assert.Equal(
            [new GizmoShape(GizmoKind.Sphere, top, new Vector3(0.2f), Color.red), new GizmoShape(GizmoKind.Line, new Vector3(1f, 0f, 2f), top, Color.red)],
            Draw(1 << UnitLayer));
        // The complement leaves out layer 9 alone, so the unit's own layer decides, not an empty
        // mask.
        Assert.Empty(Draw(~(1 << UnitLayer)));
    }

    [Fact]
    public void The_target_line_joins_the_unit_and_its_target_at_the_ray_offset_and_needs_both()
    {
        var (unit, view) = Unit<MarkTargetGizmosView>();
        view._rayOffset = new Vector3(0f, 1f, 0f);
        var target = _world.Mob();
        target.AddPosition(new Vector3(4f, 0f, 6f));
        unit.AddTargetUnit(target.id.value);

        // The offset is added to both ends: (1, 0, 2) becomes (1, 1, 2) and (4, 0, 6) becomes (4,
        // 1, 6).
        Assert.Equal([new GizmoShape(GizmoKind.Line, new Vector3(1f, 1f, 2f), new Vector3(4f, 1f, 6f), Color.red)], Draw(LayerMask.Everything));

        target.Destroy();
        Assert.Empty(Draw(LayerMask.Everything));
        view.gameEntity = null;
        Assert.Empty(Draw(LayerMask.Everything));
    }
}
