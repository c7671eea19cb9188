namespace Trn.AssetManager;

/// <summary>The queue a download request waits in; higher runs first.</summary>
public enum QueuePriority
{
    Background = 0,
    Normal = 1,
    Immediate = 2,
}
