using System.Numerics;
using Platform.Engine;

namespace Trn.Ost.UI;

/// <summary>A camera's matrices, read once per frame per thread and shared by the visibility services of that frame.</summary>
internal struct CameraMatrices
{
    [ThreadStatic]
    private static CameraMatrices _last;

    public Matrix4x4 WorldToCamera;
    public Matrix4x4 Projection;
    private Camera? _camera;
    private Runtime? _runtime;
    private int _frame;

    public static ref readonly CameraMatrices Of(Camera camera)
    {
        var frame = camera.Runtime.Time.frameCount;
        if (!ReferenceEquals(_last._camera, camera) || !ReferenceEquals(_last._runtime, camera.Runtime) || _last._frame != frame)
        {
            _last = new CameraMatrices
            {
                WorldToCamera = camera.worldToCameraMatrix, Projection = camera.projectionMatrix,
                _camera = camera, _runtime = camera.Runtime, _frame = frame,
            };
        }

        return ref _last;
    }
}
