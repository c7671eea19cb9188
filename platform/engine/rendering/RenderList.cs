namespace Platform.Engine;

/// <summary>
/// What a frame draws: the live cameras in drawing order (base cameras by depth, each followed by the live overlays
/// of its stack in stack order), the live primitives and the live screen graphics in scene order.
/// </summary>
public sealed class RenderList
{
    private RenderList(IReadOnlyList<Camera> cameras, IReadOnlyList<PrimitiveRenderer> primitives, IReadOnlyList<ScreenGraphic> screenGraphics)
    {
        Cameras = cameras;
        Primitives = primitives;
        ScreenGraphics = screenGraphics;
    }

    public IReadOnlyList<Camera> Cameras { get; }

    public IReadOnlyList<PrimitiveRenderer> Primitives { get; }

    public IReadOnlyList<ScreenGraphic> ScreenGraphics { get; }

    /// <summary>Gathers the enabled components on active objects; cameras of equal depth keep scene order.</summary>
    public static RenderList Collect(Scene scene) => new(
        DrawingOrder(Live<Camera>(scene)),
        Live<PrimitiveRenderer>(scene),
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

    private static List<T> Live<T>(Scene scene) where T : Behaviour
    {
        var found = scene.FindObjectsOfType<T>();
        found.RemoveAll(static b => !b.isActiveAndEnabled);
        return found;
    }
}
