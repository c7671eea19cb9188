using Platform.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Platform.Raylib;

/// <summary>Draws the debug shapes the scene's behaviours record for a camera, over what the camera drew.</summary>
internal sealed class GizmoRenderer
{
    private const int Rings = 12;
    private const int Slices = 16;

    private readonly List<GizmoShape> _shapes = new();

    /// <summary>Collects and draws the camera's shapes; the caller has set its matrices.</summary>
    public void Draw(Runtime runtime, Camera camera)
    {
        _shapes.Clear();
        Gizmos.Collect(runtime, camera, _shapes);
        foreach (var shape in _shapes)
        {
            var color = RaylibColor.From(shape.color);
            switch (shape.kind)
            {
                case GizmoKind.Line:
                    DrawLine3D(shape.a, shape.b, color);
                    break;
                case GizmoKind.WireSphere:
                    DrawSphereWires(shape.a, shape.b.X, Rings, Slices, color);
                    break;
                case GizmoKind.Sphere:
                    DrawSphereEx(shape.a, shape.b.X, Rings, Slices, color);
                    break;
                case GizmoKind.WireCube:
                    DrawCubeWiresV(shape.a, shape.b, color);
                    break;
            }
        }

        Rlgl.DrawRenderBatchActive();
    }
}
