using System.Numerics;

namespace Platform.Engine;

/// <summary>
/// Something drawn on a canvas: builds a mesh of its rectangle (which mesh modifiers may rewrite), takes part in
/// pointer raycasts as a target, and is clipped by the rect masks above it. Drawing is the host's: it reads the
/// mesh, the world matrix, the clip rectangle and the alpha the canvas groups give it.
/// </summary>
public abstract class Graphic : UIBehaviour, IRectChangeListener
{
    private static readonly Material SharedDefaultMaterial = new("Default UI Material");

    private Color _color = Color.white;
    private Color _tintColor = Color.white;

    /// <summary>How often the graphic was queued to rebuild its vertices: its look changes only with it, its place and its material.</summary>
    public int rebuilds { get; private set; }
    private Material? _material;
    private VertexHelper _mesh = new();
    private bool _verticesDirty = true;
    private bool _queued;
    private ColorFade _fade;

    /// <summary>The tint of the whole graphic.</summary>
    public Color color
    {
        get => _color;
        set
        {
            if (_color != value)
            {
                _color = value;
                SetVerticesDirty();
            }
        }
    }

    /// <summary>A second tint, multiplied into every vertex after the mesh modifiers: what control transitions fade.</summary>
    public Color tintColor
    {
        get => _tintColor;
        set
        {
            if (_tintColor != value)
            {
                _tintColor = value;
                SetVerticesDirty();
            }
        }
    }

    /// <summary>Pointer raycasts can hit this graphic.</summary>
    public bool raycastTarget { get; set; } = true;

    /// <summary>The material shared by graphics that set none.</summary>
    public static Material defaultGraphicMaterial => SharedDefaultMaterial;

    public Material material
    {
        get => _material ?? defaultGraphicMaterial;
        set
        {
            _material = value;
            SetMaterialDirty();
        }
    }

    /// <summary>The material after the material modifiers on this object.</summary>
    public Material materialForRendering
    {
        get
        {
            var result = material;
            foreach (var component in sceneObject.Components)
            {
                if (component is IMaterialModifier modifier && LayoutUtility.IsLive(component))
                {
                    result = modifier.GetModifiedMaterial(result);
                }
            }

            return result;
        }
    }

    /// <summary>The texture the mesh's texture coordinates refer to.</summary>
    public virtual Texture mainTexture => Texture2D.whiteTexture;

    /// <summary>The nearest enabled canvas above (or on) this graphic's object.</summary>
    public Canvas? canvas
    {
        get
        {
            for (Transform? node = transform; node is not null; node = node.parent)
            {
                if (node.sceneObject.GetComponent<Canvas>() is { isActiveAndEnabled: true } found)
                {
                    return found;
                }
            }

            return null;
        }
    }

    /// <summary>The graphic's place in the draw order of all canvases; -1 when it is not drawn.</summary>
    public int depth { get; internal set; } = -1;

    /// <summary>The mesh in the element's space, after the mesh modifiers.</summary>
    public VertexHelper mesh => _mesh;

    /// <summary>A mesh of the graphic's own, in the element's space, drawn in place of <see cref="mesh"/> when set.</summary>
    public Mesh? canvasMesh { get; private set; }

    /// <summary>Counts the times the material was marked dirty, so that the host knows when to refresh it.</summary>
    public int materialVersion { get; private set; }

    /// <summary>The element's space to world (screen pixels for a screen-space canvas).</summary>
    public Matrix4x4 worldMatrix { get; private set; } = Matrix4x4.Identity;

    /// <summary>True when a rect mask above clips this graphic to <see cref="clipRect"/>.</summary>
    public bool isClipped { get; private set; }

    /// <summary>The world rectangle the rect masks above leave visible.</summary>
    public Rect clipRect { get; private set; }

    /// <summary>True when the masks above leave nothing of it visible.</summary>
    public bool isCulled { get; private set; }

    /// <summary>The product of the alphas of the canvas groups above.</summary>
    public float inheritedAlpha { get; private set; } = 1f;

    /// <summary>The graphic's rectangle rebuilds its mesh in the next canvas update.</summary>
    public void SetVerticesDirty()
    {
        _verticesDirty = true;
        Queue();
    }

    /// <summary>The sizes the graphic reports to layouts changed.</summary>
    public void SetLayoutDirty()
    {
        if (isActiveAndEnabled)
        {
            LayoutRebuilder.MarkLayoutForRebuild(rectTransform);
        }
    }

    public void SetMaterialDirty()
    {
        materialVersion++;
        Queue();
    }

    /// <summary>
    /// Fades <see cref="tintColor"/> to the colour over the seconds (game or unscaled time), its alpha too when asked;
    /// at once for no duration or while the graphic is not drawn. Colour-tint transitions of controls call it.
    /// </summary>
    public virtual void CrossFadeColor(Color targetColor, float duration, bool ignoreTimeScale, bool useAlpha)
    {
        if (!useAlpha)
        {
            targetColor.a = _tintColor.a;
        }

        _fade = new ColorFade(_tintColor, targetColor, duration, ignoreTimeScale);
        if (duration <= 0f || !isActiveAndEnabled)
        {
            _fade = default;
            tintColor = targetColor;
            return;
        }

        Runtime.Canvases.AddFade(this);
    }

    public void SetAllDirty()
    {
        SetLayoutDirty();
        SetVerticesDirty();
    }

    /// <summary>True when the screen point falls on the element and every raycast filter above lets it through.</summary>
    public virtual bool Raycast(Vector2 screenPoint, Camera? eventCamera)
    {
        if (!isActiveAndEnabled || isCulled || depth < 0 || isClipped && !clipRect.Contains(screenPoint))
        {
            return false;
        }

        if (!RectTransformUtility.RectangleContainsScreenPoint(rectTransform, screenPoint, eventCamera))
        {
            return false;
        }

        var ignoreParentGroups = false;
        for (Transform? node = transform; node is not null; node = node.parent)
        {
            foreach (var component in node.sceneObject.Components)
            {
                if (component is not ICanvasRaycastFilter filter || !LayoutUtility.IsLive(component))
                {
                    continue;
                }

                if (component is CanvasGroup group)
                {
                    if (ignoreParentGroups)
                    {
                        continue;
                    }

                    ignoreParentGroups = group.ignoreParentGroups;
                }

                if (!filter.IsRaycastLocationValid(screenPoint, eventCamera))
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>Fills the mesh the canvas draws: by default the vertex list, rewritten by the mesh modifiers and tinted.</summary>
    protected virtual void UpdateGeometry()
    {
        _mesh.Clear();
        OnPopulateMesh(_mesh);
        ModifyMesh();
        ApplyTint();
    }

    /// <summary>Hands the canvas a mesh of the graphic's own to draw in its place; null goes back to the vertex list.</summary>
    protected void SetCanvasMesh(Mesh? mesh) => canvasMesh = mesh;

    /// <summary>Builds the mesh: by default one quad over the rectangle in the graphic's colour.</summary>
    protected virtual void OnPopulateMesh(VertexHelper vertices)
    {
        ImageMesh.AddQuad(vertices, rectTransform.rect, new Rect(0f, 0f, 1f, 1f), color);
    }

    protected internal override void OnEnable()
    {
        Runtime.Canvases.OnStructureChanged();
        SetAllDirty();
    }

    protected internal override void OnDisable()
    {
        Runtime.Canvases.OnStructureChanged();
        if (!IsDestroyed && sceneObject.activeInHierarchy)
        {
            LayoutRebuilder.MarkLayoutForRebuild(rectTransform);
        }
    }

    protected internal override void OnRectTransformDimensionsChange() => SetVerticesDirty();

    protected internal override void OnTransformParentChanged() => SetAllDirty();

    protected internal override void OnCanvasGroupChanged() => Queue();

    void IRectChangeListener.OnRectMoved() => Queue();

    internal override void ResetEngineState()
    {
        base.ResetEngineState();
        _mesh = new VertexHelper();
        _verticesDirty = true;
        _queued = false;
        _fade = default;
        depth = -1;
    }

    /// <summary>Advances a running cross-fade; false once it has ended.</summary>
    internal bool TickFade(float deltaTime, float unscaledDeltaTime)
    {
        if (IsDestroyed || _fade.duration <= 0f)
        {
            return false;
        }

        _fade.elapsed = Math.Min(_fade.duration, _fade.elapsed + (_fade.ignoreTimeScale ? unscaledDeltaTime : deltaTime));
        tintColor = Color.Lerp(_fade.from, _fade.to, _fade.elapsed / _fade.duration);
        if (_fade.elapsed < _fade.duration)
        {
            return true;
        }

        _fade = default;
        return false;
    }

    /// <summary>Brings the mesh, placement, clipping and alpha up to date; the canvas update calls it.</summary>
    internal void Rebuild()
    {
        _queued = false;
        if (_verticesDirty)
        {
            _verticesDirty = false;
            UpdateGeometry();
        }

        worldMatrix = rectTransform.localToWorldMatrix;
        UpdateClipping();
        inheritedAlpha = CanvasGroup.GetInheritedAlpha(transform);
    }

    private void ApplyTint()
    {
        if (_tintColor == Color.white)
        {
            return;
        }

        for (var i = 0; i < _mesh.currentVertCount; i++)
        {
            var vertex = _mesh.vertices[i];
            vertex.color *= _tintColor;
            _mesh.SetUIVertex(vertex, i);
        }
    }

    private void ModifyMesh()
    {
        foreach (var component in sceneObject.Components)
        {
            if (component is IMeshModifier modifier && LayoutUtility.IsLive(component))
            {
                modifier.ModifyMesh(_mesh);
            }
        }
    }

    private void UpdateClipping()
    {
        var clipped = false;
        var clip = default(Rect);
        for (var node = transform.parent; node is not null; node = node.parent)
        {
            if (node.sceneObject.GetComponent<RectMask2D>() is { isActiveAndEnabled: true } mask)
            {
                var maskRect = mask.canvasRect;
                clip = clipped ? Intersect(clip, maskRect) : maskRect;
                clipped = true;
            }
        }

        isClipped = clipped;
        clipRect = clip;
        isCulled = clipped && (clip.width <= 0 || clip.height <= 0 || !clip.Overlaps(Canvas.ScreenRect(rectTransform)));
    }

    private static Rect Intersect(Rect a, Rect b)
    {
        var xMin = Math.Max(a.xMin, b.xMin);
        var yMin = Math.Max(a.yMin, b.yMin);
        return Rect.MinMaxRect(xMin, yMin, Math.Max(xMin, Math.Min(a.xMax, b.xMax)), Math.Max(yMin, Math.Min(a.yMax, b.yMax)));
    }

    private void Queue()
    {
        // An inactive graphic catches up when it is enabled again.
        if (_queued || !isActiveAndEnabled)
        {
            return;
        }

        _queued = true;
        rebuilds++;
        Runtime.Canvases.QueueGraphic(this);
    }

    private struct ColorFade(Color from, Color to, float duration, bool ignoreTimeScale)
    {
        public readonly Color from = from;
        public readonly Color to = to;
        public readonly float duration = duration;
        public readonly bool ignoreTimeScale = ignoreTimeScale;
        public float elapsed;
    }
}
