/*
 * Turns the provider's size units into the scale factor and pixels per unit of the canvas on the
 * same object. Each Update refreshes the stored units, lets the provider evaluate, and then writes
 * to the canvas through Handle. During an evaluation the provider calls OnPresetsDataChanged,
 * which only stores the units, so Handle has to come after it. Disabling puts the canvas back to 1
 * and 100.
 */
using System.Numerics;
using Platform.Engine;

namespace Trn.Packages.CanvasTools;

/// <summary>
/// Scales its root canvas by the canvas presets: scale factor = the screen's reference side / the size units, and the
/// presets' pixels per unit. It also drives the provider's evaluation once per frame (forced after a resume or focus).
/// </summary>
public class CanvasScalerAdvanced : CanvasScalerAdvancedPresetsProviderHandlerBase
{
    private bool _needForcedUpdate;
    private float _referenceSideSizeUnits = 720;
    private float _referencePixelsPerUnit = 100;
    private Canvas? _canvas;
    /// <summary>
    /// The last scale written, so that an equal one is not written again; while there is no canvas
    /// it stays as it was.
    /// </summary>
    private float _prevScaleFactor = 1;
    private float _prevReferencePixelsPerUnit = 100;

    protected override bool monitorParentChanges => false;

    public override bool OnPresetsDataChanged() => UpdateUnits();

    public override void OnPresetProviderReset()
    {
        base.OnPresetProviderReset();
        Handle();
    }

    public void SetScaleFactor(float scaleFactor)
    {
        if (scaleFactor != _prevScaleFactor && _canvas is not null)
        {
            _canvas.scaleFactor = scaleFactor;
            _prevScaleFactor = scaleFactor;
        }
    }

    public void SetReferencePixelsPerUnit(float referencePixelsPerUnit)
    {
        if (referencePixelsPerUnit != _prevReferencePixelsPerUnit && _canvas is not null)
        {
            _canvas.referencePixelsPerUnit = referencePixelsPerUnit;
            _prevReferencePixelsPerUnit = referencePixelsPerUnit;
        }
    }

    /// <summary>
    /// With parent monitoring off, the base class calls this at most once per frame, whether or not
    /// a rect changed.
    /// </summary>
    protected override void OnRectDataChanged() => UpdateUnits();

    protected override void OnEnable()
    {
        base.OnEnable();
        _canvas = GetComponent<Canvas>();
        Handle();
    }

    protected override void Update()
    {
        TryUpdate();
        CanvasScalerAdvancedPresetsProvider.Update(_needForcedUpdate);
        _needForcedUpdate = false;
        Handle();
    }

    /// <summary>
    /// The flag is only ever raised here and in the focus callback, and holds until the next Update
    /// passes it on.
    /// </summary>
    protected override void OnApplicationPause(bool paused) => _needForcedUpdate |= !paused;

    protected override void OnApplicationFocus(bool focused) => _needForcedUpdate |= focused;

    protected override void OnDisable()
    {
        SetScaleFactor(1);
        SetReferencePixelsPerUnit(100);
        base.OnDisable();
    }

    protected virtual void Handle()
    {
        if (_canvas is { isRootCanvas: true })
        {
            HandleScaleWithScreenSize();
        }
    }

    /// <summary>Writes the scale for the screen, or for the secondary display the canvas renders to; nothing before the first evaluation.</summary>
    protected virtual void HandleScaleWithScreenSize()
    {
        var size = new Vector2(Screen.width, Screen.height);
        var display = _canvas!.targetDisplay;
        // Display 0, or an index beyond the list, keeps the main screen's size.
        if (display >= 1 && display < Display.displays.Count)
        {
            size = new Vector2(Display.displays[display].renderingWidth, Display.displays[display].renderingHeight);
        }

        // A reference side of 1080 pixels over 720 units gives 1.5. Without an evaluation the side
        // is not-a-number, and the canvas is left as it is.
        var scale = CanvasScalerAdvancedPresetsProvider.SelectWidthOrHeight(size) / _referenceSideSizeUnits;
        if (float.IsNaN(scale))
        {
            return;
        }

        SetScaleFactor(scale);
        SetReferencePixelsPerUnit(_referencePixelsPerUnit);
    }

    /// <summary>
    /// True only when a unit differs from the stored one, which is how the provider's Notify learns
    /// that another pass is needed.
    /// </summary>
    private bool UpdateUnits()
    {
        var sizeUnits = CanvasScalerAdvancedPresetsProvider.GetSizeUnits();
        var pixelsPerUnit = CanvasScalerAdvancedPresetsProvider.GetPixelsPerUnit();
        if (sizeUnits == _referenceSideSizeUnits && pixelsPerUnit == _referencePixelsPerUnit)
        {
            return false;
        }

        _referenceSideSizeUnits = sizeUnits;
        _referencePixelsPerUnit = pixelsPerUnit;
        return true;
    }
}
