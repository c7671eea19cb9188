using System.Numerics;

namespace Platform.Engine;

/// <summary>
/// The root of a tree of UI elements. A root canvas in a screen-space mode spans the screen: its rectangle is the
/// screen size divided by the scale factor, scaled back up by it. A nested canvas draws with its root canvas unless
/// it overrides sorting, when it sorts among the canvases by its own sorting order.
/// </summary>
public sealed class Canvas : UIBehaviour
{
    private RenderMode _renderMode = RenderMode.ScreenSpaceOverlay;
    private int _sortingOrder;
    private bool _overrideSorting;
    private float _scaleFactor = 1f;

    public RenderMode renderMode
    {
        get => _renderMode;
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

    /// <summary>UI units to screen pixels of a root canvas; a nested canvas reports its root's.</summary>
    public float scaleFactor
    {
        get => isRootCanvas ? _scaleFactor : rootCanvas._scaleFactor;
        set => _scaleFactor = value > 0 && float.IsFinite(value) ? value : 1f;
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
    public Rect pixelRect => rectTransform.GetWorldRect();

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
