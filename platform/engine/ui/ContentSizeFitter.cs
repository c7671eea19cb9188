/*
 * Turns the size LayoutUtility reports into the element's own width or height, one axis per pass.
 * The horizontal pass comes first, because it also resets the tracker. A changed fit mode,
 * enabling, disabling or a resize marks the layout dirty.
 */
namespace Platform.Engine;

/// <summary>Sizes its own element to the minimum or preferred size its layout elements report.</summary>
public sealed class ContentSizeFitter : UIBehaviour, ILayoutSelfController
{
    private DrivenRectTransformTracker _tracker = new();
    private FitMode _horizontalFit;
    private FitMode _verticalFit;

    public FitMode horizontalFit
    {
        get => _horizontalFit;
        set => Set(ref _horizontalFit, value);
    }

    public FitMode verticalFit
    {
        get => _verticalFit;
        set => Set(ref _verticalFit, value);
    }

    public void SetLayoutHorizontal()
    {
        // Cleared here and not in the vertical pass, which would otherwise drop the SizeDeltaX
        // mark just set.
        _tracker.Clear();
        HandleSelfFitting(0);
    }

    public void SetLayoutVertical() => HandleSelfFitting(1);

    private void HandleSelfFitting(int axis)
    {
        var fit = axis == 0 ? horizontalFit : verticalFit;
        if (fit == FitMode.Unconstrained)
        {
            // Leaving before the tracker is touched keeps this axis unmarked and its size as it
            // was.
            return;
        }

        _tracker.Add(this, rectTransform, axis == 0 ? DrivenTransformProperties.SizeDeltaX : DrivenTransformProperties.SizeDeltaY);
        var size = fit == FitMode.MinSize ? LayoutUtility.GetMinSize(rectTransform, axis) : LayoutUtility.GetPreferredSize(rectTransform, axis);
        rectTransform.SetSizeWithCurrentAnchors((Axis)axis, size);
    }

    protected internal override void OnEnable() => MarkLayoutDirty();

    protected internal override void OnDisable()
    {
        // Removes only the driven marks; the element keeps its last fitted size.
        _tracker.Clear();
        MarkLayoutDirty();
    }

    protected internal override void OnRectTransformDimensionsChange() => MarkLayoutDirty();

    internal override void ResetEngineState()
    {
        base.ResetEngineState();
        // Forgets the old records without releasing their rects, unlike Clear.
        _tracker = new DrivenRectTransformTracker();
    }

    private void Set(ref FitMode field, FitMode value)
    {
        if (SetField(ref field, value))
        {
            MarkLayoutDirty();
        }
    }
}
