using System.Numerics;

namespace Platform.Raylib;

/// <summary>
/// View and projection of a camera for OpenGL, in System.Numerics' row-vector convention. The scene is left-handed
/// (+X right, +Y up, +Z forward), so the view mirrors Z into OpenGL's camera space, which looks down -Z.
/// </summary>
internal static class CameraMatrices
{
    /// <summary>World to OpenGL camera space for a camera at the given place; the camera's scale is ignored.</summary>
    public static Matrix4x4 View(Vector3 position, Quaternion rotation)
    {
        var cameraToWorld = Matrix4x4.CreateFromQuaternion(Quaternion.Normalize(rotation)) * Matrix4x4.CreateTranslation(position);
        Matrix4x4.Invert(cameraToWorld, out var worldToCamera);
        return worldToCamera * Matrix4x4.CreateScale(1f, 1f, -1f);
    }

    /// <summary>OpenGL perspective: the near plane maps to depth -1, the far plane to +1.</summary>
    public static Matrix4x4 Perspective(float verticalFieldOfViewDegrees, float aspect, float near, float far)
    {
        var yScale = 1f / MathF.Tan(verticalFieldOfViewDegrees * MathF.PI / 360f);
        return new Matrix4x4(
            yScale / aspect, 0, 0, 0,
            0, yScale, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2 * far * near / (near - far), 0);
    }

    /// <summary>Raylib stores matrices transposed against System.Numerics.</summary>
    public static Matrix4x4 ForRaylib(Matrix4x4 matrix) => Matrix4x4.Transpose(matrix);
}
