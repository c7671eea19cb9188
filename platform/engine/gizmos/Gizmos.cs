using System.Numerics;

namespace Platform.Engine;

/// <summary>
/// Debug drawing for <see cref="Behaviour.OnDrawGizmos"/>: shapes in world space, in the current colour, recorded for the
/// camera being drawn. Outside a gizmo pass nothing is recorded.
/// </summary>
public static class Gizmos
{
    [ThreadStatic]
    private static List<GizmoShape>? _recording;

    /// <summary>The colour of the shapes drawn next; white at the start of each pass.</summary>
    [field: ThreadStatic]
    public static Color color { get; set; }

    public static void DrawLine(Vector3 from, Vector3 to) => Record(GizmoKind.Line, from, to);

    public static void DrawWireSphere(Vector3 center, float radius) => Record(GizmoKind.WireSphere, center, new Vector3(radius));

    public static void DrawSphere(Vector3 center, float radius) => Record(GizmoKind.Sphere, center, new Vector3(radius));

    public static void DrawWireCube(Vector3 center, Vector3 size) => Record(GizmoKind.WireCube, center, size);

    /// <summary>Records what the scene's enabled behaviours draw for the camera, which is <see cref="Camera.current"/> meanwhile.</summary>
    public static void Collect(Runtime runtime, Camera camera, List<GizmoShape> shapes)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var rendering = runtime.Rendering;
        var previousCamera = rendering.currentCamera;
        (rendering.currentCamera, _recording, color) = (camera, shapes, Color.white);
        try
        {
            foreach (var behaviour in runtime.Scene.FindObjectsOfType<Behaviour>())
            {
                if (!behaviour.isActiveAndEnabled)
                {
                    continue;
                }

                try
                {
                    behaviour.OnDrawGizmos();
                }
                catch (Exception e)
                {
                    runtime.Application.ReportException(e, behaviour);
                }
            }
        }
        finally
        {
            (rendering.currentCamera, _recording) = (previousCamera, null);
        }
    }

    private static void Record(GizmoKind kind, Vector3 a, Vector3 b) => _recording?.Add(new GizmoShape(kind, a, b, color));
}
