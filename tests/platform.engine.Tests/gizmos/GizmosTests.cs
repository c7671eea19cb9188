/*
 * Checks that a gizmo pass gathers shapes from enabled behaviours for one camera and leaves
 * nothing behind. Marker draws a line and a sphere and notes the camera current at the time, so
 * the test can see both what was recorded and for whom.
 */
using System.Numerics;
using Platform.Engine;

namespace Platform.Engine.Tests.Gizmos;

public class GizmosTests
{
    public sealed class Marker : Behaviour
    {
        public readonly List<Camera?> Cameras = new();

        protected override void OnDrawGizmos()
        {
            Cameras.Add(Camera.current);
            // The Engine prefix is needed because plain Gizmos would mean this test's own
            // namespace. The line is drawn before any colour is set, so it shows the starting
            // white.
            Engine.Gizmos.DrawLine(Vector3.Zero, Vector3.UnitY);
            Engine.Gizmos.color = Color.red;
            Engine.Gizmos.DrawWireSphere(Vector3.UnitY, 0.2f);
        }
    }

    [Fact]
    public void A_pass_records_the_shapes_of_enabled_behaviours_for_its_camera_and_nothing_is_recorded_outside_it()
    {
        using var test = new TestRuntime();
        var camera = new SceneObject(test.Runtime, "camera").AddComponent<Camera>();
        var marker = new SceneObject(test.Runtime, "marker").AddComponent<Marker>();
        var hidden = new SceneObject(test.Runtime, "hidden").AddComponent<Marker>();
        hidden.enabled = false;
        test.Step();
        var shapes = new List<GizmoShape>();

        Engine.Gizmos.Collect(test.Runtime, camera, shapes);
        // Outside a pass this call is ignored without an exception, and the list filled above
        // stays at two shapes.
        Engine.Gizmos.DrawLine(Vector3.Zero, Vector3.One);

        Assert.Equal(
            [new GizmoShape(GizmoKind.Line, Vector3.Zero, Vector3.UnitY, Color.white), new GizmoShape(GizmoKind.WireSphere, Vector3.UnitY, new Vector3(0.2f), Color.red)],
            shapes);
        // The single entry also shows that Step alone does not call OnDrawGizmos.
        Assert.Equal([camera], marker.Cameras);
        Assert.Empty(hidden.Cameras);
        Assert.Null(test.Runtime.Rendering.currentCamera);
    }
}
