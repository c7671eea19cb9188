namespace Trn.AssetManager;

/// <summary>Where a download request joins its queue.</summary>
public enum QueuePosition
{
    Head = 0,
    Tail = 1,
}
