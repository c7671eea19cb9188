namespace Orn.RxMvvm;

/// <summary>Whether one scroll-enable binding holds a scroll lock.</summary>
internal sealed class ScrollRectEnableState
{
    public bool wasDisabled { get; set; }
}
