using System.Numerics;
using Platform.Engine;
using Platform.Reactive;

namespace Trn.Ost.UI;

/// <summary>
/// Tells once a frame whether its element is fully or partly visible inside the nearest rect mask above it (or the
/// whole view of its canvas's camera when there is none). Switches itself off without a canvas with a camera.
/// </summary>
public sealed class UIElementVisibilityService : Behaviour
{
    private readonly ReactiveProperty<bool> _isFullyVisible = new(false);
    private readonly ReactiveProperty<bool> _isPartialVisible = new(false);

    public bool dbgIsFullyVisible;
    public bool dbgIsPartialVisible;

    private bool isInitialized;
    private RectTransform? rt;
    private RectTransform? mask;
    private Camera? cam;
    private readonly Vector3[] rtWorldCorners = new Vector3[4];
    private readonly Vector3[] maskWorldCorners = new Vector3[4];
    private readonly Vector3[] rtViewportCorners = new Vector3[4];
    private readonly Vector3[] maskViewportCorners = new Vector3[4];

    public IReadOnlyReactiveProperty<bool> isFullyVisible => _isFullyVisible;

    public IReadOnlyReactiveProperty<bool> isPartialVisible => _isPartialVisible;

    /// <summary>True when the point lies in the rect, with a tolerance of 0.0001 of its smaller side.</summary>
    public static bool Contains(Rect rect, Vector3 point)
    {
        var eps = MathF.Min(rect.width, rect.height) * 0.0001f;
        if (eps == 0f)
        {
            return rect.xMin <= point.X && point.X < rect.xMax && rect.yMin <= point.Y && point.Y < rect.yMax;
        }

        eps = MathF.Abs(eps);
        return rect.xMin <= point.X + eps && point.X - eps < rect.xMax && rect.yMin <= point.Y + eps && point.Y - eps < rect.yMax;
    }

    protected override void Update() => Refresh();

    /// <summary>
    /// Evaluates now, as the frame's pass does, so an element shown this frame is known before its first pass;
    /// nothing changes while it is inactive or switched off.
    /// </summary>
    public void Refresh()
    {
        if (!isActiveAndEnabled || (!isInitialized && !Initialize()))
        {
            return;
        }

        ref readonly var view = ref CameraMatrices.Of(cam!);
        rt!.GetWorldCorners(rtWorldCorners);
        Project(rtWorldCorners, rtViewportCorners, in view);
        var container = new Rect(0f, 0f, 1f, 1f);
        if (mask is not null)
        {
            mask.GetWorldCorners(maskWorldCorners);
            Project(maskWorldCorners, maskViewportCorners, in view);
            container = FromCorners(maskViewportCorners);
        }

        var inside = 0;
        for (var i = 0; i < 4; i++)
        {
            inside += Contains(container, rtViewportCorners[i]) ? 1 : 0;
        }

        var fully = inside == 4;
        var partial = inside > 0 || container.Overlaps(FromCorners(rtViewportCorners));
        _isFullyVisible.Value = fully;
        _isPartialVisible.Value = partial;
        dbgIsFullyVisible = fully;
        dbgIsPartialVisible = partial;
    }

    protected override void OnDisable()
    {
        isInitialized = false;
        _isFullyVisible.Value = false;
        _isPartialVisible.Value = false;
        dbgIsFullyVisible = false;
        dbgIsPartialVisible = false;
    }

    protected override void OnDestroy()
    {
        _isFullyVisible.Dispose();
        _isPartialVisible.Dispose();
    }

    private bool Initialize()
    {
        rt = transform as RectTransform;
        mask = FindMask(transform);
        cam = FindCamera(transform);
        if (rt is null || cam is null)
        {
            enabled = false;
            return false;
        }

        isInitialized = true;
        return true;
    }

    // Rect masks clip rectangles; the engine has no stencil masks to look for after them.
    private static RectTransform? FindMask(Transform? node)
    {
        for (; node is not null; node = node.parent)
        {
            if (node.sceneObject.GetComponent<RectMask2D>() is { isActiveAndEnabled: true } && node is RectTransform rect)
            {
                return rect;
            }
        }

        return null;
    }

    private static Camera? FindCamera(Transform? node)
    {
        for (; node is not null; node = node.parent)
        {
            if (node.sceneObject.GetComponent<Canvas>() is { worldCamera: { } camera })
            {
                return camera;
            }
        }

        return null;
    }

    private static void Project(Vector3[] world, Vector3[] viewport, in CameraMatrices view)
    {
        for (var i = 0; i < 4; i++)
        {
            var point = Camera.ProjectToViewport(world[i], in view.WorldToCamera, in view.Projection);
            viewport[i] = point with { Z = 0f };
        }
    }

    private static Rect FromCorners(Vector3[] corners) =>
        Rect.MinMaxRect(corners[0].X, corners[0].Y, corners[2].X, corners[2].Y);
}
