namespace Platform.Engine;

/// <summary>The graphics one sorting canvas draws, in hierarchy order, nested canvases that sort on their own left out.</summary>
public sealed class CanvasBatch
{
    internal CanvasBatch(Canvas canvas)
    {
        this.canvas = canvas;
    }

    /// <summary>The root canvas, or the nested canvas that overrides sorting.</summary>
    public Canvas canvas { get; }

    public List<Graphic> graphics { get; } = new();
}
