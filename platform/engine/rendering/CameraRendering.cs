namespace Platform.Engine;

/// <summary>How a camera renders: callbacks, target, viewport, clear, lights, renderers, callbacks; then the state before comes back.</summary>
internal static class CameraRendering
{
    /// <summary>The pass a camera draws of each material: "ForwardLit", or the first when there is none.</summary>
    public const string ForwardPass = "ForwardLit";

    public static void Render(RenderingContext context, Camera camera, Scene scene, Action<Camera>? drawExtras)
    {
        var behaviours = camera.sceneObject.GetComponents<Behaviour>();
        foreach (var behaviour in behaviours)
        {
            Call(camera, behaviour, static b => b.OnPreRender());
        }

        var (previousColor, previousDepth) = (context.activeColor, context.activeDepth);
        var (previousView, previousProjection) = (context.view, context.projection);
        var (color, depth) = camera.targetBuffers;
        context.SetRenderTarget(color, depth);
        context.device.SetViewport(camera.pixelRect);
        Clear(context, camera);
        context.SetMatrices(camera.worldToCameraMatrix, GL.GetGPUProjectionMatrix(camera.projectionMatrix, !color.isScreen));
        SceneLighting.Apply(context, scene);
        foreach (var renderer in RenderList.LiveRenderers(scene))
        {
            DrawRenderer(context, renderer);
        }

        drawExtras?.Invoke(camera);
        context.SetRenderTarget(previousColor, previousDepth);
        context.SetMatrices(previousView, previousProjection);
        foreach (var behaviour in behaviours)
        {
            Call(camera, behaviour, static b => b.OnPostRender());
        }
    }

    /// <summary>Draws every sub-mesh that has a material with the material's forward pass.</summary>
    public static void DrawRenderer(RenderingContext context, Renderer renderer)
    {
        if (renderer.meshForDrawing is not { } mesh)
        {
            return;
        }

        var model = renderer.drawMatrix;
        for (var subMesh = 0; subMesh < mesh.subMeshCount; subMesh++)
        {
            if (renderer.MaterialFor(subMesh) is { shader: not null } material)
            {
                context.Draw(mesh, subMesh, model, material, ForwardPassOf(material));
            }
        }
    }

    public static int ForwardPassOf(Material material) => Math.Max(material.FindPass(ForwardPass), 0);

    // Overlay cameras draw over their base camera's picture: they clear depth at most.
    private static void Clear(RenderingContext context, Camera camera)
    {
        var flags = camera.clearFlags;
        if (camera.renderType == CameraRenderType.Overlay && flags is CameraClearFlags.Skybox or CameraClearFlags.SolidColor)
        {
            flags = CameraClearFlags.Depth;
        }

        switch (flags)
        {
            case CameraClearFlags.Skybox or CameraClearFlags.SolidColor:
                context.device.Clear(clearDepth: true, clearColor: true, camera.backgroundColor, 1f);
                break;
            case CameraClearFlags.Depth:
                context.device.Clear(clearDepth: true, clearColor: false, camera.backgroundColor, 1f);
                break;
        }
    }

    private static void Call(Camera camera, Behaviour behaviour, Action<Behaviour> callback)
    {
        if (!behaviour.isActiveAndEnabled && !ReferenceEquals(behaviour, camera))
        {
            return;
        }

        try
        {
            callback(behaviour);
        }
        catch (Exception e)
        {
            camera.Runtime.Application.ReportException(e);
        }
    }
}
