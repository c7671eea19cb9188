using Platform.Engine;

namespace Platform.Raylib;

/// <summary>
/// Tells a frame's key: the screen's size, the cameras, the renderers, lights, lighting and shader globals they draw with,
/// the time when a drawn shader reads it, and every graphic of the canvases as the canvas renderer reads it. A frame
/// holding anything whose drawing these values do not tell whole (particles, the immediate-mode GUI, screen graphics,
/// render callbacks, other kinds of renderers, a backdrop filter that cannot describe itself) cannot be told. A scene the
/// game holds has a key of its own: where its cameras look from, which renderers draw where, with which materials, in
/// which lights, and the world-space canvases; what the game's hold vouches for (their materials' values, the textures
/// the frame draws, the shader globals) it leaves out.
/// </summary>
internal sealed class FrameSignature
{
    private static readonly int TimeId = Platform.Engine.Shader.PropertyToID("_Time");
    private static readonly string[] CameraCallbacks = ["OnPreRender", "OnPostRender"];
    private static readonly string[] RendererCallbacks = ["OnWillRenderObject"];

    private readonly Dictionary<Platform.Engine.Shader, bool> _readsTime = new(ReferenceEqualityComparer.Instance);
    private readonly List<Behaviour> _behaviours = [];

    public DrawStateKey Key { get; } = new();

    /// <summary>The key of the 3D scene while the game holds it.</summary>
    public DrawStateKey SceneKey { get; } = new();

    /// <summary>
    /// Fills the frame's key while the game holds its scene: the scene stands for itself (see <see cref="SceneKey"/>), the
    /// screen's 2D is told as in any frame; false (and the key forgotten) when the 2D cannot be told.
    /// </summary>
    public bool DescribeHeldFrame(Runtime runtime, RenderList list, int width, int height)
    {
        Key.Begin();
        if (list.ScreenGraphics.Count == 0 && runtime.Gui.drawList.Count == 0)
        {
            Key.Add(width);
            Key.Add(height);
            Key.Add(runtime.Screen.height);
            if (TellCanvases(runtime.Canvases))
            {
                TellBelowBackdrop(runtime.Canvases);
                return true;
            }
        }

        Key.Forget();
        BelowBackdropKey.Forget();
        return false;
    }

    // The screen-space graphics drawn before the first backdrop filter, each with its rebuilds: their vertices change only with them.
    private void TellBelowBackdrop(CanvasUpdateRegistry canvases)
    {
        var key = BelowBackdropKey;
        key.Begin();
        foreach (var batch in canvases.batches)
        {
            if (batch.canvas.renderMode == RenderMode.WorldSpace)
            {
                continue;
            }

            key.AddReference(batch.canvas);
            if (batch.canvas.placingCamera is { } camera)
            {
                key.Add(camera.worldToCameraMatrix);
                key.Add(camera.projectionMatrix);
                key.Add(camera.pixelRect);
            }

            foreach (var graphic in batch.graphics)
            {
                if (canvases.backdrops.TryGetValue(graphic, out var backdrop))
                {
                    key.AddReference(backdrop);
                    if (!backdrop.DescribeDrawing(key))
                    {
                        key.Forget();
                    }

                    return;
                }

                TellGraphic(key, graphic);
                key.Add(graphic.rebuilds);
            }
        }

        // No backdrop: nothing to keep.
        key.Forget();
    }

    /// <summary>The key of what lies below the first backdrop filter of a held frame: its 2D and the filter's own values.</summary>
    public DrawStateKey BelowBackdropKey { get; } = new();

    /// <summary>Fills the held scene's key for this frame.</summary>
    public void DescribeHeldScene(Runtime runtime, RenderList list, int width, int height)
    {
        var key = SceneKey;
        key.Begin();
        key.Add(width);
        key.Add(height);
        var readsTime = false;
        foreach (var camera in list.Cameras)
        {
            TellCamera(key, camera, ref readsTime);
        }

        foreach (var renderer in list.Renderers)
        {
            key.AddReference(renderer);
            key.Add(renderer.transform.localToWorldMatrix);
            key.Add(renderer.sceneObject.layer);
            foreach (var material in renderer.sharedMaterials)
            {
                key.AddReference(material);
            }
        }

        // Shaders read the game's time, which the hold stops.
        key.Add((float)runtime.Time.time);
        TellLighting(key, runtime);
        TellWorldCanvases(key, runtime.Canvases);
    }

    /// <summary>Fills the key for this frame; false (and the key forgotten) when the frame cannot be told.</summary>
    public bool Describe(Runtime runtime, RenderList list, int width, int height)
    {
        Key.Begin();
        if (Tell(runtime, list, width, height))
        {
            return true;
        }

        Key.Forget();
        return false;
    }

    private bool Tell(Runtime runtime, RenderList list, int width, int height)
    {
        if (list.ScreenGraphics.Count > 0 || runtime.Gui.drawList.Count > 0
            || runtime.Scene.FindObjectsOfType<ParticleSystemRenderer>().Exists(static p => p.isActiveAndEnabled))
        {
            return false;
        }

        var key = Key;
        key.Add(width);
        key.Add(height);
        key.Add(runtime.Screen.height);
        var readsTime = false;
        foreach (var camera in list.Cameras)
        {
            if (Overrides(camera.sceneObject, CameraCallbacks))
            {
                return false;
            }

            TellCamera(key, camera, ref readsTime);
        }

        foreach (var renderer in list.Renderers)
        {
            if (Overrides(renderer.sceneObject, RendererCallbacks) || !renderer.DescribeDrawing(key))
            {
                return false;
            }

            var materials = renderer.sharedMaterials;
            foreach (var material in materials)
            {
                readsTime |= material?.shader is { } shader && ReadsTime(shader);
            }

            // A primitive without materials draws with the built-in lit shader.
            readsTime |= renderer is PrimitiveRenderer && materials.Length == 0
                && runtime.Rendering.shaders.Find(PrimitiveRenderer.LitShader) is { } lit && ReadsTime(lit);
        }

        if (readsTime)
        {
            key.Add((float)runtime.Time.time);
        }

        TellLighting(key, runtime);
        key.Add(runtime.Rendering.globals, except: TimeId);
        return TellCanvases(runtime.Canvases);
    }

    private void TellCamera(DrawStateKey key, Camera camera, ref bool readsTime)
    {
        key.AddReference(camera);
        key.Add(camera.worldToCameraMatrix);
        key.Add(camera.projectionMatrix);
        key.Add(camera.transform.position);
        key.Add(camera.pixelRect);
        key.Add((long)camera.clearFlags);
        key.Add(camera.backgroundColor);
        key.Add(camera.cullingMask);
        key.Add((long)camera.renderType);
        key.Add(camera.nearClipPlane);
        key.Add(camera.farClipPlane);
        key.Add(camera.fieldOfView);
        key.Add(camera.targetTexture);
        key.AddReference(camera.replacementShader);
        key.AddReference(string.Intern(camera.replacementTag));
        readsTime |= camera.replacementShader is { } replacement && ReadsTime(replacement);
        key.Add(camera.sceneObject.GetComponent<Skybox>() is { isActiveAndEnabled: true } sky ? sky.material : null);
    }

    private static void TellLighting(DrawStateKey key, Runtime runtime)
    {
        foreach (var light in runtime.Scene.FindObjectsOfType<Light>())
        {
            if (light.isActiveAndEnabled)
            {
                key.AddReference(light);
                key.Add((long)light.type);
                key.Add(light.color);
                key.Add(light.intensity);
                key.Add(light.range);
                key.Add(light.spotAngle);
                key.Add(light.transform.localToWorldMatrix);
            }
        }

        var settings = runtime.Rendering.settings;
        key.Add((long)settings.ambientMode);
        key.Add(settings.ambientLight);
        key.Add(settings.ambientSkyColor);
        key.Add(settings.ambientEquatorColor);
        key.Add(settings.ambientGroundColor);
        key.Add(settings.fog);
        key.Add((long)settings.fogMode);
        key.Add(settings.fogColor);
        key.Add(settings.fogDensity);
        key.Add(settings.fogStartDistance);
        key.Add(settings.fogEndDistance);
    }

    // What the canvas renderer reads of each graphic; a graphic's vertices change only when the canvases' version grows.
    private bool TellCanvases(CanvasUpdateRegistry canvases)
    {
        var key = Key;
        key.Add(canvases.version);
        foreach (var batch in canvases.batches)
        {
            var canvas = batch.canvas;
            key.AddReference(canvas);
            key.Add((long)canvas.renderMode);
            if (canvas.placingCamera is { } camera)
            {
                key.Add(camera.worldToCameraMatrix);
                key.Add(camera.projectionMatrix);
                key.Add(camera.pixelRect);
            }

            foreach (var graphic in batch.graphics)
            {
                TellGraphic(key, graphic);
                if (canvases.backdrops.TryGetValue(graphic, out var backdrop))
                {
                    key.AddReference(backdrop);
                    if (!backdrop.DescribeDrawing(key))
                    {
                        return false;
                    }
                }
            }
        }

        return true;
    }

    // A world-space graphic's vertices change only when the canvases' version grows, but so do the screen's.
    private static void TellWorldCanvases(DrawStateKey key, CanvasUpdateRegistry canvases)
    {
        foreach (var batch in canvases.batches)
        {
            if (batch.canvas.renderMode != RenderMode.WorldSpace || batch.graphics.Count == 0)
            {
                continue;
            }

            key.Add(canvases.version);
            key.AddReference(batch.canvas);
            foreach (var graphic in batch.graphics)
            {
                TellGraphic(key, graphic);
            }
        }
    }

    private static void TellGraphic(DrawStateKey key, Graphic graphic)
    {
        key.AddReference(graphic);
        key.Add(graphic.isCulled);
        key.Add(graphic.isClipped);
        key.Add(graphic.clipRect);
        key.Add(graphic.worldMatrix);
        key.Add(graphic.inheritedAlpha);
        key.Add(graphic.materialForRendering);
        key.Add(graphic.mainTexture);
        key.Add(graphic.canvasMesh);
    }

    private bool ReadsTime(Platform.Engine.Shader shader)
    {
        if (!_readsTime.TryGetValue(shader, out var reads))
        {
            reads = false;
            for (var pass = 0; pass < shader.passCount; pass++)
            {
                var p = shader.GetPass(pass);
                reads |= p.vertexSource.Contains("_Time", StringComparison.Ordinal) || p.fragmentSource.Contains("_Time", StringComparison.Ordinal);
            }

            _readsTime[shader] = reads;
        }

        return reads;
    }

    // A behaviour of its own kind of render callback can draw or change anything while the frame draws.
    private bool Overrides(SceneObject sceneObject, string[] callbacks) => Behaviour.AnyOverrides(sceneObject, callbacks, _behaviours);
}
