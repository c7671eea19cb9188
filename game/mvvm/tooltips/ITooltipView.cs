namespace Orn.RxMvvm;

/// <summary>The view of a tooltip; told when no allowed side of its origin has room for it.</summary>
public interface ITooltipView : IView<ITooltipViewModel>
{
    void OnLayoutFailed();
}
