using System.Numerics;
using Platform.Engine;

namespace Trn.Packages.CanvasTools;

/// <summary>
/// A UI component that follows the canvas presets provider: subscribed while enabled, told of every evaluation, and
/// checked once per frame for a change of its rect (or, when it monitors its parent, of the parent's transform and rect).
/// </summary>
public abstract class CanvasScalerAdvancedPresetsProviderHandlerBase : Behaviour, ICanvasScalerAdvancedPresetsProviderHandler
{
    private RectTransform? _rectTransform;
    private RectTransform? _parentRectTransform;
    private IDisposable? _presetsProviderToken;
    private int _lastUpdateFrame = -1;
    private Matrix4x4? _parentLocal2WorldTrs;
    private Rect? _parentRect;

    /// <summary>True when a change of the parent's transform or rect should refit the element.</summary>
    protected abstract bool monitorParentChanges { get; }

    protected RectTransform rectTransform => _rectTransform ??= sceneObject.rectTransform
        ?? throw new InvalidOperationException(GetType().Name + " needs a UI element");

    /// <summary>The parent element; none when the parent is not a UI element.</summary>
    protected RectTransform? parentRectTransform => _parentRectTransform ??= transform.parent as RectTransform;

    public abstract bool OnPresetsDataChanged();

    public virtual void OnPresetProviderReset()
    {
        TryDisposeSubsription();
        TrySubscribe();
        TryUpdate();
    }

    protected abstract void OnRectDataChanged();

    protected override void OnEnable()
    {
        _parentLocal2WorldTrs = null;
        _parentRect = null;
        TrySubscribe();
        TryUpdate();
    }

    protected override void Update() => TryUpdate();

    protected override void OnDisable() => TryDisposeSubsription();

    protected override void OnDestroy() => TryDisposeSubsription();

    protected void TrySubscribe() => _presetsProviderToken ??= CanvasScalerAdvancedPresetsProvider.Subscribe(this);

    /// <summary>Calls <see cref="OnRectDataChanged"/> at most once per frame, and only when the watched parent changed.</summary>
    protected void TryUpdate()
    {
        var frame = Time.frameCount;
        if (_presetsProviderToken is null || _lastUpdateFrame == frame || !sceneObject.activeInHierarchy)
        {
            return;
        }

        var parent = monitorParentChanges ? parentRectTransform : null;
        if (parent is not null && _parentLocal2WorldTrs == parent.localToWorldMatrix && _parentRect == parent.rect)
        {
            return;
        }

        _lastUpdateFrame = frame;
        OnRectDataChanged();
        if (parent is not null)
        {
            _parentLocal2WorldTrs = parent.localToWorldMatrix;
            _parentRect = parent.rect;
        }
    }

    protected void TryDisposeSubsription()
    {
        if (_presetsProviderToken is null)
        {
            return;
        }

        try
        {
            _presetsProviderToken.Dispose();
        }
        catch (Exception e)
        {
            // An unsubscription that fails leaves nothing to undo.
            EngineLog.LogWarning(GetType().Name + " could not unsubscribe: " + e.Message);
        }

        _presetsProviderToken = null;
        _parentLocal2WorldTrs = null;
        _parentRect = null;
    }
}
