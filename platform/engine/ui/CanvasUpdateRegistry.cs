namespace Platform.Engine;

/// <summary>
/// Keeps the canvases of a run time up to date once per frame, after the late-frame callbacks: drives the root
/// canvases from the screen, rebuilds the layouts and graphics marked dirty, and re-sorts the draw list when the
/// hierarchy changed. A frame in which nothing changed does no work beyond a few checks.
/// </summary>
public sealed class CanvasUpdateRegistry
{
    private readonly Runtime _runtime;
    private readonly List<Canvas> _canvases = new();
    private readonly LayoutQueue _layouts;
    private readonly List<Graphic> _graphics = new();
    private readonly List<Graphic> _fades = new();
    private readonly CanvasDrawList _drawList = new();
    private bool _structureDirty;

    internal CanvasUpdateRegistry(Runtime runtime)
    {
        _runtime = runtime;
        _layouts = new LayoutQueue(this);
    }

    /// <summary>Grows whenever an element, a graphic or the hierarchy under a canvas changed; pointer raycasts are redone only then.</summary>
    public int version { get; private set; }

    /// <summary>Layout roots rebuilt since the run time started.</summary>
    public int layoutRebuildCount => _layouts.RebuildCount;

    /// <summary>Graphics rebuilt since the run time started.</summary>
    public int graphicRebuildCount { get; private set; }

    /// <summary>True while layouts are rebuilt: the rectangles they drive do not mark the layouts dirty again.</summary>
    public bool isRebuildingLayout => _layouts.Rebuilding;

    /// <summary>The batches to draw, back to front: camera canvases, then overlays, each sorted by sorting order.</summary>
    public IReadOnlyList<CanvasBatch> batches => _drawList.Batches;

    /// <summary>The enabled backdrop filters by the graphic they stand under.</summary>
    public IReadOnlyDictionary<Graphic, BackdropFilter> backdrops => _backdrops;

    private readonly Dictionary<Graphic, BackdropFilter> _backdrops = new(ReferenceEqualityComparer.Instance);

    internal void SetBackdrop(Graphic graphic, BackdropFilter? filter)
    {
        if (filter is null)
        {
            _backdrops.Remove(graphic);
        }
        else
        {
            _backdrops[graphic] = filter;
        }
    }

    /// <summary>The event system of the scene, if one is enabled.</summary>
    public EventSystem? eventSystem { get; internal set; }

    internal IReadOnlyList<Canvas> Canvases => _canvases;

    /// <summary>Brings every canvas up to date; the run time calls it before drawing.</summary>
    public void Update()
    {
        TickFades();
        foreach (var canvas in _canvases)
        {
            try
            {
                canvas.rectTransform.FollowPlainParent();
                canvas.DriveFromScreen(_runtime.Screen);
            }
            catch (Exception e)
            {
                _runtime.Application.ReportException(e);
            }
        }

        _layouts.RebuildPending();
        RebuildGraphics();
        if (_structureDirty)
        {
            _structureDirty = false;
            _drawList.Rebuild(_canvases);
        }
    }

    /// <summary>Queues the layout of an element (and the groups it sits in) for the next update.</summary>
    public void MarkLayoutForRebuild(RectTransform rect) => _layouts.Mark(rect);

    internal void Register(Canvas canvas)
    {
        if (!_canvases.Contains(canvas))
        {
            _canvases.Add(canvas);
        }

        OnStructureChanged();
    }

    internal void Unregister(Canvas canvas)
    {
        _canvases.Remove(canvas);
        OnStructureChanged();
    }

    internal void QueueGraphic(Graphic graphic)
    {
        _graphics.Add(graphic);
        version++;
    }

    internal void AddFade(Graphic graphic)
    {
        if (!_fades.Contains(graphic))
        {
            _fades.Add(graphic);
        }
    }

    internal void OnTransformChanged() => version++;

    internal void OnStructureChanged()
    {
        _structureDirty = true;
        version++;
    }

    internal void Guard<T>(T target, Action<T> callback)
    {
        try
        {
            callback(target);
        }
        catch (Exception e)
        {
            _runtime.Application.ReportException(e);
        }
    }

    private void TickFades()
    {
        var time = _runtime.Time;
        for (var i = _fades.Count - 1; i >= 0; i--)
        {
            if (!_fades[i].TickFade(time.deltaTime, time.unscaledDeltaTime))
            {
                _fades.RemoveAt(i);
            }
        }
    }

    private void RebuildGraphics()
    {
        // Rebuilding can queue more graphics (a mesh effect resizing its element); those run in this frame too.
        for (var i = 0; i < _graphics.Count; i++)
        {
            var graphic = _graphics[i];
            if (graphic.IsDestroyed)
            {
                continue;
            }

            Guard(graphic, static g => g.Rebuild());
            graphicRebuildCount++;
        }

        _graphics.Clear();
    }
}
