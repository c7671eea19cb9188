namespace Platform.Engine;

/// <summary>The edge of a cell along the list: the one nearer the list's start, or the far one.</summary>
public enum RecyclingListEdge
{
    Before = 0,
    After = 1,
}
