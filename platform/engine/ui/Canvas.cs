using System.Numerics;

namespace Platform.Engine;

/// <summary>
/// The root of a tree of UI elements. A root canvas in a screen-space mode spans the screen: its rectangle is the
/// screen size divided by the scale factor, scaled back up by it. A root canvas in camera mode with a camera spans that
/// camera's view instead: it stands <see cref="planeDistance"/> in front of the camera, turned with it and scaled so
/// that its rectangle fills the view at that distance. A nested canvas draws with its root canvas unless
/// it overrides sorting, when it sorts among the canvases by its own sorting order.
/// </summary>
public sealed class Canvas : UIBehaviour
{
    private RenderMode _renderMode = RenderMode.ScreenSpaceOverlay;
    private int _sortingOrder;
    private bool _overrideSorting;
    private float _scaleFactor = 1f;
    private Rect _placedPixels;

    /// <summary>How the canvas draws; a nested canvas draws as its root canvas does, whatever it was given.</summary>
    public RenderMode renderMode
    {
        get => rootCanvas._renderMode;
        set => SetStructural(ref _renderMode, value);
    }

    /// <summary>The camera of a screen-space camera or world canvas.</summary>
    public Camera? worldCamera { get; set; }

    /// <summary>Distance from the camera of a screen-space camera canvas.</summary>
    public float planeDistance { get; set; } = 100f;

    /// <summary>Higher orders draw on top; a nested canvas's own order counts only when it overrides sorting.</summary>
    public int sortingOrder
    {
        get => _sortingOrder;
        set => SetStructural(ref _sortingOrder, value);
    }

    public bool overrideSorting
    {
        get => _overrideSorting;
        set => SetStructural(ref _overrideSorting, value);
    }

    /// <summary>UI units to screen pixels of a root canvas; a nested canvas reports its root's. A new one redraws the texts below.</summary>
    public float scaleFactor
    {
        get => isRootCanvas ? _scaleFactor : rootCanvas._scaleFactor;
        set
        {
            var scale = value > 0 && float.IsFinite(value) ? value : 1f;
            if (scale != _scaleFactor)
            {
                _scaleFactor = scale;
                RedrawTexts();
            }
        }
    }

    /// <summary>Pixels of a sprite per UI unit at scale 1.</summary>
    public float referencePixelsPerUnit { get; set; } = 100f;

    /// <summary>The display a screen-space canvas draws on.</summary>
    public int targetDisplay { get; set; }

    public AdditionalCanvasShaderChannels additionalShaderChannels { get; set; }

    /// <summary>True when no enabled canvas lies above this one.</summary>
    public bool isRootCanvas => ParentCanvas() is null;

    /// <summary>The top-most enabled canvas of this one's hierarchy (this canvas when it is a root).</summary>
    public Canvas rootCanvas
    {
        get
        {
            var root = this;
            for (var parent = ParentCanvas(); parent is not null; parent = parent.ParentCanvas())
            {
                root = parent;
            }

            return root;
        }
    }

    /// <summary>Draws in its own batch, sorted by its own sorting order.</summary>
    internal bool SortsOnItsOwn => isRootCanvas || overrideSorting;

    /// <summary>The screen rectangle the canvas covers, in pixels from the lower left.</summary>
    public Rect pixelRect => ScreenRect(rectTransform);

    /// <summary>The camera a camera-mode root canvas stands in front of (this canvas's root's); null for other canvases.</summary>
    public Camera? placingCamera => rootCanvas.OwnPlacingCamera;

    private Camera? OwnPlacingCamera => renderMode == RenderMode.ScreenSpaceCamera && worldCamera is { } camera ? camera : null;

    /// <summary>
    /// The screen rectangle (pixels from the lower left) an element of a screen-space canvas covers: its world rectangle,
    /// or, on a canvas standing in a camera's view, the bounds of its corners as that camera sees them.
    /// </summary>
    public static Rect ScreenRect(RectTransform element)
    {
        if (CanvasOf(element)?.placingCamera is not { } camera)
        {
            return element.GetWorldRect();
        }

        Span<Vector3> corners = stackalloc Vector3[4];
        element.GetWorldCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            var screen = camera.WorldToScreenPoint(corner);
            min = Vector2.Min(min, new Vector2(screen.X, screen.Y));
            max = Vector2.Max(max, new Vector2(screen.X, screen.Y));
        }

        return new Rect(min, max - min);
    }

    // A text's glyphs come from the atlas of its size on the screen: at a new scale, the texts shown pick theirs again.
    private void RedrawTexts()
    {
        if (!IsAttached)
        {
            return;
        }

        foreach (var text in GetComponentsInChildren<Text>())
        {
            text.SetAllDirty();
        }
    }

    /// <summary>The nearest enabled canvas on the element's object or above it, or null.</summary>
    internal static Canvas? CanvasOf(Transform element)
    {
        for (Transform? node = element; node is not null; node = node.parent)
        {
            if (node.sceneObject.GetComponent<Canvas>() is { isActiveAndEnabled: true } canvas)
            {
                return canvas;
            }
        }

        return null;
    }

    /// <summary>The position of this canvas's batch in the draw order; -1 when it is not drawn.</summary>
    public int renderOrder { get; internal set; } = -1;

    protected internal override void OnEnable() => Runtime.Canvases.Register(this);

    protected internal override void OnDisable() => Runtime.Canvases.Unregister(this);

    protected internal override void OnTransformParentChanged() => Runtime.Canvases.OnStructureChanged();

    /// <summary>Spans a screen-space root canvas over the screen at its scale factor; sets only what changed.</summary>
    internal void DriveFromScreen(EngineScreen screen)
    {
        if (renderMode == RenderMode.WorldSpace || !isRootCanvas)
        {
            return;
        }

        if (OwnPlacingCamera is { } camera)
        {
            StandInView(camera);
            return;
        }

        var rect = rectTransform;
        var screenSize = new Vector2(screen.width, screen.height);
        rect.anchorMin = Vector2.Zero;
        rect.anchorMax = Vector2.Zero;
        rect.pivot = new Vector2(0.5f, 0.5f);
        rect.sizeDelta = screenSize / _scaleFactor;
        rect.anchoredPosition = screenSize / 2f;
        var scale = new Vector3(_scaleFactor, _scaleFactor, 1f);
        if (rect.localScale != scale)
        {
            rect.localScale = scale;
        }

        if (rect.localRotation != Quaternion.Identity)
        {
            rect.localRotation = Quaternion.Identity;
        }
    }

    // Spans the camera's viewport at the scale factor, placed on the view's plane at the plane distance, through the
    // camera's current matrices.
    private void StandInView(Camera camera)
    {
        var rect = rectTransform;
        var (cameraPosition, cameraRotation) = (camera.transform.position, camera.transform.rotation);
        var pixels = camera.pixelRect;
        var size = new Vector2(pixels.width, pixels.height) / _scaleFactor;
        rect.anchorMin = Vector2.Zero;
        rect.anchorMax = Vector2.Zero;
        rect.pivot = new Vector2(0.5f, 0.5f);
        rect.sizeDelta = size;
        var distance = planeDistance;
        var centre = camera.ViewportToWorldPoint(new Vector3(0.5f, 0.5f, distance));
        var up = camera.ViewportToWorldPoint(new Vector3(0.5f, 1f, distance)) - camera.ViewportToWorldPoint(new Vector3(0.5f, 0f, distance));
        var right = camera.ViewportToWorldPoint(new Vector3(1f, 0.5f, distance)) - camera.ViewportToWorldPoint(new Vector3(0f, 0.5f, distance));
        if (size.Y <= 0 || up.LengthSquared() == 0 || right.LengthSquared() == 0)
        {
            return;
        }

        var scale = up.Length() / size.Y;
        up = Vector3.Normalize(up);
        right = Vector3.Normalize(right);
        var forward = Vector3.Cross(right, up);
        var rotation = Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(new Matrix4x4(
            right.X, right.Y, right.Z, 0f,
            up.X, up.Y, up.Z, 0f,
            forward.X, forward.Y, forward.Z, 0f,
            0f, 0f, 0f, 1f)));
        // A camera under the canvas keeps its place: moving with the canvas, it would carry the canvas on frame after frame.
        // Putting it back rounds, so there the canvas stays where it is within that rounding.
        var view = camera.transform;
        var carries = IsBelow(view, rect);
        if (rect.localScale != new Vector3(scale) && !(carries && Near(rect.localScale.X, scale)))
        {
            rect.localScale = new Vector3(scale);
        }

        if (rect.rotation != rotation && !(carries && MathF.Abs(Quaternion.Dot(rect.rotation, rotation)) > 1f - 1e-6f))
        {
            rect.rotation = rotation;
        }

        if (rect.position != centre && !(carries && Vector3.Distance(rect.position, centre) <= 1e-5f * (1f + centre.Length())))
        {
            rect.position = centre;
        }

        if (carries && (view.position != cameraPosition || view.rotation != cameraRotation))
        {
            view.SetPositionAndRotation(cameraPosition, cameraRotation);
        }

        // Rect masks clip in the camera's pixels: a new size that leaves the canvas in place (the same aspect scaled with
        // the screen) still moves every clip.
        if (pixels != _placedPixels)
        {
            _placedPixels = pixels;
            RectTransformUtility.RefreshGraphicsBelow(rect);
        }
    }

    private static bool Near(float a, float b) => MathF.Abs(a - b) <= 1e-5f * MathF.Max(MathF.Abs(a), MathF.Abs(b));

    private static bool IsBelow(Transform node, Transform ancestor)
    {
        for (var parent = node.parent; parent is not null; parent = parent.parent)
        {
            if (ReferenceEquals(parent, ancestor))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The nearest enabled canvas above this one's object, or null.</summary>
    internal Canvas? ParentCanvas()
    {
        for (var node = transform.parent; node is not null; node = node.parent)
        {
            var canvas = node.sceneObject.GetComponent<Canvas>();
            if (canvas is { isActiveAndEnabled: true })
            {
                return canvas;
            }
        }

        return null;
    }

    private void SetStructural<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            Runtime.Canvases.OnStructureChanged();
        }
    }
}
