namespace Platform.Engine;

/// <summary>Marks layouts for the canvas update, or rebuilds one at once.</summary>
public static class LayoutRebuilder
{
    /// <summary>Queues the layout the element belongs to (its outermost enclosing layout group) for the next canvas update.</summary>
    public static void MarkLayoutForRebuild(RectTransform rect) => rect.Runtime.Canvases.MarkLayoutForRebuild(rect);

    /// <summary>Rebuilds the layout of the element and its children now.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform rect) => LayoutQueue.Rebuild(rect);
}
