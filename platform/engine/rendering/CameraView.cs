using System.Numerics;

namespace Platform.Engine;

/// <summary>Where one camera render draws: the buffers (a cube face of them), the viewport and the matrices (for column vectors).</summary>
internal readonly record struct CameraView(RenderBuffer color, RenderBuffer depth, CubemapFace face, Rect viewport, Matrix4x4 worldToCamera, Matrix4x4 projection)
{
    // Screen right and up of each face, as the cube lookup reads them (the major axis is right × up negated).
    private static readonly (Vector3 Right, Vector3 Up)[] FaceAxes =
    [
        (-Vector3.UnitZ, -Vector3.UnitY),
        (Vector3.UnitZ, -Vector3.UnitY),
        (Vector3.UnitX, Vector3.UnitZ),
        (Vector3.UnitX, -Vector3.UnitZ),
        (Vector3.UnitX, -Vector3.UnitY),
        (-Vector3.UnitX, -Vector3.UnitY),
    ];

    /// <summary>The camera's own view of its target.</summary>
    public static CameraView Of(Camera camera)
    {
        var (color, depth) = camera.targetBuffers;
        return new CameraView(color, depth, CubemapFace.Unknown, camera.pixelRect, camera.worldToCameraMatrix,
            GL.GetGPUProjectionMatrix(camera.projectionMatrix, !color.isScreen));
    }

    /// <summary>The view from the camera's position through one face of a cube texture.</summary>
    public static CameraView OfFace(Camera camera, RenderTexture cubemap, CubemapFace face)
    {
        var (right, up) = FaceAxes[(int)face];
        var back = Vector3.Cross(right, up);
        var eye = camera.transform.position;
        var view = new Matrix4x4(
            right.X, right.Y, right.Z, -Vector3.Dot(right, eye),
            up.X, up.Y, up.Z, -Vector3.Dot(up, eye),
            back.X, back.Y, back.Z, -Vector3.Dot(back, eye),
            0f, 0f, 0f, 1f);
        var projection = Camera.PerspectiveProjection(90f, 1f, camera.nearClipPlane, camera.farClipPlane);
        return new CameraView(cubemap.colorBuffer, cubemap.depthBuffer, face, new Rect(0f, 0f, cubemap.width, cubemap.height), view,
            GL.GetGPUProjectionMatrix(projection, true));
    }
}
