namespace Orn.RxMvvm;

/// <summary>The data-less view model that a tooltip bound to a bool shows while the bool is true.</summary>
public sealed class EmptyTooltipViewModel : TooltipViewModelBase
{
}
