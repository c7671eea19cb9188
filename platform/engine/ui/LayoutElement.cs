/*
 * Holds layout sizes set by hand and serves them through ILayoutElement, so nothing is computed
 * during a rebuild. A property change, enabling, disabling or reparenting marks the layout dirty,
 * so that a later rebuild picks up the new values.
 */
namespace Platform.Engine;

/// <summary>Overrides the sizes a layout gives its element; -1 leaves a size to the other elements.</summary>
public sealed class LayoutElement : UIBehaviour, ILayoutElement, ILayoutIgnorer
{
    private bool _ignoreLayout;
    private float _minWidth = -1f;
    private float _minHeight = -1f;
    private float _preferredWidth = -1f;
    private float _preferredHeight = -1f;
    private float _flexibleWidth = -1f;
    private float _flexibleHeight = -1f;
    /// <summary>
    /// Above the 0 that LayoutGroup reports by default, so sizes set here win over those of a group
    /// on the same object.
    /// </summary>
    private int _layoutPriority = 1;

    /// <summary>The parent's layout group leaves this element alone.</summary>
    public bool ignoreLayout
    {
        get => _ignoreLayout;
        // LayoutGroup checks this flag while collecting children, so a change takes effect with
        // the next rebuild.
        set => Set(ref _ignoreLayout, value);
    }

    public float minWidth
    {
        get => _minWidth;
        set => Set(ref _minWidth, value);
    }

    public float minHeight
    {
        get => _minHeight;
        set => Set(ref _minHeight, value);
    }

    public float preferredWidth
    {
        get => _preferredWidth;
        set => Set(ref _preferredWidth, value);
    }

    public float preferredHeight
    {
        get => _preferredHeight;
        set => Set(ref _preferredHeight, value);
    }

    public float flexibleWidth
    {
        get => _flexibleWidth;
        set => Set(ref _flexibleWidth, value);
    }

    public float flexibleHeight
    {
        get => _flexibleHeight;
        set => Set(ref _flexibleHeight, value);
    }

    public int layoutPriority
    {
        get => _layoutPriority;
        set => Set(ref _layoutPriority, value);
    }

    /// <summary>
    /// Empty because the sizes are stored directly and need no calculation.
    /// </summary>
    public void CalculateLayoutInputHorizontal()
    {
    }

    public void CalculateLayoutInputVertical()
    {
    }

    protected internal override void OnEnable() => MarkLayoutDirty();

    /// <summary>
    /// Disabling withdraws these overrides, so the layout has to be worked out again without them.
    /// </summary>
    protected internal override void OnDisable() => MarkLayoutDirty();

    protected internal override void OnTransformParentChanged() => MarkLayoutDirty();

    private void Set<T>(ref T field, T value)
    {
        // Assigning an equal value causes no rebuild, since SetField reports whether the field
        // changed.
        if (SetField(ref field, value))
        {
            MarkLayoutDirty();
        }
    }
}
