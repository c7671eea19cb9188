using System.Numerics;
using Platform.Engine;

namespace Trn.Prismo;

/// <summary>
/// The light's hidden shadow camera, placed every frame by a shadow tracker (fixed or view-dependent fitting), with the
/// matrices from world space into the map's texture space that its placement gives.
/// </summary>
internal sealed class ShadowCameraPlacement
{
    private static Matrix4x4 BIAS_MATRIX = Matrix4x4.Identity;
    private static bool BIAS_MATRIX_INITIALISED;

    private ShadowCameraPlacement(Camera camera)
    {
        this.camera = camera;
    }

    public Camera camera { get; }

    /// <summary>The matrix from clip space into texture space of this process.</summary>
    public static Matrix4x4 biasMatrix => BIAS_MATRIX;

    /// <summary>
    /// A disabled orthographic camera of aspect 1 on a hidden object of its own, without HDR, multisampling or occlusion
    /// culling, clearing nothing; the first one of the process makes the bias matrix.
    /// </summary>
    public static ShadowCameraPlacement Create(Runtime runtime, string name, int cullingMask)
    {
        var camera = new SceneObject(runtime, name).AddComponent<Camera>();
        camera.orthographic = true;
        camera.aspect = 1f;
        camera.cullingMask = cullingMask;
        camera.enabled = false;
        camera.allowHDR = false;
        camera.allowMSAA = false;
        camera.useOcclusionCulling = false;
        camera.clearFlags = CameraClearFlags.Nothing;
        camera.backgroundColor = ShadowLight.CLEAR_COLOR;
        InitialiseBiasMatrix(camera);
        return new ShadowCameraPlacement(camera);
    }

    /// <summary>Places the camera through the tracker: fixed for orthographic fitting, else from the view camera; false when no placement is valid.</summary>
    public bool Place(ShadowTracker tracker, ShadowLight.ShadowMapProjection projection, Camera? view) =>
        projection == ShadowLight.ShadowMapProjection.Orthographic ? tracker.UpdateShadowCamera() : view is not null && tracker.UpdateShadowCamera(view);

    /// <summary>World space to the map's texture space for the camera's current placement.</summary>
    public Matrix4x4 ShadowMatrix()
    {
        var projection = GL.GetGPUProjectionMatrix(camera.projectionMatrix, true);
        return ColumnMatrix.Multiply(BIAS_MATRIX, ColumnMatrix.Multiply(projection, camera.worldToCameraMatrix));
    }

    public void Destroy() => EngineObject.DestroyImmediate(camera.sceneObject);

    private static void InitialiseBiasMatrix(Camera camera)
    {
        if (BIAS_MATRIX_INITIALISED)
        {
            return;
        }

        // Depth already in 0..1 needs no scale; depth in -1..1 is halved and shifted.
        var element = GL.GetGPUProjectionMatrix(camera.projectionMatrix, true).M34;
        var (s, t) = MathF.Abs(element) < 0.001f ? (1f, 0f) : (0.5f, 0.5f);
        BIAS_MATRIX = new Matrix4x4(
            0.5f, 0f, 0f, 0.5f,
            0f, 0.5f, 0f, 0.5f,
            0f, 0f, s, t,
            0f, 0f, 0f, 1f);
        BIAS_MATRIX_INITIALISED = true;
    }
}
