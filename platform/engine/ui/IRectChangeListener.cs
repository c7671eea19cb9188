namespace Platform.Engine;

/// <summary>A component told when its element's placement changes (it or a parent moved, turned, scaled or resized).</summary>
internal interface IRectChangeListener
{
    void OnRectMoved();
}
