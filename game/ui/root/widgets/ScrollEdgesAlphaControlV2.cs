/*
 * Fades the markers at both ends of a scroll view according to how far its content overflows
 * there. Initialize runs once, from Start or the first Update, and records each marker's own alpha
 * before anything is faded. Refresh then measures the overflow and passes a factor from 0 to 1 for
 * each edge to Apply, which scales the recorded alphas. Refreshing happens on enable, on every
 * frame and whenever the content's dimensions change, and does nothing until Initialize has run.
 */
using System.Numerics;
using Platform.Engine;
using Trn.UIExtensions;

namespace Trn.Ost.UI;

/// <summary>Fades the edge markers of a scroll view in by how much content lies beyond each edge of its view.</summary>
public sealed class ScrollEdgesAlphaControlV2 : Behaviour
{
    public ScrollRect? _scrollRect;
    /// <summary>
    /// Length of the fade, counted from the end of the dead zone: with 30 and a dead zone of 5, an
    /// overflow of 20 gives (20 − 5) / 30 = 0.5, and 35 or more gives 1.
    /// </summary>
    public float _maxOffset = 30f;
    public float _deadZone = 5f;
    public Graphic[] _firstPointImages = [];
    public Graphic[] _secondPointImages = [];
    public CanvasGroup[] _firstPointCanvas = [];
    public CanvasGroup[] _secondPointCanvas = [];
    public bool _controlBlocksRaycasts;

    /// <summary>The last overflow at the first and at the second edge.</summary>
    public float pos1;
    public float pos2;

    /// <summary>
    /// Alphas as they were before the first fade. Apply multiplies these and not the current
    /// alphas, so repeated refreshes do not darken the markers step by step.
    /// </summary>
    private readonly Dictionary<EngineObject, float> _initialAlphaMap = new(ReferenceEqualityComparer.Instance);
    private readonly Vector3[] _cornersCache = new Vector3[4];
    private readonly List<IDisposable> _disposables = new();
    private RectTransform? _viewRect;
    private UIBehaviourRX? _uiBehaviourRX;
    private bool _isInitialized;

    protected override void Start() => Initialize();

    protected override void OnEnable() => Refresh();

    protected override void Update()
    {
        Initialize();
        Refresh();
    }

    protected override void OnDestroy()
    {
        _disposables.ForEach(static d => d.Dispose());
        _disposables.Clear();
    }

    private void Initialize()
    {
        if (_isInitialized)
        {
            return;
        }

        // Set before the subscription below, because its handler calls Refresh, which returns
        // early while this is false.
        _isInitialized = true;
        foreach (var graphic in All(_firstPointImages, _secondPointImages))
        {
            _initialAlphaMap[graphic] = graphic.color.a;
        }

        foreach (var group in All(_firstPointCanvas, _secondPointCanvas))
        {
            _initialAlphaMap[group] = group.alpha;
        }

        if (_scrollRect?.content is { } content)
        {
            // An existing notifier on the content is reused, so a second one is added only when
            // there is none.
            _uiBehaviourRX = content.sceneObject.GetComponent<UIBehaviourRX>() ?? content.sceneObject.AddComponent<UIBehaviourRX>();
            _disposables.Add(_uiBehaviourRX.onRectTransformDimensionsChange.Subscribe(_ => Refresh()));
        }
    }

    private void Refresh()
    {
        if (!_isInitialized || _scrollRect?.content is not { } content)
        {
            return;
        }

        _viewRect = _scrollRect.viewport ?? _scrollRect.rectTransform;
        var view = _viewRect.rect;
        content.GetWorldCorners(_cornersCache);
        // The content's corners are brought into the view's local space so that they compare
        // directly with its rect. The first edge is the left one when the scroll is horizontal,
        // otherwise the top one; horizontal wins if both directions are on. A negative overflow
        // means the content ends inside the view.
        var box = RectTransformExtensions.BoundsIn(_cornersCache, _viewRect.worldToLocalMatrix);
        (pos1, pos2) = _scrollRect.horizontal ? (view.xMin - box.min.X, box.max.X - view.xMax)
            : _scrollRect.vertical ? (box.max.Y - view.yMax, view.yMin - box.min.Y)
            : (0f, 0f);
        Apply(_firstPointImages, _firstPointCanvas, Factor(pos1));
        Apply(_secondPointImages, _secondPointCanvas, Factor(pos2));
    }

    /// <summary>How far in the markers of an edge are faded for the overflow beyond it.</summary>
    public float Factor(float overflow) => Math.Clamp((overflow - _deadZone) / _maxOffset, 0f, 1f);

    private void Apply(Graphic[] graphics, CanvasGroup[] groups, float factor)
    {
        foreach (var graphic in graphics)
        {
            // Markers destroyed since, or put into the arrays after Initialize, have no usable
            // entry and are left alone.
            if (EngineObject.IsAlive(graphic) && _initialAlphaMap.TryGetValue(graphic, out var alpha))
            {
                graphic.color = graphic.color with { a = alpha * factor };
            }
        }

        foreach (var group in groups)
        {
            if (EngineObject.IsAlive(group) && _initialAlphaMap.TryGetValue(group, out var alpha))
            {
                group.alpha = alpha * factor;
                if (_controlBlocksRaycasts)
                {
                    // A fully faded group stops catching pointer input, so what lies under it can
                    // be reached.
                    group.blocksRaycasts = factor > 0f;
                }
            }
        }
    }

    private static IEnumerable<T> All<T>(T[] first, T[] second)
        where T : EngineObject => first.Concat(second).Where(EngineObject.IsAlive);
}
