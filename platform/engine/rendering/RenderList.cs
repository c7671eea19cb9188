namespace Platform.Engine;

/// <summary>
/// What a frame draws: the live cameras in drawing order (base cameras by depth, each followed by the live overlays
/// of its stack in stack order), the live renderers (the primitives among them) and the live screen graphics in scene order.
/// </summary>
public sealed class RenderList
{
    private RenderList(IReadOnlyList<Camera> cameras, IReadOnlyList<Renderer> renderers, IReadOnlyList<ScreenGraphic> screenGraphics)
    {
        Cameras = cameras;
        Renderers = renderers;
        Primitives = renderers.OfType<PrimitiveRenderer>().ToList();
        ScreenGraphics = screenGraphics;
    }

    public IReadOnlyList<Camera> Cameras { get; }

    public IReadOnlyList<Renderer> Renderers { get; }

    public IReadOnlyList<PrimitiveRenderer> Primitives { get; }

    public IReadOnlyList<ScreenGraphic> ScreenGraphics { get; }

    /// <summary>Gathers the enabled components on active objects; cameras of equal depth keep scene order.</summary>
    public static RenderList Collect(Scene scene) => new(
        DrawingOrder(Live<Camera>(scene)),
        LiveRenderers(scene),
        Live<ScreenGraphic>(scene));

    private static List<Camera> DrawingOrder(List<Camera> live)
    {
        var order = new List<Camera>();
        foreach (var camera in live.Where(static c => c.renderType == CameraRenderType.Base).OrderBy(static c => c.depth))
        {
            order.Add(camera);
            order.AddRange(camera.cameraStack.Where(o => o.renderType == CameraRenderType.Overlay && live.Contains(o)));
        }

        return order;
    }

    /// <summary>The enabled renderers on active objects, in scene order.</summary>
    public static List<Renderer> LiveRenderers(Scene scene) => Live<Renderer>(scene);

    /// <summary>The enabled renderers and lights on active objects, each in scene order, found in one walk over the scene.</summary>
    internal static (List<Renderer> Renderers, List<Light> Lights) LiveRenderersAndLights(Scene scene)
    {
        var (renderers, lights) = (new List<Renderer>(), new List<Light>());
        foreach (var root in scene.RootTransforms)
        {
            CollectLive(root.sceneObject, renderers, lights);
        }

        return (renderers, lights);
    }

    private static void CollectLive(SceneObject node, List<Renderer> renderers, List<Light> lights)
    {
        if (!node.activeInHierarchy)
        {
            return;
        }

        foreach (var component in node.Components)
        {
            if (component is Renderer { IsDestroyed: false, isActiveAndEnabled: true } renderer)
            {
                renderers.Add(renderer);
            }
            else if (component is Light { IsDestroyed: false, isActiveAndEnabled: true } light)
            {
                lights.Add(light);
            }
        }

        foreach (var child in node.transform.Children)
        {
            CollectLive(child.sceneObject, renderers, lights);
        }
    }

    private static List<T> Live<T>(Scene scene) where T : Behaviour
    {
        var found = scene.FindObjectsOfType<T>();
        found.RemoveAll(static b => !b.isActiveAndEnabled);
        return found;
    }
}
