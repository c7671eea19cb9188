using System.Numerics;
using Platform.Engine;

namespace Trn.Ost;

/// <summary>
/// Sits on a glow's drawing object and, just before a camera draws it, hands the glow material that camera's inverse
/// view-projection matrix ("ENGINE_MATRIX_I_VP"), computed once per camera and frame.
/// </summary>
public sealed class VolumetricGlowHelper : Behaviour
{
    /// <summary>Glows and blobs draw after the opaque scene: they blend over it and write no depth.</summary>
    internal const int TRANSPARENT_SORTING_ORDER = 100;

    private static int g_LastFrame = -1;
    private static Camera? g_LastCamera;
    private static Matrix4x4 g_LastCameraIVP = Matrix4x4.Identity;
    private static int g_MatrixIVPId;

    /// <summary>The material the matrix goes to.</summary>
    public Material? glowMeshMaterial;

    protected override void Awake()
    {
        if (g_MatrixIVPId == 0)
        {
            g_MatrixIVPId = Shader.PropertyToID("ENGINE_MATRIX_I_VP");
        }
    }

    protected override void OnWillRenderObject()
    {
        // A camera drawing with a replacement that has no pass for the glow (a shadow map's) does not draw it.
        if (Camera.current is not { } camera || glowMeshMaterial is null || glowMeshMaterial.shader is not { } shader || !camera.Draws(shader))
        {
            return;
        }

        var frame = Time.frameCount;
        if (frame != g_LastFrame || !ReferenceEquals(camera, g_LastCamera))
        {
            (g_LastFrame, g_LastCamera) = (frame, camera);
            var projection = GL.GetGPUProjectionMatrix(camera.projectionMatrix, true);
            g_LastCameraIVP = Matrix4x4.Invert(projection, out var inverse) ? camera.cameraToWorldMatrix * inverse : Matrix4x4.Identity;
        }

        glowMeshMaterial.SetMatrix(g_MatrixIVPId, g_LastCameraIVP);
    }
}
