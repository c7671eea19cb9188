namespace Platform.Engine;

/// <summary>
/// How a camera renders: callbacks, target, viewport, clear, lights, the renderers on its layers that its view can show
/// (each after its object's before-draw callbacks), callbacks while its target is still active; then the state before comes back.
/// </summary>
internal static class CameraRendering
{
    /// <summary>The pass a camera draws of each material: "ForwardLit", or the first when there is none.</summary>
    public const string ForwardPass = "ForwardLit";

    public static void Render(RenderingContext context, Camera camera, Scene scene, Action<Camera>? drawExtras) =>
        Render(context, camera, scene, drawExtras, Replacement(camera));

    public static void Render(RenderingContext context, Camera camera, Scene scene, Action<Camera>? drawExtras, ShaderReplacement? replacement) =>
        Render(context, camera, scene, CameraView.Of(camera), drawExtras, replacement);

    /// <summary>Renders the faces of the mask into a created cube texture.</summary>
    public static void RenderToCubemap(RenderingContext context, Camera camera, Scene scene, RenderTexture cubemap, int faceMask)
    {
        for (var face = CubemapFace.PositiveX; face <= CubemapFace.NegativeZ; face++)
        {
            if ((faceMask & (1 << (int)face)) != 0)
            {
                Render(context, camera, scene, CameraView.OfFace(camera, cubemap, face), null, Replacement(camera));
            }
        }
    }

    private static void Render(RenderingContext context, Camera camera, Scene scene, CameraView target, Action<Camera>? drawExtras,
        ShaderReplacement? replacement)
    {
        var previousCamera = context.currentCamera;
        context.currentCamera = camera;
        var behaviours = camera.sceneObject.GetComponents<Behaviour>();
        foreach (var behaviour in behaviours)
        {
            Call(camera, behaviour, static b => b.OnPreRender());
        }

        var (previousColor, previousDepth, previousFace) = (context.activeColor, context.activeDepth, context.activeFace);
        var (previousView, previousProjection) = (context.view, context.projection);
        context.SetRenderTarget(target.color, target.depth, target.face);
        context.device.SetViewport(target.viewport);
        Clear(context, camera);
        context.SetMatrices(target.worldToCamera, target.projection);
        context.globals.Set(ShaderIds.WorldSpaceCameraPos, ShaderValue.Of(new System.Numerics.Vector4(camera.transform.position, 1f)));
        var time = (float)camera.Runtime.Time.time;
        context.globals.Set(ShaderIds.ProjectionParams,
            ShaderValue.Of(new System.Numerics.Vector4(1f, camera.nearClipPlane, camera.farClipPlane, 1f / camera.farClipPlane)));
        context.globals.Set(ShaderIds.Time, ShaderValue.Of(new System.Numerics.Vector4(time / 20f, time, time * 2f, time * 3f)));
        var (renderers, lights) = RenderList.LiveRenderersAndLights(scene);
        SceneLighting.Apply(context, lights);
        var viewProjection = target.projection * target.worldToCamera;
        foreach (var renderer in InSortingOrder(renderers))
        {
            if (LayerMask.Contains(camera.cullingMask, renderer.sceneObject.layer) && !OutOfView(viewProjection, renderer))
            {
                WillRender(camera, renderer);
                DrawRenderer(context, renderer, replacement);
            }
        }

        drawExtras?.Invoke(camera);

        // The post-render callbacks still find the camera's target, viewport and matrices active.
        foreach (var behaviour in behaviours)
        {
            Call(camera, behaviour, static b => b.OnPostRender());
        }

        // A callback may have released the textures drawn into before; the screen is then what comes back.
        if (previousColor.texture is { IsDestroyed: true } || previousDepth.texture is { IsDestroyed: true })
        {
            (previousColor, previousDepth, previousFace) = (RenderBuffer.screenColor, RenderBuffer.screenDepth, CubemapFace.Unknown);
        }

        context.SetRenderTarget(previousColor, previousDepth, previousFace);
        context.SetMatrices(previousView, previousProjection);
        context.currentCamera = previousCamera;
    }

    // Sorted in place and stably, renderers of one sorting order keeping scene order; in one pass when already in order.
    private static List<Renderer> InSortingOrder(List<Renderer> renderers)
    {
        for (var i = 1; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            var order = renderer.sortingOrder;
            var at = i;
            while (at > 0 && renderers[at - 1].sortingOrder > order)
            {
                renderers[at] = renderers[at - 1];
                at--;
            }

            renderers[at] = renderer;
        }

        return renderers;
    }

    /// <summary>
    /// Draws every sub-mesh that has a material with the material's forward pass, or with the replacement's pass for it;
    /// each material beyond the sub-meshes draws the last sub-mesh again.
    /// </summary>
    public static void DrawRenderer(RenderingContext context, Renderer renderer, ShaderReplacement? replacement = null)
    {
        if (renderer.meshForDrawing is not { } mesh)
        {
            return;
        }

        var model = renderer.drawMatrix;
        var draws = Math.Max(mesh.subMeshCount, renderer.materialCount);
        for (var slot = 0; slot < draws; slot++)
        {
            if (renderer.MaterialFor(slot) is not { shader: { } shader } own)
            {
                continue;
            }

            var subMesh = Math.Min(slot, mesh.subMeshCount - 1);
            var material = renderer.DrawingMaterial(slot, own);

            if (replacement is not { } swap)
            {
                context.Draw(mesh, subMesh, model, material, ForwardPassOf(material));
            }
            else if (swap.PassFor(shader) is var pass and >= 0)
            {
                context.Draw(mesh, subMesh, model, material, swap.shader, pass);
            }
        }
    }

    public static int ForwardPassOf(Material material) => Math.Max(material.FindPass(ForwardPass), 0);

    public static int ForwardPassOf(Shader shader) => Math.Max(shader.FindPass(ForwardPass), 0);

    private static ShaderReplacement? Replacement(Camera camera) =>
        camera.replacementShader is { } shader ? new ShaderReplacement(shader, camera.replacementTag) : null;

    // A renderer whose mesh's box lies wholly outside the view shows nothing there: it is neither drawn nor told it will render.
    private static bool OutOfView(in System.Numerics.Matrix4x4 viewProjection, Renderer renderer) =>
        renderer.culledByBounds && renderer.meshForDrawing is { } mesh && ViewVolume.Excludes(viewProjection * renderer.drawMatrix, mesh.bounds);

    // The list is walked by index: a callback may add components to the object.
    private static void WillRender(Camera camera, Renderer renderer)
    {
        var components = renderer.sceneObject.Components;
        for (var index = 0; index < components.Count; index++)
        {
            if (components[index] is Behaviour { isActiveAndEnabled: true } behaviour)
            {
                Call(camera, behaviour, static b => b.OnWillRenderObject());
            }
        }
    }

    // Overlay cameras draw over their base camera's picture on the screen: there they clear depth at most. One drawing into
    // a render texture makes a picture of its own and clears as set.
    private static void Clear(RenderingContext context, Camera camera)
    {
        var flags = camera.clearFlags;
        if (camera.renderType == CameraRenderType.Overlay && camera.targetBuffers.Color.isScreen
            && flags is CameraClearFlags.Skybox or CameraClearFlags.SolidColor)
        {
            flags = CameraClearFlags.Depth;
        }

        switch (flags)
        {
            case CameraClearFlags.Skybox:
                context.device.Clear(clearDepth: true, clearColor: true, SkyColor(camera), 1f);
                break;
            case CameraClearFlags.SolidColor:
                context.device.Clear(clearDepth: true, clearColor: true, camera.backgroundColor, 1f);
                break;
            case CameraClearFlags.Depth:
                context.device.Clear(clearDepth: true, clearColor: false, camera.backgroundColor, 1f);
                break;
        }
    }

    // The colour of the enabled skybox's material on the camera's object; the background colour without one.
    private static Color SkyColor(Camera camera) =>
        camera.sceneObject.GetComponent<Skybox>() is { isActiveAndEnabled: true, material: { } sky } ? sky.color : camera.backgroundColor;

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
