namespace Platform.Engine;

/// <summary>A behaviour of the UI canvas: gets the rect transform's size, parent, children and canvas group callbacks.</summary>
public abstract class UIBehaviour : Behaviour
{
    /// <summary>The element's rect transform.</summary>
    public RectTransform rectTransform => sceneObject.rectTransform
        ?? throw new InvalidOperationException($"{GetType().Name} on {name} needs a UI element with a rect transform");

    /// <summary>Called when the element's rectangle changed size.</summary>
    protected internal virtual void OnRectTransformDimensionsChange()
    {
    }

    /// <summary>Called when the element or one of its parents moved to another parent.</summary>
    protected internal virtual void OnTransformParentChanged()
    {
    }

    /// <summary>Called when a child was added, removed, reordered, activated or deactivated.</summary>
    protected internal virtual void OnTransformChildrenChanged()
    {
    }

    /// <summary>Called when a canvas group above the element changed.</summary>
    protected internal virtual void OnCanvasGroupChanged()
    {
    }

    /// <summary>Stores the value; true when it differed.</summary>
    protected static bool SetField<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return false;
        }

        field = value;
        return true;
    }

    /// <summary>Queues the layout this element belongs to for the next canvas update, while the element is in the active hierarchy.</summary>
    protected void MarkLayoutDirty()
    {
        if (!IsDestroyed && IsAttached && sceneObject.activeInHierarchy)
        {
            LayoutRebuilder.MarkLayoutForRebuild(rectTransform);
        }
    }
}
